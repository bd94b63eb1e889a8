namespace Tiffin.Game.Core;

/// <summary>
/// A price that leaves the wallet in equal steps, the first at once. The wallet reserves all of it from the start.
/// The component that runs it settles it when it is disabled, so that a quit or a scene change forgives nothing.
/// </summary>
internal sealed class SteppedSpend
{
    private readonly CUserPersistentData wallet;

    public SteppedSpend(Component runner, CUserPersistentData wallet, int total, int step, float duration)
    {
        this.wallet = wallet;
        wallet.Reserve(Left = total);
        if (runner.IsLive && step > 0 && duration > 0)
            Routine = runner.StartRoutine(SpendCoinCoroutine(total, step, duration));
        else
            Settle();
    }

    public Routine? Routine { get; }
    public int Left { get; private set; }

    /// <summary>Pays the rest at once.</summary>
    public void Settle()
    {
        Routine?.Stop();
        Pay(Left);
    }

    /// <summary>Gives the rest to the wallet as a spend of its own, to be paid at the wallet's pace.</summary>
    public void HandOver()
    {
        Routine?.Stop();
        var rest = Left;
        Left = 0;
        wallet.Release(rest);
        if (rest > 0)
            wallet.SpendCoins(rest);
    }

    private IEnumerator<Wait> SpendCoinCoroutine(int total, int step, float duration)
    {
        var stepsPerSecond = (double)total / step / duration;
        for (var elapsed = 0.0; ; elapsed += Clock.Delta)
        {
            var stepsDue = double.Floor(elapsed * stepsPerSecond) + 1;
            Pay((int)double.Min(stepsDue * step, total) - (total - Left));
            if (Left == 0)
                yield break;
            yield return Wait.NextFrame;
        }
    }

    private void Pay(int coins)
    {
        Left -= coins;
        if (coins > 0)
            wallet.PayReserved(coins);
    }
}
