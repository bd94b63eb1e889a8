/*
 * Holds the application's settings and its links to the managers on the same object, and feeds the
 * state machine. OnCreate finds the managers and picks the first state, OnFirstFrame subscribes to
 * the bus and applies the sound and vibration settings, and OnFrame then runs the machine, the
 * keyboard commands and the status log. Ad statuses and data resets come in through
 * UpdateObserver, the player's first touch through OnScreenTab and OnScreenTouch. Other code
 * reaches the current application through Instance, which is null until OnCreate has run.
 */
namespace Tiffin.Game.Core;

/// <summary>
/// Drives one level scene from loading screen to menu, play, level end, restart and skip. It shares the application object
/// with the level manager, the game manager, the HUD and the wallet.
/// </summary>
public partial class CAppBase : Component, IObserver
{
    /// <summary>
    /// Lets short states follow each other without costing a frame each: Init, MainMenu and
    /// MainMenuEntered can all run in the first frame.
    /// </summary>
    private const int PassesInFrame = 3;

    public EStartMode StartMode = EStartMode.TabAndReleaseToStart;
    public EAppLaunchMode AppLaunchMode;
    public bool EnableDebugConsole = true;
    public bool DeveloperConsoleEnabled;
    public bool EnablePerformanceAnalyzier;
    public bool LogSystemStatusEnabled;
    public float SystemStatusLogIntervalSec = 5;
    public bool InitialSoundFxOnStatus = true;
    public bool InitialVibrationOnStatus = true;

    private float LoadRefTimeSec, LastHeartBeatTimeSec;

    public static CAppBase Instance { get; private set; } = null!;

    /// <summary>
    /// OnCreate fills these four from the application object, so they are not to be read before it
    /// has run.
    /// </summary>
    public CLevelManagerBase LevelManager { get => Need(field); private set; }
    public CGameManagerBase GameManager { get => Need(field); private set; }
    public CGameplayUIBase GameplayUI { get => Need(field); private set; }
    public CUserPersistentData UserPersistentData { get => Need(field); private set; }

    public bool IsFirstTabReceived { get; private set; }

    private static CSceneManagerBase SceneManager => CSceneManagerBase.Instance;
    private static CAnalyticsManager? Analytics => CAnalyticsManager.AnalyticsManagerInstance;

    public bool GetIsLaunchModeInstantGameplayLoad() => AppLaunchMode == EAppLaunchMode.InstantGameplayLoad;

    public bool GetIsLaunchModeLateGameplayLoad() => AppLaunchMode == EAppLaunchMode.LateGameplayLoad;

    public CLevelManagerBase GetLevelManager() => LevelManager;

    public CGameManagerBase GetGameManager() => GameManager;

    public CUserPersistentData GetUserPersistentData() => UserPersistentData;

    public virtual int GetScore() => UserPersistentData.GetTotalCoins();

    public float GetTimeSinceLevelLoad() => Clock.UnscaledNow - LoadRefTimeSec;

    /// <summary>
    /// Means something only after StartLevel has noted the start; before that it counts from zero
    /// on the clock.
    /// </summary>
    public float GetCurrentLevelPlayTime() => Clock.UnscaledNow - LevelStartTimeRefSec;

    public virtual void UpdateObserver(CObserverArgs obj)
    {
        // The cast relies on the ads subject being published with CAdsObserverArgs; another type
        // under this key would throw.
        if (obj.GetKey() == CGameSubjects.AdsStatus)
            OnAdsStatus((CAdsObserverArgs)obj);
        else if (obj.GetKey() == CGameSubjects.ResetAllNonvolatileData)
            ResetAppData();
    }

    public void OnScreenTab()
    {
        // Which of the two events counts depends on StartMode. The |= keeps a start already given
        // when an event of the other kind follows.
        IsFirstTabReceived |= StartMode == EStartMode.TabAndReleaseToStart;
        Log.Info("Screen Tab ");
    }

    public void OnScreenTouch()
    {
        IsFirstTabReceived |= StartMode == EStartMode.FirstTouchToStart;
        Log.Info("Screen Touch ");
    }

    public void OnShowInventoryClicked() => CGameplayUIBase.Instance.ShowWeaponInventory();

    public void OnInventoryCloseClicked() => CGameplayUIBase.Instance.CloseWeaponInventory();

    /// <summary>
    /// Does nothing by itself; a subclass gives it a meaning, as with the next method.
    /// </summary>
    public virtual void OnReviveClicked() { }

    public virtual void OnWatchVideoAndGetRewardClicked() { }

