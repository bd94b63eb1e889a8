namespace Tiffin.Content.Feedback;

/// <summary>Pops as the tower on its object grows, and swishes as a meal leaves it.</summary>
public sealed class TowerSounds : Component
{
    private int height;

    private CMealStackController Tower => field ??= Object.Require<CMealStackController>();

    protected override void OnAfterFrame()
    {
        var now = Tower.GetStackedMealsCount();
        if (now != height)
            (now > height ? Sounds.Stack : Sounds.Toss).PlayAt(Object.Position);
        height = now;
    }
}

/// <summary>Makes a courier see stars when a car hits it.</summary>
public sealed class CarBump : Component, ITriggerEnter
{
    public required ParticleEmitter Stars;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != CProductSpecificItemTags.CarTag)
            return;
        Stars.Play();
        Sounds.Bump.Play();
    }
}
