/*
 * Sells access to a set of scene objects by draining coins over time. Trigger calls move the state
 * from TriggerEnter to TriggerStay, and the frame update takes payment only in TriggerStay, after
 * a short delay and with the player at rest. Progress is saved as it is paid, so a later session
 * resumes from the remaining price. At zero the zone saves itself as unlocked, opens its targets,
 * switches itself off and publishes the event. Loading happens at creation, because the first
 * frame sets up targets and price display from the loaded values.
 */
namespace Tiffin.Game.Delivery;

public enum EUnlockableResourceState { Idle, TriggerEnter, TriggerStay, TriggerExit, Unlocked }

/// <summary>Something that a zone switches, and how.</summary>
public sealed record CUnlockableObject(SceneObject Target, CResourceUnlockImplementorBase ResourceUnlockImplementorBase);

/// <summary>Added to each target of a zone, to say whose it is.</summary>
public sealed class CUnlockablePair : Component
{
    public required CUnlockableResourceManager Owner;
    public required SceneObject TargetObject;
}

/// <summary>
/// A priced place: while the player stands still in it the price drains from the wallet, and then its targets open.
/// </summary>
public class CUnlockableResourceManager : Component, ITriggerEnter, ITriggerStay, ITriggerExit
{
    private const float TimeBetweenWarnings = 5;

    public required CPrefsKey Key;
    public List<CUnlockableObject> TargetObjects = [];
    public bool Locked = true;
    public int InitialUnlockCost = 100;

    /// <summary>What is left to pay.</summary>
    public int CurrentUnlockCost = 100;

    public float UnlockStartTriggerTimeAfterEnterSec = 0.5f;
    public float MaxDurationFullUnlock = 1;
    public float UnlockRatePerSec = 100;
    public SceneObject? Arrow;

    /// <summary>
    /// Carries the fraction of a coin between frames, which the whole price would lose. At 100
    /// coins a second and 0.004 s a frame, 100 becomes 99.6, then 99.2, then 98.8; the whole price
    /// reads 99, 99, 98, so the wallet pays 1, 0, 1.
    /// </summary>
    private double CurrentUnlockCostFval;
    private int PrevUnlockCost;
    private float PlayerEntryTimeSec, RefWaitTimer = float.MinValue;
    private NavAgent? PlayerAgent;

    /// <summary>
    /// Starting in TriggerEnter lets a stay call begin payment even if no enter call came first.
    /// </summary>
    public EUnlockableResourceState UnlockableResourceState { get; private set; } = EUnlockableResourceState.TriggerEnter;
    public CUnlockableResoureUIController UnlockableResoureUIController =>
        field ??= Object.Require<CUnlockableResoureUIController>();

    private string LockedKey => field ??= Key.GetKey("Locked");
    private string InitialCostKey => field ??= Key.GetKey("InitialUnlockCost");
    private string CurrentCostKey => field ??= Key.GetKey("CurrentUnlockCost");

    public bool GetIsLocked() => Locked;
    public SceneObject? GetArrow() => Arrow;
    public void ShowArrow(bool shown) => Arrow?.SetActive(shown);
    public bool HasMoney() => Current.Wallet.CanAfford(CurrentUnlockCost);

    public virtual void Save()
    {
        CPrefKeyManager.SetKeyVal(LockedKey, Locked);
        CPrefKeyManager.SetKeyVal(InitialCostKey, InitialUnlockCost);
        CPrefKeyManager.SetKeyVal(CurrentCostKey, CurrentUnlockCost);
    }

