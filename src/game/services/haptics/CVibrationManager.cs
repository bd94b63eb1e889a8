namespace Tiffin.Game.Services;

/// <summary>The one way to the haptics: single pulses, series, and series of which each caller runs one at a time.</summary>
public sealed class CVibrationManager : Component
{
    /// <summary>The component that provides <see cref="IVibrationImplementor"/>.</summary>
    public Component? VibrationImplemtorMono;

    /// <summary>Silences new requests; a series that is running plays to its end.</summary>
    public bool VibrationOff;

    private readonly Dictionary<int, CSlotedHapticRepeat> SlotedHapticContainer = [];
    private IVibrationImplementor? VibrationImplementor;
    private int SlotInd;

    public static CVibrationManager Instance { get; private set; } = null!;

    protected override int HookOrder => HookOrders.Registries;

    public void MakeInitialSettingsFromPlayerPrefs() =>
        CPrefKeyManager.GetKeyVal(SettingKeys.VibrationOff, out VibrationOff, false);

    public void Haptic(EHapticTypes hapticType)
    {
        if (!VibrationOff)
            Need(VibrationImplementor).Haptic(hapticType);
    }

    public void HapticRepeat(EHapticTypes hapticType, int repeatCount, float oneShotDurationSec)
    {
        if (!VibrationOff)
            StartRoutine(PlaySuccessive(hapticType, repeatCount, oneShotDurationSec));
    }

    /// <summary>Starts a series unless the caller's last one still runs. The caller keeps the slot, which starts at -1.</summary>
    public int HapticRepeatSloted(EHapticTypes hapticType, int repeatCount, float oneShotDurationSec, ref int slotNumber)
    {
        if (VibrationOff || SlotedHapticContainer.ContainsKey(slotNumber))
            return slotNumber;
        slotNumber = ++SlotInd;
        var series = SlotedHapticContainer[slotNumber] = new(slotNumber, hapticType, repeatCount, oneShotDurationSec, this);
        series.Start();
        return slotNumber;
    }

    public void SlotDone(int slotNumber) => SlotedHapticContainer.Remove(slotNumber);

    protected override void OnCreate()
    {
        Instance = this;
        VibrationImplementor = (IVibrationImplementor?)VibrationImplemtorMono;
    }

    private IEnumerator<Wait> PlaySuccessive(EHapticTypes hapticType, int repeatCount, float oneShotDurationSec)
    {
        for (var remaining = repeatCount; remaining > 0; remaining--)
        {
            Need(VibrationImplementor).Haptic(hapticType);
            yield return Wait.Seconds(oneShotDurationSec);
        }
    }

    /// <summary>A series that holds its slot until the wait after its last pulse is over.</summary>
    private sealed record CSlotedHapticRepeat(
        int SlotNumber, EHapticTypes HapticType, int RepeatCount, float OneShotDuration, CVibrationManager Owner)
    {
        public int RemainingCount { get; private set; } = RepeatCount;

        public void Start() => Owner.StartRoutine(PlaySuccessive());

        private IEnumerator<Wait> PlaySuccessive()
        {
            for (; RemainingCount > 0; RemainingCount--)
                yield return Wait.For(Owner.PlaySuccessive(HapticType, 1, OneShotDuration));
            Owner.SlotDone(SlotNumber);
        }
    }
}
