using Tiffin.Tests.Platform;

namespace Tiffin.Tests.Game;

/// <summary>A guide arrow heads for the bend of the way that can be walked to in a straight line.</summary>
public sealed class GuideWayTests : NavigationTest
{
    // An islet whose bridge leaves its south shore at the middle, and the land the bridge leads to.
    private static NavAgent OnTheIslet(float x, float z)
    {
        Ground(0, 10, 13, 10);
        Ground(0, 0, 1.6f, 10.4f);
        Ground(0, -10, 20, 10);
        return Agent(x, z);
    }

    [Theory]
    [InlineData(1.3f, 5.1f)]
    [InlineData(1.6f, 5.05f)]
    [InlineData(2.5f, 5.3f)]
    public void Beside_the_shore_it_leads_to_the_bridge_and_not_across_the_water(float x, float z)
    {
        var agent = OnTheIslet(x, z);

        var aim = new GuideWay().Toward(agent, At(-6, -12));

        Assert.True(agent.CanGoStraightTo(aim), $"Aimed at {aim}, across the water.");
        Assert.InRange(aim.Z, 4.5f, 6);
    }

    [Fact]
    public void At_the_bridge_s_mouth_it_looks_past_the_bend_being_rounded()
    {
        var agent = OnTheIslet(0.4f, 5.2f);

        var aim = new GuideWay().Toward(agent, At(-6, -12));

        Assert.True(aim.Z < 0, $"Aimed at {aim}, the bend at hand.");
        Assert.True(agent.CanGoStraightTo(aim));
    }

    /// <summary>
    /// A lane running west meets one running north at an inside corner, and the goal lies up the north lane. A step short of
    /// the corner, beside the lane's north edge, the goal is out of sight; an arrow aimed at the corner itself would point
    /// west, across the way on, where it reads as pointing off.
    /// </summary>
    [Theory]
    [InlineData(1.15f, 0.97f)]
    [InlineData(1.3f, 0.9f)]
    [InlineData(1.5f, 0.95f)]
    public void A_hand_s_breadth_short_of_a_bend_it_looks_a_stride_round_it(float x, float z)
    {
        Ground(0, 4, 2, 10);
        Ground(4, 0, 6, 2);
        var agent = Agent(x, z);
        Assert.False(agent.CanGoStraightTo(At(0.5f, 8)));

        var aim = new GuideWay(berth: 0).Toward(agent, At(0.5f, 8));

        var off = Vector3.Angle((aim - agent.Object.Position).Flat.Normalized, Vector3.Forward);
        Assert.True(aim.Z > 1.2f && off < 45, $"Aimed at {aim}, {off:0} degrees off the way north.");
    }
}
