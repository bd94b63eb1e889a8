/*
 * Tests the tweens of one row on a canvas: counter text, fill, colour, scale and group alpha, and
 * also its fade-in and slide-in components. The constructor builds the row with its image and
 * label, hands them to CUIAnimations and steps once so that the component is ready before a test
 * uses it. Expected values are often taken in mid-tween, so step counts and tween speeds belong
 * together.
 */
namespace Tiffin.Tests.Game;

public sealed class UIAnimationTests : EngineTest
{
    private readonly Image image;
    private readonly Label label;
    private readonly CUIAnimations tweens;

    public UIAnimationTests()
    {
        image = World.Create("hud").AddScreenCanvas("canvas").AddImage("row", WidgetRect.Centered(200, 80), null);
        label = image.Object.AddLabel("count", WidgetRect.Stretched(), "", 40);
        tweens = Row.Add(new CUIAnimations { m_RectTransform = image.Rect, m_Image = image, m_Text = label });
        Step();
    }

    private SceneObject Row => image.Object;

    [Fact]
    public void The_counter_counts_up_once_and_tells_its_listeners()
    {
        var heard = "";
        tweens.SetOnTextAnimationFinished(() => heard += "a");
        tweens.AddOnTextAnimationFinished(() => heard += "b");
        tweens.AnimateCounterText(250);
        Step(19);
        Assert.Equal(("125", ""), (label.Text, heard));
        // Asking for the same number halfway must not start over: a new count would need about 38
        // frames, but only 23 more are given.
        tweens.AnimateCounterText(250);
        Step(23);
        Assert.Equal(("250", "ab"), (label.Text, heard));
    }

    [Fact]
    public void A_tween_replaces_only_the_one_on_its_own_channel()
    {
        tweens.FillImageElastic(0, 1, 0.5f);
        tweens.ColorCurrentToLinear(Color.Black, 1);
        // Replaces the elastic fill begun above, which would otherwise keep writing to the same
        // image. The colour tween runs on, and after 29 frames at speed 1 it is about half black.
        tweens.FillImageFromToLinear(1, 0.25f, 4);
        Step(29);
        Assert.Equal(0.25f, image.FillAmount);
        Assert.Equal(0.5f, image.Color.R, 0.04f);
    }

    [Fact]
    public void Each_channel_tells_only_its_own_listeners()
    {
        List<string> heard = [];
        // The constructor leaves the group unset, so it has to be assigned before the alpha tween
        // is used.
        tweens.m_CanvasGroup = Row.Add<WidgetGroup>();
        tweens.SetOnScaleAnimationFinished(() => heard.Add("scale"));
        tweens.SetOnFillAnimationFinished(() => heard.Add("fill"));
        tweens.SetOnColorAnimationFinished(() => heard.Add("colour"));
        tweens.SetOnGroupAlphaAnimationFinished(() => heard.Add("alpha"));

        tweens.GroupAlphaFromToLinear(1, 0.5f, 8);
        tweens.FillImageOneZero();
        tweens.ColorCurrentToLinear(Color.Black, 2);
        tweens.ScaleZeroOneElastic();
        Play(1.5f);

        // Listeners are called in the order the tweens end: alpha at speed 8 comes long before
        // colour at speed 2.
        Assert.Equal(["alpha", "fill", "colour", "scale"], heard);
        Assert.Equal((0.5f, 0, Vector3.One), (tweens.m_CanvasGroup.Alpha, image.FillAmount, Row.LocalScale));
    }

    [Fact]
    public void A_bounce_dips_and_settles_even_when_its_panel_closes_meanwhile()
    {
        tweens.ScaleDownUpElastic(0.7f);
        Step(3);
        Assert.Equal(0.7f, Row.LocalScale.X, 0.01f);
        Play(0.9f);
        Assert.Equal(Vector3.One, Row.LocalScale);

        tweens.ScaleDownUpElastic(0.7f);
        Step(3);
        // Closing in mid-bounce must put the scale back at once, as no step follows before the
        // check. A counter started on the closed row likewise shows its final number immediately.
        Row.SetActive(false);
        tweens.AnimateCounterText(9);
        Assert.Equal((Vector3.One, "9"), (Row.LocalScale, label.Text));
    }

    [Fact]
    public void A_row_has_no_size_until_its_delay_is_over()
    {
        Row.Add<CUIAnimatedFadeIn>().Animate(0.2f);
        Play(0.2f);
        // The delay has just run out, so the row is still at zero; the size it must grow back to
        // is the one from the constructor.
        Assert.Equal(Vector2.Zero, image.Rect.Size);
        Play(0.4f);
        Assert.Equal(new(200, 80), image.Rect.Size);
    }

    [Fact]
    public void A_button_starts_out_of_view_and_slides_out_only_once_it_is_in()
    {
        var button = Row.Add<CSlideInButton>();
        Step();
        // The resting place is 540, and the hidden one lies one row width of 200 to the right of
        // it.
        Assert.Equal(740, Row.Position.X);
        button.TestIn = true;
        Play(0.2f);
        // Comes while the button is still sliding in and must be ignored, so it rests at 540 a
        // second later. The same call takes effect once the button has arrived.
        button.SlideOut();
        Play(1);
        Assert.Equal(540, Row.Position.X);
        button.SlideOut();
        Play(0.4f);
        Assert.Equal(740, Row.Position.X);
    }
}
