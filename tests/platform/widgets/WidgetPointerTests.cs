/*
 * Checks which widget a press, a drag or a release reaches, with one simulated pointer on a screen
 * of 1080 by 1920. Press puts the pointer down, or moves it while it is held; Release lifts it,
 * and Tap does both. Callbacks add a text to clicks, so the list shows what was reported and in
 * what order. Default widgets cover 100 pixels about the middle, so Middle hits them and Corner
 * misses.
 */
namespace Tiffin.Tests.Platform;

public sealed class WidgetPointerTests : EngineTest
{
    private static readonly Vector2 Middle = new(540, 960), Corner = new(50, 50);

    private readonly SceneObject hud;
    private readonly List<string> clicks = [];

    public WidgetPointerTests() => hud = World.Create("app").AddScreenCanvas("hud");

    [Fact]
    public void A_click_begins_and_ends_on_the_button()
    {
        var button = AddButton(hud, "buy");
        // The first press slides off the button, the second begins outside it and the third loses
        // it when it is switched off. None may click, even though the last two are released over
        // the button.
        Press(Middle);
        Assert.True(button.IsPressed);
        Press(Corner);
        Assert.False(button.IsPressed);
        Release();
        Press(Corner);
        Press(Middle);
        Release();
        Press(Middle);
        button.Object.IsActive = false;
        Step();
        button.Object.IsActive = true;
        Release();
        Assert.Empty(clicks);

        Tap(Middle);
        Assert.Equal(["buy"], clicks);
    }

