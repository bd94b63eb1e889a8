/*
 * Runs a blur and a lens effect through one runner and reads the outcome from the ScreenEffects
 * placed beside them in the same scene. The constructor builds that scene and plays half a second
 * before each test. The tests then start and stop effects by id and compare amounts at chosen
 * moments.
 */
namespace Tiffin.Tests.Game;

public sealed class EffectRunnerTests : EngineTest
{
    private readonly ScreenEffects screen = new();
    private readonly CMotionBlurEffect blur = new() { Id = 1, BlurAmount = 0.8f, FadeinDurationSec = 1, FadeoutDurationSec = 2 };
    private readonly CLensDistortionEffect lens = new() { Id = 2, EffectAmount = -0.5f, IsFixedSteadyStateDuration = true };
    private readonly CEffectRunner runner;

    public EffectRunnerTests()
    {
        runner = new() { Effects = [blur, lens] };
        Build(root => root.With(new Camera(), screen, blur, lens, runner));
        Play(0.5f);
    }

    [Fact]
    public void An_effect_fades_in_holds_until_it_is_stopped_and_fades_out()
    {
        runner.StartEffect(1);
        Play(0.5f);
        Assert.True(screen is { IsBlurOn: true, IsDistortionOn: false });
        // Half of the one-second fade-in has passed, so the amount is 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, screen.BlurAmount, 0.02f);
        Play(3);
        Assert.Equal(0.8f, screen.BlurAmount, 0.02f);

        runner.StopEffect(1);
        Play(1.5f);
        // After 1.5 of the 2 seconds of fade-out a quarter is left: 0.8 * 0.25 = 0.2.
        Assert.Equal(0.2f, screen.BlurAmount, 0.02f);
        PlayUntil(() => !screen.IsBlurOn, within: 0.6f);
        // The blur goes off one step before the runner lets go of the effect, hence the extra Step
        // below.
        Assert.True(screen.BlurAmount == 0 && runner.IsRunning(1));
        Step();
        Assert.False(runner.IsRunning(1));
    }

    [Fact]
    public void Fades_of_no_length_are_whole_and_a_fixed_effect_ends_by_itself()
    {
        lens.SteadyStateEffectDurationSec = 1;
        runner.StartEffect(2);
        runner.Reset();
        runner.Reset();
        Assert.Equal(-0.5f, screen.DistortionAmount, 1e-5f);
        Assert.Equal(1, PlayUntil(() => !screen.IsDistortionOn), 0.05f);
        Assert.Equal(0, screen.DistortionAmount);
    }

    [Fact]
    public void An_unknown_id_does_nothing_and_a_destroyed_effect_switches_off_only_what_is_at_zero()
    {
        runner.StartEffect(9);
        runner.StopEffect(9);
        Assert.False(runner.IsRunning(9) || runner.IsRunning(1) || runner.IsRunning(2));

        (screen.IsBlurOn, screen.IsDistortionOn, screen.DistortionAmount) = (true, true, 0.3f);
        // The blur amount is still 0 while the distortion was set to 0.3, so destroying both
        // clears only the blur flag.
        blur.DestroyNow();
        lens.DestroyNow();
        Assert.True(screen is { IsBlurOn: false, IsDistortionOn: true });
    }
}
