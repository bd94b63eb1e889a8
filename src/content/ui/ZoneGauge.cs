using Tiffin.Content.Art;
using Tiffin.Content.Feedback;

namespace Tiffin.Content.UI;

/// <summary>Shows how much of a zone is paid, rims it in green while the rest can be, and ticks as the coins run in.</summary>
public sealed class ZoneGauge : Component
{
    private static readonly Color Affordable = Color.Hex(0x7DFF6B);

    public required SceneObject Zone;
    public required Image Paid, Frame;

    private int owed;

    private CUnlockableResourceManager Manager => field ??= Zone.Require<CUnlockableResourceManager>();

    protected override void OnAfterFrame()
    {
        if (Manager.CurrentUnlockCost < owed)
            Sounds.Pay.Play();
        owed = Manager.CurrentUnlockCost;
        Paid.FillAmount = 1 - (float)owed / Manager.InitialUnlockCost;
        Frame.Color = Manager.HasMoney() ? Affordable : Palette.White;
    }
}
