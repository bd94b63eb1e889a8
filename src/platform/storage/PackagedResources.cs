namespace Tiffin.Platform.Storage;

/// <summary>A text that comes with the game.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text => text;
}

/// <summary>The texts and sprites that the content supplies by path, through <see cref="EngineSetup.Resources"/>.</summary>
public static class PackagedResources
{
    public static T? Find<T>(string path) where T : Asset =>
        Engine.Current.Setup.Resources.GetValueOrDefault(path)?.Invoke() as T;

    public static T Load<T>(string path) where T : Asset =>
        Find<T>(path) ?? throw new FileNotFoundException($"There is no {typeof(T).Name} \"{path}\" among the resources.", path);
}
