/*
 * Drives a level from start to end as a state machine that OnFrame advances by one step.
 * StartLevel resets the level and enters Init, which leads to Prerun directly or through a wait
 * for the first tap; Run then repeats until EndLevelRequest. Ending lasts for a set interval
 * before EndGame is called and the state becomes Ended. Virtual methods carry out each phase and
 * pass it on to the level processor, if there is one. The win or fail result is kept apart from
 * the state, so setting it does not stop play.
 */
namespace Tiffin.Game.Core;

public enum EGameManagerState { Wait, Init, WaitTabToStartInInstantMode, Prerun, Run, EndRequest, Ending, Ended }

public enum EEndGameState { YetUndetermined, Win, Fail }

/// <summary>
/// Runs a level through its phases, one step a frame, and forwards them and the pointer to the level's processor.
/// </summary>
public partial class CGameManagerBase : Component
{
    /// <summary>Set in the scene or by the level's activation. Without one, the level hooks are skipped.</summary>
    public CLevelProcessorBase? LevelProcessor;

    public Joystick? Joystick;
    public bool ShowJoystickGraphics = true;
    public float GameEndingIntervalSec = 0.5f;
    public int TargetFrameRate = 50;
    public bool TargetFrameRateEnable = true;
    public CPointSystems? PointSystems;

    protected readonly CTickTock GameTimer = new();
    private readonly CTickTock EndGameTimer = new();

    /// <summary>
    /// Null until OnCreate has run; a manager created later takes the place of the earlier one.
    /// </summary>
    public static CGameManagerBase Instance { get; private set; } = null!;

    /// <summary>
    /// Filled in by OnCreate, as is the user data, so neither may be read before it.
    /// </summary>
    public Camera Cam { get => Need(field); private set; }
    public CUserPersistentData UserPersistentData { get => Need(field); private set; }
    public EGameManagerState GameManagerState { get; protected set; }
    public EEndGameState EndGameState { get; private set; }

    /// <summary>On the unscaled clock.</summary>
    public float GameStartTimeSec { get; private set; }

    /// <summary>
    /// The reference is tested on each use, so a processor that no longer exists is skipped as if
    /// none were set.
    /// </summary>
    private CLevelProcessorBase? Processor => LevelProcessor.Exists() ? LevelProcessor : null;

    public CUserPersistentData GetUserPersistentData() => UserPersistentData;

    public EEndGameState GetEndGameState() => EndGameState;

    public bool GetIsGameEnded() => EndGameState != EEndGameState.YetUndetermined;

    public bool GetIsLevelFailed() => EndGameState == EEndGameState.Fail;

    public bool GetIsLevelWin() => EndGameState == EEndGameState.Win;

    public bool GetIsGameRunning() => GameManagerState == EGameManagerState.Run;

    /// <summary>A product answers true to cut the wait before the level-end ad short.</summary>
    public virtual bool GetGameIsReadyToShowInterstitialAd() => false;

    /// <summary>
    /// A level that can be neither failed nor won reads "Completed" whatever its result. Otherwise
    /// an undetermined result gives an empty text.
    /// </summary>
    public virtual string GetGameResultText() =>
        GetIsLevelWin() || !CSceneManagerBase.Instance.GetIsLevelFailableOrWinable() ? "Completed"
        : GetIsLevelFailed() ? "Failed"
        : "";

    /// <summary>With a win or a fail, the application treats the level as ended.</summary>
    public void SetEndGameState(EEndGameState val) => EndGameState = val;

    public void SetEndGameStateFailWithReason(EEndGameState val, int failReason)
    {
        SetEndGameState(val);
        // The reason is recorded with the unscaled seconds since StartLevel, so slowed or paused
        // game time still counts.
        CErrorManagerBase.Instance?.AddLevelFailReason(failReason, Clock.UnscaledNow - GameStartTimeSec);
    }

    public void StartLevel()
    {
        // Runs before the lines below, so the processor's StartLevel hook still sees the previous
        // result and start time, and any state or result it sets is overwritten.
        StartGame();
        GameManagerState = EGameManagerState.Init;
        EndGameState = EEndGameState.YetUndetermined;
        GameTimer.Tick();
        GameStartTimeSec = Clock.UnscaledNow;
    }

    public virtual void NotifyInstantModeTabToStartReceived()
    {
        CGameplayUIBase.Instance.ShowGamePlayRunModeAddOnUIs(true);
        // The current state is not checked. A call during play would go through Prerun a second
        // time.
        GameManagerState = EGameManagerState.Prerun;
    }

    /// <summary>
    /// Only marks the request; the next step of the state machine starts the ending.
    /// </summary>
    public void EndLevelRequest() => GameManagerState = EGameManagerState.EndRequest;

    public void ImmadiateEndLevel()
    {
        // The hook runs before the state changes, so it can still see which phase was cut short.
        // Called from outside the ending, this skips the interval and the LevelEndingStarted hook.
        EndGame();
        GameManagerState = EGameManagerState.Ended;
    }

