using System.Globalization;

namespace Tiffin.Game.Core;

// The text forms of numbers and times.
public static partial class CEngineUtil
{
    public static string GetVectorString(Vector3 vec) =>
        string.Create(CultureInfo.InvariantCulture, $"({vec.X},{vec.Y},{vec.Z})");

    public static bool ParseBool(string str) => str == "1";

    public static string ParseString(bool val) => val ? "1" : "0";

    public static int ParseInt(string str) => int.Parse(str, CultureInfo.InvariantCulture);

    public static float ParseFloat(string str) => float.Parse(str, CultureInfo.InvariantCulture);

    public static double ParseDouble(string str) => double.Parse(str, CultureInfo.InvariantCulture);

    public static string GetNumberOrderSuffix(int val) => val switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };

    /// <summary>One decimal, cut off rather than rounded.</summary>
    public static string GetFormatedValue1(float valSec) => Truncated(valSec, 1).ToString("0.0");

    /// <summary>Two decimals, cut off rather than rounded.</summary>
    public static string GetFormatedValue2(float valSec) => Truncated(valSec, 2).ToString("0.00");

    /// <summary>Minutes, seconds and a fraction that runs to 99.</summary>
    public static string GetFormattedTime(float timeSec)
    {
        var (minutes, seconds, fraction) = SplitTime(timeSec);
        return $"{minutes:00}:{seconds:00}:{fraction:00}";
    }

    public static string GetFormattedTimeSecMSec(float timeSec)
    {
        var (_, seconds, fraction) = SplitTime(timeSec);
        return $"{seconds:00}:{fraction:00}";
    }

    // Scaled in single precision, so that a float just below 3.78 still shows 3.78, and cut in whole numbers, which keep every
    // digit of the largest floats (a seven-digit decimal would round 123456.96 up to 123457).
    private static decimal Truncated(float value, int decimals)
    {
        var scale = decimals == 1 ? 10 : 100;
        float scaled = value * scale;
        return (decimal)long.CreateSaturating(scaled) / scale;
    }

    private static (int Minutes, int Seconds, float Fraction) SplitTime(float time)
    {
        var minutes = (int)MathF.Floor(time / 60);
        var rest = time - 60 * minutes;
        return (minutes, (int)rest % 60, (rest - (int)rest) * 99);
    }
}
