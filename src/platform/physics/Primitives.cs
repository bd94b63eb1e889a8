/*
 * Builds each kind's mesh once, before Make first needs it, and hands out objects that share that
 * mesh but have their own renderer and collider.
 */
namespace Tiffin.Platform.Physics;

public enum Primitive { Sphere, Capsule, Cylinder, Cube }

/// <summary>Centred white solids with colliders, a metre wide. The two long ones are two metres high.</summary>
public static class Primitives
{
    private const int Sides = 16;

    private static readonly Dictionary<Primitive, Mesh> Meshes = Enum.GetValues<Primitive>().ToDictionary(kind => kind, MeshOf);

    /// <summary>A new object, outside the scene.</summary>
    public static SceneObject Make(Primitive kind)
    {
        // A cylinder falls to the last arm with the capsule, so it is drawn as one shape and
        // collides as the other.
        Collider collider = kind switch
        {
            Primitive.Sphere => new SphereCollider(),
            Primitive.Cube => new BoxCollider(),
            _ => new CapsuleCollider(),
        };
        return new SceneObject(kind.ToString()).With(new MeshRenderer { Mesh = Meshes[kind] }, collider);
    }

    private static Mesh MeshOf(Primitive kind)
    {
        var mesh = new MeshBuilder();
        // The capsule's outline gives radius, then height: (0.35, 0.85) lies halfway round the
        // cap, 0.5 × 0.707 out from and above its centre at height 0.5.
        return (kind switch
        {
            Primitive.Sphere => mesh.Sphere(Color.White, 0.5f, Sides, Sides / 2),
            Primitive.Cube => mesh.Up(-0.5f).Box(Color.White, 1, 1, 1),
            Primitive.Cylinder => mesh.Up(-1).Cylinder(Color.White, 0.5f, 2, Sides),
            _ => mesh.Lathe(Color.White, Sides, (0, -1), (0.35f, -0.85f), (0.5f, -0.5f), (0.5f, 0.5f), (0.35f, 0.85f), (0, 1)),
        }).Build();
    }
}
