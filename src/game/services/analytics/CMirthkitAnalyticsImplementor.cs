/*
 * Forwards four level reports to the static publisher client; the other reports keep the
 * interface's default body. The kit gets the level as text at the start, then just a win flag and
 * the score at the end.
 */
using Data = System.Collections.Generic.Dictionary<string, object>;

namespace Tiffin.Game.Services;

/// <summary>Reports the starts and ends of levels to the publisher's kit, and nothing else.</summary>
public sealed class CMirthkitAnalyticsImplementor : Component, IAnalytics
{
    public bool IsInit { get; private set; }

    private static IPublisherKit Kit => OutsideClients.Publisher;

    public bool GetIsReady() => IsInit;

    public void LevelStarted(int level, int score, int realLevel, Data additionalData) => Kit.GameStarted($"{level}");

    /// <summary>
    /// Sent exactly as a failure is, so the kit cannot tell the two apart.
    /// </summary>
    public void LevelSkipped(int level, int score, int realLevel, Data additionalData) => Kit.GameFinished(false, score);

    public void LevelFailed(int level, int score, int realLevel, Data additionalData) => Kit.GameFinished(false, score);

    public void LevelComplete(int level, int score, int realLevel, Data additionalData) => Kit.GameFinished(true, score);

    protected override void OnCreate() => IsInit = true;
}
