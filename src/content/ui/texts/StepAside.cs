namespace Tiffin.Content.UI;

/// <summary>Which way a rectangle on the screen steps off something.</summary>
public enum Side
{
    /// <summary>Whichever way is shortest.</summary>
    Any,
    Left,
    Right,
    Up,
    Down,
}

/// <summary>Something on the screen that a rectangle keeps off, and the way that it steps off it.</summary>
/// <param name="IsGround">
/// A place drawn on the ground, as a pad's mat: what lies over it where it stands may stay there, but what has to step for
/// anything never lands on it, where it would read as that place's own.
/// </param>
public readonly record struct Obstacle(Rect Area, Side Way = Side.Any, bool IsGround = false)
{
    /// <summary>The side that a push along an axis stands for: a widget of the HUD's band pushes one way only.</summary>
    public static Side Along(Vector2 push) =>
        MathF.Abs(push.X) >= MathF.Abs(push.Y) ? push.X > 0 ? Side.Right : push.X < 0 ? Side.Left : Side.Any
        : push.Y > 0 ? Side.Up : Side.Down;
}

/// <summary>
/// Where a rectangle on the screen goes to keep off what stands there: the nearest place clear of every obstacle and within
/// an area, where it fits there, reached by steps off what it would lie on. It knows nothing of the scene.
/// </summary>
public static class StepAside
{
    /// <summary>What steps aside stands this far clear of what it steps off, in pixels.</summary>
    public const float Gap = 10;

    // How many places are kept to try at most; a crowded screen gives up on the nearest and takes the least covered. Each
    // place that lies on a mat, a bubble or a building branches into four, so a row of houses' bubbles and mats in a corner
    // of the band fills a few dozen before the gap beyond them is reached.
    private const int Tries = 128;

    // The way that it has stepped already counts as this much shorter, so that one centred on what it steps off does not
    // swing from side to side.
    private const float Keep = 0.8f;

    private const float Rate = 16;

    /// <summary>The screen less a gap at its edges, which a text keeps within where it fits.</summary>
    public static Rect Within(Vector2 screen) => new(new(Gap), screen - new Vector2(2 * Gap));

    /// <summary>
    /// The move from <paramref name="home"/> to the nearest place clear of every obstacle and within
    /// <paramref name="within"/>; the ground counts only once it moves. One that steps off a widget with a way of its own steps
    /// only that way; where no place is clear, the one that lies on the fewest, the band's widgets first, is taken.
    /// </summary>
    public static Vector2 Wanted(Rect home, Vector2 stepped, ReadOnlySpan<Obstacle> obstacles, Rect within)
    {
        Span<Vector2> moves = stackalloc Vector2[Tries];
        Span<float> costs = stackalloc float[Tries];
        Span<bool> isDone = stackalloc bool[Tries];
        var (count, best, bestCovered) = (1, Vector2.Zero, int.MaxValue);
        moves[0] = IntoView(home, within);
        costs[0] = Cost(moves[0], stepped);
        isDone[0] = false;
        while (true)
        {
            var next = -1;
            for (var i = 0; i < count; i++)
            {
                if (!isDone[i] && (next < 0 || costs[i] < costs[next]))
                    next = i;
            }
            if (next < 0)
                return best;
            isDone[next] = true;
            var (move, at) = (moves[next], Moved(home, moves[next]));
            var isMoved = move != Vector2.Zero;
            var covered = Covered(at, obstacles, isMoved);
            // Every place tried is within the area already, where it fits.
            if (covered == 0)
                return move;
            if (covered < bestCovered)
                (best, bestCovered) = (move, covered);
            // Off each that it lies on: a step off the one alone may land on another, whose own step leads back.
            foreach (var off in obstacles)
            {
                if (!IsOn(at, off, isMoved))
                    continue;
                for (var side = Side.Left; side <= Side.Down; side++)
                {
                    if (off.Way != Side.Any && off.Way != side || count == Tries)
                        continue;
                    var step = Off(at, off.Area, side);
                    var then = move + step + IntoView(Moved(at, step), within);
                    if (IsTried(moves[..count], then))
                        continue;
                    (moves[count], costs[count], isDone[count]) = (then, Cost(then, stepped), false);
                    count++;
                }
            }
        }
    }

    /// <summary>
    /// Eases a step aside toward the one wanted, but keeps up at once with a view that carries it further under what it
    /// stepped off, and comes back at once once its place is out of sight, rather than ease back in under what it stepped off.
    /// </summary>
    public static Vector2 Eased(Vector2 shift, Vector2 wanted, bool isInView, float delta)
    {
        if (!isInView)
            return Vector2.Zero;
        var eased = Vector2.Lerp(shift, wanted, Maths.Damping(Rate, delta));
        return new(KeptUp(shift.X, wanted.X, eased.X), KeptUp(shift.Y, wanted.Y, eased.Y));
    }

    /// <summary>The move that brings a rectangle wholly within an area, along each axis on which it fits.</summary>
    public static Vector2 IntoView(Rect rect, Rect within)
    {
        static float Into(float min, float max, float from, float to) =>
            max - min > to - from ? 0 : min < from ? from - min : max > to ? to - max : 0;
        return new(
            Into(rect.Min.X, rect.Max.X, within.Min.X, within.Max.X), Into(rect.Min.Y, rect.Max.Y, within.Min.Y, within.Max.Y));
    }

    public static Rect Moved(Rect rect, Vector2 by) => new(rect.Min + by, rect.Size);

    private static float KeptUp(float from, float to, float eased) =>
        from * to > 0 && MathF.Abs(to) > MathF.Abs(from) ? to : eased;

    /// <summary>How many obstacles a rectangle lies on, a widget of the band counting for more.</summary>
    private static int Covered(Rect rect, ReadOnlySpan<Obstacle> obstacles, bool isMoved)
    {
        var covered = 0;
        foreach (var obstacle in obstacles)
        {
            if (IsOn(rect, obstacle, isMoved))
                covered += obstacle.Way == Side.Any ? 1 : Tries;
        }
        return covered;
    }

    /// <summary>Whether a rectangle lies on an obstacle: on the ground only where it has moved.</summary>
    private static bool IsOn(Rect rect, Obstacle obstacle, bool isMoved) =>
        obstacle.Area.Overlaps(rect) && !(obstacle.IsGround && !isMoved);

    private static float Cost(Vector2 move, Vector2 stepped) => move.Length() * (Vector2.Dot(move, stepped) > 0 ? Keep : 1);

    /// <summary>The move that takes a rectangle off another by one side, a gap clear of it.</summary>
    private static Vector2 Off(Rect rect, Rect off, Side side) => side switch
    {
        Side.Right => new(off.Max.X - rect.Min.X + Gap, 0),
        Side.Left => new(off.Min.X - rect.Max.X - Gap, 0),
        Side.Up => new(0, off.Max.Y - rect.Min.Y + Gap),
        _ => new(0, off.Min.Y - rect.Max.Y - Gap),
    };

    private static bool IsTried(ReadOnlySpan<Vector2> moves, Vector2 move)
    {
        foreach (var tried in moves)
        {
            if (Vector2.DistanceSquared(tried, move) < 1)
                return true;
        }
        return false;
    }
}
