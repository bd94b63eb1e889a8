/*
 * Shows exhibits one after another in a single window that outlives them. Show gives each exhibit
 * its own engine and its own cancellation token, linked to the quit signal; TabWatcher cancels
 * that token from inside the running scene, which ends Play and moves the loop on.
 */
using System.CommandLine;

namespace Tiffin.Playtest;

/// <summary>Opens exhibits in the real window.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var name = new Argument<string?>("NAME") { Description = "The exhibit to start at.", Arity = ArgumentArity.ZeroOrOne };
        name.AcceptOnlyFromAmong([.. Gallery.Exhibits.Select(exhibit => exhibit.Name)]);
        var size = CommonOptions.Size("Size of the window.");
        var command = new Command("gallery", "Opens small scenes, one a subject. Tab goes to the next one.") { name, size };
        command.SetAction(given => Show(given.GetValue(name), given.GetValue(size)));
        return command;
    }

    private static int Show(string? name, PixelSize? size)
    {
        using var quit = new QuitSignal();
        using var window = new GameWindow(size);
        var exhibits = Gallery.Exhibits;
        // FindIndex gives -1 when no name was passed, and Max turns that into the first exhibit.
        // The remainder wraps round: of three exhibits, index 2 is followed by 0.
        for (var index = int.Max(exhibits.FindIndex(exhibit => exhibit.Name == name), 0); ; index = (index + 1) % exhibits.Count)
        {
            Console.WriteLine(exhibits[index].Name);
            using var leave = CancellationTokenSource.CreateLinkedTokenSource(quit.Token);
            using var engine = exhibits[index].Start((size ?? PixelSize.Portrait).Aspect);
            World.KeepAcrossLoads(World.Create("gallery").With(new TabWatcher(leave.Cancel)));
            window.Play(engine, leave.Token);
            // Quitting cancels both tokens and Tab only the inner one, so the loop goes on just
            // for Tab.
            if (quit.Token.IsCancellationRequested || !leave.IsCancellationRequested)
                return Faults.Count == 0 ? 0 : 1;
        }
    }

    private sealed class TabWatcher(Action onTab) : Component
    {
        protected override void OnFrame()
        {
            if (Keyboard.WasReleased(Key.Tab))
                onTab();
        }
    }
}
