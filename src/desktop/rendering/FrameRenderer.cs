/*
 * Leads a frame from the world to the interface. With a main camera, the world and its canvases go
 * either straight to the output or to off-screen targets that are then copied through the screen
 * pass; without one, the output is just cleared. The interface comes last, at the output's own
 * resolution and untouched by the effects. The off-screen targets are kept from frame to frame.
 */
using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>
/// Draws one whole picture of the running scene: the world, its full-screen effects, and the interface over them.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly Quality quality;
    private readonly GpuTextures textures;
    private readonly WorldRenderer world;
    private readonly CanvasRenderer canvases;
    private readonly ScreenPass screenPass = new();
    private RenderTarget? plain, multisampled;

    public FrameRenderer(Quality quality)
    {
        this.quality = quality;
        // The world and the canvases share this one cache, so a texture used by both is uploaded
        // once.
        textures = new(quality);
        canvases = new(textures);
        world = new(quality, textures, canvases);
        // Faces that are turned away are never sent.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Clears the whole of the bound framebuffer.</summary>
    public static void Clear(Rgba color)
    {
        Rlgl.ClearColor(color.R, color.G, color.B, 255);
        Rlgl.ClearScreenBuffers();
    }

    public void Draw(Surface output)
    {
        if (Camera.Main is { } camera)
        {
            DrawWorld(camera, output);
        }
        else
        {
            output.Bind();
            Clear(Color.Black);
        }

        // Binds no surface itself, so the output has to be bound by now.
        canvases.DrawScreen();
        // Once per picture, as textures are let go by their age in frames.
        textures.EndFrame();
    }

    public void Dispose()
    {
        world.Dispose();
        canvases.Dispose();
        screenPass.Dispose();
        textures.Dispose();
        plain?.Dispose();
        multisampled?.Dispose();
    }

    private void DrawWorld(Camera camera, Surface output)
    {
        var amounts = ScreenPass.AmountsOf(camera);
        var size = output.Size.Scaled(Screen.ResolutionScale);
        // Full quality, with 4 samples, never goes direct. Light, with 1, does so if the scaled
        // size equals the output's and there are no effects.
        var isDirect = quality.Samples == 1 && size == output.Size && amounts == default;
        var view = View.Of(camera);
        world.Draw(camera, view, isDirect ? output : OffScreen(size));
        canvases.DrawWorld(camera, view, CanvasPass.Standing);
        canvases.DrawWorld(camera, view, CanvasPass.OnTop);

        if (isDirect || plain is null)
            return;
        // The screen pass needs a texture, so the samples are first merged into the plain target.
        // With one sample there is nothing to merge: the world was drawn into the plain target
        // itself.
        multisampled?.CopyTo(plain, Gl.ColorBit);
        output.Bind();
        screenPass.Draw(plain.Texture, amounts);
    }

    private Surface OffScreen(PixelSize size)
    {
        // Both targets are made together at one size, so checking the plain one is enough.
        if (plain is null || plain.Surface.Size != size)
        {
            plain?.Dispose();
            multisampled?.Dispose();
            plain = RenderTarget.Plain(size);
            multisampled = quality.Samples > 1 ? RenderTarget.Multisampled(size, quality.Samples) : null;
        }
        return (multisampled ?? plain).Surface;
    }
}
