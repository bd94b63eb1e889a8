namespace Tiffin.Game.Services;

/// <summary>A way to let the player rate the app.</summary>
public interface IAppReview
{
    void AskForReview();
    void AskForReviewNow();
}

/// <summary>Asks the player for a rating through a provider, once for each install.</summary>
public class CAppReview : Component, IAppReview, IObserver
{
    /// <summary>Absent until there is a provider, then 0 while the player may be asked, and 1 afterwards.</summary>
    public const string AppRatedKey = "AppRatedKey";

    /// <summary>The provider, an <see cref="IAppReview"/>.</summary>
    public Component? AppReviewComponent;

    private IAppReview? AppReview;

    public static CAppReview? Instance { get => field.Exists() ? field : null; private set; }

    public virtual void AskForReview() => AskOnce(static provider => provider.AskForReview());

    public virtual void AskForReviewNow() => AskOnce(static provider => provider.AskForReviewNow());

    public virtual void UpdateObserver(CObserverArgs obj)
    {
        if (obj.GetKey() == CGameSubjects.ResetAllNonvolatileData)
            Preferences.SetInt(AppRatedKey, 0);
    }

    protected override void OnCreate()
    {
        Instance = this;
        AppReview = (IAppReview?)AppReviewComponent;
        if (AppReview is not null && !Preferences.Has(AppRatedKey))
            Preferences.SetInt(AppRatedKey, 0);
    }

    protected override void OnFirstFrame() => CSOA.Subscribe(CGameSubjects.ResetAllNonvolatileData, this, true);

    protected override void OnFrame()
    {
        if (Keyboard.IsHeld(Key.LeftShift) && Keyboard.IsHeld(Key.O) && Keyboard.WasPressed(Key.P))
            AskForReview();
    }

    private void AskOnce(Action<IAppReview> ask)
    {
        if (AppReview is null || Preferences.FindInt(AppRatedKey) != 0)
            return;
        ask(AppReview);
        Preferences.SetInt(AppRatedKey, 1);
    }
}

/// <summary>The provider for a platform without a store to ask.</summary>
public sealed class CNativeAppReviewImplementor : Component, IAppReview
{
    public void AskForReview() { }

    public void AskForReviewNow() { }

    public void RequestStoreRating() { }
}
