using Tiffin.Content.Level;

namespace Tiffin.Playtest;

/// <summary>A place to stand as the player sees it: the rounded mat drawn on the ground, not the trigger under it.</summary>
public sealed class DrawnPad(Image frame)
{
    // The frame's corners are rounded by this many of the mat's own units.
    private const float CornerRadius = 40;

    public Image Frame => frame;
    public bool IsLive => frame.IsLive;
    public Vector3 Center => Flat(frame.Object.ToWorldPoint(new(frame.Rect.LocalRect.Center, 0)));

    /// <summary>Metres for each of the mat's units.</summary>
    private float Scale => Vector3.Distance(frame.Object.ToWorldPoint(Vector3.Zero), frame.Object.ToWorldPoint(Vector3.UnitX));

    /// <summary>
    /// Whether a point of the ground lies on the mat, at least <paramref name="inset"/> metres inside its outline.
    /// </summary>
    public bool Contains(Vector3 point, float inset = 0) => Depth(Local(point)) >= inset / Scale;

    /// <summary>
    /// A point chosen evenly from the mat, <paramref name="inset"/> metres inside its outline; a negative inset takes in a band
    /// that far outside it.
    /// </summary>
    public Vector3 AnyPoint(Random chance, float inset)
    {
        var (area, margin) = (frame.Rect.LocalRect, inset / Scale);
        if (margin < 0)
            area = new(area.Min + new Vector2(margin), area.Size - new Vector2(2 * margin));
        for (var tries = 0; tries < 50; tries++)
        {
            var local = area.Min + area.Size * new Vector2(chance.NextSingle(), chance.NextSingle());
            if (Depth(local) >= margin)
                return Flat(frame.Object.ToWorldPoint(new(local, 0)));
        }
        return Center;
    }

    /// <summary>The corners and the middles of the edges, then the centre: what shows where it is.</summary>
    public IEnumerable<Vector3> Landmarks()
    {
        var area = frame.Rect.LocalRect;
        for (var x = 0; x <= 2; x++)
        {
            for (var y = 0; y <= 2; y++)
                yield return frame.Object.ToWorldPoint(new(area.Min + area.Size * new Vector2(x, y) / 2, 0));
        }
    }

    /// <summary>Whether any of a character's footprint, as the game draws and touches with it, lies over the mat.</summary>
    /// <param name="overlap">How far at least the footprint must lie over the mat.</param>
    public bool IsUnder(Footprint footprint, float overlap = 0) =>
        IsLive && footprint.Any((point, within) => Contains(point, overlap - within));

    /// <summary>The mats that are shown now.</summary>
    public static List<DrawnPad> All() => [.. World.FindAll<Image>().Where(IsMat).Select(image => new DrawnPad(image))];

    /// <summary>
    /// The mat under a footprint, if any: the one whose middle is nearest when it overlaps several. A character stands on a mat
    /// when any of its footprint, the scooter from nose to tail, lies over it, wherever its middle is.
    /// </summary>
    public static DrawnPad? Under(Footprint footprint, IEnumerable<DrawnPad> pads) => pads
        .Where(pad => pad.IsUnder(footprint))
        .MinBy(pad => CMath.GetXZPlaneDistance(pad.Center, footprint.Middle));

    private static bool IsMat(Image image) =>
        image is { IsLive: true, Object.Name: "frame" } && image.Object.GetInParents<Canvas>() is
        {
            Space: not CanvasSpace.Screen, FacesCamera: false,
        } canvas && MathF.Abs(canvas.Object.Forward.Y) > 0.99f;

    private static Vector3 Flat(Vector3 point) => point with { Y = 0 };

    // The mat lies flat, so its own depth is the height above the ground, which does not matter.
    private Vector2 Local(Vector3 point) => frame.Object.ToLocalPoint(point).XY;

    /// <summary>How far inside the rounded outline a point of the mat's plane lies, in its units; negative outside.</summary>
    private float Depth(Vector2 local)
    {
        var area = frame.Rect.LocalRect;
        var radius = MathF.Min(CornerRadius, MathF.Min(area.Width, area.Height) / 2);
        var half = area.Size / 2 - new Vector2(radius);
        var q = Vector2.Abs(local - area.Center) - half;
        var outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0);
        return radius - outside;
    }
}
