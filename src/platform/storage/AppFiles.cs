namespace Tiffin.Platform.Storage;

/// <summary>The application's folders, and the safe way to write into them.</summary>
public static class AppFiles
{
    /// <summary>Where everything that persists is kept; with none, nothing is.</summary>
    public static string? DataFolder => Engine.Current.Setup.DataFolder;

    /// <summary>
    /// The loose files that come with the game. They stand in the data folder unless the host names another place.
    /// </summary>
    public static string? StreamingAssetsFolder =>
        Engine.Current.Setup.StreamingAssetsFolder ?? (DataFolder is { } data ? Path.Join(data, "StreamingAssets") : null);

    /// <summary>
    /// Writes a file whole or not at all, making its folder if need be: a failure leaves the old one as it was.
    /// </summary>
    public static void Replace(string path, Action<Stream> write) =>
        Replace(path, write, static (stream, write) => write(stream));

    /// <summary>As the other, for bytes that are ready, which go to the disk with no buffer between.</summary>
    public static void Replace(string path, ReadOnlyMemory<byte> bytes) =>
        Replace(path, bytes, static (stream, bytes) => stream.Write(bytes.Span), bufferSize: 0);

    private static void Replace<T>(string path, T state, Action<Stream, T> write, int bufferSize = 4096)
    {
        var draft = Path.GetFullPath(path) + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(draft)!);
        try
        {
            using (var stream = File.Create(draft, bufferSize))
            {
                write(stream, state);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Fetches a file from the application's package, the only way to streaming assets on Android.</summary>
    public static PackagedFile RequestPackaged(string path)
    {
        if (StreamingAssetsFolder is null)
            return new(PackagedFileStatus.NoPackage, []);
        try
        {
            return new(PackagedFileStatus.Done, File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var status = error switch
            {
                FileNotFoundException or DirectoryNotFoundException => PackagedFileStatus.NotFound,
                EndOfStreamException => PackagedFileStatus.Incomplete,
                _ => PackagedFileStatus.Unreadable,
            };
            return new(status, []);
        }
    }
}

public enum PackagedFileStatus { Done, NoPackage, NotFound, Unreadable, Incomplete }

/// <summary>The answer to a request for a packaged file.</summary>
public readonly record struct PackagedFile(PackagedFileStatus Status, byte[] Bytes);
