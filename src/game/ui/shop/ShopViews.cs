namespace Tiffin.Game.UI;

/// <summary>How a shop shows its items. Buying and selling are the shop's: it sells what the player picks.</summary>
public interface IShopUIManager<T>
{
    void FillUI(List<T> items);
    void ShowUI();
    void CloseUI();
    bool Buy(int itemIndex);
    bool Sell(int itemIndex);
    void ClearUI();
    void Init(IShopManager<T> shopManager);
}

/// <summary>Keeps its own copy of the shop's list, so that an index means the same item while the stock changes.</summary>
public abstract class CShopUIManagerBase : Component, IShopUIManager<ShopItem>
{
    protected IShopManager<ShopItem>? ShopManager { get; private set; }
    protected List<ShopItem>? Items { get; private set; }

    public void Init(IShopManager<ShopItem> shopManager) => ShopManager = shopManager;

    public virtual void FillUI(List<ShopItem> items) => Items = [.. items];

    public virtual void ShowUI() => throw new NotImplementedException();

    public virtual void CloseUI() => throw new NotImplementedException();

    public virtual bool Buy(int itemIndex) => Need(ShopManager).Buy(Need(Items)[itemIndex]);

    public virtual bool Sell(int itemIndex) => Need(ShopManager).Sell(Need(Items)[itemIndex]);

    public virtual void ClearUI() => Items = null;
}

/// <summary>A list with a row for each item.</summary>
public sealed class CShopUIManager : CShopUIManagerBase
{
    /// <summary>Carries a <see cref="CUIItem"/>.</summary>
    public required SceneObject RowTemplate;

    /// <summary>Holds the rows and nothing else.</summary>
    public required SceneObject UIParent;

    /// <summary>What is shown and closed.</summary>
    public required SceneObject Content;

    public override void FillUI(List<ShopItem> items)
    {
        base.FillUI(items);
        foreach (var (index, item) in items.Index())
        {
            var (row, data) = (RowTemplate.Copy(UIParent).Require<CUIItem>(), item.GetData());
            row.SetItem(data.Name, data.Icon, data.Cost);
            row.SetOnClick(() => Sell(index));
        }
    }

    public override void ClearUI()
    {
        base.ClearUI();
        foreach (var row in UIParent.Children.ToArray())
            row.DestroyNow();
    }

    public override void ShowUI() => Content.SetActive(true);

    public override void CloseUI() => Content.SetActive(false);
}

/// <summary>An offer with one button, which takes every item that the customer can afford and closes it.</summary>
public sealed class CShopUISingleBuyManager : CShopUIManagerBase
{
    public required SceneObject View;
    public required Button BuyButton;

    public override void FillUI(List<ShopItem> items)
    {
        base.FillUI(items);
        BuyButton.Clicked.Remove(SellAll);
        BuyButton.Clicked.Add(SellAll);
    }

    /// <summary>Here the index is a count: every item before it is sold.</summary>
    public override bool Sell(int itemIndex)
    {
        for (var index = 0; index < itemIndex; index++)
            base.Sell(index);
        CloseUI();
        return true;
    }

    /// <summary>The scene decides when the offer appears.</summary>
    public override void ShowUI() { }

    public override void CloseUI() => View.SetActive(false);

    private void SellAll() => Sell(Items?.Count ?? 0);
}
