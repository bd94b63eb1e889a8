namespace Tiffin.Content.UI;

/// <summary>
/// A widget of the HUD's clear band: what the player needs steps off it its own way, edge markers keep off it, and what
/// else is written in the world fades under it.
/// </summary>
public sealed class KeepClear : Widget
{
    /// <summary>The way that what it would cover steps off it: one of the four along the axes.</summary>
    public Vector2 Push;

    /// <summary>How far its parts stick out of its rectangle.</summary>
    public float Reach;

    private static List<KeepClear> live = [];

    internal static List<KeepClear> Live => live;

    /// <summary>A part of it that sticks out further on one side, as the coin beside the wallet's amount.</summary>
    public WidgetRect? Beside;

    /// <summary>Its rectangle on the screen with what sticks out of it.</summary>
    public Rect Area
    {
        get
        {
            var (min, max) = (
                Rect.WorldCenter.XY - Rect.Size / 2 - new Vector2(Reach),
                Rect.WorldCenter.XY + Rect.Size / 2 + new Vector2(Reach));
            if (Beside is { } part)
                (min, max) = (
                    Vector2.Min(min, part.WorldCenter.XY - part.Size / 2),
                    Vector2.Max(max, part.WorldCenter.XY + part.Size / 2));
            return new(min, max - min);
        }
    }

    /// <summary>
    /// How far round it the band reaches, in pixels: what steps off it stands this much further clear of it than of other
    /// things, so that it does not read as a part of the HUD, nor crowd it.
    /// </summary>
    public const float Clearance = 24;

    /// <summary>What it is to a text that steps off it: its area with the band's reach round it.</summary>
    public Obstacle AsObstacle
    {
        get
        {
            var area = Area;
            return new(new(area.Min - new Vector2(Clearance), area.Size + new Vector2(2 * Clearance)), Obstacle.Along(Push));
        }
    }

    /// <summary>
    /// Whether it shows: one faded out to nothing, as the banner between its announcements, keeps nothing clear.
    /// </summary>
    public bool IsSeen
    {
        get
        {
            for (var item = Object; item is not null; item = item.Parent)
            {
                if (item.Get<WidgetGroup>() is { IsEnabled: true, Alpha: <= 0 })
                    return false;
            }
            return true;
        }
    }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);
}
