using System.Diagnostics.CodeAnalysis;

namespace Tiffin.Game.Core;

/// <summary>The toolbox over scene objects. This file switches, copies and destroys them.</summary>
public static partial class CEngineUtil
{
    public static void SetActive(SceneObject? obj, bool en)
    {
        if (obj.Exists())
            obj.SetActive(en);
    }

    public static void SetActive(IReadOnlyList<SceneObject?> list, bool en)
    {
        for (var i = 0; i < list.Count; i++)
            SetActive(list[i], en);
    }

    public static bool GetActive(SceneObject obj) => obj.IsActive;

    public static bool GetActiveInHierarchy(SceneObject obj) => obj.IsActiveInHierarchy;

    /// <summary>A plain copy at the scene's top level, where the template stands.</summary>
    public static SceneObject Clone(SceneObject obj) => Clone(obj, obj.Position, obj.Rotation);

    public static SceneObject Clone(SceneObject obj, SceneObject tr) => Clone(obj, tr.Position, tr.Rotation);

    public static SceneObject Clone(SceneObject obj, Vector3 pos, Quaternion qua) =>
        obj.Copy(null, (obj.Name, pos, qua), static (copy, at) =>
        {
            copy.Name = "cloned " + at.Name;
            copy.Place(at.pos, at.qua);
        });

    /// <summary>The oldest pooled copy; none for no template.</summary>
    [return: NotNullIfNotNull(nameof(obj))]
    public static SceneObject? Clone(SceneObject? obj, CObjectPoolingSystem pool, bool isActive)
    {
        var copy = pool.GetGameObjectFromPool(obj);
        SetActive(copy, isActive);
        return copy;
    }

    /// <summary>The oldest pooled copy, placed before it is switched on; none for no template.</summary>
    [return: NotNullIfNotNull(nameof(obj))]
    public static SceneObject? Clone(SceneObject? obj, CObjectPoolingSystem pool, bool isActive, Vector3 pos, Quaternion rotation)
    {
        var copy = pool.GetGameObjectFromPool(obj, pos, rotation);
        SetActive(copy, isActive);
        return copy;
    }

    [return: NotNullIfNotNull(nameof(obj))]
    public static SceneObject? CloneFromObjectPool(SceneObject? obj, CObjectPoolingSystem pool, bool isActive) =>
        Clone(obj, pool, isActive);

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj) => obj?.Destroy();

    /// <summary>Hands the object back: for reuse, or to be set aside for good.</summary>
    public static void Destroy(SceneObject? obj, CObjectPoolingSystem poolingSystem, bool returnToPool = false) =>
        poolingSystem.ReturnObject(obj, returnToPool);

    public static void DestroyImmediate(SceneObject? obj) => obj?.DestroyNow();

    public static bool IsSameOrSubclass(Type potentialBase, Type potentialDescendant) =>
        potentialDescendant == potentialBase || potentialDescendant.IsSubclassOf(potentialBase);

    public static bool IsSameClass(Type potentialBase, Type potentialDescendant) => potentialDescendant == potentialBase;

    /// <summary>A new instance of one of the game's own public classes, by its short or full name.</summary>
    public static object CreateObjectByName(string className)
    {
        var type = Array.Find(
            typeof(CEngineUtil).Assembly.GetExportedTypes(), t => t.Name == className || t.FullName == className);
        return Activator.CreateInstance(
            type ?? throw new ArgumentException($"There is no class {className}.", nameof(className)))!;
    }

    /// <summary>The index of a layer, or -1 when there is none of that name.</summary>
    public static int GetLayer(string layerName) => Layer.Find(layerName)?.Index ?? -1;

    public static void SetTimeScale(float val) => Clock.Scale = val;

    /// <summary>No host runs components without playing them.</summary>
    public static bool IsEditMode() => false;

    public static bool IsAndroid() => Device.Kind == DeviceKind.Android;

    public static bool IsIOS() => Device.Kind == DeviceKind.IPhone;

    public static bool IsOSXEditor() => Device.Kind == DeviceKind.MacEditor;

    public static bool IsWindowsEditor() => Device.Kind == DeviceKind.WindowsEditor;

    public static bool IsMobile() => IsAndroid() || IsIOS();
}
