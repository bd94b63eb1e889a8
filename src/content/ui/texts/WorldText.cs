namespace Tiffin.Content.UI;

/// <summary>
/// Something written in the world, or over the screen, and how it keeps clear. What the player needs (an open order's bubble,
/// a price, a counter's bar while it shows, a message meant to be read) never fades: it steps off the HUD's band, the body
/// of the player's character, the guide arrow and what it gives way to, and into the screen at its edges; written in the
/// world, it also steps from behind what stands up there, lands on no mat but its own place's, and once off its place is
/// drawn over the world, where it no longer lies where it is written. Any other text fades
/// while it lies under the band or under a text that outranks it, and one written in the world while the screen's edge
/// cuts it.
/// </summary>
public sealed class WorldText : Component
{
    /// <summary>
    /// Ranks, from the least: a name; a progress; what the player needs, a zone's price or an open order's bubble alike, of
    /// which the nearer shows over the farther; and a guide that no text may hide.
    /// </summary>
    public const int Caption = 1, Status = 2, Needed = 3, Guide = 4;

    private const float FadeRate = 7;

    // Pixels off its place beyond which one written in the world no longer lies where it is written, and is drawn over it.
    private const float Lifted = 1;

    // In pixels.
    private const float EdgeSlack = 3;

    private static List<WorldText> live = [];

    /// <summary>What is tested; its own rectangle unless set.</summary>
    public WidgetRect? Area;

    /// <summary>Set on what the player needs: the widget that is moved, across its parent, for it to step aside.</summary>
    public WidgetRect? Aside;

    public int Rank = Caption;

    /// <summary>
    /// The place drawn on the ground whose text it is, on whose mat it may lie: the one that it is drawn on unless set.
    /// </summary>
    public KeepInSight? Place;

    /// <summary>
    /// Set on one that moves over where places are drawn, as the gardener's progress over the row of pads: it steps off every
    /// mat but its own place's even where it stands, rather than only once it moves, as it would hide a place the player needs.
    /// </summary>
    public bool KeepsOffMats;

    /// <summary>Set on what the player needs only while it shows, as a counter's bar: it steps aside only then.</summary>
    public SceneObject? NeededWhile;

    /// <summary>A widget of the band that it may lie over, as a flying coin over the counter that it flies to.</summary>
    public KeepClear? Spared;

    public WidgetGroup? Fade;

    private Canvas? canvas;
    private DrawnOnTop? onTop;
    private Rect? seen, home;
    private Vector2 shift;
    // Where the widget that steps aside stands of itself.
    private Vector2? rest;
    private float depth, distance;
    // Breaks the last tie between two texts, as two signs side by side straight across the view: the earlier made outranks.
    private readonly int serial = ++made;
    private static int made;
    private bool isUnderBand, isCut, isCovered, isOverNeeded;
    // Where the middle of its letters showed when last looked at, while the screen's edge may cut them.
    private Vector2? lettersAt;
    // Where what is tested is a label, as a place's name in a band wider than it: the share of its width that the text covers.
    private Label? ink;
    private (string Text, float Width, float Share) inked;

    /// <summary>Whether it is being faded away, or is gone.</summary>
    public bool IsCovered => isCovered;

    /// <summary>Whether it steps aside rather than fade.</summary>
    public bool IsNeeded => Aside is not null && NeededWhile?.IsActiveInHierarchy != false;

    /// <summary>Where it showed on the screen when last looked at; nothing when out of sight.</summary>
    public Rect? Seen => seen;

    /// <summary>How far it has stepped aside on the screen, in pixels.</summary>
    public Vector2 Shift => shift;

    internal static List<WorldText> Live => live;

    internal bool IsInWorld => canvas is { Space: not CanvasSpace.Screen };

    /// <summary>Where it would show unmoved, while on the screen.</summary>
    internal Rect? Home => home;

    internal bool IsUnderBand => isUnderBand;

