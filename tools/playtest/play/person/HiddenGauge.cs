using Tiffin.Content.UI;

namespace Tiffin.Playtest;

/// <summary>
/// The longest time that a text the player needs lay on the screen but could not be read: the bubble of an open order, or the
/// price of a zone or a station near the character. It cannot be read while the game fades it (under the HUD's clear band,
/// or under another text), or while a widget of the HUD, another text or the tower lies over it.
/// </summary>
public sealed class HiddenGauge(PlaySession session, TextGauge texts, CoverGauge tower) : Gauge(session)
{
    // Metres from the character within which a price is needed, and the share of a text that, covered, hides it.
    private const float Near = 10, Covered = 0.25f, Hides = 0.8f, WorthNoting = 2;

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
                if (IsNeeded(text, player) && Area(text)?.OnScreen(camera) is { } box && ScreenBoxes.IsOnScreen(box.Center)
                    && WhyHidden(text, box, camera) is { } why)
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

    private string? WhyHidden(WorldText text, Rect box, Camera camera)
    {
        if (text.IsCovered || text.Fade is { Alpha: < 0.5f })
            return "faded";
        var area = ScreenBoxes.Area(box);
        foreach (var (widget, widgetBox, _, opacity) in texts.Widgets)
        {
            if (opacity >= Hides && ScreenBoxes.Overlap(box, widgetBox) > Covered * area)
                return $"under the HUD's {widget.Object}";
        }
        var depth = camera.WorldToScreen(Middle(text)).Z;
        foreach (var (label, labelBox, isHud, _, _) in texts.Texts)
        {
            if (TextGauge.IsWithin(label.Object, text.Object) || ScreenBoxes.Overlap(box, labelBox) <= Covered * area)
                continue;
            // The HUD is drawn over the world, and in the world the nearer over the farther.
            if (isHud || camera.WorldToScreen(label.Rect.WorldCenter).Z < depth)
                return $"under \"{label.Text}\"";
        }
        return tower.IsUnderTower(Middle(text)) ? "under the tower" : null;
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
            Note($"{Name(text)} lay on the screen {since.Why} for {Now - since.Since:0.0} s");
    }

    private static string Name(WorldText text) => text.Object.GetInParents<CClient>() is { } client
        ? $"the order bubble of {client.Object}"
        : $"the price at {text.Object.Position:0.0}";
}
