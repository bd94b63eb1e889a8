using Tiffin.Content.Farm;
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>
/// A newcomer's first drags on a fresh farm, made with the pointer as in a window of half the screen's size: up from the
/// start, then twice up and to the left, past the field's corner toward the hoe.
/// </summary>
public sealed class FirstWalkPlayTests : IDisposable
{
    private readonly SavedGame save = new();
    private readonly PlaySession session;

    public FirstWalkPlayTests()
    {
        session = new PlaySession("farm", seed: 1, save.Folder);
        session.Wait(1.5f);
        Drag(new(300, 800), new(0, -150), seconds: 0.3f);
        session.Wait(0.5f);
        Drag(new(300, 800), new(-90, -120), seconds: 1);
        Drag(new(300, 800), new(-90, -120), seconds: 1);
    }

    private static NavAgent Gardener => PlaySession.Level!.MainPlayer!.Object.Require<NavAgent>();

    public void Dispose()
    {
        session.Dispose();
        save.Dispose();
    }

    [Fact]
    public void Up_and_to_the_left_of_the_field_the_arrow_points_to_the_hoe()
    {
        var guide = World.Find<Guide>()!;
        Assert.Equal("Fetch the hoe", guide.Hint.Text);
        session.Wait(0.3f);
        var arrow = GuideArrow.Shown()!.Value;
        var toHoe = (guide.Errand.Place - Gardener.Object.Position).Flat.Normalized;
        var off = MathF.Acos(Math.Clamp(Vector3.Dot(arrow.Heading, toHoe), -1, 1)) * Maths.RadToDeg;
        Assert.True(off < 60, $"At {Gardener.Object.Position} the arrow is {off:F0} degrees off the way to the hoe.");
    }

    // He ends inside the fence's west side, where only a push straight left meets a wall ahead.
    [Theory]
    [InlineData(0, -150)]
    [InlineData(-90, -120)]
    public void Up_and_to_the_left_of_the_field_a_push_up_or_toward_the_hoe_moves_him(float x, float y)
    {
        var from = Gardener.Object.Position;
        Drag(new(300, 800), new(x, y), seconds: 1);
        var moved = Vector3.Distance(from, Gardener.Object.Position);
        Assert.True(moved > 1, $"Caught at {from}: {moved:F2} m on.");
    }

    /// <summary>
    /// Presses, moves the pointer to the end of the drag in a tenth of a second, and holds it there till it lets go.
    /// </summary>
    /// <param name="from">In window pixels from the top-left corner.</param>
    private void Drag(Vector2 from, Vector2 by, float seconds)
    {
        var until = session.Seconds + seconds;
        for (var moved = 0f; session.Seconds < until; moved = MathF.Min(1, moved + PlaySession.FrameTime / 0.1f))
            Touch(from + by * moved, isDown: true);
        Touch(from + by, isDown: false);
    }

    private void Touch(Vector2 window, bool isDown)
    {
        session.Input = session.Input with
        {
            PointerPosition = new(2 * window.X, Screen.Height - 2 * window.Y),
            PointerDown = isDown,
        };
        session.Step();
    }
}
