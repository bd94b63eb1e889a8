/*
 * Plays the HUD and the texts in the world as a player would, with presses and frames, and checks
 * what is shown, heard and paid. The constructor launches two levels that share BuildStage, which
 * puts the newest HudStage into stage and lets dress add to it. Most tests call Start to build the
 * level and tap the title away, then place things by pixel and let time pass. They read Seen,
 * Shift and Fade for what a text decided, and ScreenBoxes for what is drawn. An object caught in a
 * dressing callback belongs to the level built last.
 */
using Tiffin.Content;
using Tiffin.Content.App;
using Tiffin.Content.Art;
using Tiffin.Content.Feedback;
using Tiffin.Content.UI;
using Tiffin.Playtest;

namespace Tiffin.Tests.Content;

public sealed class HudTests : EngineTest
{
    /// <summary>
    /// In pixels, with y counted up from the bottom edge. Start taps here, and tests use it as a
    /// spot where no widget makes a text fade or step aside.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 900);

    private readonly SceneDefinition[] levels;
    /// <summary>
    /// Outlives a relaunch, so a level built again is furnished in the same way without a new
    /// callback.
    /// </summary>
    private Action<HudStage>? dress;
    /// <summary>
    /// Replaced each time a level is built. A test that must notice a new level compares this
    /// reference.
    /// </summary>
    private HudStage stage = null!;

    public HudTests()
    {
        Setup = GameBuild.Setup(seed: 1);
        // Both names build the same stage, so only Scenes.ActiveName tells one level from the
        // other.
        levels = [new("town", BuildStage), new("farm", BuildStage)];
        Launch(Boot.Before(levels));
    }

    /// <summary>
    /// Looked up through stage at each use, so it follows a newly built level.
    /// </summary>
    private Joystick Stick => stage.App.Hud.Joystick;
    private static bool IsPlaying => CGameManagerBase.Instance.GetIsGameRunning();
    private static CUserPersistentData Wallet => CUserPersistentData.Instance;

    [Fact]
    public void The_first_press_takes_the_title_away_and_already_steers()
    {
        Play(0.5f);
        Assert.False(IsPlaying);
        Assert.True(stage.Hud.MainMenuPanel!.IsActiveInHierarchy);
        Assert.Empty(AudioListener.Voices.ToArray());

        // Start is left out, since its tap would take the title away. This one press starts the
        // game and, still held and moved 200 pixels up, pushes the stick fully to (0, 1).
        Drag(Middle);

        Assert.True(IsPlaying);
        Assert.False(stage.Hud.MainMenuPanel.IsActiveInHierarchy);
        Assert.Equal(Vector2.UnitY, Stick.Value);
    }

    /// <summary>
    /// The panel is either open already when the card appears, and must hide, or is asked for under
    /// the card, and must wait. Both end in the same state.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_upgrade_panel_waits_under_the_first_hire_card_and_opens_once_the_card_is_gone(bool panelFirst)
    {
        CUpgradableObjectBase tips = null!;
        Start(stage => tips = stage.AddUpgrade("tips", 5));
        var (card, panel) = (stage.Hud.GetFirstHiringUI(), stage.Hud.IncomePanel!.Object);
        if (panelFirst)
        {
            stage.Hud.OpenUpgradePanel(EResourceType.Income, true, tips);
            Play(0.3f);
            Assert.True(panel.IsActiveInHierarchy);
        }
        card.SetActive(true);
        stage.Hud.OpenUpgradePanel(EResourceType.Income, true, tips);
        Play(0.3f);
        Assert.False(panel.IsActiveInHierarchy);

        // Nothing asks for the panel again here: the request made under the card has to be
        // remembered.
        card.SetActive(false);
        Play(0.3f);
        Assert.True(panel.IsActiveInHierarchy);

        // Left while the card showed, the marker's panel stays shut.
        card.SetActive(true);
        Play(0.3f);
        stage.Hud.OpenUpgradePanel(EResourceType.Income, false, tips);
        card.SetActive(false);
        Play(0.3f);
        Assert.False(panel.IsActiveInHierarchy);
    }

    [Fact]
    public void A_row_is_green_only_while_it_can_be_bought_and_a_drag_off_its_button_steers()
    {
        CUpgradableObjectBase tips = null!;
        Start(stage => tips = stage.AddUpgrade("tips", 5));
        stage.Hud.OpenUpgradePanel(EResourceType.Income, true, tips);
        Play(0.5f);
        var row = stage.Hud.IncomePanel!.UpgradeButtons[0];

        // The wallet is still empty, so this tap must be refused with a colour, a message and a
        // sound.
        Tap(PixelOf(row.BuyButton));
        Assert.Equal(Skin.Unaffordable, row.BuyButton.Require<Image>().Color);
        Assert.True(stage.Hud.NotEnoughMoneyText!.IsActiveInHierarchy && IsHeard(Sounds.Refusal));

        // With 3 above the cost, the "3" read below shows that the price was taken exactly once
        // and that the wallet held nothing before.
        Wallet.AddCoins(tips.GetCost() + 3);
        // Also gives the refusal time to fall silent, since the purchase below must be heard
        // without it.
        Play(1);
        Assert.Equal(Palette.Buy, row.BuyButton.Require<Image>().Color);
        Tap(PixelOf(row.BuyButton));
        Step();
        Assert.True(IsHeard(Sounds.Purchase) && !IsHeard(Sounds.Refusal));
        Play(1);
        Assert.Equal((1, "3"), (tips.CurrentLevel, stage.Hud.CollectedCoinsText!.Text));

        // A press that begins on the button belongs to it, so the stick stays at rest. Let go 200
        // pixels higher, it buys nothing either, and the level stays 1.
        Drag(PixelOf(row.BuyButton));
        Assert.Equal(Vector2.Zero, Stick.Value);
        Release();
        Assert.Equal(1, tips.CurrentLevel);
        // The rest of the row does not hold the press, though it lies on the same panel: the drag
        // goes through to the stick.
        Drag(PixelOf(row.LevelText.Object));
        Assert.Equal(Vector2.UnitY, Stick.Value);
        Release();
        Drag(PixelOf(stage.Hud.IncomePanel.Object) - new Vector2(0, 40));
        Assert.Equal(Vector2.UnitY, Stick.Value);
        Release();
        Drag(PixelOf(stage.Hud.NotEnoughMoneyText));
        Assert.Equal(Vector2.UnitY, Stick.Value);
    }

    [Fact]
    public void The_gear_switches_sound_and_vibration_for_good()
    {
        Start();
        // The order matters: the gear opens the settings, and only then can the two switches be
        // tapped.
        foreach (var key in (string[])["gear", "sound", "vibration"])
        {
            Tap(PixelOf(World.Find(key)!));
            Play(0.5f);
        }

        Relaunch();
        Start();
        // The settings are opened again because the "off" pictures count as active only while
        // everything above them is.
        Tap(PixelOf(World.Find("gear")!));

        var settings = World.Find<CSettingsGamePlayUI>()!;
        // Checks the effect of the switches as well as their pictures, which could be right while
        // the sound still played.
        Assert.True(AudioListener.IsPaused && CVibrationManager.Instance.VibrationOff);
        Assert.True(settings.SoundOffUI.IsActiveInHierarchy && settings.VibrationOffUI.IsActiveInHierarchy);
    }

