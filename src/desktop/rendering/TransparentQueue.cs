/*
 * Holds one frame's blended renderers, along with opaque ones that are not meshes, and draws them
 * in an order that lets blending come out right. Add files a sort key and a renderer side by side.
 * DrawGround sorts both lists and draws the front part; DrawRest draws what is left without
 * sorting again, so it has to come second. Either way the sorted list is cut into runs of
 * neighbours that share a draw, and what was drawn leaves the queue.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>
/// What is blended over the opaque world: marks on the ground from the lowest up, then the rest from far to near.
/// </summary>
internal sealed unsafe class TransparentQueue(SurfaceBatch batch)
{
    /// <summary>
    /// Runs parallel to the renderers: the same index in both lists means the same thing. Arrival
    /// settles ties, as the span sort is not stable and equal keys could otherwise swap places.
    /// </summary>
    private readonly List<(int Group, float Place, int Arrival)> keys = [];
    private readonly List<Renderer> renderers = [];
    private readonly Geometry geometry = new();

    /// <summary>A see-through body, such as a faded building: only its nearest surface shows, and it keeps its shadow.</summary>
    public static bool IsGlass(Renderer renderer) =>
        renderer is MeshRenderer && renderer.SharedMaterial is { Blend: Blend.Alpha, IsLit: true, Texture: null };

    public void Add(Renderer renderer, in Bounds bounds, Vector3 eye)
    {
        // Tuples compare from left to right and the smallest is drawn first. Distance is negated
        // to put the far one in front: at 5 and 3 units the places are -25 and -9.
        keys.Add(renderer.SharedMaterial.Blend == Blend.Opaque ? (0, 0, keys.Count)
            : WorldRenderer.LiesOnGround(bounds) ? (1, bounds.Center.Y, keys.Count)
            : (2, -Vector3.DistanceSquared(bounds.Center, eye), keys.Count));
        renderers.Add(renderer);
    }

    /// <summary>Draws the queue up to the last mark on the ground, and takes that much out of it.</summary>
    public void DrawGround(Camera camera, SurfaceShaders shaders)
    {
        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(renderers));
        // With no key below group 2 the index is -1, so the count is 0 and everything waits for
        // DrawRest.
        DrawFirst(keys.FindLastIndex(static key => key.Group < 2) + 1, camera, shaders);
    }

    public void DrawRest(Camera camera, SurfaceShaders shaders) => DrawFirst(keys.Count, camera, shaders);

    private void DrawFirst(int count, Camera camera, SurfaceShaders shaders)
    {
        var sorted = CollectionsMarshal.AsSpan(renderers)[..count];
        Rlgl.EnableColorBlend();
        while (!sorted.IsEmpty)
        {
            var length = 1;
            // Only neighbours are joined, so batching never changes the sorted order.
            while (length < sorted.Length && GoTogether(sorted[0], sorted[length]))
                length++;
            DrawRun(sorted[..length], camera, shaders);
            sorted = sorted[length..];
        }
        Rlgl.EnableDepthMask();
        Gl.BlendFunc(Gl.SourceAlpha, Gl.OneMinusSourceAlpha);
        keys.RemoveRange(0, count);
        renderers.RemoveRange(0, count);
    }

    private static bool GoTogether(Renderer first, Renderer next) => first.SharedMaterial == next.SharedMaterial &&
        ((first, next) is (GeneratedRenderer, GeneratedRenderer) || IsGlass(first) && IsGlass(next));

    private void DrawRun(ReadOnlySpan<Renderer> run, Camera camera, SurfaceShaders shaders)
    {
        var material = run[0].SharedMaterial;
        // The run before may have left depth writes off, and the glass pass needs them.
        Rlgl.EnableDepthMask();
        if (IsGlass(run[0]))
        {
            // Glass is drawn twice, first into depth alone. The colour pass then fails the depth
            // test behind the nearest surface, so inner and rear walls stay hidden.
            Rlgl.ColorMask(false, false, false, false);
            shaders.UseDepthOnly();
            DrawMeshes(run);
            Rlgl.ColorMask(true, true, true, true);
        }
        if (material.Blend != Blend.Opaque)
            Rlgl.DisableDepthMask();
        Gl.BlendFunc(Gl.SourceAlpha, material.Blend == Blend.Additive ? Gl.One : Gl.OneMinusSourceAlpha);
        shaders.Use(material);
        if (run[0] is MeshRenderer)
            DrawMeshes(run);
        else
            DrawGenerated(run, camera);
    }

    private void DrawMeshes(ReadOnlySpan<Renderer> run)
    {
        foreach (var renderer in run)
            batch.Add((MeshRenderer)renderer, isLastFirst: false);
        batch.Draw();
    }

    private void DrawGenerated(ReadOnlySpan<Renderer> run, Camera camera)
    {
        geometry.Clear();
        foreach (var renderer in run)
            ((GeneratedRenderer)renderer).Generate(geometry, camera);
        batch.Draw(geometry.Corners);
    }
}
