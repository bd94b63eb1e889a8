namespace Tiffin.Desktop;

/// <summary>What a camera or the sun sees, as OpenGL wants it (depth in -1..1), for row vectors.</summary>
internal readonly struct View(Matrix4x4 worldToEye, Matrix4x4 projection)
{
    private static readonly Matrix4x4 DepthFromMinusOne = Matrix4x4.Identity with { M33 = 2, M43 = -1 };

    // Its rows are the clip coordinates as planes in the world.
    private readonly Matrix4x4 planes = Matrix4x4.Transpose(worldToEye * projection * DepthFromMinusOne);

    public Matrix4x4 WorldToClip => Matrix4x4.Transpose(planes);

    public static View Of(Camera camera)
    {
        var near = MathF.Max(camera.NearClip, 0.01f);
        var far = MathF.Max(camera.FarClip, near + 1);
        return new(
            camera.View,
            Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(camera.FieldOfView * Maths.DegToRad, Screen.Aspect, near, far));
    }

    /// <summary>Whether the box may be in sight anywhere on its way along <paramref name="sweep"/>.</summary>
    public bool Sees(in Bounds box, Vector3 sweep = default) =>
        Reaches(planes.W + planes.X, box, sweep) && Reaches(planes.W - planes.X, box, sweep) &&
        Reaches(planes.W + planes.Y, box, sweep) && Reaches(planes.W - planes.Y, box, sweep) &&
        Reaches(planes.W + planes.Z, box, sweep) && Reaches(planes.W - planes.Z, box, sweep);

    /// <summary>Whether the box lies wholly in sight.</summary>
    public bool Holds(in Bounds box) =>
        Holds(planes.W + planes.X, box) && Holds(planes.W - planes.X, box) && Holds(planes.W + planes.Y, box) &&
        Holds(planes.W - planes.Y, box) && Holds(planes.W + planes.Z, box) && Holds(planes.W - planes.Z, box);

    /// <summary>
    /// The way round, as OpenGL names it, that a face near <paramref name="point"/>
    /// which looks along <paramref name="facing"/> runs on the picture.
    /// </summary>
    public int WindingOf(Vector3 point, Vector3 facing)
    {
        var across = Vector3.Normalize(Vector3.Cross(facing, MathF.Abs(facing.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)) * 0.01f;
        var (a, b, c) = (
            OnPicture(point), OnPicture(point + across), OnPicture(point + Vector3.Cross(Vector3.Normalize(facing), across)));
        var (ab, ac) = (b - a, c - a);
        return ab.X * ac.Y - ab.Y * ac.X > 0 ? Gl.Anticlockwise : Gl.Clockwise;
    }

    private Vector2 OnPicture(Vector3 point)
    {
        var clip = Vector4.Transform(point, WorldToClip);
        return new Vector2(clip.X, clip.Y) / clip.W;
    }

    private static bool Holds(Vector4 plane, in Bounds box) =>
        Vector3.Dot(plane.AsVector3(), box.Center) + plane.W - Vector3.Dot(Vector3.Abs(plane.AsVector3()), box.Extents) >= 0;

    private static bool Reaches(Vector4 plane, in Bounds box, Vector3 sweep)
    {
        var normal = plane.AsVector3();
        var reach = Vector3.Dot(Vector3.Abs(normal), box.Extents) + MathF.Max(0, Vector3.Dot(normal, sweep));
        return Vector3.Dot(normal, box.Center) + plane.W + reach >= 0;
    }
}
