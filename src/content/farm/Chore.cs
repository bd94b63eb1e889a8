namespace Tiffin.Content.Farm;

/// <summary>One of the four kinds of field work: its tool, where that is had, and which cells still need it.</summary>
public sealed record Chore(
    EEquipmentType Tool, EResourceType Station, Predicate<CFieldEntry> IsDueOn, string Fetch, string Work, string Refill = "")
{
    public static readonly Chore Dig = new(
        EEquipmentType.DigEquipment, EResourceType.DigMachine, cell => !cell.IsDigged, "Fetch the hoe", "Dig every patch");

    public static readonly Chore Sow = new(
        EEquipmentType.SeedEquipment, EResourceType.Seed, cell => cell is { IsDigged: true, IsSeeded: false, IsCropCut: false },
        "Fetch some seeds", "Sow every patch", "Fetch more seeds");

    public static readonly Chore Water = new(
        EEquipmentType.WaterEquipment, EResourceType.WaterWell, cell => !cell.IsWatered,
        "Fetch the watering can", "Water every patch", "Refill the can");

    public static readonly Chore Harvest = new(
        EEquipmentType.HarvesEquipment, EResourceType.Harvest, cell => cell.IsSeeded || cell.Plant is not null,
        "Fetch the sickle", "Cut the flowers");

    private static readonly Chore[] InOrder = [Dig, Sow, Water, Harvest];

    /// <summary>What a field needs first. Whoever holds the sickle is left to cut what stands.</summary>
    public static Chore NextOn(CFieldBase field, EEquipmentType inHand)
    {
        if (inHand == Harvest.Tool && Harvest.CellsLeft(field) > 0)
            return Harvest;
        foreach (var chore in InOrder)
        {
            if (chore.CellsLeft(field) > 0)
                return chore;
        }
        return Dig;
    }

    public int CellsLeft(CFieldBase field)
    {
        var left = 0;
        foreach (var cell in field.FieldEntries)
            left += IsDueOn(cell) ? 1 : 0;
        return left;
    }
}
