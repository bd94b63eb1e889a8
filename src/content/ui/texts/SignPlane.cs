namespace Tiffin.Content.UI;

/// <summary>How a move on the screen maps onto the plane of a sign in the world, turned however it is.</summary>
internal static class SignPlane
{
    private const float Step = 10;

    /// <summary>
    /// The move across the plane of <paramref name="widget"/>'s parent that moves what lies on it so far on the screen;
    /// nothing when the plane is seen edge on.
    /// </summary>
    public static Vector2? Across(Camera camera, Canvas? sign, WidgetRect widget, Vector2 pixels)
    {
        if (widget.Object.Parent is not { } plane)
            return null;
        if (sign is not { Space: not CanvasSpace.Screen })
            return pixels;
        // Taken where it stands, since the view foreshortens a plane on the ground unevenly.
        var at = plane.ToLocalPoint(widget.WorldCenter);
        var origin = Pixel(camera, sign, plane.ToWorldPoint(at));
        var across = Pixel(camera, sign, plane.ToWorldPoint(at + new Vector3(Step, 0, 0))) - origin;
        var up = Pixel(camera, sign, plane.ToWorldPoint(at + new Vector3(0, Step, 0))) - origin;
        var determinant = across.X * up.Y - across.Y * up.X;
        if (MathF.Abs(determinant) < 1e-4f)
            return null;
        return Step * new Vector2(pixels.X * up.Y - pixels.Y * up.X, across.X * pixels.Y - across.Y * pixels.X) / determinant;
    }

    /// <summary>Where a point of a sign shows, turned to the camera as the drawing turns a sign that faces it.</summary>
    private static Vector2 Pixel(Camera camera, Canvas sign, Vector3 point)
    {
        if (sign.FacesCamera)
        {
            var center = sign.Object.Position;
            point = center + camera.Object.Rotation * sign.Object.Rotation.Inverted * (point - center);
        }
        return camera.WorldToScreen(point).XY;
    }
}
