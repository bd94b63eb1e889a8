/*
 * Checks what a ray from the camera through the pointer hits, and how a shape thrown along that
 * ray moves. The constructor aims the camera and presses the pointer over Target before each test,
 * so the tests can compare hits with a known point.
 */
namespace Tiffin.Tests.Game;

public sealed class PointerRayTests : EngineTest
{
    private static readonly Vector3 Target = new(2, 0, 1);

    private readonly Camera camera = Spawn(new Camera(), new(0, 10, -10));

    public PointerRayTests()
    {
        // The camera has to be turned first, because the screen point of Target depends on where
        // it faces.
        camera.Object.LookAt(default);
        Press(camera.WorldToScreen(Target).XY);
    }

    [Fact]
    public void Rays_through_the_pointer_find_what_lies_under_it()
    {
        // The box is 2 high and centred at y = -1, which puts its top at y = 0, level with Target.
        var ground = Spawn(new BoxCollider { Size = new(50, 2, 50) }, Vector3.Down).Object;
        AssertNear(Target, CEngineUtil.GetWorldPos(camera, Pointer.Position), 0.01f);
        Assert.True(CEngineUtil.Raycast(camera, 100, out var hit));
        AssertNear(Target, hit.Point, 0.01f);
        Assert.True(CEngineUtil.RaycastSphere(camera, 1, ground.Layer, 100, out var sooner));
        // The ray is 15 long and drops 10, so a sphere of radius 1 touches the ground 1 × 15 / 10
        // = 1.5 earlier.
        Assert.InRange(hit.Distance - sooner.Distance, 1, 2);

        Assert.False(CEngineUtil.Raycast(camera, 5, out _));
        Assert.False(CEngineUtil.Raycast(camera, ~(LayerMask)ground.Layer, 100, out _));
        Assert.Equal(
            (true, false), (CEngineUtil.IsInViewFrastum(camera, Target, 10), CEngineUtil.IsInViewFrastum(camera, Target, 40)));
    }

    [Theory]
    [InlineData(Primitive.Cube, 2)]
    [InlineData(Primitive.Sphere, 2)]
    [InlineData(Primitive.Capsule, 4)]
    [InlineData(Primitive.Cylinder, 4)]
    public void A_thrown_shape_follows_its_trajectory_until_its_life_ends(Primitive kind, float height)
    {
        Spawn(new CObjectPoolingSystem());
        var ray = CEngineUtil.GetRay(camera);
        var shape = CEngineUtil.SpawnAlongCameraView(camera, kind, new(2), 3, 10, 1);
        // At scale 2 a capsule or cylinder is 4 high, since its unscaled mesh is already 2 high.
        AssertNear(new(2, height, 2), CEngineUtil.GetSize(shape), 0.1f);
        AssertNear(shape.Require<Renderer>().Bounds.Max, CEngineUtil.GetBoundingBox(shape).Max, 0.1f);

        Play(0.5f);
        AssertNear(CEngineUtil.CalculateBasicTrajectory(ray.At(3), ray.Direction * 10, 0, 0.5f, 0.25f)[^1], shape.Position, 0.4f);
        // This brings the flight to 1.1 seconds, past the life of 1.
        Play(0.6f);
        Assert.False(shape.IsActive);
    }
}
