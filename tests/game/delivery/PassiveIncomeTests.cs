/*
 * Covers income that comes without deliveries: fractional tips, the garage's payments, and
 * pedestrians who eat at a store and leave money. The store tests begin with OpenStore, which
 * fills the store field and holds back the timers for passive income and for leading pedestrians.
 * A test then causes meals itself with EatInPassing, or sets the leading time to 0 to have
 * pedestrians sent to the store. Takings build up in the store until they drop, and are checked as
 * coins on the ground.
 */
namespace Tiffin.Tests.Game;

public sealed class PassiveIncomeTests : MiniTownTest
{
    /// <summary>
    /// Far from the origin, where the garage test puts the player, so dropped coins stay on the
    /// ground to be counted.
    /// </summary>
    private static readonly Vector3 StoreAt = new(40, 0, -40);

    private CStore store = null!;

    private static List<CWalker> Walkers => World.FindAll<CWalker>();
    private static CWalkerShoppingManager Shopping => CWalkerShoppingManager.Instance!;

    /// <summary>
    /// Opening the town gives the first tip and each Upgraded call the next. With 1.25 the
    /// fractions grow to 0.25, 0.5 and 0.75, and the fourth tip is 2. The next 2 comes after only
    /// two tips of 1, which fits a carry that starts again at 0.25, not at 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, new[] { 1, 2, 2, 2, 2, 2, 2 })]
    [InlineData(0.5f, new[] { 0, 1, 1, 1, 1, 1, 1 })]
    [InlineData(1.25f, new[] { 1, 1, 1, 2, 1, 1, 2 })]
    [InlineData(0.3f, new[] { 0, 0, 0, 1, 0, 0, 1 })]
    [InlineData(3, new[] { 3, 3, 3, 3, 3, 3, 3 })]
    public void A_fractional_tip_is_carried_from_one_notification_to_the_next(float value, int[] tips)
    {
        var income = new CIncomeUpgradable();
        Open(town => town.AddUpgrade("tip", value, 10, income));

        foreach (var tip in tips)
        {
            Assert.Equal(tip, Town.Hub.TipAmount);
            income.Upgraded(0, income.Upgradable!);
        }
    }

    /// <summary>
    /// Only points a and b are open, since c hangs under a wing that is switched off. At 2.5 they
    /// pay 2 and 3, which makes 5 at the opening; with the half carried on, the next round pays 3
    /// and 3, which makes 11.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 11)]
    [InlineData(false, 0, 0)]
    public void The_garage_pays_at_each_open_point_when_it_opens_and_every_five_seconds(bool isActive, int atOpening, int later)
    {
        CRepairShop garage = null!;
        Start(town =>
        {
            var building = town.Root.AddChild("garage", StoreAt);
            garage = building.Add(new CRepairShop
            {
                IsActive = isActive,
                Indicator = MiniTown.AddText(building),
                CoinSpawnPoints =
                    [building.AddChild("a"), building.AddChild("b"), MiniTown.Off(building.AddChild("wing")).AddChild("c")],
            });
            town.AddZone("garage", default, 0, building, new CGarageUnlockImplementor());
            town.AddUpgrade("garage", 2.5f, 10, garage);
        });
        Play(6, 0.1f);
        Assert.Empty(LyingCoins);

        JumpTo(default);
        Play(4);
        Assert.Equal((atOpening, "2 per 5 sec "), (LyingCoins.Count, garage.Indicator.Text));
        Play(2);
        Assert.Equal(later, LyingCoins.Count);
    }

    /// <summary>
    /// At 1.5 a meal with the fraction carried, the takings run 1, 3, 5, 7, so nothing drops until
    /// the fourth meal takes them past six.
    /// </summary>
    [Fact]
    public void Pedestrians_passing_an_open_store_eat_once_each_and_their_money_drops_at_six()
    {
        OpenStore(6, apart: 2);
        store.MealReward = 1.5f;

        for (var i = 0; i < 4; i++)
        {
            Assert.Empty(LyingCoins);
            EatInPassing(Walkers[i]);
        }
        Assert.Equal((7, 0), (LyingCoins.Count, store.WalkerCountOnLeadingStore));

        var full = Walkers[0];
        full.Object.Position = StoreAt;
        Step(3);
        Assert.False(full.IsVisitingStore);
        Assert.InRange(PlayUntil(() => !full.IsOnStoreProcess, within: 30), 24, 26);
    }

