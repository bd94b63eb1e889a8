namespace Tiffin.Game.Delivery;

/// <summary>Coins that were made or picked up.</summary>
public sealed class CCoinObserverArgs : CObserverArgs
{
    public SceneObject? Creator;
    public int CoinObjectCount;
    public int TotalCoinValue;
    public CCoin? CoinObject;
}

/// <summary>A crew member who joined the level.</summary>
public sealed class CNewAIAddedObserverArgs : CObserverArgs
{
    public required CAIDelivery AI;
}

/// <summary>A neighbourhood whose lock may have changed.</summary>
public sealed class CNeighboorhoodLockStatusObserverArgs : CObserverArgs
{
    public required CNeighboorhood neighboorhood;
}

/// <summary>An unlock zone that has started.</summary>
public sealed class CUnlockableResourceObserverArgs : CObserverArgs
{
    public required CUnlockableResourceManager UnlockableResourceManager;
}

/// <summary>An unlock zone that was just paid off.</summary>
public sealed class CUnlockableResourceUnlockedObserverArgs : CObserverArgs
{
    public required CUnlockableResourceManager UnlockableResourceManager;
}

/// <summary>An upgrade that was just bought.</summary>
public sealed class CUpgradableObserverArgs : CObserverArgs
{
    public required CUpgradableObjectBase Upgradable;
}
