using System.Globalization;
using System.Runtime.InteropServices;

namespace Tiffin.Platform.Widgets;

/// <summary>A letter's place on its baseline, from the top left of its block, and the colour that a tag gave it.</summary>
internal record struct Letter(int Glyph, Vector2 Pen, Color? Color, float LineWidth = 0);

/// <summary>Text broken into lines, measured in ems.</summary>
internal sealed class TextBlock
{
    private const float LineHeight = 1.2f, CapHeight = 0.714f, Slack = 1e-3f;
    private const string ColorTag = "<color=#", ColorEndTag = "</color>";

    private readonly List<Letter> letters = [];
    private readonly Stack<Color> colors = [];
    private int lineStart;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public Vector2 Size { get; private set; }

    /// <summary>Sets the text and answers its size. Lines break between words; a word wider than a line overflows.</summary>
    public Vector2 Set(string text, float width)
    {
        letters.Clear();
        colors.Clear();
        (Size, lineStart) = (default, 0);
        var font = FontFile.Shared;
        float pen = 0, inked = 0;
        (int Letter, float Pen, float InkedBefore) word = default;
        for (var rest = text.AsSpan(); !(rest = SkipTags(rest)).IsEmpty; rest = rest[1..])
        {
            if (rest[0] == '\n')
            {
                EndLine(letters.Count, inked, 0);
                (pen, inked, word) = (0, 0, default);
            }
            else if (char.IsWhiteSpace(rest[0]))
            {
                pen += font.Advance(font.GlyphOf(' '));
                word = (letters.Count, pen, inked);
            }
            else
            {
                var glyph = font.GlyphOf(rest[0]);
                letters.Add(new(glyph, new(pen, 0), colors.Count > 0 ? colors.Peek() : null));
                inked = pen += font.Advance(glyph);
                if (pen <= width + Slack || word.Letter <= lineStart)
                    continue;
                EndLine(word.Letter, word.InkedBefore, word.Pen);
                inked = pen -= word.Pen;
            }
        }
        EndLine(letters.Count, inked, 0);
        return Size;
    }

    // Capitals stand in the middle of their line, which is what makes a number look centred on a button.
    private void EndLine(int end, float width, float carriedFrom)
    {
        var all = CollectionsMarshal.AsSpan(letters);
        foreach (ref var letter in all[lineStart..end])
            (letter.Pen, letter.LineWidth) = (new(letter.Pen.X, -Size.Y - (LineHeight + CapHeight) / 2), width);
        foreach (ref var letter in all[end..])
            letter.Pen -= new Vector2(carriedFrom, 0);
        (Size, lineStart) = (new(MathF.Max(Size.X, width), Size.Y + LineHeight), end);
    }

    // Anything that is not a well-formed tag is ordinary text.
    private ReadOnlySpan<char> SkipTags(ReadOnlySpan<char> text)
    {
        while (true)
        {
            if (text.StartsWith(ColorEndTag) && colors.TryPop(out _))
                text = text[ColorEndTag.Length..];
            else if (text.StartsWith(ColorTag) && text.IndexOf('>') - ColorTag.Length is (6 or 8) and var digits
                && uint.TryParse(text.Slice(ColorTag.Length, digits), NumberStyles.AllowHexSpecifier, null, out var hex))
            {
                colors.Push(digits == 6 ? Color.Hex((int)hex) : Color.Hex((int)(hex >> 8)).WithAlpha((hex & 255) / 255f));
                text = text[(ColorTag.Length + digits + 1)..];
            }
            else
                return text;
        }
    }
}
