using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>
/// A camera driven from stop to stop down a street, pushing a courier ahead of it, past signs that turn to face it.
/// </summary>
internal static class CameraTourExhibit
{
    private const float StopSpacing = 16, Ahead = 13;

    public static Exhibit Tour => new("camera-mover", Build) { Moments = [0.3f, 1.9f, 4.3f, 7.2f] };

    private static void Build(SceneObject root)
    {
        root.AddGround();
        var camera = root.AddCamera(36, new(0, 0, Ahead));
        var start = camera.Object.Position;
        AddStreet(root);
        var courier = new CourierRig(Palette.Player);
        courier.Root.Position = new(1.1f, 0, Ahead);
        root.AddChild(courier.Root);
        var mover = root.AddChild("mover").Add(new CCamMover
        {
            Cam = camera.Object,
            Platform = courier.Root,
            Cam2PlatformDist = start.Z - Ahead,
            CamSpeed = 9,
            AccelerationMeterPerSecSec = 7,
            TargetPos = start,
        });
        var title = root.AddTitle("");
        var speed = root.AddScreenCanvas("speed").AddLabel("speed", WidgetRect.At(Align.Bottom, 0, 90, 600, 100), "", 64);
        root.AddChild("speedometer").Add(new Speedometer { Watched = camera.Object, Reading = speed });
        root.AddLoopingCues(12,
            (0, () => Go(1, "Off to the next stop")),
            (4, () => Go(2, "And the one after")),
            (8, () => Go(0, "All the way back")));

        void Go(int stop, string text)
        {
            (mover.TargetPos, mover.MoveCam, title.Text) = (start + Vector3.Forward * (stop * StopSpacing), true, text);
        }
    }

    /// <summary>Shows how fast an object goes, in metres a second.</summary>
    private sealed class Speedometer : Component
    {
        public required SceneObject Watched;
        public required Label Reading;

        private Vector3 last;
        private int shown = -1;

        protected override void OnFirstFrame() => last = Watched.Position;

        protected override void OnAfterFrame()
        {
            var tenths = Clock.Delta > 0 ? (int)MathF.Round(Vector3.Distance(last, Watched.Position) / Clock.Delta * 10) : shown;
            last = Watched.Position;
            if (tenths == shown)
                return;
            shown = tenths;
            Reading.Text = tenths == 0 ? "Stopped" : $"{tenths / 10f:0.0} m/s";
        }
    }

    /// <summary>
    /// Houses on both sides, and signs between them: round ones that turn level, and coins that tilt to face the camera.
    /// </summary>
    private static void AddStreet(SceneObject root)
    {
        const float Length = 4 * StopSpacing + 3 * Ahead;
        var street = new MeshBuilder().Tile(Palette.Pavement, 10, Length);
        street.Up(0.02f).Tile(Palette.Road, 6, Length);
        for (var z = -Length / 2; z < Length / 2; z += 3)
            street.At(0, 0.04f, z).Tile(Palette.Markings, 0.2f, 1.4f);
        root.AddProp(street.Build(), new(0, 0.02f, Length / 2 - 2 * Ahead), isStatic: true);

        var sign = new MeshBuilder().Cylinder(Palette.Steel, 0.06f, 2.2f, 8);
        var face = sign.Up(2.4f).Turn(90, 0, 0);
        face.Cylinder(Palette.Ink, 0.55f, 0.08f, 20);
        face.Up(0.09f).Cylinder(Palette.Red, 0.45f, 0.02f, 20);
        var signMesh = sign.Build();
        for (var i = 0; i < 14; i++)
        {
            var z = i * 5.5f - 6;
            var side = i % 2 == 0 ? -1 : 1;
            Houses.Of(i % 2 == 0 ? HouseStyle.Cottage : HouseStyle.Terrace, i)
                .Place(root, new(side * 9.5f, 0, z + 2), side * -90);
            root.AddChild("sign", new(side * 4.4f, 0, z)).With(new CLookCamera { Enabled = true })
                .AddPart("disc", signMesh, default);
            root.AddChild("coin", new(side * -4.2f, 3, z + 2.7f))
                .With(new CLookCamera { Enabled = true, LookMode = ELookMode.CamForwardOnXYZ, ObjectForward = Vector3.Forward })
                .AddPart("coin", Tokens.Coin, default).LocalScale = new(1.6f);
        }
        root.AddTrees(new(-14, 4), new(14, 18), new(-14, 32), new(14, 46), new(-14, 60), new(14, 72));
    }
}
