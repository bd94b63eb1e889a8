namespace Tiffin.Playtest;

/// <summary>
/// Counts texts that lay under another text or a HUD widget drawn after them for more than half a second, and HUD texts cut
/// off by the edge of the screen or of what clips them. A text that floats over the HUD for a moment, as a reward that flies
/// to the counter or a message that rises, is judged as one of the world's: it clashes with any widget that it crosses. A
/// world label that crosses the edge of the screen as the view moves is no clash.
/// </summary>
public sealed class TextGauge(PlaySession session) : Gauge(session)
{
    private const float LookEvery = 0.1f, Lasting = 0.5f, Faint = 0.25f, Hides = 0.8f, Covered = 0.25f, Slack = 2;

    // What covers much of the screen is a backdrop or a veil, not a widget that a text could lie under.
    private const float Backdrop = 0.4f;

    // With the order in which each is drawn: of two in the HUD, the later lies on top.
    private readonly List<(Label Label, Rect Box, bool IsHud, bool Floats, int Turn)> texts = [];
    private readonly List<(Graphic Graphic, Rect Box, int Turn, float Opacity)> widgets = [];
    // Stand-ins for the second party of a clash that has only one text.
    private static readonly object Cut = new(), UnderHud = new();

    private readonly Dictionary<(Component, object), (float Since, bool IsCounted)> clashes = [];
    private readonly HashSet<(Component, object)> seen = [];
    // The HUD's templates of floating texts.
    private readonly List<SceneObject> floaters = [];
    private float nextLook;

    public int Count { get; private set; }

    /// <summary>When the texts and the HUD's widgets were last looked at: every tenth of a second.</summary>
    public float SurveyedAt { get; private set; } = float.NegativeInfinity;

    /// <summary>The texts that show, with their boxes on the screen and the order in which each is drawn.</summary>
    public IReadOnlyList<(Label Label, Rect Box, bool IsHud, bool Floats, int Turn)> Texts => texts;

    /// <summary>The widgets of the HUD that a text could lie under, with how opaque each is drawn.</summary>
    public IReadOnlyList<(Graphic Graphic, Rect Box, int Turn, float Opacity)> Widgets => widgets;

    protected override void Observe()
    {
        if (Now < nextLook)
            return;
        nextLook = Now + LookEvery;
        Survey();
        SurveyedAt = Now;
        seen.Clear();
        if (PlaySession.Level is { IsGameStarted: true })
            Compare();
        foreach (var key in clashes.Keys.Where(key => !seen.Contains(key)).ToList())
            clashes.Remove(key);
    }

    private void Survey()
    {
        texts.Clear();
        widgets.Clear();
        var (screen, turn) = (new Rect(Vector2.Zero, Screen.Size), 0);
        FindFloaters();
        var canvases = World.FindAll<Canvas>()
            .Where(canvas => canvas.IsLive && canvas.Object.Parent?.GetInParents<Canvas>() is null)
            .OrderBy(canvas => canvas.Space == CanvasSpace.Screen ? canvas.Order : int.MinValue);
        foreach (var canvas in canvases)
        {
            var isHud = canvas.Space == CanvasSpace.Screen;
            foreach (var graphic in canvas.Object.GetAllInChildren<Graphic>())
            {
                turn++;
                var opacity = ScreenBoxes.Opacity(graphic);
                if (graphic is Joystick or CanvasParticles
                    || graphic.Object.GetInParents<Joystick>() is not null
                    || opacity < Faint)
                    continue;
                if (graphic is Label label)
                {
                    if (!string.IsNullOrWhiteSpace(label.Text) && ScreenBoxes.Of(label, ScreenBoxes.TextArea(label)) is { } box
                        && (isHud || ScreenBoxes.Overlap(box, screen) > 0))
                        texts.Add((label, box, isHud, isHud && Floats(label), turn));
                }
                else if (isHud && graphic is not Image { Sprite: null } && ScreenBoxes.Drawn(graphic) is { } box
                    && ScreenBoxes.Area(box) < Backdrop * ScreenBoxes.Area(screen) && ScreenBoxes.Overlap(box, screen) > 0)
                    widgets.Add((graphic, box, turn, opacity));
            }
        }
    }

