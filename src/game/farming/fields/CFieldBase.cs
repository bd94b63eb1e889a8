namespace Tiffin.Game.Farming;

/// <summary>A crop field: a grid of cells that are dug, sown, watered, grown, cut and collected.</summary>
public sealed partial class CFieldBase : Component
{
    public required CPrefsKey Key;
    public required float CellSizeMeter;
    public required float PlantGrowtDurationSec;
    public required float WaterGrowthMultiplier;

    /// <summary>The component that implements <see cref="IAreaPainter"/>.</summary>
    public required Component AreaPainter;

    /// <summary>The painters' radius as a share of the cell size.</summary>
    public float FieldCellScale = 0.49f;

    public SceneObject? TutorialArrow;

    public int IslandNo { get; private set; }
    public int RowCountAlongZ { get; private set; }
    public int ColCountAlongX { get; private set; }
    public Vector3 FieldSize { get; private set; }
    public Vector3 LowerLeftCorner { get; private set; }
    public CFieldEntry[,] FieldEntries { get; private set; } = new CFieldEntry[0, 0];
    public BoxCollider? FieldCollider { get; private set; }
    public CFieldStatusCanvasController? FieldStatusCanvasController { get; private set; }

    /// <summary>The value of the crops that stood here when the game last quit.</summary>
    public int SessionPendingReward { get; private set; }

    private IAreaPainter AreaPainterIF => (IAreaPainter)AreaPainter;
    private string PendingRewardKey => Key.GetKey("pending_reward");

    public int GetIslandNo() => IslandNo;
    public int GetRowCountAlongZ() => RowCountAlongZ;
    public int GetColCountAlongX() => ColCountAlongX;
    public int GetFieldEntryCount() => FieldEntries.Length;
    public CFieldEntry[,] GetFieldEntries() => FieldEntries;
    public SceneObject? GetArrow() => TutorialArrow;
    public void ShowTutorialArrow(bool shown) => TutorialArrow?.SetActive(shown);
    public int GetSessionPendingReward() => SessionPendingReward;
    public void ResetSessionPendingReward() => SessionPendingReward = 0;

    public bool IsValid(int row, int column) => row >= 0 && row < RowCountAlongZ && column >= 0 && column < ColCountAlongX;

    public CFieldEntry? GetFieldEntry(int row, int column) => IsValid(row, column) ? FieldEntries[row, column] : null;

    public CFieldEntry? GetFieldEntry(Vector3 position)
    {
        var cells = (position - LowerLeftCorner) / CellSizeMeter;
        return GetFieldEntry((int)MathF.Floor(cells.Z), (int)MathF.Floor(cells.X));
    }

    /// <summary>
    /// The cell under a position, or, past the field's edge, the edge cell nearest it; none for a field with no cells.
    /// </summary>
    public CFieldEntry? GetNearestFieldEntry(Vector3 position)
    {
        var cells = (position - LowerLeftCorner) / CellSizeMeter;
        return GetFieldEntry(
            int.Clamp((int)MathF.Floor(cells.Z), 0, RowCountAlongZ - 1),
            int.Clamp((int)MathF.Floor(cells.X), 0, ColCountAlongX - 1));
    }

    /// <summary>The square of cells around one, itself included, row by row.</summary>
    /// <param name="reused">A list to fill in place of a new one.</param>
    public List<CFieldEntry> GetNeighbourEntries(CFieldEntry cell, int distance, List<CFieldEntry>? reused = null)
    {
        var found = reused ?? [];
        found.Clear();
        for (var row = cell.RowInd - distance; row <= cell.RowInd + distance; row++)
        {
            for (var column = cell.ColInd - distance; column <= cell.ColInd + distance; column++)
            {
                if (GetFieldEntry(row, column) is { } neighbour)
                    found.Add(neighbour);
            }
        }
        return found;
    }

    public float GetPendingReward()
    {
        var reward = 0f;
        foreach (var cell in FieldEntries)
        {
            if (cell is { IsSeeded: true, Plant: { } plant, PlantId: not EPlantID.None })
                reward += (Farmyard.PlantKinds.GetEntry(cell.PlantId)?.SellPrice ?? 0) * plant.PlantItems.Count;
        }
        return reward;
    }

    public void Save() => Preferences.SetInt(PendingRewardKey, (int)MathF.Ceiling(GetPendingReward()));

    public void Load() => SessionPendingReward = Preferences.GetInt(PendingRewardKey, SessionPendingReward);

    protected override void OnCreate()
    {
        IslandNo = Farmyard.IslandOf(Object);
        Farmyard.Registry.AddField(this);
        FieldStatusCanvasController = Object.GetInChildren<CFieldStatusCanvasController>();
        FieldCollider = Object.Get<BoxCollider>();
        LayOutCells();
        AreaPainterIF.SetPaintersRaidus(CellSizeMeter * FieldCellScale);
        Start(EFieldOpCode.Growth);
        Load();
    }

    // Not at the first frame: a locked island is switched off after that, which ends its routines.
    protected override void OnEnable()
    {
        if (FieldEntries.Length > 0)
            StartRoutine(HandlePlantGrowthCo());
    }

    protected override void OnDisable() => StopRoutines();

    protected override void OnQuit() => Save();

    private void LayOutCells()
    {
        FieldSize = CEngineUtil.GetSize(Need(Object.GetInChildren<MeshRenderer>()).Object);
        RowCountAlongZ = (int)(FieldSize.Z / CellSizeMeter + 0.5f);
        ColCountAlongX = (int)(FieldSize.X / CellSizeMeter + 0.5f);
        LowerLeftCorner = Object.Position - FieldSize.Flat / 2;
        FieldEntries = new CFieldEntry[RowCountAlongZ, ColCountAlongX];
        for (var row = 0; row < RowCountAlongZ; row++)
        {
            for (var column = 0; column < ColCountAlongX; column++)
            {
                var centre = LowerLeftCorner + new Vector3(column + 0.5f, 0, row + 0.5f) * CellSizeMeter;
                FieldEntries[row, column] = new(row, column, centre);
            }
        }
    }
}
