namespace Tiffin.Playtest;

/// <summary>Where widgets and points of the world fall on the screen, in the logical pixels that the pointer uses.</summary>
internal static class ScreenBoxes
{
    /// <summary>The smallest upright rectangle around a rectangle of a widget's own space; none when behind the camera.</summary>
    public static Rect? Of(Widget widget, Rect local)
    {
        if (widget.Object.GetInParents<Canvas>() is not { } canvas)
            return null;
        var camera = Camera.Main;
        if (canvas.Space != CanvasSpace.Screen && camera is null)
            return null;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[local.Min, new(local.Max.X, local.Min.Y), local.Max, new(local.Min.X, local.Max.Y)])
        {
            var world = widget.Object.ToWorldPoint(new(corner, 0));
            Vector2 pixel;
            if (canvas.Space == CanvasSpace.Screen)
                pixel = world.XY;
            else
            {
                if (canvas.FacesCamera)
                {
                    var (turn, center) = (camera!.Object.Rotation * canvas.Object.Rotation.Inverted, canvas.Object.Position);
                    world = center + turn * (world - center);
                }
                var seen = camera!.WorldToScreen(world);
                if (seen.Z <= camera.NearClip)
                    return null;
                pixel = seen.XY;
            }
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return new(min, max - min);
    }

    /// <summary>How much of the text's own extent is drawn, in the label's space: lines may be narrower than the rectangle.</summary>
    public static Rect TextArea(Label label)
    {
        var (area, share, size) = (label.Rect.LocalRect, label.Alignment.Share, label.ShownFontSize / label.FontSize);
        var text = new Vector2(label.Wraps ? MathF.Min(label.PreferredWidth, area.Width) : label.PreferredWidth,
            label.PreferredHeight) * size;
        var min = area.Min + (area.Size - text) * share;
        return new(min, text);
    }

    /// <summary>How opaque a widget is drawn, through the fades above it; zero when it is not drawn.</summary>
    public static float Opacity(Graphic graphic)
    {
        if (!graphic.IsLive)
            return 0;
        var alpha = graphic.Color.A;
        for (var item = graphic.Object; item is not null && alpha > 0; item = item.Parent)
        {
            if (item.Get<WidgetGroup>() is { IsEnabled: true } group)
                alpha *= group.Alpha;
            if (item.LocalScale.X == 0 || item.LocalScale.Y == 0)
                return 0;
        }
        return alpha;
    }

    public static float Overlap(Rect a, Rect b)
    {
        var size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }

    public static float Area(Rect rect) => rect.Width * rect.Height;

    public static Vector2? PixelOf(Vector3 point) =>
        Camera.Main is { } camera && camera.WorldToScreen(point) is { Z: > 0 } seen ? seen.XY : null;

    public static bool IsOnScreen(Vector2 pixel) =>
        pixel is { X: >= 0, Y: >= 0 } && pixel.X < Screen.Width && pixel.Y < Screen.Height;
}
