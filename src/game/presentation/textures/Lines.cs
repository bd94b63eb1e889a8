using System.Runtime.InteropServices;

namespace Tiffin.Game.Presentation;

/// <summary>Shows lists of points on the line renderer of its object.</summary>
public sealed class CLineRenderer : Component
{
    public float StartWidth = 0.01f;
    public float EndWidth = 0.01f;
    public Vector3 Offset;

    public Material? LineRendererMaterial;

    /// <summary>The number of points in the last list that was shown.</summary>
    public int LineSegment { get; private set; }

    public LineRenderer RenderElement => field ??= Object.Require<LineRenderer>();

    public Material? GetLineRendererMaterial() => LineRendererMaterial;

    /// <summary>The offset is added to the caller's own list.</summary>
    public void Show(List<Vector3> posList)
    {
        if (posList.Count < 2)
            return;
        var points = CollectionsMarshal.AsSpan(posList);
        foreach (ref var point in points)
            point += Offset;
        ShowArrayWithoutOffset(points);
    }

    public void Show(Vector3 from, Vector3 to) => ShowArrayWithoutOffset([from + Offset, to + Offset]);

    public void ShowArrayWithoutOffset(ReadOnlySpan<Vector3> posArr)
    {
        if (posArr.Length < 2)
            return;
        LineSegment = posArr.Length;
        RenderElement.SetPoints(posArr);
        (RenderElement.StartWidth, RenderElement.EndWidth) = (StartWidth, EndWidth);
    }

    public void DontShow() => RenderElement.Points.Clear();

    /// <summary>Shows the points up to the end of the first segment that a collider blocks.</summary>
    public void ShowAndStopRaycastSuccessed(IReadOnlyList<Vector3> points)
    {
        var cutPoint = Vector3.Zero;
        ShowAndStopRaycastSuccessed(points, ref cutPoint, out _);
    }

    /// <summary>
    /// Also answers the hit and the end of the blocked segment, which is left alone when nothing is in the way.
    /// </summary>
    public void ShowAndStopRaycastSuccessed(IReadOnlyList<Vector3> points, ref Vector3 cutPoint, out RayHit hit)
    {
        LineSegment = points.Count;
        if (Trace(RenderElement, points, stopsAtColliders: true, out hit))
            cutPoint = RenderElement.Points[^1];
    }

    /// <summary>Gives a line its points, and answers whether a collider cut it short.</summary>
    internal static bool Trace(LineRenderer line, IReadOnlyList<Vector3> points, bool stopsAtColliders, out RayHit hit)
    {
        line.Points.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            line.Points.Add(points[i]);
            if (stopsAtColliders && i > 0 && points[i] - points[i - 1] is var step
                && PhysicsWorld.Raycast(new(points[i - 1], step), out hit, step.Length()))
                return true;
        }
        hit = default;
        return false;
    }
}

/// <summary>Shows points on a line renderer anywhere in the scene, optionally only as far as the first blocked segment.</summary>
public sealed class CVisualizeWithLineRenderer : Component
{
    public required LineRenderer MyLineRenderer;
    public bool CutLineWithRaycast;

    public Material? LineRendererMaterial;
    public int LineSegment { get; private set; }

    public Material? GetLineRendererMaterial() => LineRendererMaterial;

    public void Visualize(IReadOnlyList<Vector3> points)
    {
        LineSegment = points.Count;
        CLineRenderer.Trace(MyLineRenderer, points, CutLineWithRaycast, out _);
    }
}

/// <summary>Repeats the texture of a straight line once for each width of its length, so that it never stretches.</summary>
public sealed class CLineRendererTileTexture : Component
{
    public float LineWidth;

    private LineRenderer m_LineRenderer => field ??= Object.Require<LineRenderer>();
    private Material LineMaterial => m_LineRenderer.OwnMaterial;

    public void SetTiling(float length)
    {
        var tiles = length / LineWidth;
        LineMaterial.TextureScale = new(tiles, 1);
        LineMaterial.TextureOffset = new(-tiles % 2 * 0.5f - 0.5f, 0);
    }

    protected override void OnFrame()
    {
        if (m_LineRenderer.Points is [var first, var second, ..])
            SetTiling(Vector3.Distance(first, second));
    }
}

/// <summary>Holds the emitter of a line that is made of particles.</summary>
public sealed class CParticleBasedLine : Component
{
    public ParticleEmitter? LineParticleSystem;
}
