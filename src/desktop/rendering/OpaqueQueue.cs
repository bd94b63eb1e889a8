using System.Runtime.InteropServices;

namespace Tiffin.Desktop;

/// <summary>What is opaque, roughly from front to back for a camera above: what stands by its distance, then the ground by its height.</summary>
internal sealed unsafe class OpaqueQueue(SurfaceBatch batch)
{
    private const float VastExtent = 10, FlatTier = 10_000, VastTier = 20_000;

    // A software driver fills in one batch on its other threads while this one prepares the next.
    private const int VerticesPerBatch = 8000;

    private readonly List<(float Place, int Arrival)> keys = [];
    private readonly List<MeshRenderer> renderers = [];

    public void Add(MeshRenderer renderer, in Bounds bounds, Vector3 eye)
    {
        var place = MathF.Max(bounds.Extents.X, bounds.Extents.Z) > VastExtent ? VastTier - 100 * bounds.Max.Y
            : WorldRenderer.LiesOnGround(bounds) ? FlatTier - 100 * bounds.Max.Y
            : Vector3.Distance(bounds.Center, eye);
        keys.Add((place, keys.Count));
        renderers.Add(renderer);
    }

    /// <summary>Draws and empties the queue.</summary>
    public void Draw(SurfaceShaders shaders)
    {
        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(renderers));
        for (var i = 0; i < renderers.Count; i++)
        {
            var material = renderers[i].SharedMaterial;
            batch.Add(renderers[i], isLastFirst: true);
            var isDue = batch.VertexCount >= VerticesPerBatch || i + 1 == renderers.Count;
            if (!isDue && renderers[i + 1].SharedMaterial == material)
                continue;
            shaders.Use(material);
            batch.Draw();
            if (isDue)
                Gl.Flush();
        }
        keys.Clear();
        renderers.Clear();
    }
}
