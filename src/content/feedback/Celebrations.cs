namespace Tiffin.Content.Feedback;

/// <summary>
/// Answers what the player buys. It goes by the purchases themselves, so what was bought before is simply there.
/// </summary>
public sealed class Celebrations : Component, IObserver
{
    private const float WaveMetresASecond = 45;

    public required ParticleEmitter Confetti;

    public void UpdateObserver(CObserverArgs obj)
    {
        if (obj is CUnlockableResourceUnlockedObserverArgs { UnlockableResourceManager: { } zone })
            Celebrate(zone);
        else
            Sounds.Purchase.Play();
    }

    protected override void OnCreate()
    {
        CSOA.Subscribe(CGameSubjects.UnlockableResourceUnlocked, this, true);
        CSOA.Subscribe(CGameSubjects.UpgradableUpgraded, this, true);
    }

    private void Celebrate(CUnlockableResourceManager zone)
    {
        Confetti.Object.Position = zone.Object.Position;
        Confetti.Play();
        Sounds.Unlock.Play();
        foreach (var spring in zone.TargetObjects.SelectMany(opened => opened.Target.GetAllInChildren<SpringUp>()))
            spring.Play(delay: Vector3.Distance(spring.Object.Position, zone.Object.Position) / WaveMetresASecond);
    }
}

/// <summary>
/// Makes its object spring out of the ground when a zone opens it, or something that it is under. It goes on a model alone:
/// colliders and navigation shapes must not grow with it.
/// </summary>
public sealed class SpringUp : Component
{
    private const float Seconds = 0.8f, Tiny = 0.001f;

    private static readonly Curve Height = Curve.Eased((0, Tiny), (0.35f, 1.3f), (0.6f, 0.88f), (0.8f, 1.05f), (1, 1));
    private static readonly Curve Width = Curve.Eased((0, Tiny), (0.3f, 0.85f), (0.6f, 1.08f), (0.8f, 0.97f), (1, 1));

    private Vector3? fullScale;

    public void Play(float delay = 0)
    {
        if (IsLive && fullScale is null)
            StartRoutine(Grow(Object.LocalScale, Clock.Now + delay));
    }

    protected override void OnDisable() => Settle();

    private IEnumerator<Wait> Grow(Vector3 scale, float start)
    {
        fullScale = scale;
        for (float share; (share = (Clock.Now - start) / Seconds) < 1;)
        {
            Object.LocalScale = scale * new Vector3(Width.Evaluate(share), Height.Evaluate(share), Width.Evaluate(share));
            yield return Wait.NextFrame;
        }
        Settle();
    }

    private void Settle() => (Object.LocalScale, fullScale) = (fullScale ?? Object.LocalScale, null);
}
