namespace Tiffin.Game.UI;

/// <summary>Leads a new player from place to place, and resumes at the next start where it stopped.</summary>
public sealed class CTutorialManager : Component
{
    private const float ReachDistance = 1.5f;

    public static CTutorialManager? Instance { get => field.Exists() ? field : null; private set; }

    public required CTutorialArrow TutorialArrow;
    public required Label TutorialText;
    public List<CTutorialEntity> TutorialEntities = [];
    public string TutorialIndexKey = "CurrentTutorialIndex";

    /// <summary>Until the first restaurant and the first client have been visited, orders are kept small.</summary>
    public static bool IsAtFirstDelivery => Instance is { CurrentTutorialIndex: < 2 };

    /// <summary>The number of steps once the tutorial is over.</summary>
    public int CurrentTutorialIndex { get; private set; }

    public CTutorialEntity? CurrentTutorialEntity { get; private set; }
    public bool IsTutorialFinished { get; private set; }
    public CPlayerDelivery? Player => Current.HubIfAny?.Player;

    public bool GetIsTutorialFinished() => IsTutorialFinished;
    public CTutorialEntity? GetCurrentTutorialEntity() => CurrentTutorialEntity;
    public int GetCurrentTutorialIndex() => CurrentTutorialIndex;
    public Vector3 GetCurrentTutorialArrowPos() => CurrentTutorialEntity?.GetArrowPos() ?? Vector3.Zero;

    /// <summary>
    /// How long a step that is reached holds the courier still: at a restaurant while the first meals are stacked, at the
    /// upgrade pad while its panel is read. Other steps hold nothing.
    /// </summary>
    public static float HoldSeconds(ETutorialJob job) => job switch
    {
        ETutorialJob.VisitRestaurant => 2,
        ETutorialJob.VisitPlayerUpgrade => 1,
        _ => 0,
    };

    /// <summary>Holds the courier where there is something to wait for or to read.</summary>
    public void GiveRequest2PlayerBasedTutorialJobType()
    {
        if (CurrentTutorialEntity is not { } step || HoldSeconds(step.TutorialJob) is not (> 0 and var seconds))
            return;
        Need(Player).StopRequest(seconds);
        Current.Hud.ShowDynamicText(step.TutorialDynamicTextOnReachTutorialPoint, 1);
    }

    protected override void OnCreate()
    {
        Instance = this;
        CurrentTutorialIndex = int.Clamp(Preferences.GetInt(TutorialIndexKey), 0, TutorialEntities.Count);
    }

    protected override void OnFirstFrame()
    {
        TakeUpStep();
        FollowCondition();
    }

    protected override void OnFrame()
    {
        if (CurrentTutorialEntity is { } step && step.GetIsTutorialActive() && IsReached(step))
            Complete(step);
        FollowCondition();
    }

    private bool IsReached(CTutorialEntity step) =>
        Player is { } player && CMath.GetXZPlaneDistance(player.Object.Position, step.GetArrowPos()) < ReachDistance;

    private void Complete(CTutorialEntity step)
    {
        step.SetIsTutorialActive(false);
        GiveRequest2PlayerBasedTutorialJobType();
        Preferences.SetInt(TutorialIndexKey, ++CurrentTutorialIndex);
        TakeUpStep();
    }

    private void TakeUpStep()
    {
        HideHint();
        IsTutorialFinished = CurrentTutorialIndex == TutorialEntities.Count;
        if (!IsTutorialFinished)
            CurrentTutorialEntity = TutorialEntities[CurrentTutorialIndex];
    }

    /// <summary>Shows the step while the player can afford it, and takes it back if the coins are spent elsewhere.</summary>
    private void FollowCondition()
    {
        if (IsTutorialFinished || CurrentTutorialEntity is not { } step || step.GetIsConditionMet() == step.GetIsTutorialActive())
            return;
        step.SetIsTutorialActive(!step.GetIsTutorialActive());
        if (step.GetIsTutorialActive())
        {
            TutorialArrow.StartAnimation(step.GetArrowPos());
            TutorialText.Text = step.TutorialConstantTextBeforeReachTutorialPoint;
        }
        else
            HideHint();
    }

    private void HideHint()
    {
        TutorialArrow.StopAnimation();
        TutorialText.Text = "";
    }
}
