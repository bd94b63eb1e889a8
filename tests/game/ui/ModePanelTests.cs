/*
 * Plays the race, duel and win exhibits for measured times and checks what their panels show on
 * the way and at the end. Many checks fall in the middle of an animation, so the seconds passed to
 * Play belong to the expected values and must change along with the animation speeds. Later steps
 * in a test start from the state the earlier ones left, as when the final blow lands on the 85
 * health that remains.
 */
namespace Tiffin.Tests.Game;

public sealed class ModePanelTests : ExhibitTest
{
    [Fact]
    public void A_second_table_of_results_replaces_the_first_and_hiding_leaves_no_rows()
    {
        Open("kit-race");
        Play(1);
        Assert.Equal(0.25f, The<CProgressBar>().RacerIcons[0].Object.Require<WidgetRect>().AnchorMin.X, 0.01f);
        var table = The<CRaceResultUI>();
        table.ShowRaceResultUI([new(1, "Pip", null, 9, false), new(2, "You", null, 5, true)]);
        Play(0.4f);
        var rows = World.FindAll<CRaceResultItem>();
        // Rows open in turn: after 0.4 seconds the first has a width while the second is still at
        // zero.
        Assert.Equal([true, false], rows.Select(row => row.Object.Require<WidgetRect>().Width > 0));
        Assert.Equal(
            (false, true, true), (rows[1].GoldMedal.IsEnabled, rows[1].SilverMedal.IsEnabled, rows[1].PlayerImage.IsEnabled));
        table.HideRaceResultUI();
        Assert.Equal((0, true), (table.Content.Object.Children.Length, table.Position.IsActive));
    }

    [Fact]
    public void Health_drains_while_the_damage_floats_and_a_final_blow_never_fills_it()
    {
        Open("kit-duel");
        var (versus, lives) = (The<CHealthVersusPanelController>(), The<CHealthUI>());
        var bar = versus.HealthBarUIList[0];
        Assert.Equal("Level 7", versus.LevelText.Text);
        Click("Take a hit");
        Play(0.25f);
        // The hit takes 15 percent, and 0.925 is halfway between 1 and 0.85, so this samples the
        // bar while it drains.
        Assert.Equal(0.925f, bar.mImage.FillAmount, 0.01f);
        Assert.Equal(50, bar.TakenDamageText.Object.Position.Y - bar.Object.Position.Y, 5f);
        Assert.Equal(("-15", "3"), (bar.TakenDamageText.Text, lives.HealthText.Text));
        Play(0.8f);
        Assert.Equal(("85", "2", false), (bar.HealthText.Text, lives.HealthText.Text, bar.TakenDamageText.IsEnabled));
        // Far more than the 85 that is left: health must stop at 0 and must not rise on the way.
        bar.AddHealthPercent(-300);
        Step();
        Assert.True(bar.Health <= 85);
        PlayUntil(() => bar.Health == 0, within: 0.6f);
    }

    [Fact]
    public void Stages_fill_at_their_rate_and_end_with_the_last()
    {
        Open("kit-duel");
        var strip = The<CStagedProgressUI>();
        strip.SetProgressPercents(1, 100);
        Play(0.25f);
        Assert.Equal(0.5f, strip.StageItems[1].FillingImage.FillAmount, 0.05f);
        for (var stage = 0; stage < 3; stage++)
        {
            // Two frames after a stage is finished the next one must be processing; after the
            // third finish none is left.
            Assert.Equal(EStageState.StageProcessing, strip.CurrentStageState);
            strip.SetIsStageFinish(true);
            Step(2);
        }
        Assert.Equal(EStageState.AllStageCompleted, strip.CurrentStageState);
    }

    [Fact]
    public void The_earned_stars_follow_the_background_one_by_one()
    {
        Open("kit-win");
        var panel = The<CStarRatingUI>();
        Assert.Equal(0.75f, PlayUntil(() => panel.BackgroundAnimation.IsPlaying), 0.06f);
        // PlayUntil returns the time of its own wait, so this is 2 seconds after the background
        // began, not after the exhibit opened.
        Assert.Equal(2, PlayUntil(() => panel.StarAnimations[0].IsPlaying), 0.06f);
        Assert.Equal(0.5f, PlayUntil(() => panel.StarAnimations[1].IsPlaying), 0.06f);
        // Longer than the 0.5 second gap between stars, so a third star would have begun by now.
        Play(0.7f);
        Assert.False(panel.StarAnimations[2].IsPlaying);
    }
}
