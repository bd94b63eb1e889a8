namespace Tiffin.Game.Presentation;

/// <summary>Passes an animator's events, and the reports of its states, to the character on the same object.</summary>
public sealed class CAnimationEventListener : Component
{
    private SActiveAnimations ActiveAnimations = new(EAnimation.Idle, EAnimation.Inactive);

    public bool CanMove { get; private set; } = true;

    private IAnimatable Animatable => field ??= Object.Require<IAnimatable>();

    public void Enter() => Animatable.EnterHandler();
    public void Exit() => Animatable.ExitHandler();
    public void GrabObject() => Animatable.GrabObjectHandler();
    public void ThrowObject() => Animatable.ThrowObjectHandler();
    public void ThrowLasso() => Animatable.ThrowLassoHandler();
    public void PickObject() => Animatable.PickObjectHandler();
    public void PutObject() => Animatable.PutObjectHandler();

    public void SetCanMove(bool canMove) => Animatable.CanMove = CanMove = canMove;

    public void SetActiveAnim(EAnimation anim)
    {
        if (anim >= EAnimation.Inactive)
            ActiveAnimations.AdditiveAnimation = anim;
        else
            ActiveAnimations.BaseAnimation = anim;
        Animatable.SetActiveAnimations(ActiveAnimations);
    }
}

/// <summary>A character model under a key.</summary>
public sealed class CAnimationInfo
{
    public string Key = "";
    public SceneObject? Model;

    /// <summary>The part of the model that its clips name their joints from.</summary>
    public SceneObject? mAvatar;
}

/// <summary>Holds the models that a character could wear.</summary>
public sealed class CAnimationInfoContainer : Component
{
    public List<CAnimationInfo> AnimationInfo = [];

    /// <summary>Has no effect.</summary>
    public void ActivateAnimation(string key, Animator animator) { }
}
