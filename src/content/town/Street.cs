namespace Tiffin.Content.Town;

/// <summary>
/// A straight street between two junctions, along x or along z. Places on it are metres along it and to its right.
/// </summary>
public sealed record Street(Vector2 From, Vector2 To)
{
    /// <summary>From the centre line to the kerb, and to the back of the pavement.</summary>
    public const float Kerb = 3, Edge = 4.8f;

    public const float MidPavement = (Kerb + Edge) / 2;

    /// <summary>A zebra crossing's width along the street, over which the kerb is dropped.</summary>
    public const float CrossingWidth = 3;

    /// <summary>Where its zebra crossings are.</summary>
    public float[] Crossings { get; init; } = [];

    public float Length => Vector2.Distance(From, To);
    public float Heading => Quaternion.Facing((To - From).OnGround()).Euler.Y;

    /// <summary>Whether a place along it lies in the junction at either end, as a crossing of a side road's mouth does.</summary>
    public bool IsInJunction(float along) => along < Edge || along > Length - Edge;

    public Spot At(float along, float right = 0) => new Spot(From.X, From.Y, Heading).Shifted(right, along);

    /// <summary>The place at the back of the pavement on one side (1 right, -1 left), facing the road.</summary>
    public Spot Frontage(float along, int side) => At(along, side * Edge).Turned(-90 * side);
}
