using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>A coin that lands near the gardener never lies hidden behind him from the play camera.</summary>
public sealed class FarmCoinsPlayTests() : StartedFarm(seed: 1)
{
    private const float Step = 0.25f, Settle = 1.5f;

    // He has come from the field with the sickle and the basket on his back, and stopped on the packer's payout, facing up
    // the screen or to one side of it. A coin is dropped at each point of a grid around him in turn and left to settle.
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_coin_that_comes_to_rest_behind_the_gardener_as_drawn_is_taken_by_the_magnet(float east)
    {
        TakeTheSickle();
        Hand.Lift();
        Gardener.Object.Position = World.Find<CHarvertPackingMachineResourceProcessor>()!.CoinDropRegion.Position with { Y = 0 };
        Session.Wait(0.5f);
        for (var until = Session.Seconds + 0.25f; Session.Seconds < until;)
            Hand.Steer(new Vector3(east, 0, 1));
        Hand.Lift();
        Session.Wait(1);

        var feet = Gardener.Object.Position;
        var drawn = Gardener.Object.GetInChildren<CBotanistAnimationController>()!.Object
            .GetAllInChildren<MeshRenderer>().Where(part => part.Object.IsActiveInHierarchy).ToList();
        var hidden = new List<string>();
        for (var north = -1f; north <= 3; north += Step)
        {
            for (var x = -2f; x <= 2; x += Step)
            {
                var coin = CCoinFactory.Instance!.CreateACoin(feet + new Vector3(x, 0.3f, north), 0, null, 1);
                Session.Wait(Settle);
                if (!coin.IsActiveInHierarchy)
                    continue;
                if (drawn.Exists(part => Hides(part, Camera.Main!.Object.Position, coin.Position)))
                    hidden.Add($"({coin.Position.X - feet.X:F2}, {coin.Position.Z - feet.Z:F2})");
                coin.SetActive(false);
                Assert.Equal(feet, Gardener.Object.Position);
            }
        }
        Assert.True(hidden.Count == 0, $"Coins lie behind him, east and north of his feet: {string.Join(", ", hidden)}.");
        Assert.Empty(Faults.Reports);
    }

    private void TakeTheSickle()
    {
        var station = World.FindAll<CResourceBase>().First(station =>
            station.ResourceType == EResourceType.Harvest && MathF.Abs(station.ResourceLocation!.Position.X) < 12);
        Gardener.Object.Position = station.ResourceLocation!.Position;
        Session.Wait(1);
        var row = World.Find<CItemUI>()!.ItemSelectionControllers[0];
        Assert.True(Hand.Press(row.IsFree ? row.FreeButton : row.BuyButton));
        Session.Wait(1.2f);
        Assert.Equal(EEquipmentType.HarvesEquipment, Gardener.EquipmentType);
    }

    /// <summary>Whether a triangle of the part, as drawn, lies on the line of sight from the eye to a point.</summary>
    private static bool Hides(MeshRenderer part, Vector3 eye, Vector3 point)
    {
        var (matrix, sight) = (part.Object.Matrix, point - eye);
        var vertices = part.Mesh!.Vertices;
        var indices = part.Mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = Vector3.Transform(vertices[indices[i]].Position, matrix);
            var (ab, ac) = (Vector3.Transform(vertices[indices[i + 1]].Position, matrix) - a,
                Vector3.Transform(vertices[indices[i + 2]].Position, matrix) - a);
            var across = Vector3.Cross(sight, ac);
            var determinant = Vector3.Dot(ab, across);
            if (MathF.Abs(determinant) < 1e-9f)
                continue;
            var fromA = eye - a;
            var u = Vector3.Dot(fromA, across) / determinant;
            var up = Vector3.Cross(fromA, ab);
            var v = Vector3.Dot(sight, up) / determinant;
            var along = Vector3.Dot(ac, up) / determinant;
            // Short of the coin's own middle, so that its own face does not count.
            if (u >= 0 && v >= 0 && u + v <= 1 && along is > 0 and < 0.98f)
                return true;
        }
        return false;
    }
}
