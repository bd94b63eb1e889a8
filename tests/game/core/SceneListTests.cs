/*
 * Drives the scene rotation of a launched game and checks which scene comes next, what survives a
 * relaunch and how bad stored values are handled. Start launches with a boot scene and one plain
 * scene per entry; Rotate then clicks through levels, and Restart relaunches on the stored
 * preferences. A test that needs special manager settings assigns setUp first, because it runs
 * while the boot scene is built.
 */
using static Tiffin.Tests.Support.TestProduct;

namespace Tiffin.Tests.Game;

public sealed class SceneListTests : ProductTest
{
    /// <summary>
    /// Runs again at each build of the boot scene, so a change or a null takes effect at the next
    /// Start or Restart.
    /// </summary>
    private Action<CSceneManagerBase>? setUp;

    [Fact]
    public void The_rotation_passes_over_special_and_used_up_scenes_and_keeps_counting_levels()
    {
        Start(Entry("farm", ESceneType.Special), Entry("a"), Entry("once", mostShowUps: 1), Entry("bonus", ESceneType.Bonus));
        // "farm" is special and is skipped, "once" may show up a single time, and the bonus scene
        // stays in the rotation.
        Assert.Equal(["a", "once", "bonus", "a", "bonus", "a"], Rotate(6));

        Start(Entry("a"), Entry("b"), Entry("c"));
        // Tuple elements are evaluated from left to right, so the level is read before Rotate
        // leaves the scene. Seven levels over three scenes show that the number does not wrap with
        // the list.
        var levels = Enumerable.Range(0, 7).Select(_ => (SceneManager.GetLevelIndex(), Rotate(1)).Item1);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], levels);
    }

    /// <summary>
    /// After one rotation "b" is current. It is resumed unless it was completed or its single
    /// showing is spent; then "c" is next.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, false, "b")]
    [InlineData(int.MaxValue, true, "c")]
    [InlineData(1, false, "c")]
    public void A_relaunch_resumes_a_scene_unless_it_has_ended_or_is_used_up(int mostShowUps, bool hasEnded, string resumed)
    {
        Start(Entry("a"), Entry("b", mostShowUps: mostShowUps), Entry("c"));
        Rotate(1);
        SceneManager.SetIsPreviousLevelCompleted(hasEnded);

        Restart();
        Assert.Equal((resumed, !hasEnded), (Scenes.ActiveName, SceneManager.GetIsSessionStart()));
        // A second relaunch must stay on the same scene and not move on once more.
        Restart();
        Assert.Equal(resumed, Scenes.ActiveName);
    }

    [Fact]
    public void The_debug_keys_step_back_through_the_list_and_start_it_over()
    {
        Start(Entry("a"), Entry("once", mostShowUps: 1), Entry("c"));
        Assert.Equal(["a", "once", "c"], Rotate(3));

        // After three rotations the list is back at "a", so stepping back wraps to "c" at its end.
        Type(Key.LeftShift, Key.B);
        ReachState(EAppState.MainMenuEntered);
        Assert.Equal("c", Scenes.ActiveName);

        Type(Key.LeftShift, Key.Backspace);
        Restart();
        Assert.Equal(1, SceneManager.GetLevelIndex());
        // "once" turns up again, so starting over also clears the count of its showings.
        Assert.Equal(["a", "once", "c"], Rotate(3));
    }

    [Fact]
    public void Special_entries_do_not_cut_the_search_short()
    {
        // From "a" the search must pass a used-up entry and two special ones before it comes round
        // to "a" again.
        Start(Entry("a"), Entry("once", mostShowUps: 1), Entry("x", ESceneType.Special), Entry("y", ESceneType.Special));
        Assert.Equal(["a", "once", "a", "a", "a"], Rotate(5));
    }

    [Fact]
    public void Random_loops_reach_every_scene_and_never_repeat_one()
    {
        // Has to be set before Start, which builds the boot scene.
        setUp = manager => manager.IsRandomSceneLoadAfterLevelLoop = true;
        Start(Entry("a"), Entry("b"), Entry("c"));
        var played = Rotate(21);
        // The first pass keeps the list order; random choice begins with the fourth scene.
        Assert.Equal(["a", "b", "c"], played[..3]);
        Assert.DoesNotContain(played.Zip(played[1..]), pair => pair.First == pair.Second);
        Assert.Equal(3, played[3..].Distinct().Count());
        // Two stretches of six that differ rule out a fixed cycle after the first pass.
        Assert.NotEqual(played[3..9], played[9..15]);
    }

    [Fact]
    public void A_special_scene_can_be_the_start_up_one_and_a_plain_start_then_resumes_the_rotation()
    {
        Start(Entry("a"), Entry("farm", ESceneType.Special), Entry("b"), Entry("c"));
        Rotate(1);

        // The index counts from 1, so 2 means "farm", the second entry.
        setUp = manager => manager.SetSpecialSceneLoadRequestParams(true, 2);
        Restart();
        Type(Key.LeftShift, Key.R);
        // The reload takes time; the attempt count shows that it was carried out before the test
        // goes on.
        PlayUntil(() => Preferences.GetInt("scene_name_farm_AttemptCount") == 1);
        ReachState(EAppState.MainMenuEntered);
        Click("play");
        Assert.Equal(("farm", "The farm"), (Scenes.ActiveName, Hud.LevelText!.Text));

        // Without the request the game returns to "b", the scene that was current before the
        // detour to "farm".
        setUp = null;
        Restart();
        Assert.Equal(["b", "c"], Rotate(2));
    }

    /// <summary>
    /// Index 3 is "farm", counted from 1; 0 and 9 are outside the list, are logged and leave the
    /// rotation alone. In the first row "a" follows "farm", so the request is not served twice.
    /// </summary>
    [Theory]
    [InlineData(3, "farm", "a")]
    [InlineData(9, "b", "a")]
    [InlineData(0, "b", "a")]
    public void A_special_scene_request_is_served_once_or_refused(int index, string next, string after)
    {
        Start(Entry("a"), Entry("b"), Entry("farm", ESceneType.Special));
        Log.IsOn = true;
        App.SetSpecialSceneLoadRequest(index);
        Assert.Equal(["a", next, after], Rotate(3));
        Assert.Equal(next != "farm", LogLines.Exists(line => line.Contains("names no level")));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Absurd_stored_values_neither_crash_nor_wedge_the_game(int absurd)
    {
        Start(Entry("a"), Entry("b"), Entry("farm", ESceneType.Special));
        Rotate(1);
        // ToList takes the keys before the first write, so storing values cannot disturb the
        // enumeration. Counts, flags and positions all get the same number.
        foreach (var key in Preferences.Keys.ToList())
            Preferences.SetInt(key, absurd);
        Restart();

        Assert.Contains("Current Scene Ind maybe corrupted", LogLines);
        // The stored position is unusable, so the rotation begins at the first entry again.
        Assert.Equal(["a", "b", "a"], Rotate(3));
        Assert.True(SceneManager.GetLevelIndex() > 0);
    }

    [Fact]
    public void Reload_requests_of_one_frame_are_one_attempt()
    {
        Start(Entry("a"));
        // No frame passes between the two calls, so the second must add neither an attempt nor a
        // played level.
        SceneManager.ReloadCurrentScene(false);
        SceneManager.ReloadCurrentScene(false);
        Assert.Equal((1, 1), (Preferences.GetInt("scene_name_a_AttemptCount"), SceneManager.GetTotalLevelPlayedInSession()));
    }

    [Fact]
    public void The_scene_list_goes_to_a_file_and_comes_back_by_name()
    {
        var folder = Directory.CreateTempSubdirectory();
        setUp = manager => manager.SaveLoadFolderPath = folder.FullName;
        Start(Entry("a", ESceneType.Bonus, mostShowUps: 3), Entry("gone"));
        SceneManager.EnableSaveSceneInfoToFile = true;
        SceneManager.HandleSaveSceneInfoToFile();
        var xml = File.ReadAllText(Path.Join(folder.FullName, "AppData", "sceneinfo.xml"));

        // The new list has another order and lacks "gone": values must be matched by scene name,
        // and the leftover entry is logged.
        Start(Entry("b"), Entry("a"));
        Log.IsOn = SceneManager.EnableLoadSceneInfoFromFile = true;
        SceneManager.HandleLoadSceneInfoFromFile();
        // The folder is removed before the assertions, so a failed one leaves nothing behind; the
        // XML was read earlier for that reason.
        folder.Delete(recursive: true);

        Assert.Matches(@"<SceneName>a</SceneName>\s*<SceneType>Bonus</SceneType>\s*<MaxShowupCount>3<", xml);
        Assert.Equal(
            (ESceneType.Bonus, 3),
            (SceneManager.SceneConfigEntries[2].SceneType, SceneManager.SceneConfigEntries[2].MaxShowupCount));
        Assert.Contains("Scene  Loaded from file not found on CurrentList gone", LogLines);
    }

    private void Start(params CSceneConfigEntry[] entries)
    {
        Launch([new("boot", BuildBoot), .. entries.Select(entry => PlainScene(entry.SceneName))]);
        ReachState(EAppState.MainMenuEntered);

        void BuildBoot(SceneObject scene)
        {
            // Entries are made anew for each boot, so changes the manager makes to them do not
            // leak into the next run.
            var boot = scene.AddBoot([.. entries.Select(entry => Entry(entry.SceneName, entry.SceneType, entry.MaxShowupCount))]);
            setUp?.Invoke(boot.Require<CSceneManagerBase>());
        }
    }

    private void Restart()
    {
        Relaunch();
        ReachState(EAppState.MainMenuEntered);
    }

    /// <summary>Leaves so many scenes, one after the other, and answers their names.</summary>
    private List<string> Rotate(int scenes)
    {
        List<string> left = [];
        while (left.Count < scenes)
        {
            // The name is noted before leaving, so the scene active after the call is not in the
            // answer.
            left.Add(Scenes.ActiveName);
            App.OnNextLevelClicked();
            ReachState(EAppState.MainMenuEntered);
        }
        return left;
    }
}
