using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>
/// The height of whatever shades each spot of a patch of ground somewhat larger than what the camera sees. Scenery is drawn into
/// a kept copy, again only when it changes or the camera leaves the patch; each frame starts from that copy and adds what moves.
/// Texels line up with the streets, so straight edges stay straight, and the patch moves by whole texels, so they do not crawl.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>The heights between which surfaces are sure to receive shadows.</summary>
    private const float Floor = -1, Ceiling = 8;

    private const float FarthestShadow = 110, HighestCaster = 100, LowestCaster = -20;

    private readonly Quality quality;
    private readonly RenderTarget scenery, whole;
    private readonly CasterBatch batch = new();
    private readonly Action<Material?> usePlaced;
    private readonly Action<float, MeshRenderer> addApart;
    private SurfaceShaders? shaders;
    private Vector3 drawnSlant;
    private Vector2 centre, size;
    private int sceneryVersion;

    public ShadowMap(Quality quality)
    {
        this.quality = quality;
        (scenery, whole) = (RenderTarget.ForShadows(quality.ShadowMap), RenderTarget.ForShadows(quality.ShadowMap));
        usePlaced = _ => shaders!.UseDepthOnly(isPlaced: true);
        addApart = (_, mover) => batch.Add(mover, drawnSlant);
    }

    public View View { get; private set; }
    public uint Texture => whole.Texture;

    /// <summary>How far off a surface its shadow is looked up, so that it does not shade itself.</summary>
    public float SurfaceOffset => MathF.Max(Texel.X, Texel.Y) * (0.2f + 0.5f * quality.ShadowGrid);

    /// <summary>The way that sunlight goes while it drops a metre.</summary>
    private static Vector3 Slant => (Sun.Direction / MathF.Max(-Sun.Direction.Y, 0.1f)) with { Y = -1 };

    private Vector2 Texel => size / new Vector2(quality.ShadowMap.Width, quality.ShadowMap.Height);

    /// <summary>From a caster to the farthest place that its shadow can fall.</summary>
    public static Vector3 Throw(in Bounds caster) => Slant * MathF.Max(caster.Max.Y - Floor, 0);

    /// <param name="movers">Those that cast a shadow this frame only, their material left out.</param>
    public void Draw(Camera camera, StillCasters still, Repeats movers, SurfaceShaders shaders)
    {
        this.shaders = shaders;
        var hasMoved = Follow(camera);
        shaders.Begin(View);
        shaders.UseDepthOnly();
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1, 2);
        if (hasMoved || sceneryVersion != still.Version)
        {
            sceneryVersion = still.Version;
            scenery.Surface.Bind();
            Gl.Clear(Gl.DepthBit);
            KeepOffTheRim();
            still.AddTo(batch, View, drawnSlant);
            batch.Draw();
            Rlgl.DisableScissorTest();
        }
        scenery.CopyTo(whole, Gl.DepthBit);
        whole.Surface.Bind();
        KeepOffTheRim();
        Gl.Enable(Gl.CullFace);
        Gl.FrontFace(View.WindingOf(Vector3.Zero, -drawnSlant));
        movers.Draw(usePlaced, addApart);
        Gl.Disable(Gl.CullFace);
        shaders.UseDepthOnly();
        batch.Draw();
        Rlgl.DisableScissorTest();
        Gl.Disable(Gl.PolygonOffsetFill);
    }

    public void Dispose()
    {
        scenery.Dispose();
        whole.Dispose();
        batch.Dispose();
    }

    // Whatever lies beyond the patch reads the rim, and so is lit.
    private void KeepOffTheRim()
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(1, 1, quality.ShadowMap.Width - 2, quality.ShadowMap.Height - 2);
    }

    private bool Follow(Camera camera)
    {
        // A point goes to where its shadow meets the ground, and its depth is how far it is below the ground.
        var slant = Slant;
        var flatten = new Matrix4x4(1, 0, 0, 0, slant.X, slant.Z, -1, 0, 0, 1, 0, 0, 0, 0, 0, 1);
        var seen = Seen(camera, flatten);
        var needed = Vector2.Max(seen.Size.XY, new(4));
        var fits = Vector2.GreaterThanAll(size, needed * 1.05f) && Vector2.LessThanAll(size, needed * 1.7f);
        var isInside = Vector2.LessThanAll(Vector2.Abs(seen.Center.XY - centre) + needed / 2, size / 2);
        if (fits && isInside && slant == drawnSlant)
            return false;

        (drawnSlant, size) = (slant, fits ? size : needed * 1.3f);
        centre = Vector2.Round(seen.Center.XY / Texel) * Texel;
        View = new(
            flatten * Matrix4x4.CreateTranslation(-centre.X, -centre.Y, 0),
            Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, -HighestCaster, -LowestCaster));
        return true;
    }

    /// <summary>The flattened box around the camera's view between floor and ceiling.</summary>
    private static Bounds Seen(Camera camera, in Matrix4x4 flatten)
    {
        Span<Vector3> points = stackalloc Vector3[8];
        var eye = camera.Object.Position;
        for (var i = 0; i < points.Length; i++)
        {
            var ray = camera.ViewportToWorld(new(i & 1, i >> 1 & 1, 1)) - eye;
            var drop = MathF.Max(eye.Y - (i < 4 ? Floor : Ceiling), 0);
            var depth = MathF.Min(drop / MathF.Max(-ray.Y, 1e-4f), FarthestShadow);
            points[i] = Vector3.Transform(eye + ray * depth, flatten);
        }
        return Bounds.Around(points);
    }
}
