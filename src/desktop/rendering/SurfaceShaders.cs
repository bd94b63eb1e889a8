/*
 * Draws on one vertex and one fragment source, whose parts are switched by defines, to give each
 * kind of surface its own program, compiled when first asked for and kept until disposal. A pass
 * opens with Begin, which stores the view and shadow map and marks the uniforms of all programs as
 * stale. The public methods then turn a material, or the wish for depth alone, into a variant
 * number, and the private Use puts that program in use and refreshes its view on its first turn in
 * the pass. Callers draw afterwards with whichever program was selected last.
 */
using Raylib_cs;

namespace Tiffin.Desktop;

/// <summary>
/// The shaders of materials, compiled as they are needed. Light is worked out for each vertex, shadow for each pixel.
/// </summary>
internal sealed class SurfaceShaders(Quality quality, GpuTextures textures) : IDisposable
{
    private const int ShadowSlot = 1;

    /// <summary>
    /// On level ground the exposure is 1 once sun.y is 0.28 or more; at 0.18 it is 0.1 / 0.2 = 0.5,
    /// which the curve lifts to 0.75. A normal of almost no length counts as pointing up, since
    /// normalizing it would divide by zero.
    /// </summary>
    private const string VertexCode = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec2 uv;
        #ifdef PLACED
        layout(location = 7) in mat3 normalTurn;
        layout(location = 10) in mat4 pose;
        #endif
        uniform mat4 worldToClip, worldToShadow;
        uniform vec4 tint, tiling, sky;
        uniform vec4 sun; // towards the sun, and how far off a surface its shadow is looked up
        out vec4 base;
        out vec3 sunlit, shadowPoint;
        out vec2 texturePoint;
        invariant gl_Position;

        // What sunlit ground throws back on walls and undersides.
        const vec3 Bounce = vec3(0.19, 0.09, -0.07);

        void main()
        {
        #ifdef PLACED
            vec3 point = (pose * vec4(position, 1.0)).xyz;
            vec3 turned = normalTurn * normal;
        #else
            vec3 point = position, turned = normal;
        #endif
            gl_Position = worldToClip * vec4(point, 1.0);
        #ifndef DEPTH_ONLY
            base = color * tint;
        #endif
        #ifdef TEXTURED
            texturePoint = uv * tiling.xy + tiling.zw;
        #endif
        #ifdef LIT
            vec3 facing = dot(turned, turned) > 1e-30 ? normalize(turned) : vec3(0.0, 1.0, 0.0);

            // 1 on level ground. The curve keeps walls bright, and fades out before grazing light could speckle.
            float exposure = max(dot(facing, sun.xyz) - 0.08, 0.0) / max(sun.y - 0.08, 0.2);
            exposure = exposure * 1.5 / (exposure + 0.5);
            sunlit = base.rgb * (1.0 - sky.rgb) * exposure;
            base.rgb *= (sky.rgb + Bounce * 0.5 * (1.0 - facing.y)) * (1.0 + 0.2 * min(facing.y, 0.0));
            shadowPoint = (worldToShadow * vec4(point + facing * sun.w, 1.0)).xyz * 0.5 + 0.5;
        #endif
        }
        """;

    /// <summary>
    /// The taps are centred on the looked-up point: a grid of 2 reads half a texel to either side,
    /// a grid of 3 reads at -1, 0 and 1. Only sunlit is scaled by their average, so full shadow
    /// still leaves the sky's share in base.
    /// </summary>
    private const string FragmentCode = """
        #ifdef DEPTH_ONLY
        void main() { }
        #else
        uniform sampler2D image;
        uniform sampler2DShadow shadowMap;
        in vec4 base;
        in vec3 sunlit, shadowPoint;
        in vec2 texturePoint;
        out vec4 result;

