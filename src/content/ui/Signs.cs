namespace Tiffin.Content.UI;

/// <summary>What is written in the world. Places and sizes are in metres; a sign's pixel is about one of the screen's.</summary>
public static class Signs
{
    private const float PixelsPerMetre = 50;

    /// <summary>The rounding of a mat's corners, in a sign's pixels.</summary>
    private const float Corner = 40;

    /// <summary>In metres, on a mat of a place to stand that is not scaled.</summary>
    public const float MatCorner = Corner / PixelsPerMetre;

    /// <summary>Clears pavements, gardens and terraces.</summary>
    private const float Lift = 0.2f;

    /// <summary>Makes up for the slant at which the camera sees the ground.</summary>
    private static readonly Vector3 Unsquashed = new(1, 1.25f, 1);

    /// <summary>A client's wish, with its tail at <paramref name="at"/>. It starts off.</summary>
    public static CMealUIIndicatorController MealBubble(SceneObject client, Vector3 at)
    {
        var sign = Billboard(client, "meal bubble", at);
        var (bubble, aside) = Bubble(sign, 168, 180);

        // The count reads "ordered / delivered", and the tick says which is which.
        bubble.AddIcon("delivered", WidgetRect.At(Align.BottomRight, -12, 20, 42, 42), Symbols.Tick);
        sign.Add(new WorldText { Area = bubble.Require<WidgetRect>(), Aside = aside, Rank = WorldText.Needed });
        sign.IsActive = false;
        return sign.Add(new CMealUIIndicatorController
        {
            MealImage = bubble.AddIcon("meal", WidgetRect.At(Align.Top, 0, -10, 112, 112), null),
            MealCountText = bubble.AddInk("count", WidgetRect.At(Align.BottomLeft, 14, 12, 98, 56), "", 44),
        });
    }

    /// <summary>A restaurant's cooking bar, which shows while the player is there.</summary>
    public static COrderFulfilTimeIndicator WaitBar(SceneObject restaurant, Vector3 at, Dish dish)
    {
        var sign = Billboard(restaurant, "wait bar", at);
        var aside = sign.AddWidget("aside", WidgetRect.Stretched());
        var holder = aside.AddImage("bar", WidgetRect.Centered(290, 70), PlainSprites.Raised, Skin.Paper);
        var bar = holder.Object.Playing(Motions.PopIn);
        var groove = bar.AddPlate("groove", WidgetRect.Stretched(new(60, 24, 16, 14)), Palette.Slate, 16);
        var fill = groove.Object.AddPlate("fill", WidgetRect.Stretched(3), Palette.Buy, 13);
        (fill.Fill, fill.FillAmount, bar.IsActive) = (FillMode.Horizontal, 0, false);
        bar.AddIcon("meal", WidgetRect.At(Align.Left, -40, 6, 108, 108), Icons.Of(dish));
        var full = groove.Object.AddLabel("full", WidgetRect.Stretched(new(0, -10, 0, -10)), "Full!", 50)
            .Object.Playing(Motions.Pulse);
        full.IsActive = false;
        // While it shows, the player waits on it and reads from it what cannot be done: it steps off the guide arrow and the
        // rider rather than fade.
        sign.Add(new WorldText
        {
            Area = holder.Rect,
            Rank = WorldText.Status,
            Aside = aside.Require<WidgetRect>(),
            NeededWhile = bar,
        });
        return sign.Add(new COrderFulfilTimeIndicator { RestaurentIcon = holder, FillBar = fill, FullText = full });
    }

    /// <summary>A place to stand, centred on its parent. It reads from the camera, so turn the parent first.</summary>
    public static SceneObject Place(SceneObject parent, Vector2 size, Texture icon, string caption = "", Color? color = null)
    {
        var mat = Mat(parent, size, (color ?? Palette.Blue).WithAlpha(0.88f));
        var side = MathF.Min(size.X, size.Y) * PixelsPerMetre * 0.58f;
        mat.AddWidget("emblem", WidgetRect.Centered(side, side)).Playing(Motions.Pulse)
            .AddIcon("icon", WidgetRect.Stretched(), icon).Object.LocalScale = Unsquashed;
        AddCaption(mat, caption);
        return mat;
    }

