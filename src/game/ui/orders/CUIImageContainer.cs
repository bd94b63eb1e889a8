/*
 * Finds the sprite for a meal type in two separate lists, one for meals and one for restaurants,
 * and hands out the marker template. Callers reach it through Instance, set on creation.
 */
namespace Tiffin.Game.UI;

/// <summary>The picture of one meal.</summary>
public readonly record struct SMealImageEntity(Sprite? MealImage, EMealType MealType);

/// <summary>The scene's meal pictures, and the template of the restaurants' screen markers.</summary>
public sealed class CUIImageContainer : Component
{
    public static CUIImageContainer? Instance { get => field.Exists() ? field : null; private set; }

    public SceneObject? RestaurantMealUIPrefab;
    public List<SMealImageEntity> MealImageEntities = [];
    public List<SMealImageEntity> RestaurantMealImageEntities = [];

    public Sprite? GetMealImage(EMealType meal) => Find(MealImageEntities, meal);
    public Sprite? GetRestaurantMealImage(EMealType meal) => Find(RestaurantMealImageEntities, meal);
    public SceneObject GetRestaurantMealUI() => Need(RestaurantMealUIPrefab);

    protected override void OnCreate() => Instance = this;

    /// <summary>
    /// The first match wins. Without one, Find yields a default struct whose MealImage is null, so
    /// callers get null, not an exception.
    /// </summary>
    private static Sprite? Find(List<SMealImageEntity> images, EMealType meal) =>
        images.Find(image => image.MealType == meal).MealImage;
}
