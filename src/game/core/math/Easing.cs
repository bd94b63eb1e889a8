/*
 * Evaluates easing curves as polynomials up to the fifth degree. Each curve supplies only its
 * coefficients, from the fifth power down to the linear term, and one shared method computes the
 * value. There is no constant term, which gives 0 at the start, and a curve's coefficients must
 * add up to 1 to give 1 at the end. The input is not clamped.
 */
namespace Tiffin.Game.Core;

/// <summary>Polynomial easing curves. Each runs from 0 at t = 0 to 1 at t = 1.</summary>
public static class Easing
{
    public static float InQuadratic(float t) => Polynomial(t, 0, 0, 0, 1, 0);

    public static float InCubic(float t) => Polynomial(t, 0, 0, 1, 0, 0);

    public static float InQuartic(float t) => Polynomial(t, 0, 1, 0, 0, 0);

    public static float InQuintic(float t) => Polynomial(t, 1, 0, 0, 0, 0);

    public static float OutCubic(float t) => Polynomial(t, 0, 0, 1, -3, 3);

    public static float OutQuartic(float t) => Polynomial(t, 0, -1, 4, -6, 4);

    public static float OutQuintic(float t) => Polynomial(t, 1, -5, 10, -10, 5);

    public static float OutCubicSmall(float t) => Polynomial(t, -1.25f, 3, -2.5f, 0, 1.75f);

    public static float InOutCubic(float t) => Polynomial(t, 0, 0, -2, 3, 0);

    public static float InOutQuintic(float t) => Polynomial(t, 6, -15, 10, 0, 0);

    public static float OutInCubic(float t) => Polynomial(t, 0, 0, 4, -6, 3);

    public static float OutInQuartic(float t) => Polynomial(t, 0, 0, 6, -9, 4);

    /// <summary>
    /// Dips below 0 before it rises: at t = 0.5 it gives 0.5 - 0.75 = -0.25.
    /// </summary>
    public static float BackInCubic(float t) => Polynomial(t, 0, 0, 4, -3, 0);

    public static float BackInQuartic(float t) => Polynomial(t, 0, 2, 2, -3, 0);

    public static float BackOutCubic(float t) => Polynomial(t, 0, 0, 4, -9, 6);

    public static float BackOutQuartic(float t) => Polynomial(t, 0, -2, 10, -15, 8);

    public static float ElasticOutSmall(float t) => Polynomial(t, 33, -106, 126, -67, 15);

    public static float ElasticOutBig(float t) => Polynomial(t, 56, -175, 200, -100, 20);

    public static float ElasticInSmall(float t) => Polynomial(t, 33, -59, 32, -5, 0);

    public static float ElasticInBig(float t) => Polynomial(t, 56, -105, 60, -10, 0);

    /// <summary>
    /// Nested multiplication avoids computing powers. OutCubic at 0.5 runs through 1, -2.5 and 1.75
    /// to 0.875.
    /// </summary>
    private static float Polynomial(float t, float fifth, float fourth, float cube, float square, float linear) =>
        ((((fifth * t + fourth) * t + cube) * t + square) * t + linear) * t;
}
