using static Tiffin.Content.Level.Spot;

namespace Tiffin.Content.Town;

/// <summary>
/// Where everything is. A ring road runs round the market square; the base lies south of it, three lanes leave it to the north
/// and a promenade to the east.
/// </summary>
public static class TownMap
{
    /// <summary>Thrown meals swing about the world's origin, so the town stands far from it and they fly straight.</summary>
    public static readonly Vector3 Origin = new(400, 0, 400);

    public const float RingWest = -34, RingEast = 34, RingSouth = 0, RingNorth = 38;

    // Crossings lie in line with the shops and where every trip crosses: from the base's gate, and from the square into the
    // mouth of the cottages' lane.
    public static readonly Street StationRoad =
        new(new(RingWest, RingSouth), new(RingEast, RingSouth)) { Crossings = [10, 27, 41, 58] };
    public static readonly Street WestRoad = new(new(RingWest, RingSouth), new(RingWest, RingNorth)) { Crossings = [23] };
    public static readonly Street EastRoad = new(new(RingEast, RingSouth), new(RingEast, RingNorth)) { Crossings = [21] };
    public static readonly Street HighStreetWest = new(new(0, RingNorth), new(RingWest, RingNorth)) { Crossings = [0] };
    public static readonly Street HighStreetEast = new(new(0, RingNorth), new(RingEast, RingNorth));

    public static readonly Street CherryLane = new(new(0, RingNorth), new(0, 78)) { Crossings = [6.6f] };
    public static readonly Street Promenade = new(new(RingEast, RingSouth), new(96, RingSouth));
    public static readonly Street BrickRow = new(new(RingEast, RingNorth), new(RingEast, 81.2f));
    public static readonly Street CypressDrive = new(new(RingWest, RingNorth), new(RingWest, 81.2f));

    public static readonly Street[] Ring = [StationRoad, WestRoad, EastRoad, HighStreetWest, HighStreetEast];
    public static readonly Street[] Streets = [.. Ring, CherryLane, Promenade, BrickRow, CypressDrive];

    public static readonly Rect Square =
        Scenery.Between(RingWest + Street.Edge, RingEast - Street.Edge, RingSouth + Street.Edge, RingNorth - Street.Edge);

    public static readonly Spot Burgers = new(-7, 16, South), Pizzas = new(7, 16, South);
    public static readonly Spot NoodleStore = new(-24, 13, South), TacoStore = new(24, 13, South),
        BurgerStore = new(-24, 29.5f, South);

    public static readonly Rect Yard = Scenery.Between(-28, 13, -25.5f, RingSouth - Street.Edge);

    /// <summary>Due south of the hamburger restaurant, as is the start, so that driving straight up leads into it.</summary>
    public static readonly Spot Gate = new(Burgers.X, -6), Start = new(Burgers.X, -13.5f);

    public static readonly Spot Garage = new(-22.5f, -9.5f, South), Workshop = new(-14, -9.5f, South);
    public static readonly Spot TipKiosk = new(0.3f, -10, South), CrewOffice = new(8, -9.5f, South);

    /// <summary>The water's edge, from far south round to far east.</summary>
    public static readonly Vector2[] Shore = Outline.Of(
        (43, -60), (41, -42), (44, -30), (43.5f, -22), (47, -15.5f), (54, -12.5f), (63, -13.2f), (72, -11.8f), (82, -12.8f),
        (93, -11.6f), (104, -13), (114, -10), (135, -11));

    /// <summary>Well beyond all that the camera can see.</summary>
    public static readonly Rect Land = Scenery.Between(-66, 130, -52, 138);
}
