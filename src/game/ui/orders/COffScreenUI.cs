/*
 * Each frame projects the target to the screen, lets KeepInside move the result off the border and
 * the two top corners, and eases the object toward it. KeepInside also sets the flags;
 * CMealUIIndicatorController reads IsOffScreen to decide whether its bubble shows.
 */
namespace Tiffin.Game.UI;

/// <summary>Follows a world point on the screen, held inside a border and clear of the gear and the coin counter.</summary>
public sealed class COffScreenUI : Component
{
    private const float TopBand = 150, SettingsWidth = 170, MoneyWidth = 270, FollowRate = 10;

    public float BorderSizePixel = 150;

    public Vector3 TargetPosOnWorldSpace { get; private set; }
    public bool IsOffScreen { get; private set; }
    public bool IsOffScreenOnUp { get; private set; }
    public bool IsOffScreenOnMoneyUI { get; private set; }
    public bool IsOffScreenOnSettingsUI { get; private set; }

    public void SetTargetPosOnWorldSpace(Vector3 target) => TargetPosOnWorldSpace = target;

    public bool GetIsOffScreen() => IsOffScreen;

    protected override void OnAfterFrame()
    {
        var point = Need(Camera.Main).WorldToScreen(TargetPosOnWorldSpace);
        // A point behind the camera projects mirrored.
        if (point.Z < 0)
            point = -point;
        // Covers a share of the remaining way: with a Delta of 0.02 that is 0.2, a fifth.
        Object.Position = Maths.Lerp(Object.Position, new(KeepInside(point.X, point.Y), point.Z), Clock.Delta * FollowRate);
    }

    private Vector2 KeepInside(float x, float y)
    {
        float near = BorderSizePixel, right = Screen.Width - near, top = Screen.Height - near;
        // On a 1080 by 1920 screen with the default border, right is 930, top 1770, pastSettings
        // 320 and beforeMoney 660. A point at (100, 1700) is past the left edge and within TopBand
        // of the top, so it goes to (320, 1700).
        float pastSettings = near + SettingsWidth, beforeMoney = right - MoneyWidth;
        IsOffScreen = x <= near || x >= right || y <= near || y >= top;
        if (x <= near)
        {
            IsOffScreenOnUp = y >= top - TopBand;
            x = IsOffScreenOnUp ? pastSettings : near;
        }
        if (y >= top)
        {
            (IsOffScreenOnSettingsUI, IsOffScreenOnMoneyUI) = (x <= pastSettings, x >= beforeMoney);
            (x, y) = (IsOffScreenOnMoneyUI ? beforeMoney : IsOffScreenOnSettingsUI ? pastSettings : x, top);
        }
        // Comes after the top check, which may have moved x to beforeMoney; that is already inside
        // right, so x then stays.
        if (x >= right)
        {
            IsOffScreenOnUp = y >= top - TopBand;
            x = IsOffScreenOnUp ? beforeMoney : right;
        }
        return new(x, MathF.Max(y, near));
    }
}
