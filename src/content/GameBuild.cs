using Tiffin.Content.Farm;
using Tiffin.Content.Town;

namespace Tiffin.Content;

/// <summary>What the game is made of. The window, the bots and the tests all start their engine from here.</summary>
public static class GameBuild
{
    /// <summary>The scenes that play can start in; the first is the usual one.</summary>
    private static readonly SceneDefinition[] Playable =
    [
        new(TownScene.Name, TownScene.Build),
        new(FarmScene.Name, FarmScene.Build),
    ];

    public static IEnumerable<string> StartScenes => Playable.Select(scene => scene.Name);

    /// <summary><paramref name="startScene"/> is one of <see cref="StartScenes"/>, or null for the usual one.</summary>
    public static EngineSetup Setup(int seed = 0, string? startScene = null) => new()
    {
        Scenes = Boot.Before(Playable, startScene),
        Seed = seed,
        Assemblies = [typeof(HookOrders).Assembly, typeof(GameBuild).Assembly],
    };
}
