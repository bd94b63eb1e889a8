/*
 * Moves a meal by routine: over a path point to a client, or into a walker's hands. Launch stops
 * the running flight and starts the new one, which calls Fly for its legs and Die to end with
 * DestroyMeal. The scale pop has its own routine, so it can run beside the flight.
 */
namespace Tiffin.Game.Delivery;

// Throws and the scale pop.
public abstract partial class CMealBase
{
    /// <summary>
    /// In seconds. HandOverTime equals MealFlightTime in CStore, which goes into the walker's
    /// waiting time, so change them together.
    /// </summary>
    private const float ThrowTime = 1, HandOverTime = 0.5f, LingerTime = 0.5f, PopTime = 0.8f;

    /// <summary>Played where a thrown meal lands.</summary>
    public required ParticleEmitter DeliveryEffect;

    public required TrailRenderer Trail;

    private Routine? DropCoroutine, ScaleCoroutine;

    public void Dropped2Client(Vector3 landingPos, Vector3 pathPoint) => Launch(DropCr(landingPos, pathPoint));

    public void Dropped2Walker(SceneObject target) => Launch(Drop2WalkerCr(target));

    public void StartScaleUpDownCr(float factor)
    {
        ScaleCoroutine?.Stop();
        ScaleCoroutine = StartRoutine(ScaleUpDownCr(factor));
    }

    private static Vector3 RandomSpin() => Rng.OnUnitSphere * Rng.Range(270f, 360f);

    private void Launch(IEnumerator<Wait> flight)
    {
        DropCoroutine?.Stop();
        mRigidbody.IsKinematic = true;
        DropCoroutine = StartRoutine(flight);
    }

    private IEnumerator<Wait> DropCr(Vector3 landingPos, Vector3 pathPoint)
    {
        Trail.IsEnabled = true;
        StartScaleUpDownCr(2);
        var spin = RandomSpin();
        // With the path point at height 3, a meal at height 1 takes two legs of 0.5 seconds, while
        // one at height 4 skips the point and flies straight to the landing in 1 second.
        var climbs = Object.Position.Y < pathPoint.Y;
        if (climbs)
            yield return Wait.For(Fly(() => pathPoint, ThrowTime / 2, spin));
        yield return Wait.For(Fly(() => landingPos, climbs ? ThrowTime / 2 : ThrowTime, spin));
        DeliveryEffect.Play();
        yield return Wait.For(Die());
    }

    private IEnumerator<Wait> Drop2WalkerCr(SceneObject target)
    {
        // The target is read anew on each frame, so the meal follows a walker who moves; parenting
        // it afterwards carries it along while it lingers.
        yield return Wait.For(Fly(() => target.Position, HandOverTime, RandomSpin()));
        Object.SetParent(target);
        yield return Wait.For(Die());
    }

    // The ends are blended as vectors from the world's origin, which bows the leg a little.
    private IEnumerator<Wait> Fly(Func<Vector3> end, float duration, Vector3 spin)
    {
        var start = Object.Position;
        for (var time = 0f; time < duration;)
        {
            time += Clock.Delta;
            Object.Position = Maths.Slerp(start, end(), time / duration);
            Object.LocalEuler += spin * Clock.Delta;
            yield return Wait.NextFrame;
        }
        // The last step can overshoot: with frames of 0.2 seconds and a duration of 0.5, time ends
        // at 0.6, a ratio of 1.2. This sets the exact end.
        Object.Position = end();
    }

    private IEnumerator<Wait> Die()
    {
        yield return Wait.Seconds(LingerTime);
        DestroyMeal();
    }

    private IEnumerator<Wait> ScaleUpDownCr(float factor)
    {
        for (var time = Clock.Delta; time < PopTime; time += Clock.Delta)
        {
            // Works from InitialScale, not the present scale, so a pop restarted halfway does not
            // build on the last one.
            Object.LocalScale = InitialScale * factor * Easing.ElasticOutBig(time / PopTime);
            yield return Wait.NextFrame;
        }
        Object.LocalScale = InitialScale;
    }
}
