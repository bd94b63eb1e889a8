namespace Tiffin.Content.UI;

/// <summary>Shows how much of a zone is paid, rims it in green while the rest can be, and ticks as the coins run in.</summary>
public sealed class ZoneGauge : Component
{
    private const float CoinInterval = 0.045f;

    private static readonly Color Affordable = Color.Hex(0x7DFF6B);

    public required SceneObject Zone;
    public required Image Paid, Frame;
    public required ParticleEmitter Coins;

    /// <summary>
    /// Shown while the player is in the zone, when the price on the tile is not, so that one price shows at a time.
    /// </summary>
    public required SceneObject Overhead, TilePrice;

    public required Label OverheadPrice;

    private int owed;
    private float nextCoinAt;

    private CUnlockableResourceManager Manager => field ??= Zone.Require<CUnlockableResourceManager>();

    protected override void OnAfterFrame()
    {
        if (Manager.CurrentUnlockCost < owed && Clock.Now >= nextCoinAt)
        {
            nextCoinAt = Clock.Now + CoinInterval;
            Coins.Emit();
            Sounds.Pay.Play();
        }
        owed = Manager.CurrentUnlockCost;
        Paid.FillAmount = 1 - (float)owed / Manager.InitialUnlockCost;
        Frame.Color = Manager.HasMoney() ? Affordable : Palette.White;
        Overhead.IsActive = Manager.UnlockableResourceState == EUnlockableResourceState.TriggerStay;
        TilePrice.IsActive = !Overhead.IsActive;
        if (Overhead.IsActive)
            OverheadPrice.SetNumber(owed);
    }
}
