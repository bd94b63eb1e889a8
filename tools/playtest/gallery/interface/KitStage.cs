/*
 * Builds the street scene, managers and screen canvas that interface exhibits stand on, and plays
 * scripted taps and timed calls against them. AddKitStage has to run before AddBareHud, which
 * looks up the "managers" child that it makes; boards, keys and captions then hang on the canvas
 * it returns. Names tie the script to the scene: AddTextKey names a key after its text, and Taps
 * looks its widget up by name whenever the input is read. Cues and EachFrame are small components
 * that run a caller's delegates once the scene has frames.
 */
using Tiffin.Content.Art;
using Tiffin.Content.UI;
using static Tiffin.Content.Art.Palette;
using static Tiffin.Platform.Widgets.WidgetRect;

namespace Tiffin.Playtest;

/// <summary>What the interface's exhibits share: a street corner, the managers that the kits need, and scripted play.</summary>
internal static class KitStage
{
    /// <summary>
    /// How long a tap stays pressed. Taps picks the last entry, in list order, whose second has
    /// come, so entries must be listed by rising time. An entry at 0.2 is pressed until just before
    /// 0.3, and then the pointer rests on the widget, unpressed, until the next entry. Before the
    /// first entry, or when no widget has the name, the input is default.
    /// </summary>
    private const float TapSeconds = 0.1f;

    public static Exhibit[] All =>
    [
        HintExhibit.Hints, ButtonExhibit.Buttons, FeverExhibit.Fever, MenuExhibits.Tabs, ShopExhibit.Shops, MenuExhibits.Settings,
        AudioExhibit.Audio, .. ModeExhibits.All, .. ResultExhibits.All, .. FarmPanelExhibits.All, .. LayoutExhibits.All,
    ];

    /// <summary>Taps each named widget at its second.</summary>
    public static Func<float, InputState> Taps(params (float At, string Widget)[] taps) => now =>
        Array.FindLast(taps, tap => tap.At <= now) is (var at, { } name) && World.Find(name) is { } widget
            ? new(widget.Require<WidgetRect>().WorldCenter.XY, now < at + TapSeconds)
            : default;

    public static ParticleEmitter Sparks(Color color) => new()
    {
        PlaysOnEnable = false,
        Bursts = [new(12)],
        Spread = 180,
        ShapeScale = new(1, 1, 0),
        Speed = (7, 10),
        Drag = 3,
        Size = (0.5f, 0.9f),
        Lifetime = 0.8f,
        Colors = [color],
        SizeOverLife = Curve.Eased((0, 0.4f), (0.2f, 1), (1, 0)),
        SharedMaterial = EffectMaterials.Star,
    };

    extension(SceneObject parent)
    {
        /// <summary>Builds the scenery and the managers, and answers the screen canvas.</summary>
        public SceneObject AddKitStage(bool isDimmed = false, float distance = 30)
        {
            parent.AddGround();
            var street = new MeshBuilder().Tile(Pavement, 60, 7.6f);
            street.Up(0.02f).Tile(Road, 60, 5);
            // Seventeen dashes run from x = -24 to 24, 1.4 long with gaps of 1.6. Pavement, road
            // and markings lie at 0, 0.02 and 0.04, so that no layer shares a plane with the one
            // below.
            for (var dash = -8; dash <= 8; dash++)
                street.At(dash * 3, 0.04f, 0).Tile(Markings, 1.4f, 0.2f);
            parent.AddProp(street.Build(), new(0, 0.02f, -1), isStatic: true);
            Houses.Of(HouseStyle.Seaside, 1).Place(parent, new(-4, 0, 8), 180);
            Houses.Of(HouseStyle.Cottage, 0).Place(parent, new(4, 0, 8), 180);
            foreach (var (index, tree) in Plants.Trees.Index())
                tree.Place(parent, new(index * 3.4f - 8.5f, 0, 14 + index % 2 * 2), index * 50);
            Plants.FlowerBed.Place(parent, new(-3.4f, 0, -7.6f));
            Plants.LavenderBed.Place(parent, new(3.4f, 0, -7.6f));
            var managers = parent.AddChild("managers").With(new CSubjectCreator(), new CObjectPoolingSystem());
            // The inner Add runs first, so the implementor is on the object before the manager
            // that refers to it.
            managers.Add(new CVibrationManager { VibrationImplemtorMono = managers.Add<CHapticLibraryImplementor>() });
            managers.AddCamera(distance);
            var canvas = parent.AddScreenCanvas("screen");
            if (isDimmed)
                canvas.AddImage("shade", Stretched(), null, Ink.WithAlpha(0.5f));
            else
                canvas.AddImage("shade", Band(Align.Top, 0, 700).PivotedInMiddle(), Shapes.Fade, Navy)
                    .Object.LocalEuler = new(0, 0, 180);
            return canvas;
        }

        /// <summary>A HUD with only the parts that every HUD must have.</summary>
        public CGameplayUIBase AddBareHud()
        {
            // The labels hang on a hidden child but the HUD itself goes on the managers, so it
            // stays active while they are out of sight.
            var unseen = parent.AddChild("unseen").Hidden();
            var label = unseen.AddLabel("label", new(), "", 10);
            return parent.Find("managers")!.Add(new CGameplayUIBase
            {
                AchivementObject = label.Object.With(new ClipPlayer()),
                MainMenuTotalCoins = label,
                LevelText = unseen.AddLabel("level", new(), "7", 10),
            });
        }

        public SceneObject AddBoard(string title, WidgetRect place, Color color)
        {
            var board = parent.AddPanel(title, place, Skin.Board);
            board.AddHeading(title, color);
            return board;
        }

        public Label AddCaption(string text, float size) => parent.AddLabel("caption", Stretched(new(16, 12, 16, 0)), text, size);

        public Button AddTextKey(string text, WidgetRect place, Color color, Action clicked)
        {
            var key = parent.AddButton(text, place, color, clicked);
            key.Object.AddCaption(text, 52);
            return key;
        }

        public SceneObject Hidden()
        {
            parent.IsActive = false;
            return parent;
        }

        /// <summary>Makes each call at its second.</summary>
        public void AddCues(params (float At, Action Call)[] cues) => parent.AddChild("cues").Add(new Cues(cues));

        public void AddEachFrame(Action call) => parent.AddChild("each frame").Add(new EachFrame(call));
    }

    private sealed class Cues((float At, Action Call)[] cues) : Component
    {
        /// <summary>
        /// Times count from this component's first frame and not from the AddCues call, so even a
        /// cue at 0 waits for that frame.
        /// </summary>
        protected override void OnFirstFrame() => Array.ForEach(cues, cue => CallAfter(cue.At, cue.Call));
    }

    private sealed class EachFrame(Action call) : Component
    {
        protected override void OnFrame() => call();
    }
}
