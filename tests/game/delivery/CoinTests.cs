namespace Tiffin.Tests.Game;

public sealed class CoinTests : MiniTownTest
{
    private static readonly Vector3 FarAway = new(90, 1, -90);

    private static CCoinFactory Factory => CCoinFactory.Instance!;

    [Fact]
    public void Payouts_are_multiplied_and_carry_their_fractions_over()
    {
        Start(town => town.Root.Add(new CEarningUpgradableObjectContainer
        {
            EarningUpgradableObject = town.AddUpgrade("earning", 1.5f, 3, null),
        }));

        Factory.CreateCoin(3, FarAway, 1, 1, Town.Root);
        Assert.Equal(4, LyingCoins.Count);
        Factory.CreateCoinPack(3, FarAway, 1, 1, Town.Root);

        Assert.Equal([1, 1, 1, 1, 5], LyingCoins.Select(coin => coin.CoinValue).Order());
        Assert.Equal((0, 7), (Factory.CoinFValue, Factory.GetPresentCoinObjectCount(Town.Root)));
    }

    [Fact]
    public void Any_pick_up_clears_its_creators_count_but_one_without_a_coin_clears_none()
    {
        Start();
        Factory.CreateCoin(4, FarAway, 1, 1, Town.Root);
        CSOA.Publish(CGameSubjects.CoinConsumed, new CCoinObserverArgs { Creator = Town.Root, CoinObjectCount = 1 });
        Assert.Equal(4, Factory.GetPresentCoinObjectCount(Town.Root));

        var coin = LyingCoins[0].Object.Require<CCollectableCoin>();
        coin.OnConsumedByPlayer();
        coin.OnConsumedByPlayer();
        Play(1);

        Assert.Equal((0, 1), (Factory.GetPresentCoinObjectCount(Town.Root), Coins));
    }

    [Fact]
    public void Touched_coins_count_at_once_and_only_once_with_one_pulse_between_them()
    {
        Start(town => town.Player.Object.Add(new SphereCollider { IsTrigger = true, Radius = 2 }));
        Factory.CreateCoin(2, PlayerAt + Vector3.Up, 0, 1, null);
        Step(3);
        Assert.Equal((0, 1, 2), (LyingCoins.Count, Town.Haptics.Pulses, World.FindAll<PooledEffect>().Count));

        Play(1.1f);
        Assert.Equal(2, Coins);
        Assert.Empty(World.FindAll<PooledEffect>());
    }

    [Theory]
    [InlineData(1 / 250f)]
    [InlineData(1 / 60f)]
    [InlineData(1 / 10f)]
    public void The_magnet_brings_in_what_it_reaches_once_the_coins_have_popped_up(float frameTime)
    {
        Start();
        Factory.CreateCoin(20, PlayerAt + new Vector3(3, 1.5f, 0), 0.5f, 1, null);
        var outside = Factory.CreateACoin(PlayerAt + new Vector3(6, 1.5f, 0), 0, null, 100);
        Play(0.4f, frameTime);
        Assert.Equal(21, LyingCoins.Count);
        Play(2, frameTime);
        Assert.Equal((20, Vector3.One), (Coins, outside.LocalScale));

        Town.Wallet.AddCoins(240);
        Assert.True(Town.Magnet.Upgrade() && Town.Magnet.Upgrade());
        Play(2, frameTime);
        Assert.Equal(100, Coins);
    }

    [Fact]
    public void Coins_spin_in_view_and_a_hoard_out_of_view_lies_still_and_allocates_nothing()
    {
        Start(NoOrders);
        var (near, far) =
            (Factory.CreateACoin(PlayerAt + Vector3.Forward * 6, 0, null, 1), Factory.CreateACoin(FarAway, 0, null, 1));
        Factory.CreateCoin(200, FarAway, 2, 1, null);
        Play(2);
        SceneObject nearModel = near.Children[0], farModel = far.Children[0];
        var (nearBefore, farBefore) = (nearModel.Rotation, farModel.Rotation);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Step(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);

        Assert.Equal(90, Quaternion.Angle(nearBefore, nearModel.Rotation), 0.1f);
        Assert.Equal(farBefore, farModel.Rotation);
        JumpTo(FarAway + Vector3.Back * 8);
        Play(0.6f);
        Assert.NotEqual(farBefore, farModel.Rotation);
    }

    [Fact]
    public void Far_down_the_view_only_the_coins_within_a_short_drive_of_its_edge_keep_spinning()
    {
        Start(NoOrders);
        Play(1);
        var camera = Camera.Main!;
        var (edge, beyond) = (Factory.CreateACoin(camera.ViewportToWorld(new(0.5f, 1.02f, 150)), 0, null, 1),
            Factory.CreateACoin(camera.ViewportToWorld(new(0.5f, 1.3f, 150)), 0, null, 1));
        Play(2);
        SceneObject edgeModel = edge.Children[0], beyondModel = beyond.Children[0];
        var (edgeBefore, beyondBefore) = (edgeModel.Rotation, beyondModel.Rotation);

        Step(20);

        Assert.Equal(90, Quaternion.Angle(edgeBefore, edgeModel.Rotation), 0.1f);
        Assert.Equal(beyondBefore, beyondModel.Rotation);
    }
}