    /// <summary>
    /// From "town", R and S both end in "town". The rows that start in "farm" tell them apart: R
    /// builds the same level again, S goes to the first one.
    /// </summary>
    [Theory]
    [InlineData(null, Key.R, "town")]
    [InlineData(null, Key.S, "town")]
    [InlineData(null, Key.B, "farm")]
    [InlineData("farm", Key.R, "farm")]
    [InlineData("farm", Key.S, "town")]
    public void A_debug_key_leads_to_a_level_that_can_be_played(string? start, Key key, string expected)
    {
        Launch(Boot.Before(levels, start));
        Start();
        // The level's name may stay the same, as with R, so the stage object is what shows that a
        // new level was built.
        var left = stage;

        Type(Key.LeftShift, key);
        PlayUntil(() => stage != left, within: 2);
        // Waits until the game runs after a tap, which is what makes the new level one that can be
        // played.
        Start();

        Assert.Equal(expected, Scenes.ActiveName);
    }

    [Fact]
    public void A_plain_start_after_a_visit_to_a_special_scene_is_in_the_first_level()
    {
        Launch(Boot.Before(levels, "farm"));
        Start();
        Assert.Equal("farm", Scenes.ActiveName);

        // No level is named this time, so a "farm" remembered from the first launch would show up
        // here.
        Relaunch(Boot.Before(levels));
        Start();
        Assert.Equal("town", Scenes.ActiveName);
    }

    [Fact]
    public void The_hint_has_a_backing_only_while_it_has_a_text()
    {
        Start();
        var hint = stage.App.Hud.Hint;
        // Goes from empty to a text and back, since a backing that appears with the text could
        // still fail to leave with it.
        foreach (var text in (string[])["", "Deliver the order", ""])
        {
            hint.Text = text;
            Step();
            Assert.Equal(text != "", hint.Object.Parent!.IsActiveInHierarchy);
        }
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(60, false)]
    public void An_effect_is_heard_only_in_view(float distance, bool isHeard)
    {
        Start();
        // The distance is in units along x from the world's origin. Both effects are played in the
        // same way, so just the place decides whether the landing is heard.
        Effects.MealLanding(World.Create("meal", new(distance, 0, 0)), Palette.Red).Play();
        Step(2);
        Assert.Equal(isHeard, IsHeard(Sounds.Landing));
    }

    [Fact]
    public void A_flood_of_coins_is_a_few_notes_at_a_time_and_its_glints_are_used_again()
    {
        Start();
        HashSet<SceneObject> glints = [];
        // One glint is taken from the pool in each of 180 frames. The set counts different
        // objects, so 40 at most means that finished glints came back into use.
        for (var frame = 0; frame < 180; frame++)
        {
            glints.Add(CEngineUtil.Clone(stage.App.Templates.DollarCollectEffect!, CObjectPoolingSystem.Instance, true));
            Step();
            // Checked in each frame: at least one note sounds from the first coin on, and never
            // more than three at once.
            Assert.InRange(AudioListener.Voices.Length, 1, 3);
        }
        Assert.InRange(glints.Count, 1, 40);
    }

    [Fact]
    public void A_building_springs_up_when_its_zone_is_paid_and_simply_stands_at_the_next_start()
    {
        SceneObject house = null!;
        Start(stage => house = AddHouseBehindZone(stage.Level));
        Wallet.AddCoins(10);
        // With no position of its own the player stands at the level's origin, where the zone is
        // too, and the 10 coins just cover the cost.
        stage.Level.AddChild(new SceneObject("player") { Tag = CProductSpecificItemTags.MainPlayerTag }
            .With(new NavAgent(), new SphereCollider { IsTrigger = true }));

        PlayUntil(() => house.IsActiveInHierarchy);
        // Caught in the first frame in which the house is there, when it must still be far below
        // its full scale of 2.
        Assert.True(house.LocalScale.Y < 0.5f && IsHeard(Sounds.Unlock));
        Play(1.5f);
        Assert.Equal(new(2), house.LocalScale);

        // Start is not called, but dress still holds the callback, so the level is furnished again
        // and house now means the new one.
        Relaunch();
        Step(5);
        // Silence and full size after so few frames show that a paid building does not go through
        // its entrance again.
        Assert.True(house.IsActiveInHierarchy && AudioListener.Voices.IsEmpty);
        Assert.Equal(new(2), house.LocalScale);
    }

    /// <summary>
    /// The key names the zone's object and the unlock. The default names the object "zone" instead,
    /// which AddPriceTile has to allow for. The cost of 10 is repeated elsewhere as coins added and
    /// as the text "10", so they must change together.
    /// </summary>
    private static SceneObject AddHouseBehindZone(SceneObject level, string key = "house")
    {
        var house = level.AddChild(
            new SceneObject("house") { LocalPosition = new(0, 0, 8), LocalScale = new(2) }.With(new SpringUp()));
        var zone = level.AddChild(key == "house" ? "zone" : key).With(new SphereCollider { IsTrigger = true });
        zone.Add(new CUnlockableResourceManager
        {
            Key = new() { PublicKey = key },
            InitialUnlockCost = 10,
            CurrentUnlockCost = 10,
            TargetObjects = [new(house, zone.Add<CResourceEnableDisableUnlockImplementor>())],
        });
        Signs.Zone(zone, new(4), Icons.House);
        return house;
    }

    /// <summary>
    /// An edge row centres the caption on the border, so part of it is cut. "middle" is the
    /// control: a label that faded everywhere would pass the other rows.
    /// </summary>
    [Theory]
    [InlineData("order counters", true)]
    [InlineData("coins", true)]
    [InlineData("gear", true)]
    [InlineData("hint", true)]
    [InlineData("middle", false)]
    [InlineData("left edge", true)]
    [InlineData("right edge", true)]
    [InlineData("bottom edge", true)]
    public void A_world_label_fades_away_under_a_widget_of_the_top_bar_or_cut_by_the_edge_and_shows_again_clear_of_it(
        string under, bool fades)
    {
        Label label = null!;
        Start(stage => label = Signs.Caption(stage.Level, default, "1300 Villas"));
        // The hint has a backing only with a text, and the counters show only with orders. Without
        // both, these rows would have nothing to hide under.
        stage.App.Hud.Hint.Text = "Deliver the order";
        ShowOrders();
        Step();
        var text = label.Object.GetInParents<WorldText>()!;
        var pixel = under switch
        {
            "middle" => Middle,
            "left edge" => new(0, 900),
            "right edge" => new(Screen.Width, 900),
            "bottom edge" => new(540, 0),
            "hint" => PixelOf(stage.App.Hud.Hint.Object.Parent!),
            _ => PixelOf(World.Find(under)!),
        };
        // The third number is the depth in front of the camera, so the text shows at the chosen
        // pixel wherever the camera stands.
        text.Object.Position = Camera.Main!.ScreenToWorld(new(pixel, 40));

        Play(0.5f);
        Assert.Equal(fades ? 0 : 1, text.Fade!.Alpha);
        // Moved clear, the same label must come back, so the fade has to depend on where it is
        // now.
        text.Object.Position = Camera.Main.ScreenToWorld(new(Middle, 40));
        Play(0.5f);
        Assert.Equal(1, text.Fade.Alpha);
    }

