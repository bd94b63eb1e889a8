namespace Tiffin.Platform.Graphics;

/// <summary>
/// A band behind a moving object. Switching it off wipes it, so a pooled object never streaks from its last life.
/// </summary>
public sealed class TrailRenderer : GeneratedRenderer
{
    /// <summary>How long each piece of it lasts.</summary>
    public float Seconds = 0.3f;

    /// <summary>At the object and at the tail.</summary>
    public float StartWidth = 0.5f, EndWidth;

    /// <summary>From the object to the tail; white without.</summary>
    public Gradient? Colors;

    private readonly Wake wake = new();

    public TrailRenderer() => SharedMaterial = EffectMaterials.Plain;

    public override Bounds Bounds => wake.Around(Object.Position).Padded(new(MathF.Max(StartWidth, EndWidth) / 2));

    public void Clear() => wake.Clear();

    public override void Generate(Geometry geometry, Camera camera) => wake.Lay(
        new(geometry, camera.Object.Position), Object.Position, Matrix4x4.Identity, (StartWidth, EndWidth), Color.White, Colors);

    protected override void OnAfterFrame() => wake.Record(Object.Position, Clock.Delta, Seconds);

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }
}

/// <summary>The places where something has lately been, oldest first.</summary>
internal sealed class Wake
{
    private readonly List<(Vector3 Point, double Time)> marks = [];
    private double now;
    private float span;

    public void Clear() => marks.Clear();

    public void Record(Vector3 point, float elapsed, float seconds)
    {
        (now, span) = (now + elapsed, seconds);
        if (elapsed > 0)
            marks.Add((point, now));
        // One mark that is too old stays, so that the tail can slide toward the next.
        while (marks.Count > 1 && now - marks[1].Time >= span)
            marks.RemoveAt(0);
    }

    public Bounds Around(Vector3 head)
    {
        Vector3 min = head, max = head;
        foreach (var (point, _) in marks)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return Bounds.Between(min, max);
    }

    /// <summary>A <paramref name="plain"/> band takes only the middle column of its texture.</summary>
    public void Lay(
        Ribbon ribbon, Vector3 head, in Matrix4x4 toWorld, (float Head, float Tail) width, Color tint, Gradient? colors,
        bool plain = false)
    {
        var (newer, newerAge) = (head, 0f);
        for (var i = marks.Count; i >= 0 && span > 0; i--)
        {
            var (point, age) = i == marks.Count ? (head, 0) : (marks[i].Point, (float)(now - marks[i].Time) / span);
            if (age > 1)
                (point, age) = (Maths.Lerp(newer, point, Maths.InverseLerp(newerAge, age, 1)), 1);
            var color = tint * (colors?.Evaluate(age) ?? Color.White);
            ribbon.Add(Vector3.Transform(point, toWorld), Maths.Lerp(width.Head, width.Tail, age), color, plain ? 0.5f : age);
            (newer, newerAge) = (point, age);
        }
        ribbon.End();
    }
}