    private void FindFloaters()
    {
        floaters.Clear();
        if (World.Find<CGameplayUIBase>() is not { } hud)
            return;
        foreach (var template in (ReadOnlySpan<SceneObject?>)
            [hud.RewardText?.Object, hud.RewardTextVeryImportant?.Object, hud.BonusText?.Object, hud.DynamicTextObject])
        {
            if (template is not null)
                floaters.Add(template);
        }
    }

    /// <summary>
    /// Whether a HUD text is, or is in, a copy of a floating text's template, as the pool that handed it out knows.
    /// </summary>
    private bool Floats(Label label)
    {
        for (var item = label.Object; item is not null; item = item.Parent)
        {
            if (item.Get<CObjectPoolingSystem.CPooledObjectTag>()?.SourceObject is { } template && floaters.Contains(template))
                return true;
        }
        return false;
    }

    /// <summary>
    /// A world text under the HUD, or a floating text over a widget of it, is one clash whatever covers it; two texts of the
    /// world, or two of the HUD, that lie over each other are one clash a pair.
    /// </summary>
    private void Compare()
    {
        for (var i = 0; i < texts.Count; i++)
        {
            var (label, box, isHud, floats, turn) = texts[i];
            if (isHud && CutBy(label, box) is { } edge)
                Hold(label, Cut, $"\"{label.Text}\" is cut off by {edge}");
            for (var j = i + 1; j < texts.Count; j++)
            {
                var (other, otherBox, isOtherHud, _, _) = texts[j];
                if (isHud == isOtherHud && ScreenBoxes.Overlap(box, otherBox)
                    > Covered * MathF.Min(ScreenBoxes.Area(box), ScreenBoxes.Area(otherBox)))
                    Hold(label, other, $"\"{label.Text}\" and \"{other.Text}\" lie over each other");
            }
            if (HudOver(label, box, isHud && !floats ? turn : 0, withTexts: !isHud) is { } cover)
                Hold(label, UnderHud, $"\"{label.Text}\" lies under the HUD's {cover}");
        }
    }

    /// <summary>
    /// What of the HUD covers a text: anything of it covers a text of the world or a floating one, and what is drawn after a
    /// HUD text covers that unless it only tints it, as a veil over a locked row does. A HUD text over a floating one is
    /// counted as a pair.
    /// </summary>
    private string? HudOver(Label text, Rect box, int after, bool withTexts)
    {
        foreach (var (widget, widgetBox, turn, opacity) in widgets)
        {
            if (turn > after && (after == 0 || opacity >= Hides) && !IsWithin(widget.Object, text.Object)
                && ScreenBoxes.Overlap(box, widgetBox) > Covered * ScreenBoxes.Area(box))
                return $"{widget.Object}";
        }
        if (!withTexts)
            return null;
        foreach (var (label, labelBox, isHud, _, _) in texts)
        {
            if (isHud && ScreenBoxes.Overlap(box, labelBox) > Covered * ScreenBoxes.Area(box))
                return $"\"{label.Text}\"";
        }
        return null;
    }

    public static bool IsWithin(SceneObject item, SceneObject holder)
    {
        for (var parent = item.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == holder)
                return true;
        }
        return false;
    }

    /// <summary>The edge that cuts a HUD text, if one does: the screen's, or that of a clipping area around it.</summary>
    private static string? CutBy(Label label, Rect box)
    {
        if (box.Min.X < -Slack || box.Min.Y < -Slack || box.Max.X > Screen.Width + Slack || box.Max.Y > Screen.Height + Slack)
            return "the screen";
        for (var item = label.Object.Parent; item is not null; item = item.Parent)
        {
            if (((Widget?)item.Get<ClipArea>() ?? item.Get<ScrollView>()) is not { } clip
                || ScreenBoxes.Of(clip, clip.Rect.LocalRect) is not { } area)
                continue;
            if (box.Min.X < area.Min.X - Slack || box.Min.Y < area.Min.Y - Slack
                || box.Max.X > area.Max.X + Slack || box.Max.Y > area.Max.Y + Slack)
                return $"{item}";
        }
        return null;
    }

    private void Hold(Component one, object other, string what)
    {
        var key = (one, other);
        seen.Add(key);
        if (!clashes.TryGetValue(key, out var clash))
        {
            clashes[key] = (Now, false);
            return;
        }
        if (clash.IsCounted || Now - clash.Since <= Lasting)
            return;
        clashes[key] = clash with { IsCounted = true };
        Count++;
        Note(what);
    }
}
