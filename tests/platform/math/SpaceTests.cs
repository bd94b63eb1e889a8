/*
 * Pins down the conventions of space that other code leans on: Euler angles, parent and child
 * transforms, camera projection and the lenient maths helpers. Expected values are worked by hand
 * from a system where z is forward, y is up and a yaw of 90° turns forward to +x.
 */
namespace Tiffin.Tests.Platform;

public sealed class SpaceTests : EngineTest
{
    /// <summary>
    /// Pitch reads back within 90° of level, so 120° about x returns as 60° with yaw and roll
    /// turned by 180°. Negative angles return as their positive equivalent, -20 as 340.
    /// </summary>
    [Theory]
    [InlineData(10, 200, 30, 10, 200, 30)]
    [InlineData(-20, -90, 0, 340, 270, 0)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    public void Euler_angles_read_back_in_a_full_turn(float x, float y, float z, float readX, float readY, float readZ) =>
        AssertNear(new(readX, readY, readZ), Quaternion.FromEuler(x, y, z).Euler, 0.05f);

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_place_when_it_leaves()
    {
        var parent = World.Create("parent", new(10, 0, 0));
        var child = parent.AddChild("child", Vector3.Forward);
        (parent.Euler, parent.LocalScale) = (new(0, 90, 0), new(2));
        // Yaw turns the child's forward offset to +x and the scale doubles it: 10 + 2 = 12.
        AssertNear(new(12, 0, 0), child.Position);

        child.Position = new(10, 0, 4);
        // Four units along world z are local -x under this yaw, halved by the scale.
        AssertNear(new(-2, 0, 0), child.LocalPosition);

        child.SetParent(null);
        // A position that is not a number is ignored, so the last good one must still stand.
        child.Position = new(float.NaN);
        AssertNear(new(10, 0, 4), child.Position);
        AssertNear(Vector3.Right, child.Forward);
        AssertNear(new(2), child.LocalScale);
    }

    [Fact]
    public void A_camera_shows_right_on_the_right_and_its_rays_come_back()
    {
        var camera = Spawn(new Camera(), new(0, 10, -10));
        camera.Object.LookAt(Vector3.Zero);
        // The third value is depth in world units, here the camera's full distance √(10² + 10²).
        AssertNear(new(540, 960, MathF.Sqrt(200)), camera.WorldToScreen(Vector3.Zero), 0.01f);

        var point = new Vector3(2, 0, 3);
        var pixel = camera.WorldToScreen(point);
        Assert.True(pixel is { X: > 540, Y: > 960 });
        var ray = camera.RayThrough(pixel.XY);
        AssertNear(point, ray.At(Vector3.Distance(ray.Origin, point)));
    }

    [Fact]
    public void Maths_is_lenient()
    {
        // 0 lies below the lower limit 5, so 5 is returned although the upper limit is 1. The lerp
        // factor 9 is held to 1.
        Assert.Equal((5, 3f), (Maths.Clamp(0, 5, 1), Maths.Lerp(1f, 3f, 9)));
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.Facing(Vector3.Zero));
        AssertNear(Vector3.Down, Quaternion.Facing(Vector3.Down) * Vector3.Forward);
        // Direction and length are blended separately: halfway between lengths 1 and 3 is 2.
        AssertNear(new Vector3(1, 0, 1).Normalized * 2, Maths.Slerp(Vector3.Right, Vector3.Forward * 3, 0.5f));
        // A reversed range still includes its first bound and leaves out its second.
        Assert.Equal([3, 4, 5], Enumerable.Range(0, 99).Select(_ => Rng.Range(5, 2)).Distinct().Order());
    }
}