    /// <summary>The priced place on an unlock zone's object. It fills as it is paid, and shows if it can be.</summary>
    public static CUnlockableResoureUIController Zone(SceneObject zone, Vector2 size, Texture icon, string caption = "")
    {
        var holder = zone.AddChild("sign");
        var mat = Mat(holder, size, Palette.Navy.WithAlpha(0.85f));
        var paid = mat.AddPlate("paid", WidgetRect.Stretched(4), Palette.Buy, 36);
        (paid.Fill, paid.FillAmount, paid.Object.SiblingIndex) = (FillMode.Vertical, 0, 0);

        var side = MathF.Min(size.X * PixelsPerMetre * 0.6f, (size.Y * PixelsPerMetre - 100) / Unsquashed.Y);
        var emblem = mat.AddWidget("emblem", WidgetRect.Centered(side, side, y: 36)).Playing(Motions.Pulse);
        emblem.AddIcon("icon", WidgetRect.Stretched(), icon).Object.LocalScale = Unsquashed;
        var price = mat.AddPrice(WidgetRect.Band(Align.Bottom, 16, 70, 16).PivotedInMiddle(), 52);
        var tilePrice = price.Object.Parent!;
        tilePrice.With(new WorldText { Aside = tilePrice.Require<WidgetRect>(), Rank = WorldText.Needed })
            .LocalScale = Unsquashed;
        AddCaption(mat, caption);

        // Whoever stands in the zone hides its price, so it is shown again overhead.
        var overhead = Billboard(holder, "price overhead", Vector3.Up * 3.6f);
        overhead.IsActive = false;
        var (overheadBubble, overheadAside) = Bubble(overhead, 230, 92);
        overhead.Add(new WorldText
        {
            Area = overheadBubble.Require<WidgetRect>(),
            Aside = overheadAside,
            Rank = WorldText.Needed,
            Place = mat.Require<KeepInSight>(),
        });
        mat.Add(new ZoneGauge
        {
            Zone = zone,
            Paid = paid,
            Frame = mat.Find("frame")!.Require<Image>(),
            Overhead = overhead,
            TilePrice = tilePrice,
            OverheadPrice = overheadBubble.AddPrice(WidgetRect.Stretched(14), 54),
            Coins = Effects.PaidCoins(holder),
        });
        return zone.Add(new CUnlockableResoureUIController { PriceText = price, RotateElements = holder });
    }

    /// <summary>The ring on the ground where meals are handed over. It starts off.</summary>
    /// <summary>In metres: the hand-over ring as drawn, which is also where a courier meets the client.</summary>
    public const float HandOverRadius = 1.6f;

    public static SceneObject HandOverRing(SceneObject parent, Vector3 at, float radius = HandOverRadius)
    {
        var ring = OnGround(parent, "hand-over ring", at, new(2 * radius)).With(new KeepInSight());
        ring.AddImage("glow", WidgetRect.Stretched(4), PlainSprites.Disc, Palette.Buy.WithAlpha(0.7f));
        ring.AddImage("rim", WidgetRect.Stretched(), Shapes.Hoop, Palette.White).Object.Playing(Motions.Pulse);
        ring.AddImage("ripple", WidgetRect.Stretched(), Shapes.Hoop, Palette.White).Object
            .With(new WidgetGroup()).Playing(Motions.Ripple);
        ring.IsActive = false;
        return ring;
    }

