namespace Tiffin.Content.Farm;

/// <summary>The places at which the gardener takes a tool, unloads or hires.</summary>
internal static class Stations
{
    /// <summary>
    /// Where the hoe's, the seeds', the can's and the sickle's stations stand, east of their island's middle: each pair's mats
    /// a gardener's width and more apart, so that no mat need give up any of itself to its neighbour and all that is drawn acts.
    /// </summary>
    private static readonly float[] Row = [-6.7f, -2.4f, 2.4f, 6.7f];

    /// <summary>Makes a place to stand into a station.</summary>
    /// <param name="stepBack">How far north of the pad the station itself is, which is where a worker stands.</param>
    public static T AddStation<T>(this SceneObject parent, EResourceType kind, Spot at, Texture icon,
        Color color, float stepBack = 0)
        where T : CResourceBase, new()
    {
        var station = parent.AddChild($"{kind} station", at.Position + Vector3.Forward * stepBack);
        var pad = station.AddChild("pad", Vector3.Back * stepBack);
        station.WithPad(FarmLayers.Station, new(new(FarmMap.PadSize), FarmSigns.PadCorner, pad.LocalPosition + Vector3.Up));
        station.Tag = FarmTags.Station;
        FarmSigns.Pad(pad, icon, color);
        return station.Add(new T { ResourceType = kind, ResourceLocation = pad, TutorialArrow = FarmSigns.Pointer(pad, 1.2f) });
    }

    /// <summary>An island's row of stations, in the order of the work.</summary>
    /// <param name="carrier">One for all the islands, so that no flower is left behind in another.</param>
    /// <param name="packer">Listed on every island, so that a full basket is led to it from each.</param>
    public static void AddToolSet(SceneObject island, Scenery scenery, Isle isle,
        CHarvestCarrierBox carrier, CResourceBase packer)
    {
        var tools = island.AddChild("tool set");
        tools.Add(new CToolSet
        {
            ResourceBases =
            [
                Add(EResourceType.DigMachine, 0, FarmBuildings.ToolShed, FarmSigns.Hoe,
                    Palette.Orange, new CDiggingResource()),
                Add(EResourceType.Seed, 1, FarmBuildings.SeedStall, FarmSigns.Seeds,
                    Palette.Green, new CSeedCarrierResourceProcessor()),
                Add(EResourceType.WaterWell, 2, FarmBuildings.Well, FarmSigns.Can, Palette.Blue, new CWaterWellResource()),
                Add(EResourceType.Harvest, 3, FarmBuildings.HarvestStand, FarmSigns.Sickle, Palette.Red,
                    new CHarvestResourceProcessor { HarvestCarrierBox = carrier }),
                packer,
            ],
        });

        // The outer pairs stand too close for anyone to pass between, so the gap is blocked with them: their fronts then make
        // one straight wall instead of a notch to catch on.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            float near = side * Row[2], far = side * Row[3];
            scenery.Block(isle.At((near + far) / 2, FarmMap.StationRow), new(MathF.Abs(far - near), 1.8f));
        }

        CResourceBase Add(EResourceType kind, int place, Model building, Texture icon, Color color,
            CResourceProcessorBase processor)
        {
            var x = Row[place];
            scenery.Obstacle(building, isle.At(x, FarmMap.StationRow));
            var station = tools.AddStation<CResourceBase>(kind, isle.At(x, FarmMap.PadRow), icon, color);
            station.ResourceOrigin = station.Object.AddChild("source", new(0, 0.5f, FarmMap.StationRow - FarmMap.PadRow - 0.4f));
            station.ResourceProcessor = station.Object.Add(processor);
            return station;
        }
    }
}
