namespace Tiffin.Content.Level;

/// <summary>
/// The ground that a character covers as it is drawn: the outline of its model seen from straight above, turned with it. It is
/// the character's trigger, so that what it stands on is what it is drawn over, the scooter from nose to tail.
/// </summary>
public static class Footprints
{
    extension(SceneObject character)
    {
        /// <summary>
        /// Gives the character a trigger over the outline of every mesh under <paramref name="model"/> as it stands now, from the
        /// ground to the model's top, its corners rounded by <paramref name="rounding"/>. Measure it before the character is given
        /// what it carries.
        /// </summary>
        public BoxCollider WithFootprint(SceneObject model, float rounding)
        {
            var drawn = Measure(character, model);
            var (low, high) = (drawn.Min with { Y = 0 }, drawn.Max);
            return character.Add(new BoxCollider { IsTrigger = true, Size = high - low, Center = (low + high) / 2, Rounding = rounding });
        }
    }

    /// <summary>The farthest that a character's footprint reaches on the ground from its middle, whichever way it is turned.</summary>
    public static float Reach(SceneObject character)
    {
        var box = character.Require<BoxCollider>();
        var core = new Vector2(box.Size.X, box.Size.Z) / 2 - new Vector2(box.Rounding);
        var middle = box.Center.XZ;
        var farthest = 0f;
        foreach (var corner in (ReadOnlySpan<Vector2>)[core, -core, new(core.X, -core.Y), new(-core.X, core.Y)])
            farthest = MathF.Max(farthest, (middle + corner).Length());
        return farthest + box.Rounding;
    }

    /// <summary>Every mesh under a model, in the character's own space.</summary>
    public static Bounds Measure(SceneObject character, SceneObject model)
    {
        Matrix4x4.Invert(character.Matrix, out var toCharacter);
        Bounds? all = null;
        foreach (var renderer in model.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            var part = renderer.Mesh.Bounds.Transformed(renderer.Object.Matrix * toCharacter);
            all = all is { } so ? so.Including(part) : part;
        }
        return all ?? default;
    }
}
