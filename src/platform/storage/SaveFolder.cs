using System.Buffers;
using System.Text.Json;

namespace Tiffin.Platform.Storage;

/// <summary>Another engine, in this process or another, holds the data folder.</summary>
public sealed class DataFolderInUseException(string folder)
    : Exception($"Another copy of the game is already running with the data folder {folder}.");

/// <summary>
/// The preference files of a data folder, which it holds against a second copy of the game. The save is only ever replaced whole,
/// and never missing in between, so a folder without one is a fresh start. Trouble is told on standard error and play goes on.
/// </summary>
internal sealed class SaveFolder : IDisposable
{
    private readonly string folder, savePath, previousPath;
    private readonly FileStream? hold;
    private readonly List<KeyValuePair<string, StoredValue>> sorted = [];
    private readonly Utf8JsonWriter json = new(Stream.Null, new() { Indented = true, NewLine = "\n" });
    private ArrayBufferWriter<byte> draft = new();
    private ArrayBufferWriter<byte>? lastGood;
    private bool mustNotWrite, hasWarned;

    public SaveFolder(string folder)
    {
        this.folder = folder;
        savePath = Path.Join(folder, "preferences.json");
        previousPath = Path.Join(folder, "preferences.previous.json");
        try
        {
            Directory.CreateDirectory(folder);
            // The system lets go of it when the process ends, however it ends.
            hold = new(Path.Join(folder, "preferences.lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (error.HResult == SharingViolation)
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception error) when (IsFileTrouble(error))
        {
            Warn(error);
        }
    }

    // Windows has a code of its own; elsewhere it is EWOULDBLOCK.
    private static int SharingViolation =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    public Dictionary<string, StoredValue> Load()
    {
        if (!File.Exists(savePath))
            return [];
        if (Read(savePath) is { } values)
            return values;

        var previous = Read(previousPath);
        var outcome = previous is null ? "there is no earlier save, so the game starts afresh" : "the previous save is loaded";
        try
        {
            var aside = SetAside(savePath);
            if (previous is null && File.Exists(previousPath))
                SetAside(previousPath);
            Console.Error.WriteLine($"The save {savePath} is damaged and was set aside as {aside}; {outcome}.");
        }
        catch (Exception error) when (IsFileTrouble(error))
        {
            mustNotWrite = hasWarned = true;
            Console.Error.WriteLine(
                $"The save {savePath} cannot be read or set aside, so progress will not be saved; {outcome}.");
        }
        Save(previous ?? []);
        return previous ?? [];
    }

    /// <summary>False when it is worth trying again later. One thread at a time may call this.</summary>
    public bool Save(IEnumerable<KeyValuePair<string, StoredValue>> values)
    {
        if (mustNotWrite)
            return true;
        // The buffers are kept from one save to the next, since the game saves every second that anything changed.
        sorted.Clear();
        sorted.AddRange(values);
        sorted.Sort(PreferenceJson.ByKey);
        draft.ResetWrittenCount();
        json.Reset(draft);
        PreferenceJson.Write(sorted, json);
        try
        {
            if (lastGood is not null)
                AppFiles.Replace(previousPath, lastGood.WrittenMemory);
            AppFiles.Replace(savePath, draft.WrittenMemory);
            (lastGood, draft) = (draft, lastGood ?? new());
            return true;
        }
        catch (Exception error) when (IsFileTrouble(error))
        {
            Warn(error);
            return false;
        }
    }

    public void Dispose()
    {
        hold?.Dispose();
        json.Dispose();
    }

    // A file that outgrows the process's size limit is reported as an argument out of range.
    private static bool IsFileTrouble(Exception error) =>
        error is IOException or UnauthorizedAccessException or ArgumentException;

    private Dictionary<string, StoredValue>? Read(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var values = PreferenceJson.Read(bytes);
            lastGood = null;
            if (values is not null)
                (lastGood = new(bytes.Length)).Write(bytes);
            return values;
        }
        catch (Exception error) when (IsFileTrouble(error))
        {
            return null;
        }
    }

    private string SetAside(string path)
    {
        var name = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"preferences.damaged-{number}.json")
            .First(candidate => !Path.Exists(Path.Join(folder, candidate)));
        AppFiles.Replace(Path.Join(folder, name), stream => stream.Write(File.ReadAllBytes(path)));
        return name;
    }

    private void Warn(Exception error)
    {
        if (!hasWarned)
            Console.Error.WriteLine($"Progress cannot be saved in {folder}; the game goes on without saving. {error.Message}");
        hasWarned = true;
    }
}
