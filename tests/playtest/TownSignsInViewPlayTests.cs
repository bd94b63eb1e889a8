using Tiffin.Content.UI;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>What the town writes on the ground, once it steps aside, is not hidden behind what stands up round it.</summary>
public sealed class TownSignsInViewPlayTests : IDisposable
{
    private readonly SavedGame save = new();

    public void Dispose() => save.Dispose();

    // With the courier at the hamburger counter, the Store's price stepped off the orders panel, where its badge lies, to a
    // place behind the playground's slide, which hid its last digit.
    [Fact]
    public void A_price_that_steps_off_the_orders_panel_lands_behind_no_prop()
    {
        save.Values = new() { ["IsInit"] = 1, ["CurrentTutorialIndex"] = 20 };
        using var session = new PlaySession("town", seed: 1, save.Folder);
        new Hand(session).StartLevel();
        var courier = PlaySession.Level!.Player!;
        var burgers = PlaySession.Level.Restaurants.MinBy(restaurant => restaurant.Object.Position.X)!;
        var price = World.FindAll<CUnlockableResourceManager>().Single(zone => zone.Object.Name == "town.burgers zone")
            .Object.GetAllInChildren<Label>().Single(label => label.Text == "850");
        var text = price.Object.GetInParents<WorldText>()!;
        Assert.True(session.WaitUntil(() => PlaySession.Level.OrderContainer.OrdersList.Count > 1, within: 90));
        courier.Object.Position = burgers.GetDeliveryPosition() + Vector3.Back * 1.5f;
        session.Wait(2);

        var camera = Camera.Main!;
        var area = ScreenBoxes.TextArea(price);
        var box = ScreenBoxes.Of(price, area);
        Assert.True(text.IsNeeded && text.Shift != Vector2.Zero && box is { } seen && ScreenBoxes.IsOnScreen(seen.Center),
            $"The price shows at {box}, stepped {text.Shift}.");
        var behind = World.FindAll<MeshRenderer>()
            .Where(renderer => renderer.IsStatic && renderer.Object.IsActiveInHierarchy && renderer.Bounds.Max.Y > 0.3f
                && renderer.Object.GetInParents<CUnlockableResourceManager>() is null
                && FarmSignsInViewPlayTests.Drawn(camera, renderer) is { } drawn && ScreenBoxes.Overlap(box!.Value, drawn) > 0
                && FarmSignsInViewPlayTests.Hides(camera, renderer, price, area))
            .Select(renderer => $"{renderer.Object} at {renderer.Bounds.Center:0.0}");
        Assert.Empty(behind);
        Assert.Empty(Faults.Reports);
    }
}
