/*
 * Launches each start scene once and drives it as a player would, by taps and keys: past the main
 * menu, to the frame-rate counter, then through the gear to the rating button. The steps share one
 * running session and lean on each other's results. The event journal is read last, after the
 * engine is disposed.
 */
using Tiffin.Content;

namespace Tiffin.Tests.Content;

/// <summary>The services of the boot scene and the debug frame rate, in the scenes that the game ships.</summary>
public sealed class ShippedServicesTests : FilesTest
{
    [Theory]
    [InlineData("town")]
    [InlineData("farm")]
    public void The_boot_services_run_in_play_and_the_frame_rate_shows_on_its_keys(string scene)
    {
        Setup = GameBuild.Setup(seed: 1, startScene: scene) with { DataFolder = Folder };
        Launch([.. Setup.Scenes]);
        PlayUntil(() => CAppBase.Instance.Exists() && CAppBase.Instance.AppState == EAppState.MainMenuEntered);
        Assert.Equal(scene, Scenes.ActiveName);
        Assert.NotNull(CEngineAnalyticsManager.Instance);
        // Zero here proves that the 1 read further down comes from the click on the rating button.
        Assert.Equal(0, Preferences.FindInt(CAppReview.AppRatedKey));

        Tap(new(540, 700));
        Play(4.5f);
        var analyzer = CPerformanceAnalyzerBase.Instance!;
        Assert.Equal((60f, EPerformanceAnayzerPerformanceLevel.High), (analyzer.AverageFPS, analyzer.GetLastPerformanceLevel()));

        var counter = World.FindAll<CFPSCounter>().Single().FPSText;
        Assert.False(counter.Object.IsActiveInHierarchy);
        Type(Key.LeftCommand, Key.LeftShift, Key.F);
        Step(10);
        Assert.Equal((true, "60.00"), (counter.Object.IsActiveInHierarchy, counter.Text));
        // The same three keys hide the counter again, so they work as a toggle.
        Type(Key.LeftCommand, Key.LeftShift, Key.F);
        Assert.False(counter.Object.IsActiveInHierarchy);

        Click("gear");
        Step(20);
        Click("rate");
        Step(2);
        Assert.Equal(1, Preferences.FindInt(CAppReview.AppRatedKey));
        // Once the rating is recorded, "off" is the one part of the button left active.
        Assert.Equal(["off"], World.Find("rate")!.Children.ToArray().Where(part => part.IsActive).Select(part => part.Name));

        Engine.Dispose();
        var reports = File.ReadAllLines(InFolder(EventJournal.FileName)).Where(line => line.Contains("\"name\":\"fps:")).ToList();
        Assert.Equal(2, reports.Count);
        Assert.All(reports, line => Assert.Contains("avefpslclass_FPS_GET60LT75", line));
        Assert.All(reports, line => Assert.Contains("\"value\":60", line));
    }

    private void Click(string name) => Tap(World.Find(name)!.Require<WidgetRect>().WorldCenter.XY);
}
