/*
 * Defines the exhibits of the game's interface, which run as level scenes on a HudStage. Played
 * joins three things on one clock: a method that dresses the stage, the moments to photograph and
 * the taps to feed in. The dressing methods build objects at once and leave changes that need the
 * running game to stage.At. The times depend on each other, so moving a tap or an action can
 * change what a picture catches.
 */
using Tiffin.Content.Art;
using Tiffin.Content.Feedback;
using Tiffin.Content.UI;

namespace Tiffin.Playtest;

/// <summary>The game's screens, signs and effects.</summary>
public static class HudExhibits
{
    /// <summary>
    /// Pointer positions in pixels. They must follow the layout, or the taps miss their buttons.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 700), LastBuyButton = new(860, 140);
    private static readonly Vector2 Gear = new(90, 1830), SoundSwitch = new(226, 1830);

    /// <summary>
    /// The title gets no tap. The others tap the middle at 0.1 s, ahead of their first action at
    /// 0.3 s or later.
    /// </summary>
    public static Exhibit[] All =>
    [
        new("hud-title", scene => _ = new HudStage(scene)) { IsLevel = true, Moments = [1.3f] },
        Played("hud-signs", ShowSigns, [1.8f], (0.1f, Middle)),
        Played("hud-panel", ShowPanel, [1.8f, 2.5f], (0.1f, Middle), (0.4f, Gear), (1, SoundSwitch), (2, LastBuyButton)),
        Played("hud-hire", stage => stage.At(0.3f, () => stage.Hud.GetFirstHiringUI().SetActive(true)), [1.5f], (0.1f, Middle)),
        Played("hud-effects", ShowEffects, [1.7f, 2.1f], (0.1f, Middle)),
    ];

    /// <summary>
    /// Taps must be in rising order, since the last one already due wins. Before the first,
    /// FindLast gives a default tuple whose time is 0, and the pointer stays idle; a tap therefore
    /// needs a time above 0.
    /// </summary>
    private static Exhibit Played(
        string name, Action<HudStage> dress, float[] moments, params (float At, Vector2 Pixel)[] taps) =>
        new(name, scene => dress(new(scene)))
        {
            // For hud-panel, the sound switch is pressed from 1 s to 1.1 s; the pointer then rests
            // there, released, until the tap at 2 s.
            IsLevel = true,
            Moments = moments,
            Input = now => Array.FindLast(taps, tap => tap.At <= now) is var (at, pixel) && at > 0
                ? new() { PointerPosition = pixel, PointerDown = now < at + 0.1f }
                : default,
        };

    private static void ShowSigns(HudStage stage)
    {
        var level = stage.Level;
        Houses.Of(HouseStyle.Cottage, 0).Place(level, new(7.5f, 0, 14), 180);
        var bubble = Signs.MealBubble(level, new(7.5f, 4, 11));
        var ring = Signs.HandOverRing(level, new(7.5f, 0, 8));
        var bar = Signs.WaitBar(level, new(0, 4, 10), Meals.Pizza);
        Signs.Place(level.AddChild("place", new(-7, 0, 3)), new(4), Icons.Lightning, "Upgrades");
        Signs.Caption(level, new(-5, 3, 6), "12 per 30 sec", withCoin: true);
        AddZone(stage, new(-6, 0, -7), 12500, 12500);
        // Shown partly paid: 90 of 150 are in, while the zone before it still owes its whole
        // price.
        AddZone(stage, new(6, 0, -7), 150, 60);
        stage.At(0.3f, () =>
        {
            CUserPersistentData.Instance.AddCoins(75);
            stage.App.Hud.Hint.Text = "Deliver the order";
            bubble.SetMealType(EMealType.Hamburger, isRestaurantImage: false);
            bubble.SetMealCountText("3 / 1");
            bubble.Object.IsActive = ring.IsActive = true;
            bar.ShowIndicator();
            // Started at 0.3 s and photographed at 1.8 s, so 1.5 of its 2.5 seconds have passed.
            bar.FillInSeconds(2.5f);
            // The three targets lie far out to the left, to the right and ahead, so that the
            // markers differ in direction.
            AddMarker(stage, EMealType.Hamburger, new(-40, 0, 16));
            AddMarker(stage, EMealType.Pizza, new(30, 0, 0));
            AddMarker(stage, EMealType.Taco, new(0, 0, 80));
        });
    }

