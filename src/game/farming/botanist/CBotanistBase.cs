using Keys = Tiffin.Platform.Input.Key;

namespace Tiffin.Game.Farming;

public enum EBotanistBehaviour { Idle, Digging, Watering, Seeding, Harvesting, Selling }

/// <summary>The farm's gardener, steered with the joystick, and the base of the hired worker.</summary>
public partial class CBotanistBase : Component, IObserver
{
    private const float GroundRayHeight = 5;

    public CPrefsKey Key = new();
    public bool IsMainPlayer = true;
    public bool SaveLoadGameState;
    public bool HapticEnabled;

    /// <summary>Where the harvest carrier is attached.</summary>
    public required SceneObject BotainistBackpackTransform;

    /// <summary>
    /// From the feet to the ground under the middle of the body as it is drawn. Seen from above and behind, a figure is drawn
    /// north of its feet, over the ground from its feet to that point: the cells a player sees it over are the ones it works.
    /// </summary>
    public Vector3 SeenOffset;

    /// <summary>
    /// From the feet to the ground under the crown of the hat as it is drawn: the far end of what a player sees the figure
    /// over. Zero for one who is seen where he stands.
    /// </summary>
    public Vector3 CrownOffset;

    public bool StatusCanvasEnabled;
    public Label? StatusText;

    private Canvas? StatusCanvas;
    private bool IsCharacterStartPositionAdjusted;

    public SceneObject Character => Object;

    /// <summary>The point on the ground that the body is seen over.</summary>
    public Vector3 SeenAt => Object.Position + SeenOffset;

    /// <summary>The point on the ground that the crown of the hat is seen over.</summary>
    public Vector3 CrownAt => Object.Position + CrownOffset;
    public int IslandNo { get; private set; }
    public EBotanistBehaviour BotanistBehaviour { get; private set; }
    public CFieldBase? CurrentField { get; private set; }
    public CToolSet? CurrentToolSet { get; private set; }
    public CBotanistAudioManager? AudioManager { get; private set; }
    public CToolManager ToolManager => field ??= Object.Require<CToolManager>();
    public CNavmeshBasedMotionController NavMeshMotionController => field ??= Object.Require<CNavmeshBasedMotionController>();

    protected CBotanistAnimationController mCharacterAnimationController =>
        field ??= Need(Character.GetInChildren<CBotanistAnimationController>());

    protected override int HookOrder => HookOrders.Botanist;

    public CToolManager GetToolManager() => ToolManager;
    public CBotanistAnimationController GetAnimationController() => mCharacterAnimationController;
    public bool GetIsSeeding() => mCharacterAnimationController.GetIsSeeding();
    public bool GetIsWatering() => mCharacterAnimationController.GetIsWatering();
    public EBotanistBehaviour GetBehaviour() => BotanistBehaviour;
    public void SetBotanistBehaviour(EBotanistBehaviour behaviour) => BotanistBehaviour = behaviour;
    public void SetCurrentField(CFieldBase? field) => CurrentField = field;
    public bool GetIsOnTheField() => GetCurrentFieldEntry() is not null;

    /// <summary>The cell that he works: see <see cref="WorkedCell"/>.</summary>
    public CFieldEntry? GetCurrentFieldEntry() => WorkedCell(SeenAt, Object.Position, CrownAt);
    public CFieldEntry? GetCurrentFieldEntry(Vector3 position) => CurrentField?.GetFieldEntry(position);
    public void SetStatusText(string text) => StatusText?.Text = text;

    public void ShowStatusCanvas(bool shown, string text)
    {
        StatusCanvas?.Object.SetActive(StatusCanvasEnabled && shown);
        if (StatusCanvasEnabled)
            SetStatusText(text);
    }

    public virtual void UpdateObserver(CObserverArgs obj)
    {
        if (obj.GetKey() == CProductSpecificGameSubjects.ItemBuyRequest)
            Buy(((CItemUIObserverArgs)obj).ItemType);
        else if (obj.GetKey() == CProductSpecificGameSubjects.NeighboorhoodLockStatus)
            FollowLock(((CNeighboorhoodLockStatusObserverArgs)obj).neighboorhood);
    }

    public virtual void Save()
    {
        if (!SaveLoadGameState)
            return;
        CPrefKeyManager.SetKeyVal(Key.GetKey("position"), Object.Position);
        CPrefKeyManager.SetKeyVal(Key.GetKey("island"), IslandNo);
    }

