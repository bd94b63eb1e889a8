/*
 * Runs a small state machine that OnFrame moves on by at most one step a frame. It waits for a
 * positive StageCount, clones one CStagedUIItem for each stage, then polls IsStageFinish, which a
 * caller raises. A raised flag advances CurrentStageIndex, and the next frame decides between
 * another stage and the end. Progress takes a separate path: SetProgressPercents stores a percent
 * in an item, whose own OnFrame turns it into the fill.
 */
namespace Tiffin.Game.UI;

public enum EStageState
{
    WaitForStageCount,
    InitState,
    StageProcessing,
    StageItemFound,
    CurrentStageCompleted,
    /// <summary>
    /// OnFrame has no case for this state, so the strip rests in it.
    /// </summary>
    AllStageCompleted,
}

/// <summary>A strip of stages between this level's number and the next. It builds itself once it knows their number.</summary>
public sealed class CStagedProgressUI : Component
{
    /// <summary>A template with a <see cref="CStagedUIItem"/>.</summary>
    public required SceneObject StagedUIItemPrefab;

    public required SceneObject Container;
    public required Label CurrentLevel, NextLevel;
    public bool IsStageFinish, IsItemFounded;
    public int StageCount, CompletedStageCount;

    public static CStagedProgressUI? StagedProgressUIInstance { get => field.Exists() ? field : null; private set; }

    public CStagedUIItem[] StageItems { get; private set; } = [];
    public EStageState CurrentStageState { get; private set; }
    public int CurrentStageIndex { get; private set; }

    public void SetStageCount(int val) => StageCount = val;
    public void SetIsStageFinish(bool val) => IsStageFinish = val;
    public void SetIsItemFounded(bool val) => IsItemFounded = val;
    public bool IsStageCountAssigned() => StageCount > 0;

    public void SetProgressPercents(int stageIndex, float progressPercent)
    {
        // Until the strip is built the array is empty, and a reported percent is dropped, not kept
        // for later.
        if (StageItems.Length > 0)
            StageItems[stageIndex].SetProgressPercentStaged(progressPercent);
    }

    public void SetLevels(int currentLevel)
    {
        CurrentLevel.SetNumber(currentLevel);
        NextLevel.SetNumber(currentLevel + 1);
    }

    public void SetInCompleteAllStagesProgress()
    {
        // Resets only the colours and percents; CurrentStageIndex and the state stay as they are.
        foreach (var stage in StageItems)
        {
            stage.OnStageInCompleted();
            stage.SetProgressPercentStaged(0);
        }
    }

    public void CheckStageIsCompleted()
    {
        CurrentStageState = IsStageFinish ? EStageState.CurrentStageCompleted : EStageState.StageProcessing;
        if (IsStageFinish)
            CurrentStageIndex++;
        // Lowered once it is used, so one raise counts one stage and not another in each later
        // pass.
        IsStageFinish = false;
    }

    public void CheckAllStageCompleted()
    {
        // When CheckStageIsCompleted leads here, it has already raised the index: with a
        // StageCount of 3, the third finish takes it from 2 to 3 and ends the strip.
        CurrentStageState = CurrentStageIndex == StageCount ? EStageState.AllStageCompleted : EStageState.StageProcessing;
        if (CurrentStageState == EStageState.AllStageCompleted)
            Log.Info("All Stages Done!");
    }

    public void CheckAllItemsSpotted()
    {
        // The bounds check covers an unbuilt strip, where 0 is not below 0, and a finished one,
        // where the index equals the length.
        if (CurrentStageIndex < StageItems.Length && StageItems[CurrentStageIndex].IsAllItemSpotted())
            CurrentStageState = EStageState.CurrentStageCompleted;
    }

    protected override void OnFirstFrame() =>
        (StagedProgressUIInstance, CurrentStageState) = (this, EStageState.WaitForStageCount);

    protected override void OnFrame()
    {
        // A count of 0 matches no case, so the wait goes on. A count of 3 gives InitState in one
        // frame, the three items in the next and the first finish check in the one after.
        switch (CurrentStageState)
        {
            case EStageState.WaitForStageCount when IsStageCountAssigned():
                CurrentStageState = EStageState.InitState;
                break;
            case EStageState.InitState:
                AddStages();
                CurrentStageState = EStageState.StageProcessing;
                break;
            case EStageState.StageProcessing:
                CheckStageIsCompleted();
                break;
            case EStageState.CurrentStageCompleted:
                CheckAllStageCompleted();
                break;
        }
    }

    private void AddStages()
    {
        Log.Info($"Stage Count:{StageCount}");
        StageItems = new CStagedUIItem[StageCount];
        for (var index = 0; index < StageCount; index++)
        {
            var stage = Container.AddChild(CEngineUtil.Clone(StagedUIItemPrefab));
            stage.LocalScale = Vector3.One;
            (StageItems[index] = stage.Require<CStagedUIItem>()).OnStageInCompleted();
        }
    }
}

/// <summary>One stage of the strip, whose fill glides to its progress.</summary>
public sealed class CStagedUIItem : Component
{
    private const float FillRate = 2;

    public Color InCompletedColor = new(0.5f, 0.5f, 0.5f), CompletedColor = new(0, 1, 0);
    public int StageItemCount, SpottedItemCount;

    /// <summary>From 0 to 100.</summary>
    public float ProgressPercent;

    public required Image FillingImage;

    private readonly CRampGeneric ProgressRamp = new();

    public void SetStageToText(int stageNumber) => Need(Object.GetInChildren<Label>()).Text = $"Stage {stageNumber}";
    public void SetStageItemCount(int val) => StageItemCount = val;
    public void IncreaseSpottedItemCount(int val) => SpottedItemCount += val;
    public void SetProgressPercentStaged(float val) => ProgressPercent = val;
    /// <summary>
    /// True for 0 of 0 too, so StageItemCount has to be set before the answer is relied on.
    /// </summary>
    public bool IsAllItemSpotted() => SpottedItemCount == StageItemCount;

    public void OnStageInCompleted()
    {
        if (Object.Get<Image>() is { } image)
            image.Color = InCompletedColor;
        else
            Log.Info("There isn't Image Component.Add Image Component");
    }

    /// <summary>A finished stage is shown by its full fill alone.</summary>
    public void OnStageCompleted() { }

    protected override void OnFirstFrame()
    {
        FillingImage.Fill = FillMode.Horizontal;
        ProgressRamp.SetRampRate(FillRate);
        ProgressRamp.Start(0);
    }

    protected override void OnFrame()
    {
        // Turns the percent into the share that the fill uses: 75 gives 0.75. The target is
        // renewed each frame because SetProgressPercentStaged only stores the value.
        ProgressRamp.SetTargetVal(ProgressPercent / 100);
        FillingImage.FillAmount = ProgressRamp.Update();
    }
}
