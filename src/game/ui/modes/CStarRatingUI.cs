namespace Tiffin.Game.UI;

/// <summary>Brings in a background and then the earned stars, one by one. While enabled, it waits for a rating to show.</summary>
public sealed class CStarRatingUI : Component
{
    public const int NothingPending = -1;

    private const float BackgroundDelay = 0.75f, FirstStarDelay = 2, StarInterval = 0.5f;

    /// <summary>The rating that is waiting. It starts at 0, so a panel enabled from the start plays with no stars.</summary>
    public static int Rating;

    public required ClipPlayer BackgroundAnimation;
    public ClipPlayer[] StarAnimations = [];

    public static CStarRatingUI? Instance { get => field.Exists() ? field : null; private set; }

    public static void PlayStarRating(int rating) => Rating = rating;

    public void PlayStarRating(int rating, bool enable) => (Rating, IsEnabled) = (rating, enable);

    public void PlayStarAnimations(int rating) => StartRoutine(ShowStars(rating));

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame()
    {
        if (Rating < 0)
            return;
        PlayStarAnimations(Rating);
        (Rating, IsEnabled) = (NothingPending, false);
    }

    private IEnumerator<Wait> ShowStars(int rating)
    {
        yield return Wait.Seconds(BackgroundDelay);
        BackgroundAnimation.Play();
        yield return Wait.Seconds(FirstStarDelay);
        foreach (var star in StarAnimations.Take(rating))
        {
            star.Play();
            yield return Wait.Seconds(StarInterval);
        }
    }
}
