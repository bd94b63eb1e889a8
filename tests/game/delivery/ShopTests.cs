/*
 * Trades riders between a shop and a customer, each with an inventory and a purse, and checks what
 * survives in the preferences. Open builds a fresh scene, in which the inventories load their
 * saved records; Relaunch followed by Open stands for a later run of the game. Most checks compare
 * State, which shows both sides as one string, and the test class itself observes each courier
 * that joins the level. At the start the shop holds riders 0, 1 and 2 with an empty purse, and the
 * customer has 45 coins and no riders.
 */
using System.Text.Json.Nodes;

namespace Tiffin.Tests.Game;

public sealed class ShopTests : EngineTest, IObserver
{
    /// <summary>
    /// Couriers reported since the last Open, which empties the list before it builds anything.
    /// </summary>
    private readonly List<CAIDelivery> announced = [];
    private CShopManager shop = null!;
    private CCustomer customer = null!;

    private CInventory Stock => shop.InventoryRef;
    private CInventory Owned => customer.InventoryRef;
    /// <summary>
    /// Shop first, then customer: "0,2 $20 | 1 $25" means that the shop holds riders 0 and 2 and 20
    /// coins, and the customer rider 1 and 25.
    /// </summary>
    private string State => $"{Describe(Stock)} | {Describe(Owned)}";

    /// <summary>
    /// The cast holds because Open subscribes this observer to the one subject NewAIAdded.
    /// </summary>
    void IObserver.UpdateObserver(CObserverArgs obj) => announced.Add(((CNewAIAddedObserverArgs)obj).AI);

    [Fact]
    public void A_row_sells_its_rider_who_joins_the_level_and_is_back_after_a_relaunch()
    {
        Open();
        Assert.Equal(["0", "1", "2"], World.FindAll<CUIItem>().Select(row => row.NameText.Text));
        // Read before the first tap, so that both taps land on the same spot even if the sale
        // changes the rows. Only one sale may come of them.
        var second = World.FindAll<CUIItem>()[1].BuyButton.Rect.WorldCenter.XY;
        Tap(second);
        Tap(second);
        Assert.Equal("0,2 $20 | 1 $25", State);
        Assert.Equal(
            (new Vector3(1, 0, 5), new Vector3(2)), (announced.Single().Object.Position, announced[0].Object.LocalScale));
        // The key is the saver's id followed by the item's index. Names and order of the fields
        // are pinned, since later runs read these records back.
        var record = JsonNode.Parse(Preferences.GetString("crew0"))!.AsObject();
        Assert.Equal(
            "Cost Id Name Description Icon Prefab Position Rotation Size", string.Join(' ', record.Select(pair => pair.Key)));
        Assert.Equal("""{"x":1,"y":0,"z":5}""", record["Position"]!.ToJsonString());

        Relaunch();
        Open();
        Assert.Equal("0,2 $20 | 1 $25", State);
        Assert.Equal(new(1, 0, 5), announced.Single(courier => courier.Object.IsActive).Object.Position);
        // Open has already filled the list, as the first check shows, so filling it again has to
        // replace the rows, not add to them.
        shop.FillUI();
        Assert.Equal(["0", "2"], World.FindAll<CUIItem>().Select(row => row.NameText.Text));
    }

    [Fact]
    public void Riders_sold_back_in_a_later_run_stay_sold()
    {
        Open();
        // Each sale takes the first rider out of the stock, so index 0 is rider 0 and then rider
        // 1. They cost 10 and 20, which leaves the customer 15 coins.
        Assert.True(shop.Sell(Stock.GetItems()[0]) && shop.Sell(Stock.GetItems()[0]));
        Relaunch();
        Open();
        // Rider 2 is still the shop's, so the customer cannot sell it. Selling rider 0 back moves
        // 10 coins the other way, to 20 and 25, and puts it behind rider 2 in the stock.
        Assert.False(customer.Sell(Stock.GetItems()[0]));
        Assert.True(customer.Sell(Owned.GetItems()[0]));
        Relaunch();
        Open();
        Assert.Equal("2,0 $20 | 1 $25", State);
    }

    [Fact]
    public void The_offer_sells_what_the_purse_allows_once_and_closes()
    {
        Open(isOffer: true);
        // A second fill must not hook the button up twice, or one tap would buy twice.
        shop.FillUI();
        var button = World.Find<Button>()!;
        Assert.Equal(1, button.Clicked.Count);
        Tap(button.Rect.WorldCenter.XY);
        // From 45 coins the offer sells riders 0 and 1 for 30; rider 2 costs 30 and only 15 are
        // left.
        Assert.Equal(("2 $30 | 0,1 $15", false), (State, button.Object.IsActive));
    }

