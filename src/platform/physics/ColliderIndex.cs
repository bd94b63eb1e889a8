namespace Tiffin.Platform.Physics;

/// <summary>Every live collider, by place. It works only for those that have changed and for those who ask.</summary>
internal sealed class ColliderIndex
{
    private const float LongestCast = 1e6f;

    private readonly ulong[] ignoredByLayer = new ulong[Layer.Capacity];
    private readonly List<Grid> grids = [];
    private readonly List<Proxy> stale = [], found = [];
    private ulong lastId;

    /// <summary>The colliders whose contacts must be looked for again.</summary>
    public List<Proxy> Disturbed { get; } = [];

    public Proxy MakeProxy(Collider collider) => new(collider, ++lastId);

    public LayerMask LayersMetBy(Layer layer) => new(~ignoredByLayer[layer.Index]);

    public void SetLayersMeet(Layer a, Layer b, bool meet)
    {
        if (LayersMetBy(a).Contains(b) == meet)
            return;
        ignoredByLayer[a.Index] ^= 1UL << b.Index;
        if (a != b)
            ignoredByLayer[b.Index] ^= 1UL << a.Index;
        found.Clear();
        foreach (var grid in grids)
        {
            if (grid.Layer == a)
                grid.Collect(new(default, new(float.MaxValue)), found);
        }
        found.ForEach(Disturb);
    }

    public void Invalidate(Proxy proxy)
    {
        proxy.IsStale = true;
        stale.Add(proxy);
    }

    public void Disturb(Proxy proxy)
    {
        if (!proxy.IsDisturbed)
            Disturbed.Add(proxy);
        proxy.IsDisturbed = true;
    }

    /// <summary>Catches up with whatever was moved, resized or switched on.</summary>
    public void Refresh()
    {
        foreach (var proxy in stale)
        {
            proxy.IsStale = false;
            if (!proxy.Collider.IsLive || (!proxy.Refresh() && proxy.Grid is not null))
                continue;
            if (proxy.Hull.IsValid)
                File(proxy);
            else
                proxy.Grid?.Remove(proxy);
            Disturb(proxy);
        }
        stale.Clear();
    }

    /// <summary>Those that a collider may be touching. The list is good until the next search.</summary>
    public List<Proxy> Neighbours(Proxy proxy)
    {
        found.Clear();
        if (proxy.Grid is null)
            return found;
        var layers = LayersMetBy(proxy.Layer);
        foreach (var grid in grids)
        {
            if (grid.Count > 0 && layers.Contains(grid.Layer) && proxy.CanMeet(grid.Traits))
                grid.Collect(proxy.Bounds, found);
        }
        return found;
    }

    /// <summary>
    /// The first collider, among those with none of the <paramref name="skipped"/> traits, in the way of a ball.
    /// </summary>
    public bool Cast(in Ray ray, float radius, float distance, LayerMask layers, Traits skipped, out RayHit hit)
    {
        hit = default;
        if (!(ray.Origin + ray.Direction).IsValid || ray.Direction == Vector3.Zero || !(distance > 0) || !float.IsFinite(radius))
            return false;
        (distance, radius) = (MathF.Min(distance, LongestCast), MathF.Max(radius, 0));
        var path = Bounds.Between(ray.Origin, ray.At(distance));
        // The margin covers the rounding of a long path's box.
        path = path.Padded(path.Extents * 1e-4f + new Vector3(radius));

        found.Clear();
        foreach (var grid in grids)
        {
            if (grid.Count > 0 && layers.Contains(grid.Layer) && (grid.Traits & skipped) == 0)
                grid.Collect(path, found);
        }
        foreach (var proxy in found)
        {
            var padded = proxy.Hull with { Radius = proxy.Hull.Radius + radius };
            if (!padded.Intersect(ray, out var reached, out var normal) || reached > distance)
                continue;
            distance = reached;
            hit = new(proxy.Collider, ray.At(reached) - normal * radius, normal, reached);
        }
        return hit.Collider is not null;
    }

    private void File(Proxy proxy)
    {
        proxy.Bounds = proxy.Hull.Bounds;
        var cellSize = Grid.CellSizeFor(proxy.Bounds);
        (proxy.Grid is { } present && present.Suits(proxy, cellSize) ? present : GridFor(proxy, cellSize)).Put(proxy);
    }

    private Grid GridFor(Proxy proxy, float cellSize)
    {
        foreach (var grid in grids)
        {
            if (grid.Suits(proxy, cellSize))
                return grid;
        }
        grids.Add(new(proxy.Layer, proxy.Traits, cellSize));
        return grids[^1];
    }
}
