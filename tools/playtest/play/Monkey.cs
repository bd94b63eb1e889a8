using static Tiffin.Platform.Input.Key;

namespace Tiffin.Playtest;

/// <summary>Drags, taps and types at random, on frames of wildly uneven length.</summary>
public sealed class Monkey(PlaySession session)
{
    private const float ShortestFrame = 0.004f, LongestFrame = 0.25f;

    // The last key of each goes down after the others. Coins come often, so that there is something to spend.
    private static readonly Key[][] Chords =
    [
        [LeftShift, C], [LeftShift, C], [LeftShift, C], [LeftShift, C], [LeftShift, T], [LeftShift, A],
        [LeftShift, RightShift, R], [RightShift, O], [LeftShift, O, P], [LeftCommand, LeftShift, F], [A, R], [A, I], [N], [B],
        [Escape],
    ];

    // These end the level or wipe the save, so they come seldom: play must get somewhere in between.
    private static readonly Key[][] Upheavals =
        [[LeftShift, S], [LeftShift, R], [LeftShift, B], [LeftShift, Backspace], [R, T], [LeftShift, LeftCommand, D]];

    private readonly Random chance = session.Chance;

    public void Play()
    {
        while (true)
        {
            Action act = chance.Next(100) switch
            {
                < 22 => Drag,
                < 50 => Lunge,
                < 60 => () => Tap(AnyPixel()),
                < 78 => TapControl,
                < 86 => () => Pass(Between(0.2f, 2)),
                < 98 => () => Type(Any(Chords)),
                < 99 => () => Type([.. Enumerable.Range(0, 3).Select(_ => Any(Enum.GetValues<Key>()))]),
                _ => () => Type(Any(Upheavals)),
            };
            act();
        }
    }

    /// <summary>Sometimes ends with the pointer still down, so that what follows happens in mid-drag.</summary>
    private void Drag()
    {
        var from = AnyPixel();
        Hold(from, 0);
        for (var turns = chance.Next(1, 4); turns > 0; turns--)
            Hold(from + AnyPixel() - AnyPixel(), Between(0.05f, 1.5f));
        if (chance.Next(4) > 0)
            Lift();
    }

    /// <summary>Makes for any trigger for a while. Aimless drags alone would hardly leave the start.</summary>
    private void Lunge()
    {
        // By kind first, or the few markers would drown among the pedestrians and coins.
        var kinds = World.FindAll<Collider>()
            .Where(collider => collider.IsTrigger)
            .GroupBy(collider => (collider.Object.Layer, collider.Object.Tag, collider.Object.Components[^1].GetType()))
            .ToList();
        if (kinds.Count == 0 || World.FindAllTagged(CProductSpecificItemTags.MainPlayerTag) is not [var player, ..])
            return;
        var (agent, goal, path) = (player.Require<NavAgent>(), Any([.. Any(kinds)]).Bounds.Center, new NavPath());
        var stick = new Vector2(Screen.Width, Screen.Height) / 2;
        Lift();
        Hold(stick, 0);
        var until = session.Seconds + Between(2, 10);
        while (session.Seconds < until && agent.FindPath(goal, path) && path.Length > 2.5f)
            Hold(stick + (path.Corners[1] - player.Position).XZ.Normalized * 200, 0);
        Lift();
        Pass(Between(0, 3));
        if (World.Find<CUpgradeButton>() is not null)
            TapControl();
    }

    private void TapControl()
    {
        if (World.FindAll<Pressable>() is not [_, ..] controls)
            return;
        var pixel = Hand.PixelOf(Any(controls));
        for (var taps = chance.Next(1, 4); taps > 0; taps--)
            Tap(pixel);
    }

    private void Tap(Vector2 pixel)
    {
        Lift();
        Hold(pixel, 0);
        Lift();
    }

    private void Type(Key[] chord)
    {
        foreach (var keys in (KeySet[])[KeySet.Of(chord.AsSpan(..^1)), KeySet.Of(chord), default])
        {
            session.Input = session.Input with { Keys = keys };
            Pass(0);
        }
    }

    private void Hold(Vector2 pixel, float seconds)
    {
        session.Input = session.Input with { PointerPosition = pixel, PointerDown = true };
        Pass(seconds);
    }

    private void Lift()
    {
        session.Input = session.Input with { PointerDown = false };
        Pass(0);
    }

    /// <summary>At least one frame. Lengths are even on a logarithmic scale, so short ones are well tried too.</summary>
    private void Pass(float seconds)
    {
        var until = session.Seconds + seconds;
        do
            session.Step(ShortestFrame * MathF.Pow(LongestFrame / ShortestFrame, chance.NextSingle()));
        while (session.Seconds < until);
    }

    /// <summary>On the screen, or a little beyond its edges.</summary>
    private Vector2 AnyPixel() => new(Screen.Width * Between(-0.05f, 1.05f), Screen.Height * Between(-0.05f, 1.05f));

    private float Between(float least, float most) => float.Lerp(least, most, chance.NextSingle());

    private T Any<T>(IReadOnlyList<T> items) => items[chance.Next(items.Count)];
}
