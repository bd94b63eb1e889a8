namespace Tiffin.Content.Feedback;

/// <summary>The game's particle effects, each with its sound.</summary>
public static class Effects
{
    private static readonly Color[] Gold = [Palette.Coin, Palette.CoinLight, Palette.White];
    private static readonly Color[] Party =
        [Palette.Red, Palette.Yellow, Palette.Blue, Palette.Pink, Palette.Teal, Palette.White];

    private static Curve Shrinking => Curve.Eased((0, 0.5f), (0.15f, 1), (1, 0));

    /// <summary>The template of the glint of a collected coin. It hands itself back to the pool.</summary>
    public static SceneObject CoinCollect()
    {
        var glint = Burst(3, Gold, size: (1, 1.6f), speed: (6, 11), seconds: 0.4f, EffectMaterials.Star);
        (glint.PlaysOnEnable, glint.Radius, glint.Spread) = (true, 0.9f, 70);
        return new SceneObject("coin collect")
            .With(glint, new EffectSound { Cue = Sounds.Coin }, new PooledEffect { Seconds = 0.5f });
    }

    /// <summary>The template of a skid, for a mount just above the road. The marks fade before the pool takes it back.</summary>
    public static SceneObject TyreMarks()
    {
        var marks = new SceneObject("tyre marks").With(new ParticleEmitter
        {
            SharedMaterial = EffectMaterials.Plain,
            Loops = true,
            RateOverDistance = 5,
            Facing = ParticleFacing.Ground,
            Size = 0.38f,
            Stretch = 1.3f,
            Lifetime = 0.9f,
            ColorOverLife = Gradient.Fading(Palette.Ink.WithAlpha(0.38f), 0.4f),
        });
        marks.AddChild("dust", new(0, 0.3f, 0)).Add(new ParticleEmitter
        {
            Loops = true,
            RateOverDistance = 1.2f,
            Radius = 0.25f,
            Speed = (0.5f, 1.5f),
            Spread = 50,
            Size = (0.5f, 0.9f),
            Lifetime = 0.45f,
            SizeOverLife = Shrinking,
            Colors = [Palette.White.WithAlpha(0.75f)],
        });
        return marks;
    }

    /// <summary>The streak behind a thrown meal.</summary>
    public static TrailRenderer MealTrail(SceneObject meal, Color color) => meal.AddChild("trail").Add(new TrailRenderer
    {
        Seconds = 0.45f,
        StartWidth = 1.5f,
        Colors = Gradient.Between(Palette.White.WithAlpha(0.9f), color.WithAlpha(0.5f)),
    });

    /// <summary>The burst where a thrown meal lands; it is over before the meal goes.</summary>
    public static ParticleEmitter MealLanding(SceneObject meal, Color color) => Add(meal, "landing", default, Sounds.Landing,
        Burst(10, [color, Palette.Yellow, Palette.White], size: (1.2f, 2), speed: (8, 14), seconds: 0.45f, EffectMaterials.Star));

    /// <summary>Crumbs that fly from a mouth between <c>Play</c> and <c>Stop</c>.</summary>
    public static ParticleEmitter Crumbs(SceneObject mouth) => Add(mouth, "crumbs", default, Sounds.Munch, new()
    {
        PlaysOnEnable = false,
        Loops = true,
        Rate = 16,
        Direction = new(0, 1, 0.6f),
        Spread = 60,
        Speed = (2.5f, 5),
        Gravity = 1,
        Size = (0.25f, 0.42f),
        Lifetime = 0.6f,
        SizeOverLife = Shrinking,
        Colors = [Palette.Bun, Palette.Dough, Palette.Cheese, Palette.Lettuce],
    });

    /// <summary>Coins that hop from a courier's height into the ground round a zone's middle, one at each <c>Emit</c>.</summary>
    public static ParticleEmitter PaidCoins(SceneObject zone) => Add(zone, "paid coins", Vector3.Up * 2.2f, null, new()
    {
        PlaysOnEnable = false,
        SharedMaterial = Material.Default,
        Mesh = Tokens.Coin,
        Spread = 28,
        Speed = (7, 9),
        Gravity = 3,
        Spin = (300, 600),
        Size = 1.1f,
        Lifetime = 0.75f,
    });

    /// <summary>
    /// Gives the object with a courier's trigger the sounds of its tower and, for the player, the bump of a car.
    /// </summary>
    public static void AddToCourier(SceneObject courier, bool isPlayer)
    {
        courier.Add<TowerSounds>();
        if (!isPlayer)
            return;
        var stars = Burst(
            14, [Palette.Yellow, Palette.White], size: (1.2f, 2), speed: (9, 15), seconds: 1.2f, EffectMaterials.Star);
        courier.Add(new CarBump { Stars = Add(courier, "bump", Vector3.Up * 2, null, stars) });
    }

    /// <summary>A fountain of paper, at each <c>Play</c>.</summary>
    public static ParticleEmitter Confetti(SceneObject parent)
    {
        var paper = Burst(110, Party, size: (0.3f, 0.5f), speed: (12, 38), seconds: 2, EffectMaterials.Plain);
        (paper.Facing, paper.Stretch, paper.Spin, paper.Spread) = (ParticleFacing.Tumbling, 1.6f, (300, 800), 65);
        (paper.Gravity, paper.Drag, paper.Radius) = (0.8f, 2.6f, 1.5f);
        paper.SizeOverLife = Curve.Eased((0.75f, 1), (1, 0));
        Add(parent, "confetti", default, null, paper);

        var wave = Burst(1, [Palette.White], size: 15, speed: 0, seconds: 0.5f, EffectMaterials.Ring);
        (wave.Facing, wave.SizeOverLife) = (ParticleFacing.Ground, new(new(0, 0.2f, 0, 2), new(1, 1)));
        wave.ColorOverLife = Gradient.Fading(Color.White);
        Add(paper.Object, "wave", Vector3.Up * 0.3f, null, wave);
        return paper;
    }

    /// <summary>Stars that fly off a widget, at each <c>Play</c>.</summary>
    public static ParticleEmitter PressBurst(SceneObject widget, WidgetRect place)
    {
        var stars = Burst(16, Gold, size: (0.5f, 0.9f), speed: (7, 13), seconds: 0.6f, EffectMaterials.Star);
        (stars.ShapeScale, stars.Radius) = (new(1, 1, 0), 0.5f);
        widget.AddWidget("burst", place, new CanvasParticles(), stars);
        return stars;
    }

    /// <summary>Particles that fly every way at once, slow down and shrink away. It waits for <c>Play</c>.</summary>
    public static ParticleEmitter Burst(
        int count, Color[] colors, Interval size, Interval speed, float seconds, Material shape) => new()
        {
            SharedMaterial = shape,
            PlaysOnEnable = false,
            Duration = 0.05f,
            Bursts = [new(count)],
            Spread = 180,
            Colors = colors,
            Size = size,
            Speed = speed,
            Drag = 4,
            Lifetime = (seconds * 0.7f, seconds),
            Spin = (-180, 180),
            SizeOverLife = Shrinking,
        };

    private static ParticleEmitter Add(SceneObject parent, string name, Vector3 at, Cue? cue, ParticleEmitter emitter)
    {
        parent.AddChild(name, at).Add(emitter);
        if (cue is not null)
            emitter.Object.Add(new EffectSound { Cue = cue });
        return emitter;
    }
}
