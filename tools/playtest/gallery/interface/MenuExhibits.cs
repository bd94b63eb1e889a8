/*
 * Builds two menus that respond to taps: a collection with three tabs of priced cards, and a
 * settings board with four switches. BuildTabs makes the pages first, where AddPage gives each a
 * scrolling grid and the one showcase picture they share, and then adds a tabbed menu that
 * receives the pages' container and a tab template. BuildSettings gets its switches from AddSwitch
 * and passes their changes on to CSettingsUI. Scripted taps find widgets by name, so the names of
 * cards, tabs and switch tracks must match those in Tabs and Settings.
 */
using Tiffin.Content.Art;
using Tiffin.Content.UI;
using static Tiffin.Content.Art.Palette;
using static Tiffin.Platform.Widgets.WidgetRect;

namespace Tiffin.Playtest;

/// <summary>The tabbed picker and the settings screen.</summary>
internal static class MenuExhibits
{
    /// <summary>
    /// Cards with an index below this start unlocked. The scripted taps choose "Meals 1" and "Gear
    /// 2", which are both below it.
    /// </summary>
    private const int FreeItems = 3;

    /// <summary>
    /// The moment 0.6 follows the tap on a meal, and 1.6 the tap on a gear card. "Gear" is a tab,
    /// which gets that name from the cue in BuildTabs, well before its tap at 0.7.
    /// </summary>
    public static Exhibit Tabs => new("kit-menu", BuildTabs)
    {
        Moments = [0.6f, 1.6f],
        Input = KitStage.Taps((0.2f, "Meals 1"), (0.7f, "Gear"), (1.1f, "Gear 2")),
    };

    public static Exhibit Settings =>
        new("kit-settings", BuildSettings) { Moments = [0.8f], Input = KitStage.Taps((0.3f, "vibration")) };

    private static void BuildTabs(SceneObject root)
    {
        var board = root.AddKitStage(isDimmed: true).AddBoard("Collection", Centered(Skin.SheetWidth, 1560, y: -30), Purple);
        board.AddImage("rays", At(Align.Top, 0, -50, 520, 520).PivotedInMiddle(), Shapes.Rays).Object.Playing(Motions.Spin);
        var showcase = board.AddWidget("showcase", At(Align.Top, 0, -150, 320, 320)).Add<TextureImage>();
        var pages = board.AddWidget("pages", Stretched(new(40, 50, 40, 700)));
        AddPage(pages, showcase, "Meals", [.. Meals.All.Select(dish => Icons.Of(dish.Showpiece, 0, 24, 256))]);
        AddPage(pages, showcase, "Gear", Pictures(
            Emblems.Helmet, Emblems.Magnet, Emblems.Stopwatch, Emblems.Wrench, Emblems.Lightning, Emblems.TipJar, Emblems.Stack,
            Emblems.House, Emblems.Gear));
        AddPage(pages, showcase, "Trees", Pictures([.. Plants.Trees.Select(tree => tree.Mesh)]));

        // A template without a parent, from which the menu gets its tab buttons. White as the
        // disabled tint leaves a tab's colours unchanged while its button is disabled.
        var tab = new SceneObject("tab").With(new WidgetRect(), new Button { DisabledTint = Color.White });
        tab.Add(new CTabButton
        {
            DefaultImage = tab.AddCard("idle", Stretched(), Skin.Unaffordable),
            SelectedImage = tab.AddCard("selected", Stretched(), Blue).Hidden(),
            ButtonText = tab.AddCaption("", 52),
        });
        var menu = board.Add(new CTabbedScrollView
        {
            TabButtonPrefab = tab,
            TabButtonContainer = board.AddWidget("tabs", Band(Align.Top, -560, 116, 40)).Require<WidgetRect>(),
            ScrollViewContainer = pages.Require<WidgetRect>(),
        });
        // Names each tab button after its caption so that Taps can find it. The cue waits for the
        // first frame, and the empty fallback makes it do nothing if the menu has no button list
        // by then.
        root.AddCues((0, () => Array.ForEach(menu.TabButtons ?? [], button => button.Object.Name = button.ButtonText.Text)));

        static Texture[] Pictures(params Mesh[] meshes) => Array.ConvertAll(meshes, mesh => Icons.Of(mesh, size: 256));
    }

