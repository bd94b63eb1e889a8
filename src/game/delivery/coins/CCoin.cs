namespace Tiffin.Game.Delivery;

/// <summary>A spinning coin, its value and who dropped it.</summary>
public sealed class CCoin : Component
{
    // Thousands may lie about, so a coin looks for the camera only now and then, and rests while it is well out of view.
    private const int FramesBetweenLooks = 32;
    private const float ViewMargin = 0.6f;

    /// <summary>The child that spins, so that the collider can lie still; with none, the whole coin does.</summary>
    public SceneObject? Model;

    public SceneObject? Creator;
    public int CoinValue;
    public float PhaseAngleDeg;
    public float RotationDeltaDegreePerSec = 270;

    /// <summary>Spins only on every n-th frame.</summary>
    public int DownSample = 1;

    public bool RotateAroundLocalUp;
    public bool EnableRandomRotation;
    public CRangedFloatParam? RotationRates;

    private bool isNearView;
    private int nextLook;

    public int Counter { get; private set; }

    private SceneObject Spinner => Model ?? Object;

    protected override void OnEnable() => (isNearView, nextLook) = (true, Counter + Object.Id % FramesBetweenLooks);

    protected override void OnFirstFrame()
    {
        Spin(Vector3.Up, PhaseAngleDeg);
        if (EnableRandomRotation)
            RotationDeltaDegreePerSec = Rng.Range(Need(RotationRates).MinVal, Need(RotationRates).MaxVal);
    }

    protected override void OnFrame()
    {
        if (Counter == nextLook)
            LookForCamera();
        if (isNearView && (DownSample <= 1 || Counter % DownSample == 0))
            Spin(RotateAroundLocalUp ? Spinner.Up : Vector3.Up, RotationDeltaDegreePerSec * Clock.Delta);
        Counter++;
    }

    private void Spin(Vector3 axis, float degrees) => Spinner.Rotation = Quaternion.Around(axis, degrees) * Spinner.Rotation;

    private void LookForCamera()
    {
        nextLook += FramesBetweenLooks;
        isNearView = Camera.Main?.WorldToViewport(Object.Position)
            is null or { X: > -ViewMargin and < 1 + ViewMargin, Y: > -ViewMargin and < 1 + ViewMargin, Z: > 0 };
    }
}

/// <summary>Starts the coins under it at staggered angles, so that they spin out of phase.</summary>
public sealed class CCoinGroup : Component
{
    public float CoinPhaseAngleDeg = 15;

    public List<CCoin> Coins { get; private set; } = [];

    protected override void OnCreate()
    {
        Coins = Object.GetAllInChildren<CCoin>();
        foreach (var (index, coin) in Coins.Index())
            coin.PhaseAngleDeg += CoinPhaseAngleDeg * index;
    }
}
