namespace Tiffin.Game.Core;

/// <summary>Keeps the latest reasons for which levels failed, until a failed level sends them to analytics.</summary>
public class CErrorManagerBase : Component
{
    public int MaxLevelFailReasonCount = 10;

    private readonly List<CLevelFailReason> reasons = [];

    public static CErrorManagerBase? Instance { get => field.Exists() ? field : null; private set; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<CLevelFailReason> FailReasons => reasons;

    public void AddLevelFailReason(int reasonCode) => AddLevelFailReason(reasonCode, Clock.UnscaledNow);

    public void AddLevelFailReason(int reasonCode, float timeSec)
    {
        reasons.Add(new(reasonCode, timeSec));
        if (reasons.Count > MaxLevelFailReasonCount)
            reasons.RemoveAt(0);
    }

    public void SendFailReasonsToAnalyticsAndResetFailReasonList()
    {
        foreach (var reason in reasons)
            CAnalyticsManager.AnalyticsManagerInstance?.LogFailReason(reason.FailReason, reason.FailTimeSec);
        ResetLevelFailReasonList();
    }

    public void ResetLevelFailReasonList() => reasons.Clear();

    public void AddGenericError(int errorCode) { }

    protected override void OnCreate()
    {
        Instance ??= this;
        World.KeepAcrossLoads(Object);
    }

    /// <summary>A reason code of the product's choice, and when it happened.</summary>
    public sealed record CLevelFailReason(int FailReason, float FailTimeSec);
}
