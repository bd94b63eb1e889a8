/*
 * Builds towers of boxes held together by joints, drives them about and checks that they sway,
 * hold and recover. The list of meals runs from bottom to top: the lowest is kinematic and is
 * carried by its parent, and each other one is tied by its joint to the one below. Tests steer by
 * setting the courier's wanted velocity, which it approaches after each frame. List, joints and
 * parent must change together, which is the work of Stack and TakeOut.
 */
namespace Tiffin.Tests.Platform;

public class TowerTests : PhysicsTest
{
    /// <summary>
    /// Height of one meal, and so also the distance between neighbouring centres in a straight
    /// tower.
    /// </summary>
    private const float Height = 0.4f;

    private readonly Courier courier = new();
    private readonly List<RigidBody> meals = [];

    public TowerTests() => Spawn(courier);

    /// <summary>
    /// Degrees between straight up and the top meal's own up. It needs at least one meal.
    /// </summary>
    private float Lean => Vector3.Angle(Vector3.Up, meals[^1].Object.Up);

    [Theory]
    [InlineData(3, 60)]
    [InlineData(20, 20)]
    [InlineData(20, 144)]
    [InlineData(200, 60)]
    public void A_tower_leans_back_holds_through_harsh_driving_and_comes_upright(int count, int framesPerSecond)
    {
        Stack(count);
        Step();
        var (frame, furthest) = (1f / framesPerSecond, 0f);
        courier.Wanted = new(20, 0, 0);
        Play(0.35f, frame);
        // The courier is at full speed after 20 / 180 = 0.11 s, and by now the top must trail
        // behind it.
        Assert.True(meals[^1].Position.X < courier.Object.Position.X - 0.02f);

        for (var i = 0; i < 5 * framesPerSecond; i++)
        {
            // Picks a new direction at full speed twice a second, for example every 30 frames at
            // 60 a second.
            if (i % (framesPerSecond / 2) == 0)
                courier.Wanted = Rng.InUnitCircle.Normalized.OnGround() * 20;
            // One meal goes each second, five in all, which a tower of three could not spare. The
            // top is left out because TakeOut needs a meal above the one it takes.
            if (i % framesPerSecond == 0 && count > 3)
                TakeOut(Rng.Range(1, meals.Count - 1));
            Step(1, frame * Rng.Range(0.7f, 1.3f));
            furthest = MathF.Max(furthest, Lean);
            AssertWhole();
        }
        // The lower bound proves that the drive really shook the tower, the upper one that it
        // never folded over.
        Assert.InRange(furthest, 8, 50);

        courier.Wanted = default;
        Play(2.2f, frame);
        Assert.InRange(Lean, 0, 2.5f);
    }

    [Fact]
    public void At_a_steady_speed_the_tower_stands_still_on_its_courier_whatever_the_frame_times()
    {
        Stack(10);
        courier.Wanted = new(0, 0, 20);
        Play(4);
        Assert.True(courier.Object.Position.Z > 70);
        for (var i = 0; i < 60; i++)
        {
            Step(1, Rng.Range(0.004f, 0.05f));
            // The tenth meal stands at 1 + 9 * 0.4 = 4.6 above the courier. At 20 units/s even a
            // frame of 0.004 s covers 0.08, so a tower that lagged one frame behind would fail.
            AssertNear(courier.Object.Position + new Vector3(0, 1 + 9 * Height, 0), meals[^1].Object.Position, 0.005f);
        }
    }

    [Fact]
    public void The_swing_goes_on_when_the_lowest_meal_is_taken()
    {
        Stack(12);
        Step();
        courier.Wanted = new(20, 0, 0);
        Play(0.3f);
        var before = Lean;
        TakeOut(0);
        Step();
        Assert.InRange(Lean, before - 3, before + 3);
        // Without a real lean beforehand, the comparison above would prove nothing.
        Assert.True(before > 8);
    }

    [Fact]
    public void Without_its_joints_a_tower_falls_onto_thin_ground_the_same_way_each_time()
    {
        var first = Topple(200);
        // A meal that had slipped through the slab, which is only 0.1 thick, would end below 0.
        Assert.All(first, position => Assert.InRange(position.Y, 0.1f, 4));

        // Only the two relaunched runs are compared, since both start from a new engine with the
        // same random sequence and the same count.
        var second = Relaunched();
        Assert.Equal(second, Relaunched());

        List<Vector3> Relaunched()
        {
            Launch();
            // The list belongs to the test and outlives the engine. Left full, it would tie the
            // new tower to bodies of the old one.
            meals.Clear();
            return Topple(20);
        }
    }

    [Fact]
    public void Joints_tied_in_a_loop_hang_nothing()
    {
        Stack(4);
        // Meal 1 now hangs on 3, 3 on 2 and 2 on 1, so following the joints never leads to the
        // kinematic base. The tower must still stand at 1 + 3 * 0.4 = 2.2.
        meals[1].Object.Require<CharacterJoint>().ConnectedBody = meals[3];
        Play(0.2f);
        Assert.Equal(1 + 3 * Height, meals[3].Position.Y, 1e-3f);
    }

