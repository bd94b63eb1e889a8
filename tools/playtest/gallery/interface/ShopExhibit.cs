/*
 * Builds a market scene in which two shop managers sell from separate stocks to customers that
 * share one inventory, and so one purse. Build makes all the riders first, because each shop takes
 * a slice of that list, and then wires each shop through AddShop: view and stock, then the
 * customer that buys from it. A callback on each frame copies the balance to the purse label and
 * refills the list when its rows no longer match the stock.
 */
using Tiffin.Content.Art;
using Tiffin.Content.UI;
using static Tiffin.Content.Art.Palette;
using static Tiffin.Platform.Widgets.WidgetRect;

namespace Tiffin.Playtest;

/// <summary>Two shops that sell crew to one purse: a list, and an offer with one button. Bought riders turn up.</summary>
internal static class ShopExhibit
{
    /// <summary>
    /// A rider's index here serves as its id, its template's key and its place in the line-up.
    /// Order matters too: the first three go to the list and the rest to the offer.
    /// </summary>
    private static readonly (string Name, Color Color, int Cost)[] Riders =
        [("Pip", Blue, 120), ("Mango", Orange, 200), ("Plum", Purple, 350), ("Minty", Teal, 150), ("Rosie", Pink, 150)];

    /// <summary>
    /// The taps find their buttons by name, so these must match the names given in Build and Row.
    /// The first moment comes before both taps and the second after them.
    /// </summary>
    public static Exhibit Shops =>
        new("kit-shop", Build) { Moments = [0.2f, 1.2f], Input = KitStage.Taps((0.3f, "hire"), (0.7f, "hire all")) };

    private static void Build(SceneObject scene)
    {
        var (canvas, root) = (scene.AddKitStage(), scene.AddChild("market"));
        var templates = root.Add<CPrefabLookUpContainer>();
        // Collected into a list at once because Rider registers a template as it runs; a lazy
        // query would do that again on each pass.
        List<CGangMemberItem> items = [.. Riders.Select((_, id) => Rider(id, templates))];
        var owned = AddInventory(root, "crew", templates, [], coins: 600);

        var list = canvas.AddBoard("Riders", At(Align.Bottom, 0, 30, Skin.SheetWidth, 620), Blue);
        var rows = list.AddWidget("rows", Stretched(new(36, 30, 36, 80)), new VerticalLayout { Spacing = 14 });
        var listShop =
            AddShop("list", items[..3], root.Add(new CShopUIManager { RowTemplate = Row(), UIParent = rows, Content = list }));

        var offer = canvas.AddBoard("Double deal", At(Align.Top, 0, -220, 820, 330), Orange);
        // The index restarts at 0 within the slice, so Minty stands at 30 and Rosie at 230.
        foreach (var (index, item) in items[3..].Index())
            offer.AddImage("rider", At(Align.Left, 30 + index * 200, -14, 210, 210), item.GetData().Icon);
        var hire = offer.AddButton("hire all", At(Align.Right, -40, -14, 300, 140), Buy);
        // The price is the sum of the slice, 150 + 150 = 300, so it follows any change to the
        // riders' costs.
        hire.Object.AddPrice(Stretched(new(16, 12, 16, 0)), 60).SetNumber(items[3..].Sum(item => item.GetData().Cost));
        AddShop("offer", items[3..], root.Add(new CShopUISingleBuyManager { View = offer, BuyButton = hire }));

        var purse = canvas.AddCard("purse", At(Align.TopRight, -30, -40, 280, 100), Blue)
            .AddPrice(Stretched(new(16, 12, 16, 0)), 56);
        root.AddEachFrame(() =>
        {
            purse.SetNumber(owned.CurrencyManagerRef.CurrencyAmount);
            // Only the counts are compared: a sale that takes an item out of stock triggers a
            // refill, but a swap of one item for another would not.
            if (rows.Children.Length != listShop.InventoryRef.GetItems().Count)
                listShop.FillUI();
        });

        CShopManager AddShop(string id, List<CGangMemberItem> stock, CShopUIManagerBase view)
        {
            var shop = root.Add(new CShopManager
            {
                UIManagerRef = view,
                InventoryRef = AddInventory(root, id, templates, stock, 0),
            });
            // Shop and customer refer to each other, so the customer can only be made and attached
            // once the shop exists.
            shop.CustomerRef =
                root.Add(new CCustomer { InventoryRef = owned, ShopManagerRef = shop, PrefabLookUpContainer = templates });
            return shop;
        }
    }

    /// <summary>
    /// Loader and saver take the same id, which also names the purse: "crew" gives "crew purse".
    /// Ids must differ between inventories to keep them apart.
    /// </summary>
    private static CInventory AddInventory(
        SceneObject root, string id, CPrefabLookUpContainer templates, List<CGangMemberItem> items, int coins) =>
        root.Add(new CInventory
        {
            ItemsRef = items,
            CurrencyManagerRef = root.Add(new CCurrencyManager { CurrencyId = $"{id} purse", CurrencyAmount = coins }),
            LoaderRef = root.Add(new CPurchasableInventoryPlayerPrefsLoader { LoaderId = id, PrefabLookUpContainer = templates }),
            SaverRef = root.Add(new CPurchasableInventoryPlayerPrefsSaver { SaverId = id }),
        });

    /// <summary>
    /// The item and its data sit on the very object that is registered as the template. Positions
    /// are two apart and centred for five riders: ids 0 to 4 give x = -4, -2, 0, 2 and 4.
    /// </summary>
    private static CGangMemberItem Rider(int id, CPrefabLookUpContainer templates)
    {
        var (name, color, cost) = Riders[id];
        // There is no level here for it to work in.
        var template = new CourierRig(color).Root.With(new NavAgent { IsEnabled = false }, new CAIDelivery { IsEnabled = false });
        templates.AddPrefab(id, template);
        return template.Add(new CGangMemberItem
        {
            PurchasableDataContainer = template.Add(new CGangMemberPurchasableDataContainer
            {
                Id = id,
                Name = name,
                Cost = cost,
                Icon = ModeExhibits.Portrait(color),
                Position = new(id * 2 - 4, 0, -1),
                Rotation = new(0, 150, 0),
            }),
        });
    }

    /// <summary>
    /// The icon and texts start empty, as this is only the pattern for a row. The name's insets
    /// keep it clear of the icon, which ends at 156, and of the button, which takes up 274 on the
    /// right.
    /// </summary>
    private static SceneObject Row()
    {
        var row = new SceneObject("row").With(Centered(Skin.SheetWidth - 72, 156), new Image { Sprite = PlainSprites.Raised });
        var hire = row.AddButton("hire", At(Align.Right, -24, 6, 250, 108), Buy);
        return row.With(new CUIItem
        {
            IconImage = row.AddIcon("icon", At(Align.Left, 20, 6, 136, 136), null),
            NameText = row.AddInk("name", Stretched(new(186, 12, 300, 0)), "", 58, Align.Left),
            PriceText = hire.Object.AddPrice(Stretched(new(16, 12, 16, 0)), 50),
            BuyButton = hire,
        });
    }
}
