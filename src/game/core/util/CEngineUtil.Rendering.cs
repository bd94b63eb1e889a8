/*
 * Switches renderers on or off, changes an object's material and measures its mesh. The setters
 * reach the material through MaterialOf, so with no object or no renderer they do nothing. The
 * measuring methods build on one another: mesh bounds, then scaled size, then the height of the
 * top, and they require a MeshRenderer on the object itself.
 */
namespace Tiffin.Game.Core;

// Renderers, their own materials and their meshes.
public static partial class CEngineUtil
{
    public static void RendererControlOnOrChilderen(SceneObject gameObject, bool val) =>
        SetEnabledInSubtree<Renderer>(gameObject, val);

    public static List<ParticleEmitter> FindParticleSystemInChilds(SceneObject obj) => obj.GetAllInChildren<ParticleEmitter>();

    public static void SetRendererColor(SceneObject? obj, Color col, float alpha) => SetRendererColor(obj, col.WithAlpha(alpha));

    public static void SetRendererColor(SceneObject? obj, Color col) => MaterialOf(obj)?.Color = col;

    public static void SetShaderColorParam(SceneObject? obj, string paramName, Color val) =>
        MaterialOf(obj)?.SetColor(paramName, val);

    public static void SetShaderFloatParams(SceneObject? obj, string paramName, float val) =>
        MaterialOf(obj)?.SetFloat(paramName, val);

    /// <summary>
    /// The shader gets four components: the three of the vector, then 0.
    /// </summary>
    public static void SetShaderVectorParams(SceneObject? obj, string paramName, Vector3 val) =>
        MaterialOf(obj)?.SetVector(paramName, new(val, 0));

    /// <summary>In the mesh's own space.</summary>
    public static Bounds GetBoundingBoxOfMesh(SceneObject obj) => obj.Require<MeshRenderer>().Mesh.Bounds;

    /// <summary>
    /// Multiplies axis by axis: a mesh 2 high at local scale 3 gives 6. A parent's scale does not
    /// enter.
    /// </summary>
    public static Vector3 GetSize(SceneObject obj) => GetBoundingBoxOfMesh(obj).Size * obj.LocalScale;

    /// <summary>The height of the top of a mesh whose pivot is its centre.</summary>
    public static float GetYPosition(SceneObject obj) => obj.Position.Y + GetSize(obj).Y / 2;

    private static Material? MaterialOf(SceneObject? obj) => obj.Exists() ? obj.Get<Renderer>()?.OwnMaterial : null;
}
