namespace Tiffin.Game.UI;

/// <summary>Shows how far each racer has come, from 0 to 1. The player is the first.</summary>
public interface IProgressBarController
{
    void SetRacerPositions(float[] normalizedPositions);
    void SetRacerPositions(List<float> normalizedPositions);
}

/// <summary>A race's progress bar, with an icon for each racer.</summary>
public sealed class CProgressBar : Component, IProgressBarController
{
    /// <summary>Templates, each with a <see cref="CProgressbarRacer"/>.</summary>
    public required SceneObject PlayerIcon, EnemyIcon;

    public CProgressbarRacer[] RacerIcons { get; private set; } = [];

    public void SetRacerPositions(float[] normalizedPositions) => Show(normalizedPositions);

    public void SetRacerPositions(List<float> normalizedPositions) => Show(normalizedPositions);

    public void InıtializeProgressBar(int racerCount)
    {
        foreach (var icon in RacerIcons)
            icon.Object.Destroy();
        RacerIcons = new CProgressbarRacer[racerCount];
        for (var racer = 0; racer < racerCount; racer++)
            RacerIcons[racer] = (racer == 0 ? PlayerIcon : EnemyIcon).Copy(Object).Require<CProgressbarRacer>();
    }

    private void Show(IReadOnlyList<float> positions)
    {
        if (RacerIcons.Length != positions.Count)
            InıtializeProgressBar(positions.Count);
        for (var racer = 0; racer < positions.Count; racer++)
            RacerIcons[racer].SetPosition(positions[racer]);
    }
}

/// <summary>One racer's icon on the bar.</summary>
public sealed class CProgressbarRacer : Component
{
    private WidgetRect ThisRect => field ??= Object.Require<WidgetRect>();

    public void SetPosition(float normalizedPosition) => ThisRect.AnchorMin = ThisRect.AnchorMax = new(normalizedPosition, 0.5f);
}
