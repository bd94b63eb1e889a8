using Tiffin.Content.UI;

namespace Tiffin.Playtest;

/// <summary>The moments of the town that are worth a picture, in the order in which they usually come.</summary>
internal sealed class TownMoments(PlaySession session, TownScore score, Lookout lookout)
{
    private const int TallTower = 24, WorthSpilling = 14;

    public Moment[] All =>
    [
        new("town-title", () => session.Seconds > 1.2f),
        new("town-restaurant", () => Tower.Count >= 3),
        new("town-hand-over", IsThrowing),
        new("town-upgrades", Lasting(0.8f, () => World.FindAll<CUpgradeButton>().Count > 1)),
        new("town-zone", () => score.Zones.Exists(IsHalfDrained)),
        new("town-crash", IsCrashing),
        new("town-tower", () => Tower.Count >= TallTower && IsOnTheRoad() && IsLeaningInATurn() && IsUncluttered()),
        new("town-late", () => IsLate() && IsBusy() && IsUncluttered()),
        new("town-full", Lasting(1.2f, IsFullAtACounter)) { ByLingering = true },
    ];

    private static CPlayerDelivery? Courier => PlaySession.Level?.Player;
    private static List<CMealBase> Tower => Courier?.MealStackController.StackedMeals ?? [];

    private Func<bool> Lasting(float seconds, Func<bool> condition)
    {
        float? since = null;
        return () =>
        {
            since = condition() ? since ?? session.Seconds : null;
            return session.Seconds - since >= seconds;
        };
    }

    // Not while driving away from the camera, when the tower hides its rider.
    private static bool IsThrowing() => Tower.Count is >= 2 and <= 8 && Courier!.Object.Forward.Z < 0.2f
        && Courier.ClientInDeliverZone is { TakenOrderCount: 3 } client
        && Clock.Now - client.LastOrderCompletedTimeSec is > 0.55f and < 0.6f;

    private static bool IsUncluttered() => World.FindAll<CRewardData>().Count <= 2;

    private static bool IsHalfDrained(CUnlockableResourceManager zone) =>
        zone is { Locked: true, InitialUnlockCost: >= 200 } && zone.CurrentUnlockCost < zone.InitialUnlockCost / 2;

    private bool IsCrashing()
    {
        var isNow = session.Seconds - score.LastCrashAt is > 0.75f and < 0.8f
            && World.FindAll<CMealBase>().Count(meal => meal.MealState == EMealState.Scattered) >= WorthSpilling;
        lookout.IsReckless = !isNow && Tower.Count >= WorthSpilling;
        return isNow;
    }

    // In front of a restaurant a tower is lost against the giant meal on its roof.
    private static bool IsOnTheRoad() =>
        PlaySession.Level!.Restaurants.TrueForAll(shop => Vector3.Distance(shop.Object.Position, Courier!.Object.Position) > 16);

    // Across the screen, where it shows, and not merely trailing behind.
    private static bool IsLeaningInATurn()
    {
        var lean = (Tower[^1].Object.Position - Tower[0].Object.Position).Flat;
        return MathF.Abs(lean.X) > 1.5f && MathF.Abs(Vector3.Dot(lean, Courier!.Object.Right)) > 1.2f
            && Courier.Agent.Velocity.Length() > 6;
    }

    // Parked on the counter that can add no more, its sign unfaded and clear of the HUD above and the thumb below.
    private static bool IsFullAtACounter() => Courier?.Agent.Velocity.Length() < 0.3f
        && PlaySession.Level!.Restaurants.Exists(shop => shop.OrderFulfilTimeIndicator is { IsShowingFull: true } sign
            && sign.Object.Get<WorldText>() is { IsCovered: false, Seen: not null }
            && Camera.Main?.WorldToViewport(sign.Object.Position) is { X: > 0.2f and < 0.8f, Y: > 0.2f and < 0.75f });

    private static bool IsLate() =>
        PlaySession.Level?.AllAIs.Count >= 5 && PlaySession.Level.UnlockedStoreContainer.GetUnlockedStoreCount() >= 2;

    private static bool IsBusy() => Tower.Count is >= 6 and <= 32
        && PlaySession.Level!.AllAIs.Count(member => IsWellInView(member.Object)) >= 2
        && World.FindAll<CStore>().Exists(store => IsWellInView(store.Object));

    private static bool IsWellInView(SceneObject item) =>
        Camera.Main?.WorldToViewport(item.Position) is { X: > 0.12f and < 0.88f, Y: > 0.15f and < 0.8f };
}
