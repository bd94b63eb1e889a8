/*
 * Routes the game's log lines to the engine along two paths: CError.Log passes through CLog's
 * switch, while LogError and ReportError write directly and so still appear with the switch off.
 */
using EngineLog = Tiffin.Platform.Scene.Log;

namespace Tiffin.Game.Core;

/// <summary>Writes errors and error codes to the engine's log.</summary>
public sealed class CError
{
    private static CError? Singleton;

    public static CError GetInstance() => Singleton ??= new();

    /// <summary>
    /// The alias is needed because inside this class Log names the method below, not the engine's
    /// type.
    /// </summary>
    public static void LogError(string str) => EngineLog.Error(str);

    public static void Log(string str) => CLog.GetInstance().Log(str);

    public void ReportError(int code) => EngineLog.Info($"Error: {code}");

    public void ReportError(string code) => EngineLog.Info($"Error: {code}");
}

/// <summary>Information lines behind a switch of their own.</summary>
public sealed class CLog
{
    private static CLog? Instance;

    public bool LogEn { get; private set; } = true;

    public static CLog GetInstance() => Instance ??= new();

    public void SetLogEn(bool val) => LogEn = val;

    public void Log(string val)
    {
        if (LogEn)
            EngineLog.Info(val);
    }
}
