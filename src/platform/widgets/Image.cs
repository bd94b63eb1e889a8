namespace Tiffin.Platform.Widgets;

/// <summary>How an image shows a part of itself: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillMode { None, Horizontal, Vertical, Radial }

/// <summary>A tinted sprite, sliced if it has a border. Without a sprite it is a plain box.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set => Change(ref field, value); }
    public FillMode Fill { get; set; }
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Whether the sprite keeps its proportions in the middle of the rectangle.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Units for each pixel of the sprite's border.</summary>
    public float BorderScale { get; set; } = 1;

    internal override float? Preferred(int axis) => Sprite?.Border == default(Insets) ? Sprite.Region.Size[axis] : null;

    protected internal override void Draw(DrawList list)
    {
        var area = Rect.LocalRect;
        if (area.Width <= 0 || area.Height <= 0 || (Fill != FillMode.None && FillAmount == 0))
            return;
        if (KeepsAspect && Sprite is not null)
        {
            var size = Sprite.Region.Size * MathF.Min(area.Width / Sprite.Region.Width, area.Height / Sprite.Region.Height);
            area = new(area.Center - size / 2, size);
        }
        if (Object.Get<OutlineEffect>() is { IsEnabled: true } outline && outline.Offset != Vector2.Zero)
        {
            foreach (var corner in (ReadOnlySpan<Align>)[Align.TopLeft, Align.TopRight, Align.BottomLeft, Align.BottomRight])
            {
                var shift = outline.Offset * (corner.Share * 2 - Vector2.One);
                DrawFilled(list, area with { Min = area.Min + shift }, outline.Color.WithAlpha(outline.Color.A * Color.A));
            }
        }
        DrawFilled(list, area, Color);
    }

    private void DrawFilled(DrawList list, Rect area, Color color)
    {
        if (Fill == FillMode.None || FillAmount == 1)
            DrawSliced(list, area, color, []);
        else if (Fill != FillMode.Radial)
        {
            var end = area.Min + area.Size * FillAmount;
            DrawSliced(list, area, color, [new(end, Fill == FillMode.Horizontal ? -Vector2.UnitX : -Vector2.UnitY)]);
        }
        else
        {
            // A wedge is convex only up to a half turn, so the two halves are drawn apart.
            var (sin, cos) = MathF.SinCos(FillAmount * MathF.Tau);
            Cut hand = new(area.Center, new(-cos, sin)), right = new(area.Center, Vector2.UnitX);
            if (FillAmount > 0.5f)
                DrawSliced(list, area, color, [right]);
            DrawSliced(list, area, color, [FillAmount > 0.5f ? right with { Inward = -Vector2.UnitX } : right, hand]);
        }
    }

    private void DrawSliced(DrawList list, Rect area, Color color, ReadOnlySpan<Cut> cuts)
    {
        if (Sprite is null)
        {
            list.AddQuad(null, area, default, color, cuts);
            return;
        }
        var (border, uv) = (Sprite.Border, Sprite.Uv);
        var texel = uv.Size / Sprite.Region.Size;

        // Where the borders do not fit they shrink evenly, so a thin bar has round ends.
        var room = area.Size / border.Total;
        var scale = MathF.Min(BorderScale, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> points = [area.Min, area.Min + border.Low * scale, area.Max - border.High * scale, area.Max];
        ReadOnlySpan<Vector2> uvs = [uv.Min, uv.Min + border.Low * texel, uv.Max - border.High * texel, uv.Max];
        for (var cell = 0; cell < 9; cell++)
            list.AddQuad(Sprite.Texture, Cell(points, cell % 3, cell / 3), Cell(uvs, cell % 3, cell / 3), color, cuts);
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        new(lines[column].X, lines[row].Y, lines[column + 1].X - lines[column].X, lines[row + 1].Y - lines[row].Y);
}

/// <summary>A whole texture, stretched over the rectangle.</summary>
public sealed class TextureImage : Graphic
{
    public Texture? Texture { get; set; }

    protected internal override void Draw(DrawList list) => list.AddQuad(Texture, Rect.LocalRect, new(0, 0, 1, 1), Color);
}
