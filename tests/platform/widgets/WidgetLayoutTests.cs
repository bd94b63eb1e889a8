/*
 * Checks where anchors and layouts put widgets on a screen canvas of 1080 by 1920 pixels, counted
 * from the lower left. Tests build widgets under hud, change them, let a frame or Layouts.Flush
 * run the layouts, and compare corner and size through AssertPlaced. An offset runs from the
 * anchor on the parent to the widget's own pivot, with up as positive. A rectangle made without
 * arguments is 100 pixels square, and many of the sums rest on that.
 */
namespace Tiffin.Tests.Platform;

public sealed class WidgetLayoutTests : EngineTest
{
    private readonly SceneObject hud;

    public WidgetLayoutTests() => hud = World.Create("app", new(5, 6, 7)).AddScreenCanvas("hud");

    [Fact]
    public void Rectangles_keep_to_their_anchors_in_screen_pixels()
    {
        var panel = hud.AddWidget("panel", WidgetRect.Band(Align.Bottom, 100, 400, margin: 40)).Require<WidgetRect>();
        var inner = panel.Object.AddWidget("inner", WidgetRect.Stretched(new(10, 20, 30, 40))).Require<WidgetRect>();
        var badge = inner.Object.AddWidget("badge", WidgetRect.At(Align.TopRight, -5, -5, 50, 50).PivotedInMiddle());
        // The panel spans x 40 to 1040 and y 100 to 500. Insets of 10, 20, 30 and 40 from left,
        // bottom, right and top leave 50 to 1010 and 120 to 460.
        AssertPlaced(inner, 50, 120, 960, 340);
        AssertNear(new(980, 430, 0), badge.Position);

        panel.Size = new(500, 200);
        // The canvas stays in screen pixels though its parent moves and tilts. The panel is now
        // 500 wide about x 540, so it starts at 290 and inner at 300.
        hud.Parent!.Place(new(90, 0, 0), Quaternion.FromEuler(50, 0, 0));
        Step();
        AssertPlaced(inner, 300, 120, 460, 140);
        AssertNear(new(730, 230, 0), badge.Position, 0.01f);
    }

    [Fact]
    public void Moving_the_object_moves_the_rectangle_and_the_other_way_round()
    {
        var rect = hud.AddWidget("marker", WidgetRect.At(Align.TopLeft, 0, 0, 80, 80)).Require<WidgetRect>();
        rect.Object.Position = new(200, 1000, 12);
        Step();
        Assert.Equal(new(200, -920), rect.Offset);

        rect.Offset += new Vector2(10, 0);
        // A new anchor keeps the offset, so the object moves: 540 + 210 = 750. The NaN below makes
        // the whole size be refused, its valid height too.
        rect.AnchorMin = rect.AnchorMax = new(0.5f, 1);
        rect.Size = new(float.NaN, 1);
        AssertNear(new(750, 1000, 12), rect.Object.Position);
        Assert.Equal(new(80), rect.Size);
    }

    [Fact]
    public void Copies_and_adopted_rectangles_fit_their_new_parent()
    {
        var template = new SceneObject("row").With(WidgetRect.Band(Align.Top, -10, 100));
        template.AddWidget("icon", WidgetRect.At(Align.Right, -20, 0, 60, 60));
        var row = template.Copy(hud).Copy(hud);
        AssertPlaced(row.Require<WidgetRect>(), 0, 1810, 1080, 100);
        var icon = row.Children[0].Require<WidgetRect>();
        AssertPlaced(icon, 1000, 1830, 60, 60);

        // A change of parent keeps the icon where it is, so its offset is reckoned anew from the
        // middle of the right edge: 1060 − 1080 and 1860 − 960.
        icon.Object.SetParent(hud);
        AssertPlaced(icon, 1000, 1830, 60, 60);
        Assert.Equal(new(-20, 900), icon.Offset);
    }

