using Tiffin.Content.Town;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>
/// The bot's eyes for cars judge the scooter as it is drawn, nose to tail: a berth that took it for a small round body rode
/// its nose into the side of a car standing for it.
/// </summary>
public sealed class LookoutTests
{
    // A car 2.1 by 4.2 m, a scooter 1.53 by 3.05 m, in the car's frame: X to its right, Y ahead.
    private static readonly Vector2 Car = new(1.05f, 2.1f), Scooter = new(0.765f, 1.525f);

    [Theory]
    [InlineData(2.675f, 0, -1, 0, true)] // nose first at the car's side, 0.1 m off it
    [InlineData(3.4f, 0, -1, 0, false)] // the same, past the berth
    [InlineData(2.3f, 0, 0, 1, false)] // side by side, riding along it, past the berth
    [InlineData(1.9f, 0, 0, 1, true)] // side by side, within the berth
    [InlineData(0, 3.7f, 0, -1, true)] // nose first at its bonnet, 0.1 m off it
    [InlineData(0, 4.3f, 1, 0, false)] // across its bonnet, clear
    [InlineData(2.6f, 4.0f, 0.7071f, 0.7071f, false)] // past its front corner, on a slant, clear
    [InlineData(2.0f, 3.4f, 0.7071f, 0.7071f, true)] // by its front corner, on a slant
    public void A_scooter_touches_a_cars_berth_as_it_is_drawn(float x, float y, float ahead, float aheadY, bool touches) =>
        Assert.Equal(touches, Lookout.Touches(new(x, y), new(ahead, aheadY), Car, Scooter));

    // The courier has ridden out onto the zebra at the mouth of Cherry Lane under the nose of a car coming east, which stopped
    // a metre short of it and stands there for as long as the courier stays on the road. The way on, to the west of the
    // square, lies past the car's bonnet: waiting for that car to go by held both for ever.
    [Fact]
    public void A_newcomer_rides_round_a_car_that_stands_for_it_on_a_zebra_and_the_car_then_drives_on()
    {
        using var save = new SavedGame();
        save.Values = new() { ["CurrentTutorialIndex"] = 99 };
        using var session = new PlaySession("town", seed: 1, save.Folder);
        session.Wait(0.5f);
        var car = World.FindAll<CCar>().Single(car => car.Object.Position is { X: < 400, Z: > 436 and < 437 });
        (car.Object.Position, car.Object.Forward) = (TownMap.Origin + new Vector3(-5.4f, 0, 36.5f), Vector3.Right);
        car.Stop = true;
        var hand = new Hand(session) { Person = new Newcomer(session) };
        hand.StartLevel();
        var courier = PlaySession.Level!.Player!;
        (courier.Object.Position, courier.Object.Forward) = (TownMap.Origin + new Vector3(-2.3f, 0, 37), Vector3.Back);
        courier.DeliveryController.SetIsHumanPlayer(false);
        for (var i = 0; i < 5; i++)
            courier.TakeOrderFromRestaurant(EMealType.Hamburger);
        Assert.True(session.WaitUntil(() => courier.MealStackController.StackedMeals.Count == 5, within: 5));
        courier.DeliveryController.SetIsHumanPlayer(true);
        car.Stop = false;
        session.Wait(1);
        var stood = car.Object.Position;
        Assert.Equal(Vector3.Zero, car.Agent.Velocity);

        var driver = new Driver(session, hand, courier.Agent) { Swerve = new Lookout(session).Swerve };
        var isThere = driver.Pass(TownMap.Origin + new Vector3(-22.8f, 0, 7.2f), reach: 1.5f);
        Assert.True(isThere, $"Held at {courier.Object.Position}.");
        Assert.Equal(5, courier.MealStackController.StackedMeals.Count);
        Assert.True(session.WaitUntil(() => Vector3.Distance(car.Object.Position, stood) > 5, within: 5));
    }

    // A car stands in the High Street's eastbound lane, held there, with every other car off the road, and a courier with a
    // tower rides west along that lane toward it, bound for a point beyond. Slow hands go round it with room to spare and at
    // a slow pace where they pass within a metre of it, also on an errand on which they forgot to look out for traffic: the
    // quick bot's lookout, which forgets standing cars with the rest and brushes past at full speed, rode into such cars.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Slow_hands_go_round_a_car_that_stands_in_their_way_slowly_and_with_room(bool forgets)
    {
        using var save = new SavedGame();
        save.Values = new() { ["CurrentTutorialIndex"] = 99 };
        using var session = new PlaySession("town", seed: 1, save.Folder);
        session.Wait(0.5f);
        var cars = World.FindAll<CCar>();
        var car = cars[0];
        foreach (var other in cars.Skip(1))
            other.Object.IsActive = false;
        (car.Object.Position, car.Object.Forward) = (TownMap.Origin + new Vector3(12, 0, 36.5f), Vector3.Right);
        car.Stop = true;
        var eyes = new Sight(session);
        var hand = new Hand(session) { Person = new Newcomer(session) { Eyes = eyes, Slow = new SlowHands(session, new(1)) } };
        hand.StartLevel();
        var courier = PlaySession.Level!.Player!;
        (courier.Object.Position, courier.Object.Forward) = (TownMap.Origin + new Vector3(24, 0, 36.5f), Vector3.Left);
        courier.DeliveryController.SetIsHumanPlayer(false);
        for (var i = 0; i < 5; i++)
            courier.TakeOrderFromRestaurant(EMealType.Hamburger);
        Assert.True(session.WaitUntil(() => courier.MealStackController.StackedMeals.Count == 5, within: 5));
        courier.DeliveryController.SetIsHumanPlayer(true);
        session.Wait(1);
        Assert.Equal(Vector3.Zero, car.Agent.Velocity);

        var (fastest, isWithinMargin) = (0f, false);
        session.Stepped += () =>
        {
            var (place, facing) = (courier.Object.Position, courier.Object.Forward);
            // How fast it closes on the car once within a metre of it; riding away from it, it may speed up.
            var motion = courier.Agent.Velocity.Flat;
            if (Lookout.Touches(courier, car, place, facing, berth: 1) && Vector3.Dot(motion, car.Object.Position - place) > 0)
                fastest = MathF.Max(fastest, motion.Length());
            isWithinMargin |= Lookout.Touches(courier, car, place, facing, berth: 0.3f);
        };
        var lookout = new Lookout(session) { IsSlow = true, Forgets = forgets, Eyes = eyes };
        var driver = new Driver(session, hand, courier.Agent) { Swerve = lookout.Swerve };
        var isThere = driver.Pass(TownMap.Origin + new Vector3(2, 0, 36.5f), reach: 1.5f);
        Assert.True(isThere, $"Held at {courier.Object.Position}.");
        Assert.Equal(5, courier.MealStackController.StackedMeals.Count);
        Assert.False(isWithinMargin);
        Assert.InRange(fastest, 0.1f, 4);
    }
}
