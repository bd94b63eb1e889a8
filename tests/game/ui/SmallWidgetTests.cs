/*
 * Tests small independent widgets, each built by hand on a shared screen canvas in front of a
 * camera. The test framework creates a new instance of the class for each test, so the constructor
 * gives every case its own camera and canvas. A test adds its widgets, steps the world so that
 * they can start and update, and then compares positions, sizes, scales or click counts. Bell
 * serves as the target whose rings show that a press arrived.
 */
namespace Tiffin.Tests.Game;

public sealed class SmallWidgetTests : EngineTest
{
    /// <summary>
    /// Stands 5 units behind the origin, which sets the distances that the collider and hand tests
    /// depend on.
    /// </summary>
    private readonly Camera camera;
    private readonly SceneObject canvas;

    public SmallWidgetTests() =>
        (camera, canvas) = (Spawn(new Camera(), new(0, 0, -5)), World.Create("ui").AddScreenCanvas("screen"));

    /// <summary>
    /// Only the top corners are avoided: (900, 2500) is pulled in to x 660, but (2000, -400) goes
    /// right into the lower corner at (930, 150).
    /// </summary>
    [Theory]
    [InlineData(-900, 1700, 320, 1700)]
    [InlineData(-900, 800, 150, 800)]
    [InlineData(500, 2500, 500, 1770)]
    [InlineData(900, 2500, 660, 1770)]
    [InlineData(2000, -400, 930, 150)]
    public void An_edge_marker_keeps_clear_of_the_corners_and_its_arrow_points_at_the_target(
        float x, float y, float atX, float atY)
    {
        var marker = canvas.AddWidget("marker", new(), new COffScreenUI());
        // The target is handed to the indicator controller, not to the marker component beside it,
        // so the test also covers the passing on.
        marker.Add(new CMealUIIndicatorController { MealImage = marker.Add<Image>(), IsWorldSpaceUI = false })
            .SetTargetPositionOnWorldSpace(camera.ScreenToWorld(new(x, y, 10)));
        var arrow = marker.AddWidget("arrow", new(), new CUIWorldTargetLooker());
        Play(2);
        AssertNear(new(atX, atY, 10), marker.Position, 0.5f);
        // The direction runs from where the marker is shown to the true target. For (-900, 800)
        // shown at (150, 800) that is (-1050, 0), so the arrow's right axis must be (-1, 0, 0).
        AssertNear(new Vector3(x - atX, y - atY, 0).Normalized, arrow.Right, 0.02f);
    }

    [Fact]
    public void A_button_over_an_object_follows_it_works_once_and_goes_with_it()
    {
        // The template stays outside the canvas; the attacher has to put a button under ParentGUI,
        // which is why the last check looks at the canvas's first child.
        var (template, clicks) = (new SceneObject().With(new WidgetRect(), new CObjectGUI()), 0);
        template.AddButton("button", new(), Color.White);
        var owner = Spawn(new CObjectButtonAttacher
        {
            ParentGUI = canvas.Require<WidgetRect>(),
            ObjectButtonPrefab = template,
            Offset = Vector3.Up,
            CallMethods = [() => clicks++],
        }, new(1, 0, 0));
        Step(4);
        Tap(camera.WorldToScreen(new(1, 1, 0)).XY);
        // The same spot again: the count must stay at 1, since the button works only once.
        Tap(camera.WorldToScreen(new(1, 1, 0)).XY);
        // Only the owner is switched off; the button has to follow by itself within one step.
        owner.Object.SetActive(false);
        Step();
        Assert.Equal((1, false), (clicks, canvas.Children[0].IsActive));
    }

    [Fact]
    public void A_press_on_a_collider_clicks_a_button_that_finds_its_target_once_that_exists()
    {
        // A 1 by 1 button placed away from both tapped points, so a ring can come only through the
        // collider.
        var button = canvas.AddButton("button", WidgetRect.Centered(1, 1, 500, 900), Color.White);
        // The method is bound to a Bell that is never spawned. The ring is expected on the one
        // spawned later, so the listener must find a living target for the method.
        button.Object.With(
            new C3DButtonHitReceiver { mButton = button, mLayerMask = LayerMask.Everything },
            new CButtonAddListenerInstance { TargetButton = button, PrefabMethod = [new Bell().Ring] });
        Spawn(new BoxCollider());
        // Lets the listener run while no Bell exists yet, so it must keep looking instead of
        // giving up at the first try.
        Step(3);
        var bell = Spawn(new Bell());
        Step(3);
        // Misses the box at the origin and must not ring; the tap on the screen centre hits it.
        Tap(new(20, 20));
        Tap(Screen.Size / 2);
        Assert.Equal(1, bell.Rings);
    }

