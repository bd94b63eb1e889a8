namespace Tiffin.Content.Level;

/// <summary>A place on the ground and the way that a thing there faces, in degrees clockwise from north (+z).</summary>
public readonly record struct Spot(float X, float Z, float Heading = 0)
{
    public const float North = 0, East = 90, South = 180, West = 270;

    public Vector3 Position => new(X, 0, Z);
    public Quaternion Rotation => Quaternion.FromEuler(0, Heading, 0);

    /// <summary>Moved along its own axes.</summary>
    public Spot Shifted(float right, float forward) =>
        Position + Rotation * new Vector3(right, 0, forward) is var to ? new(to.X, to.Z, Heading) : this;

    public Spot Turned(float degrees) => this with { Heading = Heading + degrees };

    public Spot Facing(float heading) => this with { Heading = heading };
}

/// <summary>Making objects at spots.</summary>
public static class Spots
{
    public static SceneObject AddChild(this SceneObject parent, string name, Spot at) =>
        parent.AddChild(new SceneObject(name) { LocalPosition = at.Position, LocalRotation = at.Rotation });
}
