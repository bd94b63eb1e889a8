namespace Tiffin.Platform.Widgets;

/// <summary>
/// The turns in which world canvases are drawn. What lies flat comes early, so that smoke and glass show over it.
/// </summary>
public enum CanvasPass { Lying, Standing, OnTop }

// Walks the canvases. Nothing is kept between pictures, so a game that nobody draws pays nothing.
public sealed partial class DrawList
{
    // Widgets may hang out of a world canvas by this share of its size without being culled early.
    private const float Overhang = 1;

    private readonly List<(float Depth, Canvas Canvas)> inView = [];

    /// <summary>Fills the list with the screen canvases, in logical pixels.</summary>
    public void CollectScreen()
    {
        Clear();
        foreach (var canvas in Canvas.OnScreen)
            Visit(canvas.Object, Matrix4x4.Identity, Color.White);
    }

    /// <summary>Fills the list with the world canvases of one pass that a camera can see, farthest first.</summary>
    public void CollectWorld(Camera camera, CanvasPass pass)
    {
        Clear();
        var view = camera.View;
        var slope = new Vector2(Screen.Aspect, 1) * MathF.Tan(camera.FieldOfView * Maths.DegToRad / 2);
        var slant = Vector2.SquareRoot(slope * slope + Vector2.One);
        foreach (var canvas in Canvas.InWorld)
        {
            if (canvas.Pass != pass)
                continue;
            ref readonly var matrix = ref canvas.Object.Matrix;
            var center = Vector3.Transform(matrix.Translation, view);
            var radius = (matrix.X * canvas.Rect.Width + matrix.Y * canvas.Rect.Height).Length() * (1 + Overhang) / 2;
            if (center.Z > -radius && Vector2.LessThanAll(Vector2.Abs(center.XY), slope * center.Z + slant * radius))
                inView.Add((center.Z, canvas));
        }
        inView.Sort(static (a, b) => (b.Depth, a.Canvas.Object.Id).CompareTo((a.Depth, b.Canvas.Object.Id)));
        foreach (var (_, canvas) in inView)
        {
            var turn = canvas.FacesCamera ? camera.Object.Rotation * canvas.Object.Rotation.Inverted : Quaternion.Identity;
            var center = canvas.Object.Position;
            var warp = Matrix4x4.CreateTranslation(-center) * Matrix4x4.CreateFromQuaternion(turn);
            warp.Translation += center;
            Visit(canvas.Object, warp, Color.White);
        }
        inView.Clear();
    }

    private void Clear()
    {
        corners.Clear();
        batches.Clear();
        clips.Clear();
    }

    // The warp moves the picture away from where the objects are: a sunken button, a canvas turned to the camera.
    private void Visit(SceneObject item, Matrix4x4 warp, Color shade)
    {
        Widget? clipper = null;
        foreach (var component in item.Components)
        {
            if (!component.IsEnabled)
                continue;
            if (component is WidgetGroup group)
                shade *= Color.White.WithAlpha(group.Alpha);
            else if (component is ClipArea or ScrollView)
                clipper = (Widget)component;
            else if (component is Pressable { IsInteractable: false } disabled)
                shade *= disabled.DisabledTint;
            else if (component is Pressable { Depth: > 0 and var depth } pressed)
            {
                warp = Matrix4x4.CreateScale(Maths.Lerp(1, pressed.PressedScale, depth), pressed.Rect.WorldCenter) * warp;
                shade *= Maths.Lerp(Color.White, pressed.PressedTint, depth);
            }
        }
        if (shade.A < Faintest || item.LocalScale.X == 0 || item.LocalScale.Y == 0)
            return;

        (toWorld, tint) = (item.Matrix * warp, shade);
        foreach (var component in item.Components)
        {
            if (component is Graphic { IsLive: true } graphic)
                graphic.Draw(this);
        }
        var outerClips = clips.Count;
        if (clipper is not null)
            PushClip(clipper.Rect.LocalRect);
        foreach (var child in item.Children)
        {
            if (child.IsActive && child.Get<Canvas>() is null)
                Visit(child, warp, shade);
        }
        clips.RemoveRange(outerClips, clips.Count - outerClips);
    }

    private void PushClip(Rect area)
    {
        Vector3 low = Vector3.Transform(new(area.Min, 0), toWorld), high = Vector3.Transform(new(area.Max, 0), toWorld);
        foreach (var axis in (ReadOnlySpan<Vector3>)[toWorld.X.AsVector3(), toWorld.Y.AsVector3()])
        {
            clips.Add(new(axis, -Vector3.Dot(axis, low)));
            clips.Add(new(-axis, Vector3.Dot(axis, high)));
        }
    }
}
