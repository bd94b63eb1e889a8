using static Tiffin.Content.Town.Street;

namespace Tiffin.Content.Town;

/// <summary>Lays the streets: what is seen of them, and where couriers, cars and pedestrians may go.</summary>
internal static class Streets
{
    public const string Road = "Road", Pavement = "Pavement";

    /// <summary>Navigation areas lie on one another in this order.</summary>
    public const int PavementLevel = 1, RoadLevel = 2, CrossingLevel = 3, DistrictLevel = 4;

    /// <summary>How far from the centre line the middle of a courier may go.</summary>
    public const float Reach = Edge - 0.5f;

    public static void Lay(Scenery scenery)
    {
        foreach (var street in TownMap.Streets)
        {
            scenery.Draw("street", street.At(0), StreetMeshes.Stretch(street));
            scenery.Take(street.At(0), new(-Edge, -Edge, 2 * Edge, street.Length + 2 * Edge));
            OpenToTraffic(scenery.Parent, street);
        }

        var arms = TownMap.Streets.SelectMany(street =>
            new[] { (Here: street.From, There: street.To), (Here: street.To, There: street.From) });
        foreach (var junction in arms.GroupBy(arm => arm.Here, arm => (arm.There - arm.Here).Normalized))
            scenery.Draw("junction", new(junction.Key.X, junction.Key.Y), StreetMeshes.Junction([.. junction]));
    }

    /// <summary>The ground within a distance of a street's centre line, round both ends, about the street's middle.</summary>
    public static Vector2[] Within(float distance, float length) =>
        Outline.RoundedRect(2 * distance, length + 2 * distance, distance - 0.01f, 3);

    private static void OpenToTraffic(SceneObject parent, Street street)
    {
        parent.AddChild("way", street.At(street.Length / 2)).With(
            new Walkable { Outline = Within(Reach, street.Length), Area = Pavement, Priority = PavementLevel },
            new Walkable { Outline = Within(Kerb + 0.4f, street.Length), Area = Road, Priority = RoadLevel });
        // One across the mouth of a side street spans the junction, so that it leads to the pavements either side of the mouth.
        foreach (var along in street.Crossings)
        {
            var size = new Vector2(2 * Reach, street.IsInJunction(along) ? 2 * Edge : 2.4f);
            var crossing = new Walkable { Size = size, Area = Pavement, Priority = CrossingLevel };
            parent.AddChild("crossing", street.At(along)).Add(crossing);
        }
    }
}
