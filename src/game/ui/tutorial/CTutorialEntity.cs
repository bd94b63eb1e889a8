namespace Tiffin.Game.UI;

public enum ETutorialJob
{
    Nothing, VisitRestaurant, VisitClient, VisitPlayerUpgrade, VisitAIOfficeUnlock, VisitAIUpgrade, VisitNewNeighborhoodUnlock,
    VisitRepairGarage,
}

/// <summary>What a step waits for: nothing, a fixed sum, or what is left of a zone's price.</summary>
public enum ETutorialCostType { Free, ConstantPrice, InConstantPrice }

/// <summary>One step of the tutorial: a place to reach, with its hint.</summary>
public sealed class CTutorialEntity
{
    public required SceneObject TutorialArrowPos;
    public string TutorialConstantTextBeforeReachTutorialPoint = "";
    public string TutorialDynamicTextOnReachTutorialPoint = "";
    public ETutorialJob TutorialJob;
    public ETutorialCostType CostType;
    public int TutorialActivationTreshHoldCost = -1;
    public CUnlockableResourceManager? UnlockableResourceManager;

    private bool IsTutorialActive;

    public Vector3 GetArrowPos() => TutorialArrowPos.Position;
    public bool GetIsTutorialActive() => IsTutorialActive;
    public void SetIsTutorialActive(bool active) => IsTutorialActive = active;

    public bool GetIsConditionMet() => CostType switch
    {
        ETutorialCostType.ConstantPrice => TutorialActivationTreshHoldCost < Current.Wallet.GetTotalCoins(),
        ETutorialCostType.InConstantPrice => Zone.CurrentUnlockCost < Current.Wallet.GetTotalCoins(),
        _ => true,
    };

    private CUnlockableResourceManager Zone =>
        UnlockableResourceManager ?? throw new InvalidOperationException($"The step at {TutorialArrowPos} needs its zone.");
}
