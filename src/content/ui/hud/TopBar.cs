/*
 * Builds the widgets along the top and left of the HUD and hands them to whatever fills them. The
 * coin counter goes into fields of the HUD, the frame rate and hint labels are returned for the
 * caller to write, and the order rows are left to COrdersUI. All but the frame rate carry a
 * KeepClear, whose Push tells texts in the world which way to step off.
 */
namespace Tiffin.Content.UI;

/// <summary>What stands along the top of the HUD and down its left side.</summary>
public static class TopBar
{
    /// <summary>
    /// A row is sized as a share of its list, 92 / 400 = 0.23, so changing OrdersHeight alone keeps
    /// rows 92 high.
    /// </summary>
    private const float OrderRowHeight = 92, OrdersHeight = 400;

    public static void AddCoinCounter(SceneObject parent, CProductSpecificGamePlayUI hud)
    {
        var counter =
            parent.AddCard("coins", WidgetRect.At(Align.TopRight, -Skin.Margin, -42, 250, 96).PivotedInMiddle(), Skin.Paper);
        var clear = counter.With(new ClipPlayer { Clip = Motions.Bounce })
            .Add(new KeepClear { Push = -Vector2.UnitX, Reach = 30 });
        hud.CollectedCoinsText = counter.AddInk("amount", WidgetRect.Stretched(new(72, 14, 18, 2)), "0", 56);
        var coin = counter.AddIcon("coin", WidgetRect.At(Align.Left, -40, 4, 108, 108).PivotedInMiddle(), Icons.Coin);
        // The coin sticks out on the left by more than the Reach of 30, so KeepClear.Area has to
        // take it in separately.
        clear.Beside = coin.Rect;
        hud.RewardDestination = coin.Object;
        hud.RewardDestinations = [counter];
        hud.ShowSessionCoinCountInGamePlay = false;
    }

    /// <summary>The debug frame rate, beside the coins and clear of the open settings. It starts hidden.</summary>
    public static Label AddFrameCounter(SceneObject parent) =>
        parent.AddLabel("frame rate", WidgetRect.At(Align.TopRight, -Skin.Margin - 310, -58, 200, 64), "", 48, Align.Right);

    /// <summary>The line under the top bar. Its backing shows only while it has a text.</summary>
    public static Label AddHint(SceneObject parent)
    {
        var holder = parent.AddWidget("hint", WidgetRect.Band(Align.Top, -184, 100));
        var pill = holder.AddPlate("pill", WidgetRect.Centered(0, 100), Skin.Smoke, 28).Object.Playing(Motions.PopIn);
        pill.AddImage("rim", WidgetRect.Stretched(-2), Shapes.Frame, Skin.Paper).BorderScale = 0.6f;
        var text = pill.With(new KeepClear { Push = -Vector2.UnitY })
            .AddLabel("text", WidgetRect.Stretched(new(36, 4, 36, 0)), "", 54);
        // This sits on the holder, which stays active while the pill is hidden. The KeepClear is
        // on the pill, so a hidden hint keeps nothing clear.
        holder.Add(new TextBacking { Text = text, Backing = pill.Require<WidgetRect>(), Padding = 90 });
        pill.IsActive = false;
        return text;
    }

    public static void AddOrderCounters(SceneObject parent)
    {
        // Made without a parent, as the template that COrdersUI gets. Rows and heading each have a
        // KeepClear but the list has none, so its empty height pushes nothing.
        var row = new SceneObject("orders").With(
            new WidgetRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.UnitX, SizeDelta = Vector2.Zero },
            new KeepClear { Push = Vector2.UnitX });
        row.AddCard("card", WidgetRect.Stretched(new(30, 2, 0, 8)), Palette.Navy);
        row.Add(new COrderCountItemUI
        {
            Image = row.AddIcon("meal", WidgetRect.At(Align.Left, -4, 0, 100, 100), null),
            CountText = row.AddLabel("count", WidgetRect.Stretched(new(96, 12, 12, 8)), "0", 50),
        });
        var list = parent.AddWidget("order counters", WidgetRect.At(Align.TopLeft, Skin.Margin, -350, 190, OrdersHeight),
            new COrdersUI { RowTemplate = row, ShowsOrderedOnly = true },
            new CSpecificManuelUIGrid { YOffset = 0, AnchorHeight = OrderRowHeight / OrdersHeight });
        list.AddLabel("heading", WidgetRect.Band(Align.Top, 50, 48), "ORDERS", 36)
            .Object.Add(new KeepClear { Push = Vector2.UnitX });
    }
}