    protected override void OnCreate()
    {
        Fade ??= Object.Add(new WidgetGroup());
        Place ??= Object.GetInParents<KeepInSight>();
        ink = (Area?.Object ?? Object).Get<Label>();
        if (Aside is { } aside)
            onTop = aside.Object.Get<DrawnOnTop>() ?? aside.Object.Add(new DrawnOnTop { IsEnabled = false });
    }

    protected override void OnEnable()
    {
        canvas = Object.GetInParents<Canvas>();
        live.Add(this);
    }

    protected override void OnDisable()
    {
        live.Remove(this);
        (isCovered, seen, home, lettersAt) = (false, null, null, null);
        Fade?.Alpha = 1;
    }

    /// <summary>Looks where it shows, and whether it lies under the band or a badge, or a widget that it is not spared.</summary>
    internal void Look(Camera camera, List<Obstacle> band, List<Rect> badges)
    {
        var area = Area ?? Object.Require<WidgetRect>();
        seen = area.Object.IsActiveInHierarchy ? area.OnScreen(camera) : null;
        home = seen is null ? null : Unmoved(camera, area);
        // Where its sign stands, which stepping aside does not change.
        var sign = canvas?.Object.Position ?? area.WorldCenter;
        (depth, distance) = (camera.WorldToScreen(sign).Z, Vector3.Distance(camera.Object.Position, sign));
        isUnderBand = !IsNeeded && seen is { } rect && IsUnder(rect, band, badges);
        var letters = !IsNeeded && IsInWorld && seen is { } shown ? Inked(shown) : (Rect?)null;
        isCut = letters is { } drawn && IsCut(drawn);
        lettersAt = letters?.Center;
        isCovered = isUnderBand || isCut;
    }

    /// <summary>
    /// Whether the screen's edge cuts its letters, or will have cut them by the time that they are drawn: the view moves after
    /// this looks, so they are also judged where they will lie once it has moved on as it did the frame before.
    /// </summary>
    private bool IsCut(Rect letters)
    {
        var moved = lettersAt is { } before ? letters.Center - before : Vector2.Zero;
        return !IsWithinScreen(letters) || !IsWithinScreen(StepAside.Moved(letters, moved));
    }

    /// <summary>
    /// Where it would show with its widget back in its place: not where it shows less the step, as the view foreshortens the
    /// plane that it is moved across, and a place so judged at the edge of what it stepped off would send it to and fro.
    /// </summary>
    private Rect? Unmoved(Camera camera, WidgetRect area)
    {
        if (rest is not { } place || Aside is not { } aside || aside.Offset == place)
            return seen;
        var moved = aside.Offset;
        aside.Offset = place;
        var unmoved = area.OnScreen(camera);
        aside.Offset = moved;
        return unmoved;
    }

    /// <summary>Steps aside off what stands where it would show, and moves its widget there across its sign.</summary>
    internal void StepOff(Camera camera, ReadOnlySpan<Obstacle> obstacles)
    {
        var within = StepAside.Within(Screen.Size);
        var isInView = home is { } start && start.Overlaps(new(Vector2.Zero, Screen.Size));
        var wanted = isInView ? StepAside.Wanted(home!.Value, shift, obstacles, within) : Vector2.Zero;
        shift = StepAside.Eased(shift, wanted, isInView, Clock.UnscaledDelta);
        var shown = seen;
        if (home is { } rect)
            seen = StepAside.Moved(rect, shift);
        rest ??= Aside!.Offset;
        var isLifted = IsInWorld && shift.LengthSquared() > Lifted * Lifted;
        if (onTop!.IsEnabled != isLifted)
            onTop.IsEnabled = isLifted;
        // From where it shows now toward where it should, so that the plane's foreshortening does not carry it off its place.
        if (shift == Vector2.Zero || shown is not { } now || seen is not { } then)
            Aside!.Offset = rest.Value;
        else if (SignPlane.Across(camera, canvas, Aside!, then.Center - now.Center) is { } move)
            Aside!.Offset += move;
    }

