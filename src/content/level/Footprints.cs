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
        /// Gives the character a trigger over the outline of every mesh under <paramref name="model"/> as it stands now, from
        /// the ground to the model's top, its corners rounded by <paramref name="rounding"/>. Measure it before the character is
        /// given what it carries.
        /// </summary>
        public BoxCollider WithFootprint(SceneObject model, float rounding)
        {
            var drawn = Measure(character, model);
            var (low, high) = (drawn.Min with { Y = 0 }, drawn.Max);
            return character.Add(new BoxCollider
            {
                IsTrigger = true,
                Size = high - low,
                Center = (low + high) / 2,
                Rounding = rounding,
            });
        }
    }

    /// <summary>
    /// The farthest that a character's footprint reaches on the ground from its middle, whichever way it is turned.
    /// </summary>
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

    /// <summary>
    /// How far past the far edge of a character's footprint, seen from the camera, a part of its model is drawn over the
    /// ground, whichever way the character faces: the least, over a turn all round, of how far the part's farthest point seen
    /// down the camera's slope lies beyond the footprint. A pad whose trigger reaches this far past its near edge therefore
    /// never acts unless some of that part is drawn over the mat.
    /// </summary>
    /// <param name="pitch">The camera's angle down from level, in degrees.</param>
    public static float SeenPast(SceneObject character, SceneObject part, float pitch)
    {
        const int Headings = 24;
        Matrix4x4.Invert(character.Matrix, out var toCharacter);
        List<Vector3> points = [];
        foreach (var renderer in part.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            var toPart = renderer.Object.Matrix * toCharacter;
            foreach (var vertex in renderer.Mesh.Vertices)
                points.Add(Vector3.Transform(vertex.Position, toPart));
        }
        var box = character.Require<BoxCollider>();
        var core = new Vector2(box.Size.X, box.Size.Z) / 2 - new Vector2(box.Rounding);
        // Metres further from the camera that a point is drawn over the ground for each metre that it stands above it.
        var slope = 1 / MathF.Tan(pitch * Maths.DegToRad);
        var least = float.PositiveInfinity;
        for (var i = 0; i < Headings; i++)
        {
            var turn = Quaternion.Around(Vector3.Up, 360f * i / Headings);
            var footprint = float.NegativeInfinity;
            foreach (var corner in (ReadOnlySpan<Vector2>)[core, -core, new(core.X, -core.Y), new(-core.X, core.Y)])
                footprint = MathF.Max(footprint, (turn * new Vector3(box.Center.X + corner.X, 0, box.Center.Z + corner.Y)).Z);
            var drawn = float.NegativeInfinity;
            foreach (var point in points)
                drawn = MathF.Max(drawn, (turn * point).Z + point.Y * slope);
            least = MathF.Min(least, drawn - footprint - box.Rounding);
        }
        return points.Count == 0 ? 0 : MathF.Max(least, 0);
    }

    /// <summary>Where a character's footprint lies now, on the ground.</summary>
    public static Footprint Of(SceneObject character)
    {
        var box = character.Require<BoxCollider>();
        var core = new Vector2(box.Size.X, box.Size.Z) / 2 - new Vector2(box.Rounding);
        var middle = character.ToWorldPoint(box.Center) with { Y = 0 };
        var (right, forward) = (character.Right with { Y = 0 }, character.Forward with { Y = 0 });
        return new(middle, forward.Normalized * core.Y, right.Normalized * core.X, box.Rounding);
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

/// <summary>A footprint where it lies: a flat rectangle on the ground, turned, and a rounding all round it.</summary>
/// <param name="Along">From the middle to the rectangle's front edge.</param>
/// <param name="Across">From the middle to its right edge.</param>
public readonly record struct Footprint(Vector3 Middle, Vector3 Along, Vector3 Across, float Rounding)
{
    /// <summary>How far it reaches from its middle at least, whichever way one looks.</summary>
    public float Least => MathF.Min(Along.Length(), Across.Length()) + Rounding;

    public Footprint Moved(Vector3 by) => this with { Middle = Middle + (by with { Y = 0 }) };

    /// <summary>
    /// Whether any of it lies within the given test: the rectangle's middle and its edges, every few centimetres.
    /// </summary>
    /// <param name="isWithin">Whether a point of the ground lies within so many metres of what is looked for.</param>
    public bool Any(Func<Vector3, float, bool> isWithin)
    {
        const float Step = 0.05f;
        if (isWithin(Middle, Rounding))
            return true;
        var steps = (int)MathF.Ceiling(2 * MathF.Max(Along.Length(), Across.Length()) / Step) + 1;
        for (var i = 0; i <= steps; i++)
        {
            var t = 2f * i / steps - 1;
            if (isWithin(Middle + Along + Across * t, Rounding) || isWithin(Middle - Along + Across * t, Rounding)
                || isWithin(Middle + Across + Along * t, Rounding) || isWithin(Middle - Across + Along * t, Rounding))
                return true;
        }
        return false;
    }
}