    [Fact]
    public void Driving_a_tower_through_coins_past_a_falling_crate_allocates_nothing()
    {
        AddGround();
        Stack(30);
        var crate = AddCrate(new(20, 1, 0));
        courier.Object.Add(new SphereCollider { IsTrigger = true, Radius = 3 });
        for (var i = 0; i < 200; i++)
            Place("coin", (Rng.InUnitCircle * 8).OnGround(0.5f), new SphereCollider { IsTrigger = true });
        // Two laps beforehand let buffers grow and code get compiled, so that the measured lap
        // shows only the steady cost.
        Lap();
        Lap();

        var (before, entries) = (GC.GetAllocatedBytesForCurrentThread(), courier.Entries);
        Lap();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Makes sure that the measured lap did meet coins.
        Assert.True(courier.Entries > entries + 50);

        void Lap()
        {
            crate.Velocity = new(0, 4, 0);
            for (var i = 0; i < 120; i++)
            {
                // Three degrees a frame for 120 frames make one full circle.
                courier.Wanted = Quaternion.Around(Vector3.Up, 3 * i) * new Vector3(10, 0, 0);
                Step();
            }
        }
    }

    /// <summary>
    /// Sets a tower on a tray that stands still, frees each meal of its joint and parent, pushes it
    /// at random and returns where all of them come to rest. The free bodies have nothing but the
    /// ground to stop them.
    /// </summary>
    private List<Vector3> Topple(int count)
    {
        AddGround();
        Stack(count, Place("tray", default));
        Step();
        foreach (var meal in meals)
        {
            meal.Object.Require<CharacterJoint>().Destroy();
            meal.Object.SetParent(null);
            (meal.IsKinematic, meal.UsesGravity, meal.Velocity) = (false, true, Rng.InUnitCircle.OnGround() * 2.5f);
        }
        Play(7, 0.04f);
        return meals.ConvertAll(meal => meal.Position);
    }

    /// <summary>
    /// Adds meals from the bottom up, each joined to the last in the list. The first finds an empty
    /// list, so its joint gets null. Call it with an empty list and a count of at least 1, because
    /// meals[0] is then handed to the carrier.
    /// </summary>
    private void Stack(int count, SceneObject? carrier = null)
    {
        for (var i = 0; i < count; i++)
        {
            var body = new RigidBody { IsKinematic = i == 0, UsesGravity = false };
            var joint = new CharacterJoint { ConnectedBody = meals.LastOrDefault() };
            Place("meal", new(0, 1 + i * Height, 0), body, joint, new BoxCollider { Size = new(0.8f, Height, 0.8f) });
            meals.Add(body);
        }
        meals[0].Object.SetParent(carrier ?? courier.Object);
    }

    /// <summary>
    /// Removes one meal and closes the gap with the one above, so the index must be below that of
    /// the top meal. The parent and pose of the taken object are read before it is destroyed at the
    /// end.
    /// </summary>
    private void TakeOut(int index)
    {
        var (taken, above) = (meals[index].Object, meals[index + 1]);
        meals.RemoveAt(index);
        if (index == 0)
        {
            // The next meal takes over as the base: same parent, same pose, and kinematic so that
            // it follows the carrier.
            above.Object.SetParent(taken.Parent);
            above.Object.Place(taken.Position, taken.Rotation);
            above.IsKinematic = true;
        }
        else
        {
            var below = meals[index - 1];
            // Puts the upper meal one height along the lower one's own up, so that the seam is
            // already closed when the joint is tied anew.
            above.Object.Place(below.Position + below.Object.Up * Height, below.Rotation);
            above.Object.Require<CharacterJoint>().ConnectedBody = below;
        }
        taken.DestroyNow();
    }

    /// <summary>
    /// Checks each neighbouring pair: the middle of the lower top face must meet the middle of the
    /// upper bottom face, and the bend may be 12 degrees plus a little slack.
    /// </summary>
    private void AssertWhole()
    {
        for (var i = 1; i < meals.Count; i++)
        {
            SceneObject lower = meals[i - 1].Object, upper = meals[i].Object;
            Assert.True(
                Vector3.Distance(lower.Position + lower.Up * Height / 2, upper.Position - upper.Up * Height / 2) < 0.002f);
            Assert.True(Vector3.Angle(lower.Up, upper.Up) <= 12.1f);
        }
    }

    private sealed class Courier : Component, ITriggerEnter
    {
        public Vector3 Wanted;
        private Vector3 velocity;

        public int Entries { get; private set; }

        public void OnTriggerEnter(Collider other) => Entries++;

        protected override void OnAfterFrame()
        {
            // Speed changes by at most 180 units/s in a second, so a sharp new wish takes several
            // frames at high frame rates.
            velocity = Maths.MoveTowards(velocity, Wanted, 180 * Clock.Delta);
            Object.Position += velocity * Clock.Delta;
            Object.Forward = velocity;
        }
    }
}
