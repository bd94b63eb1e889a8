using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

/// <summary>
/// The bot's eyes for cars judge the scooter as it is drawn, nose to tail: a berth that took it for a small round body rode
/// its nose into the side of a car standing for it.
/// </summary>
public sealed class LookoutTests
{
    // A car 2.1 by 4.2 m, a scooter 1.53 by 3.05 m, in the car's frame: X to its right, Y ahead.
    private static readonly Vector2 Car = new(1.05f, 2.1f), Scooter = new(0.765f, 1.525f);

    [Theory]
    [InlineData(2.675f, 0, -1, 0, true)] // nose first at the car's side, 0.1 m off it
    [InlineData(3.4f, 0, -1, 0, false)] // the same, past the berth
    [InlineData(2.3f, 0, 0, 1, false)] // side by side, riding along it, past the berth
    [InlineData(1.9f, 0, 0, 1, true)] // side by side, within the berth
    [InlineData(0, 3.7f, 0, -1, true)] // nose first at its bonnet, 0.1 m off it
    [InlineData(0, 4.3f, 1, 0, false)] // across its bonnet, clear
    [InlineData(2.6f, 4.0f, 0.7071f, 0.7071f, false)] // past its front corner, on a slant, clear
    [InlineData(2.0f, 3.4f, 0.7071f, 0.7071f, true)] // by its front corner, on a slant
    public void A_scooter_touches_a_cars_berth_as_it_is_drawn(float x, float y, float ahead, float aheadY, bool touches) =>
        Assert.Equal(touches, Lookout.Touches(new(x, y), new(ahead, aheadY), Car, Scooter));
}
