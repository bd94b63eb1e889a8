using Tiffin.Content.Level;

namespace Tiffin.Playtest;

/// <summary>
/// The longest rest on a drawn mat before the mat did what it is there for, beyond its own delay. A character is on a mat when
/// any of its footprint as drawn overlaps it, the scooter from nose to tail, and at rest when the stick is released and it moves
/// no faster than a pedestrian's nudge or a settling tower leaves it. It is judged on every frame of the rest, so a rest that
/// begins beside a mat and creeps onto it is a rest on it from then on. A rest counts only while the mat could act: a zone while
/// there are coins to pour in, a counter while the tower has room, a tutorial step while it is shown. A zone is watched for as
/// long as the rest lasts, and every frame in which its price could fall and did not is a wait, so a drain that starts and
/// stalls is one. A station offers its panel once a visit, so a rest on a mat whose station has answered since the footprint
/// last came onto it is owed nothing.
/// </summary>
public sealed class PadGauge(PlaySession session, Newcomer person) : Gauge(session)
{
    // Metres a second below which a character with the stick released is at rest.
    private const float Still = 0.1f, WorthNoting = 0.5f;

    private readonly List<Expectation> waiting = [];
    private Vector3 last;

    // The mats that have come under the footprint during this rest, each judged once a rest.
    private readonly List<Image> judged = [];

    // The station's mat on which the footprint has stood since its panel opened, until it steps off.
    private DrawnPad? visited;

    public float Longest { get; private set; }

