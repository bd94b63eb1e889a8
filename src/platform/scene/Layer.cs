namespace Tiffin.Platform.Scene;

/// <summary>A named layer. A name keeps its layer for the life of the process, so layers can be constants.</summary>
public readonly record struct Layer
{
    public const int Capacity = 64;

    private static readonly List<string> Names = ["Default"];

    internal Layer(int index) => Index = index;

    public static Layer Default => default;

    public int Index { get; }
    public string Name => Names[Index];

    /// <summary>The layer of that name, declared now if it is new.</summary>
    public static Layer Named(string name)
    {
        if (Find(name) is { } known)
            return known;
        if (Names.Count == Capacity)
            throw new InvalidOperationException($"There is no room for the layer \"{name}\".");
        Names.Add(name);
        return new(Names.Count - 1);
    }

    public static Layer? Find(string name) => Names.IndexOf(name) is >= 0 and var index ? new Layer(index) : null;

    public override string ToString() => Name;
}

/// <summary>A set of layers; the default one is empty.</summary>
public readonly record struct LayerMask(ulong Bits)
{
    public static LayerMask Everything => new(ulong.MaxValue);

    public static implicit operator LayerMask(Layer layer) => new(1UL << layer.Index);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static LayerMask Of(params ReadOnlySpan<Layer> layers)
    {
        ulong bits = 0;
        foreach (var layer in layers)
            bits |= 1UL << layer.Index;
        return new(bits);
    }

    public bool Contains(Layer layer) => (Bits >> layer.Index & 1) != 0;
}
