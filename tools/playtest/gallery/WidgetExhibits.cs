/*
 * Lays out widgets on two stages and feeds them a scripted pointer. BuildScreen divides a page
 * into texts, images, controls and a scrolling shelf, each filled by its own method. BuildWorld
 * sets canvases among solid and see-through blocks, under a joystick that covers the screen. Each
 * Input works out the pointer from the time alone, in fixed screen positions, so moving a widget
 * can leave the pointer missing it.
 */
namespace Tiffin.Playtest;

/// <summary>Every widget, on the screen and in the world.</summary>
internal static class WidgetExhibits
{
    private static readonly Color Cream = Color.Hex(0xFFF3DC), Red = Color.Hex(0xE8604C), Blue = Color.Hex(0x3E8FD8);
    private static readonly Color Gold = Color.Hex(0xFFCB2E), Green = Color.Hex(0x4CCB4F), Ink = Color.Hex(0x27304A);

    /// <summary>The pointer drags the shelf, then holds a button down.</summary>
    public static Exhibit OnScreen => new("widgets-screen", BuildScreen)
    {
        Moments = [0.1f, 1.2f],
        Input = time => time switch
        {
            > 0.2f and < 0.5f => new(new(Screen.Width / 2, 150 + MathF.Min(time - 0.2f, 0.15f) * 600), true),
            > 1 => new(new(Screen.Width / 2 - 320, 830), true),
            _ => default,
        },
    };

    /// <summary>
    /// The pointer is down from the start and drifts steadily, so the joystick is seen while
    /// dragged: after 1 second it is at (860, 420).
    /// </summary>
    public static Exhibit InWorld => new("widgets-world", BuildWorld)
    {
        Input = time => new(new Vector2(700, 300) + new Vector2(160, 120) * time, true),
    };

    private static void BuildScreen(SceneObject root)
    {
        root.AddBackdrop();
        var page = root.AddScreenCanvas("screen").AddWidget("page", WidgetRect.Centered(1000, 1840));
        // Measured from the top of the 1840-high page, the texts end at 640, the images take 670
        // to 930 and the controls 950 to 1280. The shelf hangs from the bottom and starts at 1310,
        // so a taller part must push the others along.
        AddTexts(page.AddPanel("texts", WidgetRect.Band(Align.Top, 0, 640), Blue));
        AddImages(page.AddWidget("images", WidgetRect.Band(Align.Top, -670, 260)));
        AddControls(page.AddPanel("controls", WidgetRect.Band(Align.Top, -950, 330), Cream));
        AddShelf(page.AddPanel("shelf", WidgetRect.Band(Align.Bottom, 0, 530), Cream));
    }

    private static void AddTexts(SceneObject panel)
    {
        panel.AddLabel("title", WidgetRect.Band(Align.Top, -10, 180), "Tiffin Town", 150);
        panel.AddLabel("left", WidgetRect.Band(Align.Top, -190, 70, 30), "Speed <color=#FFCB2E>%12.5</color>", 56, Align.Left);
        // Shares its band with the label before it; alignment alone keeps the two apart, so both
        // texts must stay short.
        panel.AddLabel("right", WidgetRect.Band(Align.Top, -190, 70, 30), "0123456789", 56, Align.Right);
        panel.AddLabel("shrunk", WidgetRect.Band(Align.Top, -265, 70, 30), "A long line shrinks until it fits, café & all!", 70);
        panel.AddLabel("wrapped", WidgetRect.At(Align.BottomLeft, 30, 40, 470, 250),
            "Wrapped text breaks between words: the quick brown fox jumps over the lazy dog.", 44, Align.TopLeft).Wraps = true;
        var note = panel.AddImage(
            "note", WidgetRect.At(Align.BottomRight, -30, 40, 440, 250), PlainSprites.Rounded, Cream).Object;
        // Made directly instead of through AddLabel, so whatever is not set here keeps the Label's
        // own defaults.
        var small = new Label { Text = "ABCDEFGHIJKLM\nNOPQRSTUVWXYZ\n+-×/#@$?() İğüşñø", FontSize = 38, Color = Ink };
        note.AddWidget("plain", WidgetRect.Stretched(20), small);
    }

    private static void AddImages(SceneObject area)
    {
        var spread = new HorizontalLayout { Alignment = Align.Center, ExpandsWidth = true };
        var row = area.AddWidget("row", WidgetRect.Band(Align.Top, 0, 170), spread);
        foreach (var (fill, amount) in new[] { (FillMode.Radial, 0.3f), (FillMode.Radial, 0.85f), (FillMode.Vertical, 0.6f) })
        {
            // The fill is inset by 12 on each side, which leaves a dark rim round a disc 136 wide.
            var back = row.AddImage("dial", WidgetRect.Centered(160, 160), PlainSprites.Disc, Ink).Object;
            var dial = back.AddImage("fill", WidgetRect.Stretched(12), PlainSprites.Disc, Gold);
            (dial.Fill, dial.FillAmount) = (fill, amount);
        }
        row.AddImage("ring", WidgetRect.Centered(160, 160), PlainSprites.Ring).Object.Add(new OutlineEffect { Offset = new(3) });
        row.AddWidget("texture", WidgetRect.Centered(120, 120), new TextureImage { Texture = PlainSprites.Raised.Texture });
        // The group sits on the panel, so its alpha fades the panel and its caption together.
        var faded = row.AddPanel("faded", WidgetRect.Centered(160, 130), Red).With(new WidgetGroup { Alpha = 0.5f });
        faded.AddLabel("caption", WidgetRect.Stretched(12), "Half", 56);
        faded.LocalEuler = new(0, 0, 12);

        var bar = area.AddImage("bar", WidgetRect.Band(Align.Bottom, 10, 56), PlainSprites.Rounded, Ink).Object;
        var level = new Image { Sprite = PlainSprites.Rounded, Color = Gold, Fill = FillMode.Horizontal, FillAmount = 0.65f };
        bar.AddWidget("fill", WidgetRect.Stretched(8), level);
    }

