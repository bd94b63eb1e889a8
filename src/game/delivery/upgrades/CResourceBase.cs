namespace Tiffin.Game.Delivery;

/// <summary>A station: the place in the scene where an upgrade is sold or a farm job is done.</summary>
public class CResourceBase : Component
{
    public EResourceType ResourceType;
    public CResourceProcessorBase? ResourceProcessor;
    public SceneObject? ResourceOrigin;
    public SceneObject? ResourceLocation;
    public SceneObject? TutorialArrow;

    public void EnableTutorialArrow(bool shown) => TutorialArrow?.SetActive(shown);

    public SceneObject GetResourceLocation() => Need(ResourceLocation);

    protected override void OnFirstFrame() => CResourceContainer.Instance?.AddResource(this);
}

/// <summary>The working part of a station. It listens to the station's upgrade and by itself does nothing.</summary>
public class CResourceProcessorBase : Component, IUpgradeListener
{
    public IUpgradable? Upgradable { get; private set; }

    public IUpgradable? GetUpgradable() => Upgradable;

    public void SetUpgradable(IUpgradable upgradable) => Upgradable = upgradable;

    public virtual int Upgraded(int level, IUpgradable upgradable) => 0;

    public float GetUpgradeIncrement() => throw new NotImplementedException();
}
