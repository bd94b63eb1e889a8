/*
 * Checks that a spinning object's pose follows from the elapsed clock and the rotation last set on
 * it, with frames stepped by hand at a default of a sixtieth of a second.
 */
namespace Tiffin.Tests.Platform;

public sealed class SpinTests : EngineTest
{
    private static float Degrees(Quaternion from, Quaternion to) => Quaternion.Angle(from, to);

    [Fact]
    public void A_spin_follows_the_clock_about_its_parents_axis_whenever_the_pose_is_read()
    {
        var parent = World.Create("parent", new(1, 2, 3));
        parent.LocalRotation = Quaternion.FromEuler(0, 0, 90);
        var model = parent.AddChild("model", Vector3.Zero);
        model.LocalRotation = Quaternion.FromEuler(52, 0, 0);
        var (start, moves) = (model.Rotation, 0);
        model.Moved += () => moves++;
        model.Spin(Vector3.Up, 90);

        // Sixty steps make one second and so 90 degrees. PoseVersion changes as the model turns,
        // while Moved stays silent.
        Step(20);
        var version = model.PoseVersion;
        Step(40);
        Assert.NotEqual(version, model.PoseVersion);
        Assert.Equal(90, Degrees(start, model.Rotation), 0.1f);
        // About the parent's up, which the parent has laid on its side.
        var axis = parent.Rotation * Vector3.Up;
        // The turn made since the start, taken as a world rotation, must leave its own axis where
        // it was.
        Assert.True(Vector3.Distance(axis, model.Rotation * start.Inverted * axis) < 1e-4f);
        Assert.Equal(0, moves);

        // Setting the rotation makes the spin go on from there: 30 steps at 90 degrees a second
        // give 45.
        model.LocalRotation = Quaternion.Identity;
        Step(30);
        Assert.Equal(45, Degrees(Quaternion.Identity, model.LocalRotation), 0.1f);
        model.Spin(Vector3.Up, 0);
        var stopped = model.LocalRotation;
        Step(30);
        Assert.Equal(stopped, model.LocalRotation);
    }

    [Fact]
    public void After_a_day_of_play_a_spin_still_turns_smoothly_from_frame_to_frame()
    {
        var model = World.Create("model");
        model.Spin(Vector3.Up, 270);
        // A day at 270 degrees a second is 23,328,000 degrees. Floats of that size lie 2 apart, so
        // an angle kept in one could not give even turns of 4.5.
        Step(3 * 86_400, 1 / 3f);
        var before = model.LocalRotation;
        Step();
        var turns = new float[10];
        for (var i = 0; i < turns.Length; i++)
        {
            before = model.LocalRotation;
            Step();
            turns[i] = Degrees(before, model.LocalRotation);
        }
        Assert.All(turns, turn => Assert.Equal(270 / 60f, turn, 0.01f));
    }
}
