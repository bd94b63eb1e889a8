namespace Tiffin.Playtest;

/// <summary>Where widgets and points of the world fall on the screen, in the logical pixels that the pointer uses.</summary>
public static class ScreenBoxes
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
        foreach (var corner in (ReadOnlySpan<Vector2>)
            [local.Min, new(local.Max.X, local.Min.Y), local.Max, new(local.Min.X, local.Max.Y)])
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

    private static readonly Dictionary<(Sprite, Vector2), float> reaches = [];

    /// <summary>
    /// The box of what an image draws. The outline of a turning square sweeps well past a round sprite inside it, as rays that
    /// fade outward are, so a plain sprite's box is also kept to the round of its farthest drawn pixel about its middle.
    /// </summary>
    public static Rect? Drawn(Graphic graphic)
    {
        var local = graphic.Rect.LocalRect;
        if (Of(graphic, local) is not { } box)
            return null;
        if (graphic is not Image { Sprite: { } sprite, KeepsAspect: false, Fill: FillMode.None } || sprite.Border != default
            || graphic.Object.Get<OutlineEffect>() is { IsEnabled: true } || local.Width <= 0 || local.Height <= 0
            || graphic.Object.GetInParents<Canvas>() is not { Space: CanvasSpace.Screen })
            return box;
        var reach = Reach(sprite, local.Size);
        var middle = graphic.Object.ToWorldPoint(new(local.Center, 0)).XY;
        var across = graphic.Object.ToWorldPoint(new(local.Center + new Vector2(reach, 0), 0)).XY - middle;
        var down = graphic.Object.ToWorldPoint(new(local.Center + new Vector2(0, reach), 0)).XY - middle;
        var radius = new Vector2(MathF.Max(across.Length(), down.Length()));
        var (min, max) = (Vector2.Max(box.Min, middle - radius), Vector2.Min(box.Max, middle + radius));
        return new(min, Vector2.Max(max - min, Vector2.Zero));
    }

    /// <summary>
    /// How far from the middle of a rectangle of this size the farthest pixel of the sprite that shows at all lies.
    /// </summary>
    private static float Reach(Sprite sprite, Vector2 size)
    {
        if (reaches.TryGetValue((sprite, size), out var reach))
            return reach;
        var (region, texture) = (sprite.Region, sprite.Texture);
        var pixels = texture.Pixels;
        var scale = size / region.Size;
        var half = region.Size / 2;
        for (var y = (int)region.Min.Y; y < (int)region.Max.Y; y++)
        {
            for (var x = (int)region.Min.X; x < (int)region.Max.X; x++)
            {
                if (pixels[y * texture.Width + x].A == 0)
                    continue;
                // The pixel's farther corner from the middle.
                var offset = Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - region.Min - half) + new Vector2(0.5f);
                reach = MathF.Max(reach, (offset * scale).Length());
            }
        }
        return reaches[(sprite, size)] = reach;
    }

    /// <summary>
    /// How much of the text's own extent is drawn, in the label's space: lines may be narrower than the rectangle.
    /// </summary>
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
