/*
 * Writes the scene list to a file and merges such a file back into it, each when its flag asks for
 * it, and stores the application version. Both handlers return at once while their flag is off,
 * and clear it when they act. Their paths start from the save folder, so that has to be set or
 * initialised before either runs.
 */
namespace Tiffin.Game.Core;

// The scene-list file and the stored application version.
public partial class CSceneManagerBase
{
    public const string AppVersionKey = "AppVersionKey";

    public string SaveLoadFolderPath = "";
    public string DataFolderNameInAssets = "AppData";

    /// <summary>A one-shot request, like <see cref="EnableLoadSceneInfoFromFile"/>.</summary>
    public bool EnableSaveSceneInfoToFile;

    public string DefaultSceneInfoSaveFileName = "sceneinfo.xml";
    public bool EnableLoadSceneInfoFromFile;
    public string DefaultSceneInfoLoadFileName = "sceneinfo.xml";

    /// <summary>Unless a folder is set, takes the one that holds the packaged files' folder.</summary>
    public void InitSaveLoadFolderPath()
    {
        // With forward slashes throughout, cutting at the last one gives the parent:
        // "/game/Assets/StreamingAssets" becomes "/game/Assets". Without any slash the result is
        // empty, as the index of -1 is raised to 0.
        var packaged = AppFiles.StreamingAssetsFolder?.Replace(Path.DirectorySeparatorChar, '/') ?? "";
        if (SaveLoadFolderPath.Length == 0)
            SaveLoadFolderPath = packaged[..int.Max(0, packaged.LastIndexOf('/'))];
    }

    public void HandleSaveSceneInfoToFile()
    {
        if (!EnableSaveSceneInfoToFile)
            return;
        var path = SceneInfoPath(DefaultSceneInfoSaveFileName);
        new CNonvolatileAccessor<CSceneInfoData>().WriteAbsolute(new() { SceneConfigEntries = SceneConfigEntries }, path);
        Log.Info($"SaveSceneInfoToFile Write Attempt: {path}");
        EnableSaveSceneInfoToFile = false;
    }

    public void HandleLoadSceneInfoFromFile()
    {
        if (!EnableLoadSceneInfoFromFile)
            return;
        // Cleared before the read, so a file that gives no data is not tried again on the next
        // call.
        EnableLoadSceneInfoFromFile = false;
        var path = SceneInfoPath(DefaultSceneInfoLoadFileName);
        if (new CNonvolatileAccessor<CSceneInfoData>().ReadAbsoulte(path, out _) is not { } file)
            return;
        // Matched by name: entries that the file lacks keep their values, and names unknown to the
        // list are logged, not added.
        foreach (var loaded in file.SceneConfigEntries)
        {
            if (Array.Find(SceneConfigEntries, entry => entry.SceneName == loaded.SceneName) is { } match)
                match.CopyFrom(loaded);
            else
                Log.Error($"Scene  Loaded from file not found on CurrentList {loaded.SceneName}");
        }
        Log.Info($"LoadSceneInfoFromFile Success: {path}");
    }

    public void LoadAppVersion(int level) => Preferences.SetString(AppVersionKey, AppVersion);

    public void HandleDifferentAppVersion(string storedVersion, string currentVersion) { }

    private string SceneInfoPath(string fileName) => $"{SaveLoadFolderPath}/{DataFolderNameInAssets}/{fileName}";
}
