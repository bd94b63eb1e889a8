namespace Tiffin.Platform.Graphics;

/// <summary>Something that can be told of a point that was hit.</summary>
public interface IHitPointReceiver
{
    /// <param name="rotation">Its forward axis points into the surface.</param>
    void ReceiveHit(Vector3 point, Quaternion rotation, float pressure = 1);
}

/// <summary>Lays a stroke for each hit on every live paintable surface within its reach. Faint strokes add up.</summary>
public abstract class Painter : Component, IHitPointReceiver
{
    public Color Color = Color.White;
    public float Opacity = 1;

    /// <summary>In metres.</summary>
    public float Radius = 0.5f;

    /// <summary>The share of the radius that is painted in full; beyond it the stroke fades out.</summary>
    public float Hardness = 0.8f;

    /// <summary>Factors on the radius and the opacity, for a scene to tune a painter whose values are driven by code.</summary>
    public float Spread = 1, Flow = 1;

    public void ReceiveHit(Vector3 point, Quaternion rotation, float pressure = 1)
    {
        var opacity = Opacity * Flow * pressure;
        var brush = Matrix4x4.CreateScale(Radius * Spread) * Matrix4x4.CreateFromQuaternion(rotation);
        brush.Translation = point;
        if (opacity is not > 0 || !Vector3.Transform(Vector3.One, brush).IsValid)
            return;
        foreach (var surface in PaintableSurface.Live)
            surface.Paint(this, brush, opacity);
    }

    /// <summary>The factor on the colour at a point of the painter's own space, in which its reach is 1.</summary>
    protected internal abstract Color StampAt(Vector3 point);

    protected float Fade(float distance) => distance < 1 ? Maths.SmoothStep(1, 0, Maths.InverseLerp(Hardness, 1, distance)) : 0;
}

/// <summary>Paints what lies within a ball around the hit.</summary>
public sealed class SpherePainter : Painter
{
    protected internal override Color StampAt(Vector3 point) => Color.White.WithAlpha(Fade(point.Length()));
}

/// <summary>Projects a square, twice its radius wide, along the hit's forward axis.</summary>
public sealed class DecalPainter : Painter
{
    /// <summary>The picture on the square, tinted by the colour; with none the square is plain.</summary>
    public Texture? Stamp;

    protected internal override Color StampAt(Vector3 point)
    {
        if (MathF.Abs(point.Z) > 1)
            return Color.Clear;
        var color = Stamp?[(int)((point.X + 1) / 2 * Stamp.Width), (int)((point.Y + 1) / 2 * Stamp.Height)] ?? Color.White;
        return color.WithAlpha(color.A * Fade(MathF.Abs(point.X)) * Fade(MathF.Abs(point.Y)));
    }
}
