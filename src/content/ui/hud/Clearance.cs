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

    /// <summary>A part of it that sticks out further on one side, as the coin beside the wallet's amount.</summary>
    public WidgetRect? Beside;

    /// <summary>Its rectangle on the screen with what sticks out of it.</summary>
    public Rect Area
    {
        get
        {
            var (min, max) = (Rect.WorldCenter.XY - Rect.Size / 2 - new Vector2(Reach), Rect.WorldCenter.XY + Rect.Size / 2 + new Vector2(Reach));
            if (Beside is { } part)
                (min, max) = (Vector2.Min(min, part.WorldCenter.XY - part.Size / 2), Vector2.Max(max, part.WorldCenter.XY + part.Size / 2));
            return new(min, max - min);
        }
    }

    /// <summary>Whether it shows: one faded out to nothing, as the banner between its announcements, keeps nothing clear.</summary>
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
/// it. In the world, of two that lie over each other the lower rank fades, and of equal ranks the farther. What the player
/// needs, an open order's bubble or a price, never fades: it steps off the band, off the rider and off what outranks it, and
/// into the screen at its edges, and the lesser text or a flying one fades instead.
/// </summary>
public sealed class WorldText : Component
{
    /// <summary>Ranks: a name, a progress, what a zone costs or a client wants, and a guide that no text may hide.</summary>
    public const int Caption = 1, Status = 2, Price = 3, Order = 3, Guide = 4;

    private const float FadeRate = 7, StepRate = 16;

    // What steps aside stands this far clear of what it steps off, in pixels.
    private const float Gap = 10;

    // The rider or the gardener, seen from the camera: a ball this big about the seat.
    private const float RiderReach = 0.8f, SeatHeight = 1.1f;

    private static List<WorldText> live = [];

    /// <summary>What is tested; its own rectangle unless set.</summary>
    public WidgetRect? Area;

    /// <summary>Set on what the player needs: the widget that is moved, across its parent, for it to step aside.</summary>
    public WidgetRect? Aside;

    public int Rank = Caption;

    /// <summary>Set on what the player needs only while it shows, as a counter's "Full!": it steps aside only then.</summary>
    public SceneObject? NeededWhile;

    /// <summary>A widget of the band that it may lie over, as a flying coin over the counter that it flies to.</summary>
    public KeepClear? Spared;

    public WidgetGroup? Fade;

    private Canvas? canvas;
    private Rect? seen, home;
    private Vector2 shift;
    // Where the widget that steps aside stands of itself.
    private Vector2? rest;
    private float depth, distance;
    // Breaks the last tie between two texts, as two signs side by side straight across the view: the earlier made outranks.
    private readonly int serial = ++made;
    private static int made;
    private bool isUnderBand, isCovered;

    /// <summary>Whether it is being faded away, or is gone.</summary>
    public bool IsCovered => isCovered;

    /// <summary>Whether it steps aside rather than fade.</summary>
    public bool IsNeeded => Aside is not null && NeededWhile?.IsActiveInHierarchy != false;

    /// <summary>Where it showed on the screen when last looked at; nothing when out of sight.</summary>
    public Rect? Seen => seen;

