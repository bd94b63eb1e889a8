namespace Tiffin.Content.Town;

/// <summary>
/// On the level's camera shot: as the player's tower grows, the camera looks farther ahead, so that the courier sits lower on the
/// screen, and then stands farther off, so that the top of the tower keeps under the hint.
/// </summary>
internal sealed class TowerFraming : Component
{
    /// <summary>Metres ahead a metre of tower, and the farthest.</summary>
    private const float AheadShare = 0.35f, FarthestAhead = 9;

    /// <summary>
    /// The height of a tower, as a share of the camera's distance, that fits under the hint without pulling back.
    /// </summary>
    private const float Fits = 0.36f;

    private const float FarthestPull = 1.3f, Rate = 1.5f;

    public required CMealStackController Tower;

    private Vector3 follow, aim;
    private float near, far, distance, pull = 1, ahead;

    /// <summary>How many times its first distance the camera stands off now.</summary>
    public float Pull => pull;

    private FollowBody Body => field ??= Object.Require<FollowBody>();
    private AimComposer Aim => field ??= Object.Require<AimComposer>();
    private VirtualCamera Shot => field ??= Object.Require<VirtualCamera>();

    protected override void OnCreate()
    {
        (follow, aim, near, far) = (Body.FollowOffset, Aim.TrackedObjectOffset, Shot.NearClip, Shot.FarClip);
        distance = (follow - aim).Length();
    }

    protected override void OnFrame()
    {
        var height = Tower.StackedMeals.Count * Meals.Height;
        var step = Maths.Damping(Rate, Clock.Delta);
        pull = Maths.Lerp(pull, Maths.Clamp(height / (Fits * distance), 1, FarthestPull), step);
        ahead = Maths.Lerp(ahead, MathF.Min(height * AheadShare, FarthestAhead), step);
        var shift = Vector3.Forward * ahead;
        (Body.FollowOffset, Aim.TrackedObjectOffset) = (follow * pull + shift, aim * pull + shift);
        (Shot.NearClip, Shot.FarClip) = (near * pull, far * pull);
    }
}

/// <summary>
/// On a courier, the player's or one of the crew: a meal of its tower turns see-through while it hides the player's courier, a
/// place to stop, a price or an order, or lies under the HUD's clear band, and stays so for a moment after, so that it does not
/// flicker. A faded meal keeps its own look, so that the player still tells which meals the tower carries.
/// </summary>
public sealed class TowerSeeThrough : Component
{
    // Generous reaches: the tower is posed after this looks, so it turns see-through a frame before it would hide anything.
    private const float Hold = 0.4f, MealReach = 0.75f;

    // Faint enough that what lies behind reads through it, solid enough that the meal is still told by its colours.
    private const float Opacity = 0.4f;

    // A see-through copy of each material that a meal is drawn in, made the first time that it fades, and the copies made.
    private static Dictionary<Material, Material> seeThrough = [];
    private static HashSet<Material> copies = [];

    // What must stay in sight, with the depth at which it lies: the same for every tower, so gathered once a frame.
    private static List<(Rect Area, float Depth)> sights = [];
    private static int gatheredIn = -1;

    private readonly List<(CMealBase Meal, Material Original)> faded = [];
    private readonly HashSet<CMealBase> carried = [];
    private float[] coveredAt = new float[64];

    private CMealStackController Tower => field ??= Object.Require<CMealStackController>();

    /// <summary>Whether a meal is see-through now.</summary>
    public static bool IsSeeThrough(CMealBase meal) => copies.Contains(meal.Renderer.SharedMaterial);

    protected override void OnAfterFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        var meals = Tower.StackedMeals;
        if (coveredAt.Length < meals.Count)
            Array.Resize(ref coveredAt, meals.Count * 2);
        if (meals.Count > 0 && gatheredIn != Clock.Frame)
            LookAround(camera);

        carried.Clear();
        for (var i = 0; i < meals.Count; i++)
        {
            var meal = meals[i];
            carried.Add(meal);
            if (Hides(camera, meal))
                coveredAt[i] = Clock.Now;
            var isFaded = IsSeeThrough(meal);
            if (Clock.Now - coveredAt[i] < Hold && !isFaded)
            {
                faded.Add((meal, meal.Renderer.SharedMaterial));
                meal.Renderer.SharedMaterial = SeeThroughOf(meal.Renderer.SharedMaterial);
            }
            else if (Clock.Now - coveredAt[i] >= Hold && isFaded)
                Restore(meal);
        }
        for (var i = faded.Count - 1; i >= 0; i--)
        {
            if (!carried.Contains(faded[i].Meal) || faded[i].Meal.MealState != EMealState.Carrying)
                Restore(faded[i].Meal);
        }
    }

    protected override void OnDisable()
    {
        for (var i = faded.Count - 1; i >= 0; i--)
            Restore(faded[i].Meal);
    }

    /// <summary>Gathers what must stay in sight, with the depth at which it lies.</summary>
    private static void LookAround(Camera camera)
    {
        gatheredIn = Clock.Frame;
        sights.Clear();
        if (CProductSpecificLevelProcessor.ProductSpecificLevelProcessorInstance?.Player?.Object.Get<BodyInView>() is { } player
            && player.OnScreen(camera) is { } courier)
            sights.Add((courier, camera.WorldToScreen(player.Seat).Z));
        foreach (var place in KeepInSight.Live)
        {
            if (place.Area.OnScreen(camera) is { } area)
                sights.Add((area, camera.WorldToScreen(place.Area.WorldCenter).Z));
        }
        foreach (var text in WorldText.Live)
        {
            if (text.Rank >= WorldText.Needed && text.Seen is { } area && !text.IsCovered)
                sights.Add((area, camera.WorldToScreen(text.Object.Position).Z));
        }
        // Nothing lies behind the band, so anything over it hides.
        foreach (var widget in KeepClear.Live)
        {
            if (widget.IsSeen)
                sights.Add((widget.Area, float.MaxValue));
        }
    }

    /// <summary>The see-through copy of a meal's material: its colour, texture and light, blended at a share.</summary>
    private static Material SeeThroughOf(Material original)
    {
        if (seeThrough.TryGetValue(original, out var copy))
            return copy;
        copy = original.Copy();
        copy.Blend = Blend.Alpha;
        copy.Color = original.Color.WithAlpha(original.Color.A * Opacity);
        seeThrough[original] = copy;
        copies.Add(copy);
        return copy;
    }

    private static bool Hides(Camera camera, CMealBase meal)
    {
        var center = meal.Object.Position;
        // Most of the crew are out of the picture most of the time.
        if (BodyInView.Ball(camera, center, MealReach) is not { } area || !area.Overlaps(new Rect(Vector2.Zero, Screen.Size)))
            return false;
        var depth = camera.WorldToScreen(center).Z;
        foreach (var (sight, behind) in sights)
        {
            if (behind > depth && sight.Overlaps(area))
                return true;
        }
        return false;
    }

    private void Restore(CMealBase meal)
    {
        for (var i = faded.Count - 1; i >= 0; i--)
        {
            if (faded[i].Meal != meal)
                continue;
            meal.Renderer.SharedMaterial = faded[i].Original;
            faded.RemoveAt(i);
            return;
        }
    }
}