    /// <summary>
    /// One record is not valid JSON; the other parses, but no template is registered under its id.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{"Id":99}""")]
    public void Loading_ends_at_a_bad_record_and_keeps_those_before_it(string record)
    {
        Open();
        Assert.True(Stock.Save());
        // Replaces the middle of three saved records. Loading stops there, so rider 2 is missing
        // too, although its own record is whole.
        Preferences.SetString("stock1", record);
        Relaunch();
        Open();
        Assert.Equal("0 $0 |  $45", State);
        Assert.Contains(LogLines, line => line.StartsWith("An error ocurred while loading key stock1. Detailed expilanation; "));
    }

    [Fact]
    public void A_save_that_fails_says_so_and_leaves_the_last_one_whole()
    {
        Open();
        Stock.Save();
        // The first save succeeded. Now the middle rider carries data that makes the save fail,
        // with a good rider on either side, and all three must still load afterwards.
        Stock.GetItems()[1].SetData(new OtherData());
        Assert.False(Stock.Save());
        Relaunch();
        Open();
        Assert.Equal("0,1,2 $0 |  $45", State);
    }

    /// <summary>
    /// An empty inventory gives no names but keeps the space before its purse, hence the two spaces
    /// in "0 $0 |  $45".
    /// </summary>
    private static string Describe(CInventory inventory) =>
        string.Join(',', inventory.ItemsRef.Select(item => item.GetData().Name))
            + $" ${inventory.CurrencyManagerRef.CurrencyAmount}";

    private static CGangMemberItem Rider(int id)
    {
        var rider = new SceneObject().With(new NavAgent { IsEnabled = false }, new CAIDelivery { IsEnabled = false });
        // Rider 0 costs 10, rider 1 costs 20 and rider 2 costs 30, so a purse of 45 never buys all
        // three. The id also sets the x position, which tells the riders apart once they join the
        // level.
        var data = new CGangMemberPurchasableDataContainer
        {
            Id = id,
            Name = $"{id}",
            Cost = 10 * (id + 1),
            Position = new(id, 0, 5),
            Size = new(2),
        };
        return rider.Add(new CGangMemberItem { PurchasableDataContainer = rider.Add(data) });
    }

    /// <summary>
    /// The template row stays off the canvas, and the tests count on finding only the rows made for
    /// riders.
    /// </summary>
    private static CShopUIManager ListView(SceneObject canvas)
    {
        var row = new SceneObject().With(new WidgetRect());
        row.Add(new CUIItem
        {
            NameText = row.Add<Label>(),
            PriceText = row.Add<Label>(),
            IconImage = row.Add<Image>(),
            BuyButton = row.Add<Button>(),
        });
        return new() { RowTemplate = row, UIParent = canvas.AddWidget("rows", new(), new VerticalLayout()), Content = canvas };
    }

    private static CShopUISingleBuyManager OfferView(SceneObject canvas)
    {
        var button = canvas.AddButton("offer", new(), Color.White);
        // The view is the button's own object, so closing the offer makes the button inactive.
        return new() { BuyButton = button, View = button.Object };
    }

    private void Open(bool isOffer = false)
    {
        announced.Clear();
        Build(root => root.With(new CSubjectCreator(), new CObjectPoolingSystem()));
        Log.IsOn = true;
        // Comes between the two builds: the subjects must exist first, and couriers loaded from a
        // save are announced during the second build or the step after it.
        CSOA.Subscribe(CProductSpecificGameSubjects.NewAIAdded, this, true);
        Build(root =>
        {
            // New riders for each Open, so a sale reaches the next run only through the
            // preferences.
            List<CGangMemberItem> riders = [Rider(0), Rider(1), Rider(2)];
            var templates = root.Add<CPrefabLookUpContainer>();
            riders.ForEach(item => templates.AddPrefab(item.GetData().Id, item.Object));
            var canvas = root.AddScreenCanvas("screen");
            CShopUIManagerBase view = isOffer ? OfferView(canvas) : ListView(canvas);

            // The inventories come later in the hierarchy than those who fill them.
            var store = root.AddChild("inventories");
            shop = root.Add(new CShopManager { UIManagerRef = root.Add(view), InventoryRef = Inventory("stock", riders, 0) });
            customer = root.Add(new CCustomer { InventoryRef = Inventory("crew", [], 45), PrefabLookUpContainer = templates });
            (shop.CustomerRef, customer.ShopManagerRef) = (customer, shop);

            // Saver and loader share one id, so each inventory reads back the keys it wrote. Only
            // the crew's loader makes active clones: bought riders are out in the level, those in
            // stock are not.
            CInventory Inventory(string id, List<CGangMemberItem> items, int amount) => store.Add(new CInventory
            {
                ItemsRef = items,
                CurrencyManagerRef = new() { CurrencyId = $"{id} purse", CurrencyAmount = amount },
                SaverRef = new CPurchasableInventoryPlayerPrefsSaver { SaverId = id },
                LoaderRef = new CPurchasableInventoryPlayerPrefsLoader
                {
                    LoaderId = id,
                    PrefabLookUpContainer = templates,
                    CloneActive = id == "crew",
                },
            });
        });
        Step();
    }

    private sealed class OtherData : CPurchasableDataContainerBase;
}
