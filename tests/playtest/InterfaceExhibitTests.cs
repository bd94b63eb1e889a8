using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>The interface exhibits' scripted presses land, so their last pictures show the components having acted.</summary>
public sealed class InterfaceExhibitTests
{
    [Theory]
    [InlineData("kit-buttons", "orders", "caption", "Orders 1")]
    [InlineData("kit-buttons", "send", "caption", "On the way")]
    [InlineData("kit-farm-upgrades", "Hoe", "level", "LV 2")]
    [InlineData("kit-farm-upgrades", "Hoe", "Hoe buy/price/amount", "90")]
    [InlineData("kit-farm-upgrades", "Watering can", "level", "LV 2")]
    [InlineData("kit-farm-upgrades", "Tulip seeds", "level", "LEVEL 2")]
    [InlineData("kit-question", "question", "board/heading/title", "Basket full")]
    public void The_last_picture_shows(string exhibit, string holder, string path, string text)
    {
        string? shown = null;
        foreach (var _ in Gallery.Exhibits.Single(each => each.Name == exhibit).Run())
            shown = FindIncludingHidden(holder)?.Find(path)?.Require<Label>().Text;
        Assert.Equal(text, shown);
        Assert.Empty(Faults.Reports);
    }

    [Fact]
    public void The_sent_courier_leaves_the_view_and_the_edge_marker_points_after_him()
    {
        var (arrowTurns, handShown) = (new List<float>(), new List<bool>());
        foreach (var _ in Gallery.Exhibits.Single(each => each.Name == "kit-buttons").Run())
        {
            arrowTurns.Add(World.Find("arrow") is { } arrow ? arrow.Euler.Z : float.NaN);
            handShown.Add(World.Find("hand") is not null);
        }
        // Hidden while he is in view; then on the right edge, turned toward him.
        Assert.True(float.IsNaN(arrowTurns[0]));
        Assert.InRange(Maths.DeltaAngle(0, arrowTurns[^1]), -40, 40);
        // The hand that points at the bell goes once the bell has rung.
        Assert.Equal([true, false, false, false], handShown);
    }

    [Fact]
    public void A_refused_upgrade_leaves_the_wallet_and_the_level_alone()
    {
        var coins = new List<int>();
        foreach (var _ in Gallery.Exhibits.Single(each => each.Name == "kit-farm-upgrades").Run())
            coins.Add(CUserPersistentData.Instance.GetTotalCoins());
        // 150, less 40 for the hoe and 60 for the can; the hoe's next step, at 90, is refused.
        Assert.Equal(50, coins[^1]);
    }

    private static SceneObject? FindIncludingHidden(string name) =>
        World.FindAll<WidgetRect>(includeInactive: true).Find(rect => rect.Object.Name == name)?.Object;
}
