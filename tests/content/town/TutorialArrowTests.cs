using Tiffin.Playtest;

namespace Tiffin.Tests.Content;

/// <summary>The tutorial's arrow on the courier, at rest in the base with its first upgrade to buy.</summary>
public sealed class TutorialArrowTests : IDisposable
{
    private const int FirstBuy = 4;

    private readonly SavedGame save = new();

    public void Dispose() => save.Dispose();

    /// <summary>
    /// Just inside the gate the Upgrades pad lies south-west, round the corner where the gate's lane opens into the yard. By the
    /// lane's west edge, the workshop's tyres to the west, a bend held a berth out from that corner lies to the south-east, and
    /// an arrow aimed at it points away from the pad. At the gate's middle and by the barrier's post it points on down the lane.
    /// </summary>
    [Theory]
    [InlineData(-9, -12.2f)]
    [InlineData(-9, -11.5f)]
    [InlineData(-7, -7.3f)]
    [InlineData(-5, -4.5f)]
    public void Inside_the_gate_the_arrow_points_toward_the_upgrades_pad_and_not_away(float x, float z)
    {
        save.Values = new() { ["IsInit"] = 1, ["TotalCoins"] = 40, ["CurrentTutorialIndex"] = FirstBuy };
        using var session = new PlaySession("town", seed: 2027, save.Folder);
        new Hand(session).StartLevel();
        Assert.Equal("Spend your tips at the base", CTutorialManager.Instance!.TutorialText.Text);
        var courier = PlaySession.Level!.Player!;
        var arrow = courier.Object.Require<CPlayerOrderFindHelper>().TutorialArrow;
        var pad = CTutorialManager.Instance.TutorialArrow.Object.Position;
        courier.Object.Position = PlaySession.Level.Object.Position + new Vector3(x, 0, z);
        session.Wait(0.5f);
        var gauge = new ArrowGauge(session);
        session.Wait(1);

        var heading = arrow.Forward.Flat.Normalized;
        var off = Vector3.Angle((pad - courier.Object.Position).Flat.Normalized, heading);
        Assert.True(off < 60 && heading.X <= 0.05f, $"At ({x}, {z}) it points {heading:0.00}, {off:0} degrees off the pad.");
        Assert.True(gauge.Longest < 0.5f, $"The gauge read the arrow as off for {gauge.Longest:0.00} s.");
    }
}
