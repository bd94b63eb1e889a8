using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>Stretches the world's picture over the bound surface, through the camera's blur and lens distortion.</summary>
internal sealed class ScreenPass : IDisposable
{
    private const string VertexCode = """
        out vec2 point;

        void main()
        {
            point = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
            gl_Position = vec4(point, 0.0, 1.0);
        }
        """;

    // The blur streaks outwards, as speed does, and so leaves the middle sharp. The lens never looks past the picture's edge.
    private const string FragmentCode = """
        uniform sampler2D image;
        uniform vec4 amounts; // blur, distortion, aspect
        in vec2 point;
        out vec4 result;

        void main()
        {
            vec2 corner = vec2(amounts.z, 1.0);
            float reach = dot(point * corner, point * corner) / dot(corner, corner);
            float bend = 0.3 * amounts.y;
            vec2 source = point * (1.0 + bend * reach) / (1.0 + max(bend, 0.0));
            float jitter = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403)));
            vec3 sum = vec3(0.0);
            for (int i = 0; i < TAPS; i++)
                sum += texture(image, source * (0.5 - 0.07 * amounts.x * (float(i) + jitter) / float(TAPS)) + 0.5).rgb;
            result = vec4(sum / float(TAPS), 1.0);
        }
        """;

    private readonly uint noVertices = Rlgl.LoadVertexArray();
    private ShaderProgram? sharp, blurred;

    /// <summary>The blur and the distortion that the camera asks for; zero when there is none.</summary>
    public static Vector2 AmountsOf(Camera camera) => camera.Object.Get<ScreenEffects>() is { IsEnabled: true } effects
        ? new(
            effects.IsBlurOn ? Maths.Clamp01(effects.BlurAmount) : 0,
            effects.IsDistortionOn ? Maths.Clamp01(effects.DistortionAmount) - Maths.Clamp01(-effects.DistortionAmount) : 0)
        : default;

    public void Draw(uint texture, Vector2 amounts)
    {
        var program = amounts.X > 0
            ? blurred ??= new(VertexCode, FragmentCode, "#define TAPS 8")
            : sharp ??= new(VertexCode, FragmentCode, "#define TAPS 1");
        program.Use();
        program.Set("amounts", new Vector4(amounts, Screen.Aspect, 0));
        Rlgl.EnableTexture(texture);
        Rlgl.EnableVertexArray(noVertices);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        sharp?.Dispose();
        blurred?.Dispose();
        Rlgl.UnloadVertexArray(noVertices);
    }
}
