namespace Tiffin.Tests.Support;

/// <summary>Stands in for the outside services and keeps what each was sent, as text.</summary>
public sealed class RecordedClients : IAnalyticsClient, IPublisherKit, IAppEventsClient, IAttributionClient
{
    private Action? initialized;

    /// <summary>Design events by their names alone; <see cref="Values"/> has the last value of each.</summary>
    public List<string> Analytics { get; } = [];

    public Dictionary<string, float?> Values { get; } = [];
    public List<string> Publisher { get; } = [];
    public List<string> AppEvents { get; } = [];
    public List<AttributionConfig> Attribution { get; } = [];

    public bool IsInitialized { get; private set; }
    public string? AppId { get; set; }

    /// <summary>A new engine has its own stand-ins again, so this is called after each launch, or from the boot scene.</summary>
    public RecordedClients Install()
    {
        (OutsideClients.Analytics, OutsideClients.Publisher, OutsideClients.AppEvents, OutsideClients.Attribution) =
            (this, this, this, this);
        return this;
    }

    /// <summary>The analytics events since the last call, without the touches that any click adds.</summary>
    public List<string> TakeAnalytics()
    {
        var taken = Analytics.FindAll(sent => !sent.Contains("touch"));
        Analytics.Clear();
        return taken;
    }

    public void FinishAppEventsStartUp()
    {
        IsInitialized = true;
        initialized?.Invoke();
    }

    void IAnalyticsClient.Initialize() => Analytics.Add("initialize");

    void IAnalyticsClient.DesignEvent(string name, float? value)
    {
        Analytics.Add(name);
        Values[name] = value;
    }

    void IAnalyticsClient.ProgressionEvent(ProgressionStatus status, string first, string second, string third, int score) =>
        Analytics.Add($"{status} {first} {second} {third} {score}");

    void IAnalyticsClient.AdEvent(AdAction action, AdKind kind, string network, string placement) =>
        Analytics.Add($"{action} {kind} {placement}");

    void IAnalyticsClient.SetCustomDimension(int number, string value) => Analytics.Add($"dimension {number} {value}");

    void IPublisherKit.GameStarted(string level) => Publisher.Add($"started {level}");

    void IPublisherKit.GameFinished(bool isLevelComplete, float score) => Publisher.Add($"finished {isLevelComplete} {score}");

    void IAppEventsClient.Initialize(Action completed)
    {
        AppEvents.Add("initialize");
        initialized = completed;
    }

    void IAppEventsClient.ActivateApp() => AppEvents.Add("activate");

    void IAppEventsClient.LogEvent(string name, IReadOnlyDictionary<string, object?> parameters) =>
        AppEvents.Add($"{name} {string.Join(' ', parameters.Select(pair => $"{pair.Key}={pair.Value}"))}");

    void IAttributionClient.Start(AttributionConfig config) => Attribution.Add(config);
}
