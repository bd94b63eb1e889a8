/*
 * Turns the embedded TrueType font into numbers and line segments that text layout and the glyph
 * atlas can use. The constructor finds the tables and a character map once, and later calls read
 * straight from the bytes in data. A character goes through GlyphOf to a glyph number, which
 * Advance turns into a width and Outline into strokes. Outline runs through AddGlyph, which either
 * recurses through AddParts or reads points in AddContours and flattens them in AddContour.
 * Lengths leave in ems, with y upward.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tiffin.Platform.Widgets;

/// <summary>A straight piece of a glyph's outline.</summary>
internal readonly record struct Stroke(Vector2 From, Vector2 To);

/// <summary>The embedded TrueType font: its glyphs' advances and outlines, in ems.</summary>
internal sealed class FontFile
{
    /// <summary>
    /// Straight pieces per curve. More of them make rounder letters, but GlyphAtlas measures its
    /// pixels against each stroke.
    /// </summary>
    private const int CurveSteps = 5;

    private readonly byte[] data;
    private readonly Dictionary<string, int> tables = [];
    /// <summary>
    /// Holds misses too: a character that the font lacks is stored as 0 and not searched for again.
    /// </summary>
    private readonly Dictionary<char, int> glyphs = [];
    private readonly float unitsPerEm;
    private readonly int characterMap;

    private FontFile()
    {
        using var stream = typeof(FontFile).Assembly.GetManifestResourceStream("font.ttf")!;
        // data is assigned while the argument is evaluated, so it is filled before the readers
        // below use it.
        stream.ReadExactly(data = new byte[stream.Length]);
        // The directory's records start at byte 12 and take 16 bytes each: the table's name at 0,
        // its offset in the file at 8.
        for (int i = 0, record = 12; i < UShort(4); i++, record += 16)
            tables[Encoding.ASCII.GetString(data, record, 4)] = Int(record + 8);
        unitsPerEm = UShort(tables["head"] + 18);
        var maps = tables["cmap"];
        // Takes the first map in format 4, the one layout that LookUp can read. A font without one
        // fails here.
        characterMap = Enumerable.Range(0, UShort(maps + 2))
            .Select(i => maps + Int(maps + 8 + 8 * i))
            .First(map => UShort(map) == 4);
    }

    public static FontFile Shared => field ??= new();

    /// <summary>0, the empty box, for a character that the font lacks.</summary>
    public int GlyphOf(char character) =>
        glyphs.TryGetValue(character, out var glyph) ? glyph : glyphs[character] = LookUp(character);

    /// <summary>
    /// Entries are 4 bytes, the advance first. Glyphs past the last entry share its advance, hence
    /// the Min: with 100 entries, glyph 130 reads entry 99.
    /// </summary>
    public float Advance(int glyph) => UShort(tables["hmtx"] + 4 * int.Min(glyph, UShort(tables["hhea"] + 34) - 1)) / unitsPerEm;

    public List<Stroke> Outline(int glyph)
    {
        List<Stroke> strokes = [];
        AddGlyph(strokes, glyph, Matrix3x2.CreateScale(1 / unitsPerEm));
        return strokes;
    }

    // The map holds four parallel arrays: each range's last and first character, its delta, and its offset into a list of glyphs.
    private int LookUp(char character)
    {
        // Twice the number of ranges, which is the length in bytes of each parallel array.
        var stride = UShort(characterMap + 6);
        var range = characterMap + 14;
        while (UShort(range) < character)
            range += 2;
        // The extra 2 skips a pad between the last and first characters. A character in a gap
        // between ranges is below first.
        int first = UShort(range + 2 + stride), delta = Short(range + 2 + 2 * stride), offset = range + 2 + 3 * stride;
        if (character < first)
            return 0;
        // An offset counts from its own position in the file, not from the table. With none, 'A'
        // (65) and a delta of -36 give glyph 29; the mask wraps sums into 16 bits.
        var glyph = UShort(offset) == 0 ? character : UShort(offset + UShort(offset) + 2 * (character - first));
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    /// <summary>
    /// The short form of the table stores offsets halved, so they are doubled here.
    /// </summary>
    private int GlyphStart(int glyph) =>
        tables["glyf"] + (Short(tables["head"] + 50) == 0
            ? 2 * UShort(tables["loca"] + 2 * glyph)
            : Int(tables["loca"] + 4 * glyph));

    private void AddGlyph(List<Stroke> strokes, int glyph, Matrix3x2 transform)
    {
        var start = GlyphStart(glyph);
        // A glyph that starts where the next one does has no outline, as a space has.
        if (start == GlyphStart(glyph + 1))
            return;
        // A negative contour count marks a glyph made of parts. Both kinds begin with 10 bytes:
        // the count and four bounds.
        if (Short(start) < 0)
            AddParts(strokes, start + 10, transform);
        else
            AddContours(strokes, start + 10, Short(start), transform);
    }

    // A glyph made of others, such as a letter and its accent.
    private void AddParts(List<Stroke> strokes, int at, Matrix3x2 transform)
    {
        const int WideOffsets = 1, OneScale = 8, MoreParts = 32, TwoScales = 64, FullMatrix = 128;
        for (var flags = MoreParts; (flags & MoreParts) != 0;)
        {
            flags = UShort(at);
            var (glyph, isWide, part) = (UShort(at + 2), (flags & WideOffsets) != 0, Matrix3x2.Identity);
            part.Translation = isWide ? new(Short(at + 4), Short(at + 6)) : new((sbyte)data[at + 4], (sbyte)data[at + 5]);
            // Moves past the flags, glyph and offsets, so that Fraction reads the scales that
            // follow, in order.
            at += isWide ? 8 : 6;
            if ((flags & OneScale) != 0)
                part.M11 = part.M22 = Fraction();
            else if ((flags & TwoScales) != 0)
                (part.M11, part.M22) = (Fraction(), Fraction());
            else if ((flags & FullMatrix) != 0)
                (part.M11, part.M12, part.M21, part.M22) = (Fraction(), Fraction(), Fraction(), Fraction());
            // The part's own matrix applies first, then that of the glyph around it. Parts may
            // have parts themselves.
            AddGlyph(strokes, glyph, part * transform);
        }

        float Fraction() => Short((at += 2) - 2) / 16384f;
    }

    private void AddContours(List<Stroke> strokes, int ends, int contours, Matrix3x2 transform)
    {
        const int OnCurve = 1, ShortX = 2, Repeats = 8, SameX = 16;
        // The last contour's end is the index of the last point, so one more is the number of
        // points.
        var flags = new byte[UShort(ends + 2 * contours - 2) + 1];
        // Skips the contour ends, the length of the hinting program and the program itself.
        var at = ends + 2 * contours + 2 + UShort(ends + 2 * contours);
        for (var i = 0; i < flags.Length;)
        {
            var flag = data[at++];
            // A repeated flag is followed by its number of further copies: a 3 stands for four
            // points in all.
            for (var copies = (flag & Repeats) != 0 ? data[at++] + 1 : 1; copies > 0; copies--)
                flags[i++] = flag;
        }

        // Coordinates are steps from the point before: all the x, then all the y. After a short one, "same" is its sign.
        var points = new Vector2[flags.Length];
        for (var axis = 0; axis < 2; axis++)
        {
            for (int i = 0, value = 0; i < flags.Length; i++)
            {
                // The y flags are the x flags shifted by one bit. A point neither short nor "same"
                // has a signed 16-bit step; "same" alone keeps the last value.
                var isSame = (flags[i] & SameX << axis) != 0;
                if ((flags[i] & ShortX << axis) != 0)
                    value += data[at++] * (isSame ? 1 : -1);
                else if (!isSame)
                    value += Short((at += 2) - 2);
                points[i][axis] = value;
            }
        }
        for (int contour = 0, first = 0; contour < contours; contour++)
        {
            var end = UShort(ends + 2 * contour) + 1;
            AddContour(strokes, [.. Enumerable.Range(first, end - first)
                .Select(i => (Vector2.Transform(points[i], transform), (flags[i] & OnCurve) != 0))]);
            first = end;
        }
    }

    // A point off the curve bends it; between two such points lies an unwritten one on the curve.
    private static void AddContour(List<Stroke> strokes, (Vector2 At, bool IsOnCurve)[] points)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var (before, point, after) =
                (points[(i + points.Length - 1) % points.Length], points[i], points[(i + 1) % points.Length]);
            if (point.IsOnCurve)
            {
                // A straight stroke needs both ends on the curve. Otherwise the neighbour off the
                // curve draws the piece.
                if (after.IsOnCurve)
                    strokes.Add(new(point.At, after.At));
                continue;
            }
            var start = before.IsOnCurve ? before.At : (before.At + point.At) / 2;
            var (end, from) = (after.IsOnCurve ? after.At : (after.At + point.At) / 2, start);
            for (var step = 1; step <= CurveSteps; step++)
            {
                var t = (float)step / CurveSteps;
                // The last step takes end itself, not a rounded value, so strokes meet exactly and
                // GlyphAtlas can count crossings without gaps.
                var to = step == CurveSteps
                    ? end
                    : Vector2.Lerp(Vector2.Lerp(start, point.At, t), Vector2.Lerp(point.At, end, t), t);
                // The first argument is read before from is moved on, so each stroke starts where
                // the last ended.
                strokes.Add(new(from, from = to));
            }
        }
    }

    private ushort UShort(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private short Short(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));

    private int Int(int at) => BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
}
