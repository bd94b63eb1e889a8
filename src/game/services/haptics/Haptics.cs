namespace Tiffin.Game.Services;

/// <summary>The haptic patterns, numbered as the device knows them.</summary>
public enum EHapticTypes
{
    Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact, RigidImpact, SoftImpact, None,
}

/// <summary>A provider of haptic pulses.</summary>
public interface IVibrationImplementor
{
    void Haptic(EHapticTypes type);
}

/// <summary>Hands each pulse to the device's haptics.</summary>
public sealed class CHapticLibraryImplementor : Component, IVibrationImplementor
{
    public void Haptic(EHapticTypes type) => OutsideClients.Haptics.Pulse(
        Enum.IsDefined(type) ? (int)type : throw new NotSupportedException($"No haptic pattern {type}."));
}

/// <summary>The series of pulses that goes with a paint job.</summary>
public sealed class CPaintTaskHaptic
{
    public bool HapticEnabled;
    public EHapticTypes HapticType;
    public int RepeatCount;
    public float OneShotDuration;

    /// <summary>The series runs on the vibration manager, whoever the owner is.</summary>
    public void StartHaptic(Component owner)
    {
        if (HapticEnabled)
            CVibrationManager.Instance.HapticRepeat(HapticType, RepeatCount, OneShotDuration);
    }
}
