using System.Runtime.InteropServices;

namespace Tiffin.Content.UI;

/// <summary>On the HUD: keeps its clear band clear of what is written in the world, once a frame.</summary>
public sealed class TextClearance : Component
{
    private readonly List<Obstacle> band = [], obstacles = [];
    private readonly List<Rect> badges = [];
    private readonly List<WorldText> needed = [];

    protected override void OnAfterFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        band.Clear();
        foreach (var widget in KeepClear.Live)
        {
            if (widget.IsSeen)
                band.Add(widget.AsObstacle);
        }
        badges.Clear();
        EdgeMarker.AddBadges(badges);
        var texts = WorldText.Live;
        foreach (var text in texts)
            text.Look(camera, band, badges);

        // What steps aside keeps off the band, the player's body and the guides, and each off those that went before it.
        obstacles.Clear();
        obstacles.AddRange(band);
        foreach (var body in BodyInView.Live)
        {
            if (body.OnScreen(camera) is { } area)
                obstacles.Add(new(area));
        }
        needed.Clear();
        foreach (var text in texts)
        {
            if (text.Rank == WorldText.Guide && text.IsInWorld && text.Seen is { } guide)
                obstacles.Add(new(guide));
            if (text.IsNeeded)
                Insert(text);
            else
                text.StandBack();
        }
        foreach (var text in needed)
        {
            text.StepOff(camera, CollectionsMarshal.AsSpan(obstacles));
            if (text.Seen is { } placed)
                obstacles.Add(new(placed));
        }

        for (var i = 0; i < texts.Count; i++)
            texts[i].FadeUnder(i);
        foreach (var text in texts)
            text.Show();
    }

    /// <summary>Keeps the needed texts in the order in which they step aside, with no sorting that allocates.</summary>
    private void Insert(WorldText text)
    {
        var at = needed.Count;
        while (at > 0 && text.GoesBefore(needed[at - 1]))
            at--;
        needed.Insert(at, text);
    }
}
