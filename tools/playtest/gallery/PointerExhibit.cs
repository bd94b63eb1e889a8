namespace Tiffin.Playtest;

/// <summary>A red block that stands wherever the pointer was last down, and a line of text after the first press.</summary>
internal static class PointerExhibit
{
    public static Exhibit Exhibit => new("pointer", Build) { Input = _ => new(Screen.Size * new Vector2(0.7f, 0.4f), true) };

    private static void Build(SceneObject root)
    {
        var camera = root.AddBackdrop();
        var label = root.AddScreenCanvas("screen").AddLabel("pressed", WidgetRect.Band(Align.Top, -100, 200), "", 160);
        root.AddProp(new MeshBuilder().Box(Color.Hex(0xF0483E), 1.2f, 2, 1.2f, 0.1f).Build(), new(2, 0, 0))
            .Object.Add(new Follower(camera, label));
    }

    private sealed class Follower(Camera camera, Label label) : Component
    {
        protected override void OnFrame()
        {
            if (!Pointer.IsHeld)
                return;
            var ray = camera.RayThrough(Pointer.Position);
            Object.Position = ray.At(ray.Origin.Y / -ray.Direction.Y);
            label.Text = "Here!";
        }
    }
}