    private static void AddMarker(HudStage stage, EMealType meal, Vector3 target)
    {
        // Copied under the joystick's parent, so it belongs to the screen although its target is a
        // point in the world.
        var marker = EdgeMarker.Template().Copy(stage.App.Hud.Joystick.Object.Parent).Require<CMealUIIndicatorController>();
        marker.SetIsWorldSpaceUI(false);
        marker.SetTargetPositionOnWorldSpace(target);
        marker.SetMealType(meal, isRestaurantImage: true);
    }

    /// <summary>
    /// The price doubles as the key, so two zones in one scene need different prices.
    /// </summary>
    private static void AddZone(HudStage stage, Vector3 at, int price, int owed)
    {
        var zone = stage.Level.AddChild("zone", at);
        zone.Add(new CUnlockableResourceManager
        {
            Key = new() { PublicKey = $"{price}" },
            InitialUnlockCost = price,
            CurrentUnlockCost = owed,
        });
        Signs.Zone(zone, new(4.5f), Icons.House, "New house");
    }

    private static void ShowPanel(HudStage stage)
    {
        var (speed, pace, magnet) = (stage.AddUpgrade("speed", 8), stage.AddUpgrade("pace", 1), stage.AddUpgrade("magnet", 5));
        stage.At(0.3f, () =>
        {
            CUserPersistentData.Instance.AddCoins(130);
            // Bought once before its panel opens, with coins added first, so that this row differs
            // from an untouched one.
            magnet.Upgrade();
            stage.Hud.OpenUpgradePanel(EResourceType.PlayerSpeed, true, speed);
            stage.Hud.OpenUpgradePanel(EResourceType.PlayerStack, true, pace);
            stage.Hud.OpenUpgradePanel(EResourceType.PlayerMagnet, true, magnet);
        });
    }

    private static void ShowEffects(HudStage stage)
    {
        var level = stage.Level;
        var confetti = Effects.Confetti(level.AddChild("zone", new(3, 0, 10)));
        // Not static, because SpringUp moves the house.
        var spring = Houses.Of(HouseStyle.Villa, 0).Place(level, new(7.5f, 0, 16), 180, isStatic: false).Add<SpringUp>();
        var landing = Effects.MealLanding(level.AddPart("meal", Meals.Pizza.Mesh, new(-6, 1, 2)), Meals.Pizza.Color);
        var eater = new PersonRig(1);
        level.AddChild("eater", new(6, 0, -5)).AddChild(eater.Root).LocalEuler = new(0, 180, 0);
        var crumbs = Effects.Crumbs(eater.Mouth);
        // The pictures at 1.7 s and 2.1 s catch these effects 0.3 s and 0.7 s after their start.
        stage.At(1.4f, () =>
        {
            spring.Play();
            foreach (var effect in (ParticleEmitter[])[confetti, landing, crumbs])
                effect.Play();
            stage.Hud.ShowDynamicText("NOT ENOUGH MONEY", 1);
        });
        for (var i = 0; i < 8; i++)
        {
            // Eight coins from 1.3 s to 1.93 s: five have started by the first picture, and all by
            // the second.
            stage.At(1.3f + i * 0.09f, () =>
            {
                Effects.CoinCollect().Copy();
                CProductSpecificGameManager.ProductSpecificGameManagerInstance.CollectCoinLinearly(Vector3.Up, 5, default, false);
            });
        }
    }
}
