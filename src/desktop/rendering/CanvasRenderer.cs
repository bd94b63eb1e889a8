using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>Draws the canvases' triangles: one upload for each pass, and one call for each run of a texture.</summary>
internal sealed unsafe class CanvasRenderer(GpuTextures textures) : IDisposable
{
    private const string VertexCode = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 coordinates;
        layout(location = 2) in vec4 color;
        layout(location = 3) in float level;
        uniform mat4 toClip;
        out vec2 uv;
        flat out vec4 tint;
        flat out float edge;

        void main()
        {
            uv = coordinates;
            tint = color;
            edge = level;
            gl_Position = toClip * vec4(position, 1.0);
        }
        """;

    // A letter's edge is blended over one pixel of the window, whatever the letter's size.
    private const string FragmentCode = """
        uniform sampler2D image;
        in vec2 uv;
        flat in vec4 tint;
        flat in float edge;
        out vec4 result;

        void main()
        {
        #if defined(TEXT)
            float depth = texture(image, uv).a - edge;
            float pixel = 0.5 * (length(dFdx(uv)) + length(dFdy(uv))) * float(SLOPE);
            result = vec4(tint.rgb, tint.a * clamp(depth / pixel + 0.5, 0.0, 1.0));
        #elif defined(SPRITE)
            result = texture(image, uv) * tint;
        #else
            result = tint;
        #endif
        }
        """;

    private readonly DrawList list = new();
    private readonly VertexStream<CanvasVertex> stream =
        new(VertexField.Floats(3), VertexField.Floats(2), VertexField.Rgba, VertexField.Floats(1));

    private ShaderProgram? plain, sprite, text;

    /// <summary>Needs the world's depth in the bound surface. The last pass leaves the depth test off.</summary>
    public void DrawWorld(Camera camera, in View view, CanvasPass pass)
    {
        if (pass == CanvasPass.OnTop)
            Rlgl.DisableDepthTest();

        // Pulled a little toward the eye, so that a canvas may lie right on the ground.
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(-1, -4);
        Rlgl.DisableDepthMask();
        list.CollectWorld(camera, pass);
        Draw(view.WorldToClip);
        Rlgl.EnableDepthMask();
        Gl.Disable(Gl.PolygonOffsetFill);
    }

    public void DrawScreen()
    {
        list.CollectScreen();
        // Depth is thrown away: a widget placed at a projected point has that point's distance for its z.
        Draw(Matrix4x4.CreateOrthographicOffCenter(0, Screen.Width, 0, Screen.Height, -1, 1) with { M33 = 0, M43 = 0 });
    }

    public void Dispose()
    {
        plain?.Dispose();
        sprite?.Dispose();
        text?.Dispose();
        stream.Dispose();
    }

    private void Draw(in Matrix4x4 toClip)
    {
        if (list.Corners.IsEmpty)
            return;
        Rlgl.EnableColorBlend();
        Rlgl.ActiveTextureSlot(0);
        stream.Fill(list.Corners);

        ShaderProgram? inUse = null;
        foreach (var batch in list.Batches)
        {
            if (ProgramFor(batch) is var program && program != inUse)
            {
                (inUse = program).Use();
                program.Set("toClip", toClip);
            }
            if (batch.Texture is not null)
                textures.Bind(batch.Texture, wantsMipmaps: !batch.IsText);
            Rlgl.DrawVertexArray(batch.Start, batch.Count);
        }
    }

    private ShaderProgram ProgramFor(DrawBatch batch) => batch switch
    {
        { IsText: true } => text ??= new(VertexCode, FragmentCode, $"#define TEXT\n#define SLOPE {DrawList.TextSlope}"),
        { Texture: not null } => sprite ??= new(VertexCode, FragmentCode, "#define SPRITE"),
        _ => plain ??= new(VertexCode, FragmentCode),
    };
}
