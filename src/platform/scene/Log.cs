/*
 * Passes lines to the subscribers of Written while IsOn is true. An interpolated argument becomes
 * a LogLine, whose constructor reads IsOn and tells the calling code whether to append the pieces;
 * Log then finishes it and hands the text to Write.
 */
using System.Runtime.CompilerServices;

namespace Tiffin.Platform.Scene;

public enum LogLevel { Info, Warning, Error }

/// <summary>The game's log. An interpolated line is not even built while the log is off.</summary>
public static class Log
{
    public static bool IsOn { get; set; } = true;

    public static event Action<LogLevel, string>? Written;

    public static void Info(string line) => Write(LogLevel.Info, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    public static void Info(ref LogLine line) => Write(LogLevel.Info, line.Finish());

    public static void Warning(ref LogLine line) => Write(LogLevel.Warning, line.Finish());

    public static void Error(ref LogLine line) => Write(LogLevel.Error, line.Finish());

    private static void Write(LogLevel level, string line)
    {
        if (IsOn)
            Written?.Invoke(level, line);
    }
}

/// <summary>Builds an interpolated line only while the log is on.</summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    private readonly bool wanted;
    private DefaultInterpolatedStringHandler text;

    public LogLine(int literalLength, int formattedCount, out bool isWanted)
    {
        // When this is false, the caller skips the Append calls and does not evaluate the values
        // in the braces, so game logic must not depend on their side effects.
        wanted = isWanted = Log.IsOn;
        if (wanted)
            text = new(literalLength, formattedCount);
    }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value, string? format = null) => text.AppendFormatted(value, format);

    /// <summary>
    /// Taking the text also clears it, so a line can be finished only once.
    /// </summary>
    internal string Finish() => wanted ? text.ToStringAndClear() : "";
}
