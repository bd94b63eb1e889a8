/*
 * Drives the character controllers by joystick, tap or written command over a flat ground, and
 * checks distance, heading and animation after a set time. The constructor builds the game with
 * its ground and steps once before a test begins. Add puts a controller on an object with a
 * navigation agent, and Push holds the stick until the test calls Release. A last test follows a
 * timed behaviour through its states.
 */
using Tiffin.Game.Presentation.AgentBehaviour;
using Tiffin.Playtest;

namespace Tiffin.Tests.Game;

public sealed class CharacterControllerTests : EngineTest
{
    private static readonly Vector2 Touch = new(500, 900);

    private readonly SceneObject template = Acrobat.Make(0).Object;

    public CharacterControllerTests()
    {
        Build(root =>
        {
            root.AddIdleGame(60);
            // The walkable area ends 8 units to each side while the collider reaches 30, so a tap
            // can hit ground that no path leads to.
            root.AddChild(new SceneObject("ground") { Layer = Layer.Named("Ground") })
                .With(new Walkable { Size = new(16, 40) }, new BoxCollider { Size = new(60, 0.01f, 60) });
        });
        Step();
    }

    /// <summary>
    /// A full sideways push turns 120 degrees a second. Forward speed is 3 times the square of the
    /// push, so 0.5 gives 3 * 0.25 = 0.75; small pushes and a backward one do nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 120)]
    [InlineData(0, -1, 0, 0)]
    [InlineData(0.05f, 0.3f, 0, 0)]
    [InlineData(0, 0.5f, 0.75f, 0)]
    [InlineData(0, 1, 3, 0)]
    public void Steering_turns_by_the_sideways_push_and_drives_by_the_square_of_a_forward_one(
        float x, float y, float metres, float yaw)
    {
        foreach (var usesAgent in (bool[])[true, false])
        {
            var driver = Add(new CCharacterControllerDynamicTurnWrtToHorizantalAxis
            {
                Character = template,
                UseNavmeshAgent = usesAgent,
            });
            Push(x, y, 1);
            AssertNear(Vector3.Forward * metres, driver.Object.Position, 0.02f);
            Assert.Equal(yaw, driver.Object.Euler.Y, 0.1f);
            AssertNear(driver.Object.Position, driver.ClonedCharacter.Position);
            Release();
        }
    }

    [Fact]
    public void A_climber_obeys_written_commands_dangles_while_it_moves_and_can_be_stopped()
    {
        var climber = Spawn(new CCharacterControllerHangUpDown
        {
            Character = template,
            ShouldClone = false,
            JoystickMode = EJoysticUsageMade.External,
            JoystickVerticalCommandOverride = -0.5f,
        });
        Play(2);
        Assert.Equal("Dangling", template.Require<Animator>().GetState().Name);
        climber.DisableMovement();
        Play(1);
        // Two seconds at half command bring the climber down 0.75, and the second after
        // DisableMovement adds nothing. The template itself is checked because cloning is off.
        AssertNear(Vector3.Down * 0.75f, template.Position);
    }

    [Fact]
    public void A_tap_sends_the_runner_there_unless_there_is_no_way()
    {
        var runner = Add(new CCharacterControllerTabToMove { Character = template, GroundPlaneLayerName = "Ground" });
        // This point is on the collider but 3 units beyond the walkable edge, so the runner stays
        // idle.
        Tap(Camera.Main!.WorldToScreen(new(11, 0, 0)).XY);
        Assert.Equal(CCharacterControllerTabToMove.EPathMode.Idle, runner.PathMode);

        foreach (var goal in (Vector3[])[new(4, 0, 5), new(-3, 0, 0)])
        {
            Tap(Camera.Main.WorldToScreen(goal).XY);
            Play(0.5f);
            Assert.Equal(EAnimation.Run, runner.Animated.GetActiveAnimations().BaseAnimation);
            Play(4);
            AssertNear(goal, runner.Object.Position, 0.5f);
            Assert.Equal(EAnimation.Idle, runner.Animated.GetActiveAnimations().BaseAnimation);
        }
    }

    [Fact]
    public void One_runner_turns_by_the_pointers_travel_and_the_other_by_the_sticks_turn_since_each_touch()
    {
        var dragged = Add(new CCharacterController { Character = template, mJoystick = World.Find<Joystick>()! });
        var turned = Add(new CCharacterControllerJoystickTurnAround { Character = template });
        Push(0.5f, 0, 0.5f);
        Assert.Equal(13, dragged.Object.Euler.Y, 0.1f);
        Assert.Equal((1.5f, 0.75f), (dragged.Speed, turned.Speed));
        // The stick points right, yet this runner goes straight ahead, at 0.75 for half a second.
        AssertNear(Vector3.Forward * 0.375f, turned.Object.Position, 0.01f);
        Release();

        Push(0, 1, 0.5f);
        Assert.Equal(300, turned.Object.Euler.Y, 0.1f);
        Release();
        Push(1, 0, 0.5f);
        // Another push to the right leaves the heading at 300 and does not bring it back to 0,
        // because the stick's turn is added to the heading held at the touch.
        Assert.Equal(300, turned.Object.Euler.Y, 0.1f);
    }

    /// <summary>
    /// Each letter is the first of the state's name, one per second: idle for 1, active for 2, off
    /// for 1, then round again. At a chance of 0 the behaviour stays idle.
    /// </summary>
    [Theory]
    [InlineData(100, "IAAOIAAO")]
    [InlineData(0, "IIIIIIII")]
    public void A_behaviour_goes_round_its_periods_and_stays_stopped(float chance, string seconds)
    {
        var behaviour = Spawn(new CBehaviourBase
        {
            BehaviourLifeCycleState = CBehaviourBase.EBehaviourLifeCycleState.WaitStart,
            AutoStart = false,
            IdlePeriodSec = 1,
            ActivityPeriodSec = 2,
            OffPeriodSec = 1,
            IdleToActivePassPercent = chance,
        });
        // The half second puts each reading in the middle of a period, away from the moments when
        // states change.
        Play(0.5f);
        foreach (var initial in seconds)
        {
            Assert.Equal(initial, behaviour.BehaviourLifeCycleState.ToString()[0]);
            Play(1);
        }
        behaviour.StopBehaviour();
        Play(3);
        Assert.Equal(CBehaviourBase.EBehaviourLifeCycleState.Stopped, behaviour.BehaviourLifeCycleState);
    }

    /// <summary>
    /// The agent's own turn rate is zero, so any change of heading comes from the controller under
    /// test.
    /// </summary>
    private static T Add<T>(T controller) where T : CharacterDriver =>
        Spawn(new NavAgent { TurnRate = 0 }).Object.Add(controller);

    /// <summary>
    /// The first press sets the stick's centre, and the pointer then moves by a share of its
    /// radius, where 1 is full deflection. The pointer stays down afterwards, so callers release it
    /// before the next push.
    /// </summary>
    private void Push(float x, float y, float seconds)
    {
        Press(Touch);
        Input = Input with { PointerPosition = Touch + new Vector2(x, y) * World.Find<Joystick>()!.Radius };
        Play(seconds);
    }
}
