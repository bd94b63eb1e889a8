namespace Tiffin.Platform.Widgets;

/// <summary>A control that sinks while it is pressed. Only the picture sinks: the object's scale is left to others.</summary>
public abstract class Pressable : Control
{
    private const float SinkSeconds = 0.05f, RiseSeconds = 0.14f;

    private float changedAt = float.NegativeInfinity;

    public float PressedScale { get; set; } = 0.92f;
    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>The tint while it is not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.65f, 0.65f, 0.65f);

    public bool IsPressed { get; private set; }

    /// <summary>From 0 at rest to 1 when pressed. Even the shortest tap rises from the very bottom, so that it is seen.</summary>
    internal float Depth => IsPressed
        ? Maths.Clamp01(0.5f + (Clock.UnscaledNow - changedAt) / SinkSeconds)
        : Maths.SmoothStep(1, 0, (Clock.UnscaledNow - changedAt) / RiseSeconds);

    internal override void Press() => Hold(isInside: true);

    internal override void Hold(bool isInside)
    {
        if (isInside != IsPressed)
            (IsPressed, changedAt) = (isInside, Clock.UnscaledNow);
    }

    internal override void Release(bool isInside)
    {
        Hold(isInside: false);
        if (isInside)
            Click();
    }

    private protected abstract void Click();
}

/// <summary>Is clicked by a press that begins and ends on it.</summary>
public sealed class Button : Pressable
{
    public EventList Clicked { get; set; } = [];

    private protected override void Click() => Clicked.Invoke();
}

/// <summary>A switch that each click flips.</summary>
public sealed class Toggle : Pressable
{
    /// <summary>Shown while it is on.</summary>
    public SceneObject? OnMark;

    /// <summary>Shown while it is off.</summary>
    public SceneObject? OffMark;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    /// <summary>The player flipped it. Setting <see cref="IsOn"/> raises nothing.</summary>
    public EventList<bool> Changed { get; set; } = [];

    protected override void OnEnable() => ShowState();

    private protected override void Click()
    {
        IsOn = !IsOn;
        Changed.Invoke(IsOn);
    }

    private void ShowState()
    {
        OnMark?.SetActive(IsOn);
        OffMark?.SetActive(!IsOn);
    }
}
