/*
 * Builds the scene objects for the farm's particles, a new one on each call. Clods and petals are
 * single bursts that share Thrown and are wrapped by Pooled, while the shower is made of two
 * looping streams from Pour. The refills pair a short emission with a sound through Refill. The
 * callers decide where an object goes and when it is active.
 */
namespace Tiffin.Content.Farm;

/// <summary>The farm's particles, and what flies from a station into a tool.</summary>
internal static class FarmEffects
{
    private static readonly Color[] Drops = [Palette.Water, Palette.Foam, Palette.Blue.Shaded(1.2f)];

    public static SceneObject Clods() =>
        Pooled("clods",
            Thrown(9, [Palette.SoilDug, Palette.Soil.Shaded(1.2f), Palette.SoilWet], size: (0.16f, 0.34f), spread: 45));

    /// <summary>
    /// Starts from the same burst as the clods, then overrides what Thrown has set: gravity drops
    /// from 1.4 to 0.3, so petals drift down where earth falls. The spread of 180 throws them in
    /// all directions.
    /// </summary>
    public static SceneObject Petals(Flower flower)
    {
        var petals = Thrown(14, [flower.Color, flower.Color.Shaded(1.4f), Palette.Leaf], size: (0.16f, 0.26f), spread: 180);
        (petals.SharedMaterial, petals.Facing, petals.Stretch, petals.Gravity) =
            (EffectMaterials.Plain, ParticleFacing.Tumbling, 1.5f, 0.3f);
        return Pooled("petals", petals);
    }

    /// <summary>Twinkles over a cell from its sowing until it is in bloom.</summary>
    public static SceneObject Growing() => new SceneObject("growing").With(new ParticleEmitter
    {
        SharedMaterial = EffectMaterials.Star,
        Loops = true,
        Rate = 1.5f,
        Radius = 0.8f,
        ShapeScale = new(1, 0.1f, 1),
        Speed = (0.8f, 1.4f),
        Size = (0.25f, 0.45f),
        SizeOverLife = Curve.Eased((0, 0), (0.3f, 1), (1, 0)),
        Colors = [Palette.LeafLight.Shaded(1.4f), Palette.CoinLight],
    });

    public static SceneObject WaterRefill() => Refill("water refill", Drops, FarmSounds.Gurgle);

    public static SceneObject SeedRefill() =>
        Refill("seed refill", [Palette.Straw, Palette.White, Palette.Wood], FarmSounds.Rattle);

    /// <summary>Water that leaves a spout along +z and waters where it lands. The drips wet the cell under the can.</summary>
    public static SceneObject Shower(SceneObject can, Vector3 spout)
    {
        // The drips are a child of the main stream, so their offset is measured from the spout,
        // and switching off the returned object stops both.
        var shower = Pour(can, spout, rate: 170, speed: (1.5f, 5.2f), spread: 34);
        Pour(shower, new(0, -0.3f, -0.65f), rate: 10, speed: 0.1f, spread: 0);
        return shower;
    }

    /// <summary>
    /// Both streams get the watering tag and collide with the field layer, so the drips count as
    /// water just as the main stream does. The direction points a little steeper than 45 degrees up
    /// and forward, and gravity bends it down to the ground.
    /// </summary>
    private static SceneObject Pour(SceneObject parent, Vector3 at, float rate, Interval speed, float spread)
    {
        var water = parent.AddChild("water", at);
        water.Tag = FarmTags.WateringEquipment;
        return water.With(new ParticleEmitter
        {
            Loops = true,
            Rate = rate,
            Direction = new(0, 1.1f, 1),
            Spread = spread,
            Speed = speed,
            Gravity = 1.3f,
            Size = (0.12f, 0.24f),
            Lifetime = 0.8f,
            Colors = Drops,
            CollidesWith = FarmLayers.Field,
        });
    }

    /// <summary>
    /// Plays whenever its object is enabled, so a reused object bursts again without a further
    /// call.
    /// </summary>
    private static ParticleEmitter Thrown(int count, Color[] colors, Interval size, float spread)
    {
        var bits = Effects.Burst(count, colors, size, speed: (3, 6), seconds: 0.6f, EffectMaterials.Disc);
        (bits.PlaysOnEnable, bits.Spread, bits.Gravity, bits.Drag, bits.Radius) = (true, spread, 1.4f, 1.5f, 0.3f);
        return bits;
    }

    /// <summary>
    /// The 0.7 seconds outlast the 0.6 that Thrown gives its burst; a longer burst needs a longer
    /// time here, or it is cut off.
    /// </summary>
    private static SceneObject Pooled(string name, ParticleEmitter emitter) =>
        new SceneObject(name).With(emitter, new PooledEffect { Seconds = 0.7f });

    /// <summary>
    /// At 24 a second for half a second, one refill gives off about twelve particles.
    /// </summary>
    private static SceneObject Refill(string name, Color[] colors, Cue cue) => new SceneObject(name).With(
        new ParticleEmitter
        {
            Duration = 0.5f,
            Rate = 24,
            Radius = 0.25f,
            Size = (0.18f, 0.32f),
            Lifetime = 0.2f,
            Gravity = 1,
            Colors = colors,
        },
        new EffectSound { Cue = cue });
}
