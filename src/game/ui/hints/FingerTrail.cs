namespace Tiffin.Game.UI;

/// <summary>The trail that a hand on the canvas leaves in the world, just before the camera.</summary>
internal static class FingerTrail
{
    private const float Depth = 0.5f;

    public static SceneObject CopyOnto(Camera camera, SceneObject template) =>
        template.Copy(camera.Object, copy => (copy.LocalPosition, copy.LocalRotation) = (Vector3.Zero, Quaternion.Identity));

    public static Vector3 PointUnder(Camera camera, SceneObject hand) => camera.ScreenToWorld(hand.Position with { Z = Depth });
}
