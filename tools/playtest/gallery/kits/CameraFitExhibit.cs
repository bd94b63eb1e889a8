using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>
/// A rig whose lens the aspect adjuster fits to the screen when the game manager takes it, so the goals stand at the edges.
/// </summary>
internal static class CameraFitExhibit
{
    private const float FitAt = 1.2f, GoalX = 7.4f;

    public static Exhibit Fit => new("camera-fit", Build) { Moments = [0.8f, 2] };

    private static void Build(SceneObject root)
    {
        root.AddGround();
        var lawn = new MeshBuilder().Tile(Palette.GrassDark, 2 * GoalX, 26);
        foreach (var z in (float[])[-13, 0, 13])
            lawn.At(0, 0.01f, z).Tile(Palette.White, 2 * GoalX, 0.2f);
        lawn.Up(0.01f).Ring(Palette.White, Outline.Circle(3, 32), 0.2f);
        root.AddProp(lawn.Build(), new(0, 0.01f, 2), isStatic: true);
        foreach (var side in (float[])[-1, 1])
        {
            var goal = new MeshBuilder();
            goal.MirrorZ().At(0, 0, 1.6f).Cylinder(Palette.White, 0.12f, 2.2f, 8);
            goal.Up(2.1f).Box(Palette.White, 0.22f, 0.22f, 3.44f);
            root.AddProp(goal.Build(), new(side * GoalX, 0, 2));
        }
        root.AddProp(new MeshBuilder().Sphere(Palette.White, 0.35f, 12, 6).Build(), new(0.8f, 0.35f, 1.4f));
        root.AddTrees(new(-11, 18), new(11, 19), new(0, 21), new(-11, -12), new(11, -13));

        var focus = root.AddChild("focus", new(0, 0, 2));
        var rig = root.AddChild("rig").Add<ClearShotCamera>();
        var shot = rig.Object.AddChild("shot").With(
            new VirtualCamera { Follow = focus, LookAt = focus, FieldOfView = 60 },
            new FollowBody { FollowOffset = new(0, 30, -25) },
            new AimComposer()).Require<VirtualCamera>();
        var game = root.AddIdleGame();
        game.Object.Add(new CCamRatioAdjuster { DefaultCamFOW = 40 });

        var title = root.AddTitle("A lens of 60°, not yet fitted");
        var reading = root.AddScreenCanvas("reading").AddLabel("reading", WidgetRect.At(Align.Bottom, 0, 110, 1000, 100), "", 56);
        root.AddCues((FitAt, () =>
        {
            game.SetRigCamera(rig);
            title.Text = "Fitted to the screen";
            reading.Text = $"{Screen.Width:0} × {Screen.Height:0}: field of view {shot.FieldOfView:0.0}°";
        }
        ));
    }
}
