using System.Text.Json.Nodes;

namespace Tiffin.Tests.Support;

/// <summary>A data folder for runs of the real game, whose save a test can read and tamper with.</summary>
public sealed class SavedGame : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("tiffin").FullName;

    public string Text => File.ReadAllText(SaveFile);

    /// <summary>Empty until there is a save.</summary>
    public JsonObject Values
    {
        get => File.Exists(SaveFile) ? JsonNode.Parse(Text)!.AsObject() : [];
        set => File.WriteAllText(SaveFile, value.ToJsonString());
    }

    private string SaveFile => Path.Join(Folder, "preferences.json");

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
