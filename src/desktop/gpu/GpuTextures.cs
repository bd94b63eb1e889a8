using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>Textures on the graphics card: uploaded when first drawn, and let go after a long time unseen.</summary>
internal sealed unsafe class GpuTextures(Quality quality) : IDisposable
{
    private const int FramesKept = 3600;

    private readonly Dictionary<Texture, (uint Id, int Version, int LastFrame)> uploaded = [];
    private int frame;

    /// <summary>Binds the texture as it is now. Its first row is at v = 0.</summary>
    public void Bind(Texture texture, bool wantsMipmaps = true)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(uploaded, texture, out var isKnown);
        var isCurrent = isKnown && slot.Version == texture.Version;
        slot = (isKnown ? slot.Id : Gl.NewTexture(Gl.ClampToEdge), texture.Version, frame);
        Rlgl.EnableTexture(slot.Id);
        // One that has changed is being painted on, and would need new mipmaps in every frame.
        if (!isCurrent)
            Upload(texture, hasMipmaps: wantsMipmaps && !isKnown);
    }

    public void EndFrame()
    {
        if (++frame % 256 == 0)
            ReleaseUnseenSince(frame - FramesKept);
    }

    public void Dispose() => ReleaseUnseenSince(int.MaxValue);

    private void Upload(Texture texture, bool hasMipmaps)
    {
        fixed (Rgba* pixels = texture.Pixels)
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, texture.Width, texture.Height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapS, texture.Repeats ? Gl.Repeat : Gl.ClampToEdge);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapT, texture.Repeats ? Gl.Repeat : Gl.ClampToEdge);
        Gl.TexParameter(Gl.Texture2D, Gl.MinFilter, hasMipmaps ? quality.MipFilter : Gl.Linear);
        if (hasMipmaps)
            Gl.GenerateMipmap(Gl.Texture2D);
    }

    private void ReleaseUnseenSince(int oldestKept)
    {
        foreach (var (texture, (id, _, lastFrame)) in uploaded)
        {
            if (lastFrame < oldestKept && uploaded.Remove(texture))
                Rlgl.UnloadTexture(id);
        }
    }
}
