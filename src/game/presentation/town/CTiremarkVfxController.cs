/*
 * Compares the owner's heading with that of the previous frame to get a turning rate, and starts
 * or ends a pooled particle effect by it. An ended effect is detached and given a life controller;
 * until its notifier clears EffectObj, no new effect can start.
 */
namespace Tiffin.Game.Presentation;

/// <summary>Lays tyre marks from the moment a vehicle turns hard until it runs straight again.</summary>
public sealed class CTiremarkVfxController : Component
{
    // In degrees a second.
    private const float SkidRate = 180, StraightRate = 5;
    private const float FadeTime = 1;

    public required SceneObject TiremarkTransform;
    public required SceneObject Owner;

    private Vector3 PrevForward;

    public SceneObject? EffectObj { get; private set; }
    public ParticleEmitter? mTiremarkEffect { get; private set; }
    public bool IsKillInProgress { get; private set; }

    /// <summary>Frames watched so far.</summary>
    public int Count { get; private set; }

    public void CreateEffect()
    {
        EffectObj = Current.TakeFromPool(Need(Current.Effects.TiremarkEffect), TiremarkTransform.Position);
        EffectObj.SetParent(TiremarkTransform);
        mTiremarkEffect = EffectObj.Require<ParticleEmitter>();
        mTiremarkEffect.Play();
    }

    /// <summary>Leaves the marks on the road to fade.</summary>
    public void HandleEffectKill()
    {
        if (IsKillInProgress || EffectObj is null)
            return;
        EffectObj.SetParent(null);
        EffectObj.Add(new CLifeController { LifeTimeSec = FadeTime, LifeTimeNotifier = OnEffectKilled });
        IsKillInProgress = true;
    }

    public void OnEffectKilled(SceneObject effect) => (IsKillInProgress, EffectObj) = (false, null);

    protected override void OnFrame()
    {
        var forward = Owner.Forward;
        // The first frame has no earlier heading to compare with, and a zero frame time would
        // divide by zero.
        if (Count > 0 && Clock.Delta > 0)
        {
            // Four degrees in a sixtieth of a second is 240 a second, enough to start marks. Rates
            // from 5 to 180 change nothing, which prevents flicker around a single threshold.
            var rate = Vector3.Angle(PrevForward, forward) / Clock.Delta;
            if (rate > SkidRate && EffectObj is null)
                CreateEffect();
            else if (rate < StraightRate)
                HandleEffectKill();
        }
        PrevForward = forward;
        Count++;
    }
}
