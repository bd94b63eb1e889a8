/*
 * Builds the farm's panels and gauges and hands them to the HUD's controller, which shows and
 * drives most of them. Add is the one way in: it makes the gauges first, then the station panels
 * through AddItems, then the upgrade panels. Two small components fill in the rest by reading the
 * gardener and the hire each frame. Gauges drives the basket's load and the worker's time, and
 * HireLook keeps the hire row's text and button colour up to date.
 */
using static Tiffin.Content.UI.OfferRows;

namespace Tiffin.Content.Farm;

/// <summary>The farm's part of the HUD: the stations' panels, the upgrade panels and the gauges.</summary>
internal static class FarmPanels
{
    public static void Add(Hud screen, CBotanistBase gardener, CWorkerResourceProcessor hire)
    {
        var (layer, hud) = (screen.Panels, screen.Controller);
        AddGauges(layer, hud, gardener, hire);

        hud.DiggingItemPanel =
            AddItems(layer, "Tool shed", Palette.Orange, new Item(EItemType.DigMachine, "Hoe", () => FarmSigns.Hoe));
        hud.WateringItemPanel =
            AddItems(layer, "Well", Palette.Blue, new Item(EItemType.WaterWell, "Watering can", () => FarmSigns.Can));
        hud.BasketItemPanel =
            AddItems(layer, "Harvest", Palette.Red, new Item(EItemType.Harvest, "Sickle and basket", () => FarmSigns.Sickle));
        // One row for each island's crop, in the order of FarmMap.Isles. Island numbers start at 1
        // while the index starts at 0, hence number + 1; OfferedOn takes the index itself.
        hud.PlantsPanel = AddItems(layer, "Seeds", Palette.Green,
            [.. FarmMap.Isles.Select((isle, number) => new Item(
                isle.Crop.Seeds, $"{isle.Crop.Flower.Name}: {isle.Crop.PerCell} a patch",
                () => isle.Crop.Flower.Icon, Island: number + 1, Islands: OfferedOn(number)))]);
        // The price shown here is the same constant that HireLook checks against the player's
        // coins, so the two agree.
        hud.HireWorkerPanel = AddItems(layer, "Hire a hand", Palette.Crew,
            new Item(EItemType.Worker, "Worker", () => FarmSigns.Worker, CBotanistBase.WorkerPrice));
        // Has to follow AddItems, since HireLook looks for the row's controller among the panel's
        // children.
        hud.HireWorkerPanel.Add(new HireLook { Hire = hire });

        // The HUD routes only the town's kinds of upgrade, so the farm's borrow theirs.
        hud.PlayerUpgradePanel = UpgradePanels.Add(layer, "Your tools", Palette.Player,
            new(EResourceType.PlayerStack, "Basket", () => FarmSigns.Basket),
            new(EResourceType.PlayerMagnet, "Seed bowl", () => FarmSigns.Seeds),
            new(EResourceType.PlayerSpeed, "Can", () => FarmSigns.Can));
        hud.GangMemberUpgradePanel = UpgradePanels.Add(layer, "Your yard", Palette.Teal,
            new(EResourceType.GangSpeed, "Packer", () => FarmSigns.Packer),
            new(EResourceType.GangStack, "Drone", () => FarmSigns.Drone),
            new(EResourceType.GangTip, "Hire time", () => FarmSigns.Worker));
        hud.IncomePanel = UpgradePanels.Add(layer, "Windmill", Palette.Orange,
            new UpgradeOffer(EResourceType.Income, "Coins", () => FarmSigns.Sails));
    }