    /// <summary>
    /// The places are some of those where a world label fades. A message there has to move instead,
    /// and must end both opaque and clear.
    /// </summary>
    [Theory]
    [InlineData("coins")]
    [InlineData("hint")]
    [InlineData("order counters")]
    [InlineData("middle")]
    public void A_floating_message_is_read_clear_of_the_top_bar_rather_than_fade_under_it(string under)
    {
        Start();
        stage.App.Hud.Hint.Text = "Deliver the order";
        ShowOrders();
        Step();
        var pixel = under == "middle"
            ? Middle
            : PixelOf(under == "hint" ? stage.App.Hud.Hint.Object.Parent! : World.Find(under)!);
        var message = ShowMessage(pixel);

        Play(0.5f);
        Assert.Equal(1, ScreenBoxes.Opacity(message));
        // Measured from the area of the text and not from the label's rectangle, which may be
        // larger than its letters.
        var drawn = ScreenBoxes.Of(message, ScreenBoxes.TextArea(message))!.Value;
        foreach (var widget in World.FindAll<KeepClear>())
            Assert.False(widget.IsSeen && widget.Area.Overlaps(drawn), $"The message at {drawn} lies on {widget.Object.Name}.");
    }

    [Fact]
    public void Not_enough_money_is_read_on_top_and_clear_of_the_price_that_it_tells_of()
    {
        Start(stage => AddHouseBehindZone(stage.Level));
        stage.Level.AddChild(new SceneObject("player") { Tag = CProductSpecificItemTags.MainPlayerTag }
            .With(new NavAgent(), new SphereCollider { IsTrigger = true }));
        // The player stands in the zone without a coin, which brings up the price overhead and, a
        // little later, the refusal.
        Play(0.2f);
        // Where the price shows over whoever stands on it, the worst place for the message to come up.
        var price = World.FindAll<WorldText>()
            .Single(text => text.Object.Name == "price overhead" && text.Object.IsActiveInHierarchy);
        // Needs a price that has been seen, hence the frames played above.
        stage.Hud.DynamicTextGameObjectSpawnLocation!.Position = new(price.Seen!.Value.Center, 0);
        // Searches anew at each call, since the label may not exist or be active until the message
        // comes up.
        Label? Message() =>
            World.FindAll<Label>().Find(label => label.Text == "NOT ENOUGH MONEY" && label.Object.IsActiveInHierarchy);
        PlayUntil(() => Message() is not null, within: 1);
        Play(0.3f);

        var message = Message()!;
        var drawn = ScreenBoxes.Of(message, ScreenBoxes.TextArea(message))!.Value;
        // Neither may give way by fading, so the one solution left is that the message stands
        // somewhere else.
        Assert.Equal((1f, 1f), (ScreenBoxes.Opacity(message), price.Fade!.Alpha));
        Assert.False(drawn.Overlaps(price.Seen!.Value), $"The message at {drawn} lies on the price at {price.Seen}.");
    }

    [Fact]
    public void While_the_banner_shows_a_message_and_a_marker_step_off_it_and_both_are_back_once_it_is_gone()
    {
        Start();
        var banner = stage.Hud.AchivementObjectCache.mText;
        var at = PixelOf(banner.Object);
        // Beyond the right edge at the banner's height: its marker stands on the edge, where a long announcement reaches.
        var pin = AddMarker(Camera.Main!.ScreenToWorld(new(Screen.Width + 600, at.Y, 40)));
        Play(1);
        var badge = World.Find<EdgeMarker>()!.Object;
        // Makes sure that the marker begins at the banner's height. Otherwise its keeping clear
        // later would prove nothing.
        Assert.InRange(badge.Position.Y, at.Y - 10, at.Y + 10);

        stage.Hud.PlayAchivementAnim("Amazing Strike");
        var message = ShowMessage(at);
        Play(0.6f);
        var text = ScreenBoxes.Of(banner, ScreenBoxes.TextArea(banner))!.Value;
        // The staging again: the text must reach the marker's usual column. A marker is 108 pixels
        // wide, so its left side is 54 from its centre.
        Assert.True(text.Max.X > pin.Object.Position.X - 54, $"The banner's text ends at {text.Max.X}.");
        Assert.False(
            text.Overlaps(new(badge.Position.XY - new Vector2(54), new(108))),
            $"The marker at {badge.Position} lies on the banner.");
        var drawn = ScreenBoxes.Of(message, ScreenBoxes.TextArea(message))!.Value;
        Assert.Equal(1, ScreenBoxes.Opacity(message));
        Assert.False(drawn.Overlaps(text), $"The message at {drawn} lies on the banner at {text}.");

        // By now the banner is gone while the message still stands, so both can be seen to return
        // to their places.
        Play(1);
        Assert.Equal(0, ScreenBoxes.Opacity(banner));
        Assert.True(message.Object.GetInParents<WorldText>()!.Shift.Length() < 1, "The message stays aside.");
        Assert.InRange(badge.Position.Y, at.Y - 10, at.Y + 10);
    }

    [Fact]
    public void A_world_label_fades_under_the_heading_that_stands_above_the_first_hire_card()
    {
        Label label = null!;
        Start(stage => label = Signs.Caption(stage.Level, default, "Crew"));
        var popup = stage.Hud.GetFirstHiringUI();
        popup.SetActive(true);
        Play(1);
        var text = label.Object.GetInParents<WorldText>()!;
        var card = popup.Find("card")!.Require<WidgetRect>();
        var heading = card.Object.Find("heading")!.Require<WidgetRect>();
        // The centre plus half the height gives the card's upper edge, from which the label is
        // placed 60 pixels higher.
        var top = card.WorldCenter.Y + card.Size.Y / 2;
        // Clear of the card itself, but under the part of the heading that stands out above it.
        var pixel = new Vector2(heading.WorldCenter.X, top + 60);
        text.Object.Position = Camera.Main!.ScreenToWorld(new(pixel, 40));

        Play(0.5f);
        // The label's lower edge lies above the card and below the heading's top, so only the
        // heading can be what makes it fade.
        Assert.InRange(text.Seen!.Value.Min.Y, top, heading.WorldCenter.Y + heading.Size.Y / 2);
        Assert.Equal(0, text.Fade!.Alpha);
        text.Object.Position = Camera.Main.ScreenToWorld(new(pixel + new Vector2(0, 200), 40));
        Play(0.5f);
        Assert.Equal(1, text.Fade.Alpha);
    }

    // A place's name is written in a band wider than the name, which may cross the edge while the name lies within it.
    [Theory]
    [InlineData(30, false)]
    [InlineData(200, true)]
    public void A_places_name_fades_once_the_edge_cuts_its_letters_and_not_the_band_that_holds_them(float past, bool fades)
    {
        // past is how far the band's right side goes beyond the screen: at 30 just the empty rim
        // crosses, at 200 the letters do.
        SceneObject pad = null!;
        Start(stage =>
        {
            pad = stage.Level.AddChild("pad");
            Signs.Place(pad, new(3, 3), Icons.Coin, "Tools");
        });
        var name = pad.GetAllInChildren<WorldText>().Single();
        // Moving the pad changes its perspective, so one move misses a little and each pass
        // corrects the rest.
        for (var i = 0; i < 3; i++)
        {
            Step();
            // On a screen 1080 wide, with past at 30 and the band's right side at 1000, the pad
            // moves 110 pixels to the right.
            var (seen, at) = (name.Seen!.Value, Camera.Main!.WorldToScreen(pad.Position).XY);
            pad.Position = OnGround(at + new Vector2(Screen.Width + past - seen.Max.X, 0));
        }

        Play(0.5f);
        Assert.Equal(fades ? 0 : 1, name.Fade!.Alpha);
    }

