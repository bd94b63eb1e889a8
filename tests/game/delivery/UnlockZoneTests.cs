/*
 * Puts a courier at rest on a zone that drains the wallet until its price is paid and its target
 * is unlocked. Most tests use the town's hill zone, which costs 100; two add a zone of their own
 * while the town is being built. Each starts the town, adds coins where it needs them, jumps onto
 * the zone and lets time pass, and some call Restart to see what was saved.
 */
namespace Tiffin.Tests.Game;

public sealed class UnlockZoneTests : MiniTownTest
{
    /// <summary>
    /// Looked up on each use, so after a Restart it gives the zone of the current town.
    /// </summary>
    private CUnlockableResourceManager Zone => Town.HillZone;

    [Fact]
    public void Standing_still_pays_the_price_and_the_zone_is_gone_for_good()
    {
        Start();
        Town.Wallet.AddCoins(1000);
        JumpTo(Zone.Object.Position);

        Assert.Equal(1.45f, PlayUntil(() => Coins == 900), 0.06f);
        Assert.True(Town.Hill.Object.IsActive && !Zone.Object.IsActive);
        Restart();
        Assert.True(Town.Hill.Object.IsActive && !Zone.Object.IsActive);
        // The restart must neither refund the 100 coins nor charge them again.
        Assert.Equal(900, Coins);
    }

    [Fact]
    public void Moving_pauses_the_drain_and_what_was_paid_survives_a_quit()
    {
        Start();
        Town.Wallet.AddCoins(1000);
        JumpTo(Zone.Object.Position);
        PlayUntil(() => Coins <= 960);
        Steer(Vector3.Right);
        // Read after the first steered frame, when the courier is already moving; the ten frames
        // that follow must take nothing more.
        var coins = Coins;
        for (var frame = 0; frame < 10; frame++)
            Steer(Vector3.Right);

        Restart();

        // What is still owed is 100 - (1000 - coins), or coins - 900: with 960 coins left, the
        // sign reads 60.
        Assert.Equal((coins, $"{coins - 900}"), (Coins, Zone.UnlockableResoureUIController.PriceText.Text));
    }

    // What a settling tower or a brush with a passer-by might leave a courier whose stick is let go.
    [Theory]
    [InlineData(0.03f, true)]
    [InlineData(0.15f, true)]
    [InlineData(0.5f, false)]
    public void A_courier_left_creeping_with_the_stick_let_go_is_at_rest(float speed, bool drains)
    {
        Start();
        Town.Wallet.AddCoins(1000);
        JumpTo(Zone.Object.Position);
        // Held by the game, the courier's steering leaves its agent alone, and only the drift moves it.
        Town.Player.StopRequest(5);
        Town.Player.Object.Add(new Drift { Speed = speed });

        Play(1.5f);

        Assert.Equal(drains, Coins < 1000);
    }

    [Fact]
    public void A_short_wallet_lowers_the_price_by_just_what_it_held_and_warns_every_five_seconds()
    {
        Start();
        Town.Wallet.AddCoins(30);
        JumpTo(Zone.Object.Position);
        Play(1.25f, 0.25f);
        // The wallet's 30 coins come off the price of 100, and the 70 still owed are saved.
        Assert.Equal((0, 70), (Coins, Preferences.GetInt("pub:hill:priv0:CurrentUnlockCost")));
        Assert.Equal(["NOT ENOUGH MONEY"], Town.Messages);

        PlayUntil(() => !Town.Messages.Any());
        // The warning stays up for about a second, so with five seconds from one to the next, four
        // remain once it has gone.
        Assert.Equal(4, PlayUntil(() => Town.Messages.Any()), 0.1f);
    }

    [Fact]
    public void A_zone_leaves_alone_the_coins_that_a_purchase_still_owes()
    {
        Start();
        // The courier already stands on the zone with an empty wallet when the coins arrive, so
        // zone and upgrades compete for them.
        JumpTo(Zone.Object.Position);
        Play(1);
        Town.Wallet.AddCoins(280);
        Assert.True(Town.Speed.Upgrade() && Town.Speed.Upgrade());
        Play(2);

        // The two upgrades use 260 of the 280 coins. The zone may take only the 20 left over,
        // which brings its price from 100 to 80.
        Assert.Equal((0, 80), (Coins, Zone.CurrentUnlockCost));
    }

    [Fact]
    public void A_house_behind_a_zone_orders_only_once_it_is_paid_for()
    {
        Start(town =>
        {
            NoOrders(town);
            town.AddZone("house", default, 10, town.Clients[0].Object, new CClientUnlockImplementor());
        });
        var house = Town.Clients[0];
        Assert.Equal((false, 0), (house.Object.IsActive, Orders.GetOrderCount()));

        Town.Wallet.AddCoins(10);
        JumpTo(default);
        Play(1);
        // Completes a tour by hand, now that the house is paid for, so that new orders are given
        // out.
        Town.Player.DeliveryTourTracker.ExecuteTourCompleteOnStart();

        Assert.NotEmpty(house.ActiveOrders);
        Assert.True(house.MealUI.IsLive && house.CustomerCharacter!.CustomerBody.IsActiveInHierarchy);
    }

    [Fact]
    public void The_material_implementor_leaves_its_target_standing()
    {
        var (bright, grey, statue) = (new Material(), new Material(), MiniTown.Box());
        // A price of 0 opens the zone without any coins, so just standing there is enough.
        Start(town => town.AddZone(
            "statue",
            default,
            0,
            town.Root.AddChild("statue").With(statue),
            new CMaterialBasedUnlockImplementor { ActiveMaterial = bright, PassiveMaterial = grey }));
        // Unlike the house above, a locked target stays live here and only wears the passive
        // material.
        Assert.Equal((true, grey), (statue.IsLive, statue.SharedMaterial));

        JumpTo(default);
        Play(0.6f);
        Assert.Same(bright, statue.SharedMaterial);
    }

    /// <summary>Nudges its agent sideways every frame, before anything reads how it moves.</summary>
    private sealed class Drift : Component
    {
        public float Speed;

        protected override int HookOrder => int.MinValue;

        /// <summary>
        /// Sets the whole velocity instead of adding to it, so the agent drifts at just the speed
        /// under test.
        /// </summary>
        protected override void OnFrame() => Object.Require<NavAgent>().Velocity = Vector3.Right * Speed;
    }
}