    [Fact]
    public void A_column_follows_its_rows_as_they_come_go_and_grow()
    {
        var column = new VerticalLayout { Spacing = 10, Padding = 20, ControlsWidth = true, ExpandsWidth = true };
        hud.AddWidget("list", WidgetRect.At(Align.TopLeft, 0, 0, 400, 0), column, new SizeFitter { FitsHeight = true });
        var rows = Enumerable.Range(0, 3).Select(_ => column.Object.AddWidget("row", new()).Require<WidgetRect>()).ToArray();
        (Action Change, float Bottom, float Height)[] story =
        [
            (() => { }, 1580, 360),
            (() => rows[0].Height = 200, 1480, 460),
            (() => rows[1].Object.SetActive(false), 1590, 350),
            (() => rows[2].Object.SiblingIndex = 0, 1800, 350),
            (() => rows[0].Object.SetParent(hud), 1800, 140),
        ];
        // The changes build on one another. The first height is 300 for the rows, 20 for spacing
        // and 40 for padding. Hiding a row takes its spacing away too, so 460 falls by 110.
        foreach (var (change, bottom, height) in story)
        {
            change();
            Step();
            AssertPlaced(rows[2], 20, bottom, 360, 100);
            Assert.Equal(height, column.Rect.Height);
        }
    }

    /// <summary>
    /// Without expanding, 240 + 20 + 100 is centred in 640, so the second starts at 140 + 260.
    /// Expanding splits 900 − 20 into two slots of 440, the second from 460. There an uncontrolled
    /// width of 100 is centred, at 630, and a controlled one fills the slot.
    /// </summary>
    [Theory]
    [InlineData(false, false, 640, 400, 100)]
    [InlineData(false, true, 900, 630, 100)]
    [InlineData(true, true, 900, 460, 440)]
    public void A_row_centres_or_shares_out_its_width(
        bool controls, bool expands, float width, float secondLeft, float secondWidth)
    {
        var layout = new HorizontalLayout
        {
            Spacing = 20,
            Alignment = Align.Center,
            ControlsWidth = controls,
            ExpandsWidth = expands,
        };
        var row = hud.AddWidget("row", WidgetRect.At(Align.BottomLeft, 0, 0, width, 200), layout);
        row.AddWidget("first", WidgetRect.Centered(expands ? 100 : 240, 100));
        var second = row.AddWidget("second", new()).Require<WidgetRect>();
        Layouts.Flush();
        AssertPlaced(second, secondLeft, 50, secondWidth, 100);
    }

    [Fact]
    public void A_grid_fills_row_by_row()
    {
        var grid = new GridLayout { CellSize = new(300, 200), Spacing = new(10) };
        hud.AddWidget("grid", WidgetRect.Band(Align.Top, 0, 0), grid, new SizeFitter { FitsHeight = true });
        var cells = Enumerable.Range(0, 7).Select(_ => grid.Object.AddWidget("cell", new()).Require<WidgetRect>()).ToArray();
        Step();
        // Three cells with their gaps take 920 of 1080 and a fourth does not fit, so cell 4 is the
        // second in the second row. Seven cells make three rows: 600 + 20.
        AssertPlaced(cells[4], 310, 1510, 300, 200);
        Assert.Equal(620, grid.Rect.Height);

        grid.Columns = 2;
        Step();
        AssertPlaced(cells[4], 0, 1300, 300, 200);
    }

    [Fact]
    public void A_bubble_grows_with_its_wrapped_text()
    {
        var column = new VerticalLayout { Padding = 10, ControlsWidth = true, ControlsHeight = true };
        hud.AddWidget("bubble", WidgetRect.Centered(320, 0), column, new SizeFitter { FitsHeight = true });
        var label = column.Object.AddWidget("text", new()).Add(new Label { Text = "Hi", FontSize = 50, Wraps = true });
        Step();
        // One line takes 60, with 20 of padding. The longer text breaks into three lines in the
        // 300 pixels left to it, which gives 180 + 20.
        Assert.Equal(80, column.Rect.Height, 0.01f);

        label.Text = "Collect Hamburger orders";
        Step();
        Assert.Equal(200, column.Rect.Height, 0.01f);
    }

    private static void AssertPlaced(WidgetRect rect, float left, float bottom, float width, float height)
    {
        // LocalRect is measured from the pivot, so going through its lower left corner makes the
        // check independent of where the pivot is.
        AssertNear(new(left, bottom, 0), rect.Object.ToWorldPoint(new(rect.LocalRect.Min, 0)), 0.01f);
        AssertNear(new(width, height, 0), new(rect.Size, 0), 0.01f);
    }
}
