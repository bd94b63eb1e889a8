namespace Tiffin.Game.Farming;

public sealed class CDiggingResource : CResourceProcessorBase;

public sealed class CStorageResource : CResourceProcessorBase;

public sealed class CWaterWellResource : CResourceProcessorBase;

public sealed class CSeedCarrierResourceProcessor : CResourceProcessorBase;

public sealed class CWaterCarrierResourceProcessor : CResourceProcessorBase;

public sealed class CHarvestCarrierResourceProcessor : CResourceProcessorBase;

public sealed class CCoinEeaningResourceProcessor : CResourceProcessorBase;

/// <summary>Holds the basket that a botanist takes on its back when it starts harvesting at this station.</summary>
public sealed class CHarvestResourceProcessor : CResourceProcessorBase
{
    public required CHarvestCarrierBox HarvestCarrierBox;
}

/// <summary>A marker for scenes.</summary>
public sealed class CWaterWellBase : Component;

public sealed class CWindMill : CResourceBase;

/// <summary>Once its zone is open, turns the mill and mints as many coins a second as its upgrade's value.</summary>
public sealed class CWindMillResourceProcessor : CResourceProcessorBase
{
    public required SceneObject Mill;
    public required CUnlockableResourceManager UnlockableResourceManager;
    public required SceneObject CoinDropRegion;

    /// <summary>Degrees a second about the mill's own axes.</summary>
    public Vector3 RotateAngle = new(0, 0, 30);

    public float TimeElapsedForMoneyGeneration { get; private set; }

    protected override void OnFrame()
    {
        if (UnlockableResourceManager.Locked)
            return;
        MineCoin();
        RotateMill();
    }

    private void MineCoin()
    {
        TimeElapsedForMoneyGeneration += Clock.Delta;
        if (TimeElapsedForMoneyGeneration < 1 / Need(Upgradable).GetValue())
            return;
        TimeElapsedForMoneyGeneration = 0;
        Current.CoinFactory.CreateCoin(1, CoinDropRegion.Position, radius: 1, coinGroupValue: 1, creator: null);
    }

    private void RotateMill() => Mill.Turn(RotateAngle * Clock.Delta);
}
