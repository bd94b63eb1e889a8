/*
 * Records each pulse with its time and checks how the vibration manager runs series, slots and the
 * off switch. The class is itself the haptics client: it must be set as OutsideClients.Haptics,
 * after which requests to the manager come back through Pulse.
 */
namespace Tiffin.Tests.Game;

public sealed class HapticsTests : EngineTest, IHapticsClient
{
    private readonly List<(int Pattern, float Time)> pulses = [];
    private readonly CVibrationManager haptics;

    public HapticsTests()
    {
        OutsideClients.Haptics = this;
        haptics = Spawn(new CVibrationManager { VibrationImplemtorMono = Spawn(new CHapticLibraryImplementor()) });
    }

    [Fact]
    public void A_running_series_plays_to_its_end_while_new_requests_are_silenced()
    {
        new CPaintTaskHaptic
        {
            HapticEnabled = true,
            HapticType = EHapticTypes.LightImpact,
            RepeatCount = 3,
            OneShotDuration = 0.5f,
        }.StartHaptic(haptics);
        // The preference takes effect when the settings are read again. The series begun before
        // keeps its three pulses at 0, 0.5 and 1, while the three later requests stay silent and
        // the slotted one answers -1.
        Preferences.SetInt("VibrationOff", 1);
        haptics.MakeInitialSettingsFromPlayerPrefs();
        var slot = -1;
        haptics.Haptic(EHapticTypes.Success);
        haptics.HapticRepeat(EHapticTypes.Success, 1, 0);
        Assert.Equal(-1, haptics.HapticRepeatSloted(EHapticTypes.Success, 1, 0, ref slot));

        Play(3, 0.25f);
        Assert.Equal([(4, 0), (4, 0.5f), (4, 1)], pulses);
    }

    [Fact]
    public void A_slot_is_taken_until_the_wait_after_its_last_pulse_is_over()
    {
        var slot = -1;
        List<int> answers = [];
        // The step runs after each request, so requests fall at 0, 0.25, 0.5, 0.75 and 1. The
        // first pulses at 0 and 0.5 and holds slot 1 for the wait up to 1; the fifth request then
        // gets slot 2 and pulses at once.
        for (var i = 0; i < 5; i++, Step(1, 0.25f))
            answers.Add(haptics.HapticRepeatSloted(EHapticTypes.None, 2, 0.5f, ref slot));

        Assert.Equal([1, 1, 1, 1, 2], answers);
        Assert.Equal([(9, 0), (9, 0.5f), (9, 1)], pulses);
        // A type beyond the known ones throws instead of being ignored.
        Assert.Throws<NotSupportedException>(() => haptics.Haptic((EHapticTypes)10));
    }

    void IHapticsClient.Pulse(int pattern) => pulses.Add((pattern, Clock.Now));
}
