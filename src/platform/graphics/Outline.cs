namespace Tiffin.Platform.Graphics;

/// <summary>Closed flat shapes for the <see cref="MeshBuilder"/>. Those made here are centred and run anticlockwise.</summary>
public static class Outline
{
    public static Vector2[] Of(params ReadOnlySpan<(float X, float Y)> corners)
    {
        var outline = new Vector2[corners.Length];
        for (var i = 0; i < outline.Length; i++)
            outline[i] = new(corners[i].X, corners[i].Y);
        return outline;
    }

    /// <summary>A shape that is the same on both sides, from its right half listed from the bottom up.</summary>
    public static Vector2[] Symmetric(params ReadOnlySpan<(float X, float Y)> half)
    {
        List<Vector2> outline = [.. Of(half)];
        for (var i = half.Length - 1; i >= 0; i--)
        {
            if (half[i].X != 0)
                outline.Add(new(-half[i].X, half[i].Y));
        }
        return [.. outline];
    }

    public static Vector2[] Rect(float width, float height) =>
        Of((width / 2, -height / 2), (width / 2, height / 2), (-width / 2, height / 2), (-width / 2, -height / 2));

    public static Vector2[] RoundedRect(float width, float height, float radius, int steps = 4)
    {
        float x = width / 2 - radius, y = height / 2 - radius;
        return
        [
            .. Arc(radius, 0, 90, steps, new(x, y)), .. Arc(radius, 90, 180, steps, new(-x, y)),
            .. Arc(radius, 180, 270, steps, new(-x, -y)), .. Arc(radius, 270, 360, steps, new(x, -y)),
        ];
    }

    /// <summary>A regular polygon with a level edge at the top, which is its last.</summary>
    public static Vector2[] Circle(float radius, int sides = 12) => Arc(radius, 90 + 180f / sides, 450 - 180f / sides, sides - 1);

    public static Vector2[] Star(float radius, float innerRadius, int points = 5)
    {
        var star = Arc(1, 90, 450 - 180f / points, 2 * points - 1);
        for (var i = 0; i < star.Length; i++)
            star[i] *= i % 2 == 0 ? radius : innerRadius;
        return star;
    }

    /// <summary>Both ends and the points between them; the degrees count anticlockwise from +x.</summary>
    public static Vector2[] Arc(float radius, float from, float to, int steps, Vector2 center = default)
    {
        var arc = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = float.SinCosPi((from + (to - from) * i / steps) / 180);
            arc[i] = center + new Vector2(cos, sin) * radius;
        }
        return arc;
    }

    /// <summary>Moves every edge of an anticlockwise outline inward, or outward by a negative distance.</summary>
    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        var inset = new Vector2[outline.Length];
        for (var i = 0; i < inset.Length; i++)
        {
            var before = (outline[i] - outline[(i + inset.Length - 1) % inset.Length]).Normalized;
            var after = (outline[(i + 1) % inset.Length] - outline[i]).Normalized;
            var mitre = (before + after) / MathF.Max(1 + Vector2.Dot(before, after), 0.1f);
            inset[i] = outline[i] + new Vector2(-mitre.Y, mitre.X) * distance;
        }
        return inset;
    }

    public static Vector2[] Anticlockwise(Vector2[] outline)
    {
        var area = 0f;
        for (var i = 0; i < outline.Length; i++)
            area += Vector2.Cross(outline[i], outline[(i + 1) % outline.Length]);
        return area >= 0 ? outline : [.. Enumerable.Reverse(outline)];
    }

    /// <summary>Cuts corners off a flat ring until what is left is convex. Every piece runs the way the ring does.</summary>
    internal static List<Vector3[]> ConvexPieces(Vector3[] ring)
    {
        var normal = Vector3.Zero;
        for (var i = 2; i < ring.Length; i++)
            normal += Vector3.Cross(ring[i - 1] - ring[0], ring[i] - ring[0]);
        normal = normal.Normalized;

        List<Vector3[]> pieces = [];
        List<Vector3> left = [.. ring];
        while (!IsConvex() && FindEar() is >= 0 and var ear)
        {
            pieces.Add([Corner(ear - 1), Corner(ear), Corner(ear + 1)]);
            left.RemoveAt(ear);
        }
        pieces.Add([.. left]);
        return pieces;

        Vector3 Corner(int i) => left[(i + left.Count) % left.Count];

        float Bend(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(normal, Vector3.Cross(b - a, c - b));

        bool IsConvex()
        {
            for (var i = 0; i < left.Count; i++)
            {
                if (Bend(Corner(i - 1), Corner(i), Corner(i + 1)) < -1e-7f)
                    return false;
            }
            return true;
        }

        int FindEar()
        {
            for (var i = 0; i < left.Count; i++)
            {
                var (a, b, c) = (Corner(i - 1), Corner(i), Corner(i + 1));
                if (Bend(a, b, c) > 1e-7f && !left.Exists(point => point != a && point != b && point != c
                    && Bend(a, b, point) >= -1e-7f && Bend(b, c, point) >= -1e-7f && Bend(c, a, point) >= -1e-7f))
                    return i;
            }
            return -1;
        }
    }
}
