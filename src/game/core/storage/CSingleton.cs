namespace Tiffin.Game.Core;

/// <summary>The application's one instance of a class, which can be kept in a file of the data folder.</summary>
public static class CSingleton<T> where T : class, new()
{
    private static T? Instance
    {
        get => (T?)Singletons.ByType.GetValueOrDefault(typeof(T));
        set => Singletons.ByType[typeof(T)] = value;
    }

    public static T GetInstance() => Instance ??= new();

    /// <summary>Reads the file unless there is an instance already; none while the file is missing.</summary>
    public static T? GetSavedInstance(string path) => Instance ??= new CNonvolatileAccessor<T>().Read(path, out _);

    /// <summary>With no instance there is nothing to save, and the file stays as it is.</summary>
    public static void Save(string path)
    {
        if (Instance is { } instance)
            new CNonvolatileAccessor<T>().Write(instance, path);
    }
}

/// <summary>Outside the generic class, whose statics a new engine would not clear.</summary>
internal static class Singletons
{
    public static Dictionary<Type, object?> ByType { get; private set; } = [];
}
