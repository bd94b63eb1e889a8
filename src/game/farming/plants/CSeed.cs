namespace Tiffin.Game.Farming;

/// <summary>A thrown seed, which sows the cell that it lands on.</summary>
public sealed class CSeed : Component, ICollisionEnter
{
    private const float SecondsAfterLanding = 0.5f, LongestFlight = 4;

    public CBotanistBase? Thrower;
    public EPlantID PlantId;

    /// <summary>The material that takes the kind's seed colour.</summary>
    public required Material Mat;

    public bool IsHapticFeedbackEnabled;

    private int HapticSlotNumber = -1;

    public void SetPlantID(EPlantID plantId)
    {
        PlantId = plantId;
        if (Farmyard.PlantKinds.GetEntry(plantId) is { } kind)
            Mat.Color = kind.SeedColor;
    }

    public void OnCollisionEnter(Collision collision)
    {
        var field = collision.Object.Get<CFieldBase>();
        var cell = field?.GetFieldEntry(Object.Require<RigidBody>().Position);
        var wasBare = cell is { IsSeeded: false };
        field?.Seed(cell, PlantId);
        Object.Add(new CLifeController { LifeTimeSec = SecondsAfterLanding, EndScale = Vector3.Zero });

        if (Thrower is not { IsMainPlayer: true })
            return;
        Farmyard.Haptics.HapticRepeatSloted(EHapticTypes.LightImpact, 1, 0.1f, ref HapticSlotNumber);
        if (wasBare)
            Thrower.GetAnimationController().PlaySeedSoundFx();
    }

    // One that goes over the island's edge never lands.
    protected override void OnFirstFrame() => CallAfter(LongestFlight, () => Farmyard.SetAside(Object));
}
