namespace Tiffin.Game.Services;

/// <summary>The one way to report analytics: it adds the game's context and hands each report to every service in turn.</summary>
public partial class CAnalyticsManager : Component
{
    /// <summary>The primary service. It and the additional ones are each an <see cref="IAnalytics"/>.</summary>
    public Component? AnalyticsProvider;

    public Component?[] AdditionalAnalyticsProvider = [];

    /// <summary>Touch zones across the screen.</summary>
    public int ScreenTouchZoneRowCount = 4;

    /// <summary>Touch zones up the screen.</summary>
    public int ScreenTouchZoneColCount = 6;

    private IAnalytics[] AnalyticsIFs = [];

    public static CAnalyticsManager? AnalyticsManagerInstance { get => field.Exists() ? field : null; private set; }

    private static int Level => CSceneManagerBase.Instance.GetLevelIndex();
    private static int RealLevel => CSceneManagerBase.Instance.LastSceneInd;
    private static int Score => CAppBase.Instance.Exists() ? CAppBase.Instance.GetScore() : 0;
    private static int Stage => CGameManagerBase.Instance.Exists() ? CGameManagerBase.Instance.Stage : -1;
    private static float SinceLoad => CAppBase.Instance.Exists() ? CAppBase.Instance.GetTimeSinceLevelLoad() : 0;

    private static Dictionary<string, object> AdditionalData =>
        new() { [CAnalyticsEventCommonParamName.AttemptCount] = CSceneManagerBase.Instance.GetLevelAttemptCount() };

    public bool GetIsReady() => Array.TrueForAll(AnalyticsIFs, service => service.GetIsReady());

    /// <summary>
    /// Zones count from 1 at the bottom left, row by row. A point off the screen counts as in the nearest zone.
    /// </summary>
    public virtual int GetSceenTouchZone(Vector2 position)
    {
        static int Cell(float pixel, int length, int cells) => Maths.Clamp((int)(pixel / (length / cells)), 0, cells - 1);

        return Cell(position.X, Screen.Width, ScreenTouchZoneRowCount)
            + Cell(position.Y, Screen.Height, ScreenTouchZoneColCount) * ScreenTouchZoneRowCount + 1;
    }

    protected override void OnCreate()
    {
        AnalyticsManagerInstance = this;
        AnalyticsIFs = [.. AdditionalAnalyticsProvider.Prepend(AnalyticsProvider).OfType<Component>().Cast<IAnalytics>()];
    }

    protected override void OnPause(bool paused) => AppStateLogger(paused ? "paused" : "notpaused");

    protected override void OnFocus(bool focused) => AppStateLogger(focused ? "focused" : "unfocused");

    protected override void OnQuit() => AppStateLogger("quit");

    private void Report(Action<IAnalytics> send, Func<string> logLine)
    {
        foreach (var service in AnalyticsIFs)
        {
            send(service);
            Log.Info($"CAnalyticsManager {logLine()}");
        }
    }
}
