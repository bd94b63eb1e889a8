namespace Tiffin.Game.Core;

/// <summary>A range of bus keys.</summary>
public interface ISubjectKey
{
    int GetStartKey();

    int GetEndKey();
}

/// <summary>The range in which keys are declared. The bus itself does not consult it.</summary>
public class CSubjectKeys : ISubjectKey
{
    public const int MaxSubjectCount = 128;

    public int GetStartKey() => 1;

    public int GetEndKey() => MaxSubjectCount;
}

/// <summary>The framework's bus keys.</summary>
public class CGameSubjects : CSubjectKeys
{
    public const int GameStarted = 1;
    public const int GameEnded = 2;
    public const int AdsStatus = 3;
    public const int GamePreRunOnce = 4;
    public const int ResetAllNonvolatileData = 5;
    public const int RemoteConfigDataLoaded = 6;
    public const int CoinProduced = 7;
    public const int CoinConsumed = 8;
    public const int UnlockableResourceRegister = 9;
    public const int UnlockableResourceUnlocked = 10;
    public const int UpgradableUpgraded = 11;
}

/// <summary>The game's bus keys.</summary>
public sealed class CProductSpecificGameSubjects : CGameSubjects
{
    public const int AnimationTriggerEvent = 100;
    public const int ItemBuyRequest = 101;
    public const int CloseAllItemPanels = 102;
    public const int NeighboorhoodLockStatus = 103;
    public const int NewAIAdded = 104;
    public const int SpeedBoost = 105;
}
