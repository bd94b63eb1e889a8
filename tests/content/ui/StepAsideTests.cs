using Tiffin.Content.UI;

namespace Tiffin.Tests.Content;

public sealed class StepAsideTests
{
    private static readonly Rect Within = StepAside.Within(new(1080, 1920));

    // A text 100 by 40 standing round (500, 1000), unless a row says otherwise.
    private static readonly Rect Text = new(450, 980, 100, 40);

    public static TheoryData<string, Rect, Obstacle[], Vector2, Vector2> Places => new()
    {
        { "clear where it stands", Text, [new(new(700, 700, 100, 100))], default, Vector2.Zero },
        { "off a widget of the band its own way, though another is shorter", Text,
            [new(new(400, 900, 400, 200), Side.Right)], default, new(360, 0) },
        { "off the rider by the shortest way", Text, [new(new(480, 1010, 60, 200))], default, new(0, -20) },
        { "into the screen at its edge", new(1040, 980, 100, 40), [], default, new(-70, 0) },
        { "the way that it stepped before, when both are as short", Text, [new(new(470, 900, 60, 200))], new(-5, 0),
            new(-90, 0) },
        { "the other way, when it stepped that way", Text, [new(new(470, 900, 60, 200))], new(5, 0), new(90, 0) },
        // Two prices under the coin counter: the second steps off the first one and does not sink back under the counter.
        { "off a text that went before and not back under the band", new(900, 1800, 100, 40),
            [new(new(820, 1780, 260, 140), Side.Left), new(new(710, 1790, 100, 40))], default, new(-190, 40) },
        // A message under the hint that also touches the coin counter and the orders, each of which sends it onto the other.
        { "off the one whose way is clear, of two that send it back and forth", Text,
            [new(new(520, 1010, 300, 200), Side.Left), new(new(300, 1010, 120, 200), Side.Right),
                new(new(350, 960, 400, 100), Side.Down)], default, new(0, -70) },
        { "off the band rather than stay where no place is clear", Text,
            [new(new(0, 0, 1080, 1500)), new(new(0, 1500, 1080, 420), Side.Down)], default, Vector2.Zero },
        // A price stepped onto a pad that the player must stand on would read as that pad's price.
        { "where it stands over a mat, when nothing else moves it", Text, [new(new(400, 900, 200, 100), IsGround: true)],
            default, Vector2.Zero },
        { "off the rider, and the other way than onto a mat", Text,
            [new(new(480, 1010, 60, 200)), new(new(400, 900, 200, 75), IsGround: true)], default, new(-80, 0) },
        { "into the screen at its edge, and on off a mat there", new(1040, 980, 100, 40),
            [new(new(900, 950, 100, 80), IsGround: true)], default, new(-70, 60) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_text_steps_to_the_nearest_clear_place(
        string why, Rect home, Obstacle[] obstacles, Vector2 stepped, Vector2 move)
    {
        var wanted = StepAside.Wanted(home, stepped, obstacles, Within);

        Assert.True(Vector2.Distance(move, wanted) < 0.5f, $"{why}: moved {wanted}, not {move}.");
    }

    [Fact]
    public void A_text_steps_clear_of_everything_that_it_can_be_clear_of_on_a_crowded_screen()
    {
        Obstacle[] crowd =
        [
            new(new(380, 960, 120, 80)), new(new(520, 960, 120, 80)), new(new(420, 1030, 160, 80)),
            new(new(420, 890, 160, 80)), new(new(0, 0, 1080, 700), Side.Up),
        ];
        var moved = StepAside.Moved(Text, StepAside.Wanted(Text, default, crowd, Within));

        Assert.DoesNotContain(crowd, obstacle => obstacle.Area.Overlaps(moved));
        Assert.Equal(Vector2.Zero, StepAside.IntoView(moved, Within));
    }

    [Fact]
    public void The_farthest_of_a_row_of_bubbles_crowded_under_the_orders_finds_the_gap_beyond_them_rather_than_lie_on_one()
    {
        // Five houses' bubbles in the top left corner, between the orders and the coins, and the mats of the houses below
        // them: the farthest stands above the top of the screen and has come down under the orders.
        Obstacle[] corner =
        [
            new(new(736, 1728, 368, 204), Side.Left),
            new(new(6, 1746, 168, 168), Side.Right),
            new(new(6, 1548, 238, 96), Side.Right),
            new(new(6, 1454, 238, 140), Side.Right),
            new(new(6, 1342, 238, 140), Side.Right),
            new(new(256, 1505, 146, 156)),
            new(new(415, 1505, 138, 148)),
            new(new(281, 1740, 131, 140)),
            new(new(417, 1746, 125, 134)),
            new(new(326, 1890, 128, 30), IsGround: true),
            new(new(317, 1413, 132, 82), IsGround: true),
            new(new(112, 1545, 132, 75), IsGround: true),
            new(new(150, 1772, 120, 62), IsGround: true),
            new(new(66, 1268, 147, 91), IsGround: true),
            new(new(337, 1664, 120, 68), IsGround: true),
        ];
        var bubble = new Rect(64, 1900, 119, 128);
        var moved = StepAside.Moved(bubble, StepAside.Wanted(bubble, new(233, -157), corner, Within));

        Assert.DoesNotContain(corner, obstacle => obstacle.Area.Overlaps(moved));
        Assert.Equal(Vector2.Zero, StepAside.IntoView(moved, Within));
    }

    public static TheoryData<string, Vector2, Vector2, bool, Vector2?> Eases => new()
    {
        // The view carries its place further under what it stepped off: it keeps up at once rather than ease under it.
        { "keeps up with the view", new(0, 100), new(0, 150), true, new(0, 150) },
        { "keeps up along each axis alone", new(-80, 20), new(-120, 10), true, null },
        { "goes back at once with its place out of sight", new(0, 100), new(0, 150), false, Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Eases))]
    public void A_step_aside_eases_but_keeps_up_with_the_view(
        string why, Vector2 shift, Vector2 wanted, bool isInView, Vector2? then)
    {
        var eased = StepAside.Eased(shift, wanted, isInView, 1 / 60f);

        if (then is { } exactly)
            Assert.True(eased == exactly, $"{why}: {eased}, not {exactly}.");
        else
            Assert.True(eased.X == wanted.X && eased.Y < shift.Y && eased.Y > wanted.Y, $"{why}: {eased}.");
    }

    [Fact]
    public void A_step_aside_eases_back_once_nothing_stands_there()
    {
        var eased = StepAside.Eased(new(0, 100), Vector2.Zero, true, 1 / 60f);

        Assert.InRange(eased.Y, 1, 99);
    }
}
