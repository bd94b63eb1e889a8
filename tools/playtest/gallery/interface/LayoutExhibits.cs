/*
 * Shows widgets that take their size from a text, a parent or their rows, in two scenes viewed at
 * the seconds in Moments. BuildFitting puts several fitting components on one board, giving them
 * unlike texts, ratios or box sizes so that their effect can be compared. BuildLists makes two
 * scrolling lists and a row of stars, and Drag supplies the pointer that scrolls the first list.
 * Rename and the cues change the fitting scene while it runs, so their times and the Moments must
 * be kept in step.
 */
using Tiffin.Content.Art;
using Tiffin.Content.UI;
using static Tiffin.Content.Art.Palette;
using static Tiffin.Platform.Widgets.WidgetRect;

namespace Tiffin.Playtest;

/// <summary>
/// Boxes that size themselves: texts that shrink into their place, square frames, shares of a parent, and lists.
/// </summary>
internal static class LayoutExhibits
{
    /// <summary>
    /// Ordered from short to long. Rename moves on at 0.8 and 1.6 seconds, so the moments 0.5, 1.3
    /// and 2.1 of kit-fitting each meet a different name.
    /// </summary>
    private static readonly string[] Names = ["Pip", "Pip the rider", "Pip, the fastest rider in all of Tiffin Town"];

    /// <summary>
    /// In kit-lists, Drag presses just after 0.6, stays at y = 1100 until 0.7, climbs to 1500 by
    /// 1.1 (1300 at 0.9) and lets go at 1.3. The moments 0.4 and 1.6 therefore lie before and after
    /// the whole pull.
    /// </summary>
    public static Exhibit[] All =>
    [
        new("kit-fitting", BuildFitting) { Moments = [0.5f, 1.3f, 2.1f] },
        new("kit-lists", BuildLists) { Moments = [0.4f, 1.6f], Input = Drag },
    ];

    /// <summary>Pulls the rider list up by two rows.</summary>
    private static InputState Drag(float now) => now is > 0.6f and < 1.3f
        ? new(new(540, 1100 + 400 * Maths.Clamp01((now - 0.7f) / 0.4f)), true)
        : default;

    private static void BuildFitting(SceneObject root)
    {
        var board = root.AddKitStage(isDimmed: true).AddBoard("Name tags", Centered(Skin.SheetWidth, 1300, y: -40), Blue);

        var tag = board.AddCard("tag", At(Align.Top, 0, -110, 820, 130), Navy);
        tag.AddIcon("rider", At(Align.Left, 10, 4, 130, 130), Symbols.Rider);
        var name = tag.AddLabel("name", Stretched(new(150, 20, 30, 10)), Names[0], 76, Align.Left);
        name.Object.Add<CTextFitter>();
        board.Add(new Rename { Name = name });

        var tips = board.AddCard("tips", At(Align.Top, 0, -290, 820, 200), Blue);
        tips.AddIcon("jar", At(Align.Left, 20, 0, 160, 160), Icons.TipJar);
        // A template without a parent; the cues below put copies of it on the card.
        var tip = new SceneObject("tip").With(Centered(200, 100), new Label { Text = "+25", FontSize = 70 });
        tip.Add(new CTextValueChanger { LifeTimeSec = 0.9f });
        tip.Playing(Motions.PopIn);
        // One copy every 0.3 seconds, from 0 to 1.5. The offsets run through three columns and two
        // rows: i = 0 gives (-100, 20), i = 1 gives (100, -30) and i = 3 gives (-100, -30), so no
        // two of the six share a spot.
        board.AddCues([.. Enumerable.Range(0, 6).Select(i => (0.3f * i, (Action)(() =>
        {
            tip.Copy(tips).Require<WidgetRect>().Offset = new(-100 + i % 3 * 200, 20 - i % 2 * 50);
        })))]);

        var row = new HorizontalLayout
        {
            Spacing = 20,
            ExpandsWidth = true,
            ExpandsHeight = true,
            ControlsWidth = true,
            ControlsHeight = true,
        };
        var frames = board.AddWidget("frames", At(Align.Top, 0, -540, 820, 200), row);
        foreach (var color in (Color[])[Player, Crew, Orange])
        {
            // The row decides the slot's size, so the slot starts with an empty rect, and the
            // square fit works on a frame inside it where the two do not compete. A slot comes to
            // (820 - 2 * 20) / 3 = 260 wide and 200 high, so it is not square itself.
            var slot = frames.AddPlate("slot", new(), Ink.WithAlpha(0.15f), 24).Object;
            var frame = slot.AddCard("frame", Stretched(), Skin.Paper).With(new CSquareAspectFit());
            frame.AddImage("portrait", Stretched(14), ModeExhibits.Portrait(color));
        }

        var shelf = board.AddCard("badges", At(Align.Top, 0, -820, 820, 260), Skin.Paper);
        foreach (var (index, share) in ((float[])[0.4f, 0.65f, 0.9f]).Index())
        {
            var cell = shelf.AddWidget("cell", At(Align.Left, 30 + index * 265, 0, 230, 230));
            var badge = cell.AddImage("badge", Centered(100, 100), PlainSprites.Disc, Coin);
            // The cells are equal and the badges all start at 100 by 100, so the ratio alone sets
            // them apart.
            badge.Object.Add(new CUIScaler { heightRatio = share });
            badge.Object.AddIcon("star", Stretched(18), ResultExhibits.Star);
        }

        var sparkles = board.AddWidget("sparkles", At(Align.Top, 0, -1110, 820, 150));
        foreach (var (index, side) in ((float[])[60, 100, 140]).Index())
        {
            var box = sparkles.AddPlate("box", At(Align.Left, 40 + index * 270, 0, side * 1.6f, side), Purple, 20).Object;
            box.With(Twinkle(), new CanvasParticles(), new CCanvasParticleScaler { SizeScaleRatio = 1 });
        }
    }

