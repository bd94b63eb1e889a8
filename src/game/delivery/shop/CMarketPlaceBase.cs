namespace Tiffin.Game.Delivery;

/// <summary>Marks a market place in a scene. It has no behaviour.</summary>
public class CMarketPlaceBase : Component;
