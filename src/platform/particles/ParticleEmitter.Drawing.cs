/*
 * Turns particles, which are kept in the simulation space, into triangles in the world, and gives
 * the box that holds them. Generate takes each living particle's centre into the world, lays the
 * trail of the wake in the same slot, then adds either the mesh or a square whose edges Sides
 * picks by Facing. A camera and a canvas both end in the overload that takes a viewpoint. Nothing
 * here changes a particle.
 */
namespace Tiffin.Platform.Particles;

// How particles look.
public sealed partial class ParticleEmitter
{
    public ParticleFacing Facing;

    /// <summary>A particle's length over its width, which is its size.</summary>
    public float Stretch = 1;

    /// <summary>Drawn, scaled by each particle's size, in place of a square. Give it a lit material to go with it.</summary>
    public Mesh? Mesh;

    /// <summary>Factors on each particle's size and colour, over its age from 0 to 1.</summary>
    public Curve? SizeOverLife;

    public Gradient? ColorOverLife;

    /// <summary>Above 0, each particle draws a tapering trail that lasts so long.</summary>
    public float TrailSeconds;

    public override Bounds Bounds
    {
        get
        {
            // Starting from a particle keeps the emitter's own place out of the box, as its
            // particles may be far behind it. With none, the box is a point at the emitter.
            var (box, size) = (new Bounds(particles.Count > 0 ? particles[0].Position : Origin, default), 0f);
            for (var i = 0; i < particles.Count; i++)
            {
                box = box.Including(
                    i < wakes.Count ? wakes[i].Around(particles[i].Position) : new(particles[i].Position, default));
                size = MathF.Max(size, SizeOf(particles[i]));
            }
            // The reach has to hold however a particle is turned. At size 2 and Stretch 3, a
            // square's half diagonal is about 3.16 and the reach is 6.
            var reach = size * (Mesh is { Bounds: var shape }
                ? shape.Center.Length() + shape.Extents.Length()
                : MathF.Max(1, Stretch));
            box = box.Padded(new(reach, Facing == ParticleFacing.Ground && !Tumbles ? 0 : reach, reach));
            return Frame is { } frame ? box.Transformed(frame.Matrix) : box;
        }
    }

    /// <summary>Whether a canvas draws it, so that the world must not.</summary>
    internal bool IsOnCanvas { get; set; }

    /// <summary>
    /// Spawn reads this to choose between a random axis and the heading, so particles already born
    /// keep the axis they got when Facing or Mesh changes.
    /// </summary>
    private bool Tumbles => Facing == ParticleFacing.Tumbling || Mesh is not null;

    public override void Generate(Geometry geometry, Camera camera) => Generate(geometry, Viewpoint.Of(camera));

    internal void Generate(Geometry geometry, in Viewpoint view)
    {
        var toWorld = Frame?.Matrix ?? Matrix4x4.Identity;
        // The length of the frame's x axis stands for its whole scale, so sizes follow an evenly
        // scaled frame.
        var scale = toWorld.X.AsVector3().Length();
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            // A newborn can die in the part of a frame it is moved through at birth. It then stays
            // in the list until the next RemoveDead.
            if (particle.RemainingLife <= 0)
                continue;
            var (center, size) = (Vector3.Transform(particle.Position, toWorld), SizeOf(particle) * scale);
            var color = particle.Color * (ColorOverLife?.Evaluate(particle.Age) ?? Color.White);
            if (i < wakes.Count)
                wakes[i].Lay(new(geometry, view.Eye), particle.Position, toWorld, (size, 0), color, null, plain: true);
            if (Mesh is not null)
                AddMesh(geometry, Mesh, center, Quaternion.Around(particle.Axis, particle.Angle), size, color);
            else
                AddSquare(geometry, center, Sides(particle, center, toWorld, view), size, color);
        }
    }

    private static void AddMesh(Geometry geometry, Mesh mesh, Vector3 center, Quaternion turn, float size, Color color)
    {
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            geometry.AddTriangle(Corner(i), Corner(i + 1), Corner(i + 2));

        Vertex Corner(int index)
        {
            var vertex = mesh.Vertices[mesh.Indices[index]];
            return new(center + turn * vertex.Position * size, turn * vertex.Normal, color * vertex.Color, vertex.Uv);
        }
    }

    private void AddSquare(Geometry geometry, Vector3 center, (Vector3 Right, Vector3 Up) sides, float size, Rgba color)
    {
        // Half edges: size 2 with Stretch 3 gives 1 and 3, a square drawn 2 wide and 6 long.
        Vector3 right = sides.Right * (size / 2), up = sides.Up * (size * Stretch / 2);
        // In this order the normal points up for a square on the ground, and to the eye for one
        // along its flight.
        var normal = Vector3.Cross(sides.Up, sides.Right);
        geometry.AddQuad(
            new(center - right - up, normal, color, new(0, 0)),
            new(center - right + up, normal, color, new(0, 1)),
            new(center + right + up, normal, color, new(1, 1)),
            new(center + right - up, normal, color, new(1, 0)));
    }

    private (Vector3 Right, Vector3 Up) Sides(in Particle particle, Vector3 center, in Matrix4x4 toWorld, in Viewpoint view)
    {
        var (right, up) = (view.Right, view.Up);
        switch (Facing)
        {
            case ParticleFacing.Tumbling:
                var turn = Quaternion.Around(particle.Axis, particle.Angle);
                // The angle is already spent on the axis, so this must not go on to the turn in
                // the plane below.
                return (turn * right, turn * up);
            case ParticleFacing.Ground:
                up = Vector3.TransformNormal(particle.Axis, toWorld).Flat.Normalized;
                // An axis that is vertical in the world leaves nothing once flattened.
                up = up == Vector3.Zero ? Vector3.Forward : up;
                right = Vector3.Cross(Vector3.Up, up);
                break;
            case ParticleFacing.Velocity:
                var toEye = (view.Eye - center).Normalized;
                var side = Vector3.Cross(toEye, Vector3.TransformNormal(particle.Velocity, toWorld)).Normalized;
                // There is no side when the particle is still or flies straight at or away from
                // the eye; the view's own axes then serve.
                if (side != Vector3.Zero)
                    (right, up) = (side, Vector3.Cross(side, toEye));
                break;
        }
        // Turns the edges within their plane: at 90 degrees, up becomes the old right and right
        // becomes the old up reversed.
        var (sin, cos) = MathF.SinCos(particle.Angle * Maths.DegToRad);
        return (right * cos - up * sin, up * cos + right * sin);
    }

    /// <summary>
    /// Leaves out the frame's scale, which Generate multiplies in and Bounds gets by transforming
    /// its box.
    /// </summary>
    private float SizeOf(in Particle particle) => particle.Size * (SizeOverLife?.Evaluate(particle.Age) ?? 1);
}
