/*
 * Checks the label each frame and, when its text length and preferred size have changed, scales
 * the whole object instead of the font size. Labels not centred are also shifted to hold their
 * edge.
 */
namespace Tiffin.Game.UI;

/// <summary>Shrinks a label, pivoted in its middle, into its box when its length changes. Its aligned edge stays put.</summary>
public sealed class CTextFitter : Component
{
    private Vector2 TextSize;
    private int TextLength = -1;
    private Vector3 InitialPosition;

    private Label UIText => field ??= Object.Require<Label>();
    private WidgetRect TextTransform => UIText.Rect;

    public float GetWidthFitScale() => FitScale(UIText.PreferredWidth, TextTransform.Width);

    public float GetHeightFitScale() => FitScale(UIText.PreferredHeight, TextTransform.Height);

    public void TextFit()
    {
        if (UIText.Text.Length == 0 || UIText.Text.Length == TextLength)
            return;
        TextLength = UIText.Text.Length;
        var preferred = new Vector2(UIText.PreferredWidth, UIText.PreferredHeight);
        if (Vector2.DistanceSquared(preferred, TextSize) < 1e-10f)
            return;
        TextSize = preferred;
        // The tighter axis wins: text 400 by 50 in a box 200 by 50 gives 0.5 and 1, so 0.5.
        var scale = MathF.Min(GetWidthFitScale(), GetHeightFitScale());
        Object.LocalScale = new(scale);
        if (UIText.Alignment == Align.Center)
            return;
        var toAlignedEdge = (UIText.Alignment.Share - Align.Center.Share) * TextTransform.Size;
        // Measured from the initial position, so shifts never add up. With a share difference of
        // -0.5, width 200 and scale 0.5, the shift is -50.
        Object.Position = InitialPosition + new Vector3(toAlignedEdge * (1 - scale), 0);
    }

    protected override void OnCreate()
    {
        UIText.Wraps = UIText.ShrinksToFit = false;
        InitialPosition = Object.Position;
    }

    protected override void OnFrame() => TextFit();

    private static float FitScale(float wanted, float room) => wanted > room ? room / wanted : 1;
}
