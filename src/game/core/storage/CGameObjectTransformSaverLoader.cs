/*
 * Turns the local rotation, position and scale of a hierarchy's objects into a list, keeps it as
 * XML, and puts such a list back on a hierarchy. Saving builds the list from TargetObject and
 * hands it to the shared accessor. Applying first loads the file into LastSnapshot, then matches
 * entries to objects by name. The key given to a save, load or assign call replaces Key, which
 * decides the file name.
 */
namespace Tiffin.Game.Core;

/// <summary>Saves the local placements of a hierarchy into numbered files, and applies them again by object name.</summary>
public sealed class CGameObjectTransformSaverLoader : Component
{
    private static readonly CNonvolatileAccessor<List<CGameObjectTransform>> Files = new();

    public int Key;
    public bool IsTargetObjectSelf = true;
    public SceneObject? TargetObject;

    private List<CGameObjectTransform>? LastSnapshot;

    /// <summary>
    /// Key 3 gives GameObjectHierarchy3.xml.
    /// </summary>
    public string GetFileName() => $"GameObjectHierarchy{Key}.xml";

    public List<CGameObjectTransform>? GetLastSnapshot() => LastSnapshot;

    public List<CGameObjectTransform> GenerateSnapshot(SceneObject gameObject) =>
        CEngineUtil.GetAllChilds(gameObject).ConvertAll(part => new CGameObjectTransform
        {
            Name = part.Name,
            EulerAnglesDeg = part.LocalEuler,
            Position = part.LocalPosition,
            LocalScale = part.LocalScale,
        });

    public void TakeAndSaveSnapshot(int key)
    {
        Key = key;
        Files.Write(GenerateSnapshot(Need(TargetObject)), GetFileName());
    }

    public void LoadSnapshot(int key)
    {
        Key = key;
        // Android reads the packaged file, other platforms the data folder that
        // TakeAndSaveSnapshot writes to. A missing file sets LastSnapshot to null, dropping the
        // earlier one.
        LastSnapshot = Files.ReadAbsoulteFromStreamingAsset(GetFileName(), out var isLoaded);
        if (!isLoaded)
            Log.Info("LoadSnapshot Failed");
    }

    public void AssignHierarchyTransform(int key, bool assignLocalRotation, bool assignLocalPos, bool assignLocalScale) =>
        AssignHierarchyToGameObject(key, TargetObject, assignLocalRotation, assignLocalPos, assignLocalScale);

    /// <summary>Each object takes the first entry of its name; one without an entry is left as it is.</summary>
    public void AssignHierarchyToGameObject(
        int key, SceneObject? targetObject, bool assignLocalRotation, bool assignLocalPos, bool assignLocalScale)
    {
        if (!targetObject.Exists())
        {
            Log.Error("PoseSaverLoader.GetAnimationTransformSaverLoader");
            return;
        }
        LoadSnapshot(key);
        foreach (var part in CEngineUtil.GetAllChilds(targetObject))
        {
            // Objects that share a name all get the same entry. After a failed load LastSnapshot
            // is null, so each object is skipped and keeps its placement.
            if (LastSnapshot?.Find(entry => entry.Name == part.Name) is not { } saved)
                continue;
            if (assignLocalRotation)
                part.LocalEuler = saved.EulerAnglesDeg;
            if (assignLocalPos)
                part.LocalPosition = saved.Position;
            if (assignLocalScale)
                part.LocalScale = saved.LocalScale;
        }
    }

    protected override void OnCreate()
    {
        // Replaces a TargetObject set beforehand, so the flag must be off to work on another
        // object.
        if (IsTargetObjectSelf)
            TargetObject = Object;
    }

    /// <summary>One object of a snapshot. The fields stand in the order of the file's elements.</summary>
    public sealed class CGameObjectTransform
    {
        /// <summary>
        /// The XML elements are named after these fields, so renaming one leaves its values in
        /// existing files unread.
        /// </summary>
        public string Name = "";
        public Vector3 EulerAnglesDeg, Position, LocalScale;
    }
}
