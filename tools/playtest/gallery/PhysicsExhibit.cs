/*
 * Stacks meals on a courier's tray, chains them with joints and drives the courier into a trigger
 * that sets them loose. Build works from the bottom up and fills the driver's Load list as it
 * goes, since each joint looks there for the body below. Driver then steers by the Route table on
 * the clock, and OnTriggerEnter breaks the chain.
 */
using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>A courier whips a tower of meals through two turns, and drives into a trigger that scatters it.</summary>
internal static class PhysicsExhibit
{
    private const int MealCount = 16;

    public static Exhibit Tower => new("physics-tower", Build) { Moments = [0.85f, 1.5f, 2.1f, 3.7f, 4.3f, 7] };

    private static void Build(SceneObject root)
    {
        root.AddBackdrop(36, new(0, 2, 1));
        root.AddChild("ground", new(0, -0.5f, 0)).Add(new BoxCollider { Size = new(400, 1, 400) });
        root.AddProp(new MeshBuilder().Up(0.02f).Tile(Palette.Red, 3, 1.5f).Build(), new(0, 0, -2))
            .Object.Add(new BoxCollider { IsTrigger = true, Size = new(3, 2, 1.5f) });

        var rig = new CourierRig(Palette.Player);
        var driver = root.AddChild(rig.Root).Add<Driver>();
        rig.Root.Position = new(-4.5f, 0, -7);
        rig.Root.Add(new SphereCollider { Center = Vector3.Up, Radius = CourierRig.Radius });
        for (var i = 0; i < MealCount; i++)
        {
            var meal = root.AddProp(
                Meals.All[i / 2 % Meals.All.Count].Mesh, rig.Tray.Position + Vector3.Up * (i * Meals.Height)).Object;
            meal.Add(new BoxCollider
            {
                Center = Vector3.Up * Meals.Height / 2,
                Size = new(Meals.Width, Meals.Height, Meals.Width),
            });
            // Load does not hold this meal yet, so its last entry is the meal below. The first
            // meal finds the list empty and connects to null; it is kinematic and rides on the
            // tray.
            meal.Add(new CharacterJoint { ConnectedBody = driver.Load.LastOrDefault() });
            driver.Load.Add(meal.Add(new RigidBody { IsKinematic = i == 0, Bounciness = 0.3f, AngularDrag = 1 }));
        }
        // Only the bottom meal moves with the tray; the others are pulled along by their joints,
        // which lets the tower sway.
        driver.Load[0].Object.SetParent(rig.Tray);
    }

    private sealed class Driver : Component, ITriggerEnter
    {
        /// <summary>
        /// Leaving out the short ramps, the courier goes from (-4.5, -7) to z 4.2, on to x 3.3,
        /// waits, then returns to about (-0.3, -3), across the red tile.
        /// </summary>
        private static readonly (float Until, Vector3 Velocity)[] Route =
            [(0.5f, default), (1.3f, new(0, 0, 14)), (1.95f, new(12, 0, 0)), (2.9f, default), (3.5f, new(-6, 0, -12))];

        public List<RigidBody> Load = [];
        private Vector3 velocity;

        public void OnTriggerEnter(Collider other)
        {
            foreach (var meal in Load)
            {
                meal.Object.Require<CharacterJoint>().Destroy();
                meal.Object.SetParent(null);
                (meal.IsKinematic, meal.Velocity) = (false, Rng.InUnitCircle.OnGround() * 2.5f);
            }
            // With the list empty, entering a trigger again does nothing.
            Load.Clear();
        }

        protected override void OnFrame()
        {
            // After 3.5 seconds no leg matches, so Find gives the default leg, whose velocity is
            // zero, and the courier stops.
            velocity = Maths.MoveTowards(
                velocity, Array.Find(Route, static leg => Clock.Now < leg.Until).Velocity, 180 * Clock.Delta);
            Object.Position += velocity * Clock.Delta;
            if (velocity != Vector3.Zero)
                Object.Rotation = Quaternion.TurnTowards(Object.Rotation, Quaternion.Facing(velocity), 720 * Clock.Delta);
        }
    }
}
