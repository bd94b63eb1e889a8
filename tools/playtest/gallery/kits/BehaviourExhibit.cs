/*
 * Sets three runners on paved discs, each with its own periods, to show a behaviour's life cycle.
 * Add builds the actor, its legend and its status label, and completes the Roam before attaching
 * it. From then on the base behaviour keeps the state, Compute holds the running step, and OnFrame
 * turns the state into a pose and a caption.
 */
using Tiffin.Content.Art;
using Tiffin.Game.Presentation.AgentBehaviour;

namespace Tiffin.Playtest;

/// <summary>Humanoids whose behaviours go round idle, active and off periods, each saying which one it is in.</summary>
internal static class BehaviourExhibit
{
    public static Exhibit Behaviours => new("animation-behaviours", Build) { Moments = [0.5f, 1.6f, 2.7f] };

    private static void Build(SceneObject root)
    {
        root.AddBackdrop(26, new(0, 1, 1.2f), pitch: 44);
        root.AddHedgerow(10.5f);
        root.AddTitle("Idle, active and off");
        Add(root, 0, new(-2.6f, 0, 5), new Roam { IdlePeriodSec = 0.6f, ActivityPeriodSec = 1.4f, OffPeriodSec = 0.8f });
        Add(root, 3, new(2.6f, 0, 5), new Roam { IdlePeriodSec = 1, ActivityPeriodSec = 1, OffPeriodSec = 0.5f });
        Add(root, 8, new(0, 0, -2.8f), new Roam { IdlePeriodSec = 0.4f, ActivityPeriodSec = 0.9f, IdleToActivePassPercent = 50 });
    }

    private static void Add(SceneObject root, int look, Vector3 at, Roam roam)
    {
        root.AddProp(new MeshBuilder().Cylinder(Palette.Pavement, 2.1f, 0.02f, 24).Build(), at, isStatic: true);
        // An off period of zero and a chance of 100 are left out of the legend; a roam of 1, 1 and
        // 0.5 starts "1 s idle, 1 on, 0.5 off".
        var off = roam.OffPeriodSec > 0 ? $", {roam.OffPeriodSec:0.#} off" : "";
        var chance = roam.IdleToActivePassPercent < 100 ? $", {roam.IdleToActivePassPercent:0}% go" : "";
        root.AddLegend(
            $"{roam.IdlePeriodSec:0.#} s idle, {roam.ActivityPeriodSec:0.#} on{off}{chance}", at + Vector3.Back * 2.6f, 120);
        var actor = root.AddChild(Acrobat.Make(look).Object);
        // Compute takes the ring's centre to be one radius to the actor's left, so this offset and
        // the unturned facing put that centre on the disc's.
        actor.Place(at + Vector3.Right * Roam.Radius, Quaternion.Identity);
        // State and label are set before the behaviour joins the actor, so its first frame already
        // has both.
        roam.BehaviourLifeCycleState = CBehaviourBase.EBehaviourLifeCycleState.Idle;
        roam.Status = actor.AddWorldCanvas("status", new(0, 2.7f, 0), new(360, 100), 110, onTop: true, facesCamera: true)
            .AddLabel("state", WidgetRect.Stretched(), "", 64);
        actor.Add(roam);
    }

    /// <summary>Runs round a ring while active, and stands still otherwise.</summary>
    private sealed class Roam : CBehaviourBase
    {
        public const float Radius = 1.3f;
        private const float Speed = 3;

        public Label? Status;

        private CAnimated Animated => field ??= Object.Require<CAnimated>();

        public override void Compute()
        {
            // The angle is speed over radius, 3 / 1.3 or about 132 degrees a second, which makes a
            // lap of some 2.7 s. The minus sign matches the facing: without it the runner would
            // circle backwards.
            Object.TurnAround(
                Object.Position + Object.Right * -Radius, Vector3.Up, -Speed / Radius * Maths.RadToDeg * Clock.Delta);
            Animated.Run(EDirection.Forward);
        }

        protected override void OnFrame()
        {
            base.OnFrame();
            // Compute only ever starts the run, so standing still has to be asked for here, in the
            // idle and off states alike.
            if (!IsBehaviourActive())
                Animated.Idle();
            if (Status is null)
                return;
            Status.Text = BehaviourLifeCycleState switch
            {
                EBehaviourLifeCycleState.Active => "Active",
                EBehaviourLifeCycleState.Idle => "Idle",
                EBehaviourLifeCycleState.Off => "Off",
                _ => "",
            };
            Status.Color = IsBehaviourActive() ? Palette.Buy : Palette.White;
        }
    }
}
