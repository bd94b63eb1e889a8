namespace Tiffin.Content.Farm;

/// <summary>The farmed islands: each with its fields and stations, and the bridge and gate on the way to it.</summary>
internal static class Islands
{
    /// <summary>Answers the zones that open the islands.</summary>
    public static List<CUnlockableResourceManager> Build(SceneObject level, Scenery scenery, CResourceBase packer)
    {
        var registry = level.AddChild("islands").Add<CEnvironmentManager>();
        var carrier = level.AddChild(Gardeners.Carrier()).Require<CHarvestCarrierBox>();
        List<CUnlockableResourceManager> zones = [];
        foreach (var (number, isle) in FarmMap.Isles.Index())
        {
            // A closed neighbourhood is switched off whole, and a closed island should be seen: its things stand beside it.
            var things = registry.Object.AddChild($"{isle.Name} things").With(new CIslandItemManager { TargetIslandNo = number });
            Stations.AddToolSet(things, scenery, isle, carrier, packer);
            foreach (var (index, plot) in isle.Plots.Index())
                Fields.Add(things, scenery, isle, plot, $"farm.field.{number}.{index}");
            Fence(scenery, isle.Enclosure);

            var island = AddNeighbourhood(registry.Object, isle);
            registry.Neighboorhoods.Add(island);
            scenery.Parent.AddChild(isle.Name, isle.Ground.Center.OnGround())
                .Add(new Walkable { Outline = FarmMap.Shape(isle.Ground), Area = isle.Name });
            if (isle.Price is not { } price)
                continue;
            island.NeighborhoodObstacles = [AddBridge(registry.Object, scenery, isle)];
            zones.Add(registry.Object.AddZone<CCNeighboorhoodUnlockImplementor>(
                price, new(isle.Side * (FarmMap.Home.Land.Max.X - FarmMap.PriceInset), FarmMap.PriceRow),
                isle.Crop.Flower.Icon, island.Object, isle.Name).Fitted());
        }
        return zones;
    }

    // A stored game resumes at the neighbourhood's own position.
    private static CNeighboorhood AddNeighbourhood(SceneObject parent, Isle isle)
    {
        var island = parent.AddChild(isle.Name, isle.At(0, FarmMap.Lane).Position);
        var middle = isle.Land.Center.OnGround() - island.LocalPosition;
        island.AddChild(new SceneObject("ground") { Layer = DeliveryLayers.Ground })
            .Add(new BoxCollider { Size = isle.Land.Size.OnGround(10), Center = middle + Vector3.Down * 5 });
        island.AddChild(new SceneObject("air") { Layer = FarmLayers.Island, Tag = FarmTags.Island })
            .Add(new BoxCollider { IsTrigger = true, Size = isle.Land.Size.OnGround(4), Center = middle });
        return island.Add(new CNeighboorhood
        {
            NeighborhoodName = isle.Name,
            RelatedNavAreaName = isle.Name,
            IsLocked = isle.Price is not null,
            MainCharacterStartPosition = island,
        });
    }

    /// <summary>Answers its gate.</summary>
    private static SceneObject AddBridge(SceneObject parent, Scenery scenery, Isle isle)
    {
        float near = FarmMap.Home.Land.Max.X, far = MathF.Abs(isle.X) - isle.Land.Size.X / 2;
        var middle = new Spot(isle.Side * (near + far) / 2, FarmMap.Lane);
        scenery.Put(Farmland.Bridge(far - near + 0.6f, FarmMap.BridgeWidth), middle);
        scenery.Parent.AddChild("bridge", middle).Add(new Walkable
        {
            Size = new(far - near + 3, FarmMap.BridgeWidth - 1),
            Area = isle.Name,
            Priority = -1,
        });

        var gate = parent.AddChild($"{isle.Name} gate");
        Farmland.Gate.Place(gate, new(isle.Side * (near + 0.3f), 0, FarmMap.Lane), 90);
        return gate;
    }

    // Only the sides are fenced, so that a gardener pushed along one from inside slides out past its end: an end that turned
    // inward would make a corner that holds him while the way on lies beyond the fence. Each side is open in its middle, where
    // the stations beside the field face it, so that a gardener coming from them walks straight in.
    private static void Fence(Scenery scenery, Rect enclosure)
    {
        var length = (enclosure.Size.Y - FarmMap.FenceGap) / 2;
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            foreach (var end in (ReadOnlySpan<int>)[-1, 1])
            {
                scenery.Obstacle(Farmland.Fence(length), new(
                    enclosure.Center.X + side * enclosure.Size.X / 2,
                    enclosure.Center.Y + end * (FarmMap.FenceGap + length) / 2,
                    Spot.East));
            }
        }
    }
}
