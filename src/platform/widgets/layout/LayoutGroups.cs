/*
 * Measures and places children one axis at a time, 0 for width and 1 for height. Preferred answers
 * the length a group would like, and Arrange hands each child a start and a length, which Place
 * turns into anchors, size and offset. LineLayout stacks along its MainAxis and treats each child
 * alone across it; GridLayout works from the child's index. A grid without fixed Columns counts
 * its rows from its current width, so the width has to be settled before the height.
 */
namespace Tiffin.Platform.Widgets;

/// <summary>Places the active children that have rectangles, from the top left.</summary>
public abstract class LayoutGroup : Layout
{
    /// <summary>
    /// Refilled by each CollectItems, so a returned list holds only until the next call on the same
    /// group.
    /// </summary>
    private readonly List<WidgetRect> items = [];

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children go when there is room to spare.</summary>
    public Align Alignment { get; set => Change(ref field, value); }

    private protected List<WidgetRect> CollectItems()
    {
        items.Clear();
        foreach (var child in Object.Children)
        {
            if (child.IsActive && child.Get<WidgetRect>() is { } rect)
                items.Add(rect);
        }
        return items;
    }

    private protected float Room(int axis) => Rect.Size[axis] - Padding.Total[axis];

    /// <summary>How much of some spare room comes before the children, from the left or from the top.</summary>
    private protected float Lead(int axis, float spare) => spare * (axis == 0 ? Alignment.Share.X : 1 - Alignment.Share.Y);

    /// <summary>Puts a child at a distance from the left or the top padding.</summary>
    private protected void Place(WidgetRect item, int axis, float start, float length)
    {
        // Read before the anchors move, since the size may hang on them; once they coincide,
        // SizeDelta is the whole size.
        var size = item.Size.WithElement(axis, length);
        item.AnchorMin = item.AnchorMax = Align.TopLeft.Share;
        item.SizeDelta = size;
        // Starts count downwards but offsets upwards: with a top padding of 10, a start of 20 and
        // a length of 30, the lower edge is at -60, and a middle pivot at -45.
        var low = axis == 0 ? Padding.Left + start : -(Padding.Top + start + length);
        item.Offset = item.Offset.WithElement(axis, low + length * item.Pivot[axis]);
    }
}

/// <summary>A row or a column.</summary>
public abstract class LineLayout : LayoutGroup
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Whether the children get their preferred widths, squeezed to fit, instead of keeping their own.</summary>
    public bool ControlsWidth { get; set => Change(ref field, value); }

    public bool ControlsHeight { get; set => Change(ref field, value); }

    /// <summary>Whether spare width is shared out among the children.</summary>
    public bool ExpandsWidth { get; set => Change(ref field, value); }

    public bool ExpandsHeight { get; set => Change(ref field, value); }

    private protected abstract int MainAxis { get; }

    internal override float? Preferred(int axis) => Extent(CollectItems(), axis) + Padding.Total[axis];

    internal override void Arrange(int axis)
    {
        var items = CollectItems();
        float room = Room(axis), extent = Extent(items, axis), spare = room - extent;
        if (axis != MainAxis)
        {
            foreach (var item in items)
            {
                var wish = Wish(item, axis);
                // A child that is not controlled keeps its length even beyond the room; the spare
                // passed to Lead is then negative, and the alignment decides which side it hangs
                // out of.
                var length = !Controls(axis) ? wish : Expands(axis) ? room : MathF.Min(wish, room);
                Place(item, axis, Lead(axis, room - length), length);
            }
            return;
        }
        // Without children the division gives no usable number, but the loop below does not run
        // either.
        var bonus = Expands(axis) && spare > 0 ? spare / items.Count : 0;
        // Only the children shrink, not the gaps. Wishes of 120 and 80 with a spacing of 10 need
        // 210; in a room of 110 the squeeze is 1 - 100 / 200 = 0.5, and 60 + 10 + 40 fits exactly.
        var squeeze = Controls(axis) && spare < 0 ? Maths.Clamp01(1 + spare / (extent - Spacing * (items.Count - 1))) : 1;
        // A bonus or a squeeze already uses up the room, which leaves nothing to align.
        var start = bonus > 0 || squeeze < 1 ? 0 : Lead(axis, spare);
        foreach (var item in items)
        {
            // A child that is not controlled keeps its length and is aligned within its wider
            // slot.
            float wish = Wish(item, axis), slot = wish * squeeze + bonus, length = Controls(axis) ? slot : wish;
            Place(item, axis, start + Lead(axis, slot - length), length);
            start += slot + Spacing;
        }
    }

    private bool Controls(int axis) => axis == 0 ? ControlsWidth : ControlsHeight;

    private bool Expands(int axis) => axis == 0 ? ExpandsWidth : ExpandsHeight;

    private float Wish(WidgetRect item, int axis)
    {
        var fitsItself = item.Object.Get<SizeFitter>() is { IsEnabled: true } fitter
            && (axis == 0 ? fitter.FitsWidth : fitter.FitsHeight);
        // An expanded child's current size already holds the bonus of the last Arrange, so 0
        // stands in for it; otherwise shared-out room would count as wished for.
        var own = Controls(axis) && Expands(axis) ? 0 : item.Size[axis];
        return Controls(axis) || fitsItself ? Layouts.Preferred(item, axis, own) : own;
    }

    private float Extent(List<WidgetRect> items, int axis)
    {
        // The lower bound of 0 keeps an empty line from getting a negative extent.
        float sum = Spacing * int.Max(items.Count - 1, 0), largest = 0;
        foreach (var item in items)
        {
            var wish = Wish(item, axis);
            (sum, largest) = (sum + wish, MathF.Max(largest, wish));
        }
        return axis == MainAxis ? sum : largest;
    }
}

/// <summary>Children side by side.</summary>
public sealed class HorizontalLayout : LineLayout
{
    private protected override int MainAxis => 0;
}

/// <summary>Children one under another.</summary>
public sealed class VerticalLayout : LineLayout
{
    private protected override int MainAxis => 1;
}

/// <summary>Children in cells of one size, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);
    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    /// <summary>
    /// The last column needs no gap after it, so one spacing is added to the room: 320 with cells
    /// of 100 and gaps of 10 gives 330 / 110 = 3. The 0.01 absorbs rounding, and the minimum of 1
    /// keeps the divisions by the column count valid.
    /// </summary>
    private int ColumnsInUse =>
        Columns > 0 ? Columns : int.Max(1, (int)((Room(0) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    internal override float? Preferred(int axis) => Extent(CollectItems().Count, axis) + Padding.Total[axis];

    internal override void Arrange(int axis)
    {
        var items = CollectItems();
        // The block is aligned as a whole, so a last row that is not full still begins at the
        // block's left edge.
        var (columns, start) = (ColumnsInUse, Lead(axis, Room(axis) - Extent(items.Count, axis)));
        for (var i = 0; i < items.Count; i++)
            Place(items[i], axis, start + (axis == 0 ? i % columns : i / columns) * (CellSize + Spacing)[axis], CellSize[axis]);
    }

    private float Extent(int count, int axis)
    {
        // Rows round up: 7 children in 3 columns take 6 / 3 + 1 = 3. No children would also give
        // one row, hence the check for zero below.
        var cells = axis == 0 ? int.Min(count, ColumnsInUse) : (count - 1) / ColumnsInUse + 1;
        return count == 0 ? 0 : cells * (CellSize + Spacing)[axis] - Spacing[axis];
    }
}