    /// <summary>An arrow that circles its parent and points along its own forward axis. No wall ever hides it.</summary>
    public static SceneObject GuideArrow(SceneObject parent, float distance = 3.2f, float length = 2.2f)
    {
        var pivot = parent.AddChild("guide arrow", Vector3.Up * Lift);
        var canvas = pivot.AddWorldCanvas(
            "sign", Vector3.Forward * distance, new(length * PixelsPerMetre), PixelsPerMetre, onTop: true);
        canvas.LocalEuler = new(90, 0, 0);
        canvas.AddIcon("arrow", WidgetRect.Stretched(), Icons.Of(Tokens.Arrow, yaw: 180, pitch: 90));
        canvas.Add(new WorldText { Rank = WorldText.Guide });
        return pivot;
    }

    /// <summary>
    /// Floating text on a dark pill that follows its length. <paramref name="withCoin"/> puts a coin before it.
    /// </summary>
    public static Label Caption(SceneObject parent, Vector3 at, string text, bool withCoin = false, int rank = WorldText.Caption)
    {
        var sign = Billboard(parent, "caption", at);
        var pill = sign.AddPlate("pill", WidgetRect.Centered(0, 68), Skin.Smoke, 34).Object;
        sign.Add(new WorldText { Area = pill.Require<WidgetRect>(), Rank = rank });
        var indent = withCoin ? 48 : 0;
        var label = pill.AddLabel("text", WidgetRect.Stretched(new(indent, 0, 0, 0)), text, 40);
        if (withCoin)
            pill.AddIcon("coin", WidgetRect.At(Align.Left, 8, 0, 54, 54), Icons.Coin);
        pill.Parent!.Add(new TextBacking { Text = label, Backing = pill.Require<WidgetRect>(), Padding = 52 + indent });
        return label;
    }

    /// <summary>An empty canvas that faces the camera and is never hidden by what stands before it.</summary>
    public static SceneObject Billboard(SceneObject parent, string name, Vector3 at) =>
        parent.AddWorldCanvas(name, at, new(300), PixelsPerMetre, onTop: true, facesCamera: true);

    /// <summary>A bubble on a sign, and the widget that holds it, which moves it aside.</summary>
    private static (SceneObject Paper, WidgetRect Aside) Bubble(SceneObject sign, float width, float height)
    {
        var aside = sign.AddWidget("aside", WidgetRect.Stretched());
        var pop = aside.AddWidget("pop", WidgetRect.Centered(0, 0)).Playing(Motions.PopIn);
        var bob = pop.AddWidget("bob", WidgetRect.At(Align.Bottom, 0, 30, width, height)).Playing(Motions.Bob);
        bob.AddImage("tail rim", WidgetRect.At(Align.Bottom, 0, -38, 76, 56), Shapes.Tail, Palette.Ink);
        bob.AddPlate("rim", WidgetRect.Stretched(-5), Palette.Ink, 42);
        bob.AddImage("tail", WidgetRect.At(Align.Bottom, 0, -29, 60, 46), Shapes.Tail, Skin.Paper);
        return (bob.AddPlate("paper", WidgetRect.Stretched(), Skin.Paper, 37).Object, aside.Require<WidgetRect>());
    }

    private static SceneObject Mat(SceneObject parent, Vector2 size, Color color)
    {
        var mat = OnGround(parent, "place", default, size)
            .AddPlate("mat", WidgetRect.Stretched(), color, Corner)
            .Object.With(new KeepInSight());
        mat.AddImage("frame", WidgetRect.Stretched(), Shapes.Frame, Palette.White).BorderScale = Corner / Shapes.Radius;
        return mat;
    }

    private static void AddCaption(SceneObject mat, string caption)
    {
        if (caption != "")
            mat.AddLabel("caption", WidgetRect.Band(Align.Bottom, -72, 60, -50), caption, 42)
                .Object.With(new WorldText())
                .LocalScale = Unsquashed;
    }

    private static SceneObject OnGround(SceneObject parent, string name, Vector3 at, Vector2 size)
    {
        var canvas = parent.AddWorldCanvas(name, at + Vector3.Up * Lift, size * PixelsPerMetre, PixelsPerMetre);
        canvas.Rotation = Quaternion.FromEuler(90, 0, 0);
        return canvas;
    }
}
