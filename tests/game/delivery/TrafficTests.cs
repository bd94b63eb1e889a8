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
