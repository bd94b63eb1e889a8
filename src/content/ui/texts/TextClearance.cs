using System.Runtime.InteropServices;

namespace Tiffin.Content.UI;

/// <summary>On the HUD: keeps its clear band clear of what is written in the world, once a frame.</summary>
public sealed class TextClearance : Component
{
    private readonly List<Obstacle> band = [], obstacles = [], around = [], hiders = [];
    private readonly List<(KeepInSight Place, Rect Area)> mats = [];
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

        // What steps aside keeps off the band, the player's body and the guides, and each off those that went before it; what
        // is written in the world also keeps from behind what stands up in it, and lands on no place drawn on the ground but
        // its own.
        mats.Clear();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var place in KeepInSight.Live)
        {
            if (place.Area.OnScreen(camera) is { } area && area.Overlaps(screen))
                mats.Add((place, area));
        }
        hiders.Clear();
        foreach (var hider in HidesBehind.Live)
        {
            if (hider.OnScreen(camera) is { } area && area.Overlaps(screen))
                hiders.Add(new(area));
        }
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
            text.StepOff(camera, CollectionsMarshal.AsSpan(Around(text)));
            if (text.Seen is { } placed)
                obstacles.Add(new(placed));
        }

        for (var i = 0; i < texts.Count; i++)
            texts[i].FadeUnder(i);
        foreach (var text in texts)
            text.Show();
    }

    /// <summary>
    /// What one text keeps off: the obstacles, and for one written in the world what would hide it and the mats of other places.
    /// </summary>
    private List<Obstacle> Around(WorldText text)
    {
        if (!text.IsInWorld)
            return obstacles;
        around.Clear();
        around.AddRange(obstacles);
        around.AddRange(hiders);
        foreach (var (place, area) in mats)
        {
            if (place != text.Place)
                around.Add(new(area, IsGround: !text.KeepsOffMats));
        }
        return around;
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
