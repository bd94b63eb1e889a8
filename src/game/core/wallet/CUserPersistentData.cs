namespace Tiffin.Game.Core;

/// <summary>The coin wallet. Every change is stored at once, so the total outlives scenes and launches.</summary>
public class CUserPersistentData : Component, IObserver
{
    private const string TotalKey = "TotalCoins", IsInitKey = "IsInit";
    private const float ResetCommandSpacingSec = 5;

    public int InitialCoinValue;
    public bool ForceReset;

    private readonly CTickTock Timer = new();
    private int owed;

    public static CUserPersistentData Instance { get; private set; } = null!;

    public int TotalCoins { get; private set; }
    public bool IsFirstTimeLaunch { get; private set; }

    public virtual void UpdateObserver(CObserverArgs obj)
    {
        if (obj.GetKey() == CGameSubjects.ResetAllNonvolatileData)
            Reset();
    }

    public virtual void Save() => SaveTotalCoinsToDisk();

    /// <summary>Makes the next wallet start as a first launch. This one keeps its total.</summary>
    public virtual void Reset()
    {
        ResetTotalCoinsToDisk();
        Preferences.SetInt(IsInitKey, 0);
    }

    public virtual void AddCoins(int val) => SetTotal((long)TotalCoins + val);

    public virtual bool SpendCoins(int val)
    {
        if (!CanAfford(val))
            return false;
        SetTotal(TotalCoins - val);
        return true;
    }

    /// <summary>The total to show. A purchase goes by <see cref="CanAfford"/> or <see cref="GetSpendableCoins"/>.</summary>
    public virtual int GetTotalCoins() => TotalCoins;

    /// <summary>The total less what running stepped spends still owe.</summary>
    public int GetSpendableCoins() => int.Max(0, GetTotalCoins() - owed);

    public bool CanAfford(int price) => price >= 0 && price <= GetSpendableCoins();

    public int GetInitialCoinValue() => InitialCoinValue;

    public bool GetIsFirstTimeLaunch() => IsFirstTimeLaunch;

    public void SaveTotalCoinsToDisk() => Preferences.SetInt(TotalKey, TotalCoins);

    public void ResetTotalCoinsToDisk() => Preferences.SetInt(TotalKey, 0);

    public void ResetAppData() { }

    /// <summary>Keeps coins from every other spender until they are paid or released.</summary>
    internal void Reserve(int coins) => owed += coins;

    internal void Release(int coins) => owed -= coins;

    internal void PayReserved(int coins)
    {
        Release(coins);
        SetTotal(TotalCoins - coins);
    }

    protected override void OnCreate()
    {
        Instance = this;
        Timer.Tick();
        if (ForceReset)
            Reset();
        ForceReset = false;

        // A flag that is there but unreadable is no first launch: that would wipe the coins.
        IsFirstTimeLaunch = !Preferences.Has(IsInitKey) || Preferences.FindInt(IsInitKey) == 0;
        TotalCoins = int.Max(0, IsFirstTimeLaunch ? InitialCoinValue : Preferences.GetInt(TotalKey));
        if (!IsFirstTimeLaunch)
            return;
        Preferences.SetInt(IsInitKey, 1);
        Preferences.SetInt(SettingKeys.VibrationOff, 0);
        Preferences.SetInt(SettingKeys.AdsOff, 0);
        Save();
    }

    protected override void OnFirstFrame() => CSOA.Subscribe(CGameSubjects.ResetAllNonvolatileData, this, true);

    protected override void OnFrame()
    {
        if (Keyboard.IsHeld(Key.R) && Keyboard.IsHeld(Key.T) && Timer.Tock() > ResetCommandSpacingSec)
        {
            Reset();
            Timer.Tick();
            Log.Error("Persistent Data Reset with R & T Key press by user");
        }
        if (!Keyboard.IsHeld(Key.LeftShift))
            return;
        if (Keyboard.WasPressed(Key.C))
            AddCoins(10000);
        if (Keyboard.IsHeld(Key.RightShift) && Keyboard.WasPressed(Key.R))
            SpendCoins(GetSpendableCoins());
        if (Keyboard.IsHeld(Key.LeftCommand) && Keyboard.WasPressed(Key.D))
        {
            Preferences.DeleteAll();
            Log.Info("-------- All Keys Deleted-------");
        }
    }

    private void SetTotal(long total)
    {
        TotalCoins = (int)long.Clamp(total, 0, int.MaxValue);
        Save();
    }
}
