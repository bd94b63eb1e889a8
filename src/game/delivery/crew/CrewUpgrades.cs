namespace Tiffin.Game.Delivery;

/// <summary>Brings the hired crew back at start, and adds one courier for each level bought.</summary>
public sealed class CGangMemberUpgradeDelegate : UpgradeEffect
{
    /// <summary>Stored once anybody has been hired; only its presence is read.</summary>
    public const string HiredKey = "HiredAI";

    private float listensFrom = float.PositiveInfinity;

    /// <summary>False for the first second, so that the announcement of the stored level hires nobody.</summary>
    public bool HasInitialized => Clock.Now >= listensFrom;

    protected override void OnFirstFrame()
    {
        var hired = Preferences.Has(HiredKey) ? CrewSize(Need(Upgradable).GetValue()) : 0;
        for (var i = 0; i < hired; i++)
            Current.CrewFactory.SpawnAI();
        listensFrom = Clock.Now + 1;
    }

    protected override void Apply(float value)
    {
        if (!HasInitialized)
            return;
        Preferences.SetInt(HiredKey, CrewSize(value));
        Current.CrewFactory.SpawnAI();
    }

    private static int CrewSize(float value) => (int)MathF.Ceiling(value - RoundingSlack);
}

/// <summary>Sets the crew's speed, in metres a second.</summary>
public sealed class CGangSpeedUpgradableDelegate : UpgradeEffect
{
    protected override void Apply(float value) => Current.Hub.AISpeed = value;
}

/// <summary>Sets how many meals each of the crew carries.</summary>
public sealed class CGangStackLimitUpgradableDelegate : UpgradeEffect
{
    protected override void Apply(float value) => Current.Hub.AISTackLimit = (int)(value + RoundingSlack);
}

/// <summary>Reveals an object for good once the crew has two members.</summary>
public sealed class CGangUpgradeTriggeredVisibilityController : Component
{
    public required SceneObject CGangUpgradeTriggeredGameObj;

    public bool IsActive { get; private set; }

    protected override void OnFrame()
    {
        if (IsActive)
            return;
        IsActive = Current.Hub.AllAIs.Count >= 2;
        CGangUpgradeTriggeredGameObj.SetActive(IsActive);
    }
}
