namespace Tiffin.Game.Services;

/// <summary>Starts the attribution client from the boot scene.</summary>
public sealed class CAdjustAnalyticsManager : Component
{
    public string AndroidAppToken = "";
    public string IOSAppToken = "";

    public static CAdjustAnalyticsManager? Instance { get => field.Exists() ? field : null; private set; }

    protected override void OnCreate()
    {
        Instance ??= this;
        World.KeepAcrossLoads(Object);
    }

    protected override void OnFirstFrame()
    {
        World.Create("Adjust").Add<AttributionComponent>();
        OutsideClients.Attribution.Start(new()
        {
            AppToken = AndroidAppToken,
            Environment = AttributionEnvironment.Production,
            AllowsSuppressLogLevel = true,
            LogLevel = LogLevel.Info,
            SendsInBackground = true,
        });
    }
}

/// <summary>Initialises the social network's app-events client, and marks the app active on every resume.</summary>
public sealed class CFacebookAnalyticsManager : Component
{
    public static CFacebookAnalyticsManager? Instance { get => field.Exists() ? field : null; private set; }

    private static IAppEventsClient Client => OutsideClients.AppEvents;

    /// <summary>A routine for a client that loads its settings late: initialises it once it has its app id.</summary>
    public IEnumerator<Wait> WaitForFBModulesLoad()
    {
        do
            yield return Wait.EndOfFrame;
        while (string.IsNullOrEmpty(Client.AppId));
        InitFb();
    }

    protected override void OnCreate()
    {
        World.KeepAcrossLoads(Object);
        if (Instance is not null)
            return;
        Instance = this;
        InitFb();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            InitFb();
    }

    private static void InitFb()
    {
        if (Client.IsInitialized)
            Client.ActivateApp();
        else
            Client.Initialize(InitOk);
    }

    private static void InitOk() => Client.ActivateApp();
}

/// <summary>The place of the engine's own analytics, of which this engine has none.</summary>
public sealed class CEngineAnalyticsManager : Component
{
    public static CEngineAnalyticsManager? Instance { get => field.Exists() ? field : null; private set; }

    public void InitEngineAnalytics() { }

    protected override void OnCreate()
    {
        Instance ??= this;
        World.KeepAcrossLoads(Object);
    }
}