    private static void AddPage(SceneObject pages, TextureImage showcase, string name, Texture[] pictures)
    {
        var page = pages.AddWidget($"{name} page", Stretched());
        // Three cells of 286 and two gaps of 14 make the grid 886 wide; the nine gear cards fill
        // three rows, 958 high.
        var grid = new GridLayout { Columns = 3, CellSize = new(286, 310), Spacing = new(14), Alignment = Align.Top };
        var content = page.AddWidget("content", Band(Align.Top, 0, 0), grid);
        page.With(
            new ScrollView { Content = grid.Rect },
            new CShowcasedScrollview { ViewName = name, Content = grid.Rect, ShowcaseImage = showcase });
        foreach (var (index, picture) in pictures.Index())
        {
            var card = content.AddButton($"{name} {index}", new() { SizeDelta = grid.CellSize }, Skin.Paper).Object;
            var image = card.AddWidget("picture", Centered(180, 180, y: 42)).Add(new TextureImage { Texture = picture });
            var price = card.AddPrice(Band(Align.Bottom, 24, 66, 20), 46);
            var owned = card.AddInk("owned", Band(Align.Bottom, 24, 66), "Owned", 42).Object;
            // Prices go up in steps of 50, so the first locked card, index 3, costs 200.
            // LockedObjects takes the price label's parent, which brings in the whole price tag
            // and not just its number.
            card.Add(new CMenuItemButton
            {
                ItemImage = image,
                PriceText = price,
                Price = 50 * (index + 1),
                Unlocked = index < FreeItems,
                UnlockedImage = owned,
                LockedObjects =
                    [price.Object.Parent!, card.AddIcon("lock", At(Align.TopRight, -10, -10, 76, 76), Icons.Padlock).Object],
                SelectedImage = card.AddImage("mark", Stretched(), Shapes.Frame, Buy).Object.Hidden(),
            });
        }
    }

    private static void BuildSettings(SceneObject root)
    {
        var canvas = root.AddKitStage(isDimmed: true);
        var board = canvas.AddBoard("Settings", Centered(860, 1020), Blue);
        var (sound, soundText) = AddSwitch(board, "sound", 0, Symbols.Speaker, "");
        var (vibration, vibrationText) = AddSwitch(board, "vibration", 1, Symbols.Buzzer, "");
        // This component and the "open" key sit on the canvas and not on the board, so they stay
        // active while the board is hidden.
        var settings = canvas.Add(new CSettingsUI
        {
            SettingsUI = board,
            SoundToggleButton = sound,
            SoundButtonText = soundText,
            VibrationToggleButton = vibration,
            VibrationButtonText = vibrationText,
            AdsToggle = AddSwitch(board, "ads", 2, Icons.TipJar, "Ads").Switch,
            RateMyApp = AddSwitch(board, "rate", 3, ResultExhibits.Star, "Rate the game").Switch,
        });
        sound.Changed.Add(_ => settings.SoundToggle());
        vibration.Changed.Add(_ => settings.VibrationToggle());
        settings.AdsToggle.Changed.Add(_ => settings.AdsToggleButton());
        settings.RateMyApp.Changed.Add(_ => settings.ReviewApp());
        settings.RateMyApp.IsOn = false;
        board.AddTextKey("Done", At(Align.Bottom, 0, 50, 380, 130), Buy, () => settings.ShowHideSettingsUI(false));
        canvas.AddButton("open", At(Align.TopLeft, 30, -30, 120, 120), Blue, () => settings.ShowHideSettingsUI(true))
            .Object.AddIcon("gear", Centered(86, 86, y: 6), Icons.Gear);
    }

    private static (Toggle Switch, Label Text) AddSwitch(SceneObject board, string name, int line, Texture icon, string text)
    {
        var row = board.AddCard("row", Band(Align.Top, -100 - line * 176, 160, 40), Skin.Paper);
        row.AddIcon("icon", At(Align.Left, 26, 6, 104, 104), icon);
        var track = row.AddWidget(name, At(Align.Right, -30, 6, 160, 88));
        var toggle =
            track.Add(new Toggle { OnMark = Side(Buy, Align.Right), OffMark = Side(Skin.Unaffordable, Align.Left), IsOn = true });
        return (toggle, row.AddInk("text", Stretched(new(156, 12, 200, 0)), text, 50, Align.Left));

        SceneObject Side(Color color, Align side)
        {
            var pill = track.AddPlate("pill", Stretched(), color, 44).Object;
            // The offset points inward from either end. A knob of 72 in a track 88 high has 8 to
            // spare above and below, the same as at its side.
            pill.AddImage("knob", At(side, side == Align.Left ? 8 : -8, 0, 72, 72), PlainSprites.Disc);
            return pill;
        }
    }
}
