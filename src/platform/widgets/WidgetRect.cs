namespace Tiffin.Platform.Widgets;

/// <summary>
/// A rectangle anchored in its parent's. Its pivot is its object's position: move either the object or <see cref="Offset"/> and
/// the other follows. It keeps its place relative to its anchors when the parent's rectangle changes.
/// </summary>
public sealed class WidgetRect : Component
{
    [Setting] private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    [Setting] private Vector2 sizeDelta = new(100), size = new(100), anchorPoint;
    private Vector2? offsetToCome;
    private bool isAttached;

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point that it is placed, turned and scaled by, as a share of its own size.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>How much larger it is than the space between its anchors; with the anchors together, its size.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Offset
    {
        get => isAttached ? Object.LocalPosition.XY - anchorPoint : offsetToCome ?? default;
        set
        {
            if (isAttached)
                Object.LocalPosition = new(anchorPoint + value, Object.LocalPosition.Z);
            else
                offsetToCome = value;
        }
    }

    /// <summary>Setting it keeps the anchors and the pivot.</summary>
    public Vector2 Size { get => size; set => SizeDelta = value - ParentRect.Size * (anchorMax - anchorMin); }

    public float Width { get => size.X; set => Size = size with { X = value }; }
    public float Height { get => size.Y; set => Size = size with { Y = value }; }

    /// <summary>In its object's own space, where the pivot is the origin.</summary>
    public Rect LocalRect => new(-pivot * size, size);

    /// <summary>Its middle in the world; on a screen canvas, the pixel to tap.</summary>
    public Vector3 WorldCenter => Object.ToWorldPoint(new(LocalRect.Center, 0));

    private Rect ParentRect => isAttached && Object.Parent?.Get<WidgetRect>() is { } parent ? parent.LocalRect : default;

    /// <summary>A fixed size at a corner, an edge or the middle of the parent, with the pivot on the same side.</summary>
    public static WidgetRect At(Align side, float x, float y, float width, float height) => new()
    {
        AnchorMin = side.Share,
        AnchorMax = side.Share,
        Pivot = side.Share,
        SizeDelta = new(width, height),
        Offset = new(x, y),
    };

    public static WidgetRect Centered(float width, float height, float x = 0, float y = 0) =>
        At(Align.Center, x, y, width, height);

    /// <summary>Fills the parent, less a margin.</summary>
    public static WidgetRect Stretched(Insets margin = default) => Between(Vector2.Zero, Vector2.One, margin);

    /// <summary>Fills the space between two anchors, less a margin.</summary>
    public static WidgetRect Between(Vector2 anchorMin, Vector2 anchorMax, Insets margin = default) => new()
    {
        AnchorMin = anchorMin,
        AnchorMax = anchorMax,
        SizeDelta = -margin.Total,
        Offset = (margin.Low - margin.High) / 2,
    };

    /// <summary>As wide as the parent, less a margin at each side, at its top, middle or bottom.</summary>
    public static WidgetRect Band(Align side, float y, float height, float margin = 0) => new()
    {
        AnchorMin = new(0, side.Share.Y),
        AnchorMax = new(1, side.Share.Y),
        Pivot = new(0.5f, side.Share.Y),
        SizeDelta = new(-2 * margin, height),
        Offset = new(0, y),
    };

    /// <summary>Moves the pivot to its middle and leaves it where it is, so that it pops and turns about its middle.</summary>
    public WidgetRect PivotedInMiddle()
    {
        var offset = Offset + (new Vector2(0.5f) - pivot) * sizeDelta;
        Pivot = new(0.5f);
        Offset = offset;
        return this;
    }

    /// <summary>Where a ray meets its plane, in its own space; nothing if it is scaled away or the ray misses.</summary>
    internal Vector2? Meet(Ray ray)
    {
        ref readonly var matrix = ref Object.Matrix;
        Vector3 across = matrix.X.AsVector3(), up = matrix.Y.AsVector3(), normal = Vector3.Cross(across, up);
        var distance = Vector3.Dot(matrix.Translation - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal);
        if (!float.IsFinite(distance))
            return null;
        var point = ray.At(distance) - matrix.Translation;
        return new Vector2(Vector3.Dot(Vector3.Cross(point, up), normal), Vector3.Dot(Vector3.Cross(across, point), normal))
            / normal.LengthSquared();
    }

    internal override void OnAttached()
    {
        isAttached = true;
        Follow(keepPosition: true);
        if (offsetToCome is { } offset)
            Offset = offset;
        PassOn();
    }

    internal override void OnRearranged(SceneObject? formerParent, bool keptWorldPose)
    {
        if (Follow(keptWorldPose))
            PassOn();
        Layouts.Request(formerParent);
        Layouts.Request(Object);
    }

    protected override void OnEnable() => Layouts.Request(Object);

    protected override void OnDisable() => Layouts.Request(Object.Parent);

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (value == setting || !float.IsFinite(value.X + value.Y))
            return;
        setting = value;
        Follow(keepPosition: false);
        if (isAttached)
            PassOn();
    }

    /// <summary>Catches up with its anchors, and answers whether that changed its size.</summary>
    private bool Follow(bool keepPosition)
    {
        var (parent, oldPoint, oldSize) = (ParentRect, anchorPoint, size);
        anchorPoint = parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        size = parent.Size * (anchorMax - anchorMin) + sizeDelta;
        if (isAttached && !keepPosition)
            Object.LocalPosition += new Vector3(anchorPoint - oldPoint, 0);
        return size != oldSize;
    }

    private void PassOn()
    {
        Layouts.Request(Object);
        foreach (var child in Object.Children)
        {
            if (child.Get<WidgetRect>() is { } rect && rect.Follow(keepPosition: false))
                rect.PassOn();
        }
    }
}
