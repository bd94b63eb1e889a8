/*
 * Checks two visual effects in the small town scene: buildings that turn to glass when they hide
 * the courier, and tyre marks behind a turning vehicle. Both tests move something, let the scene
 * react and compare materials or parents.
 */
namespace Tiffin.Tests.Game;

public sealed class TownEffectsTests : MiniTownTest
{
    private static readonly Material Glass = new();

    [Fact]
    public void Only_the_building_between_camera_and_courier_is_see_through()
    {
        Start();
        // The buildings stand 20 metres apart, so a jump to 10 lies between two of them. The one
        // at 40 hides the courier too, but canFade keeps it solid.
        Renderer west = Building(0), east = Building(20), listed = Building(40, canFade: false);
        (bool, bool, bool) SeeThroughFrom(float x)
        {
            JumpTo(new(x, 0, 0));
            return (west.SharedMaterial == Glass, east.SharedMaterial == Glass, listed.SharedMaterial == Glass);
        }

        Assert.Equal((true, false, false), SeeThroughFrom(0));
        // The jump also has to give the first building its solid material back.
        Assert.Equal((false, true, false), SeeThroughFrom(20));
        Assert.Equal((false, false, false), SeeThroughFrom(10));
        Assert.Equal((false, false, false), SeeThroughFrom(40));
    }

    [Fact]
    public void Tyre_marks_follow_a_hard_turn_stay_behind_after_it_and_fade_before_the_next()
    {
        Start();
        var vehicle = World.Create("vehicle");
        var marks = vehicle.Add(new CTiremarkVfxController { Owner = vehicle, TiremarkTransform = vehicle });
        void Turn(float degreesPerSecond)
        {
            vehicle.Turn(new(0, degreesPerSecond * FrameTime, 0));
            Step();
        }

        // The very first turn starts no mark, however fast. After that the limit lies between 170
        // and 190 degrees per second, and a mark once begun survives the slow turn of 10.
        Turn(3000);
        Turn(170);
        Assert.Null(marks.EffectObj);
        Turn(190);
        Turn(10);
        var first = marks.EffectObj!;
        Assert.Same(vehicle, first.Parent);

        Turn(0);
        Turn(190);
        // The old mark has been left on the ground and is still fading, so this hard turn starts
        // no new one.
        Assert.Equal((first, null), (marks.EffectObj, first.Parent));
        Assert.Equal(1, PlayUntil(() => !first.IsActive), 0.05f);
        Turn(190);
        Assert.Same(vehicle, marks.EffectObj!.Parent);
    }

    private static MeshRenderer Building(float x, bool canFade = true)
    {
        var walls = MiniTown.Box();
        // A height of 4 puts the foot of the 8 metre collider on the ground. The renderer handed
        // back is the one whose material gets exchanged.
        World.Add(new SceneObject("building") { Position = new(x, 4, -4), Layer = DeliveryLayers.Occluder }.With(
            walls,
            new BoxCollider { Size = new(4, 8, 4) },
            new CObjectTransparencyController
            {
                CanTransparent = canFade,
                TransparencyEntities = [new(Material.Default, Glass, walls)],
            }));
        return walls;
    }
}
