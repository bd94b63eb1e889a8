namespace Tiffin.Game.UI;

/// <summary>One row of the order counter.</summary>
public sealed class COrderCountItemUI : Component
{
    public required Image Image;
    public required Label CountText;

    public void SetImageSprite(Sprite? sprite) => Image.Sprite = sprite;

    public void SetCountText(int count) => CountText.SetNumber(count);
}

/// <summary>
/// The HUD's order counter: for each meal that the level serves, the open orders, as the clients' bubbles show them. A claim
/// by a courier changes no bubble, so it changes no row either.
/// </summary>
public sealed class COrdersUI : Component
{
    /// <summary>The template of a row, with a <see cref="COrderCountItemUI"/>.</summary>
    public required SceneObject RowTemplate;

    /// <summary>
    /// Shows only the rows of meals that are ordered, stacked from the top in the places that the grid gave the rows.
    /// </summary>
    public bool ShowsOrderedOnly;

    private readonly Dictionary<EMealType, int> MealTypeIndexOnUIElement = [];

    // The places that the grid gave the rows, from the top, as the shares of the list's height at their foot and top.
    private Vector2[] places = [];
    private int[] counts = [];

    public COrderContainer? OrderContainer { get; private set; }
    public COrderCountItemUI[] OrderCountItems { get; private set; } = [];
    public CSpecificManuelUIGrid UIGrid => field ??= Object.Require<CSpecificManuelUIGrid>();

    public void OnOrderCountChanged(EMealType meal)
    {
        var index = MealTypeIndexOnUIElement[meal];
        OrderCountItems[index].SetCountText(counts[index] = OpenOrders(meal));
        if (ShowsOrderedOnly)
            LayOut();
    }

    public void SetImages()
    {
        foreach (var (index, meal) in Current.Hub.OpenedMealTypes.Index())
        {
            MealTypeIndexOnUIElement[meal] = index;
            OrderCountItems[index].SetImageSprite(Current.Images.GetMealImage(meal));
            OnOrderCountChanged(meal);
        }
    }

    // The HUD may be up before the level is, so the rows are made in the first frame that finds a hub.
    protected override void OnFrame()
    {
        if (OrderContainer is not null || Current.HubIfAny is not { } hub)
            return;
        OrderContainer = hub.OrderContainer;
        OrderContainer.OnOrderCountChanged += OnOrderCountChanged;
        OrderCountItems = [.. hub.OpenedMealTypes.Select(_ => AddRow())];
        UIGrid.SetYAnchorPositions();
        counts = new int[OrderCountItems.Length];
        places =
        [
            .. OrderCountItems
                .Select(row => row.Object.Require<WidgetRect>())
                .Select(rect => new Vector2(rect.AnchorMin.Y, rect.AnchorMax.Y)),
        ];
        SetImages();
    }

    private int OpenOrders(EMealType meal)
    {
        var count = 0;
        foreach (var order in Need(OrderContainer).OrdersList)
        {
            if (order.OrderMealType == meal)
                count++;
        }
        return count;
    }

    private void LayOut()
    {
        var next = 0;
        foreach (var (index, row) in OrderCountItems.Index())
        {
            row.Object.SetActive(counts[index] > 0);
            if (counts[index] == 0)
                continue;
            var rect = row.Object.Require<WidgetRect>();
            (rect.AnchorMin, rect.AnchorMax) =
                (rect.AnchorMin with { Y = places[next].X }, rect.AnchorMax with { Y = places[next].Y });
            next++;
        }
    }

    private COrderCountItemUI AddRow()
    {
        var row = RowTemplate.Copy(Object);
        row.SetActive(true);
        UIGrid.AddObject2List(row);
        return row.Require<COrderCountItemUI>();
    }
}