    /// <summary>How far it has stepped aside on the screen, in pixels.</summary>
    public Vector2 Shift => shift;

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
        (isCovered, seen, home) = (false, null, null);
        Fade?.Alpha = 1;
    }

    /// <summary>
    /// Moves what the player needs clear of the band and into view, and fades every other text that lies under the band or
    /// under a text that outranks it. Run once a frame.
    /// </summary>
    internal static void ClearAll(Camera camera, List<(Rect Area, Vector2 Push)> band)
    {
        foreach (var text in live)
        {
            var area = text.Area ?? text.Object.Require<WidgetRect>();
            text.seen = area.Object.IsActiveInHierarchy ? area.OnScreen(camera) : null;
            text.home = text.seen is { } at ? Moved(at, -text.shift) : null;
            // Where its sign stands, which stepping aside does not change.
            var sign = text.canvas?.Object.Position ?? area.WorldCenter;
            (text.depth, text.distance) = (camera.WorldToScreen(sign).Z, Vector3.Distance(camera.Object.Position, sign));
            text.isUnderBand = !text.IsNeeded && text.seen is { } rect && IsUnder(rect, band, text.Spared?.Area);
            text.isCovered = text.isUnderBand;
        }
        var rider = Rider(camera);
        foreach (var text in live)
        {
            if (text.IsNeeded)
                text.StepAside(camera, band, rider);
            else if (text.rest is { } place)
                (text.Aside!.Offset, text.shift, text.rest) = (place, Vector2.Zero, null);
        }
        for (var i = 0; i < live.Count; i++)
        {
            var text = live[i];
            if (text.seen is not { } rect || text.isCovered || text.IsNeeded)
                continue;
            for (var j = 0; j < live.Count && !text.isCovered; j++)
            {
                var other = live[j];
                if (other == text || other.isUnderBand || other.seen is not { } over || !over.Overlaps(rect))
                    continue;
                // What flies over the screen is part of the HUD while it shows, but for what the player needs; of two that fly
                // together the first shows.
                text.isCovered = text.IsInWorld ? !other.IsInWorld || other.Outranks(text)
                    : other.IsInWorld ? other.IsNeeded : j < i && !other.isCovered;
            }
        }
        foreach (var text in live)
            text.Fade!.Alpha = Maths.MoveTowards(text.Fade.Alpha, text.isCovered ? 0 : 1, FadeRate * Clock.UnscaledDelta);
    }

    /// <summary>Where it would show unmoved, and what stands there: the band, the rider, a guide, what it gives way to.</summary>
    private void StepAside(Camera camera, List<(Rect Area, Vector2 Push)> band, Rect? rider)
    {
        var (wanted, isInView) = (Vector2.Zero, home is { } start && start.Overlaps(new(Vector2.Zero, Screen.Size)));
        if (isInView)
        {
            var at = home!.Value;
            // Twice round, since stepping off one may be stepping onto another.
            for (var round = 0; round < 2; round++)
            {
                at = Moved(at, IntoView(at));
                if (rider is { } body && body.Overlaps(at))
                    at = Moved(at, Escape(at, body, shift, band));
                foreach (var other in live)
                {
                    if (other != this && other.IsInWorld && other.seen is { } over && over.Overlaps(at)
                        && (other.Rank == Guide || other.IsNeeded && other.Outranks(this)))
                        at = Moved(at, Escape(at, over, shift, band));
                }
                // The band's widgets last, since nothing of the world may lie under them; markers' badges before them.
                foreach (var (widget, push) in band)
                {
                    if (push == Vector2.Zero && widget.Overlaps(at))
                        at = Moved(at, Escape(at, widget, shift, band));
                }
                foreach (var (widget, push) in band)
                {
                    if (push != Vector2.Zero && widget.Overlaps(at))
                        at = Moved(at, Along(at, widget, push));
                }
            }
            wanted = at.Min - home.Value.Min;
        }
        // It eases aside and back, but keeps up at once with a view that carries it further under what it stepped off, and
        // goes at once with a view that carries its place out of sight, rather than ease back in under what it stepped off.
        var eased = Vector2.Lerp(shift, wanted, Maths.Damping(StepRate, Clock.UnscaledDelta));
        shift = isInView ? new(KeptUp(shift.X, wanted.X, eased.X), KeptUp(shift.Y, wanted.Y, eased.Y)) : Vector2.Zero;
        if (home is { } rect)
            seen = Moved(rect, shift);
        rest ??= Aside!.Offset;
        if (Aside!.Object.Parent is { } plane && Across(camera, plane, shift) is { } move)
            Aside.Offset = rest.Value + move;
    }

    /// <summary>The move across a widget's plane, turned however it is, that moves what lies on it so far on the screen.</summary>
    private Vector2? Across(Camera camera, SceneObject plane, Vector2 pixels)
    {
        const float Step = 10;
        // Taken where it stands, since the view foreshortens a plane on the ground unevenly.
        var at = plane.ToLocalPoint(Aside!.WorldCenter);
        var origin = Pixel(camera, plane.ToWorldPoint(at));
        var across = Pixel(camera, plane.ToWorldPoint(at + new Vector3(Step, 0, 0))) - origin;
        var up = Pixel(camera, plane.ToWorldPoint(at + new Vector3(0, Step, 0))) - origin;
        var determinant = across.X * up.Y - across.Y * up.X;
        if (MathF.Abs(determinant) < 1e-4f)
            return null;
        return Step * new Vector2(pixels.X * up.Y - pixels.Y * up.X, across.X * pixels.Y - across.Y * pixels.X) / determinant;
    }

    /// <summary>Where a point of its sign shows, turned to the camera as the drawing turns a sign that faces it.</summary>
    private Vector2 Pixel(Camera camera, Vector3 point)
    {
        if (canvas is { FacesCamera: true } sign)
        {
            var center = sign.Object.Position;
            point = center + camera.Object.Rotation * sign.Object.Rotation.Inverted * (point - center);
        }
        return camera.WorldToScreen(point).XY;
    }

    private static float KeptUp(float from, float to, float eased) =>
        from * to > 0 && MathF.Abs(to) > MathF.Abs(from) ? to : eased;

    /// <summary>Whether it shows over another: the higher rank, or of equal ranks the nearer, by depth and then by distance.</summary>
    private bool Outranks(WorldText other) =>
        Rank != other.Rank ? Rank > other.Rank : depth != other.depth ? depth < other.depth
        : distance != other.distance ? distance < other.distance : serial < other.serial;

    private static Rect Moved(Rect rect, Vector2 by) => new(rect.Min + by, rect.Size);

    /// <summary>
    /// The shortest of the four moves that take a rectangle off another, the way that it has stepped already counting as
    /// a fifth shorter, so that one centred on what it steps off does not swing from side to side. A move onto the band or
    /// off the screen is taken only when every move is, since the band would step it straight back onto what it stepped off.
    /// </summary>
    private static Vector2 Escape(Rect rect, Rect off, Vector2 stepped, List<(Rect Area, Vector2 Push)> band)
    {
        Span<Vector2> moves = [new(off.Max.X - rect.Min.X + Gap, 0), new(off.Min.X - rect.Max.X - Gap, 0),
            new(0, off.Max.Y - rect.Min.Y + Gap), new(0, off.Min.Y - rect.Max.Y - Gap)];
        var (best, shortest, isClear) = (Vector2.Zero, float.MaxValue, false);
        foreach (var move in moves)
        {
            var length = move.Length() * (Vector2.Dot(move, stepped) > 0 ? 0.8f : 1);
            var isMoveClear = IsClear(Moved(rect, move), band);
            if (isMoveClear && !isClear || isMoveClear == isClear && length < shortest)
                (best, shortest, isClear) = (move, length, isMoveClear);
        }
        return best;
    }

    /// <summary>Whether a rectangle lies clear of the band and, where it fits, within the screen.</summary>
    private static bool IsClear(Rect rect, List<(Rect Area, Vector2 Push)> band)
    {
        if (IntoView(rect) != Vector2.Zero)
            return false;
        foreach (var (widget, _) in band)
        {
            if (widget.Overlaps(rect))
                return false;
        }
        return true;
    }

    /// <summary>The move along a widget's way that takes a rectangle off it.</summary>
    private static Vector2 Along(Rect rect, Rect off, Vector2 push) => new(
        push.X > 0 ? off.Max.X - rect.Min.X + Gap : push.X < 0 ? off.Min.X - rect.Max.X - Gap : 0,
        push.Y > 0 ? off.Max.Y - rect.Min.Y + Gap : push.Y < 0 ? off.Min.Y - rect.Max.Y - Gap : 0);

    /// <summary>The move that brings a rectangle partly off the screen wholly onto it, a gap clear of its edges, where it fits.</summary>
    private static Vector2 IntoView(Rect rect)
    {
        static float Into(float min, float max, float end) =>
            max - min > end - 2 * Gap ? 0 : min < Gap ? Gap - min : max > end - Gap ? end - Gap - max : 0;
        return new(Into(rect.Min.X, rect.Max.X, Screen.Width), Into(rect.Min.Y, rect.Max.Y, Screen.Height));
    }

    /// <summary>The square on the screen that the player's rider, or gardener, covers.</summary>
    private static Rect? Rider(Camera camera)
    {
        var hub = CProductSpecificLevelProcessor.ProductSpecificLevelProcessorInstance;
        if (((Component?)hub?.Player ?? hub?.MainPlayer)?.Object is not { } player)
            return null;
        var seat = camera.WorldToScreen(player.Position + Vector3.Up * SeatHeight);
        if (seat.Z <= 0)
            return null;
        var half = RiderReach * Screen.Height / (2 * seat.Z * MathF.Tan(camera.FieldOfView * Maths.DegToRad / 2));
        return new Rect(seat.XY - new Vector2(half), new(2 * half));
    }

    private static bool IsUnder(Rect rect, List<(Rect Area, Vector2 Push)> band, Rect? spared)
    {
        foreach (var (widget, _) in band)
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
    private readonly List<(Rect Area, Vector2 Push)> band = [];

    protected override void OnAfterFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        band.Clear();
        foreach (var widget in KeepClear.Live)
        {
            if (widget.IsSeen)
                band.Add((widget.Area, widget.Push));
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
