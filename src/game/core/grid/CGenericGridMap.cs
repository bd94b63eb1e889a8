namespace Tiffin.Game.Core;

/// <summary>A cell of a grid.</summary>
public readonly record struct CGenericMapIndex(int Row, int Col);

/// <summary>Rows and columns over an area of the ground.</summary>
public interface IGenericMap
{
    void Init();

    /// <summary>False, with the first cell, for a position outside the grid. Heights are ignored.</summary>
    bool PosToIndex(Vector3 pos, out CGenericMapIndex index);

    /// <summary>The cell's corner with the smallest x and z.</summary>
    Vector3 IndexToPos(CGenericMapIndex index);

    float GetWidthMeter();

    float GetHeightMeter();

    int GetRowCount();

    int GetColumnCount();

    float GetRowStepSizeMeter();

    float GetColStepSizeMeter();
}

/// <summary>An even grid: its width and columns run along x, its height and rows along z.</summary>
public class CGenericGridMap : Component, IGenericMap
{
    public bool ForceInitParametersFromAttachedColliderBound;

    /// <summary>The corner with the smallest x and z.</summary>
    public Vector3 LeftCorner;
    public float WidthMeter, HeightMeter;
    public int RowCount, ColCount;

    private float RowStepSizeMeter, ColStepSizeMeter;

    public virtual void Init()
    {
        if (ForceInitParametersFromAttachedColliderBound && Object.Get<Collider>() is { Bounds: var bounds })
            (LeftCorner, WidthMeter, HeightMeter) = (bounds.Min, bounds.Size.X, bounds.Size.Z);
        RowStepSizeMeter = HeightMeter / RowCount;
        ColStepSizeMeter = WidthMeter / ColCount;
    }

    public virtual bool PosToIndex(Vector3 pos, out CGenericMapIndex index)
    {
        float row = (pos.Z - LeftCorner.Z) / RowStepSizeMeter, col = (pos.X - LeftCorner.X) / ColStepSizeMeter;
        var isInside = CMath.IsInBound(row, 0, RowCount) && CMath.IsInBound(col, 0, ColCount);
        index = isInside ? new((int)row, (int)col) : default;
        return isInside;
    }

    public virtual Vector3 IndexToPos(CGenericMapIndex index) =>
        LeftCorner + new Vector3(ColStepSizeMeter * index.Col, 0, RowStepSizeMeter * index.Row);

    public virtual float GetWidthMeter() => WidthMeter;

    public virtual float GetHeightMeter() => HeightMeter;

    public virtual int GetRowCount() => RowCount;

    public virtual int GetColumnCount() => ColCount;

    public virtual float GetRowStepSizeMeter() => RowStepSizeMeter;

    public virtual float GetColStepSizeMeter() => ColStepSizeMeter;

    protected override void OnCreate() => Init();
}
