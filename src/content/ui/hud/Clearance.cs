namespace Tiffin.Content.UI;

/// <summary>A widget of the HUD's clear band: edge markers step aside for it, and what is written in the world fades under it.</summary>
public sealed class KeepClear : Widget
{
    /// <summary>The way that markers step: one of the four along the axes.</summary>
    public Vector2 Push;

    /// <summary>How far its parts stick out of its rectangle.</summary>
    public float Reach;

    private static List<KeepClear> live = [];

    internal static List<KeepClear> Live => live;

    /// <summary>Its rectangle on the screen with what sticks out of it.</summary>
    internal Rect Area => new(Rect.WorldCenter.XY - Rect.Size / 2 - new Vector2(Reach), Rect.Size + new Vector2(2 * Reach));

    /// <summary>Whether it shows: one faded out to nothing, as the banner between its announcements, keeps nothing clear.</summary>
    internal bool IsSeen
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

    /// <summary>Moves a disc on the screen off all such widgets.</summary>
    public static Vector2 Avoid(Vector2 center, float radius)
    {
        // Twice round, since stepping off one may be stepping onto another.
        for (var i = 0; i < 2 * live.Count; i++)
        {
            var widget = live[i % live.Count];
            if (!widget.IsSeen)
                continue;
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

/// <summary>
/// Something written in the world, or flying over the screen, that fades away while a widget of the HUD's clear band lies over
/// it. In the world, of two that lie over each other the lower rank fades, and of equal ranks the farther.
/// </summary>
public sealed class WorldText : Component
{
    /// <summary>Ranks: a name, a progress, what a zone costs or a client wants, and a guide that no text may hide.</summary>
    public const int Caption = 1, Status = 2, Price = 3, Order = 3, Guide = 4;

    private const float FadeRate = 7;

    private static List<WorldText> live = [];

    /// <summary>What is tested; its own rectangle unless set.</summary>
    public WidgetRect? Area;

    public int Rank = Caption;

    /// <summary>A widget of the band that it may lie over, as a flying coin over the counter that it flies to.</summary>
    public KeepClear? Spared;

    public WidgetGroup? Fade;

    private Canvas? canvas;
    private Rect? seen;
    private float depth;
    private bool isUnderBand, isCovered;

    /// <summary>Whether it is being faded away, or is gone.</summary>
    public bool IsCovered => isCovered;

    /// <summary>Where it showed on the screen when last looked at; nothing when out of sight.</summary>
    public Rect? Seen => seen;

    internal static List<WorldText> Live => live;

    private bool IsInWorld => canvas is { Space: not CanvasSpace.Screen };

    protected override void OnCreate() => Fade ??= Object.Add(new WidgetGroup());

    protected override void OnEnable()
    {
        canvas = Object.GetInParents<Canvas>();
        live.Add(this);
    }

    protected override void OnDisable()
    {
        live.Remove(this);
        (isCovered, seen) = (false, null);
        Fade?.Alpha = 1;
    }

    /// <summary>Fades every text that lies under the band or under a text that outranks it. Run once a frame.</summary>
    internal static void ClearAll(Camera camera, List<Rect> band)
    {
        foreach (var text in live)
        {
            var area = text.Area ?? text.Object.Require<WidgetRect>();
            text.seen = area.Object.IsActiveInHierarchy ? area.OnScreen(camera) : null;
            text.depth = camera.WorldToScreen(area.WorldCenter).Z;
            text.isUnderBand = text.seen is { } rect && IsUnder(rect, band, text.Spared?.Area);
            text.isCovered = text.isUnderBand;
        }
        for (var i = 0; i < live.Count; i++)
        {
            var text = live[i];
            if (text.seen is not { } rect || text.isCovered)
                continue;
            for (var j = 0; j < live.Count && !text.isCovered; j++)
            {
                var other = live[j];
                if (other == text || other.isUnderBand || other.seen is not { } over || !over.Overlaps(rect))
                    continue;
                // What flies over the screen is part of the HUD while it shows; of two that fly together the first shows.
                text.isCovered = text.IsInWorld ? !other.IsInWorld || other.Outranks(text) : !other.IsInWorld && j < i && !other.isCovered;
            }
        }
        foreach (var text in live)
            text.Fade!.Alpha = Maths.MoveTowards(text.Fade.Alpha, text.isCovered ? 0 : 1, FadeRate * Clock.UnscaledDelta);
    }

    private bool Outranks(WorldText other) => Rank != other.Rank ? Rank > other.Rank : depth < other.depth;

    private static bool IsUnder(Rect rect, List<Rect> band, Rect? spared)
    {
        foreach (var widget in band)
        {
            if (widget.Overlaps(rect) && widget != spared)
                return true;
        }
        return false;
    }
}

/// <summary>On the HUD: keeps its clear band clear of what is written in the world, once a frame.</summary>
public sealed class TextClearance : Component
{
    private readonly List<Rect> band = [];

    protected override void OnAfterFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        band.Clear();
        foreach (var widget in KeepClear.Live)
        {
            if (widget.IsSeen)
                band.Add(widget.Area);
        }
        EdgeMarker.AddBadges(band);
        WorldText.ClearAll(camera, band);
    }
}

/// <summary>A place drawn on the ground that must stay in sight: nothing the player carries may hide it.</summary>
public sealed class KeepInSight : Component
{
    private static List<KeepInSight> live = [];

    public static List<KeepInSight> Live => live;

    public WidgetRect Area => field ??= Object.Require<WidgetRect>();

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);
}
