namespace Tiffin.Game.Core;

/// <summary>Calls on a key press or, given a length, on a swipe.</summary>
public sealed class CEventTriggerInput : WatchingTrigger
{
    public Key ExecuteWhen;

    /// <summary>In pixels; -1 listens for the key instead.</summary>
    public float ExecuteOnSwipeLength = -1;

    private bool Swiping;
    private Vector2 Position;

    protected override void OnCreate()
    {
        if (UseCoroutine)
            StartWatchRoutine();
    }

    protected override bool Detect()
    {
        if (ExecuteOnSwipeLength == -1)
            return Keyboard.WasPressed(ExecuteWhen);
        if (Pointer.WasPressed)
            (Swiping, Position) = (true, Pointer.Position);
        Swiping &= Pointer.IsHeld;
        return Swiping && Vector2.Distance(Position, Pointer.Position) >= ExecuteOnSwipeLength;
    }
}