    /// <summary>
    /// Both buttons lie on the same spot with upper in front. A panel, or a button that is not
    /// interactable, still blocks what is beneath, so nobody wins. A label, a zero scale or a group
    /// that refuses the pointer lets the press through.
    /// </summary>
    [Theory]
    [InlineData("nothing", "upper")]
    [InlineData("a label", "upper")]
    [InlineData("a panel", null)]
    [InlineData("not interactable", null)]
    [InlineData("a higher canvas", "popup")]
    [InlineData("a lower canvas", "upper")]
    [InlineData("scaled away", "lower")]
    [InlineData("out of reach", "lower")]
    public void The_topmost_widget_wins(string twist, string? winner)
    {
        AddButton(hud, "lower");
        var upper = AddButton(hud, "upper");
        switch (twist)
        {
            case "a label": hud.AddLabel("text", new(), "+5", 60); break;
            case "a panel": hud.AddPanel("panel", new(), Color.White); break;
            case "not interactable": upper.IsInteractable = false; break;
            case "a higher canvas": AddButton(World.Create("").AddScreenCanvas("", order: 1), "popup"); break;
            case "a lower canvas": AddButton(World.Create("").AddScreenCanvas("", order: -1), "popup"); break;
            case "scaled away": upper.Object.LocalScale = Vector3.Zero; break;
            case "out of reach": upper.Object.Add(new WidgetGroup { ReceivesPointer = false }); break;
        }
        Tap(Middle);
        // SingleOrDefault also throws if one tap has clicked two buttons.
        Assert.Equal(winner, clicks.SingleOrDefault());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_world_button_is_pressed_where_it_is_seen(bool facesCamera)
    {
        var camera = Spawn(new Camera(), new(0, 10, -4));
        camera.Object.LookAt(default);
        var sign = World.Create("shop").AddWorldCanvas("sign", new(1, 0, 0), new(200), facesCamera: facesCamera);
        sign.AddButton("open", WidgetRect.Stretched(), Color.White, () => clicks.Add("open"));
        // A canvas size of 200 is 2 world units, so the edge lies 1 from the middle: 1.1 misses
        // and 0.9 hits. A canvas that faces the camera has the camera's up as its own.
        var up = facesCamera ? camera.Object.Up : Vector3.Up;
        Tap(camera.WorldToScreen(sign.Position + up * 1.1f).XY);
        Assert.Empty(clicks);
        Tap(camera.WorldToScreen(sign.Position + up * 0.9f).XY);
        Assert.Single(clicks);
    }

    [Fact]
    public void Toggles_and_sliders_report_only_what_the_player_did()
    {
        var mark = hud.AddChild("mark");
        var toggle = hud.AddWidget("toggle", new()).Add(new Toggle { OnMark = mark, Changed = [on => clicks.Add($"{on}")] });
        var slider = hud.AddWidget("slider", WidgetRect.At(Align.BottomLeft, 0, 0, 200, 100)).Add<Slider>();
        slider.Fill = slider.Object.AddWidget("fill", WidgetRect.Stretched()).Require<WidgetRect>();
        slider.Changed.Add(value => clicks.Add($"{value}"));
        (toggle.IsOn, slider.Value) = (true, 0.8f);
        // Values set in code move the mark and the fill, 0.8 of 200 being 160, but must not be
        // reported.
        Assert.Equal((true, 160), (mark.IsActive, slider.Fill.Width));

        Tap(Middle);
        // At x 50 of 200 the slider reports 0.25. While held it follows the pointer outside its
        // rectangle, and x 540 is limited to 1.
        Press(Corner);
        Press(Middle);
        Step();
        Assert.False(mark.IsActive);
        Assert.Equal(["False", "0.25", "1"], clicks);
    }

    [Fact]
    public void A_drag_scrolls_instead_of_clicking_and_stops_at_the_end()
    {
        var window = hud.AddWidget("window", WidgetRect.Centered(400, 400));
        var content = window.AddWidget("content", WidgetRect.Band(Align.Top, 0, 1000)).Require<WidgetRect>();
        content.Object.AddButton("item", WidgetRect.Stretched(), Color.White, () => clicks.Add("item"));
        window.Add(new ScrollView { Content = content });
        // This point is on the item but 100 pixels below the window's lower edge, so it must not
        // click.
        Tap(Middle - new Vector2(0, 300));
        // The pointer goes 250 up and 250 right, yet the content moves only up and by 200, as the
        // first 50 just turn the press into a drag.
        for (var y = 0; y <= 250; y += 50)
            Press(Middle + new Vector2(y, y));
        Assert.Equal(new(0, 200), content.Offset);
        Release();
        // The speed left from the drag carries the content on to its end, 1000 − 400 = 600, and no
        // further.
        Play(1);
        Assert.Equal(new(0, 600), content.Offset);
        Assert.Empty(clicks);

        Tap(Middle);
        Assert.Single(clicks);
    }

    [Fact]
    public void The_press_that_starts_play_also_steers()
    {
        var stick = hud.AddWidget("stick", new()).Add(new Joystick { Radius = 100, ShowsGraphics = false });
        stick.Object.IsActive = false;
        var layer = hud.AddWidget("tap to play", WidgetRect.Stretched());
        layer.Add(new TouchArea { Pressed = [() => layer.SetActive(false)] });
        Press(Corner);
        Press(Corner + new Vector2(50, 0));
        Assert.Equal((false, default), (layer.IsActive, stick.Value));

        // The stick takes up the press already held and measures from where it began: 50 of a
        // radius of 100 is 0.5. A pull of 500 is cut to length 1, which gives 0.6 and 0.8.
        stick.Object.IsActive = true;
        Assert.Equal(new(0.5f, 0), stick.Value);
        Press(Corner + new Vector2(300, 400));
        Assert.Equal(new(0.6f, 0.8f), stick.Value);
        Release();
        Assert.Equal(default, stick.Value);
    }

    [Theory]
    [InlineData("a panel", true)]
    [InlineData("a label on a panel", true)]
    [InlineData("a button on a panel", false)]
    [InlineData("a greyed button", false)]
    [InlineData("a backdrop that waits for its button", false)]
    [InlineData("a scrolling list", false)]
    public void A_drag_steers_unless_it_starts_on_a_button(string start, bool steers)
    {
        var stick = hud.AddWidget("stick", WidgetRect.Stretched()).Add(new Joystick { Radius = 100 });
        var panel = hud.AddPanel("panel", WidgetRect.Centered(600, 600), Color.White);
        switch (start)
        {
            case "a label on a panel": panel.AddLabel("text", WidgetRect.Centered(300, 100), "Speed", 60); break;
            case "a button on a panel": AddButton(panel, "buy"); break;
            case "a greyed button": AddButton(panel, "buy").IsInteractable = false; break;
            case "a backdrop that waits for its button": panel.Require<Image>().HoldsStick = true; break;
            case "a scrolling list":
                panel.Add(new ScrollView { Content = panel.AddWidget("rows", WidgetRect.Stretched()).Require<WidgetRect>() });
                break;
        }
        Press(Middle);
        // The drag equals the radius, so steering gives a full 1 upwards. It also leaves the
        // 100-pixel button, which therefore does not click.
        Press(Middle + new Vector2(0, 100));
        Assert.Equal(steers ? Vector2.UnitY : Vector2.Zero, stick.Value);
        Release();
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_press_that_a_button_took_never_steers()
    {
        var stick = Spawn(new Joystick());
        var button = AddButton(hud, "gear");
        Press(Middle);
        // The press stays with the button until it is released, even when the button is gone, so
        // moving on to Corner must not steer.
        button.Object.DestroyNow();
        Press(Corner);
        Assert.Equal(default, stick.Value);
    }

    private Button AddButton(SceneObject parent, string name) =>
        parent.AddButton(name, new(), Color.White, () => clicks.Add(name));
}
