namespace Tiffin.Content.UI;

/// <summary>The interface's colours and the pieces that all its screens are made of. Sizes are logical pixels.</summary>
public static class Skin
{
    /// <summary>From the screen's edge.</summary>
    public const float Margin = 30;

    public static readonly Color Paper = Palette.White, Board = Color.Hex(0xFFE6B8), Smoke = Palette.Ink.WithAlpha(0.88f);
    public static readonly Color Unaffordable = Color.Hex(0xA9B1C4);

    /// <summary>The width of a panel: nearly the whole of a portrait screen.</summary>
    public static float SheetWidth => MathF.Min(980, Screen.Width - 2 * Margin);

    extension(SceneObject parent)
    {
        /// <summary>A flat rounded box that lets presses through. A radius of half its height makes a pill.</summary>
        public Image AddPlate(string name, WidgetRect place, Color color, float radius = 32)
        {
            var plate = parent.AddImage(name, place, Shapes.Rounded, color);
            plate.BorderScale = radius / Shapes.Radius;
            return plate;
        }

        /// <summary>A rounded box with a darker lower edge that lets presses through.</summary>
        public SceneObject AddCard(string name, WidgetRect place, Color color) =>
            parent.AddImage(name, place, PlainSprites.Raised, color).Object;

        public Image AddIcon(string name, WidgetRect place, Texture? icon) =>
            parent.AddImage(name, place, icon is null ? null : new(icon));

        /// <summary>An icon that is not rendered until it is first shown.</summary>
        public Image AddLateIcon(string name, WidgetRect place, Func<Texture> icon) =>
            parent.AddIcon(name, place, null).Object.With(new LateIcon { Render = icon }).Require<Image>();

        /// <summary>Dark text without an outline, for paper.</summary>
        public Label AddInk(string name, WidgetRect place, string text, float fontSize, Align alignment = Align.Center) => parent
            .AddWidget(name, place)
            .Add(new Label { Text = text, FontSize = fontSize, Alignment = alignment, Color = Palette.Ink, ShrinksToFit = true });

        /// <summary>A button that clicks.</summary>
        public Button AddKey(string name, WidgetRect place, Color color, Action clicked)
        {
            var button = parent.AddButton(name, place, color, Sounds.Click.Play);
            button.Clicked.Add(clicked);
            return button;
        }

        /// <summary>A coin and a number, centred together.</summary>
        public Label AddPrice(WidgetRect place, float fontSize)
        {
            var line = parent.AddWidget(
                "price", place, new HorizontalLayout { Alignment = Align.Center, Spacing = fontSize * 0.16f });
            line.AddIcon("coin", WidgetRect.Centered(fontSize * 1.1f, fontSize * 1.1f), Icons.Coin);
            var amount = line.AddLabel("amount", WidgetRect.Centered(0, fontSize * 1.4f), "0", fontSize);
            amount.ShrinksToFit = false;
            amount.Object.Add(new SizeFitter { FitsWidth = true });
            line.Add(new PriceFit { Amount = amount });
            return amount;
        }

        /// <summary>A titled panel at the foot of the screen that slides in whenever it is switched on. It starts off.</summary>
        public SceneObject AddSheet(string title, Color color, float height)
        {
            var sheet = parent.AddPanel(title, WidgetRect.At(Align.Bottom, 0, Margin, SheetWidth, height), Board);
            sheet.AddHeading(title, color);
            sheet.IsActive = false;
            return sheet.With(
                new ClipPlayer { Clip = Motions.SlideUp, PlaysOnEnable = true },
                new KeepClear { Push = Vector2.UnitY, Reach = 50 },
                new ShownSound { Cue = Sounds.Swish });
        }

        /// <summary>A title that straddles the top edge of its panel.</summary>
        public Label AddHeading(string title, Color color) => parent
            .AddPanel("heading", WidgetRect.At(Align.Top, 0, 54, 520, 100), color)
            .AddLabel("title", WidgetRect.Stretched(new(24, 14, 24, 2)), title, 54);

        /// <summary>Plays a clip whenever the object is switched on.</summary>
        public SceneObject Playing(Clip clip) => parent.With(new ClipPlayer { Clip = clip, PlaysOnEnable = true });
    }

    /// <summary>Shrinks a price, coin and all, that is too long for its place.</summary>
    private sealed class PriceFit : Widget
    {
        public required Label Amount;

        private string? fitted;

        protected override void OnAfterFrame()
        {
            if (fitted == Amount.Text)
                return;
            fitted = Amount.Text;
            var share = MathF.Min(1, Rect.Width / (Amount.PreferredWidth + 1.4f * Amount.FontSize));
            Object.LocalScale *= share / Object.LocalScale.X;
        }
    }

    private sealed class LateIcon : Component
    {
        public required Func<Texture> Render;

        protected override void OnCreate() => Object.Require<Image>().Sprite = new(Render());
    }

    private sealed class ShownSound : Component
    {
        public required Cue Cue;

        protected override void OnEnable() => Cue.Play();
    }
}
