namespace Tiffin.Game.Delivery;

/// <summary>How an unlock zone switches one of its targets. This one turns it on or off.</summary>
public class CResourceUnlockImplementorBase : Component
{
    public virtual void Init(SceneObject target) { }

    public virtual void SetActive(SceneObject target, bool isUnlocked) => target.SetActive(isUnlocked);
}

public sealed class CResourceEnableDisableUnlockImplementor : CResourceUnlockImplementorBase;

/// <summary>Leaves the target standing and only changes its material.</summary>
public sealed class CMaterialBasedUnlockImplementor : CResourceUnlockImplementorBase
{
    public required Material ActiveMaterial;
    public required Material PassiveMaterial;

    private List<Renderer> mRenderers = [];

    public override void Init(SceneObject target) => mRenderers = target.GetAllInChildren<Renderer>();

    public override void SetActive(SceneObject target, bool isUnlocked)
    {
        foreach (var renderer in mRenderers)
            renderer.SharedMaterial = isUnlocked ? ActiveMaterial : PassiveMaterial;
    }
}

/// <summary>Opens or closes the neighbourhood on the target.</summary>
public sealed class CCNeighboorhoodUnlockImplementor : CResourceUnlockImplementorBase
{
    public CNeighboorhood Neighboorhood { get => Need(field); private set; }

    public override void Init(SceneObject target) => Neighboorhood = target.Require<CNeighboorhood>();

    public override void SetActive(SceneObject target, bool isUnlocked)
    {
        base.SetActive(target, isUnlocked);
        if (isUnlocked)
            Neighboorhood.Owner.UnlockNeighboorhood(Neighboorhood);
        else
            Neighboorhood.Owner.LockNeighboorhood(Neighboorhood);
    }
}
