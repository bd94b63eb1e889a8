namespace Tiffin.Game.UI;

/// <summary>Shows how a race ended.</summary>
public interface IRaceResultUI
{
    void ShowRaceResultUI(List<CRacerResult> results);
    void HideRaceResultUI();
}

/// <summary>How one racer did. The winner's place is 1.</summary>
public sealed record CRacerResult(int Place, string RacerName, Sprite? CountyFlag, int Score, bool IsPlayer);

/// <summary>A table of results, whose rows pop in one after another.</summary>
public sealed class CRaceResultUI : Component, IRaceResultUI
{
    private const float RowInterval = 0.5f, FadeSpeed = 4, FadeUntil = 0.75f;

    public required WidgetGroup RaceResultCanvasGoup;

    /// <summary>Holds the rows and nothing else.</summary>
    public required WidgetRect Content;

    /// <summary>The pooled row template, with a <see cref="CRaceResultItem"/>.</summary>
    public required SceneObject RaceResultItem;

    /// <summary>The player's running place, hidden while the table shows.</summary>
    public required SceneObject Position;

    /// <summary>Hidden while the panel is enabled.</summary>
    public List<SceneObject> ToggleOffObjects = [];

    private readonly List<SceneObject> RaceResultItems = [];

    private SceneObject RaceResultUI => Object;

    public void ShowRaceResultUI(List<CRacerResult> results)
    {
        RaceResultUI.SetActive(true);
        Position.SetActive(false);
        HandBackRows();
        foreach (var (index, result) in results.Index())
            AddRow(result).Add<CUIAnimatedFadeIn>().Animate(index * RowInterval);
        StartRoutine(FadeIn());
    }

    public void HideRaceResultUI()
    {
        HandBackRows();
        foreach (var stray in Content.Object.Children.ToArray())
            stray.SetParent(null);
        RaceResultCanvasGoup.Alpha = 0;
        RaceResultUI.SetActive(false);
        Position.SetActive(true);
    }

    protected override void OnEnable() => CEngineUtil.SetActive(ToggleOffObjects, false);

    protected override void OnDisable()
    {
        HideRaceResultUI();
        CEngineUtil.SetActive(ToggleOffObjects, true);
    }

    private SceneObject AddRow(CRacerResult result)
    {
        var row = Content.Object.AddChild(Current.TakeFromPool(RaceResultItem, active: false));
        RaceResultItems.Add(row);
        row.Require<CRaceResultItem>()
            .SetRaceResultItemValues(result.Place, result.CountyFlag, result.RacerName, result.Score, result.IsPlayer);
        row.SetActive(true);
        return row;
    }

    private void HandBackRows()
    {
        foreach (var row in RaceResultItems)
        {
            row.SetParent(null);
            CEngineUtil.Destroy(row, CObjectPoolingSystem.Instance);
        }
        RaceResultItems.Clear();
    }

    private IEnumerator<Wait> FadeIn()
    {
        yield return Wait.For(Tween.AtSpeed(FadeSpeed / FadeUntil, t => RaceResultCanvasGoup.Alpha = t * FadeUntil));
        RaceResultCanvasGoup.Alpha = 1;
    }
}

/// <summary>One row of the table. Its template has the medals and the player's mark disabled: it only enables them.</summary>
public sealed class CRaceResultItem : Component
{
    public required Label PlaceText, NameText, ScoreText;
    public required Image FlagImage, PlayerImage, GoldMedal, SilverMedal, BronzeMedal;

    public void SetRaceResultItemValues(int place, Sprite? flag, string name, int score, bool isPlayer)
    {
        var medal = place switch { 1 => GoldMedal, 2 => SilverMedal, 3 => BronzeMedal, _ => null };
        medal?.IsEnabled = true;
        PlayerImage.IsEnabled |= isPlayer;
        PlaceText.SetNumber(place);
        ScoreText.SetNumber(score);
        (FlagImage.Sprite, NameText.Text) = (flag, name);
    }
}
