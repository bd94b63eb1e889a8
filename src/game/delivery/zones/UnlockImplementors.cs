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

/// <summary>Switches the target, and then tells a component on it.</summary>
public abstract class NotifyingUnlockImplementor<T>(Action<T> unlock, Action<T> relock) : CResourceUnlockImplementorBase
    where T : Component
{
    protected T Subject { get => Need(field); private set; }

    public override void Init(SceneObject target) => Subject = FindSubject(target);

    public override void SetActive(SceneObject target, bool isUnlocked)
    {
        base.SetActive(target, isUnlocked);
        (isUnlocked ? unlock : relock)(Subject);
    }

    protected virtual T FindSubject(SceneObject target) => target.Require<T>();
}

/// <summary>Opens a neighbourhood through its registry, which announces it.</summary>
public sealed class CCNeighboorhoodUnlockImplementor() : NotifyingUnlockImplementor<CNeighboorhood>(
    area => area.Owner.UnlockNeighboorhood(area), area => area.Owner.LockNeighboorhood(area))
{
    public CNeighboorhood Neighboorhood => Subject;
}

/// <summary>Brings a client into the order generation.</summary>
public sealed class CClientUnlockImplementor()
    : NotifyingUnlockImplementor<CClient>(client => client.OnUnlockClient(), client => client.LockClient())
{
    public CClient Client => Subject;
}

/// <summary>Opens a store to pedestrians.</summary>
public sealed class CStoreUnlockImplementor()
    : NotifyingUnlockImplementor<CStore>(store => store.OnUnlock(), store => store.OnLock())
{
    public CStore Store => Subject;
}

/// <summary>Opens the garage.</summary>
public sealed class CGarageUnlockImplementor()
    : NotifyingUnlockImplementor<CRepairShop>(garage => garage.OnUnlock(), garage => garage.OnLock())
{
    public CRepairShop RepairGarage => Subject;
}

/// <summary>Opens the office that the target is a part of.</summary>
public sealed class CGangOfficeUnlockImplementor()
    : NotifyingUnlockImplementor<CGangOffice>(office => office.OnUnlock(), office => office.OnLock())
{
    public CGangOffice GangOffice => Subject;

    protected override CGangOffice FindSubject(SceneObject target) =>
        Need(target.GetInParents<CGangOffice>(), nameof(GangOffice));
}
