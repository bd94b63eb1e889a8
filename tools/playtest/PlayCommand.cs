/*
 * Turns the command line into one Playthrough, runs it and prints its report as JSON. Create
 * declares the options and attaches validators that reject bad values and combinations while
 * parsing, so the action only builds the settings and hands them to Play. Play makes the exit
 * code: 0 for a clean report, 1 for any other or for a data folder that is in use.
 */
using System.CommandLine;

namespace Tiffin.Playtest;

/// <summary>Lets a bot play a level with no window, and prints how it went.</summary>
internal static class PlayCommand
{
    public static Command Create()
    {
        var level = new Argument<string>("LEVEL") { Description = "The level to play." };
        // The same list of bots supplies the permitted levels, the default minutes in the help
        // text and the lookup in the action, so a new bot appears in all three.
        level.AcceptOnlyFromAmong([.. Bot.All.Select(bot => bot.Scene)]);
        var usual = string.Join(", ", Bot.All.Select(bot => $"{bot.Minutes} in the {bot.Scene}"));
        // The value is nullable so that the action can tell an option left out, which takes the
        // level's default, from a number that was given.
        var minutes = new Option<float?>("--minutes") { Description = $"Simulated minutes; by default {usual}.", HelpName = "N" };
        minutes.Validators.Add(result =>
        {
            // A successful parse is not enough: 0, negative numbers, NaN and infinity are turned
            // down too, while 0.5 passes.
            if (result.Tokens is [var given]
                && !(float.TryParse(given.Value, out var value) && float.IsFinite(value) && value > 0))
                result.AddError("--minutes takes a number above 0.");
        });
        var monkey = new Option<bool>("--monkey") { Description = "Random drags, taps and debug keys on uneven frames." };
        var rounds = string.Join(", ", PersonScore.FullRound.Select(round => $"{round.Value} in the {round.Key}"));
        var person = new Option<bool>("--person")
        {
            Description = $"Plays as a newcomer would, and reports the snags met; by default {rounds} minutes.",
        };
        var straight = new Option<bool>("--straight")
        {
            Description = "With --person: steers straight at a goal in sight, whatever stands between.",
        };
        var linger = new Option<bool>("--linger")
        {
            Description = "With --person, in the town: waits on counters until the tower is full, or 30 s.",
        };
        var sighted = new Option<bool>("--sighted")
        {
            Description = "With --person: goes only by what the screen shows, and by what it remembers of it.",
        };
        var slow = new Option<bool>("--slow")
        {
            Description = "With --person: slow hands that react late, stop to look, line up in short drags, look before a road.",
        };
        var (seed, dataDir) = (CommonOptions.Seed(), CommonOptions.DataDir());

        var command = new Command("play", "Plays a level through the pointer. The last line is a JSON report.")
        {
            level, minutes, seed, dataDir, monkey, person, straight, linger, sighted, slow,
        };
        command.Validators.Add(result =>
        {
            // These four options only change how the person plays, so giving one without --person
            // is an error and is not silently ignored.
            if ((result.GetValue(straight) || result.GetValue(linger) || result.GetValue(sighted) || result.GetValue(slow))
                && !result.GetValue(person))
                result.AddError("--straight, --linger, --sighted and --slow go with --person.");
            if (result.GetValue(linger) && result.GetValue(level) != "town")
                result.AddError("--linger plays the town, where there are counters to wait on.");
        });
        command.SetAction(given =>
        {
            var (scene, isPerson) = (given.GetRequiredValue(level), given.GetValue(person));
            // A person's default comes from the FullRound table and a bot's from its own entry.
            // The indexer throws if the table lacks the level, and Single throws if two bots share
            // a scene, so each level needs one entry in both.
            var usually = isPerson ? PersonScore.FullRound[scene] : Bot.All.Single(bot => bot.Scene == scene).Minutes;
            return Play(new(scene, given.GetValue(minutes) ?? usually)
            {
                IsPerson = isPerson,
                Seed = given.GetValue(seed) ?? 1,
                DataFolder = given.GetValue(dataDir),
                IsMonkey = given.GetValue(monkey),
                IsStraight = given.GetValue(straight),
                Lingers = given.GetValue(linger),
                IsSighted = given.GetValue(sighted),
                IsSlow = given.GetValue(slow),
            });
        });
        return command;
    }

    private static int Play(Playthrough playthrough)
    {
        try
        {
            var report = playthrough.Run();
            Console.WriteLine(report.ToJsonString());
            // The report is printed before it is judged, so a run that ends with exit code 1 still
            // leaves its JSON on standard output.
            return Playthrough.IsClean(report) ? 0 : 1;
        }
        catch (DataFolderInUseException inUse)
        {
            Console.Error.WriteLine(inUse.Message);
            return 1;
        }
    }
}
