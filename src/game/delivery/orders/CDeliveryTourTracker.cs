/*
 * Watches the stack each frame and raises the event on which CClientOrderManager gives a new
 * batch. Both ways of finishing a tour go through FinishTour, which restarts the timer.
 */
namespace Tiffin.Game.Delivery;

/// <summary>
/// Calls the player's tour finished whenever the stack runs empty, and on a timer once a meal has been carried.
/// </summary>
public sealed class CDeliveryTourTracker : Component
{
    public float TourDurationSec = 20;

    public event Action? OnTourCompletedEvent;

    public CMealStackController MealStackController => field ??= Object.Require<CMealStackController>();
    public float LastTourStartTimeSec { get; private set; }
    public bool HaveDeliveryEverTakenMeal { get; private set; }
    public bool IsDeliveryTakeMealAfterEmptiedStack { get; private set; }

    public void AddListener(Action handler) => OnTourCompletedEvent += handler;

    public void ExecuteTourCompleteOnStart() => FinishTour();

    protected override void OnFrame()
    {
        if (HaveDeliveryEverTakenMeal && Clock.Now - LastTourStartTimeSec > TourDurationSec)
            FinishTour();
        // The first flag stays set and keeps the timer going; the second is cleared on emptying,
        // so an empty stack finishes one tour, not one per frame. A stack emptied at 12 seconds
        // puts the next timed finish after 32.
        if (!MealStackController.IsStackEmpty())
            HaveDeliveryEverTakenMeal = IsDeliveryTakeMealAfterEmptiedStack = true;
        else if (IsDeliveryTakeMealAfterEmptiedStack)
        {
            IsDeliveryTakeMealAfterEmptiedStack = false;
            FinishTour();
        }
    }

    private void FinishTour()
    {
        OnTourCompletedEvent?.Invoke();
        LastTourStartTimeSec = Clock.Now;
    }
}