    [Fact]
    public void A_pulse_a_fill_and_a_timed_text_each_end_on_time()
    {
        var (image, calls) = (canvas.AddImage("image", new(), null), 0);
        image.Object.LocalScale = new(3);
        var tween = canvas.Add(new CImageLerp { m_Image = image, CallMethods = [() => calls++] });
        image.Object.Add(new CBlinker { BlinkOnAwake = true, Freq = 1, MinScale = 0.5f, DurationSec = 1 });
        var text = Spawn(new CTextValueChanger { LifeTimeSec = 0.9f });
        tween.LerpFillAmount(0);
        tween.SetSpeed(2);
        // Takes over from the request for 0. At speed 2, 15 frames of a sixtieth of a second bring
        // the fill to 0.5. CallMethods is expected to run once in all, not once per request.
        tween.LerpFillAmount(1);
        Step(15);
        Assert.Equal((0.5f, 0), (MathF.Round(image.FillAmount, 2), calls));
        Step(30);
        Assert.Equal((1f, 1, true), (image.FillAmount, calls, text.Exists()));
        // MinScale is an absolute scale, not a share of the starting one: 0.5 is expected here,
        // not 1.5. When the second is over, the scale of 3 comes back.
        AssertNear(new(0.5f), image.Object.LocalScale, 0.01f);
        Play(0.4f);
        Assert.Equal((new Vector3(3), false), (image.Object.LocalScale, text.Exists()));
    }

    [Fact]
    public void A_long_text_shrinks_toward_its_aligned_edge()
    {
        var label = canvas.AddLabel("text", new(), "A rather long line", 48, Align.Left);
        label.Rect.Width = label.PreferredWidth / 2;
        label.Object.Add<CTextFitter>();
        Step();
        AssertNear(new(0.5f), label.Object.LocalScale);
        // Scaling about the centre alone would pull the left edge inward, so the fitter also has
        // to move the label to keep that edge where it was.
        Assert.Equal(540 - label.Rect.Width / 2, label.Object.ToWorldPoint(new(label.Rect.LocalRect.Min, 0)).X, 0.01f);
    }

    /// <summary>
    /// Five entries divide the span from 0.1 to 0.89 into four steps of 0.1975; a single entry
    /// stays at 0.1 without dividing by zero gaps. Vertical anchors mirror this from the top, as 1
    /// - start.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.1f, 0.2975f, 0.495f, 0.6925f, 0.89f)]
    public void An_anchor_grid_spreads_its_entries_from_the_first_offset(params float[] starts)
    {
        List<WidgetRect> boxes = [.. starts.Select(_ => canvas.AddImage("box", new(), null).Rect)];
        canvas.Add(new CManuelUIGrid { ObjectsRecTransform = boxes, SetXAnchors = true, SetYAnchors = true });
        Step();
        foreach (var (box, start) in boxes.Zip(starts))
            AssertNear(new(start, 1 - start, 0), new(box.AnchorMin.X, box.AnchorMax.Y, 0));
    }

    [Fact]
    public void Boxes_and_scroll_contents_take_their_sizes()
    {
        var window = canvas.AddWidget("window", WidgetRect.Centered(900, 1200));
        var scaled = window.AddWidget("scaled", WidgetRect.Centered(200, 100), new CUIScaler { heightRatio = 0.5f });
        var square = window.AddWidget("square", WidgetRect.Stretched(), new CSquareAspectFit());
        var grid = window.AddWidget("grid", WidgetRect.Stretched(), new GridLayout { Columns = 3 }, new CGridLayoutContentFit());
        var column =
            window.AddWidget("column", WidgetRect.Stretched(), new VerticalLayout { Spacing = 10 }, new CVerticalLayoutManager());
        for (var i = 0; i < 7; i++)
            Array.ForEach([grid, column], parent => parent.AddWidget("cell", new()));
        Step();
        // The scaled box takes half the window's height, 600, and keeps its 2 to 1 shape, so it
        // may be wider than the window. The square takes the shorter side, 900. Seven cells in
        // three columns need three rows, 900 at 300 each, and the column's 770 is seven shares of
        // 110.
        Assert.Equal(
            [new(1200, 600), new(900, 900), new(900, 900), new(900, 770)],
            new[] { scaled, square, grid, column }.Select(box => box.Require<WidgetRect>().Size));
    }

    [Fact]
    public void A_world_hand_keeps_its_size_on_screen_and_canvas_particles_grow_with_their_box()
    {
        var hand = Spawn(new ParticleEmitter(), new(0, 0, 5));
        hand.Object.Add<CHandIndicator>();
        var particles = canvas.AddWidget("sparkles", WidgetRect.Centered(300, 120), new ParticleEmitter(), new CanvasParticles())
            .With(new CCanvasParticleScaler { SizeScaleRatio = 0.5f }).Require<CanvasParticles>();
        Step();
        // The hand is 10 units from the camera and gets size 1.5; at 20 units it gets 3. Particles
        // follow the shorter side of their box: 0.5 * 120 is 60, and later 0.5 * 300 is 150.
        Assert.Equal((1.5f, 1.5f, 60f), (hand.Size.Min, hand.Size.Max, particles.Scale));
        hand.Object.Position = new(0, 0, 15);
        particles.Rect.Size = new(300, 400);
        Step();
        Assert.Equal((3f, 150f), (hand.Size.Min, particles.Scale));
    }

    private sealed class Bell : Component
    {
        public int Rings { get; private set; }

        public void Ring() => Rings++;
    }
}
