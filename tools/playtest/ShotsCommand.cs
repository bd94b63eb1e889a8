using System.CommandLine;

namespace Tiffin.Playtest;

/// <summary>Writes pictures of the exhibits.</summary>
internal static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only") { Description = "Only exhibits whose names start so.", HelpName = "NAME" };
        var size = CommonOptions.Size("Size of the pictures; 540x960 by default.");
        var command = new Command("shots", "Writes each exhibit as a PNG. Needs no display.") { folder, only, size };
        command.SetAction(given =>
            Shoot(given.GetRequiredValue(folder), given.GetValue(only) ?? "", given.GetValue(size) ?? PixelSize.Portrait));
        return command;
    }

    private static int Shoot(DirectoryInfo folder, string only, PixelSize size)
    {
        var exhibits = Gallery.Exhibits.FindAll(exhibit => exhibit.Name.StartsWith(only));
        if (exhibits.Count == 0)
        {
            Console.Error.WriteLine($"There is no exhibit named \"{only}\".");
            return 1;
        }

        folder.Create();
        using var display = VirtualDisplay.StartIfNeeded();
        using var window = new GameWindow(PixelSize.Portrait, isHidden: true);
        var faults = 0;
        foreach (var exhibit in exhibits)
        {
            foreach (var name in exhibit.Run(size.Aspect))
            {
                var path = Path.Combine(folder.FullName, $"{name}.png");
                window.Photograph(size).Save(path);
                Console.WriteLine(path);
            }
            faults += Faults.Count;
        }
        return faults == 0 ? 0 : 1;
    }
}
