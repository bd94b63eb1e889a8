namespace Tiffin.Content.UI;

/// <summary>The badge of an off-screen marker: it points its tip at the target and keeps off the rest of the HUD.</summary>
public sealed class EdgeMarker : Component
{
    private const float Radius = 54, Border = 92, StepRate = 14, Gap = 20, TipReach = 40;

    /// <summary>The top bar and the hint under it, where no marker may go, in pixels down from the top.</summary>
    public const float TopBand = 300;

    public required SceneObject Tip;

    private static List<EdgeMarker> live = [];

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

    /// <summary>Adds the rectangles of the badges that show, as part of the HUD's clear band.</summary>
    internal static void AddBadges(List<(Rect Area, Vector2 Push)> band)
    {
        // The tip turns about the badge, so the whole round that it sweeps is kept clear.
        foreach (var marker in live)
            band.Add((new(marker.Object.Position.XY - new Vector2(Radius + TipReach), new(2 * (Radius + TipReach))), Vector2.Zero));
    }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);

    protected override void OnAfterFrame()
    {
        var anchor = Marker.Object.Position.XY;
        var place = Clamped(KeepClear.Avoid(Clamped(anchor), Radius + Gap));
        aside = Maths.Lerp(aside, place - anchor, Maths.Damping(StepRate, Clock.Delta));
        Object.LocalPosition = new(aside, 0);

        var target = Need(Camera.Main).WorldToScreen(Marker.TargetPosOnWorldSpace);
        var way = (target.XY - Screen.Size / 2) * MathF.CopySign(1, target.Z);
        Tip.LocalEuler = new(0, 0, MathF.Atan2(way.X, -way.Y) * Maths.RadToDeg);
    }

    private static Vector2 Clamped(Vector2 at) =>
        Vector2.Clamp(at, new(Border), new(Screen.Width - Border, Screen.Height - TopBand - Radius - Gap));
}
