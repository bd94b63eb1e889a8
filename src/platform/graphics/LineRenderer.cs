using System.Runtime.InteropServices;

namespace Tiffin.Platform.Graphics;

/// <summary>A line through points in the world. Its texture is stretched once over its whole length.</summary>
public sealed class LineRenderer : GeneratedRenderer
{
    public List<Vector3> Points = [];
    public float StartWidth = 0.1f, EndWidth = 0.1f;

    /// <summary>From the first point to the last; white without.</summary>
    public Gradient? Colors;

    /// <summary>Whether it lies like paint on the ground instead of turning to the camera.</summary>
    public bool LiesFlat;

    public LineRenderer() => SharedMaterial = EffectMaterials.Plain;

    public override Bounds Bounds =>
        Bounds.Around(CollectionsMarshal.AsSpan(Points))
            .Padded(new Vector3(1, LiesFlat ? 0 : 1, 1) * MathF.Max(StartWidth, EndWidth) / 2);

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    public override void Generate(Geometry geometry, Camera camera)
    {
        float length = 0, covered = 0;
        for (var i = 1; i < Points.Count; i++)
            length += Vector3.Distance(Points[i - 1], Points[i]);

        var ribbon = new Ribbon(geometry, LiesFlat ? null : camera.Object.Position);
        for (var i = 0; i < Points.Count; i++)
        {
            covered += i > 0 ? Vector3.Distance(Points[i - 1], Points[i]) : 0;
            var along = Maths.Clamp01(covered / length);
            ribbon.Add(Points[i], Maths.Lerp(StartWidth, EndWidth, along), Colors?.Evaluate(along) ?? Color.White, along);
        }
        ribbon.End();
    }
}
