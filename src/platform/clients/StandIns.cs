/*
 * Turns calls to the outside services into entries in the event journal, each under a client name,
 * a call name and an anonymous object whose member names, in camel case, become the JSON keys.
 * Record only queues an entry, and does nothing without a data folder. The data is serialised
 * later on a background task, so whatever is handed over must not change afterwards.
 */
namespace Tiffin.Platform.Clients;

/// <summary>Analytics on a desktop.</summary>
internal sealed class JournalAnalytics : IAnalyticsClient
{
    private const string Client = "analytics";

    public void Initialize() => EventJournal.Record(Client, "initialize");

    /// <summary>
    /// A null value is left out of the line, as the journal's serialiser skips null members.
    /// </summary>
    public void DesignEvent(string name, float? value) => EventJournal.Record(Client, "design", new { name, value });

    public void ProgressionEvent(ProgressionStatus status, string first, string second, string third, int score) =>
        EventJournal.Record(Client, "progression", new { status, first, second, third, score });

    public void AdEvent(AdAction action, AdKind kind, string network, string placement) =>
        EventJournal.Record(Client, "ad", new { action, kind, network, placement });

    public void SetCustomDimension(int number, string value) => EventJournal.Record(Client, "dimension", new { number, value });
}

/// <summary>App events on a desktop, ready as soon as they are asked to be.</summary>
internal sealed class JournalAppEvents : IAppEventsClient
{
    private const string Client = "app-events";

    public bool IsInitialized { get; private set; }
    public string AppId => "desktop";

    public void Initialize(Action completed)
    {
        // The flag is set before the callback, which runs inside this call and may already check
        // it.
        EventJournal.Record(Client, "initialize");
        IsInitialized = true;
        completed();
    }

    public void ActivateApp() => EventJournal.Record(Client, "activate");

    /// <summary>
    /// Copied, since the caller may reuse its dictionary before the background task reads it. The
    /// copy is shallow, and its keys keep their own casing.
    /// </summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters) =>
        EventJournal.Record(Client, "event", new { name, parameters = parameters.ToDictionary() });
}

/// <summary>Attribution on a desktop. The token stays out of the journal.</summary>
internal sealed class JournalAttribution : IAttributionClient
{
    /// <summary>
    /// Members are named one by one because passing the whole config would serialise AppToken too.
    /// </summary>
    public void Start(AttributionConfig config) => EventJournal.Record(
        "attribution",
        "start",
        new { config.Environment, config.AllowsSuppressLogLevel, config.LogLevel, config.SendsInBackground });
}

/// <summary>The publisher's kit on a desktop.</summary>
internal sealed class JournalPublisher : IPublisherKit
{
    private const string Client = "publisher";

    public void GameStarted(string level) => EventJournal.Record(Client, "game-started", new { level });

    public void GameFinished(bool isLevelComplete, float score) =>
        EventJournal.Record(Client, "game-finished", new { isLevelComplete, score });
}

/// <summary>Haptics on a desktop.</summary>
internal sealed class JournalHaptics : IHapticsClient
{
    public void Pulse(int pattern) => EventJournal.Record("haptics", "pulse", new { pattern });
}
