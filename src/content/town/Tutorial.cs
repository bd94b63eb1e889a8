using static Tiffin.Game.UI.ETutorialJob;

namespace Tiffin.Content.Town;

/// <summary>The steps that lead a new player round the town.</summary>
internal sealed class Tutorial(SceneObject level, SceneObject player)
{
    private readonly SceneObject root = level.AddChild("tutorial");

    public void Build(Label hint, CUnlockableResourceManager office, CUnlockableResourceManager seaside, CUnlockableResourceManager garage)
    {
        var arrow = root.AddChild("arrow").Add(new CTutorialArrow { DistanceMultiplier = 0.35f, SpeedMultiplier = 6 });
        arrow.Object.AddPart("model", Tokens.Pointer, new(0, 2, 0));

        // With both meals aboard, and the first four houses all ordering, whichever they ask for can be served.
        var houses = Neighbourhoods.Cottages.Lots;
        root.Add(new CTutorialManager
        {
            TutorialArrow = arrow,
            TutorialText = hint,
            TutorialEntities =
            [
                Visit(VisitRestaurant, Market.Counter(TownMap.Burgers), "Pick up burgers", "Wait to stack more!"),
                Visit(VisitRestaurant, Market.Counter(TownMap.Pizzas), "Now pick up pizza", "Mind the cars!"),
                Visit(VisitClient, houses[0].Kerbside, "Deliver to the houses", reach: 4),
                Visit(Nothing, houses[3].Kerbside, "Serve them all and grab the tips", reach: 4),
                Buy(VisitPlayerUpgrade, HomeBase.WorkshopPad, Balance.Pace, "Spend your tips at the base", "Pick an upgrade!"),
                Open(VisitAIOfficeUnlock, office, "Open the crew office"),
                Buy(VisitAIUpgrade, HomeBase.CrewPad, Balance.CrewSize, "Grow your crew"),
                Open(VisitNewNeighborhoodUnlock, seaside, "Open the seaside"),
                Open(VisitRepairGarage, garage, "Open the garage: it earns by itself"),
            ],
        });
    }

    private CTutorialEntity Visit(ETutorialJob job, Spot at, string hint, string onArrival = "", float reach = 2.2f) => new()
    {
        TutorialJob = job,
        TutorialArrowPos = root.AddChild(hint, at).With(new Goal { Player = player, Reach = reach }),
        TutorialConstantTextBeforeReachTutorialPoint = hint,
        TutorialDynamicTextOnReachTutorialPoint = onArrival,
    };

    private CTutorialEntity Buy(ETutorialJob job, Spot at, UpgradePlan upgrade, string hint, string onArrival = "")
    {
        var step = OnPad(Visit(job, at, hint, onArrival));
        (step.CostType, step.TutorialActivationTreshHoldCost) = (ETutorialCostType.ConstantPrice, upgrade.Prices.First - 1);
        return step;
    }

    private CTutorialEntity Open(ETutorialJob job, CUnlockableResourceManager zone, string hint)
    {
        var step = OnPad(Visit(job, new(zone.Object.LocalPosition.X, zone.Object.LocalPosition.Z), hint));
        (step.CostType, step.UnlockableResourceManager) = (ETutorialCostType.InConstantPrice, zone);
        step.TutorialArrowPos.Require<Goal>().Zone = zone;
        return step;
    }

    // A pad counts where its trigger does: its square, with as much of the rim as the courier's reach round its middle touches.
    private static CTutorialEntity OnPad(CTutorialEntity step)
    {
        var goal = step.TutorialArrowPos.Require<Goal>();
        (goal.Reach, goal.IsSquare) = (Purchases.PadSize / 2 + 0.35f, true);
        return step;
    }

    /// <summary>
    /// A step is done only within a stride of its point. So the point comes to meet a courier who is anywhere on the pad, or
    /// who has already paid its zone.
    /// </summary>
    private sealed class Goal : Component
    {
        public required SceneObject Player;
        public required float Reach;
        public bool IsSquare;
        public CUnlockableResourceManager? Zone;

        private Vector3 home;

        private bool IsThere => (Player.Position - home).XZ is var offset
            && (IsSquare ? MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)) : offset.Length()) < Reach;

        protected override void OnCreate() => home = Object.Position;

        protected override void OnFrame() => Object.Position = Zone is { Locked: false } || IsThere ? Player.Position : home;
    }
}
