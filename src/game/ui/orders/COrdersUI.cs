namespace Tiffin.Game.UI;

/// <summary>One row of the order counter.</summary>
public sealed class COrderCountItemUI : Component
{
    public required Image Image;
    public required Label CountText;

    public void SetImageSprite(Sprite? sprite) => Image.Sprite = sprite;

    public void SetCountText(int count) => CountText.SetNumber(count);
}

/// <summary>The HUD's order counter: for each meal that the level serves, the orders that nobody has claimed.</summary>
public sealed class COrdersUI : Component
{
    /// <summary>The template of a row, with a <see cref="COrderCountItemUI"/>.</summary>
    public required SceneObject RowTemplate;

    private readonly Dictionary<EMealType, int> MealTypeIndexOnUIElement = [];

    public COrderContainer? OrderContainer { get; private set; }
    public COrderCountItemUI[] OrderCountItems { get; private set; } = [];
    public CSpecificManuelUIGrid UIGrid => field ??= Object.Require<CSpecificManuelUIGrid>();

    public void OnOrderCountChanged(EMealType meal) =>
        OrderCountItems[MealTypeIndexOnUIElement[meal]].SetCountText(Need(OrderContainer).GetSpecificOrderCount(meal));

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
        SetImages();
    }

    private COrderCountItemUI AddRow()
    {
        var row = RowTemplate.Copy(Object);
        row.SetActive(true);
        UIGrid.AddObject2List(row);
        return row.Require<COrderCountItemUI>();
    }
}
