using System.Runtime.InteropServices;

namespace Tiffin.Content.UI;

/// <summary>The badge of an off-screen marker: it points its tip at the target and keeps off the rest of the HUD.</summary>
public sealed class EdgeMarker : Component
{
    private const float Radius = 54, Border = 92, StepRate = 14, Gap = 20, TipReach = 40;

    /// <summary>The top bar and the hint under it, where no marker may go, in pixels down from the top.</summary>
    public const float TopBand = 300;

    public required SceneObject Tip;

    private static List<EdgeMarker> live = [];
    private static List<Obstacle> obstacles = [];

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

    /// <summary>Adds the rectangles of the badges that show, under which what is written in the world fades.</summary>
    internal static void AddBadges(List<Rect> badges)
    {
        // The tip turns about the badge, so the whole round that it sweeps is kept clear.
        foreach (var marker in live)
            badges.Add(new(marker.Object.Position.XY - new Vector2(Radius + TipReach), new(2 * (Radius + TipReach))));
    }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);

    protected override void OnAfterFrame()
    {
        var anchor = Marker.Object.Position.XY;
        var camera = Need(Camera.Main);
        var place = Clamped(GiveWay(camera, Clamped(anchor)));
        aside = Maths.Lerp(aside, place - anchor, Maths.Damping(StepRate, Clock.Delta));
        Object.LocalPosition = new(aside, 0);

        var target = camera.WorldToScreen(Marker.TargetPosOnWorldSpace);
        var way = (target.XY - Screen.Size / 2) * MathF.CopySign(1, target.Z);
        Tip.LocalEuler = new(0, 0, MathF.Atan2(way.X, -way.Y) * Maths.RadToDeg);
    }

    /// <summary>
    /// Where the badge stands clear of the HUD's band and of what it would cover: what the player needs, and the places drawn
    /// on the ground. It gives way, and they stay where they are.
    /// </summary>
    private static Vector2 GiveWay(Camera camera, Vector2 at)
    {
        // The tip turns about the badge, so the whole round that it sweeps gives way.
        var reach = new Vector2(Radius + TipReach);
        obstacles.Clear();
        foreach (var widget in KeepClear.Live)
        {
            if (widget.IsSeen)
                obstacles.Add(widget.AsObstacle);
        }
        foreach (var text in WorldText.Live)
        {
            if (text.IsNeeded && text.IsInWorld && text.Seen is { } seen)
                obstacles.Add(new(seen));
        }
        foreach (var place in KeepInSight.Live)
        {
            if (place.Area.OnScreen(camera) is { } area)
                obstacles.Add(new(area));
        }
        var within = new Rect(new Vector2(Border) - reach, Clamped(new(float.MaxValue)) - new Vector2(Border) + 2 * reach);
        var badge = new Rect(at - reach, 2 * reach);
        return at + StepAside.Wanted(badge, Vector2.Zero, CollectionsMarshal.AsSpan(obstacles), within);
    }

    private static Vector2 Clamped(Vector2 at) =>
        Vector2.Clamp(at, new(Border), new(Screen.Width - Border, Screen.Height - TopBand - Radius - Gap));
}
