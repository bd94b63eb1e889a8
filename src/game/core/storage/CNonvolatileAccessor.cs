/*
 * Stores an object as XML and reads it back from the data folder, an absolute path or the Android
 * package. Calls that take a file name build the path with InDataFolder and share the
 * absolute-path code, where a null path counts as a missing file. ReadAbsoulteFromStreamingAsset
 * chooses between that route and ReadOnAndroid, which gets the bytes by a request instead of
 * opening a file. The accessor keeps no state between calls, and CXmlUtil does the XML work on
 * each route.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tiffin.Game.Core;

/// <summary>Keeps objects in files.</summary>
public interface INonvolatileAccessor<T> where T : class
{
    void Write(T val, string fileName);

    T? Read(string fileName, out bool isLoaded);

    bool IsExist(string absPath);

    bool IsExistRelative(string relPath);
}

/// <summary>
/// Keeps one object as an XML file. A missing file reads as not loaded; any other failure reaches the caller. File names lie in
/// the data folder, and where there is none they name nothing.
/// </summary>
public sealed class CNonvolatileAccessor<T> : INonvolatileAccessor<T> where T : class
{
    /// <summary>
    /// File.Exists answers false for null, so a path from a missing data folder needs no check of
    /// its own.
    /// </summary>
    public bool IsExist(string? absPath) => File.Exists(absPath);

    public bool IsExistRelative(string relPath) => Attempt(InDataFolder(relPath));

    public void Write(T val, string fileName)
    {
        // Without a data folder nothing is written, and the caller is not told.
        if (InDataFolder(fileName) is { } path)
            WriteAbsolute(val, path);
    }

    /// <summary>
    /// The XML follows the value's runtime type while reading follows T, so the value should be
    /// exactly a T, not a subclass.
    /// </summary>
    public void WriteAbsolute(T val, string absolutePath) => CXmlUtil.Serialize(val, absolutePath);

    public T? Read(string fileName, out bool isLoaded) => ReadAbsoulte(InDataFolder(fileName), out isLoaded);

    public T? ReadAbsoulte(string? absolutePath, out bool isLoaded)
    {
        isLoaded = false;
        if (!Attempt(absolutePath))
            return null;
        using var stream = File.OpenRead(absolutePath);
        var value = CXmlUtil.Deserialize<T>(stream);
        // Set only after parsing, so a malformed file throws instead of counting as loaded. True
        // means that the file was parsed; the value may still be null.
        isLoaded = true;
        return value;
    }

    /// <summary>Only Android reads the packaged file; elsewhere this is <see cref="Read"/>.</summary>
    public T? ReadAbsoulteFromStreamingAsset(string fileName, out bool isLoaded) =>
        CEngineUtil.IsAndroid() ? ReadOnAndroid(fileName, out isLoaded) : Read(fileName, out isLoaded);

    public T? ReadOnAndroid(string fileName, out bool isLoaded)
    {
        isLoaded = false;
        if (FetchPackaged(Path.Join(AppFiles.StreamingAssetsFolder, fileName)) is not { } bytes)
            return null;
        Log.Info("XYZW Stream Data is Ok");
        Log.Info("XYZW Deserialiazing Stream...");
        var value = CXmlUtil.Deserialize<T>(new MemoryStream(bytes));
        isLoaded = true;
        Log.Info("XYZW Deserialized Stream success");
        Log.Info(value is null ? "XYZW Deserialized Stream is null" : "XYZW Deserialized Stream is ok");
        return value;
    }

    /// <summary>
    /// Path.Join keeps the folder even when the name starts with a separator, where Path.Combine
    /// would drop it.
    /// </summary>
    private static string? InDataFolder(string fileName) =>
        AppFiles.DataFolder is { } folder ? Path.Join(folder, fileName) : null;

    private static byte[]? FetchPackaged(string path)
    {
        Log.Info($"Read Attempt On Android: {path}");
        // No reason to give up: a file inside the package is reached only through the request.
        if (!File.Exists(path))
            Log.Info($"Read Attempt On Android Failed, File not exist: {path}");

        var (status, bytes) = AppFiles.RequestPackaged(path);
        if (status == PackagedFileStatus.Unreadable)
        {
            Log.Info("XYZW Read Attempt HTTP or Network Error");
            return null;
        }
        Log.Info("XYZW Next step is load stream");
        // Only Done yields bytes. The remaining statuses differ in the logged reason alone, and
        // ReadOnAndroid turns the null into not loaded.
        if (status == PackagedFileStatus.Done)
            return bytes;
        Log.Info("XYZW Read Attempt downloadHandler Error");
        Log.Info(status switch
        {
            PackagedFileStatus.NotFound => "XYZW Read Attempt downloadHandler Error Reason: HTTP Error",
            PackagedFileStatus.NoPackage => "XYZW Read Attempt downloadHandler Error Reason: downloadHandler null",
            _ => "XYZW Read Attempt downloadHandler Error Reason: downloadHandler isnotdone",
        });
        return null;
    }

    /// <summary>
    /// The attribute lets ReadAbsoulte use the path as non-null after a true answer, which holds
    /// because IsExist is false for null.
    /// </summary>
    private bool Attempt([NotNullWhen(true)] string? path)
    {
        Log.Info($"Read Attempt: {path}");
        return IsExist(path);
    }
}
