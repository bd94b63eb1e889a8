namespace Tiffin.Platform.Widgets;

/// <summary>A component that works within its object's rectangle.</summary>
public abstract class Widget : Component
{
    private WidgetRect? rect;

    /// <summary>Its object's rectangle; one is added if there is none.</summary>
    public WidgetRect Rect => rect ??= Object.Get<WidgetRect>() ?? Object.Add<WidgetRect>();

    /// <summary>The length that it would like along an axis (0 across, 1 up), if it has a wish.</summary>
    internal virtual float? Preferred(int axis) => null;

    protected override void OnCreate()
    {
        _ = Rect;
        Engine.Service<WidgetService>();
    }

    /// <summary>Has the layout around it done again at the end of the frame.</summary>
    private protected void RequestLayout()
    {
        if (IsCreated)
            Layouts.Request(Object);
    }

    /// <summary>Changes a setting that layout depends on, and answers whether it was different.</summary>
    private protected bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        RequestLayout();
        return true;
    }
}

/// <summary>A widget that is seen. Children are drawn over their parent, and later siblings over earlier ones.</summary>
public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Whether it keeps presses from the widgets under it, as a panel should. A drag that starts on it still steers.
    /// </summary>
    public bool BlocksPointer { get; set; }

    /// <summary>
    /// Whether a press on it is kept from the joystick too, as the backdrop of a card that waits for its button.
    /// </summary>
    public bool HoldsStick { get; set; }

    /// <summary>Adds its quads, in its object's own space.</summary>
    protected internal abstract void Draw(DrawList list);
}

/// <summary>Fades everything on and under its object, and can take it out of the pointer's reach.</summary>
public sealed class WidgetGroup : Component
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;
    public bool ReceivesPointer { get; set; } = true;
}

/// <summary>Rims the label or image on its object. It fades with what it rims.</summary>
public sealed class OutlineEffect : Component
{
    public Color Color { get; set; } = Color.Hex(0x27304A);

    /// <summary>How far the rim reaches, across and up. Round a label it is even, and at most a sixth of the font size.</summary>
    public Vector2 Offset { get; set; } = new(4);
}

/// <summary>Cuts what is under its object to its rectangle, for the eye and for the pointer.</summary>
public sealed class ClipArea : Widget;

/// <summary>Does the widgets' share of each frame.</summary>
internal sealed class WidgetService : EngineService
{
    protected internal override void Run(FrameStage stage)
    {
        if (stage == FrameStage.WidgetEvents)
            PointerRouter.Route();
        if (stage != FrameStage.Layout)
            return;
        foreach (var canvas in Canvas.OnScreen)
            canvas.FitScreen();
        Layouts.Flush();
    }
}
