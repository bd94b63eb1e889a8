namespace Tiffin.Platform.Widgets;

/// <summary>Text in the game's font. It understands line breaks and <c>&lt;color=#RRGGBB&gt;...&lt;/color&gt;</c>.</summary>
public sealed class Label : Graphic
{
    private const float ShrinkStep = 0.94f, SmallestShare = 0.2f;

    private TextBlock? measured, shown;
    private (int Value, string Text) number;
    private (string Text, Vector2 Room, float FontSize, bool Wraps, bool Shrinks) shownFor;
    private float shownSize;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>The height of an em, in the rectangle's units.</summary>
    public float FontSize { get; set => Change(ref field, value > 0 ? value : field); } = 48;

    public Align Alignment { get; set; } = Align.Center;

    /// <summary>Whether lines break at the rectangle's width. Text that does not fit overflows; it is never cut off.</summary>
    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>Whether it is drawn smaller when it would overflow.</summary>
    public bool ShrinksToFit { get; set; }

    /// <summary>The width of the longest line at the full font size, unwrapped.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    /// <summary>The height at the full font size, wrapped if it wraps.</summary>
    public float PreferredHeight => Measure(Wraps ? Rect.Width / FontSize : float.PositiveInfinity).Y;

    /// <summary>The font size that it is drawn at, once it has shrunk to fit.</summary>
    public float ShownFontSize
    {
        get
        {
            Typeset();
            return shownSize;
        }
    }

    /// <summary>Shows a number in plain decimal. Showing the same one again allocates nothing.</summary>
    public void SetNumber(int value)
    {
        if (number.Text is null || number.Value != value)
            number = (value, value.ToString());
        Text = number.Text;
    }

    internal override float? Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    protected internal override void Draw(DrawList list)
    {
        var block = Typeset();
        if (Object.Get<OutlineEffect>() is { IsEnabled: true } outline)
        {
            // The rim shows through a fading letter, so it fades faster.
            var alpha = Maths.Clamp01(Color.A);
            var rim = outline.Color.WithAlpha(outline.Color.A * alpha * alpha * list.Opacity);
            DrawLetters(list, block, rim, MathF.Max(MathF.Abs(outline.Offset.X), MathF.Abs(outline.Offset.Y)) / FontSize);
        }
        DrawLetters(list, block, null, 0);
    }

    private void DrawLetters(DrawList list, TextBlock block, Color? rim, float growth)
    {
        var (area, share, atlas) = (Rect.LocalRect, Alignment.Share, GlyphAtlas.Shared);
        var topLeft = area.Min + area.Size * share + new Vector2(0, block.Size.Y * shownSize * (1 - share.Y));
        foreach (var letter in block.Letters)
        {
            var pen = topLeft + (letter.Pen - new Vector2(letter.LineWidth * share.X, 0)) * shownSize;
            var (box, uv, edge) = atlas.Find(letter.Glyph, growth);
            var color = rim ?? letter.Color?.WithAlpha(letter.Color.Value.A * Color.A) ?? Color;
            list.AddQuad(atlas.Texture, new(pen + box.Min * shownSize, box.Size * shownSize), uv, color, edge, []);
        }
    }

    private Vector2 Measure(float width) => (measured ??= new()).Set(Text, width) * FontSize;

    private TextBlock Typeset()
    {
        var wanted = (Text, Room: Rect.Size, FontSize, Wraps, ShrinksToFit);
        if (shown is not null && wanted == shownFor)
            return shown;
        (shown, shownFor, shownSize) = (shown ?? new(), wanted, FontSize);
        while (true)
        {
            var room = wanted.Room / shownSize;
            var size = shown.Set(Text, Wraps ? room.X : float.PositiveInfinity);
            var fit = MathF.Min(room.X / size.X, room.Y / size.Y);
            if (!ShrinksToFit || !(fit < 0.999f) || shownSize <= FontSize * SmallestShare)
                return shown;
            shownSize = MathF.Max(shownSize * (Wraps ? ShrinkStep : fit), FontSize * SmallestShare);
        }
    }
}
