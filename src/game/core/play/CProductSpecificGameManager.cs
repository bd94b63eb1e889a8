/*
 * Adds coin pick-ups, a spend spread over time and a start countdown to the base manager, and
 * leaves what the player sees to the HUD instance. One spend is kept at a time, and the public
 * properties read through it, so they give null and 0 until the first. The countdown runs as its
 * own routine and shares no state with the spend.
 */
namespace Tiffin.Game.Core;

/// <summary>The game's manager: it adds the flight of picked-up coins, a stepped spend and a countdown.</summary>
public class CProductSpecificGameManager : CGameManagerBase
{
    private static readonly (string Text, float Seconds)[] CountDown = [("3", 0.75f), ("2", 0.75f), ("1", 0.75f), ("Start", 1)];

    protected Vector3 PrevGroundPlaneHitPos;

    private SteppedSpend? spend;
    private bool one_time_Press;

    public static CProductSpecificGameManager ProductSpecificGameManagerInstance { get; private set; } = null!;

    public Routine? CurrentSpendCoinRoutine => spend?.Routine;
    public int CurrentLeftSpendCoin => spend?.Left ?? 0;
    public bool CountDownComplete { get; private set; }

    private static CProductSpecificGamePlayUI Hud => CProductSpecificGamePlayUI.ProductSpecificGamePlayUIInstance;

    public void CollectCoinLinearly(Vector3 position, int point, Vector3 screenOffset, bool playRewardSound)
    {
        Hud.StartLinearCollectAnimOptimized(position, point, screenOffset, playRewardSound);
        CountCoins(point);
    }

    /// <summary>
    /// Pays a price over a time, so many coins a step. False, with nothing changed, when the wallet cannot afford it.
    /// </summary>
    public bool SpendCoinIncrementally(int totalCoinSpend, int stepCountToSpend, float duration)
    {
        // Checked before the running spend is touched, so a refused price leaves that one as it
        // was.
        if (!UserPersistentData.CanAfford(totalCoinSpend))
            return false;
        spend?.HandOver();
        spend = new(this, UserPersistentData, totalCoinSpend, stepCountToSpend, duration);
        return true;
    }

    public void StartCountDown() => StartRoutine(CountDownCoroutine());

    protected override void OnCreate()
    {
        base.OnCreate();
        ProductSpecificGameManagerInstance = this;
    }

    protected override void OnDisable() => spend?.Settle();

    protected override void RunGame()
    {
        base.RunGame();
        if (one_time_Press || !Keyboard.IsHeld(Key.LeftShift) || !Keyboard.IsHeld(Key.T))
            return;
        // Latched before the spend, so keys that stay held over many calls start one spend, not
        // one per call.
        one_time_Press = true;
        SpendCoinIncrementally(100, 5, 2);
    }

    private IEnumerator<Wait> CountDownCoroutine()
    {
        foreach (var (text, seconds) in CountDown)
        {
            Hud.PlayAchivementAnim(text);
            yield return Wait.Seconds(seconds);
        }
        // Reached after waits of 3 × 0.75 + 1 = 3.25 seconds, since the last text is waited out
        // too.
        CountDownComplete = true;
    }
}
