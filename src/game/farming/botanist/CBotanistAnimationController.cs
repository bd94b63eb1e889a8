/*
 * Stands between the botanist's rules and its animator. Calls such as Walk or Cut leave a single
 * animator parameter true, and some start a sound too. In return, marks published by the motion
 * behaviours reach UpdateObserver, which raises ready flags. A flag stays up until the work
 * methods of CBotanistBase act on it and lower it, so the mark and the work need not fall in the
 * same frame.
 */
namespace Tiffin.Game.Farming;

/// <summary>Steers a botanist's animator, plays its tool sounds, and turns the animation's marks into ready flags.</summary>
public sealed class CBotanistAnimationController : Component, IObserver
{
    public required Animator mAnimator;
    /// <summary>
    /// Marks raise the seed flag and both cut flags. No mark raises IsReadyToDig, which
    /// CBotanistBase.Dig reads together with DigPosition and then lowers.
    /// </summary>
    public bool IsReadyToDig, IsReadyToSeed, IsReadyToCut, IsReadyToStartCut, IsReadyToWater = true;

    /// <summary>Where the hoe last struck the field.</summary>
    public Vector3 DigPosition;

    public bool HapticFeedbackEnabled;
    public bool IsAudioEnabled;
    public CBotanistAudioManager? AudioManager;

    /// <summary>
    /// Null when no manager is set or it is disabled, which turns the play methods below into
    /// silent no-ops.
    /// </summary>
    private CBotanistAudioManager? Sounds => AudioManager is { IsEnabled: true } ? AudioManager : null;

    public bool GetIsReadyToDig() => IsReadyToDig;
    public void SetIsReadyToDig(bool isReady) => IsReadyToDig = isReady;
    public bool GetIsReadyToSeed() => IsReadyToSeed;
    public void SetIsReadyToSeed(bool isReady) => IsReadyToSeed = isReady;
    public bool GetIsReadyToCut() => IsReadyToCut;
    public void SetIsReadyToCut(bool isReady) => IsReadyToCut = isReady;
    public bool GetIsReadyToStartCut() => IsReadyToStartCut;
    public void SetIsReadyToStartCut(bool isReady) => IsReadyToStartCut = isReady;
    public bool GetIsReadyToWater() => IsReadyToWater;
    public void SetIsReadyToWater(bool isReady) => IsReadyToWater = isReady;
    public Vector3 GetDigPosition() => DigPosition;
    public void SetDigPosition(Vector3 position) => DigPosition = position;
    public void SetHapticFeedbackEnabled(bool isEnabled) => HapticFeedbackEnabled = isEnabled;
    public void SetIsAudioEnabled(bool isEnabled) => IsAudioEnabled = isEnabled;
    public void SetBotanistAudioManager(CBotanistAudioManager? sounds) => AudioManager = sounds;
    public bool GetIsAudioEnabled() => Sounds is not null;

    public bool GetIsSeeding() => mAnimator.GetBool(CParamName.Seed);
    public bool GetIsWatering() => mAnimator.GetBool(CParamName.Water);
    /// <summary>
    /// CBotanistBase.DetermineSpeed reads this back and holds a harvester on the field at speed 0
    /// while it is true, so showing another parameter is what lets him walk again.
    /// </summary>
    public bool GetIsCutting() => mAnimator.GetBool(CParamName.Cut);

    public void Idle() => Show(CParamName.Idle);
    public void Walk() => Show(CParamName.FreeWalking);
    public void DigWalkingEnable() => Show(CParamName.DigWalking);
    public void Dig() => Show(CParamName.Dig);
    public void SeedWalkingEnable() => Show(CParamName.SeedWalking);
    public void Seed() => Show(CParamName.Seed);
    public void SeedIdle() => Show(CParamName.SeedIdle);
    public void CutWalkingEnable() => Show(CParamName.CutWalking);
    public void WaterWalkingEnable() => Show(CParamName.WaterWalking);

    public void Cut()
    {
        Show(CParamName.Cut);
        PlayCutSoundFx();
    }

    public void Water()
    {
        Show(CParamName.Water);
        PlayWaterSoundFx();
    }

    public void MakeAllSignalFalse()
    {
        foreach (var name in CParamName.All)
            mAnimator.SetBool(name, false);
    }

    /// <summary>
    /// The manager's sources are null until its OnEnable has added them, hence the Need. Without
    /// Sounds the arguments are not evaluated, so a silent botanist needs no source.
    /// </summary>
    public void PlayCutSoundFx() => Sounds?.CutSoundFx.PlayNext(Need(Sounds.CutAudionSource), waitFinish: true);
    public void PlayWaterSoundFx() => Sounds?.WaterSoundFx.PlayNext(Need(Sounds.WaterAudioSource), waitFinish: true);
    public void PlayDigSoundFx() => Sounds?.DigSoundFx.PlayNext(Need(Sounds.DigAudioSource), waitFinish: true);

    public void PlaySeedSoundFx()
    {
        // No sound is queued when the manager is missing or disabled, or has no seed sources.
        if (Sounds?.GetNextSeedAudioSource() is { } source)
            Sounds.PlaySeedRandomInterval(source, Sounds.SeedSoundFx);
    }

    public void UpdateObserver(CObserverArgs obj)
    {
        // Every botanist's marks arrive under the same subject, so without the animator check one
        // botanist's swing would ready another's tool.
        if (obj is not CAnimationTriggerArgs mark || mark.mAnimator != mAnimator)
            return;
        switch (mark.TriggerKey)
        {
            case EAnimationTriggerKeys.CutStart:
                // Harvest answers this flag by starting the sickle's effect, and IsReadyToCut by
                // cutting the crop.
                IsReadyToStartCut = true;
                break;
            case EAnimationTriggerKeys.CutInstant:
                IsReadyToCut = true;
                Pulse(EHapticTypes.MediumImpact);
                break;
            case EAnimationTriggerKeys.SeedInstant:
                IsReadyToSeed = true;
                Pulse(EHapticTypes.LightImpact);
                break;
        }
    }

    protected override void OnFirstFrame() => CSOA.Subscribe(CProductSpecificGameSubjects.AnimationTriggerEvent, this, true);

    private void Show(string parameter)
    {
        // Clearing comes first; the other way round, the new parameter would be wiped as well.
        MakeAllSignalFalse();
        mAnimator.SetBool(parameter, true);
    }

    private void Pulse(EHapticTypes haptic)
    {
        // The vibration manager is looked up only when haptics are on, so a botanist without them
        // does not require one in the scene.
        if (HapticFeedbackEnabled)
            Farmyard.Haptics.Haptic(haptic);
    }

    /// <summary>The animator's parameters, of which one is true at a time.</summary>
    public static class CParamName
    {
        public const string Idle = "Idle", SeedIdle = "SeedIdle", FreeWalking = "FreeWalking";
        public const string DigWalking = "DigWalking", Dig = "Dig", SeedWalking = "SeedWalking", Seed = "Seed";
        public const string CutWalking = "CutWalking", Cut = "Cut", WaterWalking = "WaterWalking", Water = "Water";

        /// <summary>
        /// A new parameter must be listed here too: MakeAllSignalFalse clears just these names, and
        /// one left out would stay true beside the next one shown.
        /// </summary>
        private static readonly string[] Names =
            [Idle, FreeWalking, DigWalking, Dig, SeedWalking, Seed, CutWalking, Cut, WaterWalking, Water, SeedIdle];

        public static ReadOnlySpan<string> All => Names;
    }
}
