using Tiffin.Content.UI;

namespace Tiffin.Playtest;

/// <summary>
/// The longest time that a text the player needs lay on the screen, or its place did, but the text could not be read: the
/// bubble of an open order, or the price of a zone or a station near the character. It cannot be read while the game fades
/// it (under the HUD's clear band, or under another text), while it lies or is pushed off the screen or is cut by its edge,
/// or while a widget of the HUD, the joystick or another text drawn after it lies over it, or, drawn in the world and not
/// over it, the tower, a building, a car or the crew stands before it.
/// </summary>
public sealed class HiddenGauge(PlaySession session, TextGauge texts, CoverGauge tower) : Gauge(session)
{
    // Metres from the character within which a price is needed, and the share of a text that, covered, hides it.
    private const float Near = 10, Covered = 0.25f, Hides = 0.8f, WorthNoting = 2;

    // Pixels that a text may cross the screen's edge by; metres before a text within which what stands there hides it, and
    // above its foot that it must reach.
    private const float Slack = 2, InFront = 0.3f, Standing = 0.3f;

    // Pixels in from the edge at which a place is in view rather than at its edge; the stick's knob, in its radius.
    private const float Inward = 60, Knob = 0.52f;

    private readonly Dictionary<WorldText, (float Since, string Why)> hidden = [];
    private readonly HashSet<WorldText> seen = [];
    private readonly List<WorldText> ended = [];

    public float Longest { get; private set; }

    /// <summary>How long a text has been hidden without a break, as of the last look; zero while it shows.</summary>
    public float HiddenFor(WorldText text) => hidden.TryGetValue(text, out var since) ? Now - since.Since : 0;

    protected override void Observe()
    {
        // The texts and the HUD's widgets are looked at together.
        if (texts.SurveyedAt != Now)
            return;
        seen.Clear();
        if (Player is { } player && Camera.Main is { } camera)
        {
            foreach (var text in World.FindAll<WorldText>())
            {
                if (IsNeeded(text, player) && Area(text)?.OnScreen(camera) is { } box
                    && (ScreenBoxes.IsOnScreen(box.Center) || IsInView(text.Object.Position, camera))
                    && WhyHidden(text, box, camera, player) is { } why)
                    Hide(text, why);
            }
        }
        ended.Clear();
        foreach (var (text, since) in hidden)
        {
            if (seen.Contains(text))
                continue;
            End(text, since);
            ended.Add(text);
        }
        foreach (var text in ended)
            hidden.Remove(text);
    }

    /// <summary>An open order's bubble anywhere, or a price near the character.</summary>
    private static bool IsNeeded(WorldText text, SceneObject player)
    {
        if (text.Rank != WorldText.Needed || !text.Object.IsActiveInHierarchy)
            return false;
        if (text.Object.Get<CMealUIIndicatorController>() is not null)
            return text.Object.GetInParents<CClient>() is { ActiveOrders.Count: > 0 };
        return CMath.GetXZPlaneDistance(text.Object.Position, player.Position) < Near;
    }

    private string? WhyHidden(WorldText text, Rect box, Camera camera, SceneObject player)
    {
        if (text.IsCovered || text.Fade is { Alpha: < 0.5f })
            return "on the screen, faded";
        if (!ScreenBoxes.IsOnScreen(box.Center))
            return "off the screen while its place was in view";
        if (box.Min.X < -Slack || box.Min.Y < -Slack || box.Max.X > Screen.Width + Slack || box.Max.Y > Screen.Height + Slack)
            return "cut by the screen's edge";
        var area = ScreenBoxes.Area(box);
        if (UnderThumb() is { } thumb && ScreenBoxes.Overlap(box, thumb) > Covered * area)
            return "on the screen under the joystick";
        foreach (var (widget, widgetBox, _, opacity) in texts.Widgets)
        {
            if (opacity >= Hides && ScreenBoxes.Overlap(box, widgetBox) > Covered * area)
                return $"on the screen under the HUD's {widget.Object}";
        }
        var depth = camera.WorldToScreen(Middle(text)).Z;
        var isOnTop = IsOnTop(text);
        foreach (var (label, labelBox, isHud, _, _) in texts.Texts)
        {
            if (TextGauge.IsWithin(label.Object, text.Object) || ScreenBoxes.Overlap(box, labelBox) <= Covered * area)
                continue;
            // The HUD is drawn over the world, what is drawn over the world over what lies in it, and of two drawn in one turn
            // the nearer over the farther.
            var isLabelOnTop = DrawnOnTop.IsOver(label.Object);
            if (isHud || isLabelOnTop && !isOnTop
                || isLabelOnTop == isOnTop && camera.WorldToScreen(label.Rect.WorldCenter).Z < depth)
                return $"on the screen under \"{label.Text}\"";
        }
        if (isOnTop)
            return null;
        if (tower.IsUnderTower(Middle(text)))
            return "on the screen under the tower";
        return StandsBefore(Middle(text), camera, player) is { } what ? $"on the screen behind {what}" : null;
    }

