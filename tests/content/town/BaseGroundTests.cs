using Tiffin.Content;
using Tiffin.Content.Level;
using Tiffin.Content.Town;
using Tiffin.Playtest;

namespace Tiffin.Tests.Content;

/// <summary>The base's yard as a newcomer first drives it: ground that looks open is open.</summary>
public sealed class BaseGroundTests : ShippedTownTest
{
    /// <summary>
    /// From up the lane inside the gate, the paving beside it leads straight to the Upgrades pad: each line passes the workshop's
    /// corner by more than the scooter's half width.
    /// </summary>
    [Theory]
    [InlineData(-7, -11.8f)]
    [InlineData(-7, -10)]
    [InlineData(-6, -10.5f)]
    [InlineData(-5.5f, -9)]
    public void A_courier_driving_straight_from_the_gates_lane_at_the_upgrades_pad_reaches_it(float x, float z)
    {
        var marker = World.FindAll<CCompositeUpgradeMarker>().Single(marker => marker.Object.Name == "Upgrades marker");
        var pad = new DrawnPad(marker.Object.GetAllInChildren<Image>().Single(image => image.Object.Name == "frame"));
        Player.Object.Position = TownMap.Origin + new Vector3(x, 0, z);
        Player.Object.Rotation = Quaternion.Facing(pad.Center - Player.Object.Position);
        Step();
        var stick = new Vector2(540, 600);
        Press(stick);
        // Pushed along one line all the way, as a person does who sees nothing in between.
        var (from, heading) = (Player.Object.Position, Vector3.Normalize((pad.Center - Player.Object.Position) with { Y = 0 }));
        var (reached, off) = (false, 0f);
        for (var time = 0f; time < 6 && !reached; time += FrameTime)
        {
            Input = Input with { PointerPosition = stick + heading.XZ * 200 };
            Step();
            reached = pad.IsUnder(Footprints.Of(Player.Object));
            off = MathF.Max(off, Vector3.Cross(heading, (Player.Object.Position - from) with { Y = 0 }).Length());
        }
        Release();
        Assert.True(reached && off < 0.5f,
            $"Turned {off:0.0} m off the line, at {(Player.Object.Position - TownMap.Origin).XZ}, short of the pad: {!reached}.");
    }
}
