/*
 * Sets out particle emitters, a trail and a line in one scene so that a single picture shows them
 * together. Each emitter property makes a new component whenever it is read, so Sparkles can serve
 * both the coin in the world and a widget on the screen. Build places them, and Circling carries
 * the courier and a hamburger round, which gives the tyre's emitters and the trail the movement
 * they need.
 */
using Tiffin.Content.Art;

namespace Tiffin.Playtest;

/// <summary>The kinds of effect that particles, trails and lines can make.</summary>
internal static class ParticleExhibit
{
    public static Exhibit Effects => new("particles", Build) { Moments = [1.3f] };

    /// <summary>
    /// The stars grow from nothing to full size in the first fifth of their life and shrink to
    /// nothing by its end, so none pops in or out.
    /// </summary>
    private static ParticleEmitter Sparkles => new()
    {
        Loops = true,
        Bursts = [new(14)],
        Spread = 180,
        Speed = (3, 7),
        Drag = 4,
        Size = (0.4f, 0.9f),
        Lifetime = (0.5f, 0.8f),
        Colors = [Palette.Coin, Palette.CoinLight, Palette.White],
        SizeOverLife = Curve.Eased((0, 0), (0.2f, 1), (1, 0)),
        SharedMaterial = EffectMaterials.Star,
    };

    /// <summary>
    /// A burst comes every 0.7 seconds and its pieces live for 1.5, so up to three overlap: at 1.45
    /// seconds, those from 0, 0.7 and 1.4.
    /// </summary>
    private static ParticleEmitter Confetti => new()
    {
        Loops = true,
        Duration = 0.7f,
        Bursts = [new(40)],
        Spread = 35,
        Speed = (5, 10),
        Drag = 3,
        Gravity = 0.4f,
        Size = 0.14f,
        Stretch = 1.7f,
        Lifetime = 1.5f,
        Angle = (0, 360),
        Spin = (300, 700),
        Facing = ParticleFacing.Tumbling,
        Colors = [Palette.Red, Palette.Yellow, Palette.Blue, Palette.Pink, Palette.White],
        SharedMaterial = EffectMaterials.Plain,
    };

    /// <summary>
    /// The drops collide, so they need the box collider that Build adds, whose top lies at height
    /// 0, to bounce on.
    /// </summary>
    private static ParticleEmitter Water => new()
    {
        Loops = true,
        Rate = 120,
        Direction = new(1, 1, 0),
        Spread = 10,
        Speed = (3, 4),
        Gravity = 1,
        Size = 0.1f,
        Stretch = 2.5f,
        Facing = ParticleFacing.Velocity,
        Colors = [Palette.Water, Palette.Foam],
        CollidesWith = LayerMask.Everything,
        Bounce = 0.3f,
    };

    /// <summary>
    /// Puffs are counted by distance, two for each unit travelled, so none appear while the tyre
    /// stands still.
    /// </summary>
    private static ParticleEmitter Dust => new()
    {
        Loops = true,
        RateOverDistance = 2,
        Radius = 0.2f,
        Speed = 0.8f,
        Size = (0.15f, 0.28f),
        Lifetime = 0.6f,
        Spin = 90,
        Mesh = new MeshBuilder().Up(-1).Sphere(Palette.White, 1, 6, 4).Build(),
        SizeOverLife = Curve.Eased((0, 0.3f), (0.3f, 1), (1, 0)),
        SharedMaterial = Material.Default,
    };

    private static ParticleEmitter TyreMarks => new()
    {
        Loops = true,
        RateOverDistance = 4,
        Size = 0.3f,
        Stretch = 0.6f,
        Facing = ParticleFacing.Ground,
        ColorOverLife = Gradient.Fading(Palette.Ink.WithAlpha(0.5f), 0.5f),
        SharedMaterial = EffectMaterials.Plain,
    };

    private static ParticleEmitter Ripples => new()
    {
        Loops = true,
        Rate = 2.5f,
        Size = 3,
        Facing = ParticleFacing.Ground,
        SizeOverLife = Curve.Linear((0, 0.2f), (1, 1)),
        ColorOverLife = Gradient.Fading(Palette.White, 0.4f),
        SharedMaterial = EffectMaterials.Ring,
    };

    private static ParticleEmitter Embers => new()
    {
        Loops = true,
        Rate = 12,
        Spread = 25,
        Speed = 6,
        Gravity = 1,
        Size = 0.18f,
        TrailSeconds = 0.25f,
        Colors = [Palette.Orange, Palette.Yellow],
    };

    private static void Build(SceneObject root)
    {
        root.AddBackdrop(26);
        root.AddChild("ground", new(0, -0.5f, 0)).Add(new BoxCollider { Size = new(400, 1, 400) });
        root.AddChild("confetti", new(-3, 0, 7)).Add(Confetti);
        root.AddChild("embers", new(3, 0, 7)).Add(Embers);
        root.AddChild("water", new(-4.2f, 1.2f, 2.5f)).Add(Water);
        root.AddProp(Tokens.Coin, new(2.8f, 1, 3)).Object.Add(Sparkles);
        root.AddChild("ripples", new(0, 0.02f, -2)).Add(Ripples);

        var rig = new CourierRig(Palette.Crew);
        root.AddChild(rig.Root).Add(new Circling { Center = new(0, 0, -2) });
        (rig.Root.Position, rig.Root.Euler) = (new(0, 0, 0.8f), new(0, 90, 0));
        rig.Tyre.With(TyreMarks, Dust);

        root.AddProp(Meals.Hamburger.Mesh, new(0, 3, 6.5f)).Object.With(
            new Circling { Center = new(0, 3, 8) },
            new TrailRenderer { Seconds = 0.5f, StartWidth = 0.7f, Colors = Gradient.Fading(Palette.White) });
        // The second argument of Range is a count, so i runs from -10 to 10. The line spans x -3
        // to 3, and its height falls from 1.6 in the middle to 0.1 at the ends.
        root.AddChild("arc").Add(new LineRenderer
        {
            Points = [.. Enumerable.Range(-10, 21).Select(i => new Vector3(i * 0.3f, 1.6f - i * i * 0.015f, -7.5f))],
            StartWidth = 0.08f,
            EndWidth = 0.3f,
            Colors = Gradient.Between(Palette.White, Palette.Red),
        });
        root.AddScreenCanvas("screen").AddWidget("sparkles", WidgetRect.Band(Align.Top, 0, 500))
            .With(Sparkles, new CanvasParticles());
    }

    private sealed class Circling : Component
    {
        public Vector3 Center;

        /// <summary>
        /// Scaling by the frame's time keeps the turn at 200 degrees a second, a round in 1.8
        /// seconds. The radius is whatever distance the object starts at: 2.8 for the courier, 1.5
        /// for the hamburger.
        /// </summary>
        protected override void OnFrame() => Object.TurnAround(Center, Vector3.Up, 200 * Clock.Delta);
    }
}
