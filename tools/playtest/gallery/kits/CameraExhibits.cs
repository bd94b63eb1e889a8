/*
 * Builds one town twice, once for the scripted moves of a virtual camera rig and once for a chase
 * camera with screen effects. In the first, the moves form a chain in which each one starts the
 * next when it calls its methods, and the last hands control to the orbit. In the second, a
 * looping cue list picks an effect and a dolly for each caption. AddTown supplies the scenery for
 * both and returns the moving courier that they follow.
 */
using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>The camera's scripted moves and orbit, and the screen effects, in a small town with a ring road.</summary>
internal static class CameraExhibits
{
    /// <summary>
    /// These ids tie a cue to its effect. The plain view passes 0, which neither effect has.
    /// </summary>
    private const int Blur = 1, Lens = 2;

    public static Exhibit Rig => new("camera-rig", BuildRig)
    {
        Moments = [0.4f, 2.3f, 4.3f, 6.3f, 9],
        Input = t => new(new(400 + 190 * Maths.InverseLerp(7.6f, 8.6f, t), 600), PointerDown: t > 7.5f),
    };

    public static Exhibit Effects => new("camera-effects", BuildEffects) { Moments = [0.7f, 2, 4.5f] };

    private static void BuildRig(SceneObject root)
    {
        var courier = AddTown(root);
        var host = root.AddChild(new PersonRig(2).Root).With(new Animator { Graph = PersonClips.Customer });
        host.Place(new(0, 0.07f, -2.5f), Quaternion.FromEuler(0, 180, 0));
        root.AddPart("pointer", Tokens.Pointer, new(0, 2.8f, -2.5f)).Add(new CBilboard { EulerOffset = new(0, 180, 0) });

        var rig = root.AddChild("rig").Add<ClearShotCamera>();
        rig.Object.AddChild("shot").With(
            new VirtualCamera { Follow = host, LookAt = host, FieldOfView = 40 },
            new FollowBody { FollowOffset = new(0, 55, -42) },
            new AimComposer());
        // The moves below are not given the rig themselves; it is registered with the idle game
        // before they are made.
        root.AddIdleGame().SetRigCamera(rig);

        var title = root.AddTitle("The rig at rest");
        var moves = root.AddChild("moves");
        // Disabled until the chain ends, so that dragging and the scripted moves do not both steer
        // the rig.
        var orbit = moves.Add(new CCameraOrbitController { IsEnabled = false });
        // This move and the next are kept from starting by themselves, since the one before calls
        // ForceStart on them.
        var handOver = moves.Add(new CRigFollowLookAtTargetChanger { TargetObject = courier, StartOnEnable = false });
        var closeIn = moves.Add(new CRigMoveTowards { TargetDistanceFromCam = 25, StartOnEnable = false });
        var swoop = moves.Add(new CRigLerpOffset { ToOffset = new(-16, 25, -28), ObjOffset = Vector3.Up * 2, InDelay = 0.8f });
        swoop.OutDelay = closeIn.OutDelay = handOver.OutDelay = 1;
        // The caption waits for the same delay as the move, so the two change together.
        root.AddCues((swoop.InDelay, () => title.Text = "To a new offset"));
        // Swoop leads to closeIn, closeIn to handOver, and handOver to the orbit. The links are
        // set last because each needs the move after it to exist.
        swoop.CallMethods = [closeIn.ForceStart, () => title.Text = "Closer"];
        closeIn.CallMethods = [handOver.ForceStart, () => title.Text = "To another target"];
        handOver.CallMethods = [() => orbit.IsEnabled = true, () => title.Text = "Drag to orbit"];
    }

    private static void BuildEffects(SceneObject root)
    {
        // The chase camera sits on the courier itself, so its offsets count from there: 7 up and
        // 11 behind.
        var chase = AddTown(root).Add(new CThirdPersonCam
        {
            CamPositionReleativeToOwner = new(0, 7, -11),
            CamLookAtReleativeToOwner = new(0, -4.2f, 11),
            CamDeltaMovementSpeed = 8,
        });
        var camera = root.AddCamera();
        camera.FieldOfView = 60;
        var runner = camera.Object.With(new ScreenEffects()).Add<CEffectRunner>();
        runner.Effects =
        [
            Timed(new CMotionBlurEffect { Id = Blur, BlurAmount = 0.7f }),
            Timed(new CLensDistortionEffect { Id = Lens, EffectAmount = 0.95f }),
        ];

        var title = root.AddTitle("");
        // An effect lasts 0.5 + 1.2 + 0.5 = 2.2 s. The blur from 1 is over at 3.2, before the lens
        // at 3.5, and the lens ends at 5.7, before the round restarts at 6. Longer effects would
        // overlap.
        root.AddLoopingCues(6,
            (0, () => Show("Third-person camera", 0, dolly: 0)),
            (1, () => Show("Blur, and a dolly in", Blur, dolly: 3)),
            (3.5f, () => Show("Lens distortion, and out", Lens, dolly: -3)));

        CEffectBase Timed(CEffectBase effect)
        {
            (effect.FadeinDurationSec, effect.SteadyStateEffectDurationSec, effect.FadeoutDurationSec) = (0.5f, 1.2f, 0.5f);
            effect.IsFixedSteadyStateDuration = true;
            return camera.Object.Add(effect);
        }

        void Show(string text, int effect, float dolly)
        {
            title.Text = text;
            runner.StartEffect(effect);
            chase.SetDeltaMovement(dolly);
        }
    }

    /// <summary>Answers the courier who drives round it.</summary>
    private static SceneObject AddTown(SceneObject root)
    {
        root.AddGround();
        var road = root.AddRingRoad(9, 17, 6);
        Shops.Restaurant(Meals.Hamburger).Place(root, new(0, 0, 2.6f), 180);
        Park.Fountain.Place(root, new(0, 0, -10), scale: 0.8f);
        // Each pass adds a house to every side of the town, 8 apart, and a lamp 7 from the last.
        for (var i = 0; i < 4; i++)
        {
            Houses.Of(HouseStyle.Cottage, i).Place(root, new(-17.5f, 0, i * 8 - 8), 90);
            Houses.Of(HouseStyle.Seaside, i).Place(root, new(17.5f, 0, i * 8 - 12), -90);
            Houses.Of(HouseStyle.Terrace, i).Place(root, new(i * 8 - 12, 0, 25.5f), 180);
            Houses.Of(HouseStyle.Villa, i).Place(root, new(i * 8 - 12, 0, -25.5f));
            Props.Lamp.Place(root, new(-6.3f, 0, i * 7 - 11), -90);
        }
        root.AddTrees(new(-3, 10), new(3, 11), new(-20, 25), new(20, 23), new(-8, 33), new(0, 34), new(9, 33));
        root.AddDriver(new CarRig(1).Root, road, 0.3f, -1.2f, 4);
        var courier = new CourierRig(Palette.Player);
        // The meals stack without gaps, as each is raised by the height of those under it.
        for (var i = 0; i < 3; i++)
            courier.Tray.AddPart("meal", Meals.Hamburger.Mesh, Vector3.Up * (i * Meals.Height));
        return root.AddDriver(courier.Root, road, 0.97f, -1.2f, 4).Object;
    }
}
