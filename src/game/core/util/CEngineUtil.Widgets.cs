/*
 * Looks up labels and images under an object, binds handlers to buttons and toggles, and sets
 * sprites and anchors. The button overloads feed one another: a name is resolved to an object, the
 * object to its Button, and the last one replaces the listeners. A name or object that is not
 * there ends in a log line, not a binding.
 */
namespace Tiffin.Game.Core;

public delegate void ButtonClickArgDelegate(int val);

// Finding and binding widgets.
public static partial class CEngineUtil
{
    /// <summary>The label of the child of that name, or of the descendant at a slash-separated path.</summary>
    public static Label? FindTextInChilds(SceneObject obj, string name) => obj.Find(name)?.Get<Label>();

    public static Image? FindImageInChilds(SceneObject obj, string name) => obj.Find(name)?.Get<Image>();

    /// <summary>Makes the handler the button's only listener.</summary>
    public static void AddButtonOnClick(Button? button, Action handler)
    {
        // Without the clear, a screen that binds its buttons at each opening would run the handler
        // twice per click after the second opening.
        button?.Clicked.Clear();
        button?.Clicked.Add(handler);
    }

    public static void AddButtonOnClick(SceneObject? obj, Action handler)
    {
        if (obj.Exists())
            AddButtonOnClick(obj.Require<Button>(), handler);
        else
            Log.Info("The object passed to AddButtonOnClick is null");
    }

    public static void AddButtonOnClick(string button, Action handler)
    {
        if (Find(button) is { } obj)
            AddButtonOnClick(obj, handler);
        else
            Log.Info($"Button Not Found: {button}");
    }

    /// <summary>
    /// The number is captured at binding, so one delegate can serve a row of buttons that each pass
    /// their own.
    /// </summary>
    public static void AddButtonOnClickWithArg(SceneObject? obj, ButtonClickArgDelegate deleg, int val) =>
        AddButtonOnClick(obj, () => deleg(val));

    /// <summary>The toggle's other listeners stay.</summary>
    public static void AddToggleHandler(string toggle, Action<bool> handler) =>
        Named(toggle).Require<Toggle>().Changed.Add(handler);

    /// <summary>
    /// The name is relative to the Textures folder: "shop/coin" is looked up as
    /// "Textures/shop/coin".
    /// </summary>
    public static void SetImageIcon(SceneObject obj, string imageName) =>
        obj.Require<Image>().Sprite = PackagedResources.Find<Sprite>("Textures/" + imageName);

    public static void SetAnchors(SceneObject obj, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = obj.Require<WidgetRect>();
        (rect.AnchorMin, rect.AnchorMax) = (anchorMin, anchorMax);
    }

    /// <summary>In the object's own space.</summary>
    public static Rect GetComponentRect(SceneObject obj) => obj.Require<WidgetRect>().LocalRect;
}
