using Tiffin.Content.UI;

namespace Tiffin.Playtest;

/// <summary>
/// The longest time that the player had somewhere to go and nothing on the screen said where: meals aboard that open orders
/// want, with no bubble of such an order in view; or coins enough for a price, with no such price in view nor a marker with an
/// upgrade that it could buy, in view or pointed to from the screen's edge; and no guide arrow over either. A person who
/// cannot see where to go has to search for it.
/// </summary>
public sealed class SearchGauge(PlaySession session) : Gauge(session)
{
    private const float LookEvery = 0.2f, WorthNoting = 10;

    private readonly int[] carried = new int[Enum.GetValues<EMealType>().Length + 1];
    private (float Since, string What)? searching;
    private float nextLook;

    public float Longest { get; private set; }

    protected override void Observe()
    {
        if (Now < nextLook)
            return;
        nextLook = Now + LookEvery;
        if (Player is null || PlaySession.Level is not { } level || Sought(level) is not { } what)
        {
            End();
            return;
        }
        searching ??= (Now, what);
        Longest = MathF.Max(Longest, Now - searching.Value.Since);
    }

    /// <summary>What the player has to go for with nothing on the screen saying where; none when nothing, or shown.</summary>
    private string? Sought(CProductSpecificLevelProcessor level)
    {
        if (GuideArrow.Shown() is not null)
            return null;
        string? what = null;
        if (level.Player is { } courier)
        {
            Array.Clear(carried);
            foreach (var meal in courier.MealStackController.StackedMeals)
                carried[int.Clamp((int)meal.MealType, 0, carried.Length - 1)]++;
            foreach (var order in level.OrderContainer.OrdersList)
            {
                if (carried[int.Clamp((int)order.OrderMealType, 0, carried.Length - 1)] == 0)
                    continue;
                if (Sight.ShowsBubble(order.OrderOwner))
                    return null;
                what ??= $"a house that wants {order.OrderMealType}";
            }
        }
        var coins = CUserPersistentData.Instance.GetSpendableCoins();
        if (coins <= 0)
            return what;
        foreach (var zone in World.FindAll<CUnlockableResourceManager>())
        {
            if (!zone.IsLive || !zone.Locked || zone.CurrentUnlockCost > coins)
                continue;
            if (ShowsPrice(zone))
                return null;
            what ??= $"{zone.Object} for {zone.CurrentUnlockCost} coins";
        }
        foreach (var marker in World.FindAll<UpgradeSpot>())
        {
            if (!marker.IsLive || Cheapest(marker) is not { } price || price > coins)
                continue;
            // The marker in view, or the badge at the screen's edge that points the way to it.
            if (Sight.InView(marker.Object.Position) || marker.Object.Get<OfferMarker>() is { IsPointing: true })
                return null;
            what ??= $"{marker.Object} for {price} coins";
        }
        return what;
    }

    private static bool ShowsPrice(CUnlockableResourceManager zone)
    {
        foreach (var text in zone.Object.GetAllInChildren<WorldText>())
        {
            if (text.Rank == WorldText.Needed && Sight.Shows(text))
                return true;
        }
        return false;
    }

    private static int? Cheapest(UpgradeSpot marker)
    {
        int? cheapest = null;
        foreach (var upgrade in Upgrades(marker))
        {
            if (!upgrade.IsFull())
                cheapest = int.Min(cheapest ?? int.MaxValue, upgrade.GetCost());
        }
        return cheapest;
    }

    private static IEnumerable<CUpgradableObjectBase> Upgrades(UpgradeSpot marker) => marker is CCompositeUpgradeMarker several
        ? several.UpgradableObjectBase.Select(entry => entry.UpgradableObjectBase)
        : [((CUpgradeMarker)marker).UpgradableObjectBase];

    private void End()
    {
        if (searching is { } search && Now - search.Since > WorthNoting)
            Note($"nothing on the screen said where to find {search.What} for {Now - search.Since:0.0} s");
        searching = null;
    }
}
