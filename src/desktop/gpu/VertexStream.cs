using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>One field of a vertex: so many floats, or so many bytes that stand for 0..1.</summary>
internal readonly record struct VertexField(int Count, int Type)
{
    public static VertexField Rgba => new(4, Gl.UnsignedByte);

    public int Size => Type == Gl.Float ? Count * sizeof(float) : Count;

    public static VertexField Floats(int count) => new(count, Gl.Float);
}

/// <summary>Buffers on the graphics card that are filled anew for every draw.</summary>
internal sealed unsafe class VertexStream<T> : IDisposable where T : unmanaged
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer, indexBuffer;

    /// <summary>The fields of <typeparamref name="T"/> in their order, which is also that of the shader's locations.</summary>
    public VertexStream(params ReadOnlySpan<VertexField> fields)
    {
        Rlgl.EnableVertexArray(array);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, 0, true);
        for (int location = 0, offset = 0; location < fields.Length; offset += fields[location++].Size)
        {
            var (count, type) = fields[location];
            Rlgl.SetVertexAttribute((uint)location, count, type, type == Gl.UnsignedByte, sizeof(T), offset);
            Rlgl.EnableVertexAttribute((uint)location);
        }
        indexBuffer = Rlgl.LoadVertexBufferElement(null, 0, true);
    }

    /// <summary>Sends the vertices that the next draws use, and leaves them bound.</summary>
    public void Fill(ReadOnlySpan<T> vertices)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.EnableVertexBuffer(vertexBuffer);
        Gl.Fill(Gl.ArrayBuffer, vertices);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
