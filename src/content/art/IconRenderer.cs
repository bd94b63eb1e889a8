/*
 * Rasterises a mesh on the processor into a buffer of samples, two to a pixel each way, and
 * shrinks that to a texture. Render turns the mesh to the viewer, Fit scales it to the square, and
 * Fill draws the triangles by depth. Fill also leaves Distance at 0 wherever the model covers a
 * sample, and this is the mark that Spread and Resolve rely on. So the order is fixed: every
 * triangle, then both sweeps of Spread, then Resolve, and only then may the rented buffer go back.
 */
using System.Buffers;
using System.Runtime.CompilerServices;

namespace Tiffin.Content.Art;

/// <summary>
/// Draws a mesh into a square texture without a window: lit, smooth-edged, filling the square, with a dark outline.
/// </summary>
public static class IconRenderer
{
    private const int Oversampling = 2;
    private const float OutlineShare = 0.036f;

    private static readonly Vector3 ToLight = Vector3.Normalize(new(-0.4f, 0.65f, -0.65f));

    public static Texture Render(Mesh mesh, float yaw, float pitch, int size)
    {
        var side = size * Oversampling;
        // Smaller z is nearer in Fill, so the half turn brings a front that faces +z round to the
        // viewer.
        var view = Matrix4x4.CreateRotationY((180 + yaw) * Maths.DegToRad) * Matrix4x4.CreateRotationX(-pitch * Maths.DegToRad);
        var points = Fit(mesh, view, side);
        var buffer = ArrayPool<Sample>.Shared.Rent(side * side);
        var samples = buffer.AsSpan(0, side * side);
        // A rented array may be longer than asked for and hold old data, hence the slice and the
        // full reset. A distance of side stands for "not reached yet".
        samples.Fill(new() { Depth = float.MaxValue, Distance = side });

        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var corner = mesh.Vertices[mesh.Indices[i]];
            // The first corner's normal lights the whole triangle, from 0.72 when it faces away
            // from the light to 1.10 when it faces it squarely.
            var light = 0.72f + 0.38f * MathF.Max(0, Vector3.Dot(Vector3.TransformNormal(corner.Normal, view), ToLight));
            var color = ((Color)corner.Color * light).WithAlpha(1);
            Fill(samples, side, points[mesh.Indices[i]], points[mesh.Indices[i + 1]], points[mesh.Indices[i + 2]], color);
        }
        Spread(samples, side, 1);
        Spread(samples, side, -1);

        var icon = Resolve(samples, size);
        ArrayPool<Sample>.Shared.Return(buffer);
        return icon;
    }

    private static Vector3[] Fit(Mesh mesh, Matrix4x4 view, int side)
    {
        var points = new Vector3[mesh.Vertices.Length];
        for (var i = 0; i < points.Length; i++)
            points[i] = Vector3.Transform(mesh.Vertices[i].Position, view);
        var bounds = Bounds.Around(points);
        // At size 128 the side is 256 and the longer extent gets 256 * 0.928 - 8 = 229.6 samples.
        // That leaves 13.2 at each end: 9.2 for the outline and 4 to spare. Fill has no bounds
        // check of its own and relies on this margin. The floor of 1e-4 prevents division by zero,
        // and the scale is positive from size 5 up.
        var scale = (side * (1 - 2 * OutlineShare) - 4 * Oversampling)
            / MathF.Max(MathF.Max(bounds.Size.X, bounds.Size.Y), 1e-4f);
        // Samples sit on whole coordinates 0 to side - 1, so their middle is half a sample below
        // side / 2.
        for (var i = 0; i < points.Length; i++)
            points[i] = (points[i] - bounds.Center) * scale + new Vector3(side / 2f - 0.5f);
        return points;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Fill(Span<Sample> samples, int side, Vector3 a, Vector3 b, Vector3 c, Rgba color)
    {
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // Area is twice the signed area; triangles facing the viewer come out negative, so this
        // drops those facing away and the ones without area.
        if (area > -1e-4f)
            return;
        Vector3 min = Vector3.Min(a, Vector3.Min(b, c)), max = Vector3.Max(a, Vector3.Max(b, c));
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                // The weights of b and c; dividing by the negative area makes them positive
                // inside. For a (0, 0), b (0, 4), c (4, 0) the area is -16 and the sample (1, 1)
                // gets 0.25 and 0.25. The small tolerance lets neighbours overlap on a shared edge
                // instead of leaving a gap.
                var towardsB = ((x - a.X) * (c.Y - a.Y) - (y - a.Y) * (c.X - a.X)) / area;
                var towardsC = ((b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X)) / area;
                if (towardsB < -1e-4f || towardsC < -1e-4f || towardsB + towardsC > 1.0001f)
                    continue;
                var depth = a.Z + (b.Z - a.Z) * towardsB + (c.Z - a.Z) * towardsC;
                if (depth < samples[y * side + x].Depth)
                    samples[y * side + x] = new() { Depth = depth, Color = color };
            }
        }
    }

    // One sweep of a chamfer transform; a sweep each way leaves every sample with its distance from the model.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Spread(Span<Sample> samples, int side, int step)
    {
        var row = side * step;
        // The start and the count are chosen so that the furthest neighbour read is sample 0 going
        // forwards and the last sample going backwards. Neighbours do wrap round at the row ends,
        // but the margin from Fit keeps those distances beyond the outline.
        for (int left = samples.Length - side - 1, i = step > 0 ? side + 1 : left - 1; left > 0; left--, i += step)
        {
            if (samples[i].Distance == 0)
                continue;
            var straight = float.MinNative(samples[i - step].Distance, samples[i - row].Distance) + 1;
            // A sample three across and two up from the model gets 2 * 1.35 + 1 = 3.7, against a
            // true 3.61.
            var diagonal = float.MinNative(samples[i - row - 1].Distance, samples[i - row + 1].Distance) + 1.35f;
            samples[i].Distance = float.MinNative(samples[i].Distance, float.MinNative(straight, diagonal));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Texture Resolve(Span<Sample> samples, int size)
    {
        const int Count = Oversampling * Oversampling;
        var icon = new Texture(size, size);
        var pixels = icon.Edit();
        var (side, ink) = (size * Oversampling, (Rgba)Palette.Ink);
        for (var i = 0; i < pixels.Length; i++)
        {
            // The top-left index of the pixel's block in sample order: pixel 130 at size 128 is
            // row 1, column 2, so 1 * 2 * 256 + 2 * 2 = 516.
            var first = i / size * Oversampling * side + i % size * Oversampling;
            var (red, green, blue, distance) = (0, 0, 0, 0f);
            for (var j = 0; j < Count; j++)
            {
                var sample = samples[first + j / Oversampling * side + j % Oversampling];
                var color = sample.Distance == 0 ? sample.Color : ink;
                (red, green, blue, distance) = (red + color.R, green + color.G, blue + color.B, distance + sample.Distance);
            }
            // Opaque up to the outline's width and fading over one pixel: at size 128, from a mean
            // distance of 8.2 to 10.2 samples.
            var cover = Maths.Clamp01((side * OutlineShare - distance / Count) / Oversampling + 0.5f);
            pixels[i] = new((byte)(red / Count), (byte)(green / Count), (byte)(blue / Count), (byte)(cover * 255));
        }
        return icon;
    }

    private struct Sample
    {
        public float Depth, Distance;
        public Rgba Color;
    }
}
