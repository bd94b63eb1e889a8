namespace Tiffin.Game.Delivery;

/// <summary>A spinning coin, its value and who dropped it.</summary>
public sealed class CCoin : Component
{
    // Thousands may lie about, so a coin looks for the camera now and then, and sleeps while it is out of view. A sleeping coin
    // is looked at more often, so that the margin, a way on the ground, need only be more than the view moves between two looks
    // at it: piles beside the view stay asleep.
    private const int FramesBetweenLooks = 32;
    private const int FramesBetweenWakingLooks = 6;
    private const float ViewMarginMeters = 5;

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

    public int Counter { get; private set; }

    private bool IsNearView
    {
        get
        {
            if (Camera.Main is not { } camera)
                return true;
            var seen = camera.WorldToViewport(Object.Position);
            if (seen.Z <= camera.NearClip)
                return seen.Z > -ViewMarginMeters;
            var margin = new Vector2(ViewMarginMeters) / (2 * seen.Z * camera.HalfView);
            return seen.X > -margin.X && seen.X < 1 + margin.X && seen.Y > -margin.Y && seen.Y < 1 + margin.Y;
        }
    }

    protected override void OnFirstFrame()
    {
        Spin(PhaseAngleDeg, aboutOwnUp: false);
        if (EnableRandomRotation)
            RotationDeltaDegreePerSec = Rng.Range(Need(RotationRates).MinVal, Need(RotationRates).MaxVal);
    }

    protected override void OnFrame()
    {
        if (DownSample <= 1 || Counter % DownSample == 0)
            Spin(RotationDeltaDegreePerSec * Clock.Delta, RotateAroundLocalUp);
        if (++Counter % FramesBetweenLooks == 0 && !IsNearView)
            Engine.Service<Sleepers>().Add(this);
    }

    private void Spin(float degrees, bool aboutOwnUp)
    {
        var spinner = Model ?? Object;
        var axis = aboutOwnUp ? spinner.LocalRotation * Vector3.Up : spinner.Parent?.ToLocalDirection(Vector3.Up) ?? Vector3.Up;
        spinner.LocalRotation = Quaternion.CreateFromAxisAngle(axis, degrees * Maths.DegToRad) * spinner.LocalRotation;
    }

    /// <summary>Keeps the coins that are out of view disabled, and looks at a few each frame to wake them in time.</summary>
    private sealed class Sleepers : EngineService
    {
        private readonly Queue<CCoin> coins = [];

        public void Add(CCoin coin)
        {
            coin.IsEnabled = false;
            coins.Enqueue(coin);
        }

        protected override void Run(FrameStage stage)
        {
            if (stage != FrameStage.Animation)
                return;
            for (var looks = coins.Count / FramesBetweenWakingLooks + 1; looks > 0 && coins.TryDequeue(out var coin); looks--)
            {
                if (coin.Object.IsActiveInHierarchy && !coin.IsNearView)
                    coins.Enqueue(coin);
                else
                    coin.IsEnabled = true;
            }
        }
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
