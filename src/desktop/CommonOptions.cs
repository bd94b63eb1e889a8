using System.CommandLine;

namespace Tiffin.Desktop;

/// <summary>Command-line options that the game and its tools share.</summary>
public static class CommonOptions
{
    /// <summary>
    /// Has the game print a line and quit as soon as its level is on the screen, so that the start can be timed.
    /// </summary>
    public const string FirstFrameOnly = "--first-frame-only";

    public static Option<PixelSize?> Size(string description) => new("--size")
    {
        Description = description,
        HelpName = "WxH",
        CustomParser = result =>
        {
            var size = PixelSize.Parse(result.Tokens[0].Value);
            if (size is null)
                result.AddError($"--size takes WxH, each from {PixelSize.Smallest} to {PixelSize.Largest}, such as 540x960.");
            return size;
        },
    };

    public static Option<int?> Seed() => new("--seed")
    {
        Description = "Seed of the game's chance.",
        HelpName = "N",
        CustomParser = result =>
        {
            if (int.TryParse(result.Tokens[0].Value, out var seed))
                return seed;
            result.AddError("--seed takes a whole number, such as 42.");
            return null;
        },
    };

    public static Option<string?> DataDir() => new("--data-dir")
    {
        Description = "Folder of the saved game.",
        HelpName = "DIR",
        CustomParser = result =>
        {
            if (!string.IsNullOrWhiteSpace(result.Tokens[0].Value) && !File.Exists(result.Tokens[0].Value))
                return Path.GetFullPath(result.Tokens[0].Value);
            result.AddError("--data-dir takes the name of a folder.");
            return null;
        },
    };
}
