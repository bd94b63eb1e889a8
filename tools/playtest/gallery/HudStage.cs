/*
 * Builds a level from code: the constructor starts the application through LevelApp, then gathers
 * the level's processor, ground, road, courier and camera rig under one level object. Nothing here
 * moves the courier, and the camera follows a fixed focus point instead of it, so the view stays
 * still. At and AddUpgrade add their components to that same level object, so these belong to the
 * level and go when it goes.
 */
using Tiffin.Content.App;
using Tiffin.Content.Art;
using Tiffin.Content.UI;

namespace Tiffin.Playtest;

/// <summary>A lawn under the game's own application, HUD and camera angle, with a courier who stands still.</summary>
public sealed class HudStage
{
    public HudStage(SceneObject scene, HudOptions? options = null)
    {
        App = LevelApp.Add(scene, options);
        Level = scene.AddChild(new SceneObject("level") { Tag = "Level" }.With(new CProductSpecificLevelObject()));
        Level.Add(new CProductSpecificLevelProcessor
        {
            BaseCenterPoint = Level,
            OpenedMealTypes = [EMealType.Hamburger, EMealType.Pizza],
        });
        Level.AddGround();
        Level.AddProp(new MeshBuilder().Up(0.02f).Tile(Palette.Road, 8, 200).Build());
        Level.AddChild(new CourierRig(Palette.Player).Root);
        var focus = Level.AddChild("focus", new(0, 0, 3));
        // The camera stands 42 above and 35 behind the focus, so it looks down at about 50
        // degrees, the arctangent of 42 / 35.
        Level.AddChild(new SceneObject("rig") { Tag = CItemTags.CMCamera }.With(new ClearShotCamera())).AddChild("shot").With(
            new VirtualCamera { Follow = focus, LookAt = focus, FieldOfView = 40 },
            new FollowBody { FollowOffset = new(0, 42, -35) },
            new AimComposer());
    }

    public LevelApp App { get; }
    public SceneObject Level { get; }
    public CProductSpecificGamePlayUI Hud => App.Hud.Controller;

    /// <summary>Does something so many seconds after the level has come up.</summary>
    public void At(float seconds, Action act) => Level.Add(new Cue { Seconds = seconds, Act = act });

    /// <summary>An upgrade at the default prices, which rise from 10.</summary>
    public CUpgradableObjectBase AddUpgrade(string key, int levels) => Level.Add(new CUpgradableObjectBase
    {
        PublicKey = key,
        MaxLevel = levels,
        ResourceProcessingRates = new() { MinVal = 8, MaxVal = 16 },
        UpgradeCostCalculator = Level.Add<CGenericUpgradeCostCalculator>(),
    });

    private sealed class Cue : Component
    {
        public required float Seconds;
        public required Action Act;

        /// <summary>
        /// The wait begins on the cue's own first frame, so a cue added later counts its seconds
        /// from then.
        /// </summary>
        protected override void OnFirstFrame() => CallAfter(Seconds, Act);
    }
}
