namespace Tiffin.Content.UI;

/// <summary>A widget that edge markers step aside for.</summary>
public sealed class KeepClear : Widget
{
    /// <summary>The way that they step: one of the four along the axes.</summary>
    public Vector2 Push;

    /// <summary>How far its parts stick out of its rectangle.</summary>
    public float Reach;

    private static List<KeepClear> live = [];

    /// <summary>Moves a disc on the screen off all such widgets.</summary>
    public static Vector2 Avoid(Vector2 center, float radius)
    {
        // Twice round, since stepping off one may be stepping onto another.
        for (var i = 0; i < 2 * live.Count; i++)
        {
            var widget = live[i % live.Count];
            var half = widget.Rect.Size / 2 + new Vector2(radius + widget.Reach);
            var inside = center - widget.Rect.WorldCenter.XY;
            if (MathF.Abs(inside.X) < half.X && MathF.Abs(inside.Y) < half.Y)
                center += Vector2.Abs(widget.Push) * (half * widget.Push - inside);
        }
        return center;
    }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);
}

/// <summary>The badge of an off-screen marker: it points its tip at the target and keeps off the rest of the HUD.</summary>
public sealed class EdgeMarker : Component
{
    private const float Radius = 54, Border = 92, StepRate = 14;

    public required SceneObject Tip;

    private Vector2 aside;

    private COffScreenUI Marker => field ??= Need(Object.GetInParents<COffScreenUI>());

    /// <summary>The template of a restaurant's marker.</summary>
    public static SceneObject Template()
    {
        var marker = new SceneObject("restaurant marker")
            .With(WidgetRect.Centered(0, 0), new COffScreenUI { BorderSizePixel = Border });
        var badge = marker.AddWidget("badge", WidgetRect.Centered(2 * Radius, 2 * Radius)).Playing(Motions.PopIn);
        var tip = badge.AddWidget("tip", WidgetRect.Stretched());
        tip.AddImage("rim", WidgetRect.At(Align.Bottom, 0, -36, 84, 62), Shapes.Tail, Palette.Ink);
        tip.AddImage("disc rim", WidgetRect.Stretched(-5), PlainSprites.Disc, Palette.Ink);
        tip.AddImage("point", WidgetRect.At(Align.Bottom, 0, -27, 68, 52), Shapes.Tail, Palette.Yellow);
        tip.AddImage("disc", WidgetRect.Stretched(), PlainSprites.Disc, Palette.Yellow);
        badge.AddImage("face", WidgetRect.Stretched(7), PlainSprites.Disc, Skin.Paper);
        badge.Add(new EdgeMarker { Tip = tip });
        badge.IsActive = false;
        return marker.With(new CMealUIIndicatorController { MealImage = badge.AddIcon("meal", WidgetRect.Stretched(15), null) });
    }

    protected override void OnAfterFrame()
    {
        var anchor = Marker.Object.Position.XY;
        aside = Maths.Lerp(aside, KeepClear.Avoid(anchor, Radius + 20) - anchor, Maths.Damping(StepRate, Clock.Delta));
        Object.LocalPosition = new(aside, 0);

        var target = Need(Camera.Main).WorldToScreen(Marker.TargetPosOnWorldSpace);
        var way = (target.XY - Screen.Size / 2) * MathF.CopySign(1, target.Z);
        Tip.LocalEuler = new(0, 0, MathF.Atan2(way.X, -way.Y) * Maths.RadToDeg);
    }
}
