namespace Tiffin.Platform.Navigation;

/// <summary>A set of named areas. A name keeps its bit for the life of the process, so masks can be constants.</summary>
public readonly record struct AreaMask(ulong Bits)
{
    private const int Capacity = 64;

    private static readonly List<string> Names = [Walkable.DefaultArea];

    public static AreaMask Everything => new(ulong.MaxValue);

    public static AreaMask operator |(AreaMask a, AreaMask b) => new(a.Bits | b.Bits);

    public static AreaMask operator -(AreaMask a, AreaMask b) => new(a.Bits & ~b.Bits);

    /// <summary>The areas of those names, declared now if they are new.</summary>
    public static AreaMask Of(params ReadOnlySpan<string> names)
    {
        AreaMask mask = default;
        foreach (var name in names)
        {
            if (!Names.Contains(name))
                Names.Add(Names.Count < Capacity
                    ? name
                    : throw new InvalidOperationException($"No room for the area \"{name}\"."));
            mask |= Find(name);
        }
        return mask;
    }

    /// <summary>The area of that name; empty when nothing has declared it.</summary>
    public static AreaMask Find(string name) => Names.IndexOf(name) is >= 0 and var index ? new(1UL << index) : default;

    public bool Contains(string name) => Overlaps(Find(name));

    public bool Overlaps(AreaMask other) => (Bits & other.Bits) != 0;
}
