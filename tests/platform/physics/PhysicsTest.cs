/*
 * Builds the scene objects that physics tests act on and records the contacts they get. Tests put
 * a Witness among the parts given to Place, run some frames and then compare its records.
 */
namespace Tiffin.Tests.Platform;

/// <summary>The props that physics tests share.</summary>
public abstract class PhysicsTest : EngineTest
{
    /// <summary>
    /// Position and parts are set before the object joins the world, so its components start in
    /// their final place.
    /// </summary>
    protected static SceneObject Place(string name, Vector3 at, params Component[] parts) =>
        World.Add(new SceneObject(name) { Position = at }.With(parts));

    /// <summary>A thin slab whose top is at height 0.</summary>
    protected static SceneObject AddGround() =>
        Place("ground", new(0, -0.05f, 0), new BoxCollider { Size = new(400, 0.1f, 400) });

    /// <summary>
    /// The default box is one unit high, so a crate at rest on the ground has its centre at 0.5.
    /// </summary>
    protected static RigidBody AddCrate(Vector3 at, string name = "crate") =>
        Place(name, at, new RigidBody(), new BoxCollider()).Require<RigidBody>();

    /// <summary>Writes down every contact that its object hears of.</summary>
    protected sealed class Witness
        : Component, ITriggerEnter, ITriggerStay, ITriggerExit, ICollisionEnter, ICollisionStay, ICollisionExit
    {
        /// <summary>
        /// Runs after the entry is written down, so Heard keeps the line even if this call throws
        /// or destroys the other object.
        /// </summary>
        public Action<Collider>? Entered;

        public List<string> Heard { get; } = [];
        /// <summary>
        /// Counts trigger stays and collision stays together.
        /// </summary>
        public int Stays { get; private set; }
        public Collision LastHit { get; private set; }

        public void OnTriggerEnter(Collider other)
        {
            Heard.Add($"enter {other.Object}");
            Entered?.Invoke(other);
        }

        public void OnTriggerStay(Collider other) => Stays++;

        public void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Object}");

        /// <summary>
        /// Stores the collision while the line is being built. Stays do not touch LastHit, so it
        /// belongs to the latest first contact.
        /// </summary>
        public void OnCollisionEnter(Collision collision) => Heard.Add($"hit {(LastHit = collision).Object}");

        public void OnCollisionStay(Collision collision) => Stays++;

        public void OnCollisionExit(Collision collision) => Heard.Add($"left {collision.Object}");
    }
}
