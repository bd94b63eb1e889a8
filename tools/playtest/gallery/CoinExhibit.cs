/*
 * Builds one scene with two rows of equal coins, the far one under a CCoinGroup and the near one
 * without, so that a picture shows what the group changes. Two moments are photographed, to show
 * the spin as well.
 */
using Tiffin.Content.Art;
using Tiffin.Content.UI;

namespace Tiffin.Playtest;

/// <summary>Coins that spin alone, all in step, beside coins of one group, each started a little further round.</summary>
internal static class CoinExhibit
{
    private const int Count = 7;

    public static Exhibit Group => new("coin-group", root =>
    {
        root.AddBackdrop(40);
        Row(root, new(0, 0, 4), "in a CCoinGroup, 25 degrees apart").Add(new CCoinGroup { CoinPhaseAngleDeg = 25 });
        Row(root, new(0, 0, -4), "alone, all in step");
    })
    { Moments = [0.5f, 1.2f] };

    private static SceneObject Row(SceneObject root, Vector3 at, string caption)
    {
        var row = root.AddChild("row", at);
        for (var i = 0; i < Count; i++)
        {
            // Centred on the row: seven coins run from -6.6 to 6.6.
            var coin = row.AddChild("coin", new((i - (Count - 1) / 2f) * 2.2f, 1.4f, 0));
            var model = coin.AddPart("model", Tokens.Coin);
            (model.LocalScale, model.LocalEuler) = (new(2.2f), new(52, 0, 0));
            coin.Add(new CCoin { Model = model, RotationDeltaDegreePerSec = 90 });
        }
        // Hung on the root and not on the row, so the row's position is added by hand.
        Signs.Caption(root, at + new Vector3(0, 3, 2), caption);
        return row;
    }
}
