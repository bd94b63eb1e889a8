/*
 * Compiles two shader sources under a shared heading and sets their uniforms by name. Call Use
 * before Set, since a value goes to the program in use, not to the one whose location was looked
 * up.
 */
using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>A linked pair of shaders. Values are set while it is in use; a name that it does not have is passed over.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> locations = [];
    private readonly Shader shader;

    public ShaderProgram(string vertex, string fragment, string defines = "")
    {
        // The version has to come first, and the defines go into both stages so that their
        // conditional parts agree.
        var head = $"#version 330\n{defines}\n";
        shader = Raylib.LoadShaderFromMemory(head + vertex, head + fragment);
        // Raylib falls back to its default shader when compiling or linking fails, so a nonzero id
        // alone proves nothing.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The graphics driver refused a shader.");
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(string name, int value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Int, 1);

    public void Set(string name, Vector4 value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec4, 1);

    public void Set(string name, Color value) => Set(name, new Vector4(value.R, value.G, value.B, value.A));

    /// <summary>
    /// System.Numerics keeps the translation in the fourth row, Raylib in the fourth column.
    /// </summary>
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    public void Dispose() => Raylib.UnloadShader(shader);

    /// <summary>
    /// A missing name gives -1, which is remembered too, so the driver is asked once for each name.
    /// </summary>
    private int Locate(string name) =>
        locations.TryGetValue(name, out var location) ? location : locations[name] = Raylib.GetShaderLocation(shader, name);
}
