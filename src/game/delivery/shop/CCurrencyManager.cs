namespace Tiffin.Game.Delivery;

/// <summary>An inventory's purse, stored under its id. It has nothing to do with the coin wallet.</summary>
public abstract class CCurrencyManagerBase<T> : Component, ICurrencyManager<T> where T : struct
{
    public string CurrencyId = "Currency";
    public T CurrencyAmount;

    public T GetTotalCurrency() => CurrencyAmount;
    public string GetCurrencyId() => CurrencyId;

    public abstract bool CanAfford(T amount);
    public abstract void Earn(T amount);
    public abstract void Spend(T amount);
    public abstract void Init(T currency);
}

/// <summary>A purse of whole units.</summary>
public sealed class CCurrencyManager : CCurrencyManagerBase<int>
{
    /// <summary>Given to <see cref="Init"/>, it keeps the scene's amount.</summary>
    public const int NothingStored = -1;

    public override bool CanAfford(int amount) => CurrencyAmount >= amount;

    public override void Earn(int amount) => CurrencyAmount += amount;

    public override void Spend(int amount)
    {
        if (CanAfford(amount))
            CurrencyAmount -= amount;
    }

    public override void Init(int currency)
    {
        if (currency != NothingStored)
            CurrencyAmount = currency;
    }
}
