namespace Tiffin.Content.UI;

/// <summary>What differs between the levels' HUDs.</summary>
public sealed record HudOptions
{
    public string Tagline { get; init; } = "Stack it. Deliver it!";
    public string DragHint { get; init; } = "Drag to drive";

    /// <summary>The icons on either side of the logo; the town's meals unless set.</summary>
    public (Texture Left, Texture Right)? Mascots { get; init; }

    /// <summary>The order counters, the town's upgrade panels and the first-hire popup.</summary>
    public bool IsForDelivery { get; init; } = true;
}

/// <summary>A level's screen: the component that the game talks to, and the parts that a scene builds on.</summary>
/// <param name="Hint">The line under the top bar.</param>
/// <param name="Panels">A full-screen layer for a level's own panels and gauges, shown during play.</param>
public sealed record Hud(CProductSpecificGamePlayUI Controller, Joystick Joystick, Label Hint, SceneObject Panels)
{
    /// <summary>Puts the controller on the application object, and the canvas under it. Later layers lie on top.</summary>
    public static Hud Add(SceneObject app, HudOptions options)
    {
        var hud = app.Add(new CProductSpecificGamePlayUI { ShowGoodLuckAnim = false });
        var canvas = app.AddScreenCanvas("hud");
        canvas.Add(new TextClearance());
        TitleScreen.Add(canvas, hud, options);

        var play = hud.GamePlayPanel = canvas.AddWidget("play", WidgetRect.Stretched());
        var running = play.AddWidget("running", WidgetRect.Stretched());
        hud.GamePlayPanelRunModeAddOnsVisibility = play.Add(new CObjectVisibilityController { ObjectList = [running] });

        // The restaurants put their markers beside the joystick.
        var joystick = new Joystick { Color = Color.White.WithAlpha(0.6f) };
        running.AddWidget("steering", WidgetRect.Stretched()).AddWidget("joystick", WidgetRect.Stretched(), joystick);
        var hint = TopBar.AddHint(running);
        var panels = running.AddWidget("panels", WidgetRect.Stretched());
        Notices.AddRewards(play, hud);
        TopBar.AddCoinCounter(play, hud);
        // A coin fades while it crosses the hint or what the player needs, but not on the counter that it flies to.
        hud.RewardText!.Object.Add(new WorldText
        {
            Area = hud.RewardText.Object.Find("with coin")!.Require<WidgetRect>(),
            Spared = hud.RewardDestinations[0].Require<KeepClear>(),
        });
        SettingsMenu.Add(play);
        Notices.AddMessages(play, hud);
        if (options.IsForDelivery)
        {
            TopBar.AddOrderCounters(panels);
            UpgradePanels.AddTownPanels(panels, hud);
            hud.FirstHiringUI = Notices.AddFirstHire(play);
        }
        hud.RestartPanel = Notices.AddRestartCurtain(canvas);
        app.Add(new CFPSCounter { FPSText = TopBar.AddFrameCounter(canvas), ForceFPSTextOff = true });
        AddUnseenParts(canvas, hud);
        return new(hud, joystick, hint, panels);
    }

    // The application writes to its result screens, level label and bars all the same, though these levels never end.
    private static void AddUnseenParts(SceneObject canvas, CProductSpecificGamePlayUI hud)
    {
        var unseen = canvas.AddChild("unseen");
        unseen.IsActive = false;
        hud.PanalGameEndWithSuccess = hud.PanalGameEndWithFail = unseen.AddChild("results");
        hud.GameResultTextSuccess = hud.GameResultTextFail = Part<Label>("result");
        hud.TextWinCoinBaseValue = hud.TextLooseCoinBaseValue = Part<Label>("level coins");
        hud.TextWinCointMultiplied = Part<Label>("multiplied coins");
        hud.MainMenuTotalCoins = Part<Label>("total coins");
        hud.LevelText = Part<Label>("level");
        hud.FeverModeSlider = Part<Slider>("fever");
        hud.ImageProgressFill = Part<Image>("progress");

        T Part<T>(string name) where T : Widget, new() => unseen.AddWidget(name, new()).Add<T>();
    }
}
