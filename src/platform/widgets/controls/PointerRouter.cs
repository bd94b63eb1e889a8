/*
 * Turns the pointer's state into Press, Hold and Release calls on one control at a time. Each
 * Route compares the pointer with the isHeld of the call before and runs Begin, Continue or LetGo
 * on the control in holder. WidgetAt finds that control through Find, in the screen canvases first
 * and then in the world ones. The static fields carry a press from one Route to the next, and
 * Joystick steers by FreePress.
 */
namespace Tiffin.Platform.Widgets;

/// <summary>Gives each press to the topmost widget under it, and follows it to its end.</summary>
public static class PointerRouter
{
    private const float DragThreshold = 24;

    /// <summary>
    /// Null also during a press that landed on nothing to grab, or whose control was let go early;
    /// the rest of that press reaches no control.
    /// </summary>
    private static Control? holder;
    private static Vector2 origin;
    private static bool isHeld, isTaken;

    /// <summary>Where the running press began, unless a widget took it.</summary>
    internal static Vector2? FreePress => isHeld && !isTaken ? origin : null;

    /// <summary>The control or blocking graphic that a press at this pixel would land on.</summary>
    public static Widget? WidgetAt(Vector2 pixel)
    {
        // Later canvases are drawn over earlier ones, so the search runs backwards.
        for (var i = Canvas.OnScreen.Count - 1; i >= 0; i--)
        {
            if (Find(Canvas.OnScreen[i].Object, RayInto(Canvas.OnScreen[i], pixel)) is { } found)
                return found;
        }
        if (Camera.Main is not { } camera)
            return null;
        (Widget? Widget, float Depth) nearest = (null, float.MaxValue);
        foreach (var canvas in Canvas.InWorld)
        {
            // Canvases are ranked by how far ahead their positions lie, not by where the ray meets
            // them.
            var depth = camera.Object.ToLocalDirection(canvas.Object.Position - camera.Object.Position).Z;
            if (depth > 0 && depth < nearest.Depth && Find(canvas.Object, RayInto(canvas, pixel)) is { } found)
                nearest = (found, depth);
        }
        return nearest.Widget;
    }

    /// <summary>The pointer in a rectangle's own space.</summary>
    internal static Vector2? PointIn(WidgetRect rect) =>
        rect.Object.GetInParents<Canvas>() is { } canvas ? rect.Meet(RayInto(canvas, Pointer.Position)) : null;

    /// <summary>
    /// Letting go counts as inside only while the holder is still the topmost widget there, so a
    /// button that got covered is not clicked.
    /// </summary>
    internal static void Route()
    {
        if (holder is { IsLive: false } or { IsInteractable: false })
            LetGo(isInside: false);
        var wasHeld = isHeld;
        isHeld = Pointer.IsHeld;
        if (isHeld && !wasHeld)
            Begin();
        else if (holder is not null && isHeld)
            Continue(holder);
        else if (holder is not null)
            LetGo(WidgetAt(Pointer.Position) == holder);
    }

    private static void Begin()
    {
        origin = Pointer.Position;
        // A control that is not interactable is not grabbed, but a scroll view around it can be.
        var widget = WidgetAt(origin);
        if (widget is Control { IsInteractable: true } control)
            Grab(control);
        else if (ScrollViewAround(widget) is { } view)
            Grab(view);
        // Only a button, a scroll or a backdrop that waits for its button keeps the press from the joystick.
        isTaken = widget switch
        {
            Control pressed => pressed.TakesPress,
            Graphic graphic => graphic.HoldsStick || holder is not null,
            _ => false,
        };
    }

    private static void Continue(Control control)
    {
        if (!control.KeepsDrag
            && Vector2.Distance(Pointer.Position, origin) > DragThreshold
            && ScrollViewAround(control) is { } view)
        {
            // The old control gets no click, and the view grips the pointer where it is now, so
            // the content does not jump by the threshold.
            LetGo(isInside: false);
            Grab(view);
        }
        else
            control.Hold(PointIn(control.Rect) is { } point && control.Rect.LocalRect.Contains(point));
    }

    private static ScrollView? ScrollViewAround(Widget? widget) =>
        widget?.Object.GetInParents<ScrollView>() is { IsLive: true, IsInteractable: true } view ? view : null;

    private static void Grab(Control control) => (holder = control).Press();

    private static void LetGo(bool isInside)
    {
        (var control, holder) = (holder, null);
        control?.Release(isInside);
    }

    private static Ray RayInto(Canvas canvas, Vector2 pixel)
    {
        if (canvas.Space == CanvasSpace.Screen || Camera.Main is not { } camera)
            return new(new(pixel, 0), Vector3.Forward);
        var ray = camera.RayThrough(pixel);
        if (!canvas.FacesCamera)
            return ray;
        // CollectWorld draws such a canvas turned about its centre; turning the ray the opposite
        // way lets it meet the unturned rectangles.
        var (turn, center) = (canvas.Object.Rotation * camera.Object.Rotation.Inverted, canvas.Object.Position);
        return new(center + turn * (ray.Origin - center), turn * ray.Direction);
    }

    private static Widget? Find(SceneObject item, Ray ray)
    {
        Widget? target = null;
        foreach (var component in item.Components)
        {
            switch (component)
            {
                case { IsEnabled: false }:
                    break;
                // Either case shuts out the whole subtree, even if a target was already found on
                // this object.
                case WidgetGroup { ReceivesPointer: false }:
                case ClipArea or ScrollView when !IsHit((Widget)component, ray):
                    return null;
                case Control control:
                    target = control;
                    break;
                case Graphic { BlocksPointer: true } graphic:
                    target ??= graphic;
                    break;
            }
        }
        // Children are drawn over their parent, the last on top, and may hang out of it, so they
        // come before the parent's own hit test.
        for (var i = item.Children.Length - 1; i >= 0; i--)
        {
            // A blocking label on a button answers as the button, while a control inside it
            // answers as itself.
            if (item.Children[i] is { IsActive: true } child && child.Get<Canvas>() is null && Find(child, ray) is { } found)
                return found is Graphic && target is Pressable ? target : found;
        }
        return target is not null && IsHit(target, ray) ? target : null;
    }

    private static bool IsHit(Widget widget, Ray ray) =>
        widget.Rect.Meet(ray) is { } point && widget.Rect.LocalRect.Contains(point);
}
