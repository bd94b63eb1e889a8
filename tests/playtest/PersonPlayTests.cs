/*
 * Plays the town and the farm as a newcomer would and holds the resulting report to its bounds,
 * then tests one by one the instruments behind it. The whole rounds go through Playthrough, which
 * returns a JSON report of gauges and misses. The rule tests hand PersonScore a made-up report
 * instead and change it step by step. The rest open a live town, set up any gauge before the first
 * touch so that it sees the start, place or push the courier, and read the gauge or the drawn
 * shapes. Each loop around Steer relies on that call to move the session's clock on.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tiffin.Content.Art;
using Tiffin.Content.Level;
using Tiffin.Content.Town;
using Tiffin.Content.UI;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

public sealed class PersonPlayTests : PlayedTown
{
    /// <summary>
    /// Report keys that a person's round must carry as numbers. A key that is absent or null fails
    /// the test that parses it, so a gauge dropped from the report is noticed. The made-up report
    /// below sets each of them to 0 as well.
    /// </summary>
    private static readonly string[] Gauges =
    [
        "stuck_s", "arrow_off_s", "pad_wait_s", "covered_s", "text_clashes", "dead_drags", "holds", "lost_s", "hidden_s",
        "searching_s",
    ];

    [Fact]
    public void A_newcomer_in_the_town_earns_a_tip_within_the_minute_and_every_gauge_reads()
    {
        // One and a half minutes is 90 s, which leaves half a minute beyond the 60 s by which the
        // first tip is due.
        var report = Play("town", minutes: 1.5f);
        Assert.InRange((double)report["first_tip_s"]!, 5, 60);
        Assert.True((int)report["orders_completed"]! > 0, report.ToJsonString());
        Assert.Empty(report["misses"]!.AsArray());
    }

    [Fact]
    public void A_newcomer_on_the_farm_sells_a_harvest_and_is_neither_held_nor_misled()
    {
        var report = Play("farm", minutes: 1.6f);
        Assert.NotNull(report["first_coin_s"]);
        Assert.Empty(report["misses"]!.AsArray());
    }

    // A short round of each other way of playing, as CI runs it: every bound that a round this short can show holds.
    [Theory]
    [InlineData("town", true, false, false)]
    [InlineData("town", false, true, false)]
    [InlineData("farm", true, false, false)]
    [InlineData("town", false, false, true)]
    [InlineData("farm", false, false, true)]
    public void A_newcomer_plays_a_short_round_in_every_way_with_every_gauge_read(string scene, bool isStraight, bool lingers,
        bool isSightedAndSlow)
    {
        // Built here and not through Play, which has no parameters for these ways of playing.
        // IsClean is also the stricter check, as it turns down a report with misses, while Play
        // leaves those to its caller.
        var report = new Playthrough(scene, 1.5f)
        {
            DataFolder = Save.Folder,
            IsPerson = true,
            IsStraight = isStraight,
            Lingers = lingers,
            IsSighted = isSightedAndSlow,
            IsSlow = isSightedAndSlow,
        }.Run();
        Assert.True(Playthrough.IsClean(report), $"{report.ToJsonString()}\n{string.Join('\n', Faults.Reports)}");
        // Parsing the JSON text reads a gauge whether it is stored as an integer or a fraction,
        // and the invariant culture keeps the point a decimal point. The limit of 90 is the length
        // of the round in seconds.
        foreach (var gauge in Gauges)
            Assert.InRange(double.Parse(report[gauge]!.ToJsonString(), CultureInfo.InvariantCulture), 0, 90);
        // The key belongs to town reports, so its absence from a farm report is checked as well as
        // its presence here.
        Assert.Equal(scene == "town", report.ContainsKey("unwanted_s"));
    }

    /// <summary>
    /// One report is changed step by step, so each assertion depends on the values left by those
    /// before it and the order must stay. Misses are compared as whole lists, which pins their
    /// order and wording too.
    /// </summary>
    [Fact]
    public void A_report_that_misses_a_bound_is_not_clean()
    {
        // The starting point meets every bound of a 20-minute town round, so each later miss comes
        // from a value changed below.
        var report = new JsonObject { ["exceptions"] = 0, ["findings"] = new JsonArray(), ["first_tip_s"] = 20.0 };
        foreach (var gauge in Gauges)
            report[gauge] = 0;
        (report["tutorial_finished"], report["unwanted_s"]) = (true, 0);
        Assert.Empty(PersonScore.Misses(report, "town", 20));

        // Steering straight at what is seen, a little more holding is fair.
        report["stuck_s"] = 1.4;
        // 1.4 lies between the two limits for being held: above the usual 1, yet within the 1.5
        // allowed to straight steering.
        Assert.Equal(["stuck_s above 1"], PersonScore.Misses(report, "town", 20));
        Assert.Empty(PersonScore.Misses(report, "town", 20, isStraight: true));
        (report["stuck_s"], report["lost_s"], report["hidden_s"], report["unwanted_s"]) = (1.6, 20.0, 2.1, 60.5);
        // lost_s fails at exactly 20 because its bound is strict, while the "above" bounds fail
        // only once they are passed, as 60.5 does against 60.
        Assert.Equal(["stuck_s above 1.5", "lost_s not under 20", "hidden_s above 2", "unwanted_s above 60"],
            PersonScore.Misses(report, "town", 20, isStraight: true));
        (report["unwanted_s"], report["first_coin_s"]) = (100, 50.0);
        // The farm ignores unwanted_s even at 100, and without isStraight the limit for stuck_s is
        // back at 1. The coin at 50 s keeps the farm's own misses out of the list.
        Assert.Equal(["stuck_s above 1", "lost_s not under 20", "hidden_s above 2"], PersonScore.Misses(report, "farm", 15));
        (report["lost_s"], report["hidden_s"], report["unwanted_s"]) = (19.9, 2, 60);

        // With sighted, slow hands: searching, the wait between purchases and the towers lost, and the farm's first coin.
        (report["stuck_s"], report["searching_s"], report["longest_wait_s"], report["crashes"]) = (0.5, 30.0, 241.0, 2);
        // The same report passes without the flag, so these three values are judged only for
        // sighted, slow hands.
        Assert.Empty(PersonScore.Misses(report, "town", 20));
        Assert.Equal(["searching_s not under 30", "longest_wait_s above 240", "crashes above 1"],
            PersonScore.Misses(report, "town", 20, isSightedAndSlow: true));
        (report["searching_s"], report["longest_wait_s"], report["crashes"], report["first_coin_s"]) = (29.9, 240.0, 1, 240.5);
        // Each value now sits on the passing side of its limit: 29.9 is under 30, while 240 and 1
        // are not above theirs. The late coin at 240.5 s does not count in the town.
        Assert.Empty(PersonScore.Misses(report, "town", 20, isSightedAndSlow: true));
        Assert.Equal(["no coin within 240 s"], PersonScore.Misses(report, "farm", 15, isSightedAndSlow: true));
        report["first_coin_s"] = null;
        // A null coin time gives two misses, one for selling nothing and one for the deadline; a
        // late coin gives only the second.
        Assert.Equal(["no flowers sold", "no coin within 240 s"], PersonScore.Misses(report, "farm", 15, isSightedAndSlow: true));
        // 3.9 minutes is 234 s, short of the 240 s deadline, so a round that ends before a bound
        // falls due is not blamed for it.
        Assert.Empty(PersonScore.Misses(report, "farm", 3.9f, isSightedAndSlow: true));

        (report["stuck_s"], report["first_tip_s"], report["tutorial_finished"]) = (1.2, 75.0, false);
        Assert.Equal(["stuck_s above 1", "tutorial not finished", "no tip within 60 s"], PersonScore.Misses(report, "town", 20));
        // After half a minute neither the tip, due by 60 s, nor the tutorial is demanded, but
        // being held still counts.
        Assert.Equal(["stuck_s above 1"], PersonScore.Misses(report, "town", 0.5f));
        // The misses are worked out before the key is set, then wrapped as JSON values. Exceptions
        // and findings are still empty, which leaves the misses to make the report unclean.
        report["misses"] = new JsonArray([.. PersonScore.Misses(report, "town", 20).Select(miss => JsonValue.Create(miss))]);
        Assert.False(Playthrough.IsClean(report));
    }

    [Fact]
    public void A_mat_reaches_as_far_as_it_is_drawn_and_no_further()
    {
        using var session = Open();
        session.Wait(0.5f);
        var marker = World.Find<UpgradeSpot>()!;
        // Single demands that exactly one mat is drawn under this marker; none or two would throw
        // here.
        var pad = DrawnPad.All().Single(mat => mat.Frame.Object.GetInParents<UpgradeSpot>() == marker);
        var (middle, half) = (pad.Center, 3.8f / 2);
        Assert.True(CMath.GetXZPlaneDistance(middle, marker.Object.Position) < 0.01f);

        // Half the mat is 1.9 m, so the probes lie at 1.85 m, just inside, and at 1.95 m, just
        // outside.
        Assert.True(pad.Contains(middle + new Vector3(half - 0.05f, 0, 0)));
        Assert.True(pad.Contains(middle + new Vector3(0, 0, 0.05f - half)));
        Assert.False(pad.Contains(middle + new Vector3(half + 0.05f, 0, 0)));
        Assert.False(pad.Contains(middle + new Vector3(half - 0.05f, 0, half - 0.05f)), "The corners are rounded.");
        // An inset shrinks the mat on each side: 1.9 less 0.3 leaves 1.6 m, and the probe is at
        // 1.7 m.
        Assert.False(pad.Contains(middle + new Vector3(half - 0.2f, 0, 0), inset: 0.3f));

        // A footprint that overlaps the mat stands on it, though its middle is off it: a scooter a metre off the mat's east edge
        // with its nose over it, and not one that shows the mat its side.
        var (east, nose, side) = (middle + new Vector3(half + 1, 0, 0), Vector3.Left * 1.2f, Vector3.Forward * 0.45f);
        // The middle is 2.9 m from the mat's middle and the nose reaches 1.2 m back, to 1.7 m,
        // which is within the 1.9 m half.
        Assert.Same(pad, DrawnPad.Under(new Footprint(east, nose, side, 0.3f), [pad]));
        // Turning the nose round changes nothing, as a footprint reaches equally far ahead and
        // behind.
        Assert.Same(pad, DrawnPad.Under(new Footprint(east, -nose, side, 0.3f), [pad]));
        // Side on, it reaches only 0.45 m toward the mat, to 2.45 m, and even 0.3 m nearer would
        // leave it short of 1.9 m.
        Assert.Null(DrawnPad.Under(new Footprint(east, Vector3.Forward * 1.2f, Vector3.Right * 0.45f, 0.3f), [pad]));
        // Moved 0.6 m further off, the nose ends at 2.3 m, again out of reach with 0.3 m to spare
        // for rounding.
        Assert.Null(DrawnPad.Under(new Footprint(east + new Vector3(0.6f, 0, 0), nose, side, 0.3f), [pad]));

        // The fixed seed makes the same points come up on each run, so the counts below cannot
        // fail by chance.
        var chance = new Random(1);
        var points = Enumerable.Range(0, 200).Select(_ => pad.AnyPoint(chance, inset: 0.3f)).ToList();
        Assert.All(points, point => Assert.True(pad.Contains(point, inset: 0.3f)));
        // The points may lie up to 1.6 m out along an axis, so one beyond 1.4 m shows that they
        // are not all drawn near the middle.
        Assert.Contains(points, point => CMath.GetXZPlaneDistance(point, middle) > 1.4f);
        var band = Enumerable.Range(0, 200).Select(_ => pad.AnyPoint(chance, inset: -0.8f)).ToList();
        Assert.All(band, point => Assert.True(pad.Contains(point, inset: -0.8f)));
        // A negative inset widens the half to 2.7 m. The mat is then about half of the widened
        // square, (3.8 / 5.4)² ≈ 0.5, so an even spread puts around 100 of 200 points outside it.
        Assert.InRange(band.Count(point => !pad.Contains(point)), 40, 160);
    }

    /// <summary>
    /// A square of 520 turned by 45 degrees spans its diagonal, 520 × √2 ≈ 735, while the rays keep
    /// 520 at either angle. The test allows 8 either way.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 520)]
    [InlineData(true, 45, 520)]
    [InlineData(false, 0, 520)]
    [InlineData(false, 45, 735)]
    public void A_turned_widget_covers_what_it_draws_as_rays_stay_round_while_a_plain_box_sweeps_its_corners(
        bool isRays, float degrees, float width)
    {
        using var session = Open();
        var canvas = World.Create("ui").AddScreenCanvas("screen");
        var image = canvas.AddImage("rays", WidgetRect.Centered(520, 520), isRays ? Shapes.Rays : null, Color.White);
        image.Object.LocalRotation = Quaternion.FromEuler(0, 0, degrees);
        session.Wait(0.1f);
        var box = ScreenBoxes.Drawn(image)!.Value;
        Assert.InRange(box.Width, width - 8, width + 8);
        Assert.InRange(box.Height, width - 8, width + 8);
        // Turning must not shift the box, only change its size.
        Assert.True(Vector2.Distance(box.Center, image.Rect.WorldCenter.XY) < 1, $"{box}");
    }

    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(0.3f, 0)]
    public void A_floating_message_that_lies_on_a_card_of_the_hud_for_over_half_a_second_is_a_clash(float seconds, int clashes)
    {
        using var session = Open();
        // Made before the first touch, the gauge also counts clashes of the opening; the count
        // taken a second later sets those apart from the one staged here.
        var texts = new TextGauge(session);
        Start(session);
        session.Wait(1);
        var before = texts.Count;
        // Drawn before the messages, as the HUD's panels are, and no part of its clear band, so the message shows on it.
        var hud = World.Find<CProductSpecificGamePlayUI>()!;
        World.Find("running")!.AddPlate("card", WidgetRect.Centered(700, 240, y: 130), Palette.Navy);
        // With no upward speed the message stays on the card for its whole life, so the seconds
        // given decide whether it passes the half second.
        hud.ShowDynamicText("Mind the cars!", seconds, upSpeedPixelPerSec: 0);
        session.Wait(seconds + 0.5f);
        Assert.Equal(before + clashes, texts.Count);
    }

    [Fact]
    public void The_tower_is_held_to_keep_a_zone_price_in_sight_but_not_the_zone_name()
    {
        using var session = Open();
        session.Wait(0.5f);
        var zones = DrawnPad.All()
            .Where(pad => pad.Frame.Object.GetInParents<CUnlockableResoureUIController>() is not null)
            .ToList();
        Assert.NotEmpty(zones);
        var prices = zones.SelectMany(CoverGauge.Prices).ToList();
        Assert.Contains(prices, label => label.Text.Any(char.IsDigit));
        Assert.DoesNotContain(prices, label => label.Object.Name == "caption");
        // Shows that the zones do have captions; without this, the check that no price is one
        // would pass in a town without captions.
        Assert.Contains(
            zones, pad => pad.Frame.Object.Parent!.GetAllInChildren<Label>().Any(label => label.Object.Name == "caption"));
    }

    /// <summary>
    /// The gauge must tell a push that gets nowhere from a courier who is not being pushed.
    /// </summary>
    [Fact]
    public void A_courier_pushed_straight_into_a_wall_reads_as_held_but_not_while_the_stick_rests()
    {
        using var session = Open();
        var stuck = new StuckGauge(session);
        var (hand, courier, _) = Start(session);
        for (var until = session.Seconds + 8; session.Seconds < until;)
            hand.Steer(Vector3.Left);
        var held = stuck.Longest;
        Assert.True(held > 2, $"Held for {held} s at {courier.Object.Position}.");

        // Two kinds of rest follow: the thumb off the screen, then a thumb that steers nowhere.
        // Longest must come out exactly as before, so neither adds to the hold or makes a longer
        // one.
        hand.Lift();
        session.Wait(3);
        for (var until = session.Seconds + 3; session.Seconds < until;)
            hand.Steer(Vector3.Zero);
        Assert.Equal(held, stuck.Longest);
    }

    /// <summary>
    /// Positions are metres from the town's origin. Both goals lie some 47 to 49 m away, and each
    /// place is tried with two seeds.
    /// </summary>
    [Theory]
    [InlineData(1, -12.6f, 12, -2.8f, 58)]
    [InlineData(2, -12.6f, 12, -2.8f, 58)]
    [InlineData(3, 10, -14, 56, 2.8f)]
    [InlineData(4, 10, -14, 56, 2.8f)]
    public void A_newcomer_with_a_wall_between_makes_for_the_gap_and_is_not_held(int seed, float x, float z, float toX, float toZ)
    {
        using var session = Open(seed);
        var stuck = new StuckGauge(session);
        var (hand, courier, driver) = Start(session, new Newcomer(session));
        // Between the tables and the wall of the hamburger restaurant, or in the base's corner, with the goal beyond.
        courier.Object.Position = TownMap.Origin + new Vector3(x, 0, z);
        session.Wait(0.1f);
        var (goal, until) = (TownMap.Origin + new Vector3(toX, 0, toZ), session.Seconds + 8);
        var before = CMath.GetXZPlaneDistance(courier.Object.Position, goal);
        // The condition ends the drive after 8 s, so the goal need not be reached. Getting 20 m
        // nearer in that time is what shows that the wall was passed.
        driver.Pass(goal, 1, () => session.Seconds > until);
        Assert.True(stuck.Longest < 0.5f, $"Held for {stuck.Longest:0.00} s, now at {courier.Object.Position - TownMap.Origin}.");
        Assert.True(
            CMath.GetXZPlaneDistance(courier.Object.Position, goal) < before - 20,
            $"Only got to {courier.Object.Position - TownMap.Origin}.");
    }

    [Theory]
    [InlineData(-12.6f, 12, -2.8f, 58)]
    [InlineData(10, -14, 56, 2.8f)]
    public void A_newcomer_caught_in_a_corner_turns_toward_the_open_side(float x, float z, float toX, float toZ)
    {
        using var session = Open();
        var (hand, courier, driver) = Start(session);
        courier.Object.Position = TownMap.Origin + new Vector3(x, 0, z);
        session.Wait(0.1f);
        // Pushed straight at a goal beyond, it lands in the corner; whichever hand it first thinks of, it turns to the open one.
        var heading = (TownMap.Origin + new Vector3(toX, 0, toZ) - courier.Object.Position).Flat.Normalized;
        for (var until = session.Seconds + 1.5f; session.Seconds < until;)
            hand.Steer(heading);
        // Both signs of each angle are tried, so half of the first ideas may point at the wall.
        // The test accepts either sign in return and asks only that the turn leads somewhere.
        foreach (var degrees in (ReadOnlySpan<float>)[60, -60, 85, -85, 110, -110])
        {
            var aside = Newcomer.TowardTheOpenSide(driver, heading, degrees);
            var (from, turned) = (courier.Object.Position, Quaternion.Around(Vector3.Up, aside) * heading);
            for (var until = session.Seconds + 0.3f; session.Seconds < until;)
                hand.Steer(turned);
            // More than a metre in 0.3 s takes over 3 m/s, which a courier still rubbing along a
            // wall would hardly reach.
            Assert.True(
                Vector3.Distance(from, courier.Object.Position) > 1,
                $"Turned {aside} of {degrees} and stayed at {from - TownMap.Origin}.");
            // Pushes it back at the goal, so that the next angle is also tried from a held
            // position.
            for (var until = session.Seconds + 1; session.Seconds < until;)
                hand.Steer(heading);
        }
    }

    /// <summary>
    /// Plays a newcomer's round and fails on any exception or finding. Misses are left in the
    /// report for the caller to judge. Each gauge must lie between 0 and the length of the round,
    /// so 1.6 minutes allows up to 96 s.
    /// </summary>
    private JsonObject Play(string scene, float minutes)
    {
        var report = new Playthrough(scene, minutes) { DataFolder = Save.Folder, IsPerson = true }.Run();
        Assert.True((int)report["exceptions"]! == 0 && report["findings"]!.AsArray().Count == 0,
            $"{report.ToJsonString()}\n{string.Join('\n', Faults.Reports)}");
        foreach (var gauge in Gauges)
            Assert.InRange(double.Parse(report[gauge]!.ToJsonString(), CultureInfo.InvariantCulture), 0, minutes * 60);
        return report;
    }
}
