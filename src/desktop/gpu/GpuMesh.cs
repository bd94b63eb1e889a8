/*
 * Keeps one vertex array with buffers for vertices, indices and poses behind it. The constructor
 * records their layout in the array, so later calls need only refill the buffers and draw. Fill
 * sets the geometry and SetPoses the number of instances, and Draw uses the latest of both.
 */
using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>Triangles on the graphics card, drawn once for each of a list of poses.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int PoseAttribute = 4;

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer, indexBuffer, poseBuffer;
    private int indexCount, poseCount;

    public GpuMesh()
    {
        Rlgl.EnableVertexArray(array);
        // Loading a buffer also binds it, and Describe ties an attribute to the buffer bound at
        // that moment, so the vertex attributes must be described before the pose buffer is
        // loaded.
        vertexBuffer = Rlgl.LoadVertexBuffer(null, 0, false);
        Describe(0, 3, Gl.Float, sizeof(Vertex), 0);
        Describe(1, 3, Gl.Float, sizeof(Vertex), 12);
        Describe(2, 4, Gl.UnsignedByte, sizeof(Vertex), 24);
        Describe(3, 2, Gl.Float, sizeof(Vertex), 28);
        poseBuffer = Rlgl.LoadVertexBuffer(null, 0, true);
        for (var row = 0; row < 4; row++)
        {
            // A row takes 16 bytes, of which three floats are read: row 3, the translation, starts
            // at byte 48 and goes to location 7. The fourth column is dropped, so a pose has to be
            // affine.
            Describe(PoseAttribute + row, 3, Gl.Float, sizeof(Matrix4x4), row * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor((uint)(PoseAttribute + row), 1);
        }
        // The array remembers its index buffer, which is why Fill binds the array and not this
        // buffer.
        indexBuffer = Rlgl.LoadVertexBufferElement(null, 0, false);
        // With one identity pose a mesh draws in place before any call to SetPoses; an empty list
        // would draw nothing.
        SetPoses([Matrix4x4.Identity]);
    }

    public void Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int usage = Gl.StaticDraw)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.EnableVertexBuffer(vertexBuffer);
        Gl.Fill(Gl.ArrayBuffer, vertices, usage);
        Gl.Fill(Gl.ElementBuffer, indices, usage);
        indexCount = indices.Length;
    }

    public void SetPoses(ReadOnlySpan<Matrix4x4> poses)
    {
        Rlgl.EnableVertexBuffer(poseBuffer);
        Gl.Fill(Gl.ArrayBuffer, poses, Gl.StreamDraw);
        poseCount = poses.Length;
    }

    public void Draw() => Draw(0, indexCount);

    public void Draw(int firstIndex, int count)
    {
        Rlgl.EnableVertexArray(array);
        Gl.DrawElementsInstanced(Gl.Triangles, count, Gl.UnsignedInt, firstIndex * sizeof(int), poseCount);
    }

    /// <summary>Draws vertices that were filled without indices, three to a triangle.</summary>
    public void DrawCorners(int count)
    {
        // This call is not instanced, so the shader sees the first pose alone.
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArray(0, count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexBuffer(poseBuffer);
    }

    /// <summary>Tells the bound vertex array where an attribute lies in the bound buffer.</summary>
    public static void Describe(int attribute, int count, int type, int stride, int offset)
    {
        Rlgl.SetVertexAttribute((uint)attribute, count, type, type == Gl.UnsignedByte, stride, offset);
        Rlgl.EnableVertexAttribute((uint)attribute);
    }
}
