using System.CommandLine;

namespace Tiffin.Playtest;

/// <summary>The program that shows, photographs and measures the game.</summary>
internal static class Program
{
    private static int Main(string[] args) => new RootCommand("Tools for looking at Tiffin Town.")
    {
        PlayCommand.Create(),
        BenchCommand.Create(),
        GalleryCommand.Create(),
        ShotsCommand.Create(),
    }.Parse(args).Invoke();
}
