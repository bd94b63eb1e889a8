using System.Runtime.InteropServices;

namespace Tiffin.Desktop;

/// <summary>
/// Renderers of one mesh and material that come in their dozens, such as coins in a heap: each such set is drawn in one call, the
/// card placing every copy, and the faces turned away are dropped by the card too. Sets too small for that are handed back.
/// </summary>
/// <param name="areCasters">Whether they are drawn for their shadows only, so that decals may be left out.</param>
internal sealed unsafe class Repeats(Dictionary<Mesh, CardMesh> cards, bool areCasters = false)
{
    /// <summary>Fewer copies than this cost less drawn one by one.</summary>
    public const int Fewest = 24;

    // A software driver fills in one draw on its other threads while this one prepares the next.
    private const int CornersPerDraw = 8000;

    private readonly Dictionary<(Mesh, Material?), Set> sets = [];
    private readonly GrowingBuffer<Placement> placements = new();

    public void Add(MeshRenderer renderer, Material? material, float place)
    {
        ref var set = ref CollectionsMarshal.GetValueRefOrAddDefault(sets, (renderer.Mesh, material), out _);
        set ??= new(renderer.Mesh, material);
        set.Members.Add((place, renderer));
    }

    /// <summary>Draws the large sets, hands the others to <paramref name="drawApart"/>, and forgets them all.</summary>
    /// <param name="useShader">Puts the shader of a set's material in use, the placing one.</param>
    public void Draw(Action<Material?> useShader, Action<float, MeshRenderer> drawApart)
    {
        foreach (var (key, set) in sets)
        {
            if (set.Members.Count == 0)
            {
                sets.Remove(key);
                continue;
            }
            if (set.Members.Count < Fewest)
            {
                foreach (var (place, renderer) in set.Members)
                    drawApart(place, renderer);
            }
            else
            {
                useShader(set.Material);
                DrawAll(set, drawApart);
            }
            set.Members.Clear();
        }
    }

    private void DrawAll(Set set, Action<float, MeshRenderer> drawApart)
    {
        if (!cards.TryGetValue(set.Mesh, out var card))
            cards[set.Mesh] = card = new(FacetedMesh.Of(set.Mesh), areCasters);
        var perDraw = Math.Max(1, CornersPerDraw / Math.Max(card.CornerCount, 1));
        foreach (var (place, renderer) in set.Members)
        {
            var pose = renderer.Object.Matrix;
            if (!Matrix4x4.Invert(pose, out var inverse))
                continue;

            // A mirrored copy runs the other way round on the picture, and the card would drop its front.
            if (pose.GetDeterminant() < 0)
            {
                drawApart(place, renderer);
                continue;
            }
            placements.Add(new(pose, new(inverse.M11, inverse.M21, inverse.M31), new(inverse.M12, inverse.M22, inverse.M32),
                new(inverse.M13, inverse.M23, inverse.M33)));
            if (placements.Count >= perDraw)
                DrawPlaced(card);
        }
        DrawPlaced(card);
    }

    private void DrawPlaced(CardMesh card)
    {
        card.Draw(placements.Items);
        placements.Count = 0;
        Gl.Flush();
    }

    private sealed class Set(Mesh mesh, Material? material)
    {
        public readonly Mesh Mesh = mesh;
        public readonly Material? Material = material;
        public readonly List<(float Place, MeshRenderer Renderer)> Members = [];
    }
}
