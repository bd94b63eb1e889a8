using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>
/// The sun's view of a square somewhat larger than what the camera sees. Scenery is drawn into a kept copy, again only when it
/// changes or the camera leaves the square; each frame starts from that copy and adds what moves. The square moves by whole
/// texels, so edges do not crawl.
/// </summary>
internal sealed unsafe class ShadowMap(Quality quality) : IDisposable
{
    /// <summary>The heights between which surfaces are sure to receive shadows.</summary>
    private const float Floor = -1, Ceiling = 8;

    private const float FarthestShadow = 110;

    private readonly RenderTarget scenery = RenderTarget.ForShadows(quality.ShadowMapSide);
    private readonly RenderTarget whole = RenderTarget.ForShadows(quality.ShadowMapSide);
    private Vector3 direction, centre;
    private float side;
    private int sceneryVersion;

    public View View { get; private set; }
    public uint Texture => whole.Texture;

    /// <summary>How far off a surface its shadow is looked up, so that it does not shade itself.</summary>
    public float SurfaceOffset => Texel * (0.4f + 0.45f * quality.ShadowGrid);

    private float Texel => side / quality.ShadowMapSide;

    /// <summary>From a caster to the farthest place that its shadow can fall.</summary>
    public static Vector3 Throw(in Bounds caster)
    {
        var sun = Sun.Direction;
        return sun * (MathF.Max(caster.Max.Y - Floor, 0) / MathF.Max(-sun.Y, 0.1f));
    }

    public void Draw(Camera camera, StaticScenery statics, InstanceQueue movers, SurfaceShaders shaders)
    {
        var hasMoved = Follow(camera);
        shaders.Begin(View);
        shaders.UseDepthOnly();
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1, 2);
        if (hasMoved || sceneryVersion != statics.Version)
        {
            sceneryVersion = statics.Version;
            scenery.Surface.Bind();
            Gl.Clear(Gl.DepthBit);
            KeepOffTheRim();
            statics.DrawCasters(View, direction);
            Rlgl.DisableScissorTest();
        }
        scenery.CopyTo(whole, Gl.DepthBit);
        whole.Surface.Bind();
        KeepOffTheRim();
        movers.Draw(shaders: null);
        Rlgl.DisableScissorTest();
        Gl.Disable(Gl.PolygonOffsetFill);
    }

    public void Dispose()
    {
        scenery.Dispose();
        whole.Dispose();
    }

    // Whatever lies beyond the square reads the rim, and so is lit.
    private void KeepOffTheRim()
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(1, 1, quality.ShadowMapSide - 2, quality.ShadowMapSide - 2);
    }

    private bool Follow(Camera camera)
    {
        var sun = Sun.Direction;
        var worldToSun = Matrix4x4.CreateFromQuaternion(Quaternion.Facing(sun).Inverted);
        var seen = Seen(camera, worldToSun);
        var needed = MathF.Max(MathF.Max(seen.Size.X, seen.Size.Y), 4);
        var fits = side > needed * 1.05f && side < needed * 1.6f;
        var slack = new Vector3(side / 2) - seen.Extents - Vector3.Abs(seen.Center - centre);
        if (fits && sun == direction && slack.X > 0 && slack.Y > 0 && MathF.Abs(seen.Center.Z - centre.Z) < side / 2)
            return false;

        (direction, side) = (sun, fits ? side : needed * 1.25f);
        centre = Vector3.Round(seen.Center / Texel) * Texel;
        var depth = side * 1.5f + 30;
        View = new(
            worldToSun * Matrix4x4.CreateTranslation(-centre),
            Matrix4x4.CreateOrthographicLeftHanded(side, side, -depth, depth));
        return true;
    }

    /// <summary>The box, as the sun sees it, around the camera's view between floor and ceiling.</summary>
    private static Bounds Seen(Camera camera, in Matrix4x4 worldToSun)
    {
        Span<Vector3> points = stackalloc Vector3[8];
        var eye = camera.Object.Position;
        for (var i = 0; i < points.Length; i++)
        {
            var ray = camera.ViewportToWorld(new(i & 1, i >> 1 & 1, 1)) - eye;
            var drop = MathF.Max(eye.Y - (i < 4 ? Floor : Ceiling), 0);
            var depth = MathF.Min(drop / MathF.Max(-ray.Y, 1e-4f), FarthestShadow);
            points[i] = Vector3.Transform(eye + ray * depth, worldToSun);
        }
        return Bounds.Around(points);
    }
}
