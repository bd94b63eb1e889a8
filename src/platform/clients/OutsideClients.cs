namespace Tiffin.Platform.Clients;

/// <summary>
/// The outside services. Each starts as a stand-in that writes to the event journal; a host or a test may replace it.
/// </summary>
public static class OutsideClients
{
    public static IAnalyticsClient Analytics { get; set; } = new JournalAnalytics();
    public static IAppEventsClient AppEvents { get; set; } = new JournalAppEvents();
    public static IAttributionClient Attribution { get; set; } = new JournalAttribution();
    public static IPublisherKit Publisher { get; set; } = new JournalPublisher();
    public static IHapticsClient Haptics { get; set; } = new JournalHaptics();
}

public enum ProgressionStatus { Start, Complete, Fail }

public enum AdAction { Request, Show, Clicked, FailedShow, RewardReceived }

/// <summary>The analytics service's own codes.</summary>
public enum AdKind { Undefined = 0, RewardedVideo = 2, Interstitial = 4, Banner = 6 }

/// <summary>The analytics service.</summary>
public interface IAnalyticsClient
{
    void Initialize();

    void DesignEvent(string name, float? value = null);

    void ProgressionEvent(ProgressionStatus status, string first, string second, string third, int score);

    void AdEvent(AdAction action, AdKind kind, string network, string placement);

    /// <summary>The dimensions are numbered 1 to 3.</summary>
    void SetCustomDimension(int number, string value);
}

/// <summary>The social network's app events.</summary>
public interface IAppEventsClient
{
    bool IsInitialized { get; }

    /// <summary>None until the client has loaded its settings.</summary>
    string? AppId { get; }

    void Initialize(Action completed);

    void ActivateApp();

    void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters);
}

/// <summary>The publisher's kit.</summary>
public interface IPublisherKit
{
    void GameStarted(string level);

    void GameFinished(bool isLevelComplete, float score);
}

/// <summary>The device's haptics.</summary>
public interface IHapticsClient
{
    /// <summary>Plays one of the patterns 0 to 9.</summary>
    void Pulse(int pattern);
}

/// <summary>The install attribution service.</summary>
public interface IAttributionClient
{
    void Start(AttributionConfig config);
}

public enum AttributionEnvironment { Sandbox, Production }

/// <summary>How attribution starts. Not a record, whose text form would give the token away.</summary>
public sealed class AttributionConfig
{
    public required string AppToken { get; init; }
    public AttributionEnvironment Environment { get; init; }
    public bool AllowsSuppressLogLevel { get; init; }
    public LogLevel LogLevel { get; init; }
    public bool SendsInBackground { get; init; }
}

/// <summary>The attribution client's presence in the scene.</summary>
public sealed class AttributionComponent : Component;
