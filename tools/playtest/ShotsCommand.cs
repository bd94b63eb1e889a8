/*
 * Takes PNGs of exhibits and of chosen moments in bot play, all through one hidden window. Shoot
 * picks the exhibits and levels that fit the wanted prefix, runs them in turn and hands its local
 * Save to Follow, which calls it when a moment arrives. Faults and moments never reached add up in
 * one count, and the exit code is 0 only if that count is zero and at least one picture was
 * written.
 */
using System.CommandLine;
using Tiffin.Content;

namespace Tiffin.Playtest;

/// <summary>Writes pictures of the exhibits, and of the levels as their bots play them.</summary>
internal static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "Only pictures whose names start so.", HelpName = "NAME" };
        var size = CommonOptions.Size("Size of the pictures; 540x960 by default.");
        var seed = CommonOptions.Seed();
        var command = new Command("shots", "Writes the exhibits and the best moments of play as PNGs. Needs no display.")
        {
            folder, only, size, seed,
        };
        command.SetAction(given => Shoot(
            given.GetRequiredValue(folder),
            given.GetValue(only) ?? "",
            given.GetValue(size) ?? PixelSize.Portrait,
            given.GetValue(seed) ?? 1));
        return command;
    }

    private static int Shoot(DirectoryInfo folder, string only, PixelSize size, int seed)
    {
        var exhibits = Gallery.Exhibits.FindAll(exhibit => exhibit.Name.StartsWith(only));
        // The prefix is compared both ways because moment names can be longer than the scene's.
        // Both "to" and "town-x" select the town; Follow then narrows the choice to single
        // moments.
        var levels = Array.FindAll(Bot.All, level => level.Scene.StartsWith(only) || only.StartsWith(level.Scene));
        using var display = VirtualDisplay.StartIfNeeded();
        // The window is declared after the display it may need, so it is also disposed first.
        using var window = new GameWindow(PixelSize.Portrait, isHidden: true);
        var (pictures, faults) = (0, 0);
        foreach (var exhibit in exhibits)
        {
            foreach (var name in exhibit.Run(size.Aspect))
                Save(name);
            faults += Faults.Count;
        }
        foreach (var (scene, minutes, makeBot) in levels)
        {
            // Each level is played twice in fresh sessions with the same seed, since some moments
            // come only to a player who lingers.
            foreach (var lingering in (bool[])[false, true])
            {
                using var session = new PlaySession(GameBuild.Setup(seed, scene) with { Aspect = size.Aspect });
                var bot = makeBot(session);
                if (lingering)
                    bot.Person = new Newcomer(session) { Lingers = true };
                // Operands are evaluated from left to right, so the fault count is read after the
                // bot has played.
                faults += Follow(session, bot, lingering, minutes, only, Save) + Faults.Count;
            }
        }
        if (pictures + faults == 0)
            Console.Error.WriteLine($"There is no picture named \"{only}\".");
        return pictures > 0 && faults == 0 ? 0 : 1;

        void Save(string name)
        {
            folder.Create();
            var path = Path.Combine(folder.FullName, $"{name}.png");
            window.Photograph(size).Save(path);
            Console.WriteLine(path);
            pictures++;
        }
    }

    /// <summary>Plays until the last of the wanted moments, and answers how many never came.</summary>
    private static int Follow(PlaySession session, Bot bot, bool lingering, float minutes, string only, Action<string> save)
    {
        var awaited = bot.Moments.Where(moment => moment.Name.StartsWith(only) && moment.ByLingering == lingering).ToList();
        session.Stepped += () =>
        {
            // FindAll returns a new list, which lets the loop remove moments from the awaited one
            // as it goes. Several moments may be saved in one step.
            foreach (var moment in awaited.FindAll(moment => moment.IsNow()))
            {
                save(moment.Name);
                awaited.Remove(moment);
            }
            if (awaited.Count == 0)
                session.Stop();
        };
        // Minutes become seconds here, so 2 gives 120. With nothing to wait for, the length is 0,
        // as the pass has no picture to take.
        session.Run(awaited.Count > 0 ? minutes * 60 : 0, bot.Play);
        awaited.ForEach(moment => Console.Error.WriteLine($"The bot never reached {moment.Name}."));
        return awaited.Count;
    }
}
