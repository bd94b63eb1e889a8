namespace Tiffin.Content.Town;

/// <summary>Stands buildings so that they spring up when unlocked, and turn see-through when they hide the courier.</summary>
internal static class Buildings
{
    public static void AddBuilding(this SceneObject parent, Building building) =>
        SeeThrough.Stand(parent.AddChild("building"), building, building.Height * 0.85f).Add<SpringUp>();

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
