/*
 * Builds the gear key and, to its right, a tray of three switches that starts closed. Each switch
 * is a clear key under two cards, on and off, and other code shows one of them:
 * CSettingsGamePlayUI is handed the sound and vibration pairs, RateKey the rating pair.
 */
namespace Tiffin.Content.UI;

/// <summary>The gear, and the switches that it opens beside itself.</summary>
public static class SettingsMenu
{
    private const float KeySize = 120, Gap = 16;

    public static void Add(SceneObject parent)
    {
        var menu = parent.AddWidget("settings", WidgetRect.At(Align.TopLeft, Skin.Margin, -Skin.Margin, KeySize, KeySize));
        menu.Add(new KeepClear { Push = Vector2.UnitX });
        // Three keys and two gaps make 3 * 120 + 2 * 16 = 392, so keys aligned left, centre and
        // right stand 16 apart, as the tray does from the gear.
        var tray = menu.AddWidget("switches", WidgetRect.At(Align.Left, KeySize + Gap, 0, 3 * KeySize + 2 * Gap, KeySize));
        tray.With(new KeepClear { Push = Vector2.UnitX }).Playing(Motions.PopIn).IsActive = false;
        // The component is looked up on the click, because it needs these cards and so is added
        // only after them.
        var sound = AddSwitch(tray, "sound", Align.Left, () => Symbols.Speaker, () => Settings().OnSoundButtonClicked());
        var vibration =
            AddSwitch(tray, "vibration", Align.Center, () => Symbols.Buzzer, () => Settings().OnVibrationButtonClicked());
        var rate = AddSwitch(tray, "rate", Align.Right, () => Symbols.Star, () => tray.Require<RateKey>().Ask());
        tray.Add(new RateKey { Unasked = rate.On, Asked = rate.Off });
        var gear = menu.AddKey("gear", WidgetRect.Stretched(), Palette.Blue, () => Settings().OnSettingsButtonClicked());
        menu.Add(new CSettingsGamePlayUI
        {
            SettingsUI = tray,
            SettingsButton = gear.Object.AddIcon("icon", IconPlace(), Icons.Gear).Object,
            SoundOnUI = sound.On,
            SoundOffUI = sound.Off,
            VibrationOnUI = vibration.On,
            VibrationOffUI = vibration.Off,
        });

        CSettingsGamePlayUI Settings() => menu.Require<CSettingsGamePlayUI>();
    }

    /// <summary>
    /// Both cards come back active; whoever takes the pair must hide one.
    /// </summary>
    private static (SceneObject On, SceneObject Off) AddSwitch(
        SceneObject tray, string name, Align side, Func<Texture> icon, Action flip)
    {
        var key = tray.AddKey(name, WidgetRect.At(side, 0, 0, KeySize, KeySize).PivotedInMiddle(), Color.Clear, flip).Object;
        var on = key.AddCard("on", WidgetRect.Stretched(), Palette.Buy);
        var off = key.AddCard("off", WidgetRect.Stretched(), Skin.Unaffordable);
        on.AddLateIcon("icon", IconPlace(), icon);
        off.AddLateIcon("icon", IconPlace(), icon);
        var stroke = off.AddPlate("stroke", WidgetRect.Centered(112, 22, y: 6), Palette.Ink).Object;
        stroke.AddPlate("paint", WidgetRect.Stretched(4), Palette.Red);
        stroke.LocalEuler = new(0, 0, -45);
        return (on, off);
    }

    private static WidgetRect IconPlace() => WidgetRect.Centered(86, 86, y: 6);
}

/// <summary>The key that asks for a rating, which turns grey once the player has been asked.</summary>
public sealed class RateKey : Component
{
    public required SceneObject Unasked, Asked;

    public void Ask()
    {
        // Without an instance nothing is asked, and Show still goes by the stored value.
        CAppReview.Instance?.AskForReview();
        Show();
    }

    protected override void OnEnable() => Show();

    // The key is absent until a provider has been set up, and then 0 until the player is asked.
    private void Show()
    {
        // Only a result of exactly 0 shows the coloured card. One flag sets both, so they never
        // show together.
        var mayAsk = Preferences.FindInt(CAppReview.AppRatedKey) == 0;
        Unasked.SetActive(mayAsk);
        Asked.SetActive(!mayAsk);
    }
}
