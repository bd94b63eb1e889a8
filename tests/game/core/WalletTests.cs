/*
 * Checks that coins are neither lost nor spent twice while a spend is still draining. A spend is
 * accepted at once, but the stored total falls in steps over about a second, so the total and the
 * spendable amount differ in the meantime. The tests compare the wallet with the TotalCoins key,
 * often across a relaunch, which makes the wallet read the store again.
 */
namespace Tiffin.Tests.Game;

public sealed class WalletTests : ProductTest
{
    public WalletTests() => StartPlaying();

    private static CProductSpecificGameManager Game => CProductSpecificGameManager.ProductSpecificGameManagerInstance;
    private static int Stored => Preferences.GetInt("TotalCoins");

    [Fact]
    public void A_spend_drains_in_fives_and_the_store_follows()
    {
        Wallet.AddCoins(12);
        Assert.True(Wallet.SpendCoins(7));
        Assert.Equal(7, Stored);
        // The first 5 of the 7 coins go at once, from 12 to 7. The last 2 follow when 5/7 of the
        // second has passed, about 0.71 s.
        Assert.InRange(PlayUntil(() => Stored != 7), 0.7f, 0.74f);
        Assert.Equal(5, Stored);
    }

    [Theory]
    [InlineData(100, 60)]
    [InlineData(50_000, 10)]
    [InlineData(int.MaxValue, 60)]
    public void A_spend_takes_its_second_at_any_price_and_frame_rate(int price, int frameRate)
    {
        Wallet.AddCoins(price);
        Wallet.SpendCoins(price);
        Play(0.5f, 1f / frameRate);
        // Just under a half is left, because the first step is taken at once. Dividing as double
        // keeps the fraction.
        Assert.InRange(Stored / (double)price, 0.44, 0.51);
        // One frame beyond the second half, so the full second has passed at either rate: 61
        // frames at 60, 11 at 10.
        Step(frameRate / 2 + 1, 1f / frameRate);
        Assert.Equal(0, Stored);
    }

    [Fact]
    public void An_unreadable_first_launch_flag_does_not_cost_the_coins()
    {
        Wallet.AddCoins(12);
        Preferences.SetString("IsInit", "yes");
        Relaunch();
        ReachState(EAppState.MainMenuEntered);
        Assert.Equal(12, Wallet.GetTotalCoins());
    }

    [Fact]
    public void No_spender_gets_coins_that_are_still_owed()
    {
        Wallet.AddCoins(300);
        Assert.True(Wallet.SpendCoins(100));
        Assert.True(Game.SpendCoinIncrementally(100, 5, 2));
        Assert.False(Wallet.SpendCoins(101));
        Assert.False(Game.SpendCoinIncrementally(101, 5, 2));
        Assert.False(Wallet.SpendCoins(-5));
        // Each accepted spend has taken its first 5, so 290 are left in the total. Of these 190
        // are still owed, which leaves 100 to spend.
        Assert.Equal((290, 100), (Wallet.GetTotalCoins(), Wallet.GetSpendableCoins()));

        Play(0.2f);
        Assert.True(Game.SpendCoinIncrementally(40, 5, 0.5f));
        Assert.True(Wallet.SpendCoins(40));
        Play(1.1f);
        // Overlapping spends are all paid in full: 300 - 100 - 100 - 40 - 40 = 20.
        Assert.Equal((20, 20), (Stored, Wallet.GetSpendableCoins()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quit_or_a_scene_change_settles_what_is_owed(bool quits)
    {
        Wallet.AddCoins(500);
        Wallet.SpendCoins(200);
        Game.SpendCoinIncrementally(100, 5, 2);
        // Little has drained yet, so both ways out must settle the rest at once: 500 - 200 - 100 =
        // 200.
        if (quits)
            Relaunch();
        else
            SceneManager.ReloadCurrentScene(false);
        ReachState(EAppState.MainMenuEntered);
        Assert.Equal(200, Wallet.GetTotalCoins());
    }

    [Theory]
    [InlineData(20, -30, 0)]
    [InlineData(-500, 3, 3)]
    [InlineData(int.MaxValue - 1, 10, int.MaxValue)]
    public void The_total_stays_between_zero_and_the_largest_number(int stored, int added, int expected)
    {
        // Written behind the wallet's back, hence the relaunch. A stored -500 then counts as 0, so
        // adding 3 gives 3 and not -497.
        Preferences.SetInt("TotalCoins", stored);
        Relaunch();
        ReachState(EAppState.MainMenuEntered);
        Wallet.AddCoins(added);
        Assert.Equal(expected, Stored);
    }

    [Theory]
    [InlineData(Key.R, Key.T)]
    [InlineData(Key.LeftShift, Key.Backspace)]
    public void A_reset_keeps_the_shown_total_and_makes_the_next_launch_a_first_one(Key held, Key pressed)
    {
        Type(Key.LeftShift, Key.C);
        Preferences.SetInt("AdsOff", 1);
        Play(5);
        Type(held, pressed);
        Assert.Equal((10000, 0), (Wallet.GetTotalCoins(), Stored));

        // Coins earned after the reset must not write the old total back to the store.
        Wallet.AddCoins(1);
        Relaunch();
        ReachState(EAppState.MainMenuEntered);
        Assert.Equal((true, 0, 0), (Wallet.GetIsFirstTimeLaunch(), Stored, Preferences.GetInt("AdsOff")));
    }
}
