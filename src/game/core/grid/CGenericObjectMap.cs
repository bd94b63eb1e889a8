/*
 * Keeps a table of cells that mirrors the rows and columns of the grid map on the same object, and
 * lets that map turn positions into cells. Within a cell, objects are grouped by key in sets, so
 * filing one twice has no effect. No position is stored with an object: after it moves, removal
 * needs a position in the cell where it was filed.
 */
namespace Tiffin.Game.Core;

/// <summary>The objects of one cell, grouped by key.</summary>
public sealed class CGenericMapEntry
{
    private readonly Dictionary<int, HashSet<object>> Entries = [];

    public void AddObject(int key, object val)
    {
        if (!Entries.TryGetValue(key, out var objects))
            Entries[key] = objects = [];
        objects.Add(val);
    }

    public bool RemoveObject(int key, object val) => GetObjects(key)?.Remove(val) ?? false;

    public HashSet<object>? GetObjects(int key) => Entries.GetValueOrDefault(key);

    public Dictionary<int, HashSet<object>> GetEntries() => Entries;
}

/// <summary>Files objects by position in the cells of the grid map on its own object, and finds those near a position.</summary>
public sealed class CGenericObjectMap : Component
{
    private CGenericMapEntry[,] Entries = new CGenericMapEntry[0, 0];

    private IGenericMap Map => Object.Require<IGenericMap>();

    public void Init()
    {
        // Replacing the table drops all filed objects, and must come before the loop, since Cells
        // reads its size.
        Entries = new CGenericMapEntry[Map.GetRowCount(), Map.GetColumnCount()];
        foreach (var (row, col) in Cells())
            Entries[row, col] = new();
    }

    /// <summary>False outside the grid.</summary>
    public bool AddObject(int key, object val, Vector3 pos)
    {
        var entry = EntryAt(pos);
        entry?.AddObject(key, val);
        return entry is not null;
    }

    public bool RemoveObject(int key, object val, Vector3 pos) => EntryAt(pos)?.RemoveObject(key, val) ?? false;

    /// <summary>The objects in every cell that comes within the range; none outside the grid.</summary>
    public HashSet<object>? ScanObject(int key, Vector3 pos, float rangeMeter)
    {
        var map = Map;
        if (!map.PosToIndex(pos, out _))
            return null;
        var cellSize = new Vector2(map.GetColStepSizeMeter(), map.GetRowStepSizeMeter());
        HashSet<object> found = [];
        foreach (var cell in Cells())
        {
            var corner = map.IndexToPos(cell).XZ;
            // The cell's point closest to the position. With a cell from (2, 0) to (3, 1) and a
            // position of (0.5, 0.5) this is (2, 0.5), 1.5 away, so a range of 1.5 takes in the
            // whole cell, even objects farther off.
            var nearest = Vector2.Clamp(pos.XZ, corner, corner + cellSize);
            if (Vector2.Distance(nearest, pos.XZ) <= rangeMeter && Entries[cell.Row, cell.Col].GetObjects(key) is { } objects)
                found.UnionWith(objects);
        }
        return found;
    }

    protected override void OnCreate() => Init();

    private CGenericMapEntry? EntryAt(Vector3 pos) => Map.PosToIndex(pos, out var cell) ? Entries[cell.Row, cell.Col] : null;

    private IEnumerable<CGenericMapIndex> Cells()
    {
        for (var row = 0; row < Entries.GetLength(0); row++)
        {
            for (var col = 0; col < Entries.GetLength(1); col++)
                yield return new(row, col);
        }
    }
}
