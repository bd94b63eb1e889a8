namespace Tiffin.Content.UI;

/// <summary>What the HUD shows for a moment: flying rewards, floating messages, the banner, warnings and popups.</summary>
public static class Notices
{
    public static void AddRewards(SceneObject parent, CProductSpecificGamePlayUI hud)
    {
        var reward = parent.AddWidget("rewards", WidgetRect.Stretched())
            .AddLabel("reward", WidgetRect.Centered(200, 80), "+1", 52, Align.Left);
        (reward.Color, reward.Rect.Pivot, reward.Object.IsActive) = (Palette.CoinLight, new(-0.17f, 0.5f), false);
        reward.Object.AddIcon("coin", WidgetRect.At(Align.Left, -64, 0, 60, 60), Icons.Coin);
        // What it covers as it flies: its coin as well as its figure.
        reward.Object.AddWidget("with coin", WidgetRect.Stretched(new(-64, 0, 0, 0)));
        hud.RewardText = hud.RewardTextVeryImportant = hud.BonusText = reward;
    }

    public static void AddMessages(SceneObject parent, CProductSpecificGamePlayUI hud)
    {
        var layer = parent.AddWidget("messages", WidgetRect.Stretched());
        hud.DynamicTextGameObjectSpawnLocation = layer.AddWidget("start", WidgetRect.Centered(0, 0, y: 130));
        hud.DynamicTextUpSpeedPixelPerSec = 150;
        // It is meant to be read: as it floats up it steps off the HUD's clear band, off the player's body and off what it
        // tells of, as the price that cannot be paid, and lesser texts of the world fade under it.
        var message = layer.AddWidget("message", WidgetRect.Centered(Skin.SheetWidth, 120));
        var aside = message.AddWidget("aside", WidgetRect.Stretched());
        var text = aside.AddLabel("text", WidgetRect.Stretched(), "", 72);
        text.Object.Add(new WorldText { Area = Extent(text, 100), Aside = aside.Require<WidgetRect>(), Rank = WorldText.Needed });
        text.Object.Require<OutlineEffect>().Offset = new(11);
        hud.DynamicTextObject = message.Playing(Motions.PopIn);
        message.IsActive = false;

        // While an announcement shows, markers step down off it, and messages and world labels fade under it.
        var banner = layer.AddLabel("banner", WidgetRect.Centered(Skin.SheetWidth, 180, y: 380), "", 120);
        Extent(banner, 170).Object.Add(new KeepClear { Push = -Vector2.UnitY });
        hud.AchivementObject = banner.Object.With(new WidgetGroup { Alpha = 0 }, new ClipPlayer { Clip = Motions.Announce });

        var abovePanels = WidgetRect.At(Align.Bottom, 0, 668, 640, 96).PivotedInMiddle();
        var warning = layer.AddPlate("not enough money", abovePanels, Palette.Ink, 48).Object;
        warning.AddIcon("coin", WidgetRect.At(Align.Left, 18, 0, 68, 68), Icons.Coin);
        warning.AddLabel("text", WidgetRect.Stretched(new(96, 4, 30, 0)), "Not enough money", 52).Color = Palette.Yellow;
        warning.Playing(Motions.PopIn).With(new KeepClear { Push = Vector2.UnitY }).IsActive = false;
        hud.NotEnoughMoneyText = warning;
    }

    /// <summary>The part of a label's rectangle that its text fills across; it is off while there is no text.</summary>
    private static WidgetRect Extent(Label label, float height)
    {
        var extent = label.Object.AddWidget("extent", WidgetRect.Centered(0, height)).Require<WidgetRect>();
        label.Object.Add(new TextBacking { Text = label, Backing = extent, Padding = 24 });
        return extent;
    }

    /// <summary>
    /// It waits for its button, so that the gift is not missed, and stands low, so that the new office is seen. Its heading
    /// straddles the card's top edge, so what is written in the world fades that far above it too.
    /// </summary>
    public static SceneObject AddFirstHire(SceneObject parent)
    {
        var popup = parent.AddWidget("first hire", WidgetRect.At(Align.Bottom, 0, 420, 0, 0));
        var dimmer = popup.AddImage("dimmer", WidgetRect.Centered(100_000, 100_000), null, Palette.Ink.WithAlpha(0.3f));
        (dimmer.BlocksPointer, dimmer.HoldsStick) = (true, true);
        var card = popup.AddPanel("card", WidgetRect.Centered(760, 760), Skin.Board)
            .With(new KeepClear { Push = Vector2.UnitY, Reach = 50 });
        card.Require<Image>().HoldsStick = true;
        card.AddImage("rays", WidgetRect.Centered(520, 520, y: 120), Shapes.Rays, Palette.White).Object.Playing(Motions.Spin);
        card.AddHeading("Your first rider!", Palette.Crew);
        card.AddLateIcon("rider", WidgetRect.Centered(360, 360, y: 130), () => Symbols.Rider).Object.Playing(Motions.Bob);
        card.AddInk(
            "text", WidgetRect.Band(Align.Center, -120, 130, 50), "Riders deliver orders for you,\nall by themselves.", 44);
        var foot = WidgetRect.At(Align.Bottom, 0, 42, 480, 136).PivotedInMiddle();
        var hire = card.AddKey("hire", foot, Palette.Buy, popup.Add<CHiringUIController>().Spawn);
        hire.Object.Playing(Motions.Pulse).AddLabel("text", WidgetRect.Stretched(new(20, 14, 20, 0)), "Hire for free", 60);
        popup.IsActive = false;
        return popup;
    }

    /// <summary>Covers the level for the moment before it is loaded again.</summary>
    public static SceneObject AddRestartCurtain(SceneObject parent)
    {
        var curtain = parent.AddImage("restart", WidgetRect.Stretched(), null, Palette.Navy).Object;
        curtain.AddIcon("meal", WidgetRect.Centered(180, 180, y: 130), Icons.Of(Meals.Hamburger)).Object.Playing(Motions.PopIn);
        curtain.AddLabel("text", WidgetRect.Band(Align.Center, -40, 120), "Restarting", 80);
        curtain.IsActive = false;
        return curtain;
    }
}
