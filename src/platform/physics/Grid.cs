/*
 * Finds the colliders near an area by looking only at the cells around it. Put links a collider
 * into the list of the cell under its centre, Remove unlinks it, and Collect walks the cells in
 * range. Distant places share cells and height plays no part in the filing, so Collect still
 * compares bounds.
 */
namespace Tiffin.Platform.Physics;

/// <summary>
/// Colliders of one layer, one set of traits and about one size, filed by where their centres stand on the ground. The cells
/// wrap around, so the grid has no edge.
/// </summary>
internal sealed class Grid(Layer layer, Traits traits, float cellSize)
{
    private const int Side = 32;

    private readonly Proxy?[] cells = new Proxy?[Side * Side];
    /// <summary>
    /// The largest horizontal half-size filed so far. It does not shrink when a collider leaves.
    /// </summary>
    private float reach;

    public Layer Layer => layer;
    public Traits Traits => traits;
    public int Count { get; private set; }

    public static float CellSizeFor(Bounds bounds)
    {
        var size = 2f;
        // Sizes run 2, 8, 32 and so on, up to the first that spans the collider: a half-size of 3
        // needs 6 and gets 8.
        while (size < 2 * MathF.Max(bounds.Extents.X, bounds.Extents.Z))
            size *= 4;
        return size;
    }

    public bool Suits(Proxy proxy, float size) => proxy.Layer == layer && proxy.Traits == traits && size == cellSize;

    /// <summary>Files a collider under its present place, taking it from wherever it was.</summary>
    public void Put(Proxy proxy)
    {
        reach = MathF.Max(reach, MathF.Max(proxy.Bounds.Extents.X, proxy.Bounds.Extents.Z));
        var cell = CellAt(Line(proxy.Bounds.Center.X), Line(proxy.Bounds.Center.Z));
        if (proxy.Grid == this && proxy.Cell == cell)
            return;
        proxy.Grid?.Remove(proxy);
        (proxy.Grid, proxy.Cell, proxy.Next) = (this, cell, cells[cell]);
        proxy.Next?.Previous = proxy;
        cells[cell] = proxy;
        Count++;
    }

    public void Remove(Proxy proxy)
    {
        // The head of a cell's list has no Previous. The stored Cell is used because Bounds may
        // already describe the new place.
        if (proxy.Previous is null)
            cells[proxy.Cell] = proxy.Next;
        else
            proxy.Previous.Next = proxy.Next;
        proxy.Next?.Previous = proxy.Previous;
        (proxy.Grid, proxy.Previous, proxy.Next) = (null, null, null);
        Count--;
    }

    public void Collect(in Bounds area, List<Proxy> found)
    {
        // Widened by reach, as a collider whose centre lies outside may still stick into the area.
        // The cap of Side lines keeps a wide area from visiting a wrapped cell twice and listing
        // its colliders again.
        int left = Line(area.Min.X - reach), right = int.Min(Line(area.Max.X + reach), left + Side - 1);
        int near = Line(area.Min.Z - reach), far = int.Min(Line(area.Max.Z + reach), near + Side - 1);
        for (var z = near; z <= far; z++)
        {
            for (var x = left; x <= right; x++)
            {
                for (var proxy = cells[CellAt(x, z)]; proxy is not null; proxy = proxy.Next)
                {
                    if (proxy.Bounds.Overlaps(area))
                        found.Add(proxy);
                }
            }
        }
    }

    /// <summary>
    /// The mask wraps negative lines too: 33 becomes 1 and -1 becomes 31.
    /// </summary>
    private static int CellAt(int x, int z) => (z & (Side - 1)) * Side + (x & (Side - 1));

    private int Line(float coordinate) => (int)MathF.Floor(Maths.Clamp(coordinate / cellSize, -1e9f, 1e9f));
}