    /// <summary>Puts a widget that stepped aside back in its place, once its text is no longer needed.</summary>
    internal void StandBack()
    {
        if (rest is { } place)
            (Aside!.Offset, shift, rest) = (place, Vector2.Zero, null);
        onTop?.IsEnabled = false;
    }

    /// <summary>
    /// Fades it while another text covers it: what flies over the screen is part of the HUD while it shows, and goes at once
    /// from over what the player needs, which it would cross sooner than it could fade.
    /// </summary>
    internal void FadeUnder(int index)
    {
        isOverNeeded = false;
        if (seen is not { } rect || isCovered || IsNeeded)
            return;
        for (var j = 0; j < live.Count && !isCovered; j++)
        {
            var other = live[j];
            if (other == this || other.isUnderBand || other.isCut || other.seen is not { } over || !over.Overlaps(rect))
                continue;
            // Of two that fly together the first shows.
            isCovered = IsInWorld ? !other.IsInWorld || other.Outranks(this)
                : other.IsInWorld ? other.IsNeeded : j < index && !other.isCovered;
            isOverNeeded = isCovered && !IsInWorld && other.IsInWorld;
        }
    }

    /// <summary>
    /// Fades it in or out; one that the screen's edge cuts goes at once, as a name cut short would misname, and so does one
    /// that flies over what the player needs.
    /// </summary>
    internal void Show() =>
        Fade!.Alpha = isCut || isOverNeeded ? 0
            : Maths.MoveTowards(Fade.Alpha, isCovered ? 0 : 1, FadeRate * Clock.UnscaledDelta);

    /// <summary>
    /// Whether it steps aside before another, which then steps off it: a text of the world before one over the screen, then
    /// the higher rank, or of equal ranks the nearer, by depth and then by distance.
    /// </summary>
    internal bool GoesBefore(WorldText other) =>
        IsInWorld != other.IsInWorld ? IsInWorld : Outranks(other);

    /// <summary>
    /// Whether it shows over another: the higher rank, or of equal ranks the nearer, by depth and then by distance.
    /// </summary>
    private bool Outranks(WorldText other) =>
        Rank != other.Rank ? Rank > other.Rank : depth != other.depth ? depth < other.depth
        : distance != other.distance ? distance < other.distance : serial < other.serial;

    /// <summary>What of a rectangle on the screen its text covers, where what is tested is a label.</summary>
    private Rect Inked(Rect rect)
    {
        if (ink is not { } label)
            return rect;
        var width = label.Rect.LocalRect.Width;
        if (!ReferenceEquals(inked.Text, label.Text) || inked.Width != width)
        {
            var text = label.PreferredWidth * label.ShownFontSize / label.FontSize;
            inked = (label.Text, width, width > 0 ? MathF.Min(1, text / width) : 1);
        }
        var drawn = rect.Width * inked.Share;
        return new(new(rect.Min.X + (rect.Width - drawn) * label.Alignment.Share.X, rect.Min.Y), new(drawn, rect.Height));
    }

    // A name or a progress stands where it belongs or nowhere: moved off its place to keep within the screen, it would name
    // what it was moved onto. A few pixels in from the edge, for a view that gathers speed between two looks.
    private static bool IsWithinScreen(Rect rect) =>
        Vector2.GreaterThanOrEqualAll(rect.Min, new(EdgeSlack))
        && Vector2.LessThanOrEqualAll(rect.Max, Screen.Size - new Vector2(EdgeSlack));

    private bool IsUnder(Rect rect, List<Obstacle> band, List<Rect> badges)
    {
        var spared = Spared?.Area;
        foreach (var widget in band)
        {
            if (widget.Area.Overlaps(rect) && widget.Area != spared)
                return true;
        }
        foreach (var badge in badges)
        {
            if (badge.Overlaps(rect))
                return true;
        }
        return false;
    }
}
