namespace Tiffin.Platform.Widgets;

/// <summary>A corner, an edge or the middle of a rectangle.</summary>
public enum Align { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Alignments as numbers.</summary>
public static class Alignments
{
    extension(Align side)
    {
        /// <summary>The point as a share of the rectangle, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
        public Vector2 Share => new((int)side % 3 / 2f, 1 - (int)side / 3 / 2f);
    }
}

/// <summary>A distance in from each edge of a rectangle. A single number stands for all four.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public Vector2 Low => new(Left, Bottom);
    public Vector2 High => new(Right, Top);
    public Vector2 Total => Low + High;

    public static implicit operator Insets(float all) => new(all, all, all, all);
}
