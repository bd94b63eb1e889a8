namespace Tiffin.Platform.Navigation;

/// <summary>
/// Cuts overlapping shapes into cells. The ground is swept from west to east in columns within which no edge begins, ends or
/// crosses another, so each column is a stack of trapezoids; one that goes on between the same two edges stays one cell.
/// </summary>
internal sealed class CellSweep
{
    // Gaps and slivers thinner than this are rounding noise: shapes that nearly touch are joined.
    private const float Hair = 0.01f;
    private const float Grid = 1 / 1024f;
    private const float ThinnestColumn = 1e-4f;

    private readonly List<Surface?> surfaces = [];
    private readonly List<Edge> edges = [];
    private readonly List<int> covering = [];
    private readonly List<(Edge Edge, Surface? Beyond)> borders = [];
    private readonly List<(Cell South, Cell North)> stacked = [];
    private List<Strip> column = [], previous = [];

    /// <param name="shapes">Each overrides those before it; one with no surface is a hole.</param>
    public CellSweep(List<(Vector2[] Outline, Surface? Surface)> shapes)
    {
        shapes.RemoveAll(shape => !Array.TrueForAll(shape.Outline, corner => corner.OnGround().IsValid));
        var guides = Thinned([.. shapes.SelectMany(shape => shape.Outline).Select(corner => Rounded(corner).X)], Hair);
        foreach (var (outline, surface) in shapes)
            AddShape(Array.ConvertAll(outline, corner => Aligned(Rounded(corner), guides)), surface);
        edges.Sort((a, b) => a.West.X.CompareTo(b.West.X));
        Sweep(ColumnLines());
        foreach (var (south, north) in stacked)
        {
            var shared = new Edge(south.NorthWest, south.NorthEast, 0);
            Join(south, north, shared.At(north.SouthWest.X), shared.At(north.SouthEast.X));
        }
    }

    public List<Cell> Cells { get; } = [];
    public int PortalCount { get; private set; }

    private static Vector2 Rounded(Vector2 corner) => Vector2.Round(corner / Grid) * Grid;

    private static Vector2 Aligned(Vector2 corner, List<float> guides) =>
        guides.BinarySearch(corner.X) is < 0 and var slot ? corner with { X = guides[~slot - 1] } : corner;

    /// <summary>Sorts values and keeps the first of each run that lies within a tolerance.</summary>
    private static List<float> Thinned(List<float> values, float tolerance)
    {
        List<float> kept = [];
        values.Sort();
        foreach (var value in values)
        {
            if (kept.Count == 0 || value - kept[^1] > tolerance)
                kept.Add(value);
        }
        return kept;
    }

