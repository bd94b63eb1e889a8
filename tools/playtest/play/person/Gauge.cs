namespace Tiffin.Playtest;

/// <summary>Reads the scene after every frame and keeps the worst of one thing that a newcomer would meet.</summary>
public abstract class Gauge
{
    protected Gauge(PlaySession session)
    {
        Session = session;
        session.Stepped += Observe;
    }

    private Joystick? stick;

    protected PlaySession Session { get; }

    protected float Now => Session.Seconds;

    /// <summary>The courier or the gardener, once the level runs.</summary>
    protected static SceneObject? Player => PlaySession.Level is { IsGameStarted: true } level
        ? level.Player?.Object ?? level.MainPlayer?.Object
        : null;

    /// <summary>Whether the game itself holds the player still just now: a pause at a station, a stop it asked for.</summary>
    protected static bool IsHeldByTheGame(SceneObject player) =>
        player.Get<NavAgent>() is { IsStopped: true } || player.Get<CBotanistBase>() is { CurrentSpeed: < 0.01f };

    /// <summary>Whether the stick under the finger is off its dead centre.</summary>
    protected bool IsStickPushed()
    {
        if (!Session.Input.PointerDown)
            return false;
        if (stick is not { IsDestroyed: false })
            stick = World.Find<Joystick>();
        return stick is { } found && found.Value.Length() > Rest.DeadZone;
    }

    protected abstract void Observe();

    protected void Note(string what) => Console.WriteLine($"{TimeSpan.FromSeconds(Now):h\\:mm\\:ss}  {what}");
}

/// <summary>
/// The longest time that the player stayed within a stride while the stick was pushed, unless the game held it, and no
/// longer than the game says it holds: a stop it asked for (the tutorial's at its restaurants and its first upgrade pad), a
/// refill at a station, a swing of the sickle, or a panel's question, which waits for its answer.
/// </summary>
public sealed class StuckGauge(PlaySession session) : Gauge(session)
{
    /// <summary>No hold of the game is fair for longer than this to somebody pushing the stick, whatever it states.</summary>
    public const float LongestHold = 2;

    private const float Within = 0.3f, WorthNoting = 1;

    private (Vector3 Place, float Since)? held;
    private (float Since, float Seconds)? hold;

    public float Longest { get; private set; }

    /// <summary>The seconds for which the game says it holds the player still just now; none while it does not.</summary>
    public static float? StatedHold(SceneObject player)
    {
        if (player.Get<CPlayerDelivery>() is { IsHeld: true } courier)
            return courier.HeldSeconds;
        if (player.Get<CBotanistBase>() is not { } gardener)
            return null;
        if (gardener.IsQuestionPending)
            return float.PositiveInfinity;
        if (gardener.IsSpeedLocked)
            return CBotanistBase.RefillPause;
        return gardener.IsCuttingInProgress ? LongestHold : null;
    }

    protected override void Observe()
    {
        var player = Player;
        if (player is null || StatedHold(player) is not { } stated)
            hold = null;
        else
            hold ??= (Now, MathF.Min(stated, LongestHold));
        if (player is null || !IsStickPushed() || hold is { } game && Now - game.Since < game.Seconds)
        {
            End();
            return;
        }
        var place = player.Position;
        if (held is not { } rest || Vector3.Distance(rest.Place, place) > Within)
        {
            End();
            held = (place, Now);
        }
        else
            Longest = MathF.Max(Longest, Now - rest.Since);
    }

    private void End()
    {
        if (held is { } rest && Now - rest.Since > WorthNoting)
            Note($"held for {Now - rest.Since:0.0} s at {rest.Place:0.0} with the stick pushed");
        held = null;
    }
}

/// <summary>
/// The longest time that a guide arrow pointed well away from the way to what it means, as a person walks it: pulled tight
/// round whatever stands between, as a post on the near edge of a station's pad, and looked along a few steps on. A way that
/// first bends away from where it leads, as round the far side of a corner that the player stands beside, is not one.
/// </summary>
public sealed class ArrowGauge(PlaySession session) : Gauge(session)
{
    private const float Away = 60, Arrived = 1.5f, CornerReach = 0.6f, LookAhead = 1.5f, WorthNoting = 0.5f;

    private readonly NavPath way = new();
    private float? since;
    private Vector3 meant;

    public float Longest { get; private set; }

    protected override void Observe()
    {
        if (Player is not { } player || GuideArrow.Shown() is not { } arrow || Leg(player, arrow.Target) is not { } leg)
        {
            End();
            return;
        }
        var off = MathF.Acos(float.Clamp(Vector3.Dot(arrow.Heading, leg), -1, 1)) * Maths.RadToDeg;
        if (off <= Away)
        {
            End();
            return;
        }
        (since, meant) = (since ?? Now, arrow.Target);
        Longest = MathF.Max(Longest, Now - since.Value);
    }

    private Vector3? Leg(SceneObject player, Vector3 target)
    {
        var from = player.Position;
        if (CMath.GetXZPlaneDistance(from, target) < Arrived || player.Get<NavAgent>() is not { } agent
            || !agent.FindPath(target, way, berth: 0))
            return null;
        // Looked along through the bends at hand, but not past the first one further off, which is still to be walked to.
        var corners = way.Corners;
        var left = LookAhead;
        for (var i = 1; i < corners.Length; i++)
        {
            var step = CMath.GetXZPlaneDistance(corners[i - 1], corners[i]);
            if (step >= left || CMath.GetXZPlaneDistance(corners[i], from) > CornerReach || i == corners.Length - 1)
                return (Vector3.Lerp(corners[i - 1], corners[i], MathF.Min(1, left / step)) - from).Flat.Normalized;
            left -= step;
        }
        return null;
    }

    // Named by the place that it meant while it pointed away, which the next errand may already have replaced.
    private void End()
    {
        if (since is { } start && Now - start > WorthNoting)
            Note($"the guide arrow pointed away for {Now - start:0.0} s, toward {meant:0.0}");
        since = null;
    }
}
