/*
 * Shows two uses of the motion kit side by side on a flat ground. A looping cue throws a crate off
 * a post again and again, with its velocity held for the first stretch and left to physics
 * afterwards. Beside it a Sweeper carries a pointer over a bump and writes the measured tilt to a
 * label. The bump is drawn and given colliders separately, and the two must agree for the reading
 * to fit the picture.
 */
using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>
/// Rigid bodies steered by the motion kit: a velocity pinned for a while, and a probe that feels how curved the ground is.
/// </summary>
internal static class BodyExhibit
{
    /// <summary>
    /// The throw starts 0.2 s into a round and is pinned until 1.3 s, which leaves 2.2 s of the 3.5
    /// for the fall. The probe crosses its 9 units in 5 s.
    /// </summary>
    private const float PinSeconds = 1.1f, Period = 3.5f, ProbeSpan = 4.5f, ProbeSpeed = 1.8f, ProbeHeight = 1.6f;
    private const string ProbedLayer = "CurvutureDetectionLayer";

    public static Exhibit Bodies => new("motion-bodies", Build) { Moments = [0.9f, 1.8f, 5.6f] };

    private static void Build(SceneObject root)
    {
        root.AddBackdrop(30, new(0, 1, 1), pitch: 44);
        root.AddHedgerow(13);
        root.AddTitle("Pinned flight, felt ground");
        // The box is 2 thick and centred 1 below, so its top lies at height 0.
        root.AddChild("ground", Vector3.Down).Add(new BoxCollider { Size = new(100, 2, 100) });
        AddPinnedFlight(root, new(-4.5f, 0, 5));
        AddProbe(root, new(0, 0, -3));
    }

    /// <summary>A crate shot sideways off a post: straight while its velocity is pinned, then falling.</summary>
    private static void AddPinnedFlight(SceneObject root, Vector3 post)
    {
        var top = post + Vector3.Up * 3;
        root.AddProp(
            new MeshBuilder().Cylinder(Palette.WoodDark, 0.25f, 2.6f, 10).Up(2.6f).Box(Palette.Wood, 1.2f, 0.15f, 1.2f).Build(),
            post);
        root.AddLegend("Velocity pinned, then let go", post + new Vector3(4.5f, 0, -2.2f), 110);
        var crate = Props.Crate.Place(root, top, isStatic: false);
        crate.LocalScale = new(0.7f);
        crate.With(new RigidBody(), new BoxCollider { Size = new(1, 1, 1) });
        crate.Add(new TrailRenderer { Seconds = 1.6f, StartWidth = 0.35f, Colors = Gradient.Fading(Palette.Orange) });
        // At 5 units a second for 1.1 s the crate flies 5.5 units sideways before it is let go.
        var pin = crate.Add(new CConstantVelocityController { ConstantVelocity = new(5, 0, 0), UpdateTimeSec = PinSeconds });
        root.AddLoopingCues(Period, (0.2f, () =>
        {
            // The last fall leaves the crate moving and spinning, so both velocities are cleared
            // as it goes back; otherwise each throw would start differently.
            crate.Place(top + Vector3.Up * 0.4f, Quaternion.Identity);
            (crate.Require<RigidBody>().Velocity, crate.Require<RigidBody>().AngularVelocity) = (default, default);
            // Stamping the current time begins the pinned stretch anew, so one controller serves
            // every round.
            pin.SetTime = CTime.GetInstance().GetTime();
        }
        ));
    }

    /// <summary>A bump in a flat yard, and a pointer that sweeps over it and says the steepest tilt that its rays find.</summary>
    private static void AddProbe(SceneObject root, Vector3 centre)
    {
        var yard = root.AddChild("yard", centre);
        yard.AddProp(new MeshBuilder().Block(Palette.Pavement, 2 * ProbeSpan + 3, 0.2f, 4, 0.05f).Build(), Vector3.Down * 0.19f);
        yard.AddProp(new MeshBuilder().Dome(Palette.Sand, 2.2f, 16, 6).Build(), Vector3.Down * 1.1f);
        // These repeat the drawn slab and dome. The sphere has a radius of 2.2 and sits 1.1 deep,
        // so a cap 1.1 high shows, whose slope grows from 0 at the top to 60 degrees at its rim.
        var surface = yard.AddChild("surface").With(
            new BoxCollider { Size = new(2 * ProbeSpan + 3, 0.2f, 4), Center = Vector3.Down * 0.1f },
            new SphereCollider { Radius = 2.2f, Center = Vector3.Down * 1.1f });
        var probe = yard.AddChild("probe", Vector3.Up * ProbeHeight);
        probe.AddPart("pointer", Tokens.Pointer, default).LocalScale = new(0.8f);
        var reading = probe.AddWorldCanvas("reading", new(0, 1.5f, 0), new(420, 100), 110, onTop: true, facesCamera: true)
            .AddLabel("angle", WidgetRect.Stretched(), "", 64);
        // The limits are world positions, since the Sweeper compares them with the probe's world
        // x; hence the centre is added.
        probe.Add(new Sweeper
        {
            Surface = surface,
            Reading = reading,
            Left = centre.X - ProbeSpan,
            Right = centre.X + ProbeSpan,
        });
        root.AddLegend("Curvature under the pointer", centre + new Vector3(0, 0, -2.9f), 110);
    }

    /// <summary>Moves the probe to and fro, and measures under it a few times a second.</summary>
    private sealed class Sweeper : Component
    {
        private const float Every = 0.15f, Radius = 0.6f;
        private const int Samples = 12;

        public required SceneObject Surface;
        public required Label Reading;
        public required float Left, Right;

        /// <summary>
        /// Starting with a full wait makes the first frame measure, so the label is not blank until
        /// the first interval is over.
        /// </summary>
        private float direction = 1, waited = Every;

        protected override void OnFrame()
        {
            var x = Object.Position.X + direction * ProbeSpeed * Clock.Delta;
            if (x > Right || x < Left)
                direction = -direction;
            // The clamp puts an overshoot back on the limit, so the next step leads inwards. Left
            // outside, the probe could turn round again on a shorter frame and get stuck there.
            Object.Position = Object.Position with { X = Maths.Clamp(x, Left, Right) };
            if ((waited += Clock.Delta) < Every)
                return;
            // The wait restarts from zero, so a long frame leads to one measurement and not to
            // several in a row.
            waited = 0;
            var angle = CRaycastBasedCurvatureDetector.ComputeMaxCurvatureChange(
                Surface, Object.Position, Vector3.Up, Radius, Samples);
            Reading.Text = angle < 1 ? "Flat" : $"{angle:0}°";
        }
    }
}