    // The view follows the courier after the texts have been looked at, as it does in play, so a name that it carries to the
    // edge must go before the frame in which the edge would cut it.
    [Theory]
    [InlineData("a place's name", 1)]
    [InlineData("a place's name", -1)]
    [InlineData("a caption", 1)]
    [InlineData("a caption", -1)]
    public void A_world_label_carried_across_the_edge_by_the_view_is_drawn_whole_or_not_at_all(string what, int way)
    {
        // way is the direction in which the view moves, so the label drifts the other way: with 1
        // it starts 300 pixels from the left edge and leaves there.
        SceneObject pad = null!;
        Start(stage =>
        {
            pad = stage.Level.AddChild("pad");
            if (what == "a caption")
                Signs.Caption(pad, Vector3.Up * 2, "Store");
            else
                Signs.Place(pad, new(3, 3), Icons.Coin, "Store");
        });
        var label = pad.GetAllInChildren<Label>().Single(label => label.Text == "Store");
        // Some way in from the edge that the view carries it to, at a courier's top speed.
        pad.Position = OnGround(new(way > 0 ? 300 : Screen.Width - 300, 900));
        Play(0.5f);
        var focus = World.Find("focus")!;
        var (whole, gone) = (0, 0);
        for (var frame = 0; frame < 90; frame++)
        {
            // At 60 frames a second this is 14 units a second, or 21 over the 90 frames.
            focus.Position += Vector3.Right * way * 14 / 60;
            Step();
            var box = ScreenBoxes.Of(label, ScreenBoxes.TextArea(label))!.Value;
            var isWhole = Vector2.GreaterThanOrEqualAll(box.Min, Vector2.Zero)
                && Vector2.LessThanOrEqualAll(box.Max, Screen.Size);
            var opacity = ScreenBoxes.Opacity(label);
            // Holds in each single frame, not just at the end: one frame of a cut label that is
            // still fading is a failure.
            Assert.True(isWhole || opacity == 0, $"\"Store\" is drawn cut at {box}, at an opacity of {opacity}, frame {frame}.");
            (whole, gone) = (whole + (isWhole && opacity == 1 ? 1 : 0), gone + (isWhole ? 0 : 1));
        }
        // Without frames of both kinds, the check in the loop would pass for a label that never
        // reached the edge or never showed.
        Assert.True(whole > 0 && gone > 0, $"Whole {whole} frames, beyond the edge {gone}.");
    }

    [Fact]
    public void Of_two_world_labels_that_lie_over_each_other_only_the_one_that_matters_more_shows()
    {
        Label sign = null!, status = null!;
        Start(stage =>
        {
            sign = Signs.Caption(stage.Level, default, "70% Growth Complete");
            // The rank is what differs in favour of the status. The other caption keeps the
            // default one.
            status = Signs.Caption(stage.Level, default, "Seeding Complete", rank: WorldText.Status);
        });
        WorldText Of(Label label) => label.Object.GetInParents<WorldText>()!;
        Of(sign).Object.Position = Camera.Main!.ScreenToWorld(new(Middle, 40));
        // An offset of 40 by 30 pixels leaves the two texts overlapping without being in exactly
        // the same place.
        Of(status).Object.Position = Camera.Main.ScreenToWorld(new(Middle + new Vector2(40, 30), 40));
        Play(0.5f);
        Assert.Equal((0f, 1f), (Of(sign).Fade!.Alpha, Of(status).Fade!.Alpha));

        // At 300 pixels apart they no longer touch, so the lesser one must come back as well.
        Of(status).Object.Position = Camera.Main.ScreenToWorld(new(Middle + new Vector2(0, 300), 40));
        Play(0.5f);
        Assert.Equal((1f, 1f), (Of(sign).Fade!.Alpha, Of(status).Fade!.Alpha));
    }

    [Theory]
    [InlineData("bubble", "order counters")]
    [InlineData("bubble", "coins")]
    [InlineData("bubble", "gear")]
    [InlineData("bubble", "hint")]
    [InlineData("bubble", "left edge")]
    [InlineData("bubble", "right edge")]
    [InlineData("price", "order counters")]
    [InlineData("price", "hint")]
    [InlineData("price", "panel")]
    public void What_the_player_needs_steps_off_the_band_and_into_view_rather_than_fade(string what, string under)
    {
        WorldText text = null!;
        Start(stage => text = what == "bubble" ? AddBubble(stage.Level) : AddPriceTile(stage.Level));
        stage.App.Hud.Hint.Text = "Deliver the order";
        ShowOrders();
        // Opened just for its own row, since the panel would otherwise be one more obstacle in the
        // others.
        if (under == "panel")
            stage.Hud.OpenUpgradePanel(EResourceType.Income, true, stage.AddUpgrade("tips", 5));
        Play(0.5f);
        var pixel = under switch
        {
            "middle" => Middle,
            "left edge" => new(10, 900),
            "right edge" => new(Screen.Width - 10, 900),
            "hint" => PixelOf(stage.App.Hud.Hint.Object.Parent!),
            "panel" => PixelOf(stage.Hud.IncomePanel!.Object) + new Vector2(0, 40),
            _ => PixelOf(World.Find(under)!),
        };
        MoveText(text, pixel);

        Play(0.5f);
        // Full opacity is what sets a bubble or a price apart from a caption, which would fade
        // here.
        Assert.Equal(1, text.Fade!.Alpha);
        var seen = text.Seen!.Value;
        // One pixel of tolerance on each side, for a text that is moved right up to the edge.
        Assert.True(
            seen.Min.X > -1 && seen.Min.Y > -1 && seen.Max.X < Screen.Width + 1 && seen.Max.Y < Screen.Height + 1,
            $"{seen} is cut off.");
        // Clear of each widget by more than its own rim and tail, so that it does not crowd the HUD or read as part of it.
        foreach (var widget in World.FindAll<KeepClear>())
        {
            var area = widget.Area;
            // Grows the widget by 20 pixels on each side: one 100 wide counts as 140, so touching
            // it is already too near.
            var crowded = new Rect(area.Min - new Vector2(20), area.Size + new Vector2(40));
            Assert.False(
                widget.IsSeen && crowded.Overlaps(seen), $"{seen} lies under or against {widget.Object.Name} at {area}.");
        }

        // With the obstacle out of the way, the step aside must be undone and not kept.
        MoveText(text, Middle);
        Play(0.5f);
        Assert.True(text.Shift.Length() < 1, $"It stays {text.Shift} aside.");
    }

