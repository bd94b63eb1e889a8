namespace Tiffin.Platform.Widgets;

/// <summary>
/// The turns in which world canvases are drawn. What lies flat comes early, so that smoke and glass show over it; what is
/// lifted out of its canvas (<see cref="DrawnOnTop"/>) comes with the last.
/// </summary>
public enum CanvasPass { Lying, Standing, OnTop }

// Walks the canvases. Nothing is kept between pictures, so a game that nobody draws pays nothing.
public sealed partial class DrawList
{
    // Widgets may hang out of a world canvas by this share of its size without being culled early.
    private const float Overhang = 1;

    private readonly List<(float Depth, Canvas Canvas, SceneObject Drawn)> inView = [];
    private readonly List<SceneObject> path = [];
    // Whether what is lifted out of its canvas is left for the last turn.
    private bool leavesLifted;

    /// <summary>Fills the list with the screen canvases, in logical pixels.</summary>
    public void CollectScreen()
    {
        Clear();
        leavesLifted = false;
        foreach (var canvas in Canvas.OnScreen)
            Visit(canvas.Object, Matrix4x4.Identity, Color.White);
    }

    /// <summary>
    /// Fills the list with the world canvases of one pass that a camera can see, farthest first; the last pass also takes
    /// what is lifted out of the others.
    /// </summary>
    public void CollectWorld(Camera camera, CanvasPass pass)
    {
        Clear();
        var view = camera.View;
        var slope = new Vector2(Screen.Aspect, 1) * MathF.Tan(camera.FieldOfView * Maths.DegToRad / 2);
        var slant = Vector2.SquareRoot(slope * slope + Vector2.One);
        foreach (var canvas in Canvas.InWorld)
        {
            if (canvas.Pass == pass && DepthInView(canvas.Object, canvas.Rect, view, slope, slant) is { } depth)
                inView.Add((depth, canvas, canvas.Object));
        }
        if (pass == CanvasPass.OnTop)
        {
            foreach (var raised in DrawnOnTop.Live)
            {
                if (raised.Canvas is { Space: not CanvasSpace.Screen } canvas && canvas.Pass != CanvasPass.OnTop
                    && canvas.IsLive && raised.Object.Get<WidgetRect>() is { } rect
                    && DepthInView(raised.Object, rect, view, slope, slant) is { } depth)
                    inView.Add((depth, canvas, raised.Object));
            }
        }
        inView.Sort(static (a, b) => (b.Depth, a.Drawn.Id).CompareTo((a.Depth, b.Drawn.Id)));
        leavesLifted = pass != CanvasPass.OnTop;
        foreach (var (_, canvas, drawn) in inView)
        {
            var turn = canvas.FacesCamera ? camera.Object.Rotation * canvas.Object.Rotation.Inverted : Quaternion.Identity;
            var center = canvas.Object.Position;
            var warp = Matrix4x4.CreateTranslation(-center) * Matrix4x4.CreateFromQuaternion(turn);
            warp.Translation += center;
            if (drawn == canvas.Object)
                Visit(canvas.Object, warp, Color.White);
            else
                VisitLifted(drawn, canvas.Object, warp);
        }
        inView.Clear();
    }

    /// <summary>How far ahead of the camera the middle of a rectangle is; nothing where the camera sees none of it.</summary>
    private static float? DepthInView(SceneObject item, WidgetRect rect, in Matrix4x4 view, Vector2 slope, Vector2 slant)
    {
        ref readonly var matrix = ref item.Matrix;
        var center = Vector3.Transform(matrix.Translation, view);
        var radius = (matrix.X * rect.Width + matrix.Y * rect.Height).Length() * (1 + Overhang) / 2;
        return center.Z > -radius && Vector2.LessThanAll(Vector2.Abs(center.XY), slope * center.Z + slant * radius)
            ? center.Z : null;
    }

    private void Clear()
    {
        corners.Clear();
        batches.Clear();
        clips.Clear();
    }

    /// <summary>
    /// Draws a tree lifted out of its canvas as its canvas would have: faded, clipped and warped by what stands above it.
    /// </summary>
    private void VisitLifted(SceneObject item, SceneObject canvas, Matrix4x4 warp)
    {
        path.Clear();
        for (var above = item; above != canvas && above.Parent is { } parent; above = parent)
            path.Add(parent);
        var shade = Color.White;
        for (var i = path.Count - 1; i >= 0; i--)
        {
            var clipper = Apply(path[i], ref warp, ref shade, out _);
            if (shade.A < Faintest || path[i].LocalScale.X == 0 || path[i].LocalScale.Y == 0)
            {
                clips.Clear();
                return;
            }
            if (clipper is null)
                continue;
            toWorld = path[i].Matrix * warp;
            PushClip(clipper.Rect.LocalRect);
        }
        Visit(item, warp, shade);
        clips.Clear();
    }

    // The warp moves the picture away from where the objects are: a sunken button, a canvas turned to the camera.
    private void Visit(SceneObject item, Matrix4x4 warp, Color shade)
    {
        var clipper = Apply(item, ref warp, ref shade, out var isLifted);
        if (shade.A < Faintest || item.LocalScale.X == 0 || item.LocalScale.Y == 0 || isLifted && leavesLifted)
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

    /// <summary>What an object's components do to the picture of its tree, and the widget that clips the tree, if any.</summary>
    private static Widget? Apply(SceneObject item, ref Matrix4x4 warp, ref Color shade, out bool isLifted)
    {
        Widget? clipper = null;
        isLifted = false;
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
            else if (component is DrawnOnTop)
                isLifted = true;
        }
        return clipper;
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
