namespace Tiffin.Game.Core;

/// <summary>Sits on a level root, knows its tagged children and hands them over when the level is activated.</summary>
public class CLevelObject : Component
{
    /// <summary>A restart reloads the whole scene instead of activating the level again.</summary>
    public bool RequireSceneReloadAtRestart = true;

    public CPostProcessingSettings PostProcessingSettings = new();

    public CTaggedObjectCacher TaggedObjectCacher { get => Need(field); private set; }

    public virtual void LoadLevelObjects()
    {
        TaggedObjectCacher = new();
        TaggedObjectCacher.CacheChildGameObjectsForGivenTag(Object, CItemTags.CMCamera);
    }

    public virtual void MakeActive(CGameManagerBase gameManager) =>
        gameManager.SetRigCamera(TaggedObjectCacher.GetGameObjectAtForGivenTag(CItemTags.CMCamera, 0).Require<ClearShotCamera>());

    public virtual void DisposeAllLevelSpecificGarbage() { }
}

/// <summary>A named level root.</summary>
public class CLevelObjectSpace
{
    public string LevelSceneObjectName = "";
    public required SceneObject LevelSceneObject;

    public virtual void LoadLevelObjects(CGameManagerBase gameManager) => _ = LevelSceneObject.Get<CLevelObject>();

    public void SetActive(bool active) => LevelSceneObject.SetActive(active);
}
