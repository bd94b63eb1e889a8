using Tiffin.Content.UI;

namespace Tiffin.Playtest;

/// <summary>
/// The exhibit's name in a dark pill in the lower left corner, above everything else, so that a picture says what it shows.
/// </summary>
public static class Nameplate
{
    private const float FontSize = 32, Height = 50, Padding = 24, FromEdge = 8;

    /// <summary>Above every other screen canvas.</summary>
    private const int Order = 10_000;

    /// <summary>Its canvas survives scene loads, so that an exhibit that moves on to another scene is still named.</summary>
    public static SceneObject Add(string name)
    {
        var canvas = World.Create("nameplate").AddScreenCanvas("nameplate", Order);
        World.KeepAcrossLoads(canvas);
        var plate = canvas.AddPlate(
            "plate", WidgetRect.At(Align.BottomLeft, FromEdge, FromEdge, 0, Height), Skin.Smoke, Height / 2);
        var label = plate.Object.AddLabel("name", WidgetRect.Stretched(new(Padding, 4, Padding, 2)), name, FontSize);
        plate.Object.Require<WidgetRect>().SizeDelta = new(label.PreferredWidth + 2 * Padding, Height);
        return canvas;
    }
}