    /// <summary>
    /// Makes a sheet as tall as its number of items, with one row for each. The buttons report to
    /// the sheet's CItemUI, and each row's controller receives the pieces it has to switch.
    /// </summary>
    private static SceneObject AddItems(SceneObject layer, string title, Color color, params Item[] items)
    {
        var sheet = layer.AddSheet(title, color, SheetHeight(items.Length));
        var panel = sheet.Add<CItemUI>();
        foreach (var (index, item) in items.Index())
        {
            var row = sheet.AddOfferRow(index, item.Name, color, item.Icon);
            row.AddInk("name", NamePlace(), item.Name, 44, Align.Left);
            var note = row.AddInk("note", NotePlace(), "", 34, Align.Left);
            note.Color = Palette.Slate;
            // Laid over the icon, name and note but under the buttons, which are added after it.
            var veil = row.AddPlate("veil", WidgetRect.Stretched(new(4, 14, 4, 4)), Skin.Paper.WithAlpha(0.5f), 28).Object;

            // Buy, take and locked share one place, so only one of them should show at a time. Buy
            // and take make the same call and pass the row, which tells the panel what was chosen.
            var buy = row.AddKey("buy", ButtonPlace(), Palette.Buy, () => panel.OnBuyButtonClicked(row)).Object;
            buy.AddPrice(WidgetRect.Stretched(new(0, 12, 0, 0)), 50).SetNumber(item.Price);
            var take = row.AddKey("take", ButtonPlace(), Palette.Buy, () => panel.OnBuyButtonClicked(row))
                .Object.Playing(Motions.Pulse);
            take.AddLabel("text", WidgetRect.Stretched(new(0, 12, 0, 0)), "Take", 54);
            var locked = row.AddCard("locked", ButtonPlace(), Skin.Unaffordable);
            locked.AddLateIcon("padlock", WidgetRect.Centered(84, 84, y: 6), () => Icons.Padlock);
            // A price of 0 is what makes an item free; there is no separate flag to set.
            row.Add(new CItemSelectionController
            {
                ItemType = item.Kind,
                IsFree = item.Price == 0,
                AvailableIslandNo = item.Island,
                AvailableAt = item.Islands,
                BuyButton = buy,
                FreeButton = take,
                LockedButton = locked,
                ItemBlockImage = veil,
                LevelAvaiableText = note,
            });
        }
        return sheet;
    }

    // Only one tool is in hand at a time, so their gauges share a place; the worker's time stands beside them.
    private static void AddGauges(SceneObject layer, CProductSpecificGamePlayUI hud,
        CBotanistBase gardener, CWorkerResourceProcessor hire)
    {
        // The controller gets the seed and water bars to drive; the basket's bar is kept here for
        // Gauges.
        hud.SeedProgressBar = AddGauge(layer, 0, () => FarmSigns.Seeds, Palette.Straw);
        hud.WaterProgressBar = AddGauge(layer, 0, () => FarmSigns.Can, Palette.Water);
        var basket = AddGauge(layer, 0, () => FarmSigns.Basket, Palette.Pink);
        // Lies inside the basket's gauge, so it can be seen only while that gauge is active.
        hud.FullText = basket.Object.AddLabel("full", WidgetRect.Stretched(new(90, 0, 16, 0)), "Full!", 44)
            .Object.Playing(Motions.Pulse);
        hud.FullText.IsActive = false;
        // Sits on the layer rather than on a gauge, because it switches the gauges themselves on
        // and off.
        layer.Add(new Gauges
        {
            Gardener = gardener,
            Hire = hire,
            Basket = basket,
            Shift = AddGauge(layer, 1, () => FarmSigns.Worker, Palette.Crew),
        });
    }

    /// <summary>A gauge in the top bar, between the gear and the coins, where it covers none of the stations below.</summary>
    private static CResourceProgressBar AddGauge(SceneObject layer, int row, Func<Texture> icon, Color color)
    {
        // Row 0 and row 1 are 255 apart and a gauge is 220 wide, which leaves 35 between them.
        var place = WidgetRect.At(Align.Top, row == 0 ? -215 : 40, -48, 220, 72).PivotedInMiddle();
        var gauge = layer.AddPlate("gauge", place, Skin.Smoke, 36).Object.Playing(Motions.PopIn);
        // Inset by 80 on the left to leave room for the badge, which sticks out past the gauge's
        // edge.
        var fill = gauge.AddPlate("fill", WidgetRect.Stretched(new(80, 12, 12, 12)), color, 24);
        var badge = gauge.AddLateIcon("icon", WidgetRect.At(Align.Left, -18, 0, 108, 108), icon);
        gauge.Add(new KeepClear { Push = -Vector2.UnitY, Beside = badge.Rect });
        (fill.Fill, gauge.IsActive) = (FillMode.Horizontal, false);
        return gauge.Add(new CResourceProgressBar { FillBar = fill });
    }

