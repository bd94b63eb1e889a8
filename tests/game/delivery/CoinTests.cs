/*
 * Checks coins from creation to pick-up: how payouts are multiplied, who is credited, how the
 * magnet draws them in and how they spin. The tests make coins through the factory, either
 * FarAway, where the player does not collect them, or at set distances from the player. They then
 * play on and compare the coins still lying with the Coins total.
 */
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

        // 3 * 1.5 = 4.5 gives four coins and carries 0.5 over. The pack then makes 4.5 + 0.5 = 5,
        // a single coin of that value with nothing left.
        Factory.CreateCoin(3, FarAway, 1, 1, Town.Root);
        Assert.Equal(4, LyingCoins.Count);
        Factory.CreateCoinPack(3, FarAway, 1, 1, Town.Root);

        Assert.Equal([1, 1, 1, 1, 5], LyingCoins.Select(coin => coin.CoinValue).Order());
        // The creator's count is not the number of coins lying there: it is 7 while five lie.
        Assert.Equal((0, 7), (Factory.CoinFValue, Factory.GetPresentCoinObjectCount(Town.Root)));
    }

    [Fact]
    public void Any_pick_up_clears_its_creators_count_but_one_without_a_coin_clears_none()
    {
        Start();
        Factory.CreateCoin(4, FarAway, 1, 1, Town.Root);
        // A notice that names the creator but no coin leaves the count as it was.
        CSOA.Publish(CGameSubjects.CoinConsumed, new CCoinObserverArgs { Creator = Town.Root, CoinObjectCount = 1 });
        Assert.Equal(4, Factory.GetPresentCoinObjectCount(Town.Root));

        var coin = LyingCoins[0].Object.Require<CCollectableCoin>();
        coin.OnConsumedByPlayer();
        // A second pick-up of the same coin pays nothing. The first clears the creator's whole
        // count of 4, not just one.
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
        // Three frames are enough for both coins to be gone, with one effect each but a single
        // haptic pulse.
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
        // After 0.4 s the coins are still popping up, and the magnet must not have taken any.
        Assert.Equal(21, LyingCoins.Count);
        Play(2, frameTime);
        // The coin at 6 is out of reach and must keep its full size.
        Assert.Equal((20, Vector3.One), (Coins, outside.LocalScale));

        // Brings the wallet to 260, which the two upgrades use up. The 100 at the end is therefore
        // the far coin alone, now within reach.
        Town.Wallet.AddCoins(240);
        Assert.True(Town.Magnet.Upgrade() && Town.Magnet.Upgrade());
        Play(2, frameTime);
        Assert.Equal(100, Coins);
    }

    [Fact]
    public void Coins_spin_wherever_they_lie_with_no_frame_of_their_own_and_allocate_nothing()
    {
        Start(NoOrders);
        var (near, far) =
            (Factory.CreateACoin(PlayerAt + Vector3.Forward * 6, 0, null, 1), Factory.CreateACoin(FarAway, 0, null, 1));
        Factory.CreateCoin(200, FarAway, 2, 1, null);
        // Lets the coins finish popping up, so that only the spin is measured.
        Play(2);
        SceneObject nearModel = near.Children[0], farModel = far.Children[0];
        var (nearBefore, farBefore) = (nearModel.Rotation, farModel.Rotation);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // The measured stretch holds nothing but the steps. The counter is read again before the
        // assertion can allocate anything.
        Step(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);

        Assert.Equal(90, Quaternion.Angle(nearBefore, nearModel.Rotation), 0.1f);
        Assert.Equal(90, Quaternion.Angle(farBefore, farModel.Rotation), 0.1f);
        // Coins at rest are turned from outside: not one of them takes part in the frame itself.
        Assert.All(World.FindAll<CCoin>(), coin => Assert.False(coin.IsLive));
    }

    [Fact]
    public void A_coin_that_spins_on_every_nth_frame_turns_in_steps()
    {
        Start(NoOrders);
        var coin = Factory.CreateACoin(PlayerAt + Vector3.Forward * 6, 0, null, 1).Require<CCoin>();
        coin.DownSample = 4;
        Play(2);
        var (model, turns) = (coin.Object.Children[0], new List<float>());
        for (var i = 0; i < 8; i++)
        {
            var before = model.Rotation;
            Step();
            turns.Add(Quaternion.Angle(before, model.Rotation));
        }
        // Eight frames with a turn on every fourth give two turns and six still frames, whichever
        // frame the count starts on.
        Assert.Equal(6, turns.Count(turn => turn == 0));
        // A turn is one sixtieth of the rate and is not enlarged for the frames left out.
        Assert.All(turns.Where(turn => turn > 0), turn => Assert.Equal(coin.RotationDeltaDegreePerSec / 60, turn, 0.05f));
    }
}
