using Tiffin.Content.UI;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>
/// What is written flat on the ground, and what of the scene that stands up hides it from the camera: the lines from the eye
/// to a grid of points over its letters are cast against the triangles of every prop. A text drawn over the world, as one
/// that stepped off its place, is hidden by nothing that stands there.
/// </summary>
internal static class GroundTexts
{
    /// <summary>
    /// Each text within a reach of a spot, wholly on the screen as the camera over a character standing there sees it, that a
    /// prop hides, with what hides it.
    /// </summary>
    public static IEnumerable<string> HiddenFrom(Vector3 spot, float reach)
    {
        var camera = Camera.Main!;
        var props = World.FindAll<MeshRenderer>().Where(renderer => renderer.IsStatic && renderer.Object.IsActiveInHierarchy
            && renderer.Object.GetInParents<CUnlockableResourceManager>() is null && renderer.Bounds.Max.Y > 0.3f).ToList();
        foreach (var label in OnGround())
        {
            if (Vector3.Distance(label.Rect.WorldCenter with { Y = 0 }, spot with { Y = 0 }) > reach)
                continue;
            var area = ScreenBoxes.TextArea(label);
            if (ScreenBoxes.Of(label, area) is not { } box || !IsOnScreen(box))
                continue;
            foreach (var prop in props)
            {
                if (Drawn(camera, prop) is { } drawn && ScreenBoxes.Overlap(box, drawn) > 0 && Hides(camera, prop, label, area))
                    yield return $"\"{label.Text}\" behind {prop.Object} at {prop.Bounds.Center:0.0}, seen from {spot:0.0}";
            }
        }
    }

    /// <summary>
    /// The captions and prices written flat on the ground and drawn there, where what stands before them hides them.
    /// </summary>
    private static IEnumerable<Label> OnGround() =>
        World.FindAll<Label>().Where(label => label.Object.IsActiveInHierarchy && label.Text != ""
            && label.Object.GetInParents<Canvas>() is { Space: CanvasSpace.World, FacesCamera: false }
            && !DrawnOnTop.IsOver(label.Object));

    /// <summary>The box on the screen round what a model draws.</summary>
    private static Rect? Drawn(Camera camera, MeshRenderer prop)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in prop.Mesh.Vertices)
        {
            var seen = camera.WorldToScreen(prop.Object.ToWorldPoint(vertex.Position));
            if (seen.Z <= camera.NearClip)
                return null;
            (min, max) = (Vector2.Min(min, seen.XY), Vector2.Max(max, seen.XY));
        }
        return new(min, max - min);
    }

    /// <summary>
    /// Whether a model stands between the camera and any of a grid of points over the letters of a label: whether the line
    /// from the eye to one of them passes through one of its triangles.
    /// </summary>
    private static bool Hides(Camera camera, MeshRenderer prop, Label label, Rect letters)
    {
        var eye = camera.Object.Position;
        var vertices = prop.Mesh.Vertices;
        var indices = prop.Mesh.Indices;
        for (var i = 0; i <= 8; i++)
        {
            for (var j = 0; j <= 2; j++)
            {
                var share = new Vector2(0.05f + 0.9f * i / 8, 0.2f + 0.3f * j);
                var point = label.Object.ToWorldPoint(new(letters.Min + letters.Size * share, 0));
                for (var t = 0; t < indices.Length; t += 3)
                {
                    if (Crosses(eye, point,
                        prop.Object.ToWorldPoint(vertices[indices[t]].Position),
                        prop.Object.ToWorldPoint(vertices[indices[t + 1]].Position),
                        prop.Object.ToWorldPoint(vertices[indices[t + 2]].Position)))
                        return true;
                }
            }
        }
        return false;
    }

    /// <summary>Whether the segment from one point short of another crosses a triangle.</summary>
    private static bool Crosses(Vector3 from, Vector3 to, Vector3 a, Vector3 b, Vector3 c)
    {
        var (way, ab, ac) = (to - from, b - a, c - a);
        var p = Vector3.Cross(way, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;
        var s = from - a;
        var u = Vector3.Dot(s, p) / determinant;
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(way, q) / determinant;
        var along = Vector3.Dot(ac, q) / determinant;
        // Short of the letters by a few centimetres, so that the ground they lie on does not count.
        return u >= 0 && v >= 0 && u + v <= 1 && along > 0 && along < 1 - 0.05f / way.Length();
    }

    private static bool IsOnScreen(Rect box) =>
        box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= Screen.Width && box.Max.Y <= Screen.Height;
}
