/*
 * Gives a subclass a lazily made pose and a place in one engine-wide set. Wake adds the object to
 * that set and Rest takes it out. At the Animation stage the projector calls Advance on those in
 * the set, with the frame's delta multiplied by Speed.
 */
namespace Tiffin.Platform.Animation;

/// <summary>What clip players and animators share: a pose, and a turn in each frame while they are live and playing.</summary>
public abstract class Animated : Component
{
    private protected Animated() { }

    public float Speed { get; set; } = 1;

    private protected Pose Pose => field ??= new(Object);

    protected override void OnDisable() => Rest();

    private protected void Wake() => Engine.Service<Projector>().Playing.Add(this);

    private protected void Rest() => Engine.Service<Projector>().Playing.Remove(this);

    private protected abstract void Advance(float seconds);

    private sealed class Projector : EngineService
    {
        public LiveSet<Animated> Playing { get; } = new();

        protected internal override void Run(FrameStage stage)
        {
            if (stage != FrameStage.Animation)
                return;
            foreach (var animated in Playing)
            {
                // A fault is reported against its own object, and the loop goes on to the next.
                try
                {
                    animated.Advance(Clock.Delta * animated.Speed);
                }
                catch (Exception exception)
                {
                    Faults.Report(exception, animated);
                }
            }
        }
    }
}
