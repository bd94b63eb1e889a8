namespace Tiffin.Game.UI;

/// <summary>A panel that grows from nothing whenever it is shown.</summary>
public abstract class Popup : Component
{
    private const float GrowTime = 0.25f;

    private Routine? growing;

    protected override void OnEnable()
    {
        growing?.Stop();
        growing = StartRoutine(Grow());
    }

    protected void Hide() => Object.SetActive(false);

    private IEnumerator<Wait> Grow()
    {
        for (var time = Clock.Delta; time < GrowTime; time += Clock.Delta)
        {
            Object.LocalScale = new(time / GrowTime);
            yield return Wait.NextFrame;
        }
        Object.LocalScale = Vector3.One;
    }
}

/// <summary>Offers the first crew member.</summary>
public sealed class CHiringUIController : Popup
{
    /// <summary>Hires for good.</summary>
    public void Spawn()
    {
        SpawnAI();
        Preferences.SetInt(CGangMemberUpgradeDelegate.HiredKey, 1);
    }

    /// <summary>Hires until the game closes.</summary>
    public void SpawnAI()
    {
        Current.CrewFactory.SpawnAI();
        Hide();
    }
}

/// <summary>Sells a speed boost. Nothing in this product opens it.</summary>
public sealed class CSpeedBoostUIController : Popup
{
    public static CSpeedBoostUIController? Instance { get => field.Exists() ? field : null; private set; }

    public required Label CostText;
    public float SpeedBoostCostPrice = 100;

    public bool IsActive => IsLive;

    public bool GetIsActive() => IsActive;

    public void ExecuteSpeedBoost()
    {
        if (Current.Wallet.SpendCoins((int)SpeedBoostCostPrice))
            CSOA.Publish(CProductSpecificGameSubjects.SpeedBoost, new CObserverArgs());
        else
            Current.Hud.ShowDynamicText("NOT ENOUGH MONEY", 1);
        Hide();
    }

    protected override void OnCreate()
    {
        Instance = this;
        CostText.Text = $"{SpeedBoostCostPrice}";
        Hide();
    }
}

/// <summary>What a scene needs at hand to offer the boost when the player's stack runs empty.</summary>
public sealed class CSpeedBoostUIManager : Component
{
    public float OpeningTimeAfterMealStackEmptySec = 1;
    public bool IsShowed2User;
    public bool IsPlayerTakeFirstMeal;

    public CPlayerDelivery Player => Need(Current.Hub.Player);
    public CMealStackController PlayerMealStackController => Player.MealStackController;
    public CSpeedBoostUIController? SpeedBoostUIController => CSpeedBoostUIController.Instance;
    public CTickTock? MealStackEmptyTimer { get; private set; }

    public bool CheckIsMealStackEmpty() => PlayerMealStackController.IsStackEmpty();

    protected override void OnFirstFrame() => MealStackEmptyTimer = new();
}
