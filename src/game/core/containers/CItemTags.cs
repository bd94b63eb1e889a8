namespace Tiffin.Game.Core;

/// <summary>The framework's scene tags.</summary>
public class CItemTags
{
    public const string CMCamera = "CMCamera";
    public const string Coin = "Coin";
    public const string Player = "MainPlayer";

    protected CItemTags() { }
}

/// <summary>The game's scene tags, which level loading and contact handlers compare.</summary>
public sealed class CProductSpecificItemTags : CItemTags
{
    public const string MainPlayerTag = Player;
    public const string AIPlayerTag = "AIPlayer";
    public const string SplineTag = "Spline";
    public const string RestaurantTag = "Restaurant";
    public const string ClientTag = "Client";
    public const string CarTag = "Car";
    public const string MealTag = "Meal";
    public const string StoreTag = "Store";
}
