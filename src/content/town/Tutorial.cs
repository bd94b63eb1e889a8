using static Tiffin.Game.UI.ETutorialJob;

namespace Tiffin.Content.Town;

/// <summary>The steps that lead a new player round the town.</summary>
internal sealed class Tutorial(SceneObject level, SceneObject player)
{
    /// <summary>The steps of the first round: both restaurants and the first houses.</summary>
    public const int FirstRound = 4;

    private readonly SceneObject root = level.AddChild("tutorial");

    public void Build(Label hint, CUnlockableResourceManager office, CUnlockableResourceManager seaside, CUnlockableResourceManager garage)
    {
        var arrow = root.AddChild("arrow").Add(new CTutorialArrow { DistanceMultiplier = 0.35f, SpeedMultiplier = 6 });
        arrow.Object.AddPart("model", Tokens.Pointer, new(0, 2, 0));

        // With both meals aboard, and the first four houses all ordering, whichever they ask for can be served.
        var houses = Neighbourhoods.Cottages.Lots;
        var (burgers, pizzas) = (Visit(VisitRestaurant, Market.Counter(TownMap.Burgers), "Pick up burgers", "Wait to stack more!"),
            Visit(VisitRestaurant, Market.Counter(TownMap.Pizzas), "Now pick up pizza", "Mind the cars!"));
        var delivery = Visit(VisitClient, houses[0].Kerbside, "Deliver to the houses", reach: 4);
        var manager = root.Add(new CTutorialManager
        {
            TutorialArrow = arrow,
            TutorialText = hint,
            TutorialEntities =
            [
                burgers,
                pizzas,
                delivery,
                Visit(Nothing, houses[3].Kerbside, "Serve them all and grab the tips", reach: 4),
                Buy(VisitPlayerUpgrade, HomeBase.WorkshopPad, Balance.Pace, "Spend your tips at the base", "Pick an upgrade!"),
                Open(VisitAIOfficeUnlock, office, "Open the crew office"),
                Buy(VisitAIUpgrade, HomeBase.CrewPad, Balance.CrewSize, "Grow your crew"),
                Open(VisitNewNeighborhoodUnlock, seaside, "Open the seaside"),
                Open(VisitRepairGarage, garage, "Open the garage: it earns by itself"),
            ],
        });
        root.Add(new Comeback
        {
            Tutorial = manager,
            Stack = player.Require<CMealStackController>(),
            Restaurants = [(burgers.TutorialArrowPos.Require<Goal>(), EMealType.Hamburger), (pizzas.TutorialArrowPos.Require<Goal>(), EMealType.Pizza)],
            Delivery = delivery,
        });
    }

    private CTutorialEntity Visit(ETutorialJob job, Spot at, string hint, string onArrival = "", float reach = 2.2f, SceneObject? place = null) => new()
    {
        TutorialJob = job,
        TutorialArrowPos = root.AddChild(hint, at).With(new Goal { Player = player, Reach = reach, Place = PresenceOn(place) ?? PlaceAt(job, at) }),
        TutorialConstantTextBeforeReachTutorialPoint = hint,
        TutorialDynamicTextOnReachTutorialPoint = onArrival,
    };

    // The trigger of the counter, marker or zone that a step sends the courier to, which tells when it is there.
    private Presence? PlaceAt(ETutorialJob job, Spot at)
    {
        if (job is VisitClient or Nothing)
            return null;
        var layer = job == VisitRestaurant ? DeliveryLayers.Restaurant : DeliveryLayers.PlayerZone;
        var place = level.GetAllInChildren<BoxCollider>(includeInactive: true)
            .Where(trigger => trigger.IsTrigger && trigger.Object.Layer == layer)
            .MinBy(trigger => CMath.GetXZPlaneDistance(trigger.Object.ToWorldPoint(trigger.Center), level.ToWorldPoint(at.Position)));
        return PresenceOn(place?.Object);
    }

    private static Presence? PresenceOn(SceneObject? place) => place is null ? null : place.Get<Presence>() ?? place.Add(new Presence());

    private CTutorialEntity Buy(ETutorialJob job, Spot at, UpgradePlan upgrade, string hint, string onArrival = "")
    {
        var step = OnPad(Visit(job, at, hint, onArrival));
        (step.CostType, step.TutorialActivationTreshHoldCost) = (ETutorialCostType.ConstantPrice, upgrade.Prices.First - 1);
        return step;
    }

