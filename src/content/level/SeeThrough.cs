namespace Tiffin.Content.Level;

/// <summary>Stands things that turn see-through while they stand between the camera and the player's character.</summary>
public static class SeeThrough
{
    private static readonly Material Faded = new()
    {
        Name = "see-through",
        Blend = Blend.Alpha,
        Color = Color.White.WithAlpha(0.35f),
    };

    /// <summary>
    /// Stands a thing that turns see-through when the player's character is behind it. It fades while the line of sight to the
    /// character's middle passes under <paramref name="height"/>, a low thing hiding a rider well beyond it, and over the
    /// ground <paramref name="across"/>, its footprint unless set.
    /// </summary>
    public static void AddSeeThrough(this SceneObject parent, Model model, Spot at, float height, Vector2? across = null) =>
        Stand(parent.AddChild(model.Name, at), model, height, across);

    /// <summary>Answers the model, stood in the body.</summary>
    public static SceneObject Stand(SceneObject body, Model model, float height, Vector2? across = null)
    {
        var placed = model.Place(body, Vector3.Zero);
        body.Layer = DeliveryLayers.Occluder;
        body.With(
            new BoxCollider { Size = (across ?? model.Footprint).OnGround(height), Center = new(0, height / 2, 0) },
            new CObjectTransparencyController
            {
                CanTransparent = true,
                TransparencyEntities = [new(Material.Default, Faded, placed.Require<MeshRenderer>())],
            });
        return placed;
    }
}
