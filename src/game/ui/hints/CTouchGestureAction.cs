namespace Tiffin.Game.UI;

/// <summary>What a step of a gesture does. The ones that end something, and the tap's burst, act as the step ends.</summary>
[Flags]
public enum ETouchGestureActionType
{
    Move = 1,
    Scale = 2,
    SetAlpha = 4,
    ParticleOn = 8,
    ParticleOff = 16,
    TouchEffect = 32,
    HoldEffect = 64,
    TextOn = 128,
    TextOff = 256,
    OverrideText = 512,
}

/// <summary>One step of a gesture.</summary>
public sealed class CTouchGestureAction
{
    public ETouchGestureActionType ActionType;

    /// <summary>In the viewport, 0..1 from the bottom left.</summary>
    public Vector2 Position = new(0.5f);

    /// <summary>When set, the step goes to where this object is seen as the step starts.</summary>
    public SceneObject? ScenePosition;

    public Vector2 Scale = Vector2.One;
    public float Alpha = 1;
    public float Duration = 1;
    public string OverrideText = "";

    public Vector2 GetPosition() =>
        ScenePosition.Exists() && Camera.Main is { } camera ? camera.WorldToViewport(ScenePosition.Position).XY : Position;

    internal bool Does(ETouchGestureActionType action) => (ActionType & action) != 0;
}
