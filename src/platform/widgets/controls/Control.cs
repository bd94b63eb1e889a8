namespace Tiffin.Platform.Widgets;

/// <summary>A widget that answers the pointer within its rectangle. A press belongs to the topmost one until it ends.</summary>
public abstract class Control : Widget
{
    /// <summary>One that is not interactable does nothing, but still keeps presses from what is under it.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>Whether a press on it is kept from the joystick.</summary>
    internal virtual bool TakesPress => true;

    /// <summary>Whether it needs the drag itself, so that a scroll view around it must not take over.</summary>
    internal virtual bool KeepsDrag => false;

    internal virtual void Press() { }

    /// <summary>Each later frame of the press.</summary>
    internal virtual void Hold(bool isInside) { }

    /// <summary>The press is over: let go inside the rectangle, or outside it, or taken away.</summary>
    internal virtual void Release(bool isInside) { }
}

/// <summary>Reports touches and leaves them to the joystick too: a tap-to-play layer.</summary>
public sealed class TouchArea : Control
{
    public EventList Pressed { get; set; } = [];

    /// <summary>The press was let go inside the area.</summary>
    public EventList Tapped { get; set; } = [];

    internal override bool TakesPress => false;

    internal override void Press() => Pressed.Invoke();

    internal override void Release(bool isInside)
    {
        if (isInside)
            Tapped.Invoke();
    }
}
