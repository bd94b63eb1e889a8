namespace Tiffin.Game.UI;

/// <summary>The sign over a restaurant that fills once for each meal while the player waits.</summary>
public sealed class COrderFulfilTimeIndicator : Component
{
    public required Image RestaurentIcon;
    public required Image FillBar;
    public Sprite? RestaurentSprite;
    public Sprite? FillSprite;

    /// <summary>Optional: shown on the bar while the courier's tower can take no more.</summary>
    public SceneObject? FullText;

    private Routine? AutoFill;

    /// <summary>The bar stands filled, with its note, while nothing more can be added.</summary>
    public bool IsShowingFull { get; private set; }

    public void ShowIndicator() => SetIconShown(true);
    public void HideIndicator() => SetIconShown(false);
    public void ResetFill() => SetFillBar(0);
    public void SetFillBar(float fillAmount) => FillBar.FillAmount = fillAmount;
    public void SetFillBar(Sprite sprite) => FillBar.Sprite = sprite;
    public void SetRestaurentIcon(Sprite sprite) => RestaurentIcon.Sprite = sprite;

    /// <summary>Gives each image its default sprite if it has none.</summary>
    public void SetSprites()
    {
        RestaurentIcon.Sprite ??= RestaurentSprite;
        FillBar.Sprite ??= FillSprite;
    }

    public void ShowFull(bool full)
    {
        if (full == IsShowingFull)
            return;
        IsShowingFull = full;
        AutoFill?.Stop();
        SetFillBar(full ? 1 : 0);
        FullText?.SetActive(full);
    }

    public void FillInSeconds(float seconds)
    {
        AutoFill?.Stop();
        AutoFill = StartRoutine(Fill(seconds));
    }

    private void SetIconShown(bool shown)
    {
        ShowFull(false);
        ResetFill();
        RestaurentIcon.Object.SetActive(shown);
    }

    private IEnumerator<Wait> Fill(float seconds)
    {
        for (var start = Clock.Now; Clock.Now - start < seconds;)
        {
            SetFillBar((Clock.Now - start) / seconds);
            yield return Wait.NextFrame;
        }
        ResetFill();
    }
}

/// <summary>A marker for scenes.</summary>
public sealed class CRestaurantProcessUI : Component;
