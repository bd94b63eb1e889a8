/*
 * Drives a fever gauge from the clock and lets a turbo button drain it. A handler on the root
 * works out the level each frame, passes it to the HUD as a percentage and calls the button in
 * when the gauge is full. A click stores the level and the time, and these two values switch the
 * handler from filling to draining.
 */
using Tiffin.Content.Art;
using Tiffin.Content.Feedback;
using Tiffin.Content.UI;
using static Tiffin.Content.Art.Palette;
using static Tiffin.Platform.Widgets.WidgetRect;

namespace Tiffin.Playtest;

/// <summary>A fever gauge that shakes the harder the fuller it gets, and a turbo button that slides in when it is full.</summary>
internal static class FeverExhibit
{
    private const float FillSeconds = 2, DrainSeconds = 0.5f;

    public static Exhibit Fever => new("kit-fever", Build)
    {
        Moments = [1.2f, 2.3f, 3, 4.2f],
        Input = KitStage.Taps((3.2f, "turbo")),
    };

    private static void Build(SceneObject root)
    {
        var canvas = root.AddKitStage();
        var hud = root.AddBareHud();
        hud.FeverModePanel = AddGauge(canvas, hud);
        root.AddChild(new CourierRig(Player).Root).Place(new(0, 0, -1), Quaternion.FromEuler(0, 90, 0));

        var turbo = canvas.AddTextKey("turbo", At(Align.BottomRight, -40, 320, 380, 150), Orange, () => { });
        turbo.Object.Find("caption")!.Require<Label>().Text = "Turbo!";
        turbo.Object.AddIcon("bolt", At(Align.Left, -30, 10, 110, 110), Icons.Lightning);
        var slide = turbo.Object.Add(new CSlideInButton { SlideVector = new(1.2f, 0) });

        // An infinite drainedAt means "not clicked yet": the clock is below it, so the gauge
        // fills.
        var (fever, drainFrom, drainedAt) = (0f, 0f, float.PositiveInfinity);
        turbo.Clicked.Add(() =>
        {
            (drainFrom, drainedAt) = (fever, Clock.Now);
            slide.SlideOut();
            Sounds.Unlock.Play();
        });
        root.AddEachFrame(() =>
        {
            // Filling reaches 1 at 2 seconds. After a click at 3.2 with a full gauge, the level is
            // 0.5 at 3.45 and 0 from 3.7 on, where the clamp holds it.
            fever = Clock.Now < drainedAt
                ? Maths.Clamp01(Clock.Now / FillSeconds)
                : drainFrom * Maths.Clamp01(1 - (Clock.Now - drainedAt) / DrainSeconds);
            hud.SetFeverModePercent(100 * fever);
            // This holds on each frame while the gauge is full, so SlideIn is called repeatedly
            // and not just once.
            if (fever >= 1)
                slide.SlideIn();
        });
    }

    private static SceneObject AddGauge(SceneObject canvas, CGameplayUIBase hud)
    {
        var panel = canvas.AddCard("fever", At(Align.Top, 0, -200, 820, 150), Navy);
        panel.AddIcon("flame", At(Align.Left, 20, 8, 120, 120), Icons.Lightning);
        panel.AddLabel("title", At(Align.Left, 150, 8, 180, 90), "Fever", 56);
        var track = panel.AddPlate("track", Stretched(new(350, 45, 40, 39)), Ink, 30).Object;
        var fill = track.AddPlate("fill", Stretched(7), Orange, 24).Rect;
        // The HUD gets the slider as well as the panel, so the percentage set each frame has a bar
        // to move.
        hud.FeverModeSlider = track.Add(new Slider { Fill = fill });
        track.Add<CFeverShaker>();
        return panel;
    }
}
