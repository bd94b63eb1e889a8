namespace Tiffin.Platform.Scene;

/// <summary>Exceptions caught so that the frame could go on. Any of them fails a test or a bot run.</summary>
public static class Faults
{
    private static Dictionary<string, string> reportsByPlace = [];

    public static int Count { get; private set; }

    /// <summary>One report for each place that threw.</summary>
    public static IReadOnlyCollection<string> Reports => reportsByPlace.Values;

    /// <summary>Counts an exception and, the first time its place throws, writes it to standard error.</summary>
    public static void Report(Exception exception, object culprit)
    {
        Count++;
        var place = $"{exception.GetType()}{exception.StackTrace}";
        if (!reportsByPlace.ContainsKey(place))
            Console.Error.WriteLine(reportsByPlace[place] = $"{culprit}: {exception}");
    }

    public static void Clear()
    {
        Count = 0;
        reportsByPlace.Clear();
    }
}