    private CTutorialEntity Open(ETutorialJob job, CUnlockableResourceManager zone, string hint)
    {
        // The zone's own trigger: a marker that it opens may stand on the same spot.
        var step = OnPad(Visit(job, new(zone.Object.LocalPosition.X, zone.Object.LocalPosition.Z), hint, place: zone.Object));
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
        public Presence? Place;

        public Vector3 Home { get; private set; }

        // Whoever's body overlaps the place's mat is there, as its trigger says, even with the middle off the mat.
        private bool IsThere => Place is { IsPlayerIn: true } || ((Player.Position - Home).XZ is var offset
            && (IsSquare ? MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)) : offset.Length()) < Reach);

        protected override void OnCreate() => Home = Object.Position;

        protected override void OnFrame() => Object.Position = Zone is { Locked: false } || IsThere ? Player.Position : Home;
    }

    /// <summary>Whether the player's courier touches the trigger of the object it is on.</summary>
    private sealed class Presence : Component, ITriggerEnter, ITriggerExit
    {
        public bool IsPlayerIn { get; private set; }

        public void OnTriggerEnter(Collider other) => IsPlayerIn |= IsPlayer(other);

        public void OnTriggerExit(Collider other) => IsPlayerIn &= !IsPlayer(other);

        private static bool IsPlayer(Collider other) => other.Object.Tag == CProductSpecificItemTags.MainPlayerTag;
    }

    /// <summary>
    /// On the first round the hint never asks for what cannot be done. A car that knocks the meals off turns the hint and the
    /// arrow to them where they lie; with nothing aboard that is ordered, to the nearer restaurant whose meal is; and at a
    /// restaurant whose meal the tower has no room for, to the houses. Once the step can be done its own hint and arrow come back.
    /// </summary>
    private sealed class Comeback : Component
    {
        private const string PickUp = "Pick up your meals!", Restock = "Back to the restaurant for more";

        public required CTutorialManager Tutorial;
        public required CMealStackController Stack;
        public required (Goal Goal, EMealType Meal)[] Restaurants;
        public required CTutorialEntity Delivery;

        private readonly List<CMealBase> aboard = new(32), spilt = new(32);
        private CTutorialEntity? turned;

        private SceneObject Arrow => Tutorial.TutorialArrow.Object;

        // After the frame's steps, so that a step that has just begun is turned in the frame that it shows.
        protected override void OnAfterFrame()
        {
            NoteSpills();
            var step = Tutorial.CurrentTutorialEntity;
            var isOnRound = step is not null && step.GetIsTutorialActive() && Tutorial is { IsTutorialFinished: false, CurrentTutorialIndex: < FirstRound };
            if (isOnRound && Nearest(spilt) is { } meal)
                Turn(step!, PickUp, meal.Object.Position);
            else if (isOnRound && step!.TutorialJob is VisitClient or Nothing && TowerRoom.Of(Stack).AskedAboard == 0
                && RestaurantToRestock() is { } restaurant)
                Turn(step, Restock, restaurant);
            else if (isOnRound && step!.TutorialJob is VisitRestaurant && !CanTakeAt(step) && TowerRoom.Of(Stack).AskedAboard > 0)
                Turn(step, Delivery.TutorialConstantTextBeforeReachTutorialPoint, Delivery.TutorialArrowPos.Require<Goal>().Home);
            else if (turned is not null)
                TurnBack(step);
        }

        private bool CanTakeAt(CTutorialEntity step)
        {
            var goal = step.TutorialArrowPos.Require<Goal>();
            foreach (var (restaurant, meal) in Restaurants)
            {
                if (restaurant == goal)
                    return TowerRoom.Of(Stack).CanTake(meal);
            }
            return true;
        }

        private void NoteSpills()
        {
            if (Stack.IsStackEmpty())
            {
                foreach (var meal in aboard)
                {
                    if (meal.MealState == EMealState.Scattered)
                        spilt.Add(meal);
                }
            }
            aboard.Clear();
            aboard.AddRange(Stack.StackedMeals);
            spilt.RemoveAll(static meal => meal.MealState != EMealState.Scattered || !meal.Object.IsActiveInHierarchy);
        }

        private void Turn(CTutorialEntity step, string hint, Vector3 to)
        {
            turned = step;
            Tutorial.TutorialText.Text = hint;
            Arrow.Position = to with { Y = Arrow.Position.Y };
        }

        // The step may have ended meanwhile, and the next one then stands where it belongs.
        private void TurnBack(CTutorialEntity? step)
        {
            if (step is not null && step == turned && step.GetIsTutorialActive())
            {
                Tutorial.TutorialText.Text = step.TutorialConstantTextBeforeReachTutorialPoint;
                var home = step.TutorialArrowPos.Require<Goal>().Home;
                Arrow.Position = home with { Y = Arrow.Position.Y };
            }
            turned = null;
        }

        private CMealBase? Nearest(List<CMealBase> meals)
        {
            CMealBase? nearest = null;
            foreach (var meal in meals)
            {
                if (nearest is null || Distance(meal.Object.Position) < Distance(nearest.Object.Position))
                    nearest = meal;
            }
            return nearest;
        }

        // The nearer of those whose meal is ordered and has room; with a bare tray and nothing of the kind, the nearer of all.
        private Vector3? RestaurantToRestock()
        {
            Vector3? nearest = null, nearestOfAll = null;
            foreach (var (restaurant, meal) in Restaurants)
            {
                var home = restaurant.Home;
                if (nearestOfAll is not { } any || Distance(home) < Distance(any))
                    nearestOfAll = home;
                var tower = TowerRoom.Of(Stack);
                if (tower.Asked(meal) > tower.Aboard(meal) && tower.CanTake(meal)
                    && (nearest is not { } best || Distance(home) < Distance(best)))
                    nearest = home;
            }
            return nearest ?? (Stack.IsStackEmpty() ? nearestOfAll : null);
        }

        private float Distance(Vector3 place) => CMath.GetXZPlaneDistance(Stack.Object.Position, place);
    }
}
