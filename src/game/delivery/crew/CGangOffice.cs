/*
 * Keeps the office's lock state and decides when the first hiring panel is shown. OnCreate hides
 * the panel and finds the unlock manager among the children, and OnFirstFrame then copies its lock
 * state. OnUnlock shows the panel unless a stored 1 says that it was shown before.
 */
namespace Tiffin.Game.Delivery;

/// <summary>The crew's office, which offers the first hire once, when it opens.</summary>
public sealed class CGangOffice : Component
{
    public string IsHiredUIOpenedKey = "IsHiredUIOpenedKey";

    public SceneObject FirstHiringUI => Current.Hud.GetFirstHiringUI();
    public CUnlockableResourceManager? UnlockableResourceManager { get; private set; }
    public bool IsLocked { get; private set; }
    public bool IsHiredUIOpened => Preferences.GetInt(IsHiredUIOpenedKey) == 1;

    public void SetIsLocked(bool locked) => IsLocked = locked;

    public void OnLock() => IsLocked = true;

    public void OnUnlock()
    {
        IsLocked = false;
        if (IsHiredUIOpened)
            return;
        FirstHiringUI.SetActive(true);
        CPrefKeyManager.SetKeyVal(IsHiredUIOpenedKey, true);
    }

    protected override void OnCreate()
    {
        FirstHiringUI.SetActive(false);
        UnlockableResourceManager = Object.GetInChildren<CUnlockableResourceManager>();
    }

    /// <summary>
    /// Needs the manager found in OnCreate; without one, Need throws.
    /// </summary>
    protected override void OnFirstFrame() => IsLocked = Need(UnlockableResourceManager).Locked;
}