    public virtual void Load()
    {
        // Taken before the fields are overwritten, so the scene's prices cap the saved ones: with
        // 100 in the scene, a saved 140 loads as 100 and a saved -5 as 0.
        var fullPrice = int.Max(InitialUnlockCost, CurrentUnlockCost);
        CPrefKeyManager.GetKeyVal(LockedKey, out Locked, Locked);
        InitialUnlockCost = Maths.Clamp(Preferences.GetInt(InitialCostKey, InitialUnlockCost), 0, fullPrice);
        CurrentUnlockCost = Maths.Clamp(Preferences.GetInt(CurrentCostKey, CurrentUnlockCost), 0, fullPrice);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other))
            (UnlockableResourceState, PlayerEntryTimeSec) = (EUnlockableResourceState.TriggerEnter, Clock.Now);
    }

    public void OnTriggerStay(Collider other)
    {
        if (!IsPlayer(other) || UnlockableResourceState != EUnlockableResourceState.TriggerEnter)
            return;
        // Runs once per visit, since the state then moves on. The running price restarts from the
        // whole price, so a fraction left from an earlier visit is dropped.
        PlayerAgent = other.Object.Require<NavAgent>();
        (UnlockableResourceState, CurrentUnlockCostFval) = (EUnlockableResourceState.TriggerStay, CurrentUnlockCost);
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other))
            UnlockableResourceState = EUnlockableResourceState.TriggerExit;
    }

    protected override void OnCreate()
    {
        foreach (var (target, _) in TargetObjects)
            target.Add(new CUnlockablePair { Owner = this, TargetObject = target });
        Load();
    }

    protected override void OnFirstFrame()
    {
        foreach (var (target, implementor) in TargetObjects)
        {
            // Each target is initialised before it is switched, and starts open if the loaded zone
            // is already unlocked.
            implementor.Init(target);
            implementor.SetActive(target, !Locked);
        }
        Object.SetActive(Locked);
        UnlockableResoureUIController.SetPrice(CurrentUnlockCost);
        CSOA.Publish(
            CGameSubjects.UnlockableResourceRegister, new CUnlockableResourceObserverArgs { UnlockableResourceManager = this });
    }

    protected override void OnFrame()
    {
        if (UnlockableResourceState == EUnlockableResourceState.TriggerExit)
            UnlockableResourceState = EUnlockableResourceState.Idle;
        // The delay counts from entry, not from standing still: a player who walks inside for
        // longer than the delay starts paying on coming to rest.
        if (UnlockableResourceState != EUnlockableResourceState.TriggerStay
            || Clock.Now - PlayerEntryTimeSec < UnlockStartTriggerTimeAfterEnterSec || !Rest.IsAtRest(PlayerAgent))
            return;
        // A price already at zero skips the drain, so an empty wallet does not hold up the unlock.
        if (CurrentUnlockCost > 0)
            Drain();
        // In the frame of the last coin, so that neither leaving nor quitting can come between.
        if (CurrentUnlockCost <= 0)
            Unlock();
    }

    private static bool IsPlayer(Collider other) => other.Object.Tag == CProductSpecificItemTags.MainPlayerTag;

    private void Drain()
    {
        var spendable = Current.Wallet.GetSpendableCoins();
        // The state stays at TriggerStay, so draining resumes by itself once there are coins to
        // spend.
        if (spendable <= 0)
        {
            Save();
            Warn();
            return;
        }
        PrevUnlockCost = CurrentUnlockCost;
        // Keeps one frame from taking more than the player has or the price from passing zero.
        // With 100 left and 30 spendable the floor is 70; with 200 spendable it is 0.
        var lowestAffordable = int.Max(0, PrevUnlockCost - spendable);
        CurrentUnlockCostFval = double.Max(CurrentUnlockCostFval - Clock.Delta * UnlockRatePerSec, lowestAffordable);
        CurrentUnlockCost = (int)CurrentUnlockCostFval;
        // The difference is zero or negative, so this adds a negative amount: going from 100 to 98
        // adds -2.
        Current.Wallet.AddCoins(CurrentUnlockCost - PrevUnlockCost);
        Save();
        UnlockableResoureUIController.SetPrice(CurrentUnlockCost);
    }

    private void Warn()
    {
        // The timer starts at the lowest float, so the first warning shows at once and later ones
        // wait out the interval.
        if (Clock.Now - RefWaitTimer <= TimeBetweenWarnings)
            return;
        Current.Hud.ShowDynamicText("NOT ENOUGH MONEY", 1);
        RefWaitTimer = Clock.Now;
    }

    private void Unlock()
    {
        (UnlockableResourceState, Locked) = (EUnlockableResourceState.Unlocked, false);
        // Saved before the targets open, so the unlock is recorded ahead of anything they or the
        // observers do. Observers are told last, when the targets are open and the zone is off.
        Save();
        foreach (var (target, implementor) in TargetObjects)
            implementor.SetActive(target, true);
        Object.SetActive(false);
        CSOA.Publish(
            CGameSubjects.UnlockableResourceUnlocked,
            new CUnlockableResourceUnlockedObserverArgs { UnlockableResourceManager = this });
        Current.LightHaptic();
    }
}
