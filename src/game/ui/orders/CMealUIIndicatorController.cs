namespace Tiffin.Game.UI;

/// <summary>A meal bubble: over a client's house, or on the screen's edge while its restaurant is out of view.</summary>
public sealed class CMealUIIndicatorController : Component
{
    public required Image MealImage;
    public Label? MealCountText;
    public bool IsWorldSpaceUI = true;

    private bool hasMeal;

    public EMealType MealType { get; private set; }
    public Vector3 TargetWorldPos { get; private set; }
    public COffScreenUI? OffScreenUI => Object.Get<COffScreenUI>();

    public void SetIsWorldSpaceUI(bool isWorldSpace) => IsWorldSpaceUI = isWorldSpace;
    public Vector3 GetTargetWordlPos() => TargetWorldPos;
    public void SetMealCountText(string text) => Need(MealCountText).Text = text;

    public void SetMealType(EMealType meal, bool isRestaurantImage)
    {
        MealType = meal;
        MealImage.IsEnabled = hasMeal = true;
        var images = Current.Images;
        if (Enum.IsDefined(meal))
            MealImage.Sprite = isRestaurantImage ? images.GetRestaurantMealImage(meal) : images.GetMealImage(meal);
    }

    /// <summary>Shows another icon in place of a meal's: an upgrade marker's, on the screen's edge.</summary>
    public void SetIcon(Sprite icon)
    {
        MealImage.Sprite = icon;
        MealImage.IsEnabled = hasMeal = true;
    }

    public void SetTargetPositionOnWorldSpace(Vector3 target)
    {
        if (!IsWorldSpaceUI)
            Need(OffScreenUI).SetTargetPosOnWorldSpace(TargetWorldPos = target);
    }

    // A bubble that starts switched off is given its first meal before it is created.
    protected override void OnCreate() => MealImage.IsEnabled = hasMeal;

    protected override void OnFirstFrame()
    {
        if (IsWorldSpaceUI)
            OffScreenUI?.IsEnabled = false;
    }

    protected override void OnFrame()
    {
        if (IsWorldSpaceUI)
            return;
        var isOffScreen = Need(OffScreenUI).IsOffScreen;
        foreach (var child in Object.Children)
            child.SetActive(isOffScreen);
    }
}
