/*
 * Collects renderers and draws them in runs that share mesh, material and mirroring. Add stores a
 * sort key beside each item; Draw sorts by key, gathers the poses of each run and sends them in
 * one instanced call. The two lists must stay equal in length.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tiffin.Desktop;

/// <summary>Meshes to draw in one pass, in any order. Those that share mesh and material go in one call.</summary>
internal sealed unsafe class InstanceQueue(GpuAssets assets)
{
    private readonly List<long> keys = [];
    private readonly List<Item> items = [];
    private readonly List<Matrix4x4> poses = [];

    public void Add(MeshRenderer renderer, Material material)
    {
        // A negative determinant means a mirrored pose. This is settled here, while the pose
        // itself is read in Draw.
        var item = new Item(renderer.Mesh, material, renderer.Object.Matrix.GetDeterminant() < 0, renderer.Object);
        // The lowest bit holds the mirroring: hash 5 gives 10, or 11 if mirrored. The material's
        // hash goes above these 33 bits, so runs of one material tend to follow each other.
        var meshKey = RuntimeHelpers.GetHashCode(item.Mesh) * 2L + (item.IsMirrored ? 1 : 0);
        keys.Add((long)RuntimeHelpers.GetHashCode(material) << 33 ^ meshKey);
        items.Add(item);
    }

    /// <summary>Draws and empties the queue; without shaders, with the one that is in use.</summary>
    public void Draw(SurfaceShaders? shaders)
    {
        var sorted = CollectionsMarshal.AsSpan(items);
        CollectionsMarshal.AsSpan(keys).Sort(sorted);
        for (var i = 0; i < sorted.Length; i++)
        {
            var item = sorted[i];
            poses.Add(item.Object.Matrix);
            // For A, A, B the first A only adds its pose, the second draws two instances, and B
            // draws one.
            if (i + 1 < sorted.Length && item.GoesWith(sorted[i + 1]))
                continue;
            shaders?.Use(item.Material);
            // Mirroring reverses the winding of the triangles, so the front side is swapped to
            // match.
            Gl.FrontFace(item.IsMirrored ? Gl.CounterClockwise : Gl.Clockwise);
            var mesh = assets.Of(item.Mesh);
            mesh.SetPoses(CollectionsMarshal.AsSpan(poses));
            mesh.Draw();
            poses.Clear();
        }
        Gl.FrontFace(Gl.Clockwise);
        keys.Clear();
        items.Clear();
    }

    private readonly record struct Item(Mesh Mesh, Material Material, bool IsMirrored, SceneObject Object)
    {
        /// <summary>
        /// Compares the things themselves, since different ones may share a hash. Such a clash can
        /// split a run, but never mixes two meshes.
        /// </summary>
        public bool GoesWith(in Item other) => Mesh == other.Mesh && Material == other.Material && IsMirrored == other.IsMirrored;
    }
}
