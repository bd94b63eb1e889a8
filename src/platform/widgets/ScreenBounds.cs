namespace Tiffin.Platform.Widgets;

/// <summary>Where a widget shows on the screen, whichever canvas holds it.</summary>
public static class ScreenBounds
{
    extension(WidgetRect rect)
    {
        /// <summary>
        /// The screen pixels that its rectangle covers as the camera sees it, a world canvas turned to the camera included;
        /// nothing while any corner lies behind the camera.
        /// </summary>
        public Rect? OnScreen(Camera camera)
        {
            var canvas = rect.Object.GetInParents<Canvas>();
            var toWorld = rect.Object.Matrix;
            if (canvas is { Space: not CanvasSpace.Screen, FacesCamera: true })
            {
                // The same turn about the canvas's middle that the drawing gives it.
                var center = canvas.Object.Position;
                var warp = Matrix4x4.CreateTranslation(-center)
                    * Matrix4x4.CreateFromQuaternion(camera.Object.Rotation * canvas.Object.Rotation.Inverted);
                warp.Translation += center;
                toWorld *= warp;
            }
            var local = rect.LocalRect;
            Vector2 low = new(float.MaxValue), high = new(float.MinValue);
            for (var corner = 0; corner < 4; corner++)
            {
                var point = new Vector3(corner % 2 == 0 ? local.Min.X : local.Max.X, corner < 2 ? local.Min.Y : local.Max.Y, 0);
                var world = Vector3.Transform(point, toWorld);
                Vector2 pixel;
                if (canvas is null or { Space: CanvasSpace.Screen })
                    pixel = world.XY;
                else if (camera.WorldToScreen(world) is { Z: > 0 } seen)
                    pixel = seen.XY;
                else
                    return null;
                (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
            }
            return new Rect(low, high - low);
        }
    }
}
