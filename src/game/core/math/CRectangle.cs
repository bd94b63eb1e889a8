namespace Tiffin.Game.Core;

/// <summary>An axis-aligned rectangle on the ground; its size's y runs along the world's z.</summary>
public sealed class CRectangle
{
    public Vector3 Center;
    public Vector2 Size;

    /// <summary>Edges that only touch do not intersect.</summary>
    public bool IsIntersect(CRectangle rectOther) =>
        Vector2.LessThanAll(Vector2.Abs((Center - rectOther.Center).XZ), (Size + rectOther.Size) / 2);
}
