namespace Tiffin.Content.Town;

/// <summary>
/// A street of houses in one style. The last houses have zones of their own, at <paramref name="HousePrices"/>.
/// </summary>
/// <param name="Zone">What opens it; none for the one that is open from the start.</param>
internal sealed record District(
    string Name, HouseStyle Style, Street Street, Lot[] Lots, int[] HousePrices, ZonePlan? Zone = null);

/// <summary>The four neighbourhoods, their houses, and the roadworks that close them.</summary>
internal static class Neighbourhoods
{
    // Along a closed street: the zone lies clear of the ring road's traffic, and the barriers just beyond it.
    private const float ZoneAt = 7.2f, BarriersAt = 10.4f;

    public static readonly District Cottages =
        new("Cottages", HouseStyle.Cottage, TownMap.CherryLane, BothSides(TownMap.CherryLane, 9.8f), Balance.CottagePrices);

    public static readonly District Seaside =
        new("Seaside", HouseStyle.Seaside, TownMap.Promenade, NorthSide(TownMap.Promenade, 14.5f), Balance.SeasidePrices,
            Balance.Seaside);

    public static readonly District[] All =
    [
        Cottages,
        Seaside,
        new("Terraces", HouseStyle.Terrace, TownMap.BrickRow, BothSides(TownMap.BrickRow, 13), Balance.TerracePrices,
            Balance.Terraces),
        new("Villas", HouseStyle.Villa, TownMap.CypressDrive, BothSides(TownMap.CypressDrive, 13), Balance.VillaPrices,
            Balance.Villas),
    ];

    /// <summary>Builds them all, and answers the zone of each that has one.</summary>
    public static Dictionary<District, CUnlockableResourceManager> Build(SceneObject level, Scenery scenery)
    {
        Dictionary<District, CUnlockableResourceManager> zones = [];
        var registry = level.AddChild("neighbourhoods").Add(new CEnvironmentManager());
        foreach (var district in All)
        {
            var root = registry.Object.AddChild(district.Name);
            var neighbourhood = root.Add(new CNeighboorhood
            {
                NeighborhoodName = district.Name,
                RelatedNavAreaName = district.Name,
                IsLocked = district.Zone is not null,
            });
            registry.Neighboorhoods.Add(neighbourhood);
            AddHouses(root, district, scenery);
            if (district.Zone is not { } plan)
                continue;

            // A closed neighbourhood is switched off whole, so what closes it stands outside it.
            neighbourhood.NeighborhoodObstacles = [AddRoadworks(registry.Object, district)];
            zones[district] = registry.Object.AddZone<CCNeighboorhoodUnlockImplementor>(
                plan, district.Street.At(ZoneAt), Icons.Padlock, root, district.Name);
            DeclareArea(scenery.Parent, district);
        }
        return zones;
    }

    // The two sides are out of step, so that a courier in the middle of the road meets one client at a time.
    private static Lot[] BothSides(Street street, float from) =>
        [.. Enumerable.Range(0, 6).Select(i => Lot.Beside(street.Frontage(from + i * 5.2f, i % 2 == 0 ? -1 : 1))), Head(street)];

    private static Lot[] NorthSide(Street street, float from) =>
        [.. Enumerable.Range(0, 7).Select(i => Lot.Behind(street.Frontage(from + i * 7.8f, -1)))];

    private static Lot Head(Street street) => Lot.Behind(street.At(street.Length + Street.Edge).Turned(180));

    private static void AddHouses(SceneObject root, District district, Scenery scenery)
    {
        var firstPriced = district.Lots.Length - district.HousePrices.Length;
        foreach (var (number, lot) in district.Lots.Index())
        {
            Homes.Prepare(scenery, lot);
            if (lot.Plot.Heading != lot.Frontage.Heading && number % 3 == 0)
                scenery.Put(Props.Lamp, lot.Frontage.Shifted(2.6f, 0.35f));
            var client = Homes.Add(root, lot, district.Style, number);
            client.IsClientUnlock = number < firstPriced;
            if (client.IsClientUnlock)
                continue;
            var plan = new ZonePlan(
                $"town.{district.Name.ToLowerInvariant()}.{number}", district.HousePrices[number - firstPriced]);
            root.AddZone<CClientUnlockImplementor>(plan, Pad(lot), Icons.House, client.Object).WithSite(lot.Plot);
        }

        // A little out from the kerb, so that all of the mat lies within a courier's reach, at the street's round end too.
        static Spot Pad(Lot lot) => lot.Kerbside.Shifted(0, 0.6f);
    }

    private static SceneObject AddRoadworks(SceneObject parent, District district)
    {
        var (works, street) = (new Scenery(parent.AddChild($"{district.Name} roadworks")), district.Street);
        foreach (var right in (ReadOnlySpan<float>)[-3.1f, 0, 3.1f])
            works.Put(Roadworks.Barrier, street.At(BarriersAt, right));
        works.Put(Roadworks.Sign, street.At(BarriersAt - 1.2f, -3.9f).Facing(Spot.South));
        works.Put(Roadworks.Cone, street.At(BarriersAt - 1.1f, 2.7f));
        works.Put(Roadworks.Cone, street.At(BarriersAt + 2, -2));
        works.Put(Roadworks.Digger, street.At(BarriersAt + 7.5f, 1.2f).Turned(205));
        works.Put(Roadworks.Heap, street.At(BarriersAt + 3.2f, -0.4f));
        foreach (var lot in district.Lots)
            works.Put(Houses.BuildingSite, lot.Plot);
        return works.Parent;
    }

    // Couriers keep out of the area while the neighbourhood is closed. It begins a scooter's nose before the barriers.
    private static void DeclareArea(SceneObject parent, District district)
    {
        var length = district.Street.Length - BarriersAt + 1.6f;
        parent.AddChild(district.Name, district.Street.At(district.Street.Length)).Add(new Walkable
        {
            // The sides meet the pavement's back where the area begins: a step there, however slight, is a corner to catch on.
            Outline =
            [
                .. Outline.Arc(Streets.Reach + 0.1f, 0, 180, 6),
                new(-Streets.Reach, -length),
                new(Streets.Reach, -length),
            ],
            Area = district.Name,
            Priority = Streets.DistrictLevel,
        });
    }
}
