namespace Tiffin.Tests.Support;

/// <summary>A test that boots into a <see cref="MiniTown"/> and plays it.</summary>
public abstract class MiniTownTest : EngineTest
{
    private static readonly Vector2 StickCentre = new(540, 960);

    private Action<MiniTown>? extras;

    protected MiniTownTest() => Launch(TestProduct.Boot("town"), new("town", BuildTown));

    protected MiniTown Town { get; private set; } = null!;
    protected Vector3 PlayerAt => Town.Player.Object.Position;
    protected int Coins => Town.Wallet.GetTotalCoins();
    protected COrderContainer Orders => Town.Hub.OrderContainer;

    protected static List<CCoin> LyingCoins => World.FindAll<CCoin>();

    /// <summary>Loads the town, with any changes, as far as the menu that waits for a tap.</summary>
    protected void Open(Action<MiniTown>? change = null)
    {
        extras = change ?? extras;
        Step(5);
    }

    /// <summary>Loads the town and taps to play.</summary>
    protected void Start(Action<MiniTown>? change = null)
    {
        Open(change);
        Tap(StickCentre);
        PlayUntil(() => Town.Hub.IsGameStarted, within: 1);
    }

    protected void Restart()
    {
        Relaunch();
        Start();
    }

    /// <summary>Deflects the joystick toward a direction on the ground for one frame.</summary>
    protected void Steer(Vector3 direction, float frameTime = FrameTime)
    {
        if (!Input.PointerDown)
            Press(StickCentre);
        Input = Input with { PointerPosition = StickCentre + direction.XZ.Normalized * 200 };
        Step(1, frameTime);
    }

    /// <summary>Drives there with the joystick, letting go in time to roll to a halt on the spot.</summary>
    protected void DriveTo(Vector3 place)
    {
        for (var frames = 0; (place - PlayerAt).Flat.Length() > 0.3f + RollingDistance(); frames++)
        {
            Assert.True(frames < 30 * 60, $"Still at {PlayerAt}, on the way to {place}.");
            Steer(place - PlayerAt);
        }
        Release();
        PlayUntil(() => Town.Player.Agent.Velocity == Vector3.Zero, within: 1);
    }

    /// <summary>Puts the courier somewhere, and lets the triggers notice.</summary>
    protected void JumpTo(Vector3 place)
    {
        Town.Player.Object.Position = place;
        Step(3);
    }

    protected void Click(SceneObject widget) => Tap(widget.Require<WidgetRect>().WorldCenter.XY);

    /// <summary>Stacks meals on the player's courier, bottom first.</summary>
    protected CMealBase[] Carry(params EMealType[] meals)
    {
        foreach (var meal in meals)
            Town.Player.DeliveryController.TakeOrder(meal);
        return [.. Town.Stack.StackedMeals];
    }

    /// <summary>Has the first house order exactly this. For a town in which the generator gives no orders of its own.</summary>
    protected CClient Order(EMealType meal, int count)
    {
        var client = Town.Clients[0];
        Town.Hub.OpenedMealTypes = [meal];
        client.MaximumOrderCount = 2;
        for (var i = 0; i < count; i++)
            client.GiveOrderMoreThanOne();
        return client;
    }

    /// <summary>Keeps the order generator from picking any house.</summary>
    protected static void NoOrders(MiniTown town) => town.Clients.ForEach(client => client.IsClientUnlock = false);

    private void BuildTown(SceneObject scene)
    {
        Town = new(scene);
        extras?.Invoke(Town);
    }

    // Speed falls evenly, at the brake's share of full speed a second.
    private float RollingDistance() =>
        Town.Player.Agent.Velocity.LengthSquared() / (2 * CPlayerInputController.BrakeRate * Town.Hub.PlayerSpeed);
}
