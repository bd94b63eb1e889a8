namespace Tiffin.Game.UI;

/// <summary>A count of lives. The number catches up half a second into the effect of a loss or a gain.</summary>
public sealed class CHealthUI : Component
{
    private const float TextDelay = 0.5f;

    public required Label HealthText;
    public int Health;
    public required CanvasParticles HealthLostParticles, HealthGainParticles;

    private CanvasParticles? playing;

    public void SetHealth(int health) => HealthText.SetNumber(Health = health);

    public void HealthLost() => Change(-1, HealthLostParticles);

    public void HealthGain() => Change(+1, HealthGainParticles);

    private void Change(int by, CanvasParticles effect)
    {
        Health += by;
        StopRoutines();
        playing?.Stop();
        (playing = effect).Play();
        CallAfter(TextDelay, () => HealthText.SetNumber(Health));
    }
}

/// <summary>One side's health in percent. It drains after a hit, while the damage floats up; it does not rise.</summary>
public sealed class CHealthBarUI : Component
{
    private const float DrainSeconds = 0.5f, FloatSeconds = 1, FloatHeight = 200, FadedAlpha = 100 / 255f;

    /// <summary>The bar's fill.</summary>
    public required Image mImage;

    public required Image Flag;
    public required Label Name, HealthText, TakenDamageText;
    public float MaximumHealth = 100;

    private float RefTime;
    private Vector3 TakenDamageTextInitialPos;

    public float Health { get; private set; }
    public float TargetHealth { get; private set; }
    public float DeltaHealth { get; private set; }

    public void SetMaximumHealth(float maxHealth) => MaximumHealth = maxHealth;
    public void SetImage(Sprite? flag) => Flag.Sprite = flag;
    public void SetName(string name) => Name.Text = name;

    public void AddHealthPercent(float val)
    {
        (DeltaHealth, RefTime) = (val, Clock.Now);
        TargetHealth = Maths.Clamp(TargetHealth + val, 0, MaximumHealth);
        TakenDamageText.Text = val.ToString();
        TakenDamageText.IsEnabled &= val != 0;
    }

    protected override void OnFirstFrame()
    {
        Health = TargetHealth = MaximumHealth;
        DeltaHealth = 0;
        TakenDamageTextInitialPos = Object.Position;
        TakenDamageText.IsEnabled = false;
    }

    protected override void OnFrame()
    {
        var age = Clock.Now - RefTime;
        // A blow greater than what was left must not fill the bar before it drains it.
        if (Health > TargetHealth)
            Health = Maths.Clamp(Maths.Lerp(TargetHealth - DeltaHealth, TargetHealth, age / DrainSeconds), 0, Health);
        mImage.FillAmount = Health / 100;
        HealthText.SetNumber((int)MathF.Round(Health, MidpointRounding.AwayFromZero));
        if (DeltaHealth != 0)
            FloatDamage(age / FloatSeconds);
    }

    private void FloatDamage(float progress)
    {
        TakenDamageText.IsEnabled = progress < 1;
        if (progress >= 1)
            DeltaHealth = progress = 0;
        TakenDamageText.Object.Position = TakenDamageTextInitialPos + Vector3.Up * (FloatHeight * progress);
        TakenDamageText.Color = TakenDamageText.Color.WithAlpha(Maths.Lerp(1, FadedAlpha, progress));
    }
}

/// <summary>Both sides' health bars under the level's number. It hides itself until a duel switches it on.</summary>
public sealed class CHealthVersusPanelController : Component
{
    public CHealthBarUI[] HealthBarUIList = [];
    public required Label LevelText;

    public static CHealthVersusPanelController? Instance { get => field.Exists() ? field : null; private set; }

    protected override void OnCreate()
    {
        Instance = this;
        Object.SetActive(false);
    }

    protected override void OnEnable() => LevelText.Text = "Level " + Need(CGameplayUIBase.Instance.LevelText).Text;
}
