/*
 * Starts the game from the command line. Main declares the options and an action, and the parser
 * runs that action only when the arguments are valid. The action turns them into an engine setup,
 * filling in what was not given, and Play builds the engine, opens a window on it and runs it.
 * What Play returns, 0 or 1, becomes the exit code of the process.
 */
using System.CommandLine;
using Tiffin.Content;

namespace Tiffin.Desktop;

/// <summary>The program that plays the game.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var dataDir = CommonOptions.DataDir();
        var size = CommonOptions.Size("Size of the window; by default a portrait fitted to the monitor.");
        var seed = CommonOptions.Seed();
        var scene = new Option<string>("--scene")
        {
            Description = $"Scene to start in: {string.Join(", ", GameBuild.StartScenes)}.",
            HelpName = "NAME",
        };
        scene.Validators.Add(result =>
        {
            if (result.Tokens is [var name] && !GameBuild.StartScenes.Contains(name.Value))
                result.AddError($"There is no scene named \"{name.Value}\".");
        });
        var firstFrameOnly = new Option<bool>(CommonOptions.FirstFrameOnly) { Hidden = true };

        var command = new RootCommand("Tiffin Town, a casual delivery game.") { dataDir, size, seed, scene, firstFrameOnly };
        command.SetAction(given =>
        {
            // Only a missing seed is replaced by a random one; a given 0 is kept.
            var setup = GameBuild.Setup(given.GetValue(seed) ?? Random.Shared.Next(), given.GetValue(scene)) with
            {
                DataFolder = given.GetValue(dataDir) ?? UsualDataFolder(),
                Aspect = (given.GetValue(size) ?? PixelSize.Portrait).Aspect,
            };
            // A size that was not given goes on as null, although the aspect above then comes from
            // PixelSize.Portrait.
            return Play(setup, given.GetValue(size), given.GetValue(firstFrameOnly));
        });
        return command.Parse(args).Invoke();
    }

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet.
    /// </summary>
    private static string UsualDataFolder() => Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "TiffinTown");

    private static void ShowTrouble(LogLevel level, string line)
    {
        if (level != LogLevel.Info)
            Console.Error.WriteLine(line);
    }

    private static int Play(EngineSetup setup, PixelSize? size, bool isFirstFrameOnly)
    {
        // Disposal runs backwards: the window, then the engine it was opened for, then the signal.
        using var quit = new QuitSignal();
        try
        {
            using var engine = new Engine(setup);
            Log.Written += ShowTrouble;
            using var window = GameWindow.OpenFor(engine, size);
            if (isFirstFrameOnly)
                Console.WriteLine($"Showing {Scenes.ActiveName}.");
            else
                window.Play(engine, quit.Token);
            return 0;
        }
        catch (DataFolderInUseException inUse)
        {
            Console.Error.WriteLine(inUse.Message);
            return 1;
        }
    }
}
