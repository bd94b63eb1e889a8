namespace Tiffin.Game.Core;

/// <summary>The game's wallet: every spend drains over about a second, so that the counter is seen to fall.</summary>
public class CBrannockPersistentData : CUserPersistentData
{
    private const int CoinsInStep = 5;
    private const float SpendDurationSec = 1;

    private SteppedSpend? spend;

    public static CBrannockPersistentData BotanistPersistentData { get; private set; } = null!;

    public Routine? CurrentSpendCoinRoutine => spend?.Routine;
    public int CurrentLeftSpendCoin => spend?.Left ?? 0;

    public override bool SpendCoins(int val)
    {
        if (!CanAfford(val))
            return false;
        spend?.Settle();
        spend = new(this, this, val, CoinsInStep, SpendDurationSec);
        return true;
    }

    protected override void OnCreate()
    {
        BotanistPersistentData = this;
        base.OnCreate();
    }

    protected override void OnDisable() => spend?.Settle();
}
