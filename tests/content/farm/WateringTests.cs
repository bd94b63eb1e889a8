/*
 * Lets a bot play the farm to a chosen moment, then lifts the hand and lets time pass, to compare
 * how dry and watered flowers grow. Both halves use one session, so the watered cells are the ones
 * that first stood dry.
 */
using Tiffin.Content.Farm;
using Tiffin.Playtest;

namespace Tiffin.Tests.Content;

public sealed class WateringTests
{
    [Fact]
    public void Flowers_left_dry_are_still_sprouts_when_the_can_is_asked_for_and_watered_ones_bloom_at_once()
    {
        using var session = new PlaySession("farm", seed: 1);
        var hand = new Hand(session);
        PlayUntil(() => World.Find<Guide>()?.Errand.Hint == Chore.Water.Fetch);
        var field = World.Find<Guide>()!.Field!;
        var cells = field.FieldEntries.Cast<CFieldEntry>().ToList();
        Assert.All(cells, cell => Assert.True(cell.IsSeeded));

        // A newcomer looks round for a minute before going for the can.
        hand.Lift();
        session.Wait(60);
        // The most grown flower counts, so one early bloomer is enough to fail.
        var grown = cells.Max(cell => cell.GrowthElpTimeSec / field.PlantGrowtDurationSec);
        Assert.True(grown < 1 / 3f, $"Unwatered flowers are {grown:P0} grown.");

        PlayUntil(() => Chore.Water.CellsLeft(field) == 0);
        hand.Lift();
        Assert.True(session.WaitUntil(() => cells.TrueForAll(cell => cell.IsGrowthComplete), within: 7),
            "Watered flowers are slow to bloom.");

        // Check stops the bot in the frame where the condition holds. It is unhooked afterwards so
        // that it cannot stop later waits.
        void PlayUntil(Func<bool> condition)
        {
            void Check()
            {
                if (condition())
                    session.Stop();
            }
            session.Stepped += Check;
            session.Run(120, new FarmBot(session).Play);
            session.Stepped -= Check;
            Assert.True(condition());
        }
    }
}