    protected override void Observe()
    {
        var place = Player?.Position;
        // A tap on a panel's button is no move: the rest goes on, and what acted before it does not have to act again.
        var isStill = place is { } here && !IsStickPushed() && Vector3.Distance(here, last) < Still * PlaySession.FrameTime;
        last = place ?? default;
        if (visited is not null && (Player is null || !visited.IsUnder(Footprints.Of(Player))))
            visited = null;
        if (!isStill)
        {
            EndRest();
            return;
        }
        var footprint = Footprints.Of(Player!);
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            // Crept off the mat during the rest: what was owed there is told now.
            if (!waiting[i].Pad.IsUnder(footprint))
            {
                Close(waiting[i]);
                waiting.RemoveAt(i);
            }
        }
        if (DrawnPad.Under(footprint, person.Pads) is { } pad && pad.Frame != visited?.Frame && !judged.Contains(pad.Frame))
        {
            judged.Add(pad.Frame);
            Expect(pad);
        }
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var expectation = waiting[i];
            if (!expectation.CouldAct())
                expectation.Since = Now;
            else if (expectation.HasActed())
            {
                visited = expectation.Visit ?? visited;
                Close(expectation);
                waiting.RemoveAt(i);
            }
            else if (expectation.Progress?.Invoke() is { } progress && progress != expectation.Last)
            {
                // It moves: from here on every frame in which it could move and does not is a stall, with no delay to excuse it.
                (expectation.Last, expectation.Since, expectation.Delay) = (progress, Now, 0);
            }
            else
                Late(expectation);
        }
    }

    private void EndRest()
    {
        foreach (var expectation in waiting)
            Close(expectation);
        waiting.Clear();
        judged.Clear();
    }

    private void Late(Expectation expectation)
    {
        expectation.Worst = MathF.Max(expectation.Worst, Now - expectation.Since - expectation.Delay);
        Longest = MathF.Max(Longest, expectation.Worst);
    }

    // The wait is told as its worst stretch, though the mat may have been unable to act by the time the rest ended.
    private void Close(Expectation expectation)
    {
        if (expectation.CouldAct())
            Late(expectation);
        if (expectation.Worst > WorthNoting)
            Note($"rested {expectation.Worst:0.0} s too long on {expectation.What}");
    }

    private void Expect(DrawnPad pad)
    {
        var holder = pad.Frame.Object;
        if (holder.GetInParents<CUnlockableResourceManager>() is { Locked: true } zone)
        {
            // Open for the whole rest: paid up is done, a price that falls is progress, one that stands is a wait.
            Add($"{zone.Object}", zone.UnlockStartTriggerTimeAfterEnterSec, pad,
                () => zone.Locked && CUserPersistentData.Instance.GetSpendableCoins() > 0, () => !zone.Locked,
                progress: () => zone.CurrentUnlockCost);
        }
        if (holder.GetInParents<UpgradeSpot>() is { } marker)
        {
            // While the first-hire card asks its question the panels wait under it, as the game means them to.
            Add($"{marker.Object}", 0, pad,
                static () => World.Find<CProductSpecificGamePlayUI>()?.FirstHiringUI is not { IsActiveInHierarchy: true },
                static () => World.Find<CUpgradeButton>() is not null || World.Find<CUpgradeUI>() is not null);
        }
        if (holder.GetInParents<CResourceBase>() is { } station)
            Expect(station, pad);
        if (PlaySession.Level?.Player is { } courier)
        {
            var stack = courier.MealStackController;
            foreach (var restaurant in PlaySession.Level.Restaurants)
            {
                if (CMath.GetXZPlaneDistance(restaurant.GetDeliveryPosition(), pad.Center) > 1)
                    continue;
                var count = stack.StackedMeals.Count;
                Add($"{restaurant.Object}",
                    MathF.Max(restaurant.MealProductionDeltaTimeSec, restaurant.OnBoardingProductionTimeSec), pad,
                    () => courier.DeliveryController.CanTake(restaurant.ProducedMeal),
                    () => stack.StackedMeals.Count > count);
            }
        }
        if (CTutorialManager.Instance is { IsTutorialFinished: false, CurrentTutorialEntity: { } step } tutorial
            && pad.Contains(step.GetArrowPos()))
        {
            var index = tutorial.CurrentTutorialIndex;
            Add($"the tutorial step at {step.GetArrowPos():0.0}", 0, pad, step.GetIsTutorialActive,
                () => tutorial.CurrentTutorialIndex != index);
        }
    }

    private void Expect(CResourceBase station, DrawnPad pad)
    {
        if (PlaySession.Level?.MainPlayer is not { } gardener)
            return;
        if (station.ResourceType == EResourceType.PackingMachine)
        {
            if (gardener.HarvestCarrierBox is not { } basket)
                return;
            var count = basket.Count;
            Add($"{station.Object}", 0, pad, () => gardener.BotanistBehaviour == EBotanistBehaviour.Harvesting && count > 0,
                () => basket.Count < count);
            return;
        }
        // Every other station opens its panel to whoever steps on.
        if (World.Find<CProductSpecificGamePlayUI>() is not { } hud)
            return;
        SceneObject?[] panels =
            [hud.DiggingItemPanel, hud.WateringItemPanel, hud.BasketItemPanel, hud.PlantsPanel, hud.HireWorkerPanel];
        Add($"{station.Object}", 0, pad, static () => true,
            () => Array.Exists(panels, panel => panel is { IsActiveInHierarchy: true }), visit: pad);
    }

    private void Add(string what, float delay, DrawnPad pad, Func<bool> couldAct, Func<bool> hasActed, DrawnPad? visit = null,
        Func<int>? progress = null) =>
        waiting.Add(new(what, pad, couldAct, hasActed)
        {
            Delay = delay,
            Since = Now,
            Visit = visit,
            Progress = progress,
            Last = progress?.Invoke() ?? 0,
        });

    private sealed record Expectation(string What, DrawnPad Pad, Func<bool> CouldAct, Func<bool> HasActed)
    {
        /// <summary>A station's mat, which owes no more once it has answered, until the footprint steps off it.</summary>
        public DrawnPad? Visit { get; init; }

        /// <summary>What shows the mat at work before it is done, as a zone's price, which read <see cref="Last"/>.</summary>
        public Func<int>? Progress { get; init; }

        public int Last { get; set; }

        /// <summary>The seconds that the mat may take to begin, beyond which a wait counts.</summary>
        public float Delay { get; set; }

        public float Since { get; set; }
        public float Worst { get; set; }
    }
}
