namespace Tiffin.Content.Art;

/// <summary>A thing in one mesh, in metres, with its pivot on the ground and its front towards +z.</summary>
/// <param name="Footprint">Width and depth of what is solid, centred on the pivot; zero for what can be driven over.</param>
public record Model(string Name, Mesh Mesh, Vector2 Footprint)
{
    public float Height => Mesh.Bounds.Max.Y;

    /// <summary>Stands the model under a parent as scenery. At a yaw of 180 it faces the camera.</summary>
    public SceneObject Place(SceneObject parent, Vector3 at, float yaw = 0, float scale = 1, bool isStatic = true)
    {
        var placed = parent.AddChild(Name, at).With(new MeshRenderer { Mesh = Mesh, IsStatic = isStatic });
        (placed.LocalEuler, placed.LocalScale) = (new(0, yaw, 0), new(scale));
        return placed;
    }

    internal static Model Of(string name, float width, float depth, Action<MeshBuilder> draw) =>
        new(name, Sketch.Upright(draw), new(width, depth));
}

/// <summary>A model whose footprint is its walls, with grounds around them.</summary>
/// <param name="Plot">The ground that it covers (x, z), garden or terrace included.</param>
/// <param name="Doorstep">Where somebody stands in front of the door or the counter.</param>
public sealed record Building(string Name, Mesh Mesh, Vector2 Footprint, Rect Plot, Vector3 Doorstep)
    : Model(Name, Mesh, Footprint)
{
    /// <summary>The middle of the plot's front edge. The way from there to the doorstep is clear.</summary>
    public Vector3 Gate => new(0, 0, Plot.Max.Y);
}
