/*
 * Turns the live renderers into one finished view of the world. Gather files each under the shadow
 * casters, a drawing queue, both or neither, and Draw then works through them in a fixed order.
 * Shadows come first because the surface shaders take the map, and blended things come after the
 * opaque ones whose depth they are tested against. Both queues share one batch, which must be
 * begun for the view before either draws.
 */
using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>Draws the live renderers as a camera sees them: shadows, then what is opaque, then what is blended.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly CanvasRenderer canvases;
    private readonly SurfaceShaders shaders;
    private readonly ShadowMap shadows;
    private readonly SurfaceBatch batch = new();
    private readonly StillCasters stillCasters = new();
    private readonly Dictionary<Mesh, CardMesh> cards = [], casterCards = [];
    private readonly Repeats movingCasters;
    private readonly OpaqueQueue opaque;
    private readonly TransparentQueue transparent;

    public WorldRenderer(Quality quality, GpuTextures textures, CanvasRenderer canvases)
    {
        this.canvases = canvases;
        (shaders, shadows) = (new(quality, textures), new(quality));
        (opaque, transparent, movingCasters) = (new(batch, cards), new(batch), new(casterCards, areCasters: true));
    }

    /// <summary>
    /// Extents are half sizes, so this asks for less than 0.3 in height and a top below 0.5. A slab
    /// 0.2 thick passes with its centre at 0.1, but not at 3.
    /// </summary>
    public static bool LiesOnGround(in Bounds bounds) => bounds.Extents.Y < 0.15f && bounds.Max.Y < 0.5f;

    /// <summary>Leaves the surface bound, with the world's depth in it and the depth test on.</summary>
    public void Draw(Camera camera, in View view, Surface surface)
    {
        var eye = camera.Object.Position;
        Gather(view, eye);

        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        shadows.Draw(camera, stillCasters, movingCasters, shaders);

        surface.Bind();
        FrameRenderer.Clear(camera.Background);
        batch.Begin(view, eye);
        shaders.Begin(view, shadows);
        var ahead = camera.Object.Forward;
        // The winding is measured for a face that looks back at the eye, at a point beyond the
        // near plane: a near clip of 0.3 puts it 1.6 times the forward vector ahead.
        opaque.Draw(shaders, view.WindingOf(eye + ahead * (2 * camera.NearClip + 1), -ahead));
        transparent.DrawGround(camera, shaders);
        canvases.DrawWorld(camera, view, CanvasPass.Lying);
        // Begun again because the canvases have drawn in between.
        shaders.Begin(view, shadows);
        transparent.DrawRest(camera, shaders);
    }

    public void Dispose()
    {
        shaders.Dispose();
        shadows.Dispose();
        batch.Dispose();
        foreach (var card in cards.Values)
            card.Dispose();
        foreach (var card in casterCards.Values)
            card.Dispose();
    }

    // Paint and paving have no shadow worth its cost.
    private static bool Casts(MeshRenderer renderer, in Bounds bounds) =>
        renderer.CastsShadow && !(bounds.Extents.Y < 0.03f && bounds.Max.Y < 0.3f);

    private void Gather(in View view, Vector3 eye)
    {
        stillCasters.BeginFrame();
        foreach (var renderer in Renderer.Live)
        {
            var material = renderer.SharedMaterial;
            var isOpaque = material.Blend == Blend.Opaque;
            // Alpha counts only for blended materials; an opaque one is drawn whatever its alpha.
            if (!isOpaque && material.Color.A <= 0)
                continue;

            var (mesh, bounds) = (renderer as MeshRenderer, renderer.Bounds);
            // Comes before the plain sight test because a body out of view can still throw a
            // shadow into it. Offer is reached by static casters whether in sight or not, and one
            // that it accepts stays out of the moving casters.
            if (mesh is not null && (isOpaque || TransparentQueue.IsGlass(mesh)) && Casts(mesh, bounds)
                && !(mesh.IsStatic && stillCasters.Offer(mesh)) && view.Sees(bounds, ShadowMap.Throw(bounds)))
                movingCasters.Add(mesh, null, 0);
            if (!view.Sees(bounds))
                continue;
            // An opaque renderer that is no mesh goes to the transparent queue, where group 0 puts
            // it ahead of all blending.
            if (mesh is not null && isOpaque)
                opaque.Add(mesh, bounds, eye, view.Holds(bounds));
            else
                transparent.Add(renderer, bounds, eye);
        }
        stillCasters.DropAbsent();
    }
}
