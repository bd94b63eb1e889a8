/*
 * Reaches OpenGL functions through unmanaged pointers, each looked up by name once, when the class
 * is initialised. Static fields are initialised in the order they are written, so Library has to
 * stay above the pointers, which Find resolves from it. On Windows that lookup needs a current
 * OpenGL context, so beyond the constants nothing here may be used before the window is open. Fill
 * and DrawTriangles work on the buffers and vertices that the caller has bound.
 */
using System.Runtime.InteropServices;

namespace Tiffin.Desktop;

/// <summary>Three indices of vertices.</summary>
internal readonly record struct Triangle(int A, int B, int C);

/// <summary>The OpenGL 3.3 calls that Raylib does not hand on. First touched once the window is open.</summary>
internal static unsafe class Gl
{
    /// <summary>
    /// The values are fixed by OpenGL and go to the driver as they are. Being constants, they are
    /// compiled into the code that uses them, so reading one does not load the library.
    /// </summary>
    public const int Triangles = 4, UnsignedByte = 0x1401, UnsignedInt = 0x1405, Float = 0x1406;
    public const int ArrayBuffer = 0x8892, ElementBuffer = 0x8893, StreamDraw = 0x88E0;
    public const int PolygonOffsetFill = 0x8037, CullFace = 0xB44, Clockwise = 0x900, Anticlockwise = 0x901;
    public const int DepthBit = 0x100, ColorBit = 0x4000;
    public const int Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    public const int ColorAttachment = 0x8CE0, DepthAttachment = 0x8D00;
    public const int Rgba = 0x1908, Rgba8 = 0x8058, Depth = 0x1902, Depth16 = 0x81A5, Depth24 = 0x81A6;
    public const int Texture2D = 0xDE1, MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803;
    /// <summary>
    /// The first word is the filter within a mipmap level, the last the one between levels:
    /// LinearMipNearest samples a single level, LinearMipLinear blends two.
    /// </summary>
    public const int Nearest = 0x2600, Linear = 0x2601, LinearMipNearest = 0x2701, LinearMipLinear = 0x2703;
    public const int Repeat = 0x2901, ClampToEdge = 0x812F;
    public const int CompareMode = 0x884C, CompareToTexture = 0x884E;
    public const int One = 1, SourceAlpha = 0x302, OneMinusSourceAlpha = 0x303;
    public const int RendererName = 0x1F01;

    /// <summary>
    /// A missing libGLX only moves the search on to libGL, as TryLoad does not throw. Load does,
    /// and its failure then surfaces as a TypeInitializationException where the class is first
    /// used.
    /// </summary>
    private static readonly nint Library =
        OperatingSystem.IsWindows() ? NativeLibrary.Load("opengl32.dll")
        : OperatingSystem.IsMacOS() ? NativeLibrary.Load("/System/Library/Frameworks/OpenGL.framework/OpenGL")
        : NativeLibrary.TryLoad("libGLX.so.0", out var glx) ? glx
        : NativeLibrary.Load("libGL.so.1");

    /// <summary>
    /// A bare "unmanaged" takes the platform's default calling convention, which is the one OpenGL
    /// uses. Types must match the C signature exactly, since the cast from an address checks
    /// nothing.
    /// </summary>
    public static readonly delegate* unmanaged<int, byte*> GetString = (delegate* unmanaged<int, byte*>)Find("glGetString");
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");
    public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Find("glEnable");
    public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Find("glDisable");
    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");
    public static readonly delegate* unmanaged<int, void> FrontFace = (delegate* unmanaged<int, void>)Find("glFrontFace");
    public static readonly delegate* unmanaged<int, void> DrawBuffer = (delegate* unmanaged<int, void>)Find("glDrawBuffer");
    public static readonly delegate* unmanaged<int, void> ReadBuffer = (delegate* unmanaged<int, void>)Find("glReadBuffer");

    public static readonly delegate* unmanaged<int, int, void> BlendFunc =
        (delegate* unmanaged<int, int, void>)Find("glBlendFunc");

