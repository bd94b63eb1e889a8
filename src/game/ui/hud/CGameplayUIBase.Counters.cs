namespace Tiffin.Game.UI;

// Counters, bars and labels.
public partial class CGameplayUIBase
{
    public Label? LevelText;

    /// <summary>The HUD's coin counter.</summary>
    public Label? CollectedCoinsText;

    /// <summary>The HUD's counter shows the coins of the running level instead of the wallet's total.</summary>
    public bool ShowSessionCoinCountInGamePlay = true;

    /// <summary>The menus' total. It counts up if its object carries a <see cref="CUIAnimations"/>.</summary>
    public Label? MainMenuTotalCoins;

    /// <summary>Optional.</summary>
    public Label? ItemName, ItemCount;

    public Label? GameResultTextSuccess, GameResultTextFail;
    public Label? TextWinCointMultiplied, TextWinCoinBaseValue, TextLooseCoinBaseValue;
    public Slider? FeverModeSlider;
    public Image? ImageProgressFill;
    public CProgressBar? ProgressBarControllerObject;

    private CUIAnimations? MainMenuTotalCoinsCounter;
    private int? CoinCollected;

    private static int WalletTotal => CUserPersistentData.Instance.GetTotalCoins();

    /// <summary>Writes the level's coins on the result panels.</summary>
    public void SetCoinCollected(int val)
    {
        if (CoinCollected == val)
            return;
        CoinCollected = val;
        Need(TextWinCointMultiplied).Text = $"Win 3X\n{3L * val}";
        Need(TextWinCoinBaseValue).SetNumber(val);
        Need(TextLooseCoinBaseValue).SetNumber(val);
    }

    /// <summary>Refreshes the HUD's coin counter.</summary>
    public void SetCoinCollected() =>
        Need(CollectedCoinsText).SetNumber(
            ShowSessionCoinCountInGamePlay ? CGameManagerBase.Instance.CoinCollected : WalletTotal);

    public void UpdateTotalCoins() => Need(MainMenuTotalCoins).SetNumber(WalletTotal);

    public void SetMainMenuTotalCoins(int val)
    {
        if (MainMenuTotalCoinsCounter.Exists())
            MainMenuTotalCoinsCounter.AnimateCounterText(val);
        else
            Need(MainMenuTotalCoins).SetNumber(val);
    }

    public void SetFeverModePercent(float val) => Need(FeverModeSlider).Value = val / 100;

    public void SetProgressPercent(float val) => Need(ImageProgressFill).FillAmount = val / 100;

    public void SetItemCount(int val) => ItemCount?.SetNumber(val);

    public void SetItemName(string? val) => ItemName?.Text = val ?? "";

    public void SetLevel(string val) => Need(LevelText).Text = val;

    public void SetGameResultText(string val) => Need(GameResultTextSuccess).Text = Need(GameResultTextFail).Text = val;

    public IProgressBarController GetProgressBarController() => Need(ProgressBarControllerObject);
}
