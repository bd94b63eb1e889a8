namespace Tiffin.Platform.Physics;

/// <summary>
/// Poses the bodies that are tied to a foot. A solver's joints would let a tall tower fold over; a pose cannot.
/// </summary>
internal sealed class Chains
{
    // The degrees by which a whole chain can bend.
    private const float WholeBend = 60;

    // So many joints up, a joint bends half as much as the lowest: a tall tower sways where the player can see it.
    private const float HalfBendHeight = 12;

    private readonly List<Node> nodes = [];

    public void Pose(RigidBody foot, float seconds)
    {
        Gather(foot);
        if (nodes.Count < 2)
            return;
        var sway = foot.Sway is { } last && last.Frame == Clock.Frame - 1
            ? (last.Foot == foot ? last : last.HandedTo(foot))
            : new(foot);
        foot.Sway = sway;
        var height = nodes[^1].Height;
        sway.Advance(seconds, nodes[1].Body.Link!, height + 1);

        var totalWeight = 0f;
        for (var level = 1; level <= height; level++)
            totalWeight += Weight(level);

        for (var i = 1; i < nodes.Count; i++)
        {
            Node node = nodes[i], below = nodes[node.Below];
            var (joint, share) = (node.Body.Link!, Weight(node.Height) / totalWeight);
            var bend = Bend(sway.Before(Sway.LongestLag * below.Climbed), joint, WholeBend * share);
            var bent = Quaternion.Normalize(bend * below.Rotation);
            // The hinge lies halfway between the two bodies.
            var position = below.Position + (below.Rotation * joint.Rest.Offset + bent * joint.Rest.Offset) / 2;
            nodes[i] = node with { Position = position, Rotation = bent * joint.Rest.Turn, Climbed = below.Climbed + share };
            node.Body.Object.Place(position, nodes[i].Rotation);
            node.Body.Sway = sway;
        }
    }

    private static float Weight(int height) => 1 / (HalfBendHeight + height - 1);

    private static Quaternion Bend(Vector3 spring, CharacterJoint joint, float allowance)
    {
        var lean = spring.XZ.Length();
        var swing = lean > 0 ? MathF.Min(joint.SwingLimit, allowance) * MathF.Tanh(lean) / lean : 0;
        var twist = MathF.Min(joint.TwistLimit, allowance) * spring.Y;
        // For angles this small, half the angle stands in for its tangent.
        return new(new Vector3(spring.Z * swing, twist, -spring.X * swing) * (Maths.DegToRad / 2), 1);
    }

    // Breadth first, so that every body comes after the one below it.
    // A body has one link, so a loop is never reached from a foot.
    private void Gather(RigidBody foot)
    {
        nodes.Clear();
        nodes.Add(new(foot, 0, 0) { Position = foot.Object.Position, Rotation = foot.Object.Rotation });
        for (var i = 0; i < nodes.Count; i++)
        {
            foreach (var joint in nodes[i].Body.Dependants)
            {
                if (joint.Body is { } body && body.Link == joint)
                    nodes.Add(new(body, i, nodes[i].Height + 1));
            }
        }
    }

    private readonly record struct Node(RigidBody Body, int Below, int Height)
    {
        public Vector3 Position { get; init; }
        public Quaternion Rotation { get; init; }

        /// <summary>The share of the chain's bend that lies at and below this body.</summary>
        public float Climbed { get; init; }
    }
}