    /// <summary>
    /// The icon is a function, so its texture is asked for when the row needs it and not when the
    /// item is listed. The defaults describe a free item that is to be had from the first island
    /// on.
    /// </summary>
    private sealed record Item(
        EItemType Kind, string Name, Func<Texture> Icon, int Price = 0, int Island = 1, string? Islands = null);

    // An island's seed station offers its own seeds and those of every island before it: "Tulip or Orchid Island".
    private static string OfferedOn(int first)
    {
        // Each name loses its " Island" so that the word can be added once at the end: from index
        // 2 on, only "Orchid" is left and the result is "Orchid Island".
        var names = FarmMap.Isles[first..].Select(isle => isle.Name.Replace(" Island", "", StringComparison.Ordinal)).ToList();
        return $"{string.Join(" or ", names)} Island";
    }

    /// <summary>Drives the gauges that the rules know nothing of: the basket's load and the worker's time.</summary>
    private sealed class Gauges : Component
    {
        public required CBotanistBase Gardener;
        public required CWorkerResourceProcessor Hire;
        public required CResourceProgressBar Basket, Shift;

        protected override void OnAfterFrame()
        {
            Basket.Object.IsActive = Gardener.EquipmentType == EEquipmentType.HarvesEquipment;
            // A missing box or one without capacity leaves the bar as it was and avoids dividing
            // by zero. Bars take a percentage: 16 flowers in a basket of 64 give 25.
            if (Gardener.HarvestCarrierBox is { MaxCapacity: > 0 } load)
                Basket.SetProgressBar(100f * load.Count / load.MaxCapacity);
            Shift.Object.IsActive = Hire.IsHired;
            // The upgrade's value is in minutes and the time left in seconds, hence the 60: with
            // 240 seconds left of an 8 minute hire the bar stands at 50. The length is read anew
            // each frame, so an upgrade during a shift changes the scale at once.
            if (Hire.IsHired)
                Shift.SetProgressBar(100 * Hire.RemainingTimeSec / (Need(Hire.Upgradable).GetValue() * 60));
        }
    }

    /// <summary>Says what a hire buys, and greys the button when pressing it would do nothing.</summary>
    private sealed class HireLook : Component
    {
        public required CWorkerResourceProcessor Hire;

        /// <summary>
        /// What the note last said, so that its text is built only on a change. Null equals neither
        /// state and forces a rewrite.
        /// </summary>
        private bool? showsHired;

        /// <summary>
        /// Looked up on first use and then kept; the hire panel has a single row, so the first
        /// controller found is the right one.
        /// </summary>
        private CItemSelectionController Row => field ??= Need(Object.GetInChildren<CItemSelectionController>());

        /// <summary>
        /// Makes the note read the hire time again when the panel is next shown, as an upgrade may
        /// have lengthened it in between.
        /// </summary>
        protected override void OnEnable() => showsHired = null;

        protected override void OnAfterFrame()
        {
            // Checked every frame, since coins can come in and a shift can end while the panel is
            // open.
            var canHire = !Hire.IsHired && CUserPersistentData.Instance.CanAfford(CBotanistBase.WorkerPrice);
            Row.BuyButton.Require<Image>().Color = canHire ? Palette.Buy : Skin.Unaffordable;
            if (showsHired != Hire.IsHired)
                Row.LevelAvaiableText.Text =
                    Hire.IsHired ? "Already at work" : $"Helps you for {Need(Hire.Upgradable).GetValue():0} minutes";
            showsHired = Hire.IsHired;
        }
    }
}
