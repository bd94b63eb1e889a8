using Tiffin.Content.UI;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>The gardener stays in sight on his ways round the farm's buildings.</summary>
public sealed class FarmViewPlayTests : IDisposable
{
    // Of the grid on which he is stood, and half the width of his body, in metres.
    private const float Step = 0.3f, HalfWidth = 0.5f;

    private readonly SavedGame save = new();

    public void Dispose() => save.Dispose();

    // North of the worker's hut lies the way from the worker's pad to the hoe, and north of the barn the way from the Tools
    // marker to the sickle.
    [Theory]
    [InlineData("worker's hut")]
    [InlineData("barn")]
    public void A_building_that_the_gardener_walks_behind_fades_and_stands_again_once_he_is_past(string building)
    {
        using var session = new PlaySession("farm", seed: 1, save.Folder);
        session.Wait(0.5f);
        var gardener = PlaySession.Level!.MainPlayer!;
        var drawn = World.FindAll<MeshRenderer>().Single(renderer => renderer.Object.Name == building);
        var box = drawn.Bounds;

        var (behind, hidden) = (0, new List<string>());
        for (var x = box.Min.X - 1.5f; x <= box.Max.X + 1.5f; x += Step)
        {
            for (var z = box.Max.Z; z <= box.Max.Z + 3; z += Step)
            {
                var at = new Vector3(x, 0, z);
                if (NavMesh.Nearest(at) is not { } ground || Vector3.Distance(ground.Flat, at) > 0.05f)
                    continue;
                gardener.Object.Position = ground;
                session.Wait(0.2f);
                var (eye, middle) = (Camera.Main!.Object.Position, gardener.Object.Require<BodyInView>().Seat);
                var side = Camera.Main.Object.Right * HalfWidth;
                if (!Crosses(box, eye, middle) && !Crosses(box, eye, middle + side) && !Crosses(box, eye, middle - side))
                    continue;
                behind++;
                if (drawn.SharedMaterial.Blend == Blend.Opaque)
                    hidden.Add($"({x - box.Center.X:0.0}, {z - box.Max.Z:0.0})");
            }
        }
        Assert.True(behind > 0, $"Nowhere behind the {building} is he hidden by it.");
        Assert.True(
            hidden.Count == 0, $"The {building} hides him, {hidden.Count} of {behind} times: {string.Join(" ", hidden)}.");

        gardener.Object.Position = NavMesh.Nearest(box.Center with { Z = box.Min.Z - 2 })!.Value;
        session.Wait(0.5f);
        Assert.Equal(Blend.Opaque, drawn.SharedMaterial.Blend);
    }

    /// <summary>Whether the line between two points passes through a box.</summary>
    private static bool Crosses(Bounds box, Vector3 from, Vector3 to)
    {
        var (near, far) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (origin, step) = (from[axis], to[axis] - from[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (origin < box.Min[axis] || origin > box.Max[axis])
                    return false;
                continue;
            }
            var (a, b) = ((box.Min[axis] - origin) / step, (box.Max[axis] - origin) / step);
            (near, far) = (MathF.Max(near, MathF.Min(a, b)), MathF.Min(far, MathF.Max(a, b)));
            if (near > far)
                return false;
        }
        return true;
    }
}
