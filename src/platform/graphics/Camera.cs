namespace Tiffin.Platform.Graphics;

/// <summary>A perspective view along its object's forward axis. In projected points, z is the depth in metres.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static List<Camera> live = [];

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set => field = value > 1 ? MathF.Min(value, 179) : 1; } = 60;

    public float NearClip = 0.3f;
    public float FarClip = 1000;
    public Color Background = Color.Hex(0xBFE6FA);

    /// <summary>The camera that is drawn: the first live one with the main tag, or else the first live one.</summary>
    public static Camera? Main => live.Find(static camera => camera.Object.Tag == MainTag) ?? live.FirstOrDefault();

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Object.Position, Object.Forward, Object.Up);

    // A camera is there before any component that looks for it.
    protected internal override int HookOrder => int.MinValue;

    private Vector2 HalfView => new Vector2(Screen.Aspect, 1) * MathF.Tan(FieldOfView * Maths.DegToRad / 2);

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Object.ToLocalDirection(point - Object.Position);
        var slope = local.Z == 0 ? Vector2.Zero : local.XY / local.Z;
        return new((slope / HalfView + Vector2.One) / 2, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Object.Position + Object.ToWorldDirection(new Vector3((point.XY * 2 - Vector2.One) * HalfView, 1) * point.Z);

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(Screen.Size, 1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(Screen.Size, 1));

    /// <summary>The ray through a pixel, starting on the near plane.</summary>
    public Ray RayThrough(Vector2 screenPoint)
    {
        var start = ScreenToWorld(new(screenPoint, NearClip));
        return new(start, ScreenToWorld(new(screenPoint, NearClip + 100)) - start);
    }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);
}

/// <summary>
/// Full-screen effects on the camera that shares its object. Amounts run from 0 to 1; distortion may be negative.
/// </summary>
public sealed class ScreenEffects : Component
{
    public bool IsBlurOn;
    public float BlurAmount;
    public bool IsDistortionOn;
    public float DistortionAmount;
}
