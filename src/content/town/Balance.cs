namespace Tiffin.Content.Town;

/// <summary>The town's prices, ranges and timings. <c>playtest play town</c> shows what a change does to the pace.</summary>
public static class Balance
{
    /// <summary>Metres a second.</summary>
    public static readonly UpgradePlan Speed = new("town.speed", 9, 15, Levels: 6, (10, 50, 150, 400, 900));

    /// <summary>Seconds a meal.</summary>
    public static readonly UpgradePlan Pace = new("town.pace", 0.6f, 0.12f, Levels: 6, (15, 45, 130, 350, 800));

    /// <summary>Metres.</summary>
    public static readonly UpgradePlan Magnet = new("town.magnet", 3, 8, Levels: 6, (15, 40, 120, 300, 700));

    /// <summary>Coins a meal. Whole steps, so that every purchase is felt.</summary>
    public static readonly UpgradePlan Tip = new("town.tip", 3, 10, Levels: 8, (30, 100, 260, 600, 1400));

    public static readonly UpgradePlan CrewSize = new("town.crew", 1, 8, Levels: 8, (80, 200, 400, 700, 1200));
    public static readonly UpgradePlan CrewSpeed = new("town.crew.speed", 7, 13, Levels: 6, (50, 120, 250, 500, 900));
    public static readonly UpgradePlan CrewStack = new("town.crew.stack", 3, 8, Levels: 6, (60, 140, 300, 550, 1000));

    /// <summary>Coins a payout.</summary>
    public static readonly UpgradePlan GarageIncome = new("town.garage.income", 3, 8, Levels: 6, (100, 200, 350, 550, 800));

    public const float GaragePayoutSeconds = 10;

    /// <summary>Coins for each meal that a pedestrian eats.</summary>
    public static UpgradePlan StoreIncome(ZonePlan store) => new($"{store.Key}.income", 2, 7, Levels: 6, (100, 200, 350, 550, 800));

    public static readonly ZonePlan CrewOffice = new("town.office", 100), Garage = new("town.garage", 400);
    public static readonly ZonePlan NoodleStore = new("town.noodles", 300), TacoStore = new("town.tacos", 900), BurgerStore = new("town.burgers", 1800);
    public static readonly ZonePlan Seaside = new("town.seaside", 350), Terraces = new("town.terraces", 1400), Villas = new("town.villas", 3500);

    /// <summary>What the last houses of each neighbourhood cost; the others come with it.</summary>
    public static readonly int[] CottagePrices = [30, 60, 120], SeasidePrices = [250, 450], TerracePrices = [800, 1200], VillaPrices = [2000, 2800];

    public const int Pedestrians = 30;

    /// <summary>Slow enough to be seen coming from the side of a portrait screen. All go alike, so none runs into another.</summary>
    public const float CarSpeed = 5.5f;
}