    /// <summary>Puts the player on the stored island. The stored position is not used.</summary>
    public virtual void Load()
    {
        if (!SaveLoadGameState || !IsMainPlayer)
            return;
        IslandNo = Preferences.GetInt(Key.GetKey("island"));
        if (CEnvironmentManager.Instance?.GetNeighboorhood(IslandNo) is not { IsDestroyed: false } island)
            return;
        StartRoutine(LeaveIfLocked(island, Object.Position));
        Object.Position = island.Object.Position;
    }

    protected override void OnCreate()
    {
        DigSpeedMetersPerSec *= DigSpeedScale;
        StatusCanvas = Object.GetInChildren<Canvas>();
        ShowStatusCanvas(true, "");
        ToolManager.HideAll();
        SpeedRamp.SetRampRate(Acceleration);
        AudioManager = Object.GetInChildren<CBotanistAudioManager>();
    }

    protected override void OnFirstFrame()
    {
        Load();
        FindBearings();
        CSOA.Subscribe(CProductSpecificGameSubjects.ItemBuyRequest, this, true);
        CSOA.Subscribe(CProductSpecificGameSubjects.NeighboorhoodLockStatus, this, true);
        Current.GameManager.ShowJoystickGraphics = true;
        mJoystick = Current.GameManager.Joystick;
        mCharacterAnimationController.Idle();
        mCharacterAnimationController.HapticFeedbackEnabled = HapticEnabled;
        mCharacterAnimationController.AudioManager = AudioManager;
    }

    protected override void OnFrame()
    {
        HandleKey();
        DetermineSpeed();
        Move();
        ManageAnimationState();
        StateMachine();
        ProcessNavigation();
        // The work's progress stands over him while he works the field, and stays behind when he walks off it.
        StatusCanvas?.Object.SetActive(StatusCanvasEnabled && GetIsOnTheField());
    }

    protected override void OnPause(bool paused) => Save();

    protected override void OnQuit() => Save();

    private void FindBearings()
    {
        DetectIsland();
        CurrentToolSet = Farmyard.Registry.GetToolSet(IslandNo);
        SetNavigationParams(true, EResourceType.DigMachine);
    }

    // A damaged save may name an island that is still closed, which is known only once the zones have spoken.
    private IEnumerator<Wait> LeaveIfLocked(CNeighboorhood island, Vector3 home)
    {
        yield return Wait.EndOfFrame;
        if (!island.IsLocked)
            yield break;
        (Object.Position, IslandNo) = (home, 0);
        CurrentToolSet?.DeactivateAllTutorialArrow();
        FindBearings();
    }

    private void DetectIsland()
    {
        var ray = new Ray(Object.Position + Vector3.Up * GroundRayHeight, Vector3.Down);
        if (PhysicsWorld.Raycast(ray, out var hit, 2 * GroundRayHeight, DeliveryLayers.Ground)
            && hit.Object.GetInParents<CNeighboorhood>() is { } island)
            IslandNo = island.Index;
    }

    private void TouchIsland(SceneObject ground)
    {
        if (!IsMainPlayer || ground.GetInParents<CNeighboorhood>() is not { } island)
            return;
        IslandNo = island.Index;
        if (!IsCharacterStartPositionAdjusted && island.MainCharacterStartPosition is { } start)
            Object.Position = start.Position with { Y = Object.Position.Y };
        IsCharacterStartPositionAdjusted = true;
    }

    private void FollowLock(CNeighboorhood island)
    {
        if (island.IsLocked)
            NavMeshMotionController.BanArea(island.RelatedNavAreaName);
        else
            NavMeshMotionController.AllowArea(island.RelatedNavAreaName);
    }

    private void HandleKey()
    {
        if (CurrentField is not { } field || !Keyboard.IsHeld(Keys.LeftShift))
            return;
        if (Keyboard.WasPressed(Keys.H))
            field.ForceHarvesComplete(SelectedPlantId);
        if (Keyboard.WasPressed(Keys.W))
            field.ForceWateringComplete();
        if (Keyboard.WasPressed(Keys.D) && !Keyboard.IsHeld(Keys.LeftCommand))
            field.ForceDiggingComplete();
        if (Keyboard.WasPressed(Keys.E))
            field.ForceSeedingComplete(SelectedPlantId);
    }
}
