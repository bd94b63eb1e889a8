/*
 * Drives the kit-menu and kit-settings exhibits and a hand-built gear panel through clicks, then
 * reads back marks, stored preferences and the audio state. The function passed to Open adjusts
 * the exhibit's scene, for example to set callbacks or remove pages, and The fetches a component
 * from the running world. The settings widgets keep their state in Preferences, so opening the
 * exhibit again has to show what an earlier click stored.
 */
namespace Tiffin.Tests.Game;

public sealed class MenuTests : ExhibitTest
{
    [Fact]
    public void Tabs_and_items_report_their_clicks_and_move_the_mark_and_the_showcase()
    {
        List<string> heard = [];
        Open("kit-menu", scene =>
        {
            var view = scene.GetInChildren<CTabbedScrollView>()!;
            view.SetInitialTab(2);
            view.SetOnTabSelectedCallback(tab => heard.Add($"tab {tab}"));
            view.SetOnTabItemSelectedCallback((tab, item) => heard.Add($"item {tab} {item}"));
        });
        var menu = The<CTabbedScrollView>();
        menu.SetSelectedTabItem(1, 3);
        Click("Gear");
        // Selecting the tab that is already open reports nothing: Gear is clicked twice, yet "tab
        // 1" is expected only once.
        Click("Gear");
        Click("Gear 2");
        Assert.Equal(["tab 0", "tab 2", "tab 1", "item 1 2"], heard);
        var page = Assert.Single(World.FindAll<CShowcasedScrollview>());
        // Id 3 was marked from code by SetSelectedTabItem and id 2 by the click; only the click
        // reached the item callback.
        Assert.Equal([2, 3], page.GetItems().Where(item => item!.SelectedImage.IsActive).Select(item => item!.Id));
        Assert.Same(page.GetItems()[2]!.GetTexture(), page.ShowcaseImage.Texture);
    }

    [Fact]
    public void A_single_page_has_no_tabs_and_leaves_out_a_duplicate_id()
    {
        Open("kit-menu", scene =>
        {
            Array.ForEach(scene.GetAllInChildren<CScrollView>()[1..].ToArray(), page => page.Object.DestroyNow());
            // Id 1 is already held by "Meals 1", which keeps its slot, so slot 3 is expected to
            // stay null.
            scene.GetAllInChildren<CMenuItemButton>()[3].Id = 1;
        });
        Assert.Empty(World.FindAll<CTabButton>());
        Assert.Equal(["Meals 0", "Meals 1", "Meals 2", null], The<CScrollView>().GetItems().Select(item => item?.Object.Name));
    }

    [Fact]
    public void The_settings_screen_applies_and_stores_its_switches()
    {
        Open("kit-settings");
        Array.ForEach(["sound", "vibration", "ads"], Click);
        // The default of -1 tells a key that was never written from a stored 0, which for SoundFx
        // means off.
        Assert.Equal([0, 1, 1], new[] { "SoundFx", "VibrationOff", "AdsOff" }.Select(key => Preferences.GetInt(key, -1)));
        Assert.True(AudioListener.IsPaused && CVibrationManager.Instance.VibrationOff);
        Assert.Equal("Sound Off", The<CSettingsUI>().SoundButtonText!.Text);

        Open("kit-settings");
        Assert.False(The<CSettingsUI>().VibrationToggleButton.IsOn || The<CSettingsUI>().AdsToggle.IsOn);
        Click("ads");
        Assert.Equal(0, Preferences.GetInt("AdsOff"));
    }

    [Fact]
    public void The_gear_turns_and_shows_a_setting_that_was_applied_after_it_was_created()
    {
        var gear = Build(root =>
        {
            root.Add(new CVibrationManager { VibrationImplemtorMono = root.Add<CHapticLibraryImplementor>() });
            Tiffin.Content.UI.SettingsMenu.Add(root.AddScreenCanvas("screen"));
        }).GetInChildren<CSettingsGamePlayUI>()!;
        // Set after the panel was built, so the icons can only be right if opening the panel reads
        // the current state again.
        AudioListener.IsPaused = true;
        gear.OnSettingsButtonClicked();
        Play(0.3f);
        Assert.Equal(290, gear.SettingsButton.LocalEuler.Z, 0.1f);
        Assert.Equal((false, true), (gear.SoundOnUI.IsActive, gear.SoundOffUI.IsActive));
        gear.OnSoundButtonClicked();
        gear.OnVibrationButtonClicked();
        Assert.Equal((false, 1, 1), (AudioListener.IsPaused, Preferences.GetInt("SoundFx"), Preferences.GetInt("VibrationOff")));
        gear.OnSettingsButtonClicked();
        Assert.False(gear.SettingsUI.IsActive);
    }
}