        void main()
        {
            result = base;
        #ifdef LIT
            float light = 0.0;
            for (int i = 0; i < SHADOW_GRID * SHADOW_GRID; i++)
            {
                vec2 tap = vec2(i % SHADOW_GRID, i / SHADOW_GRID) - 0.5 * float(SHADOW_GRID - 1);
                light += texture(shadowMap, shadowPoint + vec3(tap * (1.0 / vec2(textureSize(shadowMap, 0))), 0.0));
            }
            result.rgb += sunlit * light / float(SHADOW_GRID * SHADOW_GRID);
        #endif
        #ifdef TEXTURED
            result *= texture(image, texturePoint);
        #endif
        }
        #endif
        """;

    /// <summary>
    /// Bits that combine into an index: lit, textured and placed give 1 + 2 + 8 = 11. A further bit
    /// has to double VariantCount and add a name to Switches at the same position.
    /// </summary>
    private const int Lit = 1, Textured = 2, DepthOnly = 4, Placed = 8, VariantCount = 16;

    /// <summary>The name of each bit of a variant.</summary>
    private static readonly string[] Switches = ["LIT", "TEXTURED", "DEPTH_ONLY", "PLACED"];

    private readonly ShaderProgram?[] programs = new ShaderProgram?[VariantCount];
    /// <summary>
    /// A program keeps its uniforms while others are in use, so each needs the pass's values only
    /// once; this records which have them.
    /// </summary>
    private readonly bool[] knowsView = new bool[VariantCount];
    private Matrix4x4 worldToClip;
    private ShadowMap? shadows;
    private Material? inUse;
    private bool isPlacedInUse;

    /// <summary>Starts a pass. One without shadows draws only depth.</summary>
    public void Begin(in View view, ShadowMap? shadowMap = null)
    {
        (worldToClip, shadows, inUse) = (view.WorldToClip, shadowMap, null);
        Array.Clear(knowsView);
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(shadowMap?.Texture ?? 0);
        // Slot 0 is made active again so that later texture bindings do not replace the shadow map
        // in its own slot.
        Rlgl.ActiveTextureSlot(0);
    }

    /// <param name="isPlaced">For a <see cref="CardMesh"/>.</param>
    public void UseDepthOnly(bool isPlaced = false)
    {
        // Without this, going back to the previous material would return early and leave the depth
        // program in use.
        inUse = null;
        Use(DepthOnly | (isPlaced ? Placed : 0));
    }

    /// <param name="isPlaced">For a <see cref="CardMesh"/>.</param>
    public void Use(Material material, bool isPlaced = false)
    {
        // A repeated material costs nothing, but a colour or tiling changed between two such calls
        // is not picked up.
        if (material == inUse && isPlaced == isPlacedInUse)
            return;
        (inUse, isPlacedInUse) = (material, isPlaced);
        var program = Use((material.IsLit ? Lit : 0) | (material.Texture is null ? 0 : Textured) | (isPlaced ? Placed : 0));
        // Materials of the same variant share a program, so tint and tiling are set anew at each
        // change of material.
        program.Set("tint", material.Color);
        if (material.Texture is not { } texture)
            return;
        program.Set("tiling", new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y));
        textures.Bind(texture);
    }

    public void Dispose()
    {
        foreach (var program in programs)
            program?.Dispose();
    }

    private ShaderProgram Compile(int variant)
    {
        // Variant 9 is binary 1001, so it defines LIT and PLACED. The grid size is defined for all
        // variants, though only lit ones read it.
        var defines = Switches.Where((_, bit) => (variant >> bit & 1) != 0).Append($"SHADOW_GRID {quality.ShadowGrid}");
        return new(VertexCode, FragmentCode, string.Join('\n', defines.Select(define => $"#define {define}")));
    }

    private ShaderProgram Use(int variant)
    {
        var program = programs[variant] ??= Compile(variant);
        program.Use();
        if (knowsView[variant])
            return program;
        knowsView[variant] = true;
        program.Set("worldToClip", worldToClip);
        // A pass begun without a shadow map leaves these unset, which suits depth-only variants
        // because they read none of them.
        if (shadows is not null)
        {
            program.Set("shadowMap", ShadowSlot);
            program.Set("worldToShadow", shadows.View.WorldToClip);
            program.Set("sun", new Vector4(-Sun.Direction, shadows.SurfaceOffset));
            program.Set("sky", Sun.SkyLight);
        }
        return program;
    }
}
