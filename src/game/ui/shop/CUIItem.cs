/*
 * Shows an item's name, icon and price, and passes clicks on its button to the shop's handler.
 */
namespace Tiffin.Game.UI;

/// <summary>One row of a shop's list.</summary>
public sealed class CUIItem : Component
{
    public required Label NameText, PriceText;
    public required Image IconImage;
    public required Button BuyButton;

    /// <summary>
    /// Adds a handler without removing earlier ones, so bind each row once.
    /// </summary>
    public void SetOnClick(Action action) => BuyButton.Clicked.Add(action);

    public void SetItem(string name, Sprite? icon, int price)
    {
        NameText.Text = name;
        IconImage.Sprite = icon;
        PriceText.SetNumber(price);
    }
}