    [Fact]
    public void A_bubble_that_steps_off_the_hint_lands_on_no_mat_but_may_stand_on_one_where_it_belongs()
    {
        SceneObject pad = null!;
        WorldText bubble = null!;
        Start(stage =>
        {
            bubble = AddBubble(stage.Level);
            pad = stage.Level.AddChild("pad");
            Signs.Place(pad, new(6, 4), Icons.Coin);
        });
        stage.App.Hud.Hint.Text = "Deliver the order";
        Play(0.5f);
        // The area of the hint's backing, which is larger than its letters and is what the bubble
        // has to avoid.
        var hint = stage.App.Hud.Hint.Object.GetInParents<KeepClear>()!.Area;
        // Just under the hint, where a bubble that steps down off it would land.
        pad.Position = OnGround(new(hint.Center.X, hint.Min.Y - 120));
        // The mat is looked up as the part that tells its area in the world. OnScreen turns that
        // into pixels, to compare with Seen.
        var mat = pad.GetInChildren<KeepInSight>()!;
        MoveText(bubble, hint.Center);

        Play(0.5f);
        // Both are read after the play, since each can have moved on the screen in the meantime.
        var (seen, drawn) = (bubble.Seen!.Value, mat.Area.OnScreen(Camera.Main!)!.Value);
        Assert.False(seen.Overlaps(hint), $"The bubble at {seen} lies under the hint at {hint}.");
        Assert.False(seen.Overlaps(drawn), $"The bubble at {seen} stepped onto the mat at {drawn}.");

        // Now the mat lies under the bubble's own place. A mat is avoided as somewhere to land,
        // not as somewhere to stand.
        pad.Position = OnGround(Middle);
        MoveText(bubble, Middle);
        Play(0.5f);
        Assert.True(bubble.Shift.Length() < 1, $"It steps {bubble.Shift} off a mat that it stands on.");
        // Confirms that the two do overlap, without which staying put would mean nothing.
        Assert.True(bubble.Seen!.Value.Overlaps(mat.Area.OnScreen(Camera.Main!)!.Value));
    }

    [Fact]
    public void A_price_that_steps_off_the_hint_stays_on_its_own_tile()
    {
        WorldText price = null!;
        Start(stage => price = AddPriceTile(stage.Level));
        stage.App.Hud.Hint.Text = "Deliver the order";
        Play(0.5f);
        var hint = stage.App.Hud.Hint.Object.GetInParents<KeepClear>()!.Area;
        // Its top just under the hint's lower edge.
        MoveText(price, new(hint.Center.X, hint.Min.Y - price.Seen!.Value.Size.Y / 2 + 20));

        // The price starts 20 pixels into the hint, so a small step down clears it and can still
        // end on the tile.
        Play(0.5f);
        var (seen, tile) = (price.Seen!.Value, price.Place!.Area.OnScreen(Camera.Main!)!.Value);
        Assert.False(seen.Overlaps(hint), $"The price at {seen} lies under the hint at {hint}.");
        Assert.True(seen.Overlaps(tile), $"The price at {seen} stepped off its own tile at {tile}.");
    }

    // The Store's price stepped off the orders panel to lie behind the playground's slide, which the depth of the world hid.
    [Fact]
    public void A_price_that_steps_off_its_place_is_drawn_over_what_stands_where_it_lands_and_at_home_as_the_ground_is()
    {
        WorldText price = null!;
        Start(stage => price = AddPriceTile(stage.Level));
        ShowOrders();
        Play(0.5f);
        var label = price.Object.GetInChildren<Label>()!;
        MoveText(price, PixelOf(World.Find("order counters")!));
        Play(0.5f);
        // The step must be a real one, or the price would still be at home and drawing it on top
        // would be wrong.
        Assert.True(price.Shift.Length() > 50, $"It stepped {price.Shift}.");
        // A slide that stands up between the camera and where the price shows.
        var landing = OnGround(price.Seen!.Value.Center);
        // Flattened to the ground, so that the slide stands upright 1.5 units nearer to the camera
        // and hides the landing place by depth.
        var toward = (Camera.Main!.Object.Position - landing).Flat.Normalized;
        stage.Level.AddChild(new SceneObject("slide") { LocalPosition = landing + toward * 1.5f })
            .Add(new MeshRenderer { Mesh = new MeshBuilder().Box(Color.White, 2, 3, 0.5f).Build() });
        Play(0.2f);
        // The label must move from one pass to the other. In both it would be drawn twice, in
        // neither it would be lost.
        Assert.Equal((false, true), (Draws(CanvasPass.Lying, label), Draws(CanvasPass.OnTop, label)));

        MoveText(price, Middle);
        Play(0.5f);
        Assert.True(price.Shift.Length() < 1, $"It stays {price.Shift} aside.");
        Assert.Equal((true, false), (Draws(CanvasPass.Lying, label), Draws(CanvasPass.OnTop, label)));
    }

    /// <summary>Whether a turn of the world's canvases draws some of a label's letters.</summary>
    private static bool Draws(CanvasPass pass, Label label)
    {
        // Collects one pass into a list of its own and looks for a corner of a letter that falls
        // within the label's rectangle. Batches that are not text are passed over, so a backing or
        // picture does not count as the label being drawn.
        var list = new DrawList();
        list.CollectWorld(Camera.Main!, pass);
        var letters = label.Rect.LocalRect;
        foreach (var batch in list.Batches)
        {
            foreach (var corner in batch.IsText ? list.Corners.Slice(batch.Start, batch.Count) : [])
            {
                // Corners are in world space, so they are brought into the label's own space
                // before its rectangle can be asked.
                if (letters.Contains(label.Object.ToLocalPoint(corner.Position).XY))
                    return true;
            }
        }
        return false;
    }