    private void AddShape(Vector2[] outline, Surface? surface)
    {
        for (var i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Length];
            if (a.X != b.X)
                edges.Add(a.X < b.X ? new(a, b, surfaces.Count) : new(b, a, surfaces.Count));
        }
        surfaces.Add(surface);
    }

    private List<float> ColumnLines()
    {
        List<float> lines = [];
        for (var i = 0; i < edges.Count; i++)
        {
            var edge = edges[i];
            lines.AddRange(edge.West.X, edge.East.X);
            for (var j = i + 1; j < edges.Count && edges[j].West.X < edge.East.X; j++)
            {
                if (edge.Crossing(edges[j]) is { } x)
                    lines.Add(x);
            }
        }
        return Thinned(lines, ThinnestColumn);
    }

    private void Sweep(List<float> lines)
    {
        List<Edge> spanning = [];
        for (int line = 1, entered = 0; line < lines.Count; line++)
        {
            float west = lines[line - 1], east = lines[line];
            // Whatever ends just past the west line was rounded onto it, so the column is sampled beyond that.
            var middle = (west + ThinnestColumn + east) / 2;
            for (; entered < edges.Count && edges[entered].West.X <= middle; entered++)
                spanning.Add(edges[entered]);
            spanning.RemoveAll(edge => edge.East.X <= middle);
            SortNorthward(spanning, middle);
            FindBorders(spanning, west, east);
            FillColumn(west, east);
            JoinColumns(west);
        }
    }

    // An insertion sort, since the order hardly changes from one column to the next.
    private static void SortNorthward(List<Edge> spanning, float x)
    {
        foreach (var edge in spanning)
            edge.Sample = edge.At(x).Y;
        for (var i = 1; i < spanning.Count; i++)
        {
            for (var j = i; j > 0 && spanning[j].Sample < spanning[j - 1].Sample; j--)
                (spanning[j], spanning[j - 1]) = (spanning[j - 1], spanning[j]);
        }
    }

    /// <summary>Keeps the edges of a column at which the surface changes.</summary>
    private void FindBorders(List<Edge> spanning, float west, float east)
    {
        borders.Clear();
        foreach (var edge in spanning)
        {
            var slot = covering.BinarySearch(edge.Shape);
            if (slot >= 0)
                covering.RemoveAt(slot);
            else
                covering.Insert(~slot, edge.Shape);

            var beyond = covering.Count > 0 ? surfaces[covering[^1]] : null;
            var border = edge;
            if (borders is [.., var (last, _)] && edge.Hugs(last, west, east))
            {
                border = last;
                borders.RemoveAt(borders.Count - 1);
            }
            if (beyond != (borders.Count > 0 ? borders[^1].Beyond : null))
                borders.Add((border, beyond));
        }
    }

    private void FillColumn(float west, float east)
    {
        (previous, column) = (column, previous);
        column.Clear();
        for (var i = 0; i + 1 < borders.Count; i++)
        {
            if (borders[i] is not (var south, { } surface))
                continue;
            var north = borders[i + 1].Edge;
            var continued = Continued(south, north, surface);
            var cell = continued ?? new Cell(surface);
            if (continued is null)
            {
                Cells.Add(cell);
                (cell.SouthWest, cell.NorthWest) = Side(south, north, west);
            }
            (cell.SouthEast, cell.NorthEast) = Side(south, north, east);
            if (column is [.., var below] && below.North == south && (continued is null || below.Cell.SouthWest.X == west))
                stacked.Add((below.Cell, cell));
            column.Add(new(cell, south, north));
        }
    }

    private Cell? Continued(Edge south, Edge north, Surface surface)
    {
        foreach (var strip in previous)
        {
            if (south.Continues(strip.South) && north.Continues(strip.North) && strip.Cell.Surface == surface)
                return strip.Cell;
        }
        return null;
    }

    // Edges that cross just off the line meet on the flatter of them, which moves the cell's outline least.
    private static (Vector2 South, Vector2 North) Side(Edge south, Edge north, float x)
    {
        Vector2 low = south.At(x) with { X = x }, high = north.At(x) with { X = x };
        return low.Y <= high.Y ? (low, high) : MathF.Abs(south.Slope) < MathF.Abs(north.Slope) ? (low, low) : (high, high);
    }

    private void JoinColumns(float x)
    {
        foreach (var (ended, _, _) in previous)
        {
            if (ended.SouthEast.X != x)
                continue;
            foreach (var (begun, _, _) in column)
            {
                float low = MathF.Max(ended.SouthEast.Y, begun.SouthWest.Y);
                float high = MathF.Min(ended.NorthEast.Y, begun.NorthWest.Y);
                if (begun.SouthWest.X == x && high - low > Hair)
                    Join(ended, begun, new(x, high), new(x, low));
            }
        }
    }

    private void Join(Cell from, Cell to, Vector2 left, Vector2 right)
    {
        from.Portals.Add(new(PortalCount++, from, to, left, right));
        to.Portals.Add(new(PortalCount++, to, from, right, left));
    }

    private readonly record struct Strip(Cell Cell, Edge South, Edge North);

    private sealed class Edge(Vector2 west, Vector2 east, int shape)
    {
        public readonly Vector2 West = west, East = east;
        public readonly float Slope = (east.Y - west.Y) / (east.X - west.X);
        public readonly int Shape = shape;

        /// <summary>Where the edge stands in the middle of the current column.</summary>
        public float Sample;

        public Vector2 At(float x) => x <= West.X ? West : x >= East.X ? East : new(x, West.Y + (x - West.X) * Slope);

        public bool Continues(Edge other) => this == other || (Slope == 0 && other.Slope == 0 && West.Y == other.West.Y);

        /// <summary>Whether another edge stays within a hair of this one, measured across them.</summary>
        public bool Hugs(Edge other, float from, float to)
        {
            var most = Hair * MathF.Max(1, MathF.Min(MathF.Abs(Slope), MathF.Abs(other.Slope)));
            return MathF.Abs(Gap(other, from)) < most && MathF.Abs(Gap(other, to)) < most;
        }

        /// <summary>The x at which an edge that begins no further west crosses this one.</summary>
        public float? Crossing(Edge other)
        {
            float from = other.West.X, to = MathF.Min(East.X, other.East.X);
            float before = Gap(other, from), after = Gap(other, to);
            return before * after < 0 ? from + (to - from) * before / (before - after) : null;
        }

        private float Gap(Edge other, float x) => At(x).Y - other.At(x).Y;
    }
}