    /// <summary>
    /// Three meals at 2 reach six only with the third, so a meal counted twice would drop the money
    /// early. Ten coins of the store already lie there, so the six come as one coin.
    /// </summary>
    [Fact]
    public void A_second_meal_counts_once_and_takings_among_ten_of_the_stores_coins_drop_as_one_pack()
    {
        OpenStore(1, apart: 0);
        store.MealReward = 2;
        var walker = Walkers[0];
        walker.NewStoreProcessWaitTimeSec = 0.5f;
        CCoinFactory.Instance!.CreateCoin(10, new(90, 1, -90), 0, 1, store.Object);

        for (var meal = 1; meal <= 3; meal++)
        {
            Assert.Equal(10, LyingCoins.Count);
            EatInPassing(walker);
            walker.Object.Position = StoreAt + Vector3.Left * 8;
            PlayUntil(() => !walker.IsOnStoreProcess, within: 1);
        }

        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 6], LyingCoins.Select(coin => coin.CoinValue).Order());
    }

    [Fact]
    public void Pedestrians_are_led_to_the_store_again_and_again_and_its_count_returns_to_zero()
    {
        OpenStore(2, apart: 30);
        Shopping.LeadWalker2StoreDeltaTimeSec = 0;
        List<float> meals = [];
        Walkers.ForEach(walker => walker.OnEatMealProcessFinished += _ => meals.Add(Clock.Now));

        Play(200, 0.1f);
        // A visit still under way holds a place in the store's count, so the count is read only
        // after the last one has ended.
        PlayUntil(() => !Walkers.Any(walker => walker.IsVisitingStore), within: 30);

        Assert.InRange(meals.Count, 5, 8);
        Assert.Equal(0, store.WalkerCountOnLeadingStore);
    }

    [Fact]
    public void A_pedestrian_led_while_every_store_is_full_is_available_again()
    {
        OpenStore(1, apart: 0);
        // Ten places taken fill the only store, so the pedestrian has nowhere to go. The timer
        // must still be set anew, and the pedestrian must stay available.
        for (var i = 0; i < 10; i++)
            store.IncreaseWalkerCountOnLeadingStore();
        Shopping.LeadWalker2StoreDeltaTimeSec = 0;
        Step(3);

        Assert.InRange(Shopping.LeadWalker2StoreDeltaTimeSec, 30, 40);
        Assert.False(Assert.Single(Shopping.AvailableWalkers).IsOnStoreProcess);
    }

    [Fact]
    public void A_pedestrian_is_not_led_during_a_visit_and_a_led_one_is_not_freed_by_its_last_meal()
    {
        OpenStore(1, apart: 0);
        var walker = Walkers[0];
        walker.NewStoreProcessWaitTimeSec = 0.5f;
        walker.Object.Position = StoreAt;
        Step(3);
        // Leading falls due during the visit and has to wait for its end. The half-second wait
        // left from that meal must then not free the led pedestrian, or the store's count would
        // not return to 0.
        Shopping.LeadWalker2StoreDeltaTimeSec = 0;
        PlayUntil(() => walker.IsAte, within: 2);
        walker.Object.Position = StoreAt + Vector3.Left * 8;

        PlayUntil(() => walker.WalkerState == CWalker.EWalkerState.GoingToStore, within: 0.1f);
        PlayUntil(() => walker.IsAte);

        Assert.Equal(0, store.WalkerCountOnLeadingStore);
    }

    [Fact]
    public void A_citizen_takes_a_name_of_the_gender_or_the_fallback()
    {
        // The only entry has female names alone, so a request for a male name has to use the
        // fallback.
        var countries =
            Spawn(new CCountries { CountryEntries = [new() { CountryCode = ECountryCode.ZW, FemaleNames = ["Rudo"] }] });

        Assert.Equal(new((ECountryCode)249, null, "Rudo"), countries.PickARandomCountry(EGender.Female));
        Assert.Equal("Orvel", countries.PickARandomCountry(EGender.Male).Name);
    }

    private void OpenStore(int pedestrians, float apart)
    {
        Preferences.SetInt("pub:store:priv0:Locked", 0);
        Vector3[] wayPoints = [.. Enumerable.Range(0, pedestrians).Select(i => StoreAt + new Vector3(-15, 0, apart * i))];
        // The store and the shopping manager exist only after Start, so their timers are set
        // afterwards. At float.MaxValue neither falls due unless a test sets it lower.
        Start(town => store = town.AddStore(StoreAt, wayPoints));
        (store.PassiveIncomeDeltaTime, Shopping.LeadWalker2StoreDeltaTimeSec) = (float.MaxValue, float.MaxValue);
    }

    private void EatInPassing(CWalker walker)
    {
        walker.Object.Position = StoreAt;
        // The meal in the walker's hand shows as the one child of MealTakePos; it is eaten about
        // half a second later.
        PlayUntil(() => walker.MealTakePos.Children.Length == 1, within: 1.2f);
        Assert.Equal(0.5f, PlayUntil(() => walker.IsAte), 0.1f);
    }
}
