namespace Tiffin.Platform.Widgets;

/// <summary>Short ways to declare widgets. Each makes a child object and answers its main component, or the object.</summary>
public static class WidgetBuilding
{
    private const float OutlineShare = 0.1f;

    extension(SceneObject parent)
    {
        public SceneObject AddScreenCanvas(string name, int order = 0) =>
            parent.AddWidget(name, WidgetRect.Centered(Screen.Width, Screen.Height), new Canvas { Order = order });

        /// <summary>An upright canvas of a size in pixels. Turn it 90 degrees about x to lay it on the ground.</summary>
        public SceneObject AddWorldCanvas(
            string name, Vector3 localPosition, Vector2 size,
            float pixelsPerMetre = 100, bool onTop = false, bool facesCamera = false)
        {
            var canvas = new Canvas { Space = onTop ? CanvasSpace.WorldOnTop : CanvasSpace.World, FacesCamera = facesCamera };
            var holder = new SceneObject(name) { LocalPosition = localPosition, LocalScale = new(1 / pixelsPerMetre) };
            return parent.AddChild(holder.With(new WidgetRect { SizeDelta = size }, canvas));
        }

        public SceneObject AddWidget(string name, WidgetRect place, params ReadOnlySpan<Component> components) =>
            parent.AddChild(new SceneObject(name).With(place).With(components));

        public Image AddImage(string name, WidgetRect place, Sprite? sprite, Color? color = null) =>
            parent.AddWidget(name, place, new Image { Sprite = sprite, Color = color ?? Color.White }).Require<Image>();

        /// <summary>A raised box that keeps presses from what is under it.</summary>
        public SceneObject AddPanel(string name, WidgetRect place, Color color) =>
            parent.AddWidget(name, place, new Image { Sprite = PlainSprites.Raised, Color = color, BlocksPointer = true });

        /// <summary>White, outlined text that shrinks rather than leave its rectangle.</summary>
        public Label AddLabel(string name, WidgetRect place, string text, float fontSize, Align alignment = Align.Center)
        {
            var label = new Label { Text = text, FontSize = fontSize, Alignment = alignment, ShrinksToFit = true };
            parent.AddWidget(name, place, label, new OutlineEffect { Offset = new(fontSize * OutlineShare) });
            return label;
        }

        /// <summary>A raised box to press; its caption or icon goes under its object.</summary>
        public Button AddButton(string name, WidgetRect place, Color color, Action? clicked = null) =>
            parent.AddPanel(name, place, color).Add(new Button { Clicked = clicked is null ? [] : [clicked] });
    }
}
