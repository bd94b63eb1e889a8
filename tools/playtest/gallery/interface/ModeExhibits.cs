/*
 * Sets up two game modes with canned play, so that their panels can be seen in the middle of a
 * match. BuildRace moves the icons on a progress bar a little each frame and brings up a results
 * table by a cue. BuildDuel places two couriers with health bars, and its keys drive everything
 * else: a throw lowers the rival's health and refills the stage strip from it, and a hit costs you
 * health and a life. AddFighter and AddStages build the duel's parts, while ResultRow and Racer
 * make templates for the race. Portrait draws the faces for both and for other exhibits.
 */
using Tiffin.Content.Art;
using Tiffin.Content.UI;
using static Tiffin.Content.Art.Palette;
using static Tiffin.Platform.Widgets.WidgetRect;

namespace Tiffin.Playtest;

/// <summary>The panels of other kinds of game: a race, and a duel in stages.</summary>
internal static class ModeExhibits
{
    /// <summary>
    /// In kit-duel, the throws at 0.2 and 1.2 take 25 percent each from the rival, and the hit at
    /// 1.5 takes 15 from you, so the moment 1.85 comes after all three.
    /// </summary>
    public static Exhibit[] All =>
    [
        new("kit-race", BuildRace) { Moments = [2.9f] },
        new("kit-duel", BuildDuel)
        {
            Moments = [1.85f],
            Input = KitStage.Taps((0.2f, "Throw"), (1.2f, "Throw"), (1.5f, "Take a hit")),
        },
    ];

    /// <summary>
    /// Merges a courier into a single mesh, adding each renderer's mesh under its object's matrix
    /// so that the parts keep their places, and takes a picture of it. Each call builds a new rig,
    /// which is used for its meshes and gets no parent here.
    /// </summary>
    public static Sprite Portrait(Color color) => new(Icons.Of(Sketch.Whole(m =>
    {
        foreach (var part in new CourierRig(color).Root.GetAllInChildren<MeshRenderer>())
            m.Under(part.Object.Matrix).Add(part.Mesh);
    }), yaw: -52, size: 192));

    private static void BuildRace(SceneObject root)
    {
        var canvas = root.AddKitStage();
        var track = canvas.AddPlate("track", Band(Align.Top, -230, 44, 110), Skin.Smoke, 22).Object;
        track.AddPlate("lane", Stretched(16), Skin.Paper, 6);
        track.AddIcon("goal", At(Align.Right, 90, 10, 120, 120), Icons.House);
        var bar = track.Add(new CProgressBar { PlayerIcon = Racer(Player, 150), EnemyIcon = Racer(Crew, 110) });
        var board = canvas.AddBoard("Results", Centered(Skin.SheetWidth, 800, y: -120), Player).Hidden();
        // The layout controls neither width nor height, so rows keep their own 900 by 156. Four
        // rows and three gaps come to 666, which fits the 680 that the insets leave of the board.
        var rows = new VerticalLayout { Spacing = 14, Alignment = Align.Top };
        board.AddWidget("rows", Stretched(new(36, 30, 36, 90)), rows);
        var table = board.Add(new CRaceResultUI
        {
            RaceResultCanvasGoup = board.Add<WidgetGroup>(),
            Content = rows.Rect,
            RaceResultItem = ResultRow(),
            Position = canvas.AddLabel("place", Band(Align.Top, -330, 140), "2nd", 120).Object,
        });
        // When the clock reads 2.9 these paces give about 0.70, 0.90, 0.49 and 0.29, which agrees
        // with the table below if the first racer is "You", in second place. The places array is
        // made once and refilled, so the bar is handed the same instance each frame.
        float[] paces = [0.24f, 0.31f, 0.17f, 0.1f], places = new float[paces.Length];
        root.AddEachFrame(() =>
        {
            for (var racer = 0; racer < paces.Length; racer++)
                places[racer] = Maths.Clamp01(paces[racer] * Clock.Now);
            bar.SetRacerPositions(places);
        });
        // The cue hangs on the root and not on the results board, so the board's being hidden does
        // not hold it up.
        root.AddCues((0.8f, () => table.ShowRaceResultUI(
        [
            new(1, "Mango", Portrait(Orange), 1280, false), new(2, "You", Portrait(Player), 1150, true),
            new(3, "Pip", Portrait(Blue), 860, false), new(4, "Plum", Portrait(Purple), 420, false),
        ])));

        static SceneObject Racer(Color color, float size) =>
            new SceneObject("racer")
                .With(Centered(size, size, y: size * 0.4f), new Image { Sprite = Portrait(color) }, new CProgressbarRacer());
    }

    private static SceneObject ResultRow()
    {
        // A template without a parent, which the results table takes as its row. The initialiser
        // below runs from top to bottom, so the children are added in the order backing, medals,
        // place number; the medals share the number's spot and must come before it.
        var row = new SceneObject("row").With(Centered(900, 156), new Image { Sprite = PlainSprites.Raised }, new ClipArea());
        return row.With(new CRaceResultItem
        {
            PlayerImage = Disabled(row.AddImage("player", Stretched(), PlainSprites.Raised, CoinLight)),
            GoldMedal = Medal(Coin),
            SilverMedal = Medal(Stone),
            BronzeMedal = Medal(Brick),
            PlaceText = row.AddLabel("place", At(Align.Left, 26, 8, 104, 104), "", 62),
            FlagImage = row.AddIcon("flag", At(Align.Left, 150, 6, 130, 130), null),
            NameText = row.AddInk("name", At(Align.Left, 306, 6, 320, 100), "", 58, Align.Left),
            ScoreText = row.AddInk("score", At(Align.Left, 640, 6, 220, 100), "", 58, Align.Right),
        });

        Image Medal(Color color) => Disabled(row.AddImage("medal", At(Align.Left, 26, 6, 104, 104), PlainSprites.Disc, color));

        static Image Disabled(Image image)
        {
            // Turns off the picture but leaves its object active, so that enabling the image again
            // is enough to show it.
            image.IsEnabled = false;
            return image;
        }
    }

