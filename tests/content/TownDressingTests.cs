/*
 * Plays on in the town that the base class has already started. Each test buys a zone through
 * Open, which moves the courier onto it and runs the game until it unlocks, and then checks what
 * the purchase changed or how the courier drives there. Since Open leaves the courier on the zone,
 * a test that needs it elsewhere has to place it afterwards.
 */
using Tiffin.Content;
using Tiffin.Content.Town;

namespace Tiffin.Tests.Content;

/// <summary>What the shipped town shows as the player opens it up.</summary>
public sealed class TownDressingTests : ShippedTownTest
{
    public TownDressingTests()
    {
        // Zones are paid for by standing on them, so without coins Open would run out of time.
        CUserPersistentData.Instance.AddCoins(5000);
    }

    [Fact]
    public void The_crew_office_hangs_out_its_bunting_at_the_second_courier_and_keeps_it()
    {
        var bunting = World.FindAll<CGangUpgradeTriggeredVisibilityController>().Single().CGangUpgradeTriggeredGameObj;
        var crew = World.FindAll<CGangMemberUpgradable>().Single();
        Open("town.office");
        Play(1.5f);
        Assert.False(bunting.IsActiveInHierarchy);

        Assert.True(crew.Upgrade());
        PlayUntil(() => Hub.AllAIs.Count == 1);
        Play(0.5f);
        // One hired courier must leave the bunting hidden; only the count of two brings it out.
        Assert.False(bunting.IsActiveInHierarchy);

        Assert.True(crew.Upgrade());
        PlayUntil(() => Hub.AllAIs.Count == 2);
        Step();
        Assert.True(bunting.IsActiveInHierarchy);
    }

    [Fact]
    public void The_lighthouse_lights_up_when_the_seaside_opens()
    {
        var seaside = Zone("town.seaside");
        var (lantern, _) =
            seaside.TargetObjects.Single(target => target.ResourceUnlockImplementorBase is CMaterialBasedUnlockImplementor);
        var glass = lantern.Require<MeshRenderer>();
        Assert.Equal((true, "dark lantern"), (lantern.IsActiveInHierarchy, glass.SharedMaterial.Name));

        Open("town.seaside");

        // The lantern is active before and after, so its material alone tells dark from lit.
        Assert.Equal((true, "lit lantern"), (lantern.IsActiveInHierarchy, glass.SharedMaterial.Name));
    }

    [Theory]
    [InlineData(-20, -14, 20)]
    [InlineData(6, -14, -20)]
    [InlineData(-24, -14, 35)]
    [InlineData(46, 3, -45)]
    public void A_courier_pushed_at_a_slant_along_a_wall_slides_on_instead_of_wedging(float x, float z, float degrees)
    {
        Open("town.seaside");
        Player.Object.Position = TownMap.Origin + new Vector3(x, 0, z);
        Step();
        var heading = Quaternion.Around(Vector3.Up, degrees) * Vector3.Forward;
        var stick = new Vector2(540, 600);
        Press(stick);
        // A stall clock: rest is the last spot left behind and since the time it was set. Creeping
        // or jittering within 0.3 of rest does not reset it. With since at 1.0 and time at 1.2 the
        // stall is 0.2 s, which passes; 0.3 s fails.
        var (rest, since, longest) = (Player.Object.Position, 0f, 0f);
        for (var time = 0f; time < 4; time += FrameTime)
        {
            Input = Input with { PointerPosition = stick + heading.XZ * 200 };
            Step();
            if (Vector3.Distance(rest, Player.Object.Position) > 0.3f)
                (rest, since) = (Player.Object.Position, time);
            longest = MathF.Max(longest, time - since);
        }
        Release();
        Assert.True(longest < 0.3f, $"Held for {longest:0.00} s at {Player.Object.Position - TownMap.Origin}.");
    }

    private static CUnlockableResourceManager Zone(string key) =>
        World.FindAll<CUnlockableResourceManager>().Single(zone => zone.Key.PublicKey == key);

    /// <summary>Stands the courier still on the zone until it has drained its price.</summary>
    private void Open(string key)
    {
        var zone = Zone(key);
        Player.Object.Position = zone.Object.Position;
        PlayUntil(() => !zone.GetIsLocked(), within: 8);
    }
}
