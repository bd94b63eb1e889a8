namespace Tiffin.Game.UI;

/// <summary>
/// Makes a scroll content that is stretched over its window as tall as its column. Every active rectangle counts, its own and
/// those inside the rows too.
/// </summary>
public sealed class CVerticalLayoutManager : Component
{
    private VerticalLayout Layout => Object.Require<VerticalLayout>();
    private WidgetRect LayoutRectTransform => Layout.Rect;

    protected override void OnFirstFrame()
    {
        var rects = Object.GetAllInChildren<WidgetRect>();
        var height = rects.Sum(rect => rect.SizeDelta.Y) + Layout.Spacing * (rects.Count - 1) + Layout.Padding.Total.Y;
        LayoutRectTransform.SizeDelta = new(0, height - LayoutRectTransform.Height);
    }
}

/// <summary>Gives a stretched scroll content's grid square cells that fill its width, and the height of their rows.</summary>
public sealed class CGridLayoutContentFit : Component
{
    protected override void OnFirstFrame()
    {
        var grid = Object.Require<GridLayout>();
        var columns = int.Max(grid.Columns, 1);
        var cell = grid.Rect.Width / columns;
        var rows = (Object.Children.Length + columns - 1) / columns;
        grid.CellSize = new(cell);
        grid.Rect.SizeDelta = new(0, cell * rows - Need(Object.Parent).Require<WidgetRect>().Height);
    }
}
