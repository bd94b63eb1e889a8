using System.Runtime.InteropServices;

namespace Tiffin.Platform.Widgets;

/// <summary>
/// A corner of a triangle. In text, <paramref name="Edge"/> is the level of the distance field at which ink begins.
/// </summary>
public readonly record struct CanvasVertex(Vector3 Position, Vector2 Uv, Rgba Color, float Edge);

/// <summary>A run of corners that are drawn alike; without a texture they are plain.</summary>
public readonly record struct DrawBatch(Texture? Texture, bool IsText, int Start, int Count);

/// <summary>Keeps the side of a line that <paramref name="Inward"/> points to.</summary>
public readonly record struct Cut(Vector2 Point, Vector2 Inward);

/// <summary>
/// The triangles of some canvases, back to front and already clipped. Filled again and again without allocating.
/// </summary>
public sealed partial class DrawList
{
    /// <summary>How fast the distance field of text rises, for each unit of texture coordinate.</summary>
    public const float TextSlope = GlyphAtlas.Side / (2f * GlyphAtlas.Spread);

    private const float Faintest = 0.5f / 255;
    private const int MostCorners = 32;

    private readonly List<CanvasVertex> corners = [];
    private readonly List<DrawBatch> batches = [];
    private readonly List<Plane> clips = [];
    private Matrix4x4 toWorld;
    private Color tint;

    /// <summary>Three for each triangle.</summary>
    public ReadOnlySpan<CanvasVertex> Corners => CollectionsMarshal.AsSpan(corners);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>How much of the graphic that is being drawn its groups let through.</summary>
    internal float Opacity => tint.A;

    /// <summary>Adds an upright quad in the space of the graphic that is being drawn.</summary>
    public void AddQuad(Texture? texture, Rect area, Rect uv, Color color, ReadOnlySpan<Cut> cuts = default) =>
        AddQuad(texture, area, uv, color, 0, cuts);

    /// <summary>Adds a triangle in the space of the graphic that is being drawn, in the colour of its first corner.</summary>
    public void AddTriangle(Texture? texture, in Vertex a, in Vertex b, in Vertex c)
    {
        Span<Corner> polygon = stackalloc Corner[MostCorners];
        (polygon[0], polygon[1], polygon[2]) = (new(a.Position, a.Uv), new(b.Position, b.Uv), new(c.Position, c.Uv));
        AddPolygon(texture, polygon, 3, a.Color, 0);
    }

    internal void AddQuad(Texture? texture, Rect area, Rect uv, Color color, float edge, ReadOnlySpan<Cut> cuts)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        Span<Corner> polygon = stackalloc Corner[MostCorners];
        for (var i = 0; i < 4; i++)
        {
            var share = new Vector2(i / 2, i is 1 or 2 ? 1 : 0);
            polygon[i] = new(new(area.Min + area.Size * share, 0), uv.Min + uv.Size * share);
        }
        var count = 4;
        foreach (var (point, inward) in cuts)
            count = Clip(polygon, count, new(new(inward, 0), -Vector2.Dot(point, inward)));
        AddPolygon(texture, polygon, count, color, edge);
    }

    private void AddPolygon(Texture? texture, Span<Corner> polygon, int count, Color color, float edge)
    {
        color = color.WithAlpha(Maths.Clamp01(color.A)) * tint;
        if (color.A < Faintest)
            return;
        foreach (ref var corner in polygon[..count])
            corner.Position = Vector3.Transform(corner.Position, toWorld);
        foreach (var plane in clips)
            count = Clip(polygon, count, plane);
        if (count < 3)
            return;

        Rgba packed = color;
        if (batches is not [.., var last] || last.Texture != texture)
            batches.Add(last = new(texture, IsText: edge > 0, corners.Count, 0));
        batches[^1] = last with { Count = last.Count + 3 * (count - 2) };
        for (var i = 2; i < count; i++)
        {
            corners.Add(new(polygon[0].Position, polygon[0].Uv, packed, edge));
            corners.Add(new(polygon[i - 1].Position, polygon[i - 1].Uv, packed, edge));
            corners.Add(new(polygon[i].Position, polygon[i].Uv, packed, edge));
        }
    }

    /// <summary>Cuts a convex polygon in place to the front of a plane, and answers its new number of corners.</summary>
    private static int Clip(Span<Corner> polygon, int count, Plane plane)
    {
        Span<Corner> whole = stackalloc Corner[count];
        polygon[..count].CopyTo(whole);
        var kept = 0;
        for (var i = 0; i < count && kept < MostCorners - 1; i++)
        {
            Corner from = whole[i], to = whole[(i + 1) % count];
            float here = Plane.DotCoordinate(plane, from.Position), there = Plane.DotCoordinate(plane, to.Position);
            if (here > 0)
                polygon[kept++] = from;
            if (here > 0 != there > 0 && here / (here - there) is var share)
                polygon[kept++] = new(Vector3.Lerp(from.Position, to.Position, share), Vector2.Lerp(from.Uv, to.Uv, share));
        }
        return kept;
    }

    private record struct Corner(Vector3 Position, Vector2 Uv);
}
