namespace Tiffin.Game.UI;

/// <summary>Keeps its box square, at its shorter side.</summary>
public sealed class CSquareAspectFit : Component
{
    private WidgetRect RectTR => field ??= Object.Require<WidgetRect>();

    protected override void OnCreate() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit() => RectTR.Size = new(MathF.Min(RectTR.Width, RectTR.Height));
}

/// <summary>Sizes its box once, as a share of its parent's. With one ratio set, it keeps its proportions.</summary>
public sealed class CUIScaler : Component
{
    public const float NotDriven = -1;

    public float heightRatio = NotDriven, widthRatio = NotDriven;

    public float InitialWidth { get; private set; }
    public float InitialHeight { get; private set; }
    public float AspectRatio => InitialWidth / InitialHeight;

    private WidgetRect ThisRect => field ??= Object.Require<WidgetRect>();
    private WidgetRect? ParentRect => Object.Parent?.Get<WidgetRect>();

    protected override void OnCreate() => (InitialWidth, InitialHeight) = (ThisRect.Width, ThisRect.Height);

    protected override void OnFrame()
    {
        IsEnabled = false;
        if (ParentRect is not { } parent)
            return;
        float width = parent.Width * widthRatio, height = parent.Height * heightRatio;
        ThisRect.SizeDelta = (widthRatio, heightRatio) switch
        {
            (NotDriven, NotDriven) => ThisRect.SizeDelta,
            (NotDriven, _) => new(height * AspectRatio, height),
            (_, NotDriven) => new(width, width / AspectRatio),
            _ => new(width, height),
        };
    }
}

/// <summary>Scales the canvas particles on its object with the shorter side of its box.</summary>
public sealed class CCanvasParticleScaler : Component
{
    public float SizeScaleRatio;

    private CanvasParticles Particles => field ??= Object.Require<CanvasParticles>();
    private WidgetRect RTr => field ??= Object.Require<WidgetRect>();

    protected override void OnFrame() => Particles.Scale = MathF.Min(RTr.Width, RTr.Height) * SizeScaleRatio;
}
