namespace Tiffin.Platform.Animation;

/// <summary>The parts that clips move under one object. Weighted clips are summed into it, and it is then written out.</summary>
internal sealed class Pose(SceneObject root)
{
    private readonly List<Joint> joints = [];
    private readonly Dictionary<Clip, BoundClip> bound = [];

    /// <summary>Finds a clip's parts; a part's rest is where it stands when a clip first names it.</summary>
    public BoundClip Bind(Clip clip)
    {
        if (bound.TryGetValue(clip, out var known))
            return known;
        List<(Joint, Func<float, Vector3>)> tracks = [];
        foreach (var track in clip.PoseTracks)
        {
            if (Clip.PartOf(root, track.Path) is { } part)
                tracks.Add((JointOf(part, track.Channel), track.Sample));
        }
        return bound[clip] = new(clip, [.. tracks], [.. clip.Drivers.Select(bind => bind(root)).OfType<Action<float>>()]);
    }

    public void Write()
    {
        foreach (var joint in joints)
            joint.Write();
    }

    private Joint JointOf(SceneObject part, Channel channel)
    {
        var joint = joints.Find(known => known.Is(part, channel));
        if (joint is null)
            joints.Add(joint = new(part, channel));
        return joint;
    }
}

/// <summary>One channel of one part.</summary>
internal sealed class Joint(SceneObject part, Channel channel)
{
    private readonly Vector3 rest = channel == Channel.Scale ? part.LocalScale : part.LocalPosition;
    private readonly Quaternion restRotation = part.LocalRotation;
    private Vector3 sum, written;

    public bool Is(SceneObject other, Channel otherChannel) => other == part && otherChannel == channel;

    public void Add(Vector3 offset) => sum += offset;

    public void Write()
    {
        if (channel == Channel.Position)
            part.LocalPosition = rest + sum;
        else if (channel == Channel.Scale)
            part.LocalScale = rest * (Vector3.One + sum);
        else if (sum != written)
            part.LocalRotation = restRotation * Quaternion.FromEuler(sum);
        (written, sum) = (sum, Vector3.Zero);
    }
}

/// <summary>A clip with its parts found. Time is in clip lengths, with the loops counted in its whole part.</summary>
internal sealed class BoundClip(Clip clip, (Joint Joint, Func<float, Vector3> Sample)[] tracks, Action<float>[] drivers)
{
    public Clip Clip => clip;

    public void AddToPose(float time, float weight)
    {
        var progress = Progress(time);
        foreach (var (joint, sample) in tracks)
            joint.Add(sample(progress) * weight);
    }

    public void Drive(float time)
    {
        foreach (var driver in drivers)
            driver(Progress(time));
    }

    private float Progress(float time) => clip.Loops ? Maths.Repeat(time, 1) : Maths.Clamp01(time);
}
