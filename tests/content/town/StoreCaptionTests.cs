using Tiffin.Content;
using Tiffin.Content.Art;

namespace Tiffin.Tests.Content;

/// <summary>The stores' captions on the ground, against the customers who come to stand at the stores.</summary>
public sealed class StoreCaptionTests : ShippedTownTest
{
    /// <summary>How far the letters of "Store" reach either side of the caption's middle, in metres.</summary>
    private const float HalfText = 1.3f;

    /// <summary>
    /// A customer stops wherever he first touches the store's trigger, and waits there for his meal: from none of those spots
    /// may his figure stand between the play camera and a letter of the caption.
    /// </summary>
    [Fact]
    public void No_customer_waiting_at_a_store_stands_between_the_camera_and_its_caption()
    {
        var player = Player;
        var pavement = AreaMask.Of("Pavement");
        CUserPersistentData.Instance.AddCoins(50000);
        foreach (var zone in World.FindAll<CUnlockableResourceManager>()
            .Where(zone => zone.Key.PublicKey is "town.noodles" or "town.tacos" or "town.burgers").ToList())
        {
            player.Object.Position = zone.Object.Position;
            PlayUntil(() => !zone.GetIsLocked(), within: 20);
        }
        var covered = new List<string>();
        Assert.Equal(3, World.FindAll<CStore>().Count);
        foreach (var store in World.FindAll<CStore>())
        {
            var caption = store.UpgradeTriggerObject!.GetAllInChildren<Label>().Single(label => label.Object.Name == "caption");
            // The camera as it is while the courier rides by on either side of the marker, or stands on it.
            List<Vector3> cameras = [];
            foreach (var aside in (ReadOnlySpan<float>)[-6, 0, 6])
            {
                player.Object.Position = store.UpgradeTriggerObject.Position + new Vector3(aside, 0, -3);
                Play(3);
                cameras.Add(Camera.Main!.Object.Position);
            }

            var trigger = store.Object.Require<SphereCollider>();
            var (middle, reach) = (store.Object.ToWorldPoint(trigger.Center) with { Y = 0 }, trigger.Radius + PersonRig.Radius);
            var spots = new List<Vector3>();
            for (var x = -reach; x <= reach; x += 0.2f)
            {
                for (var z = -reach; z <= reach; z += 0.2f)
                {
                    var spot = middle + new Vector3(x, 0, z);
                    if (new Vector2(x, z).Length() <= reach && NavMesh.Nearest(spot, pavement) is { } on &&
                        Vector2.Distance(on.XZ, spot.XZ) < 0.05f)
                        spots.Add(spot);
                }
            }
            Assert.NotEmpty(spots);

            for (var along = -HalfText; along <= HalfText; along += 0.1f)
            {
                var letter = caption.Object.Position + new Vector3(along, 0, 0);
                foreach (var (spot, camera) in spots.SelectMany(spot => cameras.Select(camera => (spot, camera))))
                {
                    if (Hides(spot, camera, letter))
                    {
                        covered.Add($"{store.Object.Name}: a customer at {spot.XZ} hides {along:0.0} m along the caption");
                        break;
                    }
                }
            }
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered.Take(6)));
    }

    /// <summary>Whether a figure standing on a spot lies across the line from the eye to a point on the ground.</summary>
    private static bool Hides(Vector3 spot, Vector3 eye, Vector3 point)
    {
        for (var t = 0f; t <= 1; t += 0.002f)
        {
            var along = Vector3.Lerp(point, eye, t);
            if (along.Y > PersonRig.Height)
                return false;
            if (Vector2.Distance(along.XZ, spot.XZ) < PersonRig.Radius)
                return true;
        }
        return false;
    }
}
