/*
 * Stores the figures of the current level and adds collected rewards to the coin count. The reward
 * methods start the HUD's flight animation and count the coins in the same call, without waiting
 * for it to land. StartGame clears the coins, fever, progress and item count and resets the win
 * position, while the item name and stage carry over. The setters store what they are given, with
 * no range check.
 */
namespace Tiffin.Game.Core;

// The level's counters, which the HUD shows, and the rewards that add to them.
public partial class CGameManagerBase
{
    /// <summary>Coins collected in this level. The wallet gets each when its flight ends.</summary>
    public int CoinCollected;

    public float FeverModePercent;
    public float ProgressPercent;
    public int ItemCount;
    public string? ItemName;
    public Vector3 WinParticlesPosition;

    /// <summary>The stage number that analytics report.</summary>
    public int Stage;

    /// <summary>
    /// Only this class and its subclasses can change it, and StartGame leaves it as it is.
    /// </summary>
    public bool IsInFeverMode { get; protected set; }

    public bool GetIsInFeverMode() => IsInFeverMode;

    public int GetCoinCollected() => CoinCollected;

    public void SetCoinCollected(int val) => CoinCollected = val;

    public float GetFeverModePercent() => FeverModePercent;

    public void SetFeverModePercent(float val) => FeverModePercent = val;

    public float GetProgressPercent() => ProgressPercent;

    public void SetProgressPercent(float val) => ProgressPercent = val;

    public int GetItemCount() => ItemCount;

    public void SetItemCount(int val) => ItemCount = val;

    public string? GetItemName() => ItemName;

    public void SetItemName(string? val) => ItemName = val;

    public Vector3 GetWinParticlesPosition() => WinParticlesPosition;

    public void SetWinParticlesPosition(Vector3 val) => WinParticlesPosition = val;

    public int GetStage() => Stage;

    public void SetStage(int val) => Stage = val;

    public void CollectReward(Vector3 position, int point, Vector3 screenOffset, bool playRewardSound)
    {
        CGameplayUIBase.Instance.StartPointCollectAnim(position, point, screenOffset, playRewardSound);
        CountCoins(point);
    }

    public void CollectRewardVeryImportant(Vector3 position, int point, Vector3 screenOffset)
    {
        CGameplayUIBase.Instance.StartPointCollectAnimVeryImportant(position, point, screenOffset);
        CountCoins(point);
    }

    /// <summary>
    /// The delay goes to the animation alone; the coins are still counted at once.
    /// </summary>
    public void CollectRewardVeryImportant(Vector3 position, int point, Vector3 screenOffset, float midDelay)
    {
        CGameplayUIBase.Instance.StartPointCollectAnimVeryImportant(position, point, screenOffset, midDelay);
        CountCoins(point);
    }

    /// <summary>
    /// Adds as long and clamps to the int range, so 2147483640 plus 10 stops at 2147483647 and does
    /// not wrap to a negative count.
    /// </summary>
    protected void CountCoins(int coins) => CoinCollected = int.CreateSaturating((long)CoinCollected + coins);
}