    public void SetSpecialSceneLoadRequest(int levelInd) => SceneManager.SetSpecialSceneLoadRequestParams(true, levelInd);

    /// <summary>A debug command for a product to poll: N and B choose the scene's next and previous level.</summary>
    public void ChangeNextLevel()
    {
        // Both directions wrap around: with 5 levels, N leads from 4 to 0 and B from 0 to 4. The
        // count must be at least 1, as the remainder by zero throws.
        var (level, count) = (LevelManager.LevelInScene, LevelManager.MaxLevelCount);
        if (Keyboard.WasPressed(Key.N))
            LevelManager.ChangeLevelInScene((level + 1) % count);
        else if (Keyboard.WasPressed(Key.B))
            LevelManager.ChangeLevelInScene(level > 0 ? level - 1 : count - 1);
    }

    protected override void OnCreate()
    {
        Instance = this;
        LoadRefTimeSec = Clock.UnscaledNow;
        LevelManager = Object.Require<CLevelManagerBase>();
        GameManager = Object.Require<CGameManagerBase>();
        GameplayUI = Object.Require<CGameplayUIBase>();
        UserPersistentData = Object.Require<CUserPersistentData>();
        // The loading screen needs both the setting and the start of a session, so later scenes
        // begin at Init.
        AppState = LoadingScreenEnabled && SceneManager.GetIsSessionStart() ? EAppState.LoadingMenuEnter : EAppState.Init;
    }

    protected override void OnFirstFrame()
    {
        CSOA.Subscribe(CGameSubjects.AdsStatus, this, true);
        CSOA.Subscribe(CGameSubjects.ResetAllNonvolatileData, this, true);

        // The two settings are stored with opposite senses: 1 means sound is on, but 1 means
        // vibration is off. That is why the initial value is negated for vibration only.
        AudioListener.IsPaused = ReadSetting(SettingKeys.SoundFx, InitialSoundFxOnStatus) == 0;
        var isVibrationOff = ReadSetting(SettingKeys.VibrationOff, !InitialVibrationOnStatus) == 1;
        if (CVibrationManager.Instance.Exists())
            CVibrationManager.Instance.VibrationOff = isVibrationOff;
    }

    // Once a load is requested this scene is over: going on would start, or leave, a level that is not there.
    protected override void OnFrame()
    {
        for (var pass = 0; pass < PassesInFrame && !Scenes.IsLoadRequested; pass++)
            AppStateMachine();
        // Checked again because a pass may have just requested a load, and a skip or restart would
        // then act on a scene that is ending.
        if (!Scenes.IsLoadRequested)
            CheckKeyboardCommands();
        LogSystemStatus();
    }

    protected override void OnDestroy() => CSOA.OnSceneDestroyed();

    /// <summary>
    /// A key without a stored value is written at once with the initial one. From then on the
    /// stored number wins, and changing the Initial fields has no effect where a value was saved.
    /// </summary>
    private static int ReadSetting(string key, bool initial)
    {
        if (!CPrefKeyManager.GetKeyVal(key, out int stored, initial ? 1 : 0))
            CPrefKeyManager.SetKeyVal(key, stored);
        return stored;
    }

    /// <summary>
    /// Debug shortcuts, with the left Shift held: S skips, R restarts and B loads the previous
    /// scene. The range test relies on the order of EAppState: every state numbered from
    /// LoadingMenuEnter up is treated as loading, so a new play state must be placed below it.
    /// </summary>
    private void CheckKeyboardCommands()
    {
        // Only the loading states take the loading screen down again, so they are not interrupted.
        if (!Keyboard.IsHeld(Key.LeftShift) || AppState is EAppState.Init or >= EAppState.LoadingMenuEnter)
            return;
        if (Keyboard.WasPressed(Key.S))
            PassLevel();
        else if (Keyboard.WasPressed(Key.R))
            OnRestartClicked();
        else if (Keyboard.WasPressed(Key.B))
            SceneManager.LoadPreviousScene();
    }

    private void LogSystemStatus()
    {
        // The last time starts at 0, so the first entry comes once the clock itself has passed the
        // interval.
        if (!LogSystemStatusEnabled || Clock.UnscaledNow - LastHeartBeatTimeSec <= SystemStatusLogIntervalSec)
            return;
        // Logs the state as its number, so renumbering EAppState changes what the logged values
        // mean.
        Analytics?.LogSystemStatus((int)AppState);
        LastHeartBeatTimeSec = Clock.UnscaledNow;
    }
}
