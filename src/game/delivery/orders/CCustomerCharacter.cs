namespace Tiffin.Game.Delivery;

/// <summary>The person who steps out of a client's house, eats what arrives and goes back in.</summary>
public sealed class CCustomerCharacter : Component
{
    private const string IsEating = "IsEating";

    public required Animator AnimatorController;
    public required SceneObject CustomerBody;
    public required ParticleEmitter EatingEffects;
    public float WaitForReset = 2.5f;
    public float WaitForEatingEffect = 0.5f;

    private Routine? eating, DissappearRef;

    public bool CanDisappear { get; private set; }

    /// <summary>A person who was about to go in stays out for the new order.</summary>
    public void Appear()
    {
        DissappearRef?.Stop();
        CustomerBody.SetActive(true);
    }

    public void Eat()
    {
        eating?.Stop();
        CanDisappear = false;
        AnimatorController.SetBool(IsEating, true);
        eating = StartRoutine(Chew());
    }

    /// <summary>Goes in as soon as the meal is finished.</summary>
    public void Disappear()
    {
        if (DissappearRef is { IsRunning: true })
            return;
        EatingEffects.Stop();
        DissappearRef = StartRoutine(GoIn());
    }

    private IEnumerator<Wait> Chew()
    {
        yield return Wait.Seconds(WaitForEatingEffect);
        EatingEffects.Play();
        yield return Wait.Seconds(WaitForReset);
        AnimatorController.SetBool(IsEating, false);
        EatingEffects.Stop();
        CanDisappear = true;
    }

    private IEnumerator<Wait> GoIn()
    {
        while (!CanDisappear)
            yield return Wait.NextFrame;
        CustomerBody.SetActive(false);
    }
}
