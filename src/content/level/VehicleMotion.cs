namespace Tiffin.Content.Level;

/// <summary>Rolls a vehicle's wheels, and leans and steers its model, as its agent drives.</summary>
public sealed class VehicleMotion : Component
{
    private const float Response = 9;

    public required SceneObject Body;
    public required SceneObject[] Wheels;
    public required float WheelRadius;
    public SceneObject? Steering;

    /// <summary>Degrees of lean in the hardest turn: into it for a scooter, and out of it, below zero, for a car.</summary>
    public float Lean;

    private float roll, turn, heading;

    private NavAgent Agent => field ??= Object.Require<NavAgent>();

    protected override void OnEnable() => heading = Heading();

    protected override void OnAfterFrame()
    {
        var speed = Agent.Velocity.Length();
        if (Clock.Delta == 0 || (speed == 0 && MathF.Abs(turn) < 0.001f))
            return;
        var turnRate = Maths.DeltaAngle(heading, heading = Heading()) / Clock.Delta;
        turn = Maths.Lerp(turn, Maths.Clamp(turnRate * speed / 1800, -1, 1), Maths.Damping(Response, Clock.Delta));
        Body.LocalEuler = new(0, 0, -turn * Lean);
        Steering?.LocalEuler = new(0, turn * 28, 0);

        // Faster than this, a wheel would seem to stand still or run backwards.
        roll = (roll + MathF.Min(speed * Clock.Delta / WheelRadius * Maths.RadToDeg, 25)) % 360;
        foreach (var wheel in Wheels)
            wheel.LocalEuler = new(roll, 0, 0);
    }

    private float Heading() => MathF.Atan2(Object.Forward.X, Object.Forward.Z) * Maths.RadToDeg;
}
