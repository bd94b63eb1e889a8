namespace Tiffin.Playtest;

/// <summary>The moments of the town that are worth a picture, in the order in which they usually come.</summary>
internal sealed class TownMoments(PlaySession session, TownScore score, Lookout lookout)
{
    private const int TallTower = 16, WorthSpilling = 6;

    public Moment[] All =>
    [
        new("town-title", () => session.Seconds > 1.2f),
        new("town-restaurant", () => Tower.Count >= 3),
        new("town-hand-over", Lasting(0.3f, () => Courier?.ClientInDeliverZone is { TakenOrderCount: >= 2, ActiveOrders: [] })),
        new("town-upgrades", Lasting(0.8f, () => World.FindAll<CUpgradeButton>().Count > 1, everyFrames: 6)),
        new("town-zone", () => score.Zones.Exists(IsHalfDrained)),
        new("town-crash", IsCrashing),
        new("town-tower", () => Tower.Count >= TallTower && IsLeaningInATurn()),
        new("town-late", () => IsLate() && IsBusy()),
    ];

    private static CPlayerDelivery? Courier => PlaySession.Level?.Player;
    private static List<CMealBase> Tower => Courier?.MealStackController.StackedMeals ?? [];

    private Func<bool> Lasting(float seconds, Func<bool> condition, int everyFrames = 1)
    {
        float? since = null;
        return () =>
        {
            if (Clock.Frame % everyFrames == 0)
                since = condition() ? since ?? session.Seconds : null;
            return session.Seconds - since >= seconds;
        };
    }

    private static bool IsHalfDrained(CUnlockableResourceManager zone) =>
        zone is { Locked: true, InitialUnlockCost: >= 100 } && zone.CurrentUnlockCost < zone.InitialUnlockCost / 2;

    private bool IsCrashing()
    {
        var isNow = session.Seconds - score.LastCrashAt is > 0.55f and < 0.6f
            && World.FindAll<CMealBase>().Count(meal => meal.MealState == EMealState.Scattered) >= WorthSpilling;
        lookout.IsReckless = !isNow && Tower.Count >= WorthSpilling;
        return isNow;
    }

    // Across the screen, where it shows, and not merely trailing behind.
    private static bool IsLeaningInATurn()
    {
        var lean = (Tower[^1].Object.Position - Tower[0].Object.Position).Flat;
        return MathF.Abs(lean.X) > 1.5f && MathF.Abs(Vector3.Dot(lean, Courier!.Object.Right)) > 1.2f && Courier.Agent.Velocity.Length() > 6;
    }

    private static bool IsLate() => PlaySession.Level?.AllAIs.Count >= 5 && PlaySession.Level.UnlockedStoreContainer.GetUnlockedStoreCount() >= 2;

    private static bool IsBusy() => Tower.Count >= 4 && PlaySession.Level!.AllAIs.Count(member => IsWellInView(member.Object)) >= 2
        && World.FindAll<CStore>().Exists(store => IsWellInView(store.Object));

    private static bool IsWellInView(SceneObject item) =>
        Camera.Main?.WorldToViewport(item.Position) is { X: > 0.12f and < 0.88f, Y: > 0.15f and < 0.8f };
}
