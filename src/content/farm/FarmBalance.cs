namespace Tiffin.Content.Farm;

/// <summary>The farm's prices, ranges and timings. <c>playtest play farm</c> shows what a change does to the pace.</summary>
public static class FarmBalance
{
    /// <summary>Metres.</summary>
    public const float CellSize = 1.8f;

    /// <summary>
    /// Metres from the middle of the gardener's body. On the ground it reaches past the crown of his hat as the camera draws
    /// it, more than two metres north of his feet, so that no coin that lands near him lies hidden behind him.
    /// </summary>
    public const float MagnetReach = 2.1f;

    /// <summary>
    /// Seconds of growth, and how much faster a watered cell grows. Left dry, a flower takes five minutes, so it is still a
    /// sprout when the can is asked for; watered, it blooms in six seconds, by the time the sickle has been fetched.
    /// </summary>
    public const float GrowthSeconds = 300, WateredGrowth = 50;

    /// <summary>Metres a second off the field; work slows both down.</summary>
    public const float GardenerSpeed = 5.25f, WorkerSpeed = 5.6f;

    /// <summary>Every flower pays one coin, so a dearer kind is one with more flowers to a cell.</summary>
    public const int DaisiesACell = 4, TulipsACell = 6, OrchidsACell = 9;

    /// <summary>
    /// Flowers. At first it holds the whole home field, 16 patches of daisies, so a harvest is carried to the packer in one trip;
    /// two levels on, Tulip Island's field; at the last, both of Orchid Island's.
    /// </summary>
    public static readonly UpgradePlan Basket = new("farm.basket", 64, 240, Levels: 6, (20, 50, 100, 180, 300));

    /// <summary>Handfuls: at first enough to sow a field in the passes that a wandering hand takes.</summary>
    public static readonly UpgradePlan Seeds = new("farm.seeds", 36, 80, Levels: 4, (20, 60, 140, 140, 140));

    /// <summary>
    /// Seconds of pouring: at first enough to water a field at a slow walker's pace, who lets go to look now and then, without
    /// a trip back to the well in the middle of it.
    /// </summary>
    public static readonly UpgradePlan Water = new("farm.water", 24, 36, Levels: 4, (20, 60, 140, 140, 140));

    /// <summary>Flowers a second.</summary>
    public static readonly UpgradePlan Packer = new("farm.packer", 3, 6, Levels: 4, (30, 80, 160, 160, 160));

    /// <summary>Boxes a trip.</summary>
    public static readonly UpgradePlan Drone = new("farm.drone", 6, 10, Levels: 3, (25, 60, 60, 60, 60));

    /// <summary>Minutes a hire.</summary>
    public static readonly UpgradePlan Shift = new("farm.shift", 8, 20, Levels: 4, (60, 120, 240, 240, 240));

    /// <summary>Coins a second.</summary>
    public static readonly UpgradePlan Wind = new("farm.wind", 0.2f, 0.6f, Levels: 5, (60, 120, 220, 350, 350));

    /// <summary>
    /// Tulip Island is paid for from the second harvest, after the bigger basket that the guide suggests first: two home fields
    /// of daisies bring 128 coins.
    /// </summary>
    public static readonly ZonePlan TulipIsland = new("farm.tulips", 100), OrchidIsland = new("farm.orchids", 360);
    public static readonly ZonePlan Windmill = new("farm.windmill", 200);

    /// <summary>Boxes in each of the truck's three lines.</summary>
    public const int TruckLine = 10;

    public const float TruckSpeed = 13;
}
