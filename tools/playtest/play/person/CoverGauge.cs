using Tiffin.Content.UI;

namespace Tiffin.Playtest;

/// <summary>
/// The longest time that the tower of meals hid the courier, the mat that it is making for, or that mat's price: the rider's
/// helmet and body, most of the mat's corners, edges and middle, or the middle of the price lie under meals nearer the camera.
/// </summary>
public sealed class CoverGauge(PlaySession session, Newcomer person) : Gauge(session)
{
    private const float WorthNoting = 0.3f;

    // A part's box on the screen is its bounds' outline, which is a little larger than the part.
    private const float Shrink = 0.85f;

    // The rider's helmet and body, in the courier's own space: the tray with the tower stands behind them.
    private static readonly Vector3[] Rider = [new(0, 1.1f, 0.2f), new(0, 0.6f, 0)];

    private readonly List<(Rect Box, float Depth)> meals = [];
    private readonly List<Vector3> points = [];
    private readonly Dictionary<CMealBase, Renderer[]> looks = [];
    private (float Since, string What)? hidden;

    public float Longest { get; private set; }

    /// <summary>
    /// Whether a point of the world lies under a meal of the tower that stands nearer the camera, as of this frame.
    /// </summary>
    public bool IsUnderTower(Vector3 point)
    {
        if (meals.Count == 0 || Camera.Main is not { } camera || camera.WorldToScreen(point) is not { Z: > 0 } pixel)
            return false;
        foreach (var (box, depth) in meals)
        {
            if (depth < pixel.Z && box.Contains(pixel.XY))
                return true;
        }
        return false;
    }

    protected override void Observe()
    {
        meals.Clear();
        if (looks.Count > 1000)
            looks.Clear();
        if (PlaySession.Level is not { IsGameStarted: true, Player: { } courier } || Camera.Main is not { } camera
            || !Project(courier.MealStackController.StackedMeals, camera))
        {
            End();
            return;
        }
        points.Clear();
        foreach (var point in Rider)
            points.Add(courier.Object.ToWorldPoint(point));
        var what = IsHidden(camera, all: true) ? "the courier" : null;
        if (what is null && person.Goal is { IsLive: true } pad)
        {
            points.Clear();
            points.AddRange(pad.Landmarks());
            if (IsHidden(camera, all: false))
                what = "the mat ahead";
            foreach (var price in Prices(pad))
            {
                points.Clear();
                points.Add(price.Rect.WorldCenter);
                // A price that stepped off its mat is drawn over the tower.
                if (what is null && price.Text != "" && !DrawnOnTop.IsOver(price.Object) && IsHidden(camera, all: true))
                    what = $"the price {price.Text}";
            }
        }
        if (what is null)
        {
            End();
            return;
        }
        hidden ??= (Now, what);
        Longest = MathF.Max(Longest, Now - hidden.Value.Since);
    }

    /// <summary>
    /// The texts of a mat that tell what it costs. A zone's name beside its price is not among them: the player must see where
    /// to stop and what it costs, and the tower may pass over a name as over any other caption of the world.
    /// </summary>
    public static IEnumerable<Label> Prices(DrawnPad pad) => pad.Frame.Object.Parent!.GetAllInChildren<Label>()
        .Where(label => label.Object.GetInParents<WorldText>() is { Rank: >= WorldText.Needed });

    private bool Project(List<CMealBase> tower, Camera camera)
    {
        meals.Clear();
        foreach (var meal in tower)
        {
            if (!looks.TryGetValue(meal, out var renderers))
                looks[meal] = renderers = [.. meal.Object.GetAllInChildren<Renderer>(includeInactive: true)];
            foreach (var renderer in renderers)
            {
                if (renderer.IsLive && !IsSeeThrough(renderer.SharedMaterial) && Box(renderer.Bounds, camera) is { } box)
                    meals.Add(box);
            }
        }
        return meals.Count > 0;
    }

    // A tower may fade where it stands in the way.
    private static bool IsSeeThrough(Material material) => material.Blend != Blend.Opaque && material.Color.A < 0.6f;

    private static (Rect, float)? Box(Bounds bounds, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) * 2 - 1, (corner >> 1 & 1) * 2 - 1, (corner >> 2) * 2 - 1);
            var seen = camera.WorldToScreen(bounds.Center + bounds.Extents * sign * Shrink);
            (min, max) = (Vector2.Min(min, seen.XY), Vector2.Max(max, seen.XY));
        }
        var depth = camera.WorldToScreen(bounds.Center).Z;
        return depth > camera.NearClip ? (new(min, max - min), depth) : null;
    }

    /// <summary>All, or more than half, of the points that are on the screen lie under a nearer meal.</summary>
    private bool IsHidden(Camera camera, bool all)
    {
        var (seen, under) = (0, 0);
        foreach (var point in points)
        {
            var pixel = camera.WorldToScreen(point);
            if (pixel.Z <= 0 || !ScreenBoxes.IsOnScreen(pixel.XY))
                continue;
            seen++;
            foreach (var (box, depth) in meals)
            {
                if (depth < pixel.Z && box.Contains(pixel.XY))
                {
                    under++;
                    break;
                }
            }
        }
        return seen > 0 && (all ? under == seen : under * 2 > seen);
    }

    private void End()
    {
        if (hidden is { } cover && Now - cover.Since > WorthNoting)
            Note($"the tower hid {cover.What} for {Now - cover.Since:0.0} s");
        hidden = null;
    }
}
