namespace Tiffin.Content.Town;

/// <summary>Stands buildings so that they spring up when unlocked, and turn see-through when they hide the courier.</summary>
internal static class Buildings
{
    private static readonly Material SeeThrough = new()
    {
        Name = "see-through",
        Blend = Blend.Alpha,
        Color = Color.White.WithAlpha(0.35f),
    };

    public static void AddBuilding(this SceneObject parent, Building building) =>
        StandSeeThrough(parent.AddChild("building"), building, building.Height * 0.85f).Add<SpringUp>();

    /// <summary>
    /// Stands a smaller thing that turns see-through, like a building, when the courier is behind it. It fades while the line of
    /// sight to the courier's seat passes under <paramref name="height"/>: a low thing hides a rider well beyond it.
    /// </summary>
    public static void AddSeeThrough(this SceneObject parent, Model model, Spot at, float height) =>
        StandSeeThrough(parent.AddChild(model.Name, at), model, height);

    /// <summary>Answers the model, stood in the body.</summary>
    private static SceneObject StandSeeThrough(SceneObject body, Model model, float height)
    {
        var placed = model.Place(body, Vector3.Zero);
        body.Layer = DeliveryLayers.Occluder;
        body.With(
            new BoxCollider { Size = model.Footprint.OnGround(height), Center = new(0, height / 2, 0) },
            new CObjectTransparencyController
            {
                CanTransparent = true,
                TransparencyEntities = [new(Material.Default, SeeThrough, placed.Require<MeshRenderer>())],
            });
        return placed;
    }

    /// <summary>Gives a target that stays in view one material while a zone is unpaid, and another once it is paid.</summary>
    public static CUnlockableResourceManager WithRecoloured(
        this CUnlockableResourceManager zone, SceneObject target, Material locked, Material opened)
    {
        var implementor =
            zone.Object.Add(new CMaterialBasedUnlockImplementor { ActiveMaterial = opened, PassiveMaterial = locked });
        zone.TargetObjects.Add(new(target, implementor));
        return zone;
    }

    /// <summary>Shows a building site at a spot for as long as a zone is unpaid.</summary>
    public static CUnlockableResourceManager WithSite(this CUnlockableResourceManager zone, Spot at, float scale = 1)
    {
        Houses.BuildingSite.Place(zone.Object, at.Position - zone.Object.LocalPosition, at.Heading, scale);
        return zone;
    }
}