    /// <summary>Stars that twinkle out of a box, as large as the box is.</summary>
    private static ParticleEmitter Twinkle() => new()
    {
        Loops = true,
        Rate = 12,
        Spread = 180,
        ShapeScale = new(1, 1, 0),
        Speed = (1.5f, 2.5f),
        Size = (0.3f, 0.5f),
        Lifetime = 0.7f,
        Colors = [Yellow],
        SizeOverLife = Curve.Eased((0, 0.4f), (0.2f, 1), (1, 0)),
        SharedMaterial = EffectMaterials.Star,
    };

    private static void BuildLists(SceneObject root)
    {
        var canvas = root.AddKitStage(isDimmed: true);
        var crew = canvas.AddBoard("Crew", At(Align.Top, 0, -140, Skin.SheetWidth, 760), Teal);
        var window = crew.AddWidget("window", Stretched(new(30, 30, 30, 80)), new ClipArea());
        var column = new VerticalLayout
        {
            Spacing = 14,
            Padding = new(0, 10, 0, 10),
            Alignment = Align.Top,
            ControlsWidth = true,
            ExpandsWidth = true,
        };
        var content = window.AddWidget("content", Stretched(), column, new CVerticalLayoutManager());
        // Pivoted at its top, so that it grows downward when it is fitted to the rows.
        column.Rect.Pivot = new(0.5f, 1);
        window.Add(new ScrollView { Content = column.Rect });
        // Six rows of 150 and five gaps of 14 come to 970, more than the 650 that the insets leave
        // for the window, so there is something to scroll.
        foreach (var (index, (name, color)) in Riders.Index())
        {
            // The width of 0 is just a start, since the column controls widths. It does not
            // control heights, so the 150 given here stays.
            var line = content.AddCard(name, Centered(0, 150), Skin.Paper);
            // Stretched between its row's edges, so that it adds no height of its own to the list.
            line.AddImage("portrait", Between(Vector2.Zero, Vector2.UnitY, new(20, 0, -150, 0)), ModeExhibits.Portrait(color));
            line.AddInk("name", Stretched(), $"{index + 1}. {name}", 56);
        }

        var shelf = canvas.AddBoard("Meals", At(Align.Bottom, 0, 340, Skin.SheetWidth, 560), Orange);
        var pane = shelf.AddWidget("pane", Stretched(new(30, 30, 30, 80)), new ClipArea());
        var grid = pane.AddWidget("grid", Stretched(), new GridLayout { Columns = 4 }, new CGridLayoutContentFit());
        pane.Add(new ScrollView { Content = grid.Require<WidgetRect>() });
        // Joining the list to itself lets even four dishes yield seven cards. In four columns,
        // seven leave the second row one short.
        foreach (var (index, dish) in Meals.All.Concat(Meals.All).Take(7).Index())
        {
            var card = grid.AddWidget($"meal {index}", new()).AddCard("card", Stretched(6), Skin.Paper);
            card.AddIcon("meal", Stretched(16), Icons.Of(dish));
        }

        var stars = canvas.AddPlate("stars", At(Align.Bottom, 0, 120, Skin.SheetWidth, 150), Navy, 40).Object;
        var spread = stars.Add(new CManuelUIGrid { SetXAnchors = true, XOffset = 0.06f, AnchorWidth = 0.14f });
        for (var i = 0; i < 5; i++)
        {
            var star = stars.AddIcon("star", Stretched(new(0, 12, 0, 12)), ResultExhibits.Star);
            spread.ObjectsRecTransform.Add(star.Rect);
        }
    }

    private static readonly (string Name, Color Color)[] Riders =
        [("Pip", Blue), ("Mango", Orange), ("Plum", Purple), ("Minty", Teal), ("Rosie", Pink), ("Ruby", Player)];

    /// <summary>Gives the name tag a longer name now and then.</summary>
    private sealed class Rename : Component
    {
        public required Label Name;

        protected override void OnFirstFrame()
        {
            for (var i = 1; i < Names.Length; i++)
            {
                // The calls run after the loop has ended, and a for loop's variable is shared by
                // its lambdas. With i in place of this copy, both calls would read Names[3], which
                // is past the end.
                var text = Names[i];
                CallAfter(0.8f * i, () => Name.Text = text);
            }
        }
    }
}
