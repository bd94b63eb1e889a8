/*
 * Models tools that hold a limited amount, and the particles that bring it back at a station. Fill
 * starts a routine that launches particles, each of which adds its share to CurrCapacity when it
 * lands, while Consume takes away an amount for each frame of use. The seed basket and the
 * watering can take their capacity from an upgrade through Follow. The basket throws seeds in a
 * routine of its own, and the can decides every frame whether water flows.
 */
namespace Tiffin.Game.Farming;

/// <summary>A tool with contents, which drain with use and fly in again at a station. It starts empty.</summary>
public class CToolControllerBase() : UpgradedTool(maxScale: 1)
{
    /// <summary>The material's number that holds the world height of the contents' surface.</summary>
    public const string FillHeightName = "Vector1_ed4ea288f74b4e3fa8ee9b5c3192d021";

    private const int FillParticles = 10;
    private const float FillSeconds = 1, SecondsPerShare = 0.2f, FlightSeconds = 0.5f, LingerSeconds = 0.5f;

    public float MaxCapacity, CurrCapacity;
    public float ConsumptionRatePerSec;
    public float RefillDurationSec = 1;

    /// <summary>Shows the fill level.</summary>
    public Renderer? mRenderer;

    private Routine? FillCorId;

    public Material? FillMat => mRenderer?.OwnMaterial;
    public float FillShare => Maths.Clamp01(CurrCapacity / MaxCapacity);

    public float GetCurrCapacity() => CurrCapacity;

    public bool HasResource() => CurrCapacity > 0;

    public virtual void Consume() => ConsumeBurst(ConsumptionRatePerSec * Clock.Delta);

    /// <summary>
    /// The clamp works both ways, and a negative amount fills: at 9 of 10, a burst of -2 gives 10,
    /// not 11.
    /// </summary>
    public void ConsumeBurst(float amount) => CurrCapacity = Maths.Clamp(CurrCapacity - amount, 0, MaxCapacity);

    /// <summary>
    /// Without an upgrade to follow, the plain tool keeps the capacity and scale it was given.
    /// </summary>
    public override void CheckUpgradables() { }

    public virtual void SetFillAmount()
    {
        // Turns the share into a world height: with bounds from 1.0 to 1.4 and a half-full tool
        // the surface lies at 1.2. The bounds move with the tool, so this must be repeated while
        // it moves.
        if (mRenderer?.Bounds is { } bounds)
            FillMat?.SetFloat(FillHeightName, Maths.Lerp(bounds.Min.Y, bounds.Max.Y, FillShare));
    }

    /// <summary>The flights run on the owner, so that putting the tool away leaves none hanging in the air.</summary>
    public virtual void Fill(SceneObject source, SceneObject effect)
    {
        // Comes first so that the test below compares against the current capacity; after an
        // upgrade a tool that was full has room again.
        CheckUpgradables();
        // The check stops a second launch while one is under way. It does not wait for particles
        // already in the air.
        if (CurrCapacity < MaxCapacity && FillCorId is not { IsRunning: true })
            FillCorId = Owner.StartRoutine(FillCo(source, effect));
    }

    protected void Follow(IUpgradable upgrade)
    {
        MaxCapacity = upgrade.GetValue();
        // Both scale limits are 1 by default for these tools, so this leaves the size unchanged
        // unless a scene sets other limits.
        ScaleTo(upgrade);
    }

    // The first few particles bring all that is missing; the rest are for show.
    private IEnumerator<Wait> FillCo(SceneObject source, SceneObject effect)
    {
        var missing = MaxCapacity - CurrCapacity;
        // Missing 5 of 10 gives 0.5 / 0.2 = 2.5, rounded up to 3 shares of about 1.67 each. Every
        // particle carries such a share, and the clamp in ConsumeBurst drops what arrives after
        // the tool is full.
        var shares = MathF.Max(1, MathF.Ceiling(FillSeconds * missing / MaxCapacity / SecondsPerShare));
        for (var i = 0; i < FillParticles; i++)
        {
            if (i > 0)
                yield return Wait.NextFrame;
            Owner.StartRoutine(FillParticleCo(effect, source, missing / shares));
        }
    }

