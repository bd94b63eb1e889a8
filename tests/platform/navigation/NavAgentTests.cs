/*
 * Drives agents over small hand-laid meshes and checks where they end up, how fast they go and
 * what stops them. Ground and blockers are spawned, an agent is given a destination, a velocity or
 * a direct move, and time is stepped before its state is read. The layouts are chosen so that
 * stopping points and times can be worked out from sizes, clearance, speed and acceleration.
 */
namespace Tiffin.Tests.Platform;

public sealed class NavAgentTests : NavigationTest
{
    [Theory]
    [InlineData(FrameTime)]
    [InlineData(0.25f)]
    public void An_agent_drives_round_a_building_faces_its_way_and_comes_to_rest(float frameTime)
    {
        Ground(0, 0, 60, 60);
        Block(0, 0, 10, 10);
        var agent = Agent(-20, 0);

        agent.SetDestination(At(20, 1));
        // With 0.5 clearance the corners are at ±5.5, so the way round is about 15.5 + 11 + 15.2 =
        // 41.7. At speed 10 and acceleration 20 that takes some 4.7 s, within the 5.5 s played.
        Assert.InRange(agent.RemainingDistance, 41, 43);
        Play(5.5f, frameTime);

        AssertNear(At(20, 1), agent.Object.Position);
        Assert.Equal((Vector3.Zero, false), (agent.Velocity, agent.HasPath));
        Assert.True(agent.Object.Forward.X > 0.9f);
    }

    [Fact]
    public void A_stopped_agent_keeps_a_new_destination_until_it_is_let_go()
    {
        Ground(0, 0, 60, 60);
        var agent = Agent(0, 0);
        agent.IsStopped = true;

        // The destination is set while the agent is stopped and is not given again; releasing the
        // agent must be enough to start it.
        agent.SetDestination(At(0, 9));
        Play(1);
        Assert.Equal(Vector3.Zero, agent.Object.Position);

        agent.IsStopped = false;
        Play(2);
        AssertNear(At(0, 9), agent.Object.Position);
    }

    [Fact]
    public void A_written_velocity_slides_along_a_wall_and_round_its_corner_then_runs_down()
    {
        Ground(0, 0, 100, 100);
        Block(0, 6, 20, 10);
        // With clearance each of these is 2 wide and they stand 2 apart, so they join into one
        // strip, well away from the agent's course.
        for (var x = -9; x < 10; x += 2)
            Block(x, -20, 1, 1);
        var agent = Agent(-5, 0);

        for (var frame = 0; frame < 180; frame++)
        {
            // The wall's edge is at z 0.5, so the z part is blocked while x must keep its 6. In 3
            // s the agent covers 18 units and passes the corner at x 10.5, after which the whole
            // velocity returns.
            agent.Velocity = At(6, 8);
            Step();
            Assert.True(agent.Velocity.X > 5.9f, $"Caught at {agent.Object.Position}.");
        }
        Assert.Equal(At(6, 8), agent.Velocity);

        // The speed √(6² + 8²) = 10 runs down at 20 per second squared, which takes 0.5 s.
        Assert.Equal(0.5f, PlayUntil(() => agent.Velocity == Vector3.Zero), 0.03f);
    }

    [Fact]
    public void An_agent_waits_at_a_banned_area_or_a_barrier_and_goes_on_when_they_open()
    {
        Ground(0, 0, 4, 60);
        // The gate covers z 9 to 11 and the barrier with its clearance z 19 to 21, hence the waits
        // at 9 and 19.
        Ground(0, 10, 4, 2, "Gate");
        var barrier = Block(0, 20, 4, 1);
        var agent = Agent(0, 0);
        agent.BanArea("Gate");
        // Banning an area that no ground carries must have no effect on the route.
        agent.BanArea("No such place");

        agent.SetDestination(At(0, 25));
        Play(3);
        AssertNear(At(0, 9), agent.Object.Position);

        agent.AllowArea("Gate");
        Play(3);
        AssertNear(At(0, 19), agent.Object.Position);

        barrier.Object.IsActive = false;
        Play(3);
        AssertNear(At(0, 25), agent.Object.Position);
    }

    [Fact]
    public void An_agent_can_leave_an_area_that_is_banned_under_it_but_not_return()
    {
        Ground(0, 0, 40, 40);
        Ground(0, 0, 10, 10, "Gate");
        var agent = Agent(0, 0);
        Step();

        agent.BanArea("Gate");
        agent.Move(At(8, 0));
        AssertNear(At(8, 0), agent.Object.Position);
        // The gate reaches x 5. From outside, the move back ends at that edge instead of crossing
        // the area.
        agent.Move(At(-20, 0));
        AssertNear(At(5, 0), agent.Object.Position);
    }

    [Fact]
    public void Agents_pass_each_other_and_nobody_moves_one_who_is_steered_or_standing()
    {
        Ground(0, 0, 6, 60);
        // South has to get past all three others: standing at z 6, north coming towards it and the
        // player driving up from z -25.
        NavAgent north = Agent(0, -10, 3), south = Agent(0, 10, 3), standing = Agent(0, 6), player = Agent(0, -25);
        north.SetDestination(At(0, 10));
        south.SetDestination(At(0, -20));

        for (var frame = 0; frame < 700; frame++)
        {
            player.Velocity = At(0, 1.5f);
            Step();
            Assert.All([north, standing, player],
                other => Assert.True(Vector3.Distance(other.Object.Position, south.Object.Position) > 0.75f));
        }

        Assert.False(north.HasPath || south.HasPath);
        Assert.Equal(At(0, 6), standing.Object.Position);
        // 700 frames at 1/60 s and speed 1.5 make 17.5 units, so the player ends at -7.5, neither
        // slowed nor pushed aside.
        AssertNear(At(0, -7.5f), player.Object.Position, 0.01f);
    }

    [Fact]
    public void Bad_input_and_a_missing_mesh_leave_an_agent_sound()
    {
        var agent = Agent(50, 0);
        // This destination is kept although there is no mesh yet, and it outlasts the NaN one
        // given later. It is where the agent arrives at the end.
        agent.SetDestination(At(0, 0));
        Step();
        Assert.Equal((false, At(50, 0)), (agent.IsOnMesh, agent.Object.Position));

        Ground(0, 0, 10, 10);
        Ground(0, 0, float.NaN, 0);
        agent.SetDestination(At(float.NaN, 0));
        agent.Move(At(float.PositiveInfinity, 0));
        agent.Velocity = At(float.NaN, 1);
        Step();
        // Once there is ground the agent is brought to its nearest point, the edge at x 5, and the
        // senseless inputs change nothing.
        AssertNear(At(5, 0), agent.Object.Position);

        agent.Velocity = At(0, 1e15f);
        Play(5);
        AssertNear(At(0, 0), agent.Object.Position);
    }
}
