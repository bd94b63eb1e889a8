namespace Tiffin.Content.Town;

/// <summary>The town's prices, ranges and timings. <c>playtest play town</c> shows what a change does to the pace.</summary>
public static class Balance
{
    /// <summary>Meals. Taller towers would run into the hint, however far the camera pulls back.</summary>
    public const int PlayerStack = 40;

    /// <summary>Metres a second.</summary>
    public static readonly UpgradePlan Speed = new("town.speed", 9, 15, Levels: 6, (10, 50, 140, 400, 2000));

    /// <summary>Seconds a meal.</summary>
    public static readonly UpgradePlan Pace = new("town.pace", 0.6f, 0.12f, Levels: 6, (15, 45, 120, 350, 1600));

    /// <summary>Metres.</summary>
    public static readonly UpgradePlan Magnet = new("town.magnet", 3, 8, Levels: 6, (15, 40, 100, 300, 1400));

    /// <summary>Coins a meal. Whole steps, so that every purchase is felt.</summary>
    public static readonly UpgradePlan Tip = new("town.tip", 4, 18, Levels: 8, (30, 120, 300, 650, 2600));

    public static readonly UpgradePlan CrewSize = new("town.crew", 1, 8, Levels: 8, (90, 200, 380, 650, 1400));
    public static readonly UpgradePlan CrewSpeed = new("town.crew.speed", 7, 13, Levels: 6, (60, 140, 280, 800, 2400));
    public static readonly UpgradePlan CrewStack = new("town.crew.stack", 3, 8, Levels: 6, (70, 160, 320, 900, 2600));

    /// <summary>Coins a payout.</summary>
    public static readonly UpgradePlan GarageIncome = new("town.garage.income", 5, 15, Levels: 6, (60, 120, 220, 400, 700));

    public const float GaragePayoutSeconds = 10;

    /// <summary>Coins for each meal that a pedestrian eats.</summary>
    public static UpgradePlan StoreIncome(ZonePlan store) =>
        new($"{store.Key}.income", 4, 19, Levels: 6, (100, 220, 500, 1000, 1800));

    public static readonly ZonePlan CrewOffice = new("town.office", 100), Garage = new("town.garage", 90);
    public static readonly ZonePlan NoodleStore = new("town.noodles", 280);
    public static readonly ZonePlan TacoStore = new("town.tacos", 600);
    public static readonly ZonePlan BurgerStore = new("town.burgers", 850);
    public static readonly ZonePlan Seaside = new("town.seaside", 100);
    public static readonly ZonePlan Terraces = new("town.terraces", 700);
    public static readonly ZonePlan Villas = new("town.villas", 1300);

    /// <summary>What the last houses of each neighbourhood cost; the others come with it.</summary>
    public static readonly int[] CottagePrices = [30, 60, 120], SeasidePrices = [160, 300];
    public static readonly int[] TerracePrices = [400, 550], VillaPrices = [650, 850];

    public const int Pedestrians = 30;

    /// <summary>Slow enough to be seen coming on a portrait screen. All go alike, so none runs into another.</summary>
    public const float CarSpeed = 5.5f;
}
