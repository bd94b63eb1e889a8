using static Tiffin.Game.UI.ETutorialJob;

namespace Tiffin.Content.Town;

/// <summary>The places to stand that the tutorial sends the player to, as the town's builders made them.</summary>
internal readonly record struct TutorialPads(Pad Burgers, Pad Pizzas, Pad Workshop, Pad Crew);

/// <summary>The steps that lead a new player round the town.</summary>
internal sealed class Tutorial(SceneObject level, SceneObject player)
{
    /// <summary>The steps of the first round: both restaurants and the first houses.</summary>
    public const int FirstRound = 4;

    private readonly SceneObject root = level.AddChild("tutorial");

    public void Build(Label hint, TutorialPads pads, CUnlockableResourceManager office, CUnlockableResourceManager seaside,
        CUnlockableResourceManager garage)
    {
        var arrow = root.AddChild("arrow").Add(new CTutorialArrow { DistanceMultiplier = 0.35f, SpeedMultiplier = 6 });
        arrow.Object.AddPart("model", Tokens.Pointer, new(0, 2, 0));

        // With both meals aboard, and the first four houses all ordering, whichever they ask for can be served.
        var houses = Neighbourhoods.Cottages.Lots;
        var (burgers, pizzas) = (On(VisitRestaurant, pads.Burgers, "Pick up burgers", "Wait to stack more!"),
            On(VisitRestaurant, pads.Pizzas, "Now pick up pizza", "Mind the cars!"));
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
                Buy(VisitPlayerUpgrade, pads.Workshop, Balance.Pace, "Spend your tips at the base", "Pick an upgrade!"),
                Open(VisitAIOfficeUnlock, office, "Open the crew office"),
                Buy(VisitAIUpgrade, pads.Crew, Balance.CrewSize, "Grow your crew"),
                Open(VisitRepairGarage, garage, "Open the garage: it earns by itself"),
                Open(VisitNewNeighborhoodUnlock, seaside, "Open the seaside"),
            ],
        });
        root.Add(new Comeback
        {
            Tutorial = manager,
            Stack = player.Require<CMealStackController>(),
            Restaurants =
            [
                (burgers.TutorialArrowPos.Require<Goal>(), EMealType.Hamburger),
                (pizzas.TutorialArrowPos.Require<Goal>(), EMealType.Pizza),
            ],
            Delivery = delivery,
        });
    }

    private CTutorialEntity Visit(
        ETutorialJob job, Spot at, string hint, string onArrival = "", float reach = 2.2f, Pad? place = null) => new()
        {
            TutorialJob = job,
            TutorialArrowPos = root.AddChild(hint, at)
                .With(new Goal { Player = player, Reach = reach, Place = PresenceOn(place) }),
            TutorialConstantTextBeforeReachTutorialPoint = hint,
            TutorialDynamicTextOnReachTutorialPoint = onArrival,
        };

    // The step's point is the middle of the pad's mat, and the pad's own trigger tells when the courier is there.
    private CTutorialEntity On(ETutorialJob job, Pad pad, string hint, string onArrival = "")
    {
        var (min, max) = pad.Ground;
        var middle = level.ToLocalPoint(new Vector3((min.X + max.X) / 2, 0, (min.Y + max.Y) / 2));
        return Visit(job, new(middle.X, middle.Z), hint, onArrival, place: pad);
    }

    private static Presence? PresenceOn(Pad? place) =>
        place?.Object is not { } pad ? null : pad.Get<Presence>() ?? pad.Add(new Presence());

    private CTutorialEntity Buy(ETutorialJob job, Pad pad, UpgradePlan upgrade, string hint, string onArrival = "")
    {
        var step = On(job, pad, hint, onArrival);
        (step.CostType, step.TutorialActivationTreshHoldCost) = (ETutorialCostType.ConstantPrice, upgrade.Prices.First - 1);
        return step;
    }

    private CTutorialEntity Open(ETutorialJob job, CUnlockableResourceManager zone, string hint)
    {
        // The zone's own pad: a marker that it opens may stand on the same spot.
        var step = On(job, zone.Object.Require<Pad>(), hint);
        (step.CostType, step.UnlockableResourceManager) = (ETutorialCostType.InConstantPrice, zone);
        step.TutorialArrowPos.Require<Goal>().Zone = zone;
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
        public CUnlockableResourceManager? Zone;
        public Presence? Place;

        public Vector3 Home { get; private set; }

        // Whoever's footprint overlaps the place's mat is there, as its trigger says; with no place, whoever is near its point.
        private bool IsThere => Place?.IsPlayerIn ?? (Player.Position - Home).XZ.Length() < Reach;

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
    /// arrow to them where they lie; with nothing aboard that a house asks for, to the nearer restaurant whose meal one does;
    /// and at a restaurant whose meal the tower has no room for, to the houses. The houses are those with an order open, also
    /// one that a crew courier has claimed, since the player may serve it first. Once the step can be done its own hint and
    /// arrow come back.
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
            var isOnRound = step is not null
                && step.GetIsTutorialActive()
                && Tutorial is { IsTutorialFinished: false, CurrentTutorialIndex: < FirstRound };
            if (isOnRound && Nearest(spilt) is { } meal)
                Turn(step!, PickUp, meal.Object.Position);
            else if (isOnRound && step!.TutorialJob is VisitClient or Nothing && !CanServe()
                && RestaurantToRestock() is { } restaurant)
                Turn(step, Restock, restaurant);
            else if (isOnRound && step!.TutorialJob is VisitRestaurant && !CanTakeAt(step) && CanServe())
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

        // Any house with an order open may be served, whether or not a crew courier is on its way there with one.
        private bool CanServe()
        {
            if (COrderContainer.Instance is not { } orders)
                return false;
            foreach (var order in orders.OrdersList)
            {
                if (Stack.Aboard.GetValueOrDefault(order.OrderMealType) > 0)
                    return true;
            }
            return false;
        }

        private static int Ordered(EMealType meal)
        {
            if (COrderContainer.Instance is not { } orders)
                return 0;
            var count = 0;
            foreach (var order in orders.OrdersList)
                count += order.OrderMealType == meal ? 1 : 0;
            return count;
        }

        // The nearer of those whose meal the houses ask for more of than is aboard, with room for it; with a bare tray and
        // nothing of the kind, the nearer of all.
        private Vector3? RestaurantToRestock()
        {
            Vector3? nearest = null, nearestOfAll = null;
            var tower = TowerRoom.Of(Stack);
            foreach (var (restaurant, meal) in Restaurants)
            {
                var home = restaurant.Home;
                if (nearestOfAll is not { } any || Distance(home) < Distance(any))
                    nearestOfAll = home;
                if (Ordered(meal) > tower.Aboard(meal) && tower.CanTake(meal)
                    && (nearest is not { } best || Distance(home) < Distance(best)))
                    nearest = home;
            }
            return nearest ?? (Stack.IsStackEmpty() ? nearestOfAll : null);
        }

        private float Distance(Vector3 place) => CMath.GetXZPlaneDistance(Stack.Object.Position, place);
    }
}
