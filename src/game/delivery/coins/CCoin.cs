namespace Tiffin.Game.Delivery;

/// <summary>A spinning coin, its value and who dropped it.</summary>
public sealed class CCoin : Component
{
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

    private int firstFrame;

    /// <summary>Frames since the coin first spun.</summary>
    public int Counter => Clock.Frame - firstFrame;

    private SceneObject Spinner => Model ?? Object;

    // Thousands may pile up where nobody collects them, so a coin that spins smoothly leaves the turning to its model's pose,
    // which follows the clock and is worked out only when it is drawn, and needs no frame of its own.
    protected override void OnFirstFrame()
    {
        firstFrame = Clock.Frame;
        Turn(PhaseAngleDeg, aboutOwnUp: false);
        if (EnableRandomRotation)
            RotationDeltaDegreePerSec = Rng.Range(Need(RotationRates).MinVal, Need(RotationRates).MaxVal);
        if (DownSample > 1)
            return;
        Spinner.Spin(Axis(RotateAroundLocalUp), RotationDeltaDegreePerSec);
        IsEnabled = false;
    }

    protected override void OnFrame()
    {
        if (Counter % DownSample == 0)
            Turn(RotationDeltaDegreePerSec * Clock.Delta, RotateAroundLocalUp);
    }

    private Vector3 Axis(bool ownUp) =>
        ownUp ? Spinner.LocalRotation * Vector3.Up : Spinner.Parent?.ToLocalDirection(Vector3.Up) ?? Vector3.Up;

    private void Turn(float degrees, bool aboutOwnUp) =>
        Spinner.LocalRotation =
            Quaternion.CreateFromAxisAngle(Axis(aboutOwnUp), degrees * Maths.DegToRad) * Spinner.LocalRotation;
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
