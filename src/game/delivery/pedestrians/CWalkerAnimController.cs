namespace Tiffin.Game.Delivery;

/// <summary>A pedestrian's three poses.</summary>
public sealed class CWalkerAnimController(Animator animator)
{
    public void Walk() => Show(walking: true, eating: false);

    public void Idle() => Show(walking: false, eating: false);

    public void Eat() => Show(walking: false, eating: true);

    private void Show(bool walking, bool eating)
    {
        animator.SetBool("Walk", walking);
        animator.SetBool("IsEating", eating);
    }
}

/// <summary>A spectator who cheers out of step with the others.</summary>
public sealed class CCrowd : Component
{
    public Animator? mAnimator;

    protected override void OnFirstFrame() => (mAnimator ??= Object.Require<Animator>()).Play("Cheering", 0, Rng.Value);
}