    public virtual void ReturnedToMainMenu() => Processor?.ReturnedToMainMenu();

    public virtual void OnRestartEntered() => Processor?.OnRestartEntered();

    public virtual void OnRestartCompleted() { }

    public virtual void OnLevelSkipped()
    {
        // The hint runs on its own timer and would otherwise stay on screen after the skip.
        StopHorizontalDragIndicator();
        Processor?.OnLevelSkipped();
    }

    protected override void OnCreate()
    {
        Cam = Need(Object.GetInChildren<Camera>(), nameof(Cam));
        UserPersistentData = Object.Require<CUserPersistentData>();
        if (TargetFrameRateEnable)
            Clock.TargetFrameRate = TargetFrameRate;
        Instance = this;
    }

    protected override void OnFirstFrame() => ApplyJoystickGraphics();

    protected override void OnFrame()
    {
        GameManagerStateMachine();
        ApplyJoystickGraphics();
    }

    protected virtual void GameManagerStateMachine()
    {
        switch (GameManagerState)
        {
            case EGameManagerState.Init:
                InitStateHandler();
                // With late gameplay loading there is no wait for a tap, and Prerun follows on the
                // next frame.
                GameManagerState = CAppBase.Instance.GetIsLaunchModeLateGameplayLoad()
                    ? EGameManagerState.Prerun
                    : EGameManagerState.WaitTabToStartInInstantMode;
                break;
            case EGameManagerState.WaitTabToStartInInstantMode:
                RunGameWhileWaitingTabToStart();
                break;
            case EGameManagerState.Prerun:
                PrerunOnce();
                // Set after the hook, so a state that the hook chose is replaced by Run.
                GameManagerState = EGameManagerState.Run;
                break;
            case EGameManagerState.Run:
                RunGame();
                break;
            case EGameManagerState.EndRequest:
                // Set before the hook, so a hook that calls ImmadiateEndLevel keeps its Ended
                // state.
                GameManagerState = EGameManagerState.Ending;
                GameEndingStarted();
                EndGameTimer.Tick();
                break;
            case EGameManagerState.Ending:
                // The interval must be exceeded: at exactly 0.5 seconds the level waits one more
                // frame.
                if (EndGameTimer.Tock() > GameEndingIntervalSec)
                    ImmadiateEndLevel();
                break;
            // Wait and Ended do nothing. A value that has no case throws, so a new state needs its
            // own case here.
            case not (EGameManagerState.Wait or EGameManagerState.Ended):
                throw new NotImplementedException($"Game manager state {GameManagerState}");
        }
    }

    protected virtual void StartGame()
    {
        ApplyJoystickGraphics();
        (CoinCollected, FeverModePercent, ProgressPercent, ItemCount) = (0, 0, 0, 0);
        WinParticlesPosition = Cam.Object.Position;
        // Drops a press carried over from the last level; the pointer must be pressed anew to
        // count.
        MouseState = EMouseState.Idle;
        GameManagerState = EGameManagerState.Wait;
        AdjustCam();
        // Observers are told after the counters and camera are reset but before the processor
        // starts its level.
        CSOA.Publish(CGameSubjects.GameStarted, new CObserverArgs());
        Processor?.StartLevel();
    }

    protected virtual void RunGameWhileWaitingTabToStart()
    {
        Processor?.RunLevelAtTabToStartWait();
        if (MainMenuTouchAnalyticsLogEnabled)
            ReportTouch(
                static (to, zone) => to.LogMainMenuScreenTouchStart(zone),
                static (to, zone) => to.LogMainMenuScreenTouchEnd(zone));
    }

    protected virtual void PrerunOnce()
    {
        CSOA.Publish(CGameSubjects.GamePreRunOnce, new CObserverArgs());
        Processor?.PrerunOnce();
    }

    protected virtual void RunGame()
    {
        // Input comes first and the level's own logic after the camera, so both work with this
        // frame's pointer. If a hook asks for the end of the level, the rest of this step still
        // runs.
        GetInputs();
        AdjustCam();
        ProcessFeverMode();
        AdjustFog();
        ApplyJoystickGraphics();
        Processor?.RunLevel();
        if (GamePlayTouchAnalyticsLogEnabled)
            ReportTouch(
                static (to, zone) => to.LogGamePlayScreenTouchStart(zone),
                static (to, zone) => to.LogGamePlayScreenTouchEnd(zone));
    }

    protected virtual void GameEndingStarted() => Processor?.LevelEndingStarted();

    protected virtual void EndGame() => Processor?.EndLevel();

    protected virtual void InitStateHandler() { }

    protected virtual void AdjustCam() { }

    protected virtual void AdjustFog() { }

    protected virtual void ProcessFeverMode() { }

    protected virtual void UpdateGameState() { }

    /// <summary>
    /// Called every frame, so a change to the flag shows without further calls. Without a joystick
    /// it does nothing.
    /// </summary>
    private void ApplyJoystickGraphics() => Joystick?.ShowsGraphics = ShowJoystickGraphics;
}
