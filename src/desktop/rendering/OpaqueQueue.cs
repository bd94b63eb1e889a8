using System.Runtime.InteropServices;

namespace Tiffin.Desktop;

/// <summary>
/// What is opaque, roughly from front to back for a camera above: what stands by its distance, then the ground by its height.
/// </summary>
internal sealed unsafe class OpaqueQueue
{
    private const float VastExtent = 10, FlatTier = 10_000, VastTier = 20_000;

    // A software driver fills in one batch on its other threads while this one prepares the next.
    private const int VerticesPerBatch = 8000;

    private readonly List<(float Place, int Arrival)> keys = [];
    private readonly List<MeshRenderer> renderers = [];
    private readonly SurfaceBatch batch;
    private readonly Repeats repeats;
    private readonly Action<float, MeshRenderer> queue;
    private readonly Action<Material?> usePlaced;
    private SurfaceShaders? shaders;

    public OpaqueQueue(SurfaceBatch batch, Dictionary<Mesh, CardMesh> cards)
    {
        (this.batch, repeats) = (batch, new(cards));
        queue = (place, renderer) =>
        {
            keys.Add((place, keys.Count));
            renderers.Add(renderer);
        };
        usePlaced = material => shaders!.Use(material!, isPlaced: true);
    }

    /// <param name="isWhollySeen">
    /// Whether its bounds lie wholly in sight, so that none of its faces cross the picture's edge.
    /// </param>
    public void Add(MeshRenderer renderer, in Bounds bounds, Vector3 eye, bool isWhollySeen)
    {
        var place = MathF.Max(bounds.Extents.X, bounds.Extents.Z) > VastExtent ? VastTier - 100 * bounds.Max.Y
            : WorldRenderer.LiesOnGround(bounds) ? FlatTier - 100 * bounds.Max.Y
            : Vector3.Distance(bounds.Center, eye);
        if (isWhollySeen)
            repeats.Add(renderer, renderer.SharedMaterial, place);
        else
            queue(place, renderer);
    }

    /// <summary>Draws and empties the queue.</summary>
    /// <param name="winding">That of the faces which look towards the camera.</param>
    public void Draw(SurfaceShaders shaders, int winding)
    {
        this.shaders = shaders;
        Gl.Enable(Gl.CullFace);
        Gl.FrontFace(winding);
        repeats.Draw(usePlaced, queue);
        Gl.Disable(Gl.CullFace);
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
