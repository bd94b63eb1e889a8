namespace Tiffin.Platform.Animation;

/// <summary>
/// A motion of an object and its parts, each named by its path ("" is the object itself). Tracks are functions of the clip's
/// progress from 0 to 1, and pose a part relative to where it stood at rest. A track whose part is missing is passed over.
/// </summary>
public sealed class Clip(float seconds, bool loops = false) : Asset
{
    public float Seconds { get; } = MathF.Max(seconds, 0.001f);
    public bool Loops => loops;

    internal List<PoseTrack> PoseTracks { get; } = [];
    internal List<Func<SceneObject, Action<float>?>> Drivers { get; } = [];

    public Clip Move(string path, Func<float, Vector3> offset) => Add(new(path, Channel.Position, offset));

    /// <summary>Euler angles about the part's own axes.</summary>
    public Clip Turn(string path, Func<float, Vector3> degrees) => Add(new(path, Channel.Rotation, degrees));

    public Clip Scale(string path, Func<float, Vector3> factors) => Add(new(path, Channel.Scale, t => factors(t) - Vector3.One));

    public Clip Move(string path, Vector3 offset, Curve amount) => Move(path, t => offset * amount.Evaluate(t));

    public Clip Turn(string path, Vector3 degrees, Curve amount) => Turn(path, t => degrees * amount.Evaluate(t));

    public Clip Scale(string path, Curve factor) => Scale(path, t => new Vector3(factor.Evaluate(t)));

    /// <summary>Writes to a component, such as a widget's place or alpha. Such tracks do not cross-fade.</summary>
    public Clip Drive<T>(string path, Action<T, float> apply) where T : class
    {
        Drivers.Add(root => PartOf(root, path)?.Get<T>() is { } target ? t => apply(target, t) : null);
        return this;
    }

    internal static SceneObject? PartOf(SceneObject root, string path) => path == "" ? root : root.Find(path);

    private Clip Add(PoseTrack track)
    {
        PoseTracks.Add(track);
        return this;
    }
}

internal enum Channel { Position, Rotation, Scale }

internal sealed record PoseTrack(string Path, Channel Channel, Func<float, Vector3> Sample);