    private static void AddControls(SceneObject panel)
    {
        // The buttons are made with a width of 0, so the row has to give them one: it controls
        // their widths and shares its room among them.
        var sharing = new HorizontalLayout { Spacing = 24, ControlsWidth = true, ExpandsWidth = true };
        var row = panel.AddWidget("buttons", WidgetRect.Band(Align.Top, -30, 140, 30), sharing);
        foreach (var (caption, color) in new[] { ("BUY", Green), ("HIRE", Blue), ("MAX", Red) })
        {
            var button = row.AddButton(caption, WidgetRect.Centered(0, 140), color);
            button.IsInteractable = caption != "MAX";
            button.Object.AddLabel("caption", WidgetRect.Stretched(new(12, 12, 12, 0)), caption, 64);
        }

        var box = panel.AddImage("toggle", WidgetRect.At(Align.BottomLeft, 40, 45, 90, 90), PlainSprites.Rounded, Ink).Object;
        // The toggle needs an object to show as its mark, so the mark is added to the box while
        // the toggle is being set up.
        box.Add(new Toggle
        {
            IsOn = true,
            OnMark = box.AddImage("mark", WidgetRect.Stretched(18), PlainSprites.Disc, Green).Object,
        });

        var slider = panel.AddWidget("slider", WidgetRect.At(Align.BottomRight, -70, 45, 720, 90));
        var track = slider.AddImage("track", WidgetRect.Band(Align.Center, 0, 32), PlainSprites.Rounded, Ink).Object;
        // The slider is given two rects to drive. The fill lies inside the 32-high track, while
        // the handle belongs to the slider itself, as it is 76 high and stands out over the track.
        slider.Add(new Slider
        {
            Value = 0.4f,
            Fill = track.AddImage("fill", WidgetRect.Stretched(), PlainSprites.Rounded, Green).Rect,
            Handle = slider.AddImage("handle", WidgetRect.Centered(76, 76), PlainSprites.Disc, Blue).Rect,
        });
    }

    private static void AddShelf(SceneObject panel)
    {
        var window = panel.AddWidget("window", WidgetRect.Stretched(new(30, 40, 30, 30)));
        // The window is 1000 - 60 = 940 wide, which is just four cells of 220 with three gaps of
        // 20. Any wider cell, gap or margin drops the grid to three columns.
        var grid = new GridLayout { CellSize = new(220, 180), Spacing = new(20), Alignment = Align.Top };
        // The content starts with no height and the fitter takes it from the grid: 22 items in
        // four columns make six rows, 6 * 180 + 5 * 20 = 1180. That is more than the window's 460,
        // so there is something to scroll.
        var content = window.AddWidget("content", WidgetRect.Band(Align.Top, 0, 0), grid, new SizeFitter { FitsHeight = true });
        window.Add(new ScrollView { Content = grid.Rect });
        for (var i = 0; i < 22; i++)
        {
            // An empty rect will do, because the grid sets the place and size of its cells.
            var item = content.AddButton("item", new(), i % 3 == 0 ? Gold : Color.Hex(0x7B68C8)).Object;
            item.AddLabel("price", WidgetRect.Stretched(12), $"{25 * (i + 1)}", 72);
        }
    }

    private static void BuildWorld(SceneObject root)
    {
        root.AddBackdrop(24);
        root.AddScreenCanvas("screen").AddWidget("joystick", WidgetRect.Stretched(), new Joystick());

        var zone = root.AddWorldCanvas("zone", new(-1, 0, -1.5f), new(400, 400));
        // Turned by 90 degrees about x so that the canvas lies flat on the ground.
        zone.LocalEuler = new(90, 0, 0);
        zone.AddImage("pad", WidgetRect.Stretched(), PlainSprites.Rounded, Ink.WithAlpha(0.35f));
        zone.AddImage("coin", WidgetRect.Centered(130, 130, y: 85), PlainSprites.Disc, Gold);
        zone.AddLabel("price", WidgetRect.Centered(360, 170, y: -80), "1250", 130);
        root.AddProp(new MeshBuilder().Box(Red, 1, 1.6f, 1, 0.08f).Build(), new(1, 0, -3.4f));
        var glass = new Material { Blend = Blend.Alpha, Color = Color.White.WithAlpha(0.4f) };
        root.AddProp(new MeshBuilder().Box(Blue, 1.4f, 2.4f, 1, 0.08f).Build(), new(-2.2f, 0, -4.2f), glass);

        var wall = new MeshBuilder().Box(Cream, 2.4f, 2.4f, 1, 0.08f).Build();
        // Both bubbles hang 1.8 beyond their wall, at z 5.8 against 4, and differ only in onTop,
        // so the pair shows what that setting changes.
        foreach (var (x, onTop) in new[] { (-2f, false), (2f, true) })
        {
            root.AddProp(wall, new(x, 0, 4));
            var bubble = root.AddWorldCanvas("bubble", new(x, 1.4f, 5.8f), new(300, 160), onTop: onTop, facesCamera: true);
            var button = bubble.AddButton("button", WidgetRect.Stretched(), Blue);
            button.Object.AddLabel("caption", WidgetRect.Stretched(16), onTop ? "On top" : "Behind", 80);
        }
    }
}
