/*
 * Builds the upgrade panels and keeps their rows up to date. Add makes a sheet with one row per
 * offer, and AddRow ties the row's labels and button to a CUpgradeButton, which does the selling.
 * An UpgradeRowLook on the same row reads that button's Upgradable after each frame to set the
 * progress bar and the buy button's colour. A press goes to the look first and then to the seller.
 */
using static Tiffin.Content.UI.OfferRows;

namespace Tiffin.Content.UI;

/// <summary>What one row of an upgrade panel sells.</summary>
public sealed record UpgradeOffer(EResourceType Kind, string Name, Func<Texture> Icon);

/// <summary>The panels that upgrade markers open.</summary>
public static class UpgradePanels
{
    /// <summary>
    /// The names shown do not follow the resource kinds: PlayerStack sells as "Cooking" and GangTip
    /// as "Riders". Go by the kind when tracing an upgrade.
    /// </summary>
    public static void AddTownPanels(SceneObject parent, CProductSpecificGamePlayUI hud)
    {
        hud.PlayerUpgradePanel = Add(parent, "Your scooter", Palette.Player,
            new(EResourceType.PlayerSpeed, "Speed", () => Icons.Lightning),
            new(EResourceType.PlayerStack, "Cooking", () => Icons.Stopwatch),
            new(EResourceType.PlayerMagnet, "Magnet", () => Icons.Magnet));
        hud.GangMemberUpgradePanel = Add(parent, "Your crew", Palette.Crew,
            new(EResourceType.GangTip, "Riders", () => Icons.Helmet),
            new(EResourceType.GangSpeed, "Speed", () => Icons.Lightning),
            new(EResourceType.GangStack, "Stack", () => Icons.Stack));
        // A panel with one offer has to name the type: a lone new(...) would be taken for the
        // params array itself and not compile.
        hud.IncomePanel = Add(parent, "Tip jar", Palette.Green,
            new UpgradeOffer(EResourceType.Income, "Tips", () => Icons.TipJar));
        hud.RepairUpgradePanel = Add(parent, "Garage", Palette.Orange,
            new UpgradeOffer(EResourceType.Repair, "Repairs", () => Icons.Wrench));
        hud.StorePanel = Add(parent, "Store", Palette.Purple,
            new UpgradeOffer(EResourceType.Store, "Sales", () => Icons.Coin));
    }

    public static CUpgradeUI Add(SceneObject parent, string title, Color color, params UpgradeOffer[] offers)
    {
        var sheet = parent.AddSheet(title, color, SheetHeight(offers.Length));
        // The rows are built while the list is filled, so they are all on the sheet before the
        // CUpgradeUI is added to it.
        return sheet.Add(new CUpgradeUI
        {
            UpgradeButtons = [.. offers.Select((offer, index) => AddRow(sheet, offer, color, index))],
        });
    }

    private static CUpgradeButton AddRow(SceneObject sheet, UpgradeOffer offer, Color color, int index)
    {
        var row = sheet.AddOfferRow(index, offer.Name, color, offer.Icon);
        // This adds a child to the row, and the name line below must stay the third, so keep this
        // order and put no other child before it.
        var (level, progress) = AddLevel(row, color);

        // The row finds its name as the first child of its third child, and writes the next step's percentage behind it.
        var line = row.AddWidget("name", NamePlace(), new HorizontalLayout { Alignment = Align.Left, ControlsWidth = true });
        var name = line.AddInk("text", WidgetRect.Centered(0, 64), offer.Name, 44, Align.Left);
        // A child of the name, anchored to its right edge, so it follows names of different
        // lengths.
        name.Object.AddInk("percent", WidgetRect.At(Align.Right, 44, 0, 44, 64), "%", 44, Align.Left).Color = Color.Hex(0x005BEC);

        var buy = row.AddButton("buy", ButtonPlace(), Palette.Buy);
        var top = row.AddCard("max", ButtonPlace(), Palette.Coin);
        top.AddLabel("text", WidgetRect.Stretched(new(0, 12, 0, 0)), "MAX", 54);
        var topName = row.AddInk("name at max", NamePlace(), offer.Name, 44, Align.Left).Object;
        // These two share the places of the buy button and the name, and would cover them if they
        // started out active.
        top.IsActive = topName.IsActive = false;

        var seller = row.With(new CUIAnimations { m_RectTransform = row.Require<WidgetRect>() }).Add(new CUpgradeButton
        {
            ItemType = offer.Kind,
            LevelText = level,
            PriceText = buy.Object.AddPrice(WidgetRect.Stretched(new(12, 12, 12, 0)), 50),
            BuyButton = buy.Object,
            ItemBlockImage = top,
            NoMoreUpgradeText = topName,
            ButtonPressParticleSystem = Effects.PressBurst(row, ButtonPlace()),
            UpgradePercentTextPrefix = "+",
        });
        // RefuseIfTooDear looks for this player on the button and shakes it.
        buy.Object.Add(new ClipPlayer { Clip = Motions.Shake });
        var look = row.Add(new UpgradeRowLook { Row = seller, Button = buy.Object.Require<Image>(), Progress = progress });
        // The check must come before the sale, which changes the wallet and the price. With 100
        // coins and a price of 80, checking afterwards would set 20 against the next price and
        // refuse a purchase that went through. The check does not stop the click: OnUpgradeClick
        // still runs.
        buy.Clicked = [look.RefuseIfTooDear, seller.OnUpgradeClick];
        return seller;
    }

    private static (Label Level, Image Progress) AddLevel(SceneObject row, Color color)
    {
        var line = row.AddWidget("level", NotePlace());
        var level = line.AddInk("text", WidgetRect.At(Align.Left, 0, 0, 104, 48), "LV 1", 34, Align.Left);
        level.Color = Palette.Slate;
        // Starts at 110 to leave a gap of 6 after the level text, which is 104 wide.
        var groove = line.AddPlate("groove", WidgetRect.Stretched(new(110, 10, 0, 10)), Palette.Steel, 13);
        var progress = groove.Object.AddPlate("progress", WidgetRect.Stretched(), color, 13);
        progress.Fill = FillMode.Horizontal;
        return (level, progress);
    }
}

/// <summary>Shows how far a row's upgrade has come, and greys its button while the wallet cannot pay.</summary>
public sealed class UpgradeRowLook : Component
{
    public required CUpgradeButton Row;
    public required Image Button, Progress;

    /// <summary>
    /// False as well while the row has no Upgradable, so such a row is grey and a press on it is
    /// refused.
    /// </summary>
    private bool IsAffordable => Row.Upgradable is { } upgrade && CUserPersistentData.Instance.CanAfford(upgrade.GetCost());

    public void RefuseIfTooDear()
    {
        if (IsAffordable)
            return;
        Sounds.Refusal.Play();
        Button.Object.Require<ClipPlayer>().Play();
    }

    protected override void OnAfterFrame()
    {
        // Set anew each frame, so coins earned or spent elsewhere show here without an event.
        Button.Color = IsAffordable ? Palette.Buy : Skin.Unaffordable;
        // Levels count from 0: with a MaxLevel of 5, level 0 fills 0.2 of the bar and level 4
        // fills it. The 1f keeps the division from dropping the fraction. Without an Upgradable
        // the bar stays as it was.
        if (Row.Upgradable is { } upgrade)
            Progress.FillAmount = (upgrade.CurrentLevel + 1f) / upgrade.MaxLevel;
    }
}
