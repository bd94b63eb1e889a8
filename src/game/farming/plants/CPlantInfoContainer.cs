namespace Tiffin.Game.Farming;

public enum EPlantID { SunFlower, Daisy, Orchids, Tulip, None = 100 }

/// <summary>A kind of plant, the colour of its seeds and the value of one of its flowers.</summary>
public sealed record CPlantInfoEntry(EPlantID PlantID, string Name, Color SeedColor, float SellPrice);

/// <summary>The farm's table of plant kinds.</summary>
public sealed class CPlantInfoContainer : Component
{
    public static CPlantInfoContainer? Instance;

    public List<CPlantInfoEntry> PlantEntries = [];

    public CPlantInfoEntry? GetEntry(EPlantID plantId)
    {
        foreach (var entry in PlantEntries)
        {
            if (entry.PlantID == plantId)
                return entry;
        }
        return null;
    }

    protected override void OnCreate() => Instance = this;
}

/// <summary>Marks something as being of a plant kind.</summary>
public sealed class CPlantCollectibleBase : Component
{
    public EPlantID PlantId;
}
