/*
 * Makes framebuffers to draw into and names the rectangle of each as a Surface. A factory method
 * creates and binds the framebuffer through the constructor, then attaches storage to whatever is
 * bound, so no other framebuffer may be bound in between. Textures can be sampled afterwards;
 * renderbuffers cannot, and a multisampled target reaches a shader only by way of CopyTo.
 */
using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>A rectangle of a framebuffer, in pixels from the bottom left. Framebuffer 0 is the window.</summary>
internal readonly record struct Surface(uint Framebuffer, int X, int Y, PixelSize Size)
{
    public void Bind()
    {
        Rlgl.BindFramebuffer(Gl.Framebuffer, Framebuffer);
        Rlgl.Viewport(X, Y, Size.Width, Size.Height);
    }

    public unsafe Picture Read()
    {
        var pixels = new Rgba[Size.Width * Size.Height];
        // Binds for reading as well as drawing, and also leaves this surface and its viewport in
        // force for the caller. The rows arrive from the bottom up.
        Bind();
        fixed (Rgba* first = pixels)
            Gl.ReadPixels(X, Y, Size.Width, Size.Height, Gl.Rgba, Gl.UnsignedByte, first);
        return new(Size, pixels);
    }
}

/// <summary>A picture off screen to draw into.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly List<uint> renderbuffers = [];

    private RenderTarget(PixelSize size)
    {
        Surface = new(Rlgl.LoadFramebuffer(), 0, 0, size);
        Surface.Bind();
    }

    public Surface Surface { get; }

    /// <summary>0 for a multisampled target, which has to be copied to a plain one first.</summary>
    public uint Texture { get; private set; }

    public static RenderTarget Plain(PixelSize size)
    {
        var target = new RenderTarget(size);
        target.AttachTexture(Gl.ColorAttachment, Gl.Rgba8, Gl.Rgba);
        // Zero samples gives ordinary storage, which matches the plain colour texture.
        target.AttachBuffer(Gl.DepthAttachment, Gl.Depth24, 0);
        return target;
    }

    public static RenderTarget Multisampled(PixelSize size, int samples)
    {
        var target = new RenderTarget(size);
        target.AttachBuffer(Gl.ColorAttachment, Gl.Rgba8, samples);
        target.AttachBuffer(Gl.DepthAttachment, Gl.Depth24, samples);
        return target;
    }

    /// <summary>Depth alone, in a texture that answers comparisons.</summary>
    public static RenderTarget ForShadows(PixelSize size)
    {
        var target = new RenderTarget(size);
        target.AttachTexture(Gl.DepthAttachment, Gl.Depth16, Gl.Depth);
        // Acts on the texture that AttachTexture has left bound.
        Gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
        // With no colour attached, drawing and reading of colour are switched off, so that the
        // framebuffer counts as complete.
        Gl.DrawBuffer(0);
        Gl.ReadBuffer(0);
        return target;
    }

    /// <summary>
    /// Uses this target's size for both rectangles, so the other should be as large. It leaves the
    /// two framebuffers bound apart, one for reading and one for drawing; bind a surface before
    /// drawing again.
    /// </summary>
    public void CopyTo(RenderTarget other, int buffers)
    {
        var (width, height) = Surface.Size;
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, Surface.Framebuffer);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, other.Surface.Framebuffer);
        Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, buffers, Gl.Nearest);
    }

    public void Dispose()
    {
        var framebuffer = Surface.Framebuffer;
        Gl.DeleteFramebuffers(1, &framebuffer);
        // A multisampled target has 0 here, which OpenGL ignores.
        Rlgl.UnloadTexture(Texture);
        // A shadow target has no renderbuffers: the pointer is then null and the count 0, and
        // nothing is deleted.
        fixed (uint* first = renderbuffers.ToArray())
            Gl.DeleteRenderbuffers(renderbuffers.Count, first);
    }

    private void AttachTexture(int attachment, int storage, int format)
    {
        Texture = Gl.NewTexture(Gl.ClampToEdge);
        Gl.TexImage2D(Gl.Texture2D, 0, storage, Surface.Size.Width, Surface.Size.Height, 0, format, Gl.UnsignedByte, null);
        Gl.FramebufferTexture2D(Gl.Framebuffer, attachment, Gl.Texture2D, Texture, 0);
    }

    private void AttachBuffer(int attachment, int storage, int samples)
    {
        uint id;
        Gl.GenRenderbuffers(1, &id);
        Gl.BindRenderbuffer(Gl.Renderbuffer, id);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, storage, Surface.Size.Width, Surface.Size.Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, id);
        renderbuffers.Add(id);
    }
}
