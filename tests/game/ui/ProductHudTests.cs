/*
 * Checks the wording of the HUD banners, the placing of the off-screen marker and the shaking of
 * the fever slider inside a running mini town. Each test calls Start first, because the HUD,
 * screen and camera it uses belong to the started town.
 */
namespace Tiffin.Tests.Game;

public sealed class ProductHudTests : MiniTownTest
{
    /// <summary>
    /// Strikes count their surplus from 3 and hits from 4, so 11 gives +8 and +7. The place suffix
    /// goes by the whole number, not its last digit: 11 is TH, not ST.
    /// </summary>
    [Theory]
    [InlineData(1, "Nice Strike", "", "ST PLACE")]
    [InlineData(3, "Amazing Strike", "Perfect Hit", "RD PLACE")]
    [InlineData(4, "Amazing Strike+1", "Awesome Hit", "TH PLACE")]
    [InlineData(11, "Amazing Strike+8", "Awesome Hit+7", "TH PLACE")]
    public void Banners_and_race_places_are_worded_by_number(int number, string strike, string hit, string place)
    {
        Start();
        var (hud, banner) = (Town.Hud, Town.Hud.AchivementObjectCache.mText);
        hud.TextRacePositionNumberField = MiniTown.AddText(banner.Object);
        hud.TextRacePositionNumberSuffixField = MiniTown.AddText(banner.Object);

        hud.ShowWeaponHitAchivement(number);
        // Has to be read before ShowHitAchivement, which writes to the same label; for 1 that call
        // leaves it empty.
        Assert.Equal(strike, banner.Text);
        hud.ShowHitAchivement(number);
        hud.SetRacePosition(number);
        Assert.Equal((hit, place), (banner.Text, hud.TextRacePositionNumberSuffixField.Text));
    }

    /// <summary>
    /// The border keeps x at 150 or more and y between 150 and 1770. Near the top, x is narrowed to
    /// 320 to 660, so a target at (250, 3000) shows at (320, 1770), while one at (-900, 800) may
    /// sit at x 150. The row with negative depth, behind the camera, ends at (150, 150).
    /// </summary>
    [Theory]
    [InlineData(500, 900, 10, 500, 900, false)]
    [InlineData(-900, 1700, 10, 320, 1700, true)]
    [InlineData(-900, 800, 10, 150, 800, true)]
    [InlineData(2000, 1700, 10, 660, 1700, true)]
    [InlineData(500, 3000, 10, 500, 1770, true)]
    [InlineData(900, 3000, 10, 660, 1770, true)]
    [InlineData(250, 3000, 10, 320, 1770, true)]
    [InlineData(500, 900, -10, 150, 150, true)]
    public void A_marker_keeps_inside_the_border_and_clear_of_the_top_corners(
        float x, float y, float depth, float shownX, float shownY, bool isOffScreen)
    {
        Start();
        var marker = Spawn(new COffScreenUI());
        marker.SetTargetPosOnWorldSpace(Camera.Main!.ScreenToWorld(new(x, y, depth)));
        Step(1, 0.1f);

        AssertNear(new(shownX, shownY, 10), marker.Object.Position, 0.1f);
        Assert.Equal(isOffScreen, marker.IsOffScreen);
    }

    [Fact]
    public void The_fever_slider_jitters_within_bounds_and_rests_at_zero()
    {
        Start();
        var slider =
            Town.Screen.AddWidget("fever", WidgetRect.Centered(100, 20), new CFeverShaker()).Add(new Slider { Value = 1 });
        HashSet<Vector3> places = [];
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            places.Add(slider.Object.LocalPosition);
        }
        // The set holds distinct places only; about 12 in 60 frames means a new offset roughly
        // every fifth frame, not each frame.
        Assert.InRange(places.Count, 10, 14);
        Assert.All(places, place => Assert.True(MathF.Abs(place.X) <= 10 && MathF.Abs(place.Y) <= 5));

        slider.Value = 0;
        Step();
        Assert.Equal(Vector3.Zero, slider.Object.LocalPosition);
    }
}
