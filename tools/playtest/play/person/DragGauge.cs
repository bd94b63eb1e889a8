namespace Tiffin.Playtest;

/// <summary>
/// Counts drags that began off every button, pulled well past the stick's dead centre, and moved nothing because the stick
/// never took them up. A stick that takes a drag against a wall is held, which the stuck gauge measures.
/// </summary>
public sealed class DragGauge(PlaySession session) : Gauge(session)
{
    // Pixels that a drag must pull, and seconds that it must be pulled, to be meant.
    private const float Pull = 40, Meant = 0.3f, Moved = 0.05f;

    private Drag? drag;
    private float last;

    public int Count { get; private set; }

    protected override void Observe()
    {
        var (input, frame) = (Session.Input, Now - last);
        last = Now;
        if (!input.PointerDown)
        {
            if (drag is { Pulled: >= Meant, HasMoved: false, IsExcused: false, Pushed: < Meant } dead)
            {
                Count++;
                Note($"a drag from {dead.From:0} moved nothing");
            }
            drag = null;
            return;
        }
        if (Player is not { } player)
        {
            drag = null;
            return;
        }
        if (drag is null)
        {
            drag = new(input.PointerPosition, player.Position)
            {
                IsExcused = PointerRouter.WidgetAt(input.PointerPosition) is Control,
            };
            return;
        }
        if (Vector3.Distance(player.Position, drag.Start) > Moved)
            drag.HasMoved = true;
        if (IsHeldByTheGame(player))
            drag.IsExcused = true;
        if (Vector2.Distance(input.PointerPosition, drag.From) > Pull)
            drag.Pulled += frame;
        if (IsStickPushed())
            drag.Pushed += frame;
    }

    private sealed record Drag(Vector2 From, Vector3 Start)
    {
        public bool IsExcused { get; set; }
        public bool HasMoved { get; set; }
        public float Pulled { get; set; }
        public float Pushed { get; set; }
    }
}
