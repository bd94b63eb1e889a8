/*
 * Builds a bare gameplay UI in code under the caller's canvas and stores its widgets in the fields
 * of the HUD object. Fill makes the play panel first, then the loose labels, then the menu,
 * restart, win and fail panels; the small helpers nest, so a widget is hidden or given a clip
 * player as it is made. Every panel starts inactive. Buttons and the menu's touch area are bound
 * to methods of the app object, which must exist before Fill runs.
 */
namespace Tiffin.Tests.Support;

/// <summary>
/// A bare HUD with every widget that the framework drives. Its buttons are named play, restart, skip, next and multiply.
/// </summary>
public static class TestHud
{
    public static void Fill(CGameplayUIBase hud, SceneObject canvas, CAppBase app)
    {
        var play = hud.GamePlayPanel = Screen(canvas, "gameplay");
        hud.LevelText = Text(play, "level");
        hud.CollectedCoinsText = play.AddLabel("coins", WidgetRect.Centered(200, 80, 400, 860), "0", 48);
        // The reward destination is the coin label's own object and not a separate widget, so the
        // label has to be made first.
        hud.RewardDestination = Animated(hud.CollectedCoinsText.Object);
        hud.BonusDestination = Animated(play.AddWidget("bonus", WidgetRect.Centered(80, 80, -400, 860)));
        // Require finds the clip player that Animated put on the bonus widget, so this has to
        // follow the line above.
        hud.BonusAnimation = hud.BonusDestination.Require<ClipPlayer>();
        hud.AchivementObject = Animated(Text(play, "banner").Object);
        hud.FeverModePanel = play.AddWidget("fever", WidgetRect.Centered(0, 0));
        hud.FeverModeSlider = hud.FeverModePanel.Add<Slider>();
        hud.ImageProgressFill = play.AddImage("progress", WidgetRect.Centered(400, 40), null);
        hud.ProgressBar = hud.ImageProgressFill.Object;
        // The controller sits on the canvas, outside the play panel, while the one object it lists
        // is a hidden screen inside that panel.
        hud.GamePlayPanelRunModeAddOnsVisibility =
            canvas.Add(new CObjectVisibilityController { ObjectList = [Screen(play, "add-ons")] });
        hud.HorizontalDragIndicator = Screen(play, "drag hint");
        hud.HorizontalSwipeIndicator = Screen(play, "swipe hint");

        hud.RewardText = Template(canvas, "reward");
        // Of the four hidden labels made here, only this one gets the reward data and the jump
        // transformer.
        hud.RewardText.Object.With(new CRewardData(), new CObjectJumpTransformer());
        hud.RewardTextVeryImportant = Template(canvas, "important reward");
        hud.BonusText = Template(canvas, "bonus reward");
        hud.DynamicTextObject = Template(canvas, "message").Object;
        hud.DynamicTextGameObjectSpawnLocation = canvas.AddWidget("message spawn", WidgetRect.Centered(0, 0));
        hud.ParticlesWin = new("confetti");

        var menu = hud.MainMenuPanel = Screen(canvas, "menu")
            .With(new TouchArea { Pressed = [app.OnScreenTouch], Tapped = [app.OnScreenTab] });
        hud.MainMenuTotalCoins = Text(menu, "total");
        // The launch mode is read once, while the HUD is filled. An app that answers false gets a
        // menu with no play button, and a later change of mode does not add one.
        if (app.GetIsLaunchModeLateGameplayLoad())
            Button(menu, "play", 0, app.StartPlay);
        hud.RestartPanel = Screen(canvas, "restarting");

        var win = hud.PanalGameEndWithSuccess = Screen(canvas, "win");
        (hud.GameResultTextSuccess, hud.TextWinCoinBaseValue) = (Text(win, "result"), Text(win, "earned"));
        hud.TextWinCointMultiplied = Text(win, "multiplied");
        // Buttons are 300 wide, so centres at -200 and 200 cover -350 to -50 and 50 to 350, which
        // leaves a gap of 100.
        Button(win, "next", -200, app.OnNextLevelClicked);
        Button(win, "multiply", 200, app.OnNextLevelWithWithMultipliedCoinClicked);

        var fail = hud.PanalGameEndWithFail = Screen(canvas, "fail");
        (hud.GameResultTextFail, hud.TextLooseCoinBaseValue) = (Text(fail, "result"), Text(fail, "earned"));
        Button(fail, "restart", -200, app.OnRestartClicked);
        // This is the one button whose object the HUD keeps.
        hud.SkipButton = Button(fail, "skip", 200, app.PassLevel);
    }

    private static SceneObject Screen(SceneObject parent, string name) => Hidden(parent.AddWidget(name, WidgetRect.Stretched()));

    private static Label Text(SceneObject parent, string name) => parent.AddLabel(name, WidgetRect.Centered(300, 80), "", 48);

    private static Label Template(SceneObject parent, string name) => Hidden(Text(parent, name).Object).Require<Label>();

    private static SceneObject Animated(SceneObject widget) => widget.With(new ClipPlayer { Clip = new(0.3f) });

    private static SceneObject Button(SceneObject parent, string name, float x, Action clicked) =>
        parent.AddButton(name, WidgetRect.Centered(300, 120, x, -600), Color.White, clicked).Object;

    private static SceneObject Hidden(SceneObject widget)
    {
        widget.SetActive(false);
        return widget;
    }
}
