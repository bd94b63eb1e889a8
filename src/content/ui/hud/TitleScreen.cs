/*
 * Builds the full-screen title layer: a touch area that passes presses and taps to its receiver, a
 * shade, the logo, and a hint in which a hand drags a stick. The layer and the hint are handed to
 * the controller. The logo is one pair of words drawn five times, and since later widgets lie on
 * top, the order of the calls is the order of the layers.
 */
namespace Tiffin.Content.UI;

/// <summary>The logo and the drag hint, which lie over the live level until the first press.</summary>
public static class TitleScreen
{
    /// <summary>
    /// StickHeight and DragLength are fractions of the screen's height, measured up from the
    /// bottom; the other two are sizes in the canvas's own units.
    /// </summary>
    private const float FontSize = 176, StickHeight = 0.118f, DragLength = 0.036f, StickSize = 170;

    public static void Add(SceneObject canvas, CProductSpecificGamePlayUI hud, HudOptions options)
    {
        var menu = canvas.AddWidget("title", WidgetRect.Stretched());
        var receiver = menu.Add<CTabToPlayReceiver>();
        menu.Add(new TouchArea { Pressed = [receiver.OnPointerEnter], Tapped = [receiver.OnScreenTab] });

        // Below the player, since the way to go lies ahead.
        menu.AddImage("shade", WidgetRect.Band(Align.Bottom, 0, 1000), Shapes.Fade, Palette.Navy.WithAlpha(0.75f));
        var logo = menu.AddWidget("logo", WidgetRect.At(Align.Bottom, 0, 356, 760, 400).PivotedInMiddle());
        // Sizes inside the logo are given before this scale: a rim of 29 comes out at about 25.
        logo.LocalScale = new(0.86f);
        AddLogo(logo.Playing(Motions.PopIn), options);
        (hud.MainMenuPanel, hud.TapAndDragIndicatorUI) = (menu, AddDragHint(menu, options.DragHint));
    }

    private static void AddLogo(SceneObject logo, HudOptions options)
    {
        var words = logo.AddWidget("words", WidgetRect.Stretched());
        words.LocalEuler = new(0, 0, 4);

        // Each layer has both words, so that they make one solid shape: a white rim, a dark body, and the faces.
        AddWords(words, Palette.White, Palette.White, Palette.White, rim: 29, drop: 14);
        AddWords(words, Palette.White, Palette.White, Palette.White, rim: 25, drop: 0);
        // Fills the space between the letters, over the white passes and under the coloured ones.
        words.AddPlate("body", WidgetRect.Centered(420, 240, -10, 30), Palette.Ink);
        AddWords(words, Palette.Ink, Palette.Ink, Palette.Ink, rim: 19, drop: 14);
        // This pass lies 8 lower than the faces drawn next, which leaves a coloured edge beneath
        // them.
        AddWords(words, Palette.Orange, Palette.Steel.Shaded(0.8f), Palette.Ink, rim: 15, drop: 4);
        AddWords(words, Palette.Yellow, Palette.White, Color.Clear, rim: 0, drop: -4);

        words.AddCard("ribbon", WidgetRect.Centered(500, 84, y: -184), Palette.Player)
            .AddLabel("tagline", WidgetRect.Stretched(new(20, 12, 20, 0)), options.Tagline, 42);
        var (left, right) = options.Mascots ?? (Icons.Of(Meals.Hamburger), Icons.Of(Meals.Pizza));
        foreach (var (side, icon) in (ReadOnlySpan<(int, Texture)>)[(-1, left), (1, right)])
        {
            var mascot = words.AddIcon("mascot", WidgetRect.Centered(160, 160, side * 335, -70), icon).Object;
            // The sign makes both lean outward: 14 degrees on the left and -14 on the right, to
            // which the words' own 4 are added.
            mascot.Playing(Motions.Bob).LocalEuler = new(0, 0, -side * 14);
        }
    }

    private static void AddWords(SceneObject logo, Color upper, Color lower, Color rimColor, float rim, float drop)
    {
        foreach (var (word, y, color) in (ReadOnlySpan<(string, float, Color)>)[("Tiffin", 110, upper), ("Town", -45, lower)])
        {
            // A positive drop lowers the word: "Tiffin" stands at 96 with a drop of 14, and at 114
            // with -4.
            var label = logo.AddLabel(word, WidgetRect.Centered(760, 260, y: y - drop), word, FontSize);
            var outline = label.Object.Require<OutlineEffect>();
            (label.Color, outline.Color, outline.Offset) = (color, rimColor, new(rim));
        }
    }

    private static SceneObject AddDragHint(SceneObject menu, string text)
    {
        var hint = menu.AddWidget("drag hint", WidgetRect.Stretched());
        // Centered counts from the middle, hence the 0.5: on a height of 2000 this gives -764,
        // which is 236 above the bottom edge.
        var stick = hint.AddWidget("stick", WidgetRect.Centered(StickSize, StickSize, y: Screen.Height * (StickHeight - 0.5f)));
        stick.AddImage("base", WidgetRect.Stretched(4), PlainSprites.Disc, Palette.Ink.WithAlpha(0.3f));
        stick.AddImage("rim", WidgetRect.Stretched(), PlainSprites.Ring, Color.White.WithAlpha(0.9f));
        hint.AddLabel("text", WidgetRect.Band(Align.Bottom, 28, 96, Skin.Margin).PivotedInMiddle(), text, 66).Object
            .Playing(Motions.Pulse);

        var hand = WidgetRect.Centered(190, 190);
        // With the pivot on the fingertip, the hand is placed, turned and scaled about the point
        // that touches the stick.
        hand.Pivot = Symbols.Fingertip;
        hint.AddWidget("hand", hand).LocalEuler = new(0, 0, 58);
        // Equal anchors keep the knob 90 across and centred on the fingertip; added before the
        // glove, it lies under it.
        hand.Object.AddImage(
            "knob",
            new() { AnchorMin = hand.Pivot, AnchorMax = hand.Pivot, SizeDelta = new(90) },
            PlainSprites.Disc,
            Color.White.WithAlpha(0.6f));
        hand.Object.AddIcon("glove", WidgetRect.Stretched(), Symbols.Hand);
        // The touch falls on the stick's centre, as both use StickHeight. DragPositions and
        // DragDurations repeat the single drag above them, so change them together.
        return hint.With(new CTouchDragUI
        {
            TouchDragTransform = hand,
            StartPosition = new(0.58f, StickHeight),
            TouchPosition = new(0.5f, StickHeight),
            DragPosition = new(0.5f, StickHeight + DragLength),
            EndPosition = new(0.56f, StickHeight + DragLength),
            TouchScale = 0.85f,
            EnterDuration = 0.3f,
            ScaleDuration = 0.15f,
            HoldDuration = 0.15f,
            DragDuration = 0.6f,
            DragPositions = [new(0.5f, StickHeight + DragLength)],
            DragDurations = [0.6f],
            ExitDuration = 0.25f,
            WaitDuration = 0.05f,
        });
    }
}
