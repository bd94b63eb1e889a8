namespace Tiffin.Content.Level;

/// <summary>Sets still things on the ground under one parent, and remembers which ground is taken.</summary>
/// <param name="clearance">How far the middle of an agent stays from anything solid.</param>
public sealed class Scenery(SceneObject parent, float clearance = Scenery.Clearance)
{
    /// <summary>How far the middle of a courier stays from anything solid.</summary>
    public const float Clearance = 0.9f;

    private readonly List<Rect> taken = [];

    public SceneObject Parent => parent;

    /// <summary>The ground between two west-east and two south-north lines.</summary>
    public static Rect Between(float west, float east, float south, float north) => new(west, south, east - west, north - south);

    /// <summary>Something that nobody can reach, or that is too slight to stop them.</summary>
    public SceneObject Put(Model model, Spot at, float scale = 1) => model.Place(parent, at.Position, at.Heading, scale);

    /// <summary>Something to drive round.</summary>
    public void Obstacle(Model model, Spot at)
    {
        Put(model, at);
        Block(at, model.Footprint);
    }

    public void Block(Spot at, Vector2 size) =>
        parent.AddChild("blocker", at).Add(new Blocker { Size = size, Clearance = clearance });

    /// <summary>Blocks the ground inside a convex outline, its corners (x, z) where they lie.</summary>
    public void Block(params Vector2[] outline) =>
        parent.AddChild("blocker").Add(new Blocker { Outline = outline, Clearance = clearance });

    public void Draw(string name, Spot at, Mesh mesh, bool castsShadow = false) =>
        parent.AddChild(name, at).Add(new MeshRenderer { Mesh = mesh, IsStatic = true, CastsShadow = castsShadow });

    /// <summary>A hedge or a fence through the corners, in lengths short enough to be culled.</summary>
    public void Run(Func<float, Model> make, params ReadOnlySpan<(float X, float Z)> corners)
    {
        for (var i = 1; i < corners.Length; i++)
        {
            Vector2 from = new(corners[i - 1].X, corners[i - 1].Z), to = new(corners[i].X, corners[i].Z);
            var pieces = (int)MathF.Ceiling(Vector2.Distance(from, to) / 8);
            var model = make(Vector2.Distance(from, to) / pieces);
            var heading = Quaternion.Facing((to - from).OnGround()).Euler.Y + 90;
            for (var piece = 0; piece < pieces; piece++)
            {
                var middle = Vector2.Lerp(from, to, (piece + 0.5f) / pieces);
                Put(model, new(middle.X, middle.Y, heading));
            }
        }
    }

    /// <summary>Opens a rectangle of ground to agents.</summary>
    public void Open(Rect ground, string area = Walkable.DefaultArea, int priority = 0) =>
        parent.AddChild(area, ground.Center.OnGround())
            .Add(new Walkable { Size = ground.Size, Area = area, Priority = priority });

    /// <summary>Keeps wild plants off a rectangle.</summary>
    public void Take(Rect ground) => taken.Add(ground);

    /// <summary>The same for a rectangle in a spot's own axes, which face along the world's.</summary>
    public void Take(Spot at, Rect ground)
    {
        var corners = Bounds.Between(
            at.Shifted(ground.Min.X, ground.Min.Y).Position, at.Shifted(ground.Max.X, ground.Max.Y).Position);
        Take(new(corners.Min.XZ, corners.Size.XZ));
    }

    public bool IsFree(Vector2 point, float margin) =>
        !taken.Exists(ground =>
            new Rect(ground.Min - new Vector2(margin), ground.Size + new Vector2(2 * margin)).Contains(point));
}
