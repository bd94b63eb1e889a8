namespace Tiffin.Platform.Widgets;

/// <summary>
/// A stick that appears wherever the screen is pressed, unless a widget took the press. It also picks up a press that began
/// before it was switched on, so one press can both start play and steer. It is seen only under a screen canvas.
/// </summary>
public sealed class Joystick : Graphic
{
    /// <summary>Pixels of drag for a full deflection.</summary>
    public float Radius = 130;

    /// <summary>Hidden, it steers all the same.</summary>
    public bool ShowsGraphics { get; set; } = true;

    /// <summary>The deflection, right and up, no longer than 1.</summary>
    public Vector2 Value => IsLive && Pointer.Position - PointerRouter.FreePress is { } drag
        ? drag / MathF.Max(drag.Length(), MathF.Max(Radius, 1))
        : default;

    protected internal override void Draw(DrawList list)
    {
        if (!ShowsGraphics || PointerRouter.FreePress is not { } origin)
            return;
        var knob = origin + Value * Radius;
        var shade = Color.Hex(0x27304A).WithAlpha(0.25f * Color.A);
        DrawRound(list, PlainSprites.Disc, origin, Radius * 1.15f, shade);
        DrawRound(list, PlainSprites.Ring, origin, Radius * 1.2f, Color.WithAlpha(0.8f * Color.A));
        DrawRound(list, PlainSprites.Disc, knob - new Vector2(0, Radius * 0.07f), Radius * 0.54f, shade);
        DrawRound(list, PlainSprites.Disc, knob, Radius * 0.52f, Color.Shaded(0.88f));
        DrawRound(list, PlainSprites.Disc, knob, Radius * 0.42f, Color);
    }

    private void DrawRound(DrawList list, Sprite sprite, Vector2 pixel, float radius, Color color)
    {
        var center = Object.ToLocalPoint(new(pixel, 0)).XY;
        list.AddQuad(sprite.Texture, new(center - new Vector2(radius), new(2 * radius)), sprite.Uv, color);
    }
}