    /// <summary>
    /// Has an effect on filled triangles only while PolygonOffsetFill is enabled.
    /// </summary>
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset =
        (delegate* unmanaged<float, float, void>)Find("glPolygonOffset");

    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData =
        (delegate* unmanaged<int, nint, void*, int, void>)Find("glBufferData");

    /// <summary>
    /// With an element buffer bound, the last argument is an offset into it in bytes, not an
    /// address.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, void> DrawElements =
        (delegate* unmanaged<int, int, int, nint, void>)Find("glDrawElements");

    public static readonly delegate* unmanaged<int, int, int, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<int, int, int, nint, int, void>)Find("glDrawElementsInstanced");

    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");

    /// <summary>
    /// Null pixels reserve the storage without filling it.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");

    public static readonly delegate* unmanaged<int, int, int, void> TexParameter =
        (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");

    public static readonly delegate* unmanaged<int, void> GenerateMipmap =
        (delegate* unmanaged<int, void>)Find("glGenerateMipmap");

    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");

    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindRenderbuffer");

    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");

    public static readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<int, int, int, uint, void>)Find("glFramebufferRenderbuffer");

    public static readonly delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<int, int, int, uint, int, void>)Find("glFramebufferTexture2D");

    /// <summary>
    /// Both rectangles are given by two opposite corners, not by a corner and a size.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");

    public static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find("glReadPixels");

    /// <summary>
    /// The driver owns the characters, so they are copied and not freed. Without a string from the
    /// driver the name is empty.
    /// </summary>
    public static string DriverName => Marshal.PtrToStringUTF8((nint)GetString(RendererName)) ?? "";

    /// <summary>A new, bound texture with linear filtering.</summary>
    public static uint NewTexture(int wrap)
    {
        uint id;
        GenTextures(1, &id);
        Raylib_cs.Rlgl.EnableTexture(id);
        // OpenGL's default filter expects mipmaps, and a texture without them would count as
        // incomplete and not be sampled properly.
        TexParameter(Texture2D, MinFilter, Linear);
        TexParameter(Texture2D, MagFilter, Linear);
        TexParameter(Texture2D, WrapS, wrap);
        TexParameter(Texture2D, WrapT, wrap);
        // Still bound, so the caller can upload an image at once; it has none yet. The caller also
        // has to delete it.
        return id;
    }

    /// <summary>Replaces the contents of the bound buffer.</summary>
    public static void Fill<T>(int buffer, ReadOnlySpan<T> items) where T : unmanaged
    {
        // The old storage is replaced rather than written over, so draws still using it need not
        // be waited for. The size is in bytes: three Placements of 100 bytes each make 300. An
        // empty span pins as null with size 0, which leaves the buffer empty.
        fixed (T* first = items)
            BufferData(buffer, items.Length * sizeof(T), first, StreamDraw);
    }

    /// <summary>Draws triangles between the bound vertices.</summary>
    public static void DrawTriangles(ReadOnlySpan<Triangle> triangles)
    {
        if (triangles.IsEmpty)
            return;
        // The element buffer's binding belongs to the bound vertex array, so this overwrites the
        // indices of that array.
        Fill(ElementBuffer, triangles);
        // The count is of indices, not triangles: two triangles make 6. Triangle is three ints in
        // a row, which the card reads as unsigned.
        DrawElements(Triangles, 3 * triangles.Length, UnsignedInt, 0);
    }

    /// <summary>
    /// Gives the address of an OpenGL function, from the library's own exports first and otherwise
    /// from the platform's lookup function. Windows needs both: opengl32.dll exports only the
    /// oldest functions, such as glClear, while wglGetProcAddress answers for later ones, such as
    /// glBufferData, and not for the oldest.
    /// </summary>
    public static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(Library, name, out var address))
            return address;
        var lookUp = NativeLibrary.GetExport(Library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        // The name has to be a C string in unmanaged memory, which is kept until the call has
        // returned.
        using var text = new Raylib_cs.AnsiBuffer(name);
        return ((delegate* unmanaged<sbyte*, nint>)lookUp)(text.AsPointer());
    }
}
