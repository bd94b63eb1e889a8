namespace Tiffin.Content.UI;

/// <summary>The layout of a panel that offers things: rows with an icon, a name over a note, and a button.</summary>
public static class OfferRows
{
    private const float RowHeight = 150, RowGap = 10, HeadRoom = 58, FootRoom = 30, TextLeft = 164, ButtonWidth = 260;

    public static float SheetHeight(int rows) => HeadRoom + rows * (RowHeight + RowGap) - RowGap + FootRoom;

    /// <summary>A row with its icon, which is its first child.</summary>
    public static SceneObject AddOfferRow(this SceneObject sheet, int index, string name, Color color, Func<Texture> icon)
    {
        var place = WidgetRect.Band(Align.Top, -HeadRoom - index * (RowHeight + RowGap), RowHeight, 20).PivotedInMiddle();
        var row = sheet.AddCard(name, place, Skin.Paper);
        row.AddPlate("tile", WidgetRect.At(Align.Left, 14, 6, 128, 114), color.Shaded(1.65f), 24).Object
            .AddLateIcon("icon", WidgetRect.Centered(108, 108), icon);
        return row;
    }

    public static WidgetRect NamePlace() => WidgetRect.Between(new(0, 0.5f), Vector2.One, new(TextLeft, 0, ButtonWidth + 70, 10));

    public static WidgetRect NotePlace() =>
        WidgetRect.Between(Vector2.Zero, new(1, 0.5f), new(TextLeft, 26, ButtonWidth + 44, 4));

    public static WidgetRect ButtonPlace() => WidgetRect.At(Align.Right, -16, 5, ButtonWidth, 114).PivotedInMiddle();
}
