namespace Tiffin.Content.Level;

/// <summary>A place to stand as it is drawn: a rounded mat on the ground, in its object's space.</summary>
/// <param name="Size">Across its object's x and z axes, in metres of that space.</param>
/// <param name="Corner">The rounding of its corners, in the same metres.</param>
/// <param name="Center">Its middle; its height is that of the trigger's middle.</param>
public readonly record struct Mat(Vector2 Size, float Corner, Vector3 Center = default);

/// <summary>
/// How far a pad's trigger falls short of its drawn mat on each side, as the camera sees it: its near side is the one toward
/// the camera, whichever way the pad's own object is turned.
/// </summary>
public readonly record struct Trim(float Near = 0, float Far = 0, float Left = 0, float Right = 0)
{
    public Trim AtLeast(Trim other) => new(MathF.Max(Near, other.Near), MathF.Max(Far, other.Far),
        MathF.Max(Left, other.Left), MathF.Max(Right, other.Right));
}

/// <summary>
/// A place to stand whose trigger is its drawn mat, less whatever a neighbour too near for one body takes of it.
/// </summary>
public sealed class Pad : Component
{
    public required Mat Mat;

    /// <summary>
    /// The mat as drawn, a canvas laid on the ground, where it is drawn apart from the trigger: it is cut back with it, so
    /// that what is drawn is what acts.
    /// </summary>
    public SceneObject? Drawn;

    public Trim Trim { get; private set; }

    /// <summary>
    /// How far past its near edge the trigger reaches, in metres: a tall figure, or a rider up on a scooter, is drawn that far
    /// past its footprint, away from the camera, and one seen over the mat's near edge is on it.
    /// </summary>
    public float Lean { get; private set; }

    /// <summary>The mat on the ground, in the world, with the camera looking along +z: the least and greatest x and z.</summary>
    public (Vector2 Min, Vector2 Max) Ground
    {
        get
        {
            var half = new Vector3(Mat.Size.X / 2, 0, Mat.Size.Y / 2);
            var (a, b) = (Object.ToWorldPoint(Mat.Center - half).XZ, Object.ToWorldPoint(Mat.Center + half).XZ);
            return (Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>Cuts the trigger back, never less than it has been cut already.</summary>
    public void Cut(Trim trim)
    {
        Trim = Trim.AtLeast(trim);
        Shape();
    }

    /// <summary>Lets the trigger reach past the mat's near edge, as far as a figure is drawn past its footprint.</summary>
    public void Reach(float lean)
    {
        Lean = lean;
        Shape();
    }

    /// <summary>Lays the trigger over the mat, cut back as <see cref="Trim"/> says.</summary>
    internal void Shape()
    {
        var (min, max) = Ground;
        (min, max) = (min + new Vector2(Trim.Left, Trim.Near - Lean), max - new Vector2(Trim.Right, Trim.Far));
        var (y, up) = (Object.ToWorldPoint(Mat.Center).Y, Vector3.Up * (1 + Mat.Corner));
        var (a, b) =
            (Object.ToLocalPoint(new Vector3(min.X, y, min.Y) - up), Object.ToLocalPoint(new Vector3(max.X, y, max.Y) + up));
        var box = Object.Require<BoxCollider>();
        // Tall enough that the rounding of its top and bottom never comes near a body's middle.
        (box.Size, box.Center) = (Vector3.Max(Vector3.Abs(b - a), Vector3.Zero), (a + b) / 2);
        if (Drawn?.Get<WidgetRect>() is { } drawn)
        {
            min.Y += Lean;
            var middle = (min + max) / 2;
            drawn.SizeDelta = Vector2.Max(max - min, Vector2.Zero) / Drawn.LocalScale.X;
            Drawn.Position = new(middle.X, Drawn.Position.Y, middle.Y);
        }
    }
}

/// <summary>Making places to stand, and keeping the near ones apart.</summary>
public static class Pads
{
    extension(SceneObject parent)
    {
        /// <summary>
        /// Gives this object a trigger that is the drawn mat, and puts it on a layer. Whoever's footprint overlaps the mat,
        /// however little, touches it.
        /// </summary>
        public Pad WithPad(Layer layer, Mat mat)
        {
            parent.Layer = layer;
            parent.Add(new BoxCollider { IsTrigger = true, Rounding = mat.Corner });
            var pad = parent.Add(new Pad { Mat = mat });
            pad.Shape();
            return pad;
        }
    }

    /// <summary>
    /// Once a level is built: wherever two mats lie too near for a footprint that reaches <paramref name="reach"/> metres from
    /// its middle to stand between them touching only one, each gives up the side that faces the other, to halfway across the
    /// gap less that reach. A footprint between them then touches the one whose mat its middle is nearer, and never both. Pads
    /// that stand in one place, or a zone and what it opens, are never seen together and are left as they are. First every
    /// trigger reaches <paramref name="lean"/> metres past its near edge, for a figure drawn that far past its footprint.
    /// </summary>
    public static void Settle(SceneObject level, float reach, float lean = 0)
    {
        var pads = level.GetAllInChildren<Pad>(includeInactive: true);
        foreach (var pad in pads)
            pad.Reach(lean);
        for (var i = 0; i < pads.Count; i++)
        {
            for (var j = i + 1; j < pads.Count; j++)
            {
                var (a, b) = (pads[i], pads[j]);
                if (IsOpenedBy(a, b) || IsOpenedBy(b, a))
                    continue;
                var ((aMin, aMax), (bMin, bMax)) = (a.Ground, b.Ground);
                (aMin.Y, bMin.Y) = (aMin.Y - lean, bMin.Y - lean);
                var gap = Vector2.Max(bMin - aMax, aMin - bMax);
                if ((gap.X < 0 && gap.Y < 0) || MathF.Max(gap.X, gap.Y) >= 2 * reach)
                    continue;
                var cut = reach - MathF.Max(gap.X, gap.Y) / 2;
                if (gap.X >= gap.Y)
                {
                    var (west, east) = aMin.X < bMin.X ? (a, b) : (b, a);
                    west.Cut(new(Right: cut));
                    east.Cut(new(Left: cut));
                }
                else
                {
                    var (south, north) = aMin.Y < bMin.Y ? (a, b) : (b, a);
                    south.Cut(new(Far: cut));
                    north.Cut(new(Near: cut));
                }
            }
        }
    }

    private static bool IsOpenedBy(Pad zone, Pad other) =>
        zone.Object.Get<CUnlockableResourceManager>() is { } unlock
        && unlock.TargetObjects.Exists(target => target.Target is { } opened && IsWithin(other.Object, opened));

    private static bool IsWithin(SceneObject item, SceneObject ancestor)
    {
        for (var at = item; at is not null; at = at.Parent)
        {
            if (at == ancestor)
                return true;
        }
        return false;
    }
}
