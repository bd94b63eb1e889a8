namespace Tiffin.Game.Farming;

/// <summary>The farm's scene tags, which its contact handlers compare.</summary>
public static class FarmTags
{
    public const string Field = "Field", Island = "Island", Station = "ResourceBase", WateringEquipment = "WateringEquipment";
}

/// <summary>Who may touch whom on the farm. The player, coins, the ground and zones keep their layers of the town.</summary>
public static class FarmLayers
{
    public static readonly Layer Worker = Layer.Named("Worker"), Station = Layer.Named("Station"), Island = Layer.Named("Island");
    public static readonly Layer Field = Layer.Named("Field"), Hoe = Layer.Named("Hoe"), Seed = Layer.Named("Seed");
    public static readonly Layer Flower = Layer.Named("Flower"), Box = Layer.Named("Box");

    /// <summary>Sets the layer matrix; a scene calls it while it is being built.</summary>
    public static void Apply()
    {
        DeliveryLayers.Apply();
        PhysicsWorld.MeetOnly(Island, DeliveryLayers.Player);
        PhysicsWorld.MeetOnly(Flower, DeliveryLayers.Player);
        PhysicsWorld.MeetOnly(Worker, Station);
        PhysicsWorld.MeetOnly(Station, DeliveryLayers.Player, Worker);
        PhysicsWorld.MeetOnly(Box, Box, DeliveryLayers.Ground);
        PhysicsWorld.MeetOnly(Hoe, Field);
        PhysicsWorld.MeetOnly(Seed, Field, DeliveryLayers.Ground);
        PhysicsWorld.MeetOnly(Field, DeliveryLayers.Player, Hoe, Seed);
    }
}