    /// <summary>
    /// Whether a text is drawn over the world, where nothing that stands there hides it: on the screen, on a billboard, or
    /// written in the world and lifted over it once it stepped off its place.
    /// </summary>
    private static bool IsOnTop(WorldText text) =>
        text.Object.GetInParents<Canvas>() is not { Space: CanvasSpace.World } || DrawnOnTop.IsOver(Area(text)!.Object);

    /// <summary>Whether the place that a text stands for shows, more than a sliver in from the screen's edge.</summary>
    private static bool IsInView(Vector3 place, Camera camera) => camera.WorldToScreen(place) is { Z: > 0 } pixel
        && pixel.X >= Inward && pixel.Y >= Inward && pixel.X <= Screen.Width - Inward && pixel.Y <= Screen.Height - Inward;

    /// <summary>
    /// What the thumb on the stick covers: the knob, drawn under the finger for as far as the stick reaches, and the finger.
    /// None while the finger is up, or on a button.
    /// </summary>
    private Rect? UnderThumb()
    {
        var input = Session.Input;
        if (!input.PointerDown || PointerRouter.WidgetAt(input.PointerPosition) is Control
            || World.Find<Joystick>() is not { IsLive: true, ShowsGraphics: true } stick)
            return null;
        var radius = stick.Radius * Knob;
        return new(input.PointerPosition - new Vector2(radius), new(2 * radius));
    }

    /// <summary>
    /// What of the world stands between the camera and a point of a text that the world's depth hides: a building, a car or
    /// somebody of the crew. The player's own courier and tower are judged apart, and what has faded to let the view through
    /// hides nothing.
    /// </summary>
    private static SceneObject? StandsBefore(Vector3 point, Camera camera, SceneObject player)
    {
        var eye = camera.Object.Position;
        var (way, length) = ((point - eye).Normalized, Vector3.Distance(point, eye));
        foreach (var renderer in Renderer.Live)
        {
            // Effects that pass, as confetti and trails are, hide nothing for long.
            if (renderer is not MeshRenderer || !renderer.IsLive
                || renderer.SharedMaterial is { Blend: not Blend.Opaque, Color.A: < 0.6f })
                continue;
            // Standing before the text, not behind it with a box that reaches over it.
            var bounds = renderer.Bounds;
            if (bounds.Max.Y < point.Y + Standing || Vector3.Distance(eye, bounds.Center) > length
                || Enters(bounds, eye, way) is not { } at || at > length - InFront
                || renderer.Object.IsWithin(player) || renderer.Object.GetInParents<CMealBase>() is not null)
                continue;
            return renderer.Object;
        }
        return null;
    }

    /// <summary>How far along a ray it enters a box; none when it misses.</summary>
    private static float? Enters(Bounds bounds, Vector3 from, Vector3 way)
    {
        var (near, far) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (origin, step, min, max) = (from[axis], way[axis], bounds.Min[axis], bounds.Max[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (origin < min || origin > max)
                    return null;
                continue;
            }
            var (a, b) = ((min - origin) / step, (max - origin) / step);
            (near, far) = (MathF.Max(near, MathF.Min(a, b)), MathF.Min(far, MathF.Max(a, b)));
            if (near > far)
                return null;
        }
        return near;
    }

    private static WidgetRect? Area(WorldText text) => text.Area ?? text.Object.Get<WidgetRect>();

    private static Vector3 Middle(WorldText text) => Area(text)?.WorldCenter ?? text.Object.Position;

    private void Hide(WorldText text, string why)
    {
        seen.Add(text);
        if (!hidden.TryGetValue(text, out var since))
            hidden[text] = since = (Now, why);
        Longest = MathF.Max(Longest, Now - since.Since);
    }

    private void End(WorldText text, (float Since, string Why) since)
    {
        if (Now - since.Since > WorthNoting)
            Note($"{Name(text)} lay {since.Why} for {Now - since.Since:0.0} s");
    }

    private static string Name(WorldText text) => text.Object.GetInParents<CClient>() is { } client
        ? $"the order bubble of {client.Object}"
        : $"the price at {text.Object.Position:0.0}";
}