    private static void BuildDuel(SceneObject root)
    {
        var canvas = root.AddKitStage();
        // Called for the HUD that it adds to the managers; the returned component is not needed
        // here.
        root.AddBareHud();
        var panel = canvas.AddWidget("versus", Band(Align.Top, -330, 330));
        CHealthBarUI you = AddFighter(root, panel, -1, "You", Player), rival = AddFighter(root, panel, 1, "Pip", Crew);
        panel.Add(new CHealthVersusPanelController
        {
            HealthBarUIList = [you, rival],
            LevelText = panel.AddLabel("level", Band(Align.Top, 60, 80), "", 64),
        });
        var stages = AddStages(canvas);
        var counter = canvas.AddCard("lives", At(Align.Bottom, 0, 250, 280, 130), Navy);
        counter.AddIcon("helmet", At(Align.Left, 20, 6, 104, 104), Icons.Helmet);
        var lives = counter.Add(new CHealthUI
        {
            HealthText = counter.AddLabel("count", Stretched(new(130, 12, 20, 0)), "", 80),
            HealthLostParticles = counter.AddWidget("lost", new(), KitStage.Sparks(Red)).Add<CanvasParticles>(),
            HealthGainParticles = counter.AddWidget("gained", new(), KitStage.Sparks(Buy)).Add<CanvasParticles>(),
        });
        lives.SetHealth(3);
        canvas.AddTextKey("Throw", At(Align.Bottom, 230, 60, 420, 140), Buy, () =>
        {
            rival.AddHealthPercent(-25);
            // Spreads the rival's lost health over the stages in order. With three stages and a
            // target health of 75, the first gets 75 and the others 0. At 50 the sums are 150, 50
            // and -50, which are clamped to 100, 50 and 0.
            for (var stage = 0; stage < stages.StageCount; stage++)
                stages.SetProgressPercents(
                    stage, Maths.Clamp((100 - rival.TargetHealth) * stages.StageCount - 100 * stage, 0, 100));
        });
        canvas.AddTextKey("Take a hit", At(Align.Bottom, -230, 60, 420, 140), Player, () =>
        {
            you.AddHealthPercent(-15);
            lives.HealthLost();
        });
        root.AddCues((0, () => panel.SetActive(true)));
    }

    private static CHealthBarUI AddFighter(SceneObject root, SceneObject panel, int side, string name, Color color)
    {
        // Side is -1 for the left fighter and 1 for the right. It puts them at x = -2.6 and 2.6
        // and turns them by 90 and -90 degrees, so that they face each other.
        root.AddChild(new CourierRig(color).Root).Place(new(side * 2.6f, 0, -1), Quaternion.FromEuler(0, -side * 90, 0));
        var card = panel.AddCard(name, Centered(480, 220, side * 260), Skin.Paper);
        var trough = card.AddPlate("trough", Band(Align.Bottom, 34, 68, 24), Ink, 24).Object;
        var fill = trough.AddPlate("fill", Stretched(7), color, 18);
        fill.Fill = FillMode.Horizontal;
        // The damage floats up from the bar's own object, which stands above the card and to the side of the level's number.
        var bar = card.AddWidget("bar", At(Align.Top, -side * 40, 60, 0, 0)).Add(new CHealthBarUI
        {
            mImage = fill,
            HealthText = trough.AddLabel("health", Stretched(), "", 44),
            Flag = card.AddImage("flag", At(Align.TopLeft, 20, -6, 110, 110), Portrait(color)),
            Name = card.AddInk("name", At(Align.TopLeft, 140, -20, 300, 84), name, 54, Align.Left),
            TakenDamageText = card.AddLabel("damage", Centered(200, 100), "", 84),
        });
        bar.TakenDamageText.Color = Yellow;
        return bar;
    }

    private static CStagedProgressUI AddStages(SceneObject canvas)
    {
        var stage = new SceneObject("stage").With(new WidgetRect(), new Image { Sprite = Shapes.Rounded, BorderScale = 0.4f });
        stage.Add(new CStagedUIItem { FillingImage = stage.AddPlate("fill", Stretched(7), Yellow, 14), InCompletedColor = Ink });
        var strip = canvas.AddWidget("stages", Band(Align.Top, -50, 110, 90));
        // The row sizes its children, so the stages share its width whatever StageCount is. The
        // insets of 124 around it keep the stages clear of the level cards, which take 110 at
        // either end.
        var row = new HorizontalLayout
        {
            Spacing = 10,
            ControlsWidth = true,
            ControlsHeight = true,
            ExpandsWidth = true,
            ExpandsHeight = true,
        };
        var stages = strip.Add(new CStagedProgressUI
        {
            StagedUIItemPrefab = stage,
            Container = strip.AddWidget("row", Stretched(new(124, 28, 124, 28)), row),
            CurrentLevel = strip.AddCard("this level", At(Align.Left, 0, 0, 110, 110), Orange).AddCaption("", 60),
            NextLevel = strip.AddCard("next level", At(Align.Right, 0, 0, 110, 110), Blue).AddCaption("", 60),
            StageCount = 3,
        });
        // Has to follow the initialiser above, which assigns the two level captions.
        stages.SetLevels(7);
        return stages;
    }
}
