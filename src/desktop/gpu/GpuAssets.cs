using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>Meshes and textures on the graphics card: uploaded when first drawn, and let go after a long time unseen.</summary>
internal sealed unsafe class GpuAssets(Quality quality) : IDisposable
{
    private const int FramesKept = 3600;

    private readonly Dictionary<Asset, (IDisposable Uploaded, int LastFrame)> assets = [];
    private int frame;

    public GpuMesh Of(Mesh mesh)
    {
        var uploaded = Slot<GpuMesh>(mesh, out var isNew);
        if (isNew)
            uploaded.Fill(mesh.Vertices, mesh.Indices);
        return uploaded;
    }

    /// <summary>The OpenGL name of the texture as it is now. Its first row is at v = 0.</summary>
    public uint Of(Texture texture, bool wantsMipmaps = true)
    {
        var uploaded = Slot<GpuTexture>(texture, out var isNew);
        if (!isNew && uploaded.Version == texture.Version)
            return uploaded.Id;

        Rlgl.EnableTexture(uploaded.Id);
        fixed (Rgba* pixels = texture.Pixels)
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, texture.Width, texture.Height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapS, texture.Repeats ? Gl.Repeat : Gl.ClampToEdge);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapT, texture.Repeats ? Gl.Repeat : Gl.ClampToEdge);

        // One that has changed is being painted on, and would need new mipmaps in every frame.
        var hasMipmaps = isNew && wantsMipmaps;
        Gl.TexParameter(Gl.Texture2D, Gl.MinFilter, hasMipmaps ? quality.MipFilter : Gl.Linear);
        if (hasMipmaps)
            Gl.GenerateMipmap(Gl.Texture2D);
        uploaded.Version = texture.Version;
        return uploaded.Id;
    }

    public void EndFrame()
    {
        if (++frame % 256 == 0)
            ReleaseUnseenSince(frame - FramesKept);
    }

    public void Dispose() => ReleaseUnseenSince(int.MaxValue);

    private T Slot<T>(Asset asset, out bool isNew) where T : IDisposable, new()
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(assets, asset, out var exists);
        isNew = !exists;
        slot = (exists ? slot.Uploaded : new T(), frame);
        return (T)slot.Uploaded;
    }

    private void ReleaseUnseenSince(int oldestKept)
    {
        foreach (var (asset, (uploaded, lastFrame)) in assets)
        {
            if (lastFrame < oldestKept && assets.Remove(asset))
                uploaded.Dispose();
        }
    }

    private sealed class GpuTexture : IDisposable
    {
        public uint Id { get; } = Gl.NewTexture(Gl.ClampToEdge);
        public int Version { get; set; }

        public void Dispose() => Rlgl.UnloadTexture(Id);
    }
}
