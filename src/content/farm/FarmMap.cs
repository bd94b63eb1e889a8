using static Tiffin.Content.Level.Scenery;

namespace Tiffin.Content.Farm;

/// <summary>A field of so many cells, centred that far east of its island's middle.</summary>
internal sealed record Plot(float X, int Columns, int Rows)
{
    public Vector2 Size => new Vector2(Columns, Rows) * FarmBalance.CellSize;
}

/// <summary>
/// An island that is farmed. All are laid out alike: fields in the middle, and a row of stations north of them.
/// </summary>
/// <param name="Ground">Where the gardener may walk.</param>
/// <param name="Price">None for the island where play starts.</param>
internal sealed record Isle(string Name, Rect Land, Rect Ground, Crop Crop, ZonePlan? Price, params Plot[] Plots)
{
    public float X => Land.Center.X;

    /// <summary>-1 west of the home island, 1 east of it.</summary>
    public int Side => MathF.Sign(X);

    /// <summary>The fence round the fields.</summary>
    public Rect Enclosure => Between(
        X + Plots[0].X - Plots[0].Size.X / 2 - FarmMap.Headland, X + Plots[^1].X + Plots[^1].Size.X / 2 + FarmMap.Headland,
        -Plots[0].Size.Y / 2 - FarmMap.Headland, Plots[0].Size.Y / 2 + FarmMap.Headland);

    public Spot At(float x, float z) => new(X + x, z, Spot.South);
}

/// <summary>Where everything on the farm is, in metres from the middle of the first field.</summary>
internal static class FarmMap
{
    /// <summary>The drone's flights bend round the world's origin, and from afar they are all but straight.</summary>
    public static readonly Vector3 Origin = new(0, 0, 120);

    /// <summary>
    /// The side of a place to stand, and the strip between a field and its fence: narrow enough that a gardener held by the fence
    /// still stands on the field's edge cells.
    /// </summary>
    public const float PadSize = 2.5f, Headland = 0.5f;

    /// <summary>
    /// The opening in the middle of a field's side fence: three cells, so that a gardener pushed straight across from the pad
    /// of a station beside it walks in rather than into the end of the fence.
    /// </summary>
    public const float FenceGap = 3 * FarmBalance.CellSize;

    /// <summary>Lines from west to east.</summary>
    public const float StationRow = 9.9f, PadRow = 7.3f, Lane = -5.9f, PackingLine = -12, Road = -16.6f;

    public const float BridgeWidth = 3.2f, RoadWidth = 3.8f;

    /// <summary>
    /// Where an island's price lies: at the end of the lane, by its bridge, and a little south of the lane's middle, clear of the
    /// ways between the stations, the packer and the Tools marker, and far enough from that marker not to be read with it.
    /// </summary>
    public const float PriceInset = 2.1f, PriceRow = Lane - 2.1f;

    public static readonly Isle Home =
        new("home", Between(-10.5f, 10.5f, -24, 12.4f), Between(-9.9f, 9.9f, -10.7f, 11.7f),
            Crop.Daisies, null, new Plot(0, 4, 4));

    public static readonly Isle Tulips = new(
        "Tulip Island", Between(-35, -16, -9.5f, 12.4f), Between(-34.4f, -16.6f, -8.9f, 11.7f),
        Crop.Tulips, FarmBalance.TulipIsland, new Plot(0, 5, 4));

    public static readonly Isle Orchids = new(
        "Orchid Island", Between(16, 35, -9.5f, 12.4f), Between(16.6f, 34.4f, -8.9f, 11.7f),
        Crop.Orchids, FarmBalance.OrchidIsland, new Plot(-3.6f, 3, 4), new Plot(3.6f, 3, 4));

    /// <summary>In the order of their numbers, which decide the seeds on offer.</summary>
    public static readonly Isle[] Isles = [Home, Tulips, Orchids];

    public static readonly Rect MillIslet = Between(-6.5f, 6.5f, 17.5f, 29), MarketIslet = Between(16, 31, -25, -13.6f);

    public static readonly Spot Hut = Home.At(-8.4f, 2.1f), HirePad = Home.At(-7.4f, -2);
    public static readonly Spot Barn = Home.At(8.4f, 1.7f), ToolsPad = Home.At(7.4f, -1.5f), MachinesPad = Home.At(3.9f, -8.5f);
    public static readonly Spot Hopper = Home.At(-4.2f, PackingLine), Packer = Home.At(-0.6f, PackingLine),
        Bin = Home.At(3.9f, PackingLine);
    // The basket's pad stands a gardener's width and more from Tulip Island's price, so that neither gives up any of its mat.
    public static readonly Spot DropPad = Home.At(-4, -9.1f), Payout = Home.At(-0.2f, -8), LandingPad = Home.At(7.5f, -12.9f);
    public static readonly Spot Windmill = Home.At(0, 25.6f), MillYard = Home.At(0, 21.6f), MillPad = Home.At(3.8f, 21.8f);

    /// <summary>The truck's places: where it is loaded, where it unloads, and the bay in which it turns to back up.</summary>
    public static readonly Spot Dock = new(2.2f, Road, Spot.East), Market = new(23, Road), TurningBay = new(7.4f, -21);

    /// <summary>The outline of a piece of land, about its middle.</summary>
    public static Vector2[] Shape(Rect land) => Outline.RoundedRect(land.Size.X, land.Size.Y, 3.4f);
}
