namespace Tiffin.Tests.Game;

public sealed class TrafficTests : MiniTownTest
{
    private CCar car = null!;

    [Theory]
    [InlineData(3, 1)]
    [InlineData(-3, -1)]
    public void A_car_waits_for_the_start_then_laps_on_its_own_side(float offset, int direction)
    {
        Open(town => AddCar(town, offset));
        var parked = car.Object.Position;
        Play(1);
        Assert.Equal(parked, car.Object.Position);

        Start();
        var (laps, last) = (0f, car.Spline.NearestParameter(parked));
        for (var frame = 0; frame < 900; frame++)
        {
            Step(1, 0.05f);
            var now = car.Spline.NearestParameter(car.Object.Position);
            (laps, last) = (laps + Maths.DeltaAngle(last * 360, now * 360) / 360, now);
            var right = Vector3.Cross(Vector3.Up, car.Spline.TangentAt(now));
            Assert.Equal(offset, Vector3.Dot(car.Object.Position - car.Spline.PositionAt(now), right), 1.2f);
        }
        Assert.InRange(laps * direction, 1.2f, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_held_car_stands_and_then_drives_on(float heldAfter)
    {
        Start(town => AddCar(town, 3).Stop = heldAfter == 0);
        Play(heldAfter);
        car.Stop = true;
        Step();
        var held = car.Object.Position;
        Play(1);
        Assert.Equal(held, car.Object.Position);

        car.Stop = false;
        PlayUntil(() => Vector3.Distance(held, car.Object.Position) > 15, within: 4);
    }

    [Fact]
    public void The_barrier_stays_open_until_the_last_courier_has_left_its_booth()
    {
        var arm = new SceneObject("arm") { Euler = new(0, -90, 0) }.With(MiniTown.Box(), new CEntranceController());
        Open(town => town.Root.AddChild(arm));
        CAIFactory.Instance!.SpawnAI();
        float YawWith(float player, float crew)
        {
            (Town.Player.Object.Position, Town.Hub.AllAIs[0].Object.Position) = (new(player, 0, 0), new(crew, 0, 0));
            Play(0.55f);
            return MathF.Round(arm.LocalEuler.Y);
        }

        Assert.Equal([270, 0, 0, 270], [YawWith(2.6f, 9), YawWith(2.4f, 1), YawWith(9, 1), YawWith(9, 9)]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void A_car_from_off_screen_waits_for_a_courier_who_stops_in_its_lane_on_the_zebra_or_mid_block(float crossesAt)
    {
        Start(town =>
        {
            var ring = AddRing(town);
            car = AddTownCar(town, ring, new(30, 0, North + Lane));
        });
        JumpTo(new(crossesAt, 0, North + 4.5f));
        var lowest = Carry(EMealType.Hamburger, EMealType.Pizza, EMealType.Hamburger)[0];
        Assert.False(IsOnScreen(car.Object.Position));

        // It rides out into the near lane and stops there to look, and only then rides on across.
        DriveTo(new(crossesAt, 0, North + Lane));
        var stood = false;
        for (var waited = 0f; waited < 8 && lowest.MealState != EMealState.Scattered; waited += FrameTime)
        {
            if (car.Object.Position.X < crossesAt - 6)
                break;
            Step();
            stood |= car.Agent.Velocity == Vector3.Zero && car.IsGivingWay;
        }
        Assert.True(lowest.MealState != EMealState.Scattered, "The car ran into the courier.");
        Assert.True(stood, "The car did not wait.");
        DriveTo(new(crossesAt, 0, North - 8));
        PlayUntil(() => car.Object.Position.X < crossesAt - 6, within: 6);
        Assert.Equal(EMealState.Carrying, lowest.MealState);
    }

    public enum Rider { InGoodTime, UnderItsNose, IntoItsSide, StandingInTheRoad }

    // Away from the zebra, the courier sets off across the road from the pavement when the car coming along its near lane is
    // so far off. One who rides out while the car can still stop, looks about in the lane and rides on keeps the tower; one
    // who darts in under its nose, rides into its side, or stands on in its road for good, loses it.
    [Theory]
    [InlineData(Rider.InGoodTime, 9, true, false)]
    [InlineData(Rider.UnderItsNose, 4, false, true)]
    [InlineData(Rider.IntoItsSide, 0.5f, false, true)]
    [InlineData(Rider.StandingInTheRoad, 20, true, true)]
    public void Away_from_the_zebra_a_car_stops_for_a_rider_in_its_lane_while_it_can_but_not_for_a_careless_one(
        Rider rider, float carAhead, bool stands, bool isHit)
    {
        const float At = 10;
        Start(town => car = AddTownCar(town, AddRing(town), new(30, 0, North + Lane)));
        JumpTo(new(At, 0, North + 4.5f));
        var lowest = Carry(EMealType.Hamburger, EMealType.Pizza, EMealType.Hamburger)[0];
        PlayUntil(() => car.Object.Position.X <= At + carAhead, within: 10);

        var (stood, isAcross, stoodInLane) = (false, rider is Rider.UnderItsNose or Rider.IntoItsSide, 0f);
        for (var waited = 0f; car.Object.Position.X > At - 6 && lowest.MealState != EMealState.Scattered; waited += FrameTime)
        {
            Assert.True(waited < 20, $"The car waits at {car.Object.Position} for the courier at {PlayerAt}.");
            isAcross |= rider == Rider.InGoodTime && stoodInLane > 2;
            if (isAcross ? PlayerAt.Z > North - 4.5f : PlayerAt.Z > North + Lane)
                Steer(-Vector3.Forward);
            else
            {
                Release();
                Step();
                stoodInLane += FrameTime;
            }
            stood |= car.Agent.Velocity == Vector3.Zero && car.IsGivingWay;
        }
        Assert.Equal((stands, isHit), (stood, lowest.MealState == EMealState.Scattered));
    }

    // The car drives west in the zebra's north lane. Beside its nose, in the road or on the pavement, the courier is left
    // behind as it drives on; at rest on the pavement of the zebra, the courier holds it only for a while.
    [Theory]
    [InlineData(2.6f, -1, -0.4f, 3, false)]
    [InlineData(2.6f, -1, 3.4f, 3, false)]
    [InlineData(30, -30, 4.5f, 16, true)]
    public void A_car_never_waits_for_ever_for_a_courier_beside_it_or_at_rest_by_a_zebra(
        float carAt, float aheadOfCar, float northOfRoad, float within, bool waitsFirst)
    {
        Start(town => car = AddTownCar(town, AddRing(town), new(30, 0, North + Lane)));
        JumpTo(new(0, 0, 20));
        var lowest = Carry(EMealType.Hamburger, EMealType.Pizza, EMealType.Hamburger)[0];
        PlayUntil(() => car.Object.Position.X <= carAt, within: 10);
        JumpTo(new(car.Object.Position.X + aheadOfCar, 0, North + northOfRoad));

        var stood = false;
        for (var waited = 0f; car.Object.Position.X > -6; waited += FrameTime)
        {
            Assert.True(waited < within, $"The car waits at {car.Object.Position} for the courier at {PlayerAt}.");
            Step();
            stood |= car.Agent.Velocity == Vector3.Zero;
        }
        Assert.Equal((waitsFirst, EMealState.Carrying), (stood, lowest.MealState));
    }

    // The scooter as drawn, from nose to tail, faces the road from the pavement with its nose out over the kerb, in the way
    // of a passing car's side: the car stops for it, and drives on once the courier has backed off.
    [Fact]
    public void A_car_stops_for_a_scooter_at_rest_with_its_nose_out_over_the_kerb()
    {
        const float At = 10;
        Start(town =>
        {
            car = AddTownCar(town, AddRing(town), new(30, 0, North + Lane));
            town.Player.Object.Require<BoxCollider>().Size = new(1.5f, 2, 3);
        });
        JumpTo(new(At, 0, North + 6));
        var lowest = Carry(EMealType.Hamburger, EMealType.Pizza, EMealType.Hamburger)[0];
        DriveTo(new(At, 0, North + 3.4f));
        var stood = false;
        for (var waited = 0f; !stood && lowest.MealState != EMealState.Scattered; waited += FrameTime)
        {
            Assert.True(waited < 8, $"The car at {car.Object.Position} neither stood nor hit.");
            Step();
            stood = car.Agent.Velocity == Vector3.Zero && car.IsGivingWay;
        }
        Assert.True(lowest.MealState != EMealState.Scattered, "The car ran into the scooter's nose.");
        DriveTo(new(At, 0, North + 6));
        PlayUntil(() => car.Object.Position.X < At - 6, within: 6);
        Assert.Equal(EMealState.Carrying, lowest.MealState);
    }

    [Fact]
    public void Cars_on_one_loop_never_overlap_though_one_catches_up_one_is_held_at_a_crossing_and_they_meet_in_bends()
    {
        List<CCar> cars = [];
        Start(town =>
        {
            var ring = AddRing(town);
            cars.Add(AddTownCar(town, ring, new(-10, 0, North - Lane)));
            cars.Add(AddTownCar(town, ring, new(-22, 0, North - Lane), speed: 7.5f));
            cars.Add(AddTownCar(town, ring, new(10, 0, South + Lane)));
            cars.Add(AddTownCar(town, ring, new(-34 - Lane, 0, -50), speed: 7));
        });
        // The courier stands at the kerb by the zebra for a while, holding up the cars that come to it, then goes.
        JumpTo(new(0, 0, North - 4.5f));
        var (held, closest) = (0f, float.PositiveInfinity);
        for (var frame = 0; frame < 180 * 60; frame++)
        {
            if (frame == 40 * 60)
                JumpTo(new(0, 0, 20));
            Step();
            held += cars.Exists(car => car.Agent.Velocity == Vector3.Zero) ? FrameTime : 0;
            AssertApart(cars);
        }
        Assert.True(held > 10, $"The cars were held for only {held:F1} s.");
        var places = cars.ConvertAll(car => car.Object.Position);
        Play(20);
        foreach (var (i, car) in cars.Index())
            Assert.True(Vector3.Distance(car.Object.Position, places[i]) > 5, $"The car that set off at {places[i]} is stuck.");
    }

    // The courier stands on the zebra of the ring's short west side while three cars come up to it from each end, and then
    // goes. Cars that stood where they queued, in the bends at the two ends of the street, would each hold the other way's
    // first car there for ever.
    [Fact]
    public void Queues_at_a_zebra_between_two_bends_drive_on_once_the_courier_has_gone()
    {
        var (cars, zebra) = (new List<CCar>(), new Vector3(-34, 0, South + 23));
        Start(town =>
        {
            var ring = AddRing(town);
            foreach (var x in (float[])[-10, 0, 10])
            {
                cars.Add(AddTownCar(town, ring, new(x, 0, South + Lane)));
                cars.Add(AddTownCar(town, ring, new(x, 0, North + Lane)));
            }
            foreach (var car in cars)
                (car.StopLineMeter, car.Crossings) = (3, [new(0, 0, North), zebra]);
        });
        JumpTo(zebra);
        List<Vector3> places = [];
        for (var frame = 0; frame < 80 * 60; frame++)
        {
            if (frame == 30 * 60)
                JumpTo(new(0, 0, 20));
            if (frame == 50 * 60)
                places = cars.ConvertAll(car => car.Object.Position);
            Step();
            AssertApart(cars);
        }
        foreach (var (i, car) in cars.Index())
            Assert.True(Vector3.Distance(car.Object.Position, places[i]) > 5, $"The car at {places[i]} is stuck.");
    }

    // A car comes along the north side to the bend at its west end while another comes up the west side to it the other way.
    // The car ahead, round the bend and seeing nothing in its way, either stands where the scene holds it, so that the one
    // behind waits short of the bend rather than stand in it and hold the other way there; or drives on, and the one close
    // behind it follows into the bend without a stop.
    [Theory]
    [InlineData(true, -35.5f, -40, -18)]
    [InlineData(false, -33.25f, -32, -22.4f)]
    public void A_car_comes_into_a_bend_only_as_far_as_the_car_round_it_is_sure_to_go(
        bool isHeld, float aheadX, float aheadZ, float behindX)
    {
        var (ahead, behind, other) = ((CCar)null!, (CCar)null!, (CCar)null!);
        Start(town =>
        {
            var ring = AddRing(town);
            ahead = AddTownCar(town, ring, new(aheadX, 0, aheadZ));
            behind = AddTownCar(town, ring, new(behindX, 0, North + Lane));
            other = AddTownCar(town, ring, new(-34 + Lane, 0, -58));
            foreach (var car in (CCar[])[ahead, behind, other])
                car.Crossings = [];
        });
        var bend = new Vector3(-34, 0, North);
        var (stoodIn, stoodShort) = (false, false);
        for (var time = 0f; time < 12; time += FrameTime)
        {
            ahead.Stop = isHeld && time < 8 && ahead.Object.Position.Z < -44;
            Step();
            if (behind.Agent.Velocity != Vector3.Zero || behind.Direction == 0)
                continue;
            var isInBend = AlongFrom(behind, bend) < behind.BendReachMeter + behind.LengthMeter / 2;
            (stoodIn, stoodShort) = (stoodIn || isInBend, stoodShort || !isInBend);
        }
        Assert.Equal((false, isHeld), (stoodIn, stoodShort));
        PlayUntil(() => AlongFrom(behind, bend) > 20 && AlongFrom(other, bend) > 20, within: 10);
    }

    // The town's ring as it is laid out: two lanes, tight bends at the junctions and a zebra in the middle of its north side.
    private const float North = -32, South = -70, Lane = 1.5f;

    private static Spline AddRing(MiniTown town) =>
        town.Root.AddChild(new SceneObject("ring") { Tag = CProductSpecificItemTags.SplineTag }).Add(new Spline
        {
            Points = [new(-34, 0, South), new(-34, 0, North), new(34, 0, North), new(34, 0, South)],
            IsClosed = true,
            CornerRadius = 4.8f,
        });

    private static CCar AddTownCar(MiniTown town, Spline ring, Vector3 at, float speed = 5.5f)
    {
        var body = new SceneObject("car") { LocalPosition = at, Layer = DeliveryLayers.Car };
        body.Tag = CProductSpecificItemTags.CarTag;
        town.Root.AddChild(body).With(
            new NavAgent { Radius = 1.2f, GivesWay = false },
            new BoxCollider { IsTrigger = true, Size = new(1.2f, 2, 3.3f), Center = Vector3.Up });
        return body.Add(new CCar
        {
            Spline = ring,
            MinSpeedMeterSec = speed,
            MaxSpeedMeterSec = speed,
            StopDistanceMeter = 1.5f,
            Crossings = [new(0, 0, North)],
            Bends = [.. ring.Points],
        });
    }

    // How far along the ring a car's middle is from a place on it, whichever way round is shorter.
    private static float AlongFrom(CCar car, Vector3 place)
    {
        var apart = MathF.Abs(car.AlongMeter - car.Spline.DistanceAt(car.Spline.NearestParameter(place)));
        return MathF.Min(apart, car.Spline.Length - apart);
    }

    private static bool IsOnScreen(Vector3 place) => Camera.Main!.WorldToViewport(place) is { X: > 0 and < 1, Y: > 0 and < 1 };

    private static void AssertApart(List<CCar> cars)
    {
        foreach (var (i, one) in cars.Index())
        {
            foreach (var other in cars[(i + 1)..])
            {
                var (here, there) = (one.Object.Position, other.Object.Position);
                Assert.False(Overlap(one.Object, other.Object), $"Cars overlap at {here} and {there}.");
            }
        }
    }

    // The drawn bodies, 2.1 m by 4.2 m, as rectangles on the ground.
    private static bool Overlap(SceneObject one, SceneObject other)
    {
        Vector3[] axes =
            [one.Forward.Flat.Normalized, one.Right.Flat.Normalized, other.Forward.Flat.Normalized, other.Right.Flat.Normalized];
        var between = (other.Position - one.Position).Flat;
        foreach (var axis in axes)
        {
            float Extent(SceneObject car) => 2.1f * MathF.Abs(Vector3.Dot(car.Forward.Flat.Normalized, axis))
                + 1.05f * MathF.Abs(Vector3.Dot(car.Right.Flat.Normalized, axis));
            if (MathF.Abs(Vector3.Dot(between, axis)) > Extent(one) + Extent(other))
                return false;
        }
        return true;
    }

    private CCar AddCar(MiniTown town, float offset)
    {
        var road = town.Root.AddChild(new SceneObject("road") { Tag = CProductSpecificItemTags.SplineTag }).Add(new Spline
        {
            Points = [new(-20, 0, -60), new(-20, 0, -20), new(20, 0, -20), new(20, 0, -60)],
            IsClosed = true,
            CornerRadius = 8,
        });
        var body = MiniTown.Trigger("car", new(-20 + offset, 0, -40), DeliveryLayers.Car, 2, CProductSpecificItemTags.CarTag);
        return car = town.Root.AddChild(body).With(new NavAgent()).Add(new CCar { Spline = road });
    }
}