    private IEnumerator<Wait> FillParticleCo(SceneObject effect, SceneObject source, float amount)
    {
        var (particle, start) = (Current.TakeFromPool(effect, source.Position), Farmyard.Now);
        while (true)
        {
            var t = Maths.Clamp01((Farmyard.Now - start) / FlightSeconds);
            // Both ends are read again each frame, so the particle homes in on a moving tool. The
            // added height is 0.5 at either end and 1 halfway.
            particle.Position = Maths.Lerp(source.Position, Object.Position, t) + Vector3.Up * (1 + MathF.Sin(MathF.PI * t)) / 2;
            particle.Euler = new(Maths.Lerp(-45, 45, t), 0, 0);
            if (t >= 1)
                break;
            yield return Wait.NextFrame;
        }
        // The contents rise on landing; the particle then stays visible for half a second before
        // it is put aside.
        ConsumeBurst(-amount);
        yield return Wait.Seconds(LingerSeconds);
        Farmyard.SetAside(particle);
    }
}

/// <summary>The seed basket, which throws seeds in volleys.</summary>
public sealed class CSeedToolController : CToolControllerBase
{
    private const int WidestAngle = 45;
    private const float SlowestThrow = 0.5f;

    /// <summary>Seeds in a volley.</summary>
    public int MaxSeedCount = 15;

    public float SeedThrowSpeed = 4;
    public required CSeed Seed;
    public required SceneObject SeedEjectionTransform;

    public override void CheckUpgradables() => Follow(Farmyard.ToolUpgrades.SeedUpgradableObject);

    /// <summary>
    /// Runs on the basket itself, so switching the basket off cuts the volley short.
    /// </summary>
    public void ThrowSeed(EPlantID plantId, CBotanistBase thrower) => StartRoutine(Throw(plantId, thrower));

    private IEnumerator<Wait> Throw(EPlantID plantId, CBotanistBase thrower)
    {
        for (var i = 0; i < MaxSeedCount; i++)
        {
            var seed = Current.TakeFromPool(Seed.Object, SeedEjectionTransform.Position).Require<CSeed>();
            // Plant and thrower are set on each seed, since one from the pool may still carry
            // those of an earlier throw.
            seed.SetPlantID(plantId);
            seed.Thrower = thrower;
            // The first seed goes straight ahead, the others stray by up to 45 degrees. One angle
            // serves both axes, so the seeds spread along a diagonal instead of filling a cone.
            var angle = i == 0 ? 0 : CEngineUtil.GetRandomRange(-WidestAngle, WidestAngle);
            var direction = Quaternion.Around(Vector3.Right, angle) * Quaternion.Around(Vector3.Up, angle) * Owner.Object.Forward;
            seed.Object.Require<RigidBody>().Velocity = direction * CEngineUtil.GetRandomRange(SlowestThrow, SeedThrowSpeed);
            yield return Wait.NextFrame;
        }
    }
}

/// <summary>The watering can, whose particles water the cells that they hit.</summary>
public sealed class CWaterToolController : CToolControllerBase
{
    public required SceneObject WateringEffect;

    public override void CheckUpgradables() => Follow(Farmyard.ToolUpgrades.WaterUpgradableObject);

    public void StartWaterFlow() => WateringEffect.SetActive(true);

    public void StopWaterFlow() => WateringEffect.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        StopWaterFlow();
    }

    protected override void OnFrame()
    {
        // The base call refreshes the capacity before it is used, and the fill level is set last
        // so that it shows what this frame consumed.
        base.OnFrame();
        if (Owner.CanStartWaterFlow() && HasResource())
        {
            StartWaterFlow();
            Consume();
        }
        else
            StopWaterFlow();
        SetFillAmount();
    }
}
