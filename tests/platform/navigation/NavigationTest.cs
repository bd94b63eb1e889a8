/*
 * Shortens the layout of navigation cases to one call per shape or agent, all at height 0.
 */
namespace Tiffin.Tests.Platform;

/// <summary>Lays out ground and agents by their x and z.</summary>
public abstract class NavigationTest : EngineTest
{
    protected static Vector3 At(float x, float z) => new(x, 0, z);

    protected static Walkable Ground(float x, float z, float width, float length, string area = Walkable.DefaultArea) =>
        Spawn(new Walkable { Size = new(width, length), Area = area }, At(x, z));

    /// <summary>
    /// Clearance widens the blocked area on each side: a 1 × 1 block with 0.5 keeps agents out of 2
    /// × 2.
    /// </summary>
    protected static Blocker Block(float x, float z, float width, float length, float clearance = 0.5f) =>
        Spawn(new Blocker { Size = new(width, length), Clearance = clearance }, At(x, z));

    protected static NavAgent Agent(float x, float z, float speed = 10, float acceleration = 20) =>
        Spawn(new NavAgent { Speed = speed, Acceleration = acceleration, TurnRate = 360 }, At(x, z));

    /// <summary>
    /// A partial path passes too, so callers who need to reach the goal must check IsComplete.
    /// </summary>
    protected static NavPath PathBetween(Vector3 from, Vector3 to, AreaMask? areas = null)
    {
        var path = new NavPath();
        Assert.True(NavMesh.FindPath(from, to, path, areas));
        return path;
    }
}
