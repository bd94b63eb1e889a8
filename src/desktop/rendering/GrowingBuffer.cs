using System.Runtime.CompilerServices;

namespace Tiffin.Desktop;

/// <summary>A list for tight loops: take room for the most that could be written, then count in what was.</summary>
internal sealed class GrowingBuffer<T> where T : unmanaged
{
    private T[] items = [];

    public int Count { get; set; }

    public ReadOnlySpan<T> Items => items.AsSpan(0, Count);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(T item) => WithRoomFor(1)[Count++] = item;

    /// <summary>The whole buffer, with at least so many free places after the first <see cref="Count"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Span<T> WithRoomFor(int more)
    {
        if (Count + more > items.Length)
            Array.Resize(ref items, 2 * (Count + more));
        return items;
    }
}
