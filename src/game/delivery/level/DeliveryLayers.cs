namespace Tiffin.Game.Delivery;

/// <summary>
/// Who may touch whom. The rules rely on it: a marker closes when anything leaves it, so nothing but the player may enter one,
/// and a heap of coins is cheap only because coins do not meet each other.
/// </summary>
public static class DeliveryLayers
{
    public static readonly Layer Player = Layer.Named("Player"), Magnet = Layer.Named("Magnet"), Crew = Layer.Named("Crew");
    public static readonly Layer Car = Layer.Named("Car"), Walker = Layer.Named("Walker");
    public static readonly Layer Meal = Layer.Named("Meal"), Coin = Layer.Named("Coin"), Ground = Layer.Named("Ground");
    public static readonly Layer Restaurant = Layer.Named("Restaurant"), Store = Layer.Named("Store");

    /// <summary>Clients' doors, upgrade markers and unlock zones.</summary>
    public static readonly Layer PlayerZone = Layer.Named("PlayerZone");

    /// <summary>Buildings that may hide the courier. Only the camera's ray meets them.</summary>
    public static readonly Layer Occluder = Layer.Named("Occluder");

    /// <summary>Sets the layer matrix; a scene calls it while it is being built.</summary>
    public static void Apply()
    {
        PhysicsWorld.MeetOnly(Occluder);
        PhysicsWorld.MeetOnly(Magnet, Coin);
        PhysicsWorld.MeetOnly(Coin, Magnet, Player);
        PhysicsWorld.MeetOnly(Meal, Player, Ground);
        PhysicsWorld.MeetOnly(Car, Player);
        PhysicsWorld.MeetOnly(PlayerZone, Player);
        PhysicsWorld.MeetOnly(Crew, Restaurant);
        PhysicsWorld.MeetOnly(Restaurant, Player, Crew);
        PhysicsWorld.MeetOnly(Walker, Store);
        PhysicsWorld.MeetOnly(Store, Walker);
        PhysicsWorld.SetLayersMeet(Player, Ground, false);
    }
}
