namespace Tiffin.Content.UI;

/// <summary>
/// Something that stands up in the world, as a building or a worker, and hides what is written on the ground behind it:
/// what the player needs, written in the world, steps off it as the camera sees it.
/// </summary>
public sealed class HidesBehind : Component
{
    private static List<HidesBehind> live = [];

    /// <summary>The part of the model that stands up; its meshes as drawn are what hides.</summary>
    public required SceneObject Drawn;

    private MeshRenderer[] meshes = [];

    internal static List<HidesBehind> Live => live;

    /// <summary>The rectangle on the screen that it covers; nothing while behind the camera.</summary>
    public Rect? OnScreen(Camera camera) => meshes.Length == 0 ? null : BodyInView.Boxed(camera, BodyInView.Around(meshes));

    protected override void OnCreate() => meshes = [.. Drawn.GetAllInChildren<MeshRenderer>()];

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);
}
