/*
 * Pairs names with tests of the running game, each test a closure that looks at the state of the
 * moment when it is called. All builds the list once for a session and its score, but no level
 * need be loaded by then, since Gardener is looked up afresh on each call. IsAt and IsInBloom hold
 * the conditions that several moments share, and both are false while there is no gardener.
 */
namespace Tiffin.Playtest;

/// <summary>The moments of the farm that are worth a picture, in the order in which they usually come.</summary>
internal static class FarmMoments
{
    private static CBotanistBase? Gardener => PlaySession.Level?.MainPlayer;

    /// <summary>
    /// The dig test takes the stroke's time modulo 1, so any loop of the animation will do: 7.35
    /// leaves 0.35 and passes, 7.5 does not.
    /// </summary>
    public static Moment[] All(PlaySession session, FarmScore score) =>
    [
        new("farm-title", () => session.Seconds > 1.2f),
        new("farm-digging", () => IsAt(EBotanistState.Digging, EFieldOpCode.Dig, 50) && Gardener!.Object.Forward.Z < 0.3f
            && Gardener.GetAnimationController().mAnimator.GetState() is { Name: "Dig" } stroke
            && stroke.NormalizedTime % 1 is > 0.33f and < 0.38f),
        new("farm-seeds", () => Gardener?.SeedSelectionInProgress == true && !session.Input.PointerDown
            && World.Find<CItemUI>()?.mAnimation?.IsPlaying == false),
        new("farm-sowing", () => IsAt(EBotanistState.Seeding, EFieldOpCode.Seeding, 50) && World.FindAll<CSeed>().Count > 24),
        new("farm-watering", () => IsAt(EBotanistState.Watering, EFieldOpCode.Water, 55)
            && Gardener!.GetIsWatering() && Gardener.Object.Forward.Z < 0.3f),
        new("farm-harvest", () => IsAt(EBotanistState.Harvesting, EFieldOpCode.Harvest, 35) && Gardener!.IsCuttingInProgress),
        new("farm-packing", () =>
            score.Packer is { Handlers.Count: > 6, Drone: { DroneState: EDroneState.DeliverPackages } drone }
            && drone.CarrierCar.CurrentPickedItems >= 12
            && CMath.GetXZPlaneDistance(Gardener!.Object.Position, score.Packer.CoinDropRegion.Position) < 1
            && drone.Object.Position.Z < drone.CarrierCar.Object.Position.Z + 0.8f),
        new("farm-bloom", () => IsInBloom(island: 1)),
        new("farm-windmill", () => World.Find<CWindMillResourceProcessor>() is { UnlockableResourceManager.Locked: false } mill
            && CMath.GetXZPlaneDistance(Gardener!.Object.Position, mill.CoinDropRegion.Position) is > 3 and < 4),
        new("farm-orchids", () => IsInBloom(island: 2)),
    ];

    /// <summary>
    /// State is compared first, so a missing gardener gives false and CurrentField is read only
    /// during that work.
    /// </summary>
    private static bool IsAt(EBotanistState work, EFieldOpCode counter, float percent) =>
        Gardener?.State == work && Gardener.CurrentField!.PercentOf(counter) >= percent;

    private static bool IsInBloom(int island) =>
        Gardener is { State: EBotanistState.Harvesting, IsCuttingInProgress: true } gardener
        && gardener.IslandNo == island && gardener.CurrentField!.GetHarvestingPercent() >= 15;
}
