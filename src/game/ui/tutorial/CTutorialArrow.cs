/*
 * Moves its object up and down on a sine wave around a starting height. StartAnimation places and
 * shows it, OnFrame advances it while the flag is set, and StopAnimation hides it.
 */
namespace Tiffin.Game.UI;

/// <summary>The arrow that bobs over the tutorial's next place.</summary>
public sealed class CTutorialArrow : Component
{
    /// <summary>In radians a second.</summary>
    public float SpeedMultiplier = 8;

    /// <summary>Metres up and down.</summary>
    public float DistanceMultiplier = 0.05f;

    private float AnimationTime, InitialAnimationPositionY;

    public bool IsAnimationStarted { get; private set; }

    public void StartAnimation(Vector3 startPos)
    {
        (IsAnimationStarted, AnimationTime, InitialAnimationPositionY) = (true, 0, startPos.Y);
        Object.Position = startPos;
        Object.SetActive(true);
    }

    public void StopAnimation()
    {
        IsAnimationStarted = false;
        Object.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (IsAnimationStarted)
            Move();
    }

    private void Move()
    {
        // Time starts at 0, so the bob begins exactly at the start height. With speed 8 and
        // distance 0.05, it peaks 0.05 higher after about 0.2 seconds and repeats about every
        // 0.79.
        var height = InitialAnimationPositionY + DistanceMultiplier * MathF.Sin(AnimationTime * SpeedMultiplier);
        Object.Position = Object.Position with { Y = height };
        AnimationTime += Clock.Delta;
    }
}
