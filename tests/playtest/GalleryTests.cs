/*
 * Runs each gallery exhibit as its own test case, checking the camera and the name label at every
 * step the exhibit yields, and the fault reports once it has ended.
 */
using Tiffin.Playtest;

namespace Tiffin.Tests.Playtest;

public sealed class GalleryTests
{
    public static TheoryData<string> Names => [.. Gallery.Exhibits.Select(exhibit => exhibit.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void An_exhibit_plays_through_with_a_camera_its_name_on_screen_and_no_exception(string name)
    {
        foreach (var _ in Gallery.Exhibits.Single(exhibit => exhibit.Name == name).Run())
        {
            Assert.NotNull(Camera.Main);
            Assert.Contains(World.FindAll<Label>(), label => label.Text == name && label.Object.IsActive);
        }
        Assert.Empty(Faults.Reports);
    }
}