    /// <summary>The point of the ground that shows at a pixel.</summary>
    private static Vector3 OnGround(Vector2 pixel)
    {
        // Follows the ray to height 0: from a height of 20, falling 0.5 per unit, it takes 20 /
        // 0.5 = 40 units. The ray must slant, since a level one would divide by zero.
        var ray = Camera.Main!.RayThrough(pixel);
        return ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y);
    }

    [Fact]
    public void A_needed_bubble_keeps_its_place_and_what_lies_over_it_gives_way()
    {
        WorldText bubble = null!, nearer = null!, farther = null!;
        Label caption = null!;
        Start(stage =>
        {
            (bubble, nearer, farther) = (AddBubble(stage.Level), AddBubble(stage.Level), AddBubble(stage.Level));
            caption = Signs.Caption(stage.Level, default, "1300 Villas");
        });
        Play(0.5f);
        MoveText(bubble, Middle);
        MoveText(caption.Object.GetInParents<WorldText>()!, Middle);
        // Three texts now want one place: the bubble should keep it, the caption should fade and
        // the message should move.
        var message = ShowMessage(Middle);
        // Two bubbles in one place: the one farther from the camera steps aside.
        MoveText(nearer, Middle - new Vector2(0, 500));
        // Two units further along the view keeps it at almost the same pixel, so depth is what
        // decides between the two.
        farther.Object.Position = nearer.Object.Position + Camera.Main!.Object.Forward * 2;

        Play(0.5f);
        Assert.Equal((1f, 1f, 1f), (bubble.Fade!.Alpha, nearer.Fade!.Alpha, farther.Fade!.Alpha));
        // The caption and the message give way differently: one disappears, the other stays
        // readable elsewhere.
        Assert.Equal((0f, 1f), (caption.Object.GetInParents<WorldText>()!.Fade!.Alpha, ScreenBoxes.Opacity(message)));
        var drawn = ScreenBoxes.Of(message, ScreenBoxes.TextArea(message))!.Value;
        Assert.False(drawn.Overlaps(bubble.Seen!.Value), $"The message at {drawn} lies on the bubble at {bubble.Seen}.");
        // Fewer than 1 pixel counts as unmoved and more than 50 as a real step, so small settling
        // does not upset the test.
        Assert.True(bubble.Shift.Length() < 1 && nearer.Shift.Length() < 1 && farther.Shift.Length() > 50,
            $"The bubbles moved {bubble.Shift}, {nearer.Shift} and {farther.Shift}.");
        Assert.False(nearer.Seen!.Value.Overlaps(farther.Seen!.Value), $"{nearer.Seen} and {farther.Seen} lie over each other.");
    }

    [Fact]
    public void Of_two_bubbles_side_by_side_at_one_depth_one_steps_aside()
    {
        WorldText left = null!, right = null!;
        Start(stage => (left, right) = (AddBubble(stage.Level), AddBubble(stage.Level)));
        Play(0.5f);
        MoveText(left, Middle);
        MoveText(right, Middle + new Vector2(60, 0));
        // As neighbouring houses' bubbles seen straight across the view.
        right.Object.Position = left.Object.Position with { X = right.Object.Position.X };

        Play(1);
        Assert.Equal((1f, 1f), (left.Fade!.Alpha, right.Fade!.Alpha));
        // The smaller of the two shifts must be nothing. Which bubble stays is left open, but they
        // may not both move.
        Assert.True(MathF.Min(left.Shift.Length(), right.Shift.Length()) < 1, $"Both moved, {left.Shift} and {right.Shift}.");
        Assert.False(left.Seen!.Value.Overlaps(right.Seen!.Value), $"{left.Seen} and {right.Seen} lie over each other.");
    }

    [Fact]
    public void A_bubble_that_steps_off_the_band_onto_a_nearer_one_steps_off_that_one_too_and_not_back_under_the_band()
    {
        WorldText nearer = null!, farther = null!;
        Start(stage => (nearer, farther) = (AddBubble(stage.Level), AddBubble(stage.Level)));
        ShowOrders();
        Play(0.5f);
        // The order list steps what lies under it to the right, where a nearer bubble stands just clear of the list.
        var list = World.Find<COrdersUI>()!.OrderCountItems[0].Object.Require<KeepClear>().Area;
        // Half its own width and 40 pixels more put the nearer bubble's left side 40 pixels from
        // the list, clear of it but in the way.
        MoveText(nearer, new(list.Max.X + nearer.Seen!.Value.Width / 2 + 40, list.Center.Y));
        // Sets the depth first. MoveText then changes the pixel and keeps that depth, so the calls
        // cannot be swapped.
        farther.Object.Position = nearer.Object.Position + Camera.Main!.Object.Forward * 2;
        MoveText(farther, list.Center);

        Play(1);
        Assert.Equal((1f, 1f), (nearer.Fade!.Alpha, farther.Fade!.Alpha));
        Assert.True(nearer.Shift.Length() < 1, $"The nearer bubble moved {nearer.Shift}.");
        Assert.False(nearer.Seen!.Value.Overlaps(farther.Seen!.Value), $"{nearer.Seen} and {farther.Seen} lie over each other.");
        // Rules out the easy wrong answer, in which the bubble escapes its neighbour by going back
        // under a widget.
        foreach (var widget in World.FindAll<KeepClear>())
        {
            Assert.False(
                widget.IsSeen && widget.Area.Overlaps(farther.Seen.Value), $"{farther.Seen} lies under {widget.Object.Name}.");
        }
    }

    [Fact]
    public void A_clients_bubble_steps_off_the_rider_as_drawn_who_drives_under_it()
    {
        WorldText bubble = null!;
        CourierRig rig = null!;
        Start(stage =>
        {
            bubble = AddBubble(stage.Level);
            rig = new CourierRig(Palette.Player);
            // Drawn names the part that counts as the body, so the bubble has to avoid the rider's
            // meshes and not just a point on the ground.
            stage.Level.AddChild("rider").With(new BodyInView { Drawn = rig.Rider }).AddChild(rig.Root);
        });
        Play(0.5f);
        MoveText(bubble, Drawn(rig.Rider).Center);

        Play(0.5f);
        // Measured afresh after the play, so the comparison uses the rider as it is drawn now.
        var rider = Drawn(rig.Rider);
        Assert.Equal(1, bubble.Fade!.Alpha);
        Assert.False(bubble.Seen!.Value.Overlaps(rider), $"{bubble.Seen} lies over the rider drawn at {rider}.");
    }

    /// <summary>Where the meshes of a part of a model are drawn on the screen.</summary>
    private static Rect Drawn(SceneObject part)
    {
        // Starts with the limits the wrong way round, so the first corner replaces both.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in part.GetAllInChildren<MeshRenderer>())
        {
            var bounds = renderer.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                // The three bits of the number choose a side on each axis: 5 is 101 in binary,
                // which gives (1, -1, 1).
                var sign = new Vector3((corner & 1) * 2 - 1, (corner >> 1 & 1) * 2 - 1, (corner >> 2) * 2 - 1);
                var seen = Camera.Main!.WorldToScreen(bounds.Center + bounds.Extents * sign).XY;
                (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
            }
        }
        return new(min, max - min);
    }

    [Fact]
    public void A_zone_shows_its_price_once_on_its_tile_or_over_whoever_stands_in_it()
    {
        Start(stage => AddHouseBehindZone(stage.Level));
        // Finds the price by its figure, the cost that AddHouseBehindZone sets. Hidden labels are
        // left out, since both places may hold one.
        List<Label> Prices() => World.FindAll<Label>().FindAll(label => label.Text == "10" && label.Object.IsActiveInHierarchy);
        Play(0.5f);
        Assert.Single(Prices());

        stage.Level.AddChild(new SceneObject("player") { Tag = CProductSpecificItemTags.MainPlayerTag }
            .With(new NavAgent(), new SphereCollider { IsTrigger = true }));
        Play(0.5f);
        // There is still exactly one price, but its canvas is now the one overhead: the tile's own
        // must have gone.
        Assert.Equal("price overhead", Assert.Single(Prices()).Object.GetInParents<Canvas>()!.Object.Name);
    }

    [Fact]
    public void A_counters_bar_and_its_full_sign_step_off_the_guide_arrow_and_both_show()
    {
        COrderFulfilTimeIndicator bar = null!;
        WorldText arrow = null!;
        Start(stage =>
        {
            bar = Signs.WaitBar(stage.Level, default, Meals.Pizza);
            arrow = Signs.GuideArrow(stage.Level).GetInChildren<WorldText>()!;
        });
        bar.ShowIndicator();
        bar.ShowFull(true);
        var sign = bar.Object.Require<WorldText>();
        Play(0.5f);
        MoveText(sign, Middle);
        // Both are sent to one pixel, so they are bound to collide unless one steps aside.
        MoveText(arrow, Middle);

        Play(0.5f);
        Assert.Equal((1f, 1f), (sign.Fade!.Alpha, arrow.Fade!.Alpha));
        Assert.False(
            sign.Seen!.Value.Overlaps(arrow.Seen!.Value), $"\"Full!\" at {sign.Seen} lies over the arrow at {arrow.Seen}.");

        // Filling again, it still shows what the player waits for, clear of the arrow; once gone, it is back in its place.
        bar.ShowFull(false);
        Play(0.5f);
        Assert.Equal((1f, 1f), (sign.Fade!.Alpha, arrow.Fade!.Alpha));
        Assert.False(
            sign.Seen!.Value.Overlaps(arrow.Seen!.Value), $"The bar at {sign.Seen} lies over the arrow at {arrow.Seen}.");
        // Once hidden, the sign has no reason to stay displaced, and the arrow is taken away as
        // well.
        bar.HideIndicator();
        MoveText(arrow, Middle + new Vector2(0, 600));
        Play(1);
        bar.ShowIndicator();
        Play(0.1f);
        // So soon after it appears again, it must be in place already and not seen on its way
        // back.
        Assert.True(sign.Shift.Length() < 1, $"It stays {sign.Shift} aside.");
    }

    [Fact]
    public void The_order_counter_shows_only_the_meals_that_are_ordered_from_its_top_row_and_counts_what_the_bubbles_show()
    {
        Start();
        Play(0.5f);
        var rows = World.Find<COrdersUI>()!.OrderCountItems;
        Assert.Equal(2, rows.Length);
        Assert.DoesNotContain(rows, row => row.Object.IsActiveInHierarchy);
        // The height of the first row when nothing is ordered. A row standing alone is expected
        // here, whichever meal it is for.
        var top = rows[0].Object.Require<WidgetRect>().AnchorMax.Y;
        (string, bool)[] Shown() => [.. rows.Select(row => (row.CountText.Text, row.Object.IsActiveInHierarchy))];

        var pizzas = AddOrders(EMealType.Pizza, 3);
        Play(0.1f);
        // The items keep their order in the array, burgers before pizzas. What changes is which
        // are active and where they stand.
        Assert.Equal([("0", false), ("3", true)], Shown());
        Assert.Equal(top, rows[1].Object.Require<WidgetRect>().AnchorMax.Y);

        var burgers = AddOrders(EMealType.Hamburger, 2);
        Play(0.1f);
        Assert.Equal([("2", true), ("3", true)], Shown());
        // With both meals ordered, the burgers get the upper place back and the pizzas move below
        // them.
        Assert.True(rows[0].Object.Require<WidgetRect>().AnchorMax.Y > rows[1].Object.Require<WidgetRect>().AnchorMax.Y);

        // A rider of the crew claims what it carries: the bubbles still show every order, and so does the counter, as each
        // order is served or the crew drops its claims.
        foreach (var order in pizzas.Concat(burgers))
            order.SetIsAssignedDelivery(true);
        // One of three pizzas is served, so 2 remain. That all the orders are claimed must not
        // lower the count.
        pizzas[0].OnOrderCompleted();
        Play(0.1f);
        Assert.Equal([("2", true), ("2", true)], Shown());
        burgers[0].OnOrderCompleted();
        burgers[1].OnOrderCompleted();
        // Dropping the claims changes nothing either: the two open pizzas stay 2, while the served
        // burgers stay gone.
        Hub.OrderContainer.SetAllDeliveriesNotAssigned();
        Play(0.1f);
        Assert.Equal([("0", false), ("2", true)], Shown());
        Assert.Equal(top, rows[1].Object.Require<WidgetRect>().AnchorMax.Y);
    }

    [Fact]
    public void A_price_stepped_up_off_a_panel_goes_with_its_place_out_of_sight_rather_than_sink_back_under_the_panel()
    {
        WorldText text = null!;
        Start(stage => text = AddPriceTile(stage.Level));
        stage.Hud.OpenUpgradePanel(EResourceType.Income, true, stage.AddUpgrade("tips", 5));
        Play(0.5f);
        // Near the lower right corner, over the panel, where the way down is closed and the price
        // has to rise.
        MoveText(text, new(Screen.Width - 60, 60));
        Play(0.5f);
        var seen = text.Seen!.Value;
        Assert.True(text.Shift.Y > 100 && seen.Max.X < Screen.Width - 9, $"It stands at {seen}, {text.Shift} aside.");
        // Where it is drawn, not merely where it reckons it is.
        var label = World.Find<CUnlockableResoureUIController>()!.PriceText;
        var drawn = ScreenBoxes.Of(label, ScreenBoxes.TextArea(label))!.Value;
        var panel = stage.Hud.IncomePanel!.Object.Require<KeepClear>().Area;
        Assert.False(drawn.Overlaps(panel), $"It is drawn at {drawn}, over the panel at {panel}.");

        var sign = text.Object.GetInParents<Canvas>()!.Object;
        var at = Camera.Main!.WorldToScreen(sign.Position);
        // Lowers the place from 60 pixels above the bottom edge to 140 below it, keeping its
        // depth.
        sign.Position = Camera.Main.ScreenToWorld(new(at.XY - new Vector2(0, 200), at.Z));
        Step(2);
        // Exactly zero, not merely small: a price whose place is out of sight makes no step and
        // goes with it.
        Assert.Equal(Vector2.Zero, text.Shift);
    }

    [Fact]
    public void A_zones_price_stands_on_its_tile_clear_of_the_caption_below()
    {
        Start(stage => AddHouseBehindZone(stage.Level));
        var price = World.Find<CUnlockableResoureUIController>()!.PriceText;
        Play(0.5f);
        // Compared in height alone, as the caption that the price must not reach lies below the
        // tile.
        var tile = price.Object.GetInParents<KeepInSight>()!.Area.OnScreen(Camera.Main!)!.Value;
        var seen = price.Object.Parent!.Require<WorldText>().Seen!.Value;
        Assert.True(seen.Min.Y > tile.Min.Y && seen.Max.Y < tile.Max.Y, $"The price at {seen} sticks out of its tile at {tile}.");
    }

    /// <summary>An open order's bubble, standing in the middle of the lawn.</summary>
    private static WorldText AddBubble(SceneObject level)
    {
        // Bubbles made here share the level's origin until a test moves them. No order lies behind
        // one, so it is given its text and switched on by hand.
        var bubble = Signs.MealBubble(level, default);
        bubble.SetMealCountText("2 / 0");
        bubble.Object.IsActive = true;
        return bubble.Object.Require<WorldText>();
    }

    private static WorldText AddPriceTile(SceneObject level, string key = "house")
    {
        AddHouseBehindZone(level, key);
        // The zone's object is named "zone" for the default key and after the key otherwise. The
        // WorldText sits on the parent of the price's label.
        return level.Find(key == "house" ? "zone" : key)!.Require<CUnlockableResoureUIController>().PriceText.Object.Parent!
            .Require<WorldText>();
    }

    /// <summary>Moves a text's sign so that the text would show round a pixel.</summary>
    private void MoveText(WorldText text, Vector2 pixel)
    {
        // Works from the text's home, its seen centre less its step aside, so a displaced text is
        // still aimed correctly. With the sign at (500, 800), the home at (500, 860) and (540,
        // 900) wanted, the sign goes to (540, 840). Each pass steps first to measure anew, since
        // perspective shifts the text a little. The text must have been seen.
        var sign = text.Object.GetInParents<Canvas>()!.Object;
        for (var i = 0; i < 3; i++)
        {
            Step();
            var home = text.Seen!.Value.Center - text.Shift;
            var at = Camera.Main!.WorldToScreen(sign.Position);
            sign.Position = Camera.Main.ScreenToWorld(new(at.XY + pixel - home, at.Z));
        }
    }

    [Fact]
    public void Of_coins_that_fly_to_the_counter_together_one_shows_and_the_wallet_gets_them_all()
    {
        Start();
        var before = Wallet.TotalCoins;
        for (var i = 0; i < 3; i++)
            stage.Hud.StartLinearCollectAnimOptimized(new(0, 0, 3), 1, new(4 * i, 0, 0), false);
        // Early enough that all three coins are still in the air.
        Play(0.25f);
        var flying = World.FindAll<CRewardData>().ConvertAll(reward => reward.Object.Require<WorldText>().Fade!.Alpha);
        // The two hidden coins still pay: fading changes what is seen and not what arrives, as the
        // total below shows.
        Assert.Equal([1f, 0f, 0f], flying);
        Play(0.5f);
        Assert.Equal(before + 3, Wallet.TotalCoins);
    }

    // A coin flying over a price on its way to the counter: its figure clear of the price, its coin on it.
    [Fact]
    public void A_flying_coin_gives_way_to_a_price_that_only_its_coin_lies_over()
    {
        WorldText price = null!;
        Start(stage => price = AddPriceTile(stage.Level));
        Play(0.5f);
        MoveText(price, Middle);
        stage.Hud.StartLinearCollectAnimOptimized(new(0, 0, 3), 1, default, false);
        var reward = World.Find<CRewardData>()!.Object;
        // Stops the flight, so that the coin stays where the test puts it.
        reward.Require<CObjectJumpTransformer>().IsEnabled = false;
        var (label, coin) = (reward.Require<Label>(), reward.Find("coin")!.Require<Image>());
        reward.Position = new(Middle - new Vector2(0, 400), 0);
        Play(0.25f);
        // Opaque while it is clear of the price, so the low opacity read later must come from the
        // overlap.
        Assert.Equal(1, ScreenBoxes.Opacity(coin));

        var priceBox = price.Seen!.Value;
        var onEdge = new Vector2(priceBox.Max.X - 20, priceBox.Center.Y);
        // Moves the whole reward by the distance from the coin's drawn centre to a point 20 pixels
        // inside the price's right side, which takes the figure along.
        reward.Position += new Vector3(onEdge - ScreenBoxes.Drawn(coin)!.Value.Center, 0);
        // It crosses a price in a frame or two, sooner than it could fade.
        Step();
        Step();
        var (coinBox, figure) = (ScreenBoxes.Drawn(coin)!.Value, ScreenBoxes.Of(label, ScreenBoxes.TextArea(label))!.Value);
        // Checks the staging: the coin must touch the price and the figure must not, or the test
        // would be about another case.
        Assert.True(coinBox.Overlaps(price.Seen!.Value) && !figure.Overlaps(price.Seen!.Value),
            $"The coin at {coinBox} and its figure at {figure} are not staged round the price at {price.Seen}.");
        Assert.Equal(1, price.Fade!.Alpha);
        var opacity = ScreenBoxes.Opacity(coin);
        // After just two frames it need not be gone, but must already be faint enough to read the
        // price through.
        Assert.True(opacity < 0.25f, $"The coin lies over the price at an opacity of {opacity}.");
    }

    [Theory]
    [InlineData(-30, 60)]
    [InlineData(0, 60)]
    [InlineData(25, 60)]
    [InlineData(-40, 5)]
    [InlineData(40, 5)]
    public void A_marker_of_a_place_beyond_the_edge_keeps_out_of_the_top_bar_and_off_the_orders(float x, float z)
    {
        Start();
        ShowOrders();
        AddMarker(new(x, 0, z));
        stage.App.Hud.Hint.Text = "Deliver the order";

        Play(1.5f);
        var badge = World.Find<EdgeMarker>()!.Object;
        Assert.True(badge.IsActiveInHierarchy);
        var center = badge.Position.XY;
        // The badge is 108 pixels high, so its centre must stay 54 below the band for its top to
        // be clear.
        Assert.InRange(center.Y, 0, Screen.Height - EdgeMarker.TopBand - 54);
        foreach (var widget in World.FindAll<KeepClear>())
        {
            // Takes the widget's whole rectangle and does not ask whether it is seen, so the
            // marker keeps off places where a hidden widget may appear.
            var area = new Rect(widget.Rect.WorldCenter.XY - widget.Rect.Size / 2, widget.Rect.Size);
            Assert.False(area.Overlaps(new(center - new Vector2(54), new(108))), $"The marker lies on {widget.Object.Name}.");
        }
    }

    /// <summary>
    /// Right for widgets of the HUD alone, whose positions are pixels. A sign in the world has to
    /// go through the camera instead.
    /// </summary>
    private static Vector2 PixelOf(SceneObject widget) => widget.Require<WidgetRect>().WorldCenter.XY;

    /// <summary>A restaurant's marker, as the level puts one beside the joystick.</summary>
    private COffScreenUI AddMarker(Vector3 target)
    {
        // Copies the restaurant's marker beside the joystick and points it at a place in the
        // world. It is switched on last, once its target and picture are set.
        var marker = World.Find<CUIImageContainer>()!.GetRestaurantMealUI().Copy(Stick.Object.Parent);
        var pin = marker.Require<CMealUIIndicatorController>();
        pin.SetIsWorldSpaceUI(false);
        pin.SetTargetPositionOnWorldSpace(target);
        pin.SetMealType(EMealType.Pizza, isRestaurantImage: true);
        marker.SetActive(true);
        return marker.Require<COffScreenUI>();
    }

    /// <summary>A floating message that stands still where it comes up, and lasts for longer than a test looks.</summary>
    private Label ShowMessage(Vector2 pixel)
    {
        // The message comes up at the spawn location, so that is moved first. One frame later it
        // can be found by its text, and Single fails if two such messages are active at once.
        stage.Hud.DynamicTextGameObjectSpawnLocation!.Position = new(pixel, 0);
        stage.Hud.ShowDynamicText("Mind the cars!", 3, upSpeedPixelPerSec: 0);
        Step();
        return World.FindAll<Label>().Single(label => label.Text == "Mind the cars!" && label.Object.IsActiveInHierarchy);
    }

    /// <summary>Orders of every meal, so that the order counter shows all its rows.</summary>
    private static void ShowOrders()
    {
        foreach (var meal in Hub.OpenedMealTypes)
            AddOrders(meal, 2);
    }

    private static COrder[] AddOrders(EMealType meal, int count)
    {
        // Hands back the orders in the sequence in which they were added, so that a test can claim
        // or serve a particular one.
        var orders = new COrder[count];
        for (var i = 0; i < count; i++)
            Hub.OrderContainer.AddNewOrder(orders[i] = new COrder(default, meal, null!));
        return orders;
    }

    private static CProductSpecificLevelProcessor Hub => CProductSpecificLevelProcessor.ProductSpecificLevelProcessorInstance!;

    /// <summary>
    /// Compares clips, so a cue counts as heard while one of the voices plays its step 0. That
    /// includes a sound begun before the action under test, so a test must let earlier ones end.
    /// </summary>
    private static bool IsHeard(Cue cue) => AudioListener.Voices.ToArray().Any(voice => voice.Clip == cue.Step(0));

    /// <summary>
    /// Both levels are built through this. It sets stage before dress runs, so a callback can
    /// already use the helpers that read it.
    /// </summary>
    private void BuildStage(SceneObject scene)
    {
        stage = new(scene);
        dress?.Invoke(stage);
    }

    /// <summary>
    /// The callback has to be stored before the first frame, because the level reads it while being
    /// built. Without a new one the former stays. The tap then takes the title away, and the test
    /// goes on once the game is running.
    /// </summary>
    private void Start(Action<HudStage>? change = null)
    {
        dress = change ?? dress;
        Step(5);
        Tap(Middle);
        PlayUntil(() => IsPlaying, within: 1);
    }

    /// <summary>
    /// Leaves the pointer down, so that the stick can be read while held. Call Release before the
    /// next press.
    /// </summary>
    private void Drag(Vector2 from)
    {
        Press(from);
        Input = Input with { PointerPosition = from + new Vector2(0, 200) };
        Step(4);
    }
}
