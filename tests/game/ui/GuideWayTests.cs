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
}
