/*
 * Runs both endings of a level on a single scene. Build makes a win panel and a fail panel, both
 * hidden, and hands them to the HUD with their texts, prices and effects. The local function End
 * then fills in the result and asks the HUD for one ending. A cue calls it for the win at the
 * start, and the keys call it afterwards, so a viewer can go back and forth.
 */
using Tiffin.Content.Art;
using Tiffin.Content.UI;
using static Tiffin.Content.Art.Palette;
using static Tiffin.Platform.Widgets.WidgetRect;

namespace Tiffin.Playtest;

/// <summary>The HUD's two endings: a win with its stars and confetti, and a fail. Their buttons lead to each other.</summary>
internal static class ResultExhibits
{
    /// <summary>
    /// Both scenes open on the win; kit-fail gets to the other ending by tapping "Next" at 0.3.
    /// </summary>
    public static Exhibit[] All =>
    [
        new("kit-win", Build) { Moments = [3.8f] },
        new("kit-fail", Build) { Moments = [1], Input = KitStage.Taps((0.3f, "Next")) },
    ];

    /// <summary>
    /// Ten corners, 36 degrees apart, run counter-clockwise from the top, with Reach giving their
    /// distance from the middle. Corner 0 is (0, 0.5), corner 1 about (-0.15, 0.21) and corner 5
    /// (0, -0.26).
    /// </summary>
    public static Texture Star => Icons.Of(
        Sketch.Whole(m => m.Slab(
            Coin,
            Outline.Of([.. Enumerable.Range(0, 10).Select(
                corner => (Reach(corner) * float.SinPi(-corner / 5f), Reach(corner) * float.CosPi(corner / 5f)))]),
            0.2f,
            0.05f)),
        0, 0, 256);

    private static ParticleEmitter Confetti => new()
    {
        Loops = true,
        Rate = 50,
        Spread = 180,
        Radius = 0.4f,
        Speed = (0.1f, 0.4f),
        Gravity = 0.03f,
        Size = 0.016f,
        Stretch = 1.7f,
        Lifetime = 2,
        Spin = (200, 500),
        Facing = ParticleFacing.Tumbling,
        Colors = [Red, Yellow, Blue, Pink, White],
        SharedMaterial = EffectMaterials.Plain,
    };

    /// <summary>
    /// Even corners are the star's five tips and odd ones the notches between them.
    /// </summary>
    private static float Reach(int corner) => corner % 2 == 0 ? 0.5f : 0.26f;

    private static void Build(SceneObject root)
    {
        var canvas = root.AddKitStage();
        // The confetti and the spilt meal are in the world, under the shade.
        canvas.Find("shade")!.Hidden();
        var hud = root.AddBareHud();
        hud.ParticlesWin = new SceneObject("confetti").With(Confetti);
        var mishap = new SceneObject("mishap");
        // The tilt is on the child, so scaling or turning the mishap object itself does not
        // overwrite it.
        mishap.AddProp(Meals.Hamburger.Mesh).Object.LocalEuler = new(10, 0, 25);
        (hud.FailEmojiScale, hud.FailEmojiUDistMeter) = (new(0.22f), 0.48f);
        root.AddChild("effects").Add(new CEffectManagerBase { FailEmoji = mishap });

        var win = hud.PanalGameEndWithSuccess = AddResult(canvas, "Well done!", Buy, 960);
        var stars = AddStars(win);
        hud.GameResultTextSuccess = win.AddInk("result", Band(Align.Top, -430, 90, 40), "", 56);
        hud.TextWinCoinBaseValue = win.AddPrice(Band(Align.Top, -540, 130), 96);
        hud.TextWinCointMultiplied = win.AddButton("multiply", At(Align.Bottom, -196, 50, 368, 180), Purple).Object
            .AddCaption("", 50);
        win.AddTextKey("Next", At(Align.Bottom, 196, 50, 368, 180), Buy, () => End(isWin: false));

        var fail = hud.PanalGameEndWithFail = AddResult(canvas, "Oh no!", Player, 600);
        hud.GameResultTextFail = fail.AddInk("result", Band(Align.Top, -110, 90, 40), "", 56);
        hud.TextLooseCoinBaseValue = fail.AddPrice(Band(Align.Top, -220, 130), 96);
        hud.SkipButton = fail.AddTextKey("Skip", At(Align.Bottom, -196, 50, 368, 150), Blue, () => End(isWin: true)).Object;
        fail.AddTextKey("Try again", At(Align.Bottom, 196, 50, 368, 150), Buy, () => End(isWin: true));
        root.AddCues((0, () => End(isWin: true)));

        void End(bool isWin)
        {
            // The text and the coins are set before either panel is asked for, so it does not come
            // up with the previous ending's result.
            hud.SetGameResultText(isWin ? "All orders delivered" : "The burgers went cold");
            hud.SetCoinCollected(isWin ? 120 : 35);
            if (isWin)
            {
                hud.ShowWinUIs();
                stars.PlayStarRating(2, enable: true);
                return;
            }
            // The confetti loops, so it has to be removed or it would go on falling through the
            // fail ending.
            hud.DestroyWinParticles();
            hud.ShowFailUIs();
        }
    }

    private static SceneObject AddResult(SceneObject canvas, string title, Color color, float height) =>
        canvas.AddBoard(title, Centered(860, height, y: -60), color).Playing(Motions.PopIn).Hidden();

    private static CStarRatingUI AddStars(SceneObject board)
    {
        var shelf = board.AddWidget("stars", At(Align.Top, 0, -90, 760, 320).PivotedInMiddle(), new WidgetGroup { Alpha = 0 });
        return board.Add(new CStarRatingUI
        {
            BackgroundAnimation = Revealing(shelf),
            StarAnimations = [AddStar(-1), AddStar(0), AddStar(1)],
        });

        ClipPlayer AddStar(int side)
        {
            // The middle star is larger and stands higher. The outer ones sit 240 to either side
            // and lean outward, with a tilt of 14 degrees for side -1 and -14 for side 1.
            var size = side == 0 ? 270 : 210;
            var socket =
                shelf.AddImage("socket", Centered(size, size, side * 240, side == 0 ? 20 : -30), new(Star), Ink.WithAlpha(0.3f));
            socket.Object.LocalEuler = new(0, 0, -14 * side);
            return Revealing(socket.Object.AddIcon("star", Stretched(), Star).Object.With(new WidgetGroup { Alpha = 0 }));
        }

        // The widget must already have a WidgetGroup, which both callers add with an alpha of 0 so
        // that it stays unseen until its clip plays. The scale overshoots from 0.2 to 1.25 and
        // settles at 1, while 4 * t brings the alpha to 1 by t = 0.25.
        static ClipPlayer Revealing(SceneObject widget) => widget.Add(new ClipPlayer
        {
            Clip = new Clip(0.4f).Scale("", Curve.Eased((0, 0.2f), (0.5f, 1.25f), (1, 1)))
                .Drive<WidgetGroup>("", (group, t) => group.Alpha = 4 * t),
        });
    }
}
