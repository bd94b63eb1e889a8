using Tiffin.Content.Art;
using Tiffin.Content.Level;
using Tiffin.Content.Town;

namespace Tiffin.Playtest;

/// <summary>
/// The player's courier driven by a drag, with a camera drone that keeps its offset from the courier wherever it goes.
/// </summary>
internal static class CameraFollowExhibit
{
    private static readonly Vector2 Press = new(540, 420), Right = new(330, 260), Left = new(-300, 220);

    /// <summary>A first tap starts the game; then one press is pulled up and to the right, and later to the left.</summary>
    public static Exhibit Follow => new("camera-follow", scene => Build(new HudStage(scene)))
    {
        IsLevel = true,
        Moments = [0.9f, 2.2f, 3.6f],
        Input = t => t < 0.4f
            ? new(Press, PointerDown: t is > 0.1f and < 0.2f)
            : new(
                Press + Vector2.Lerp(Right * Maths.InverseLerp(0.6f, 1.1f, t), Left, Maths.InverseLerp(2, 2.4f, t)),
                PointerDown: t > 0.5f),
    };

    private static void Build(HudStage stage)
    {
        var level = stage.Level;
        if (level.Find("courier model") is { } standIn)
            standIn.IsActive = false;
        level.AddChild("walkable").Add(new Walkable { Size = new(60, 80) });
        Houses.Of(HouseStyle.Seaside, 2).Place(level, new(-8, 0, 12), 90);
        Houses.Of(HouseStyle.Villa, 3).Place(level, new(9, 0, 22), -90);
        level.AddTrees(new(-11, 2), new(12, 6), new(-12, 26), new(12, 34));

        // The town's own courier, on the lawn's middle rather than at the town's start.
        var courier = Couriers.AddPlayer(level).Object;
        courier.LocalPosition = Vector3.Zero;
        level.Find("focus")?.Add(new CTransformFollower
        {
            TargetObject = courier,
            EnableFollowTranslation = true,
            TranslationOffset = new(0, 0, 3),
        });
        // The town gives its courier a speed through an upgrade; this lawn has none.
        stage.At(0, () => level.Require<CProductSpecificLevelProcessor>().SetPlayerSpeed(7));

        var drone = level.AddChild("drone", new(3, 5, -2))
            .With(new Camera { FieldOfView = 60 }, new CCameraController { Offset = new(2.6f, 4.5f, -1.8f) });
        drone.AddPart("body", FarmMachines.Drone, default);
        foreach (var mount in FarmMachines.RotorMounts)
            drone.AddPart("rotor", FarmMachines.Rotor, mount).Add(new Spinner());
        drone.AddWorldCanvas("caption", new(0, 1.6f, 0), new(560, 90), 120, onTop: true, facesCamera: true)
            .AddLabel("text", WidgetRect.Stretched(), "Camera drone", 56);
    }

    private sealed class Spinner : Component
    {
        protected override void OnFrame() => Object.Turn(new(0, 1500 * Clock.Delta, 0));
    }
}
