namespace Tiffin.Game.Delivery;

/// <summary>Says which island the things under its object belong to.</summary>
public sealed class CIslandItemManager : Component
{
    public int TargetIslandNo;
}
