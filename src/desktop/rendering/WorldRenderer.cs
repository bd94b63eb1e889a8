using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>Draws the live renderers as a camera sees them: shadows, then what is opaque, then what is blended.</summary>
internal sealed unsafe class WorldRenderer(Quality quality, GpuAssets assets, CanvasRenderer canvases) : IDisposable
{
    private readonly SurfaceShaders shaders = new(quality, assets);
    private readonly ShadowMap shadows = new(quality);
    private readonly StaticScenery scenery = new();
    private readonly InstanceQueue casters = new(assets), opaque = new(assets);
    private readonly TransparentQueue transparent = new(assets);

    /// <summary>Paint and paving have no shadow worth its cost.</summary>
    public static bool Casts(MeshRenderer renderer, in Bounds bounds) =>
        renderer.CastsShadow && !(bounds.Extents.Y < 0.03f && bounds.Max.Y < 0.3f);

    /// <summary>Leaves the surface bound, with the world's depth in it and the depth test on.</summary>
    public void Draw(Camera camera, in View view, Surface surface)
    {
        var eye = camera.Object.Position;
        Gather(view, eye);

        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        Gl.FrontFace(Gl.Clockwise);
        shadows.Draw(camera, scenery, casters, shaders);

        surface.Bind();
        FrameRenderer.Clear(camera.Background);
        shaders.Begin(view, shadows);
        opaque.Draw(shaders);
        scenery.Draw(view, eye, shaders);
        transparent.DrawGround(camera, shaders);
        canvases.DrawWorld(camera, view, CanvasPass.Lying);
        shaders.Begin(view, shadows);
        transparent.DrawRest(camera, shaders);

        Gl.FrontFace(Gl.CounterClockwise);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        shaders.Dispose();
        shadows.Dispose();
        scenery.Dispose();
        transparent.Dispose();
    }

    private void Gather(in View view, Vector3 eye)
    {
        scenery.BeginFrame();
        foreach (var renderer in Renderer.Live)
        {
            var material = renderer.SharedMaterial;
            var isOpaque = material.Blend == Blend.Opaque;
            var mesh = renderer as MeshRenderer;
            if (isOpaque ? mesh is { IsStatic: true } && scenery.Offer(mesh) : material.Color.A <= 0)
                continue;

            var bounds = renderer.Bounds;
            var isSolid = isOpaque || TransparentQueue.IsGlass(renderer);
            if (mesh is not null && isSolid && Casts(mesh, bounds) && view.Sees(bounds, ShadowMap.Throw(bounds)))
                casters.Add(mesh, Material.Default);
            if (!view.Sees(bounds))
                continue;
            if (mesh is not null && isOpaque)
                opaque.Add(mesh, material);
            else
                transparent.Add(renderer, bounds, eye);
        }
        scenery.DropAbsent();
    }
}
