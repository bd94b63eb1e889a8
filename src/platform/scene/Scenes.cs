namespace Tiffin.Platform.Scene;

/// <summary>A scene of the build. <paramref name="Build"/> fills a stand-in root, whose children become the top level.</summary>
public sealed record SceneDefinition(string Name, Action<SceneObject> Build);

/// <summary>The build's scenes. A load takes place at the start of the next frame, and the last request wins.</summary>
public static class Scenes
{
    private static int? requested;

    public static IReadOnlyList<SceneDefinition> All { get; internal set; } = [];

    /// <summary>-1 until a scene has loaded.</summary>
    public static int ActiveIndex { get; private set; } = -1;

    public static string ActiveName => ActiveIndex < 0 ? "" : All[ActiveIndex].Name;

    public static bool IsLoadRequested => requested is not null;

    /// <summary>False, with an error line, when the build has no such scene.</summary>
    public static bool Load(string name)
    {
        for (var index = 0; index < All.Count; index++)
        {
            if (All[index].Name == name)
                return Load(index);
        }
        Log.Error($"There is no scene named \"{name}\".");
        return false;
    }

    public static bool Load(int index)
    {
        if (index < 0 || index >= All.Count)
        {
            Log.Error($"There is no scene {index}.");
            return false;
        }
        requested = index;
        return true;
    }

    internal static void LoadRequested()
    {
        if (requested is not { } index)
            return;
        requested = null;
        World.Clear(survivorsToo: false);
        ActiveIndex = index;
        var root = new SceneObject(ActiveName);
        All[index].Build(root);
        World.AddAll(root.Children.ToArray());
    }
}
