namespace Tiffin.Game.UI;

public delegate void OnButtonClickedDelegate(int button);

/// <summary>A button that reports its clicks by its id.</summary>
public class CRoadButton : Component
{
    public const int IdFromOrder = -1;

    /// <summary>Unless one is set, its index among its siblings.</summary>
    public int Id = IdFromOrder;

    private OnButtonClickedDelegate? clicked;

    protected Button mButton => field ??= Object.Require<Button>();

    public void SetOnButtonClickedCallback(OnButtonClickedDelegate callback) => clicked += callback;

    public virtual void OnClicked() => clicked?.Invoke(Id);

    /// <summary>Good before it is created too, as on a page that has not been shown yet.</summary>
    internal int TakeId() => Id == IdFromOrder ? Id = Object.SiblingIndex : Id;

    protected override void OnCreate()
    {
        TakeId();
        mButton.Clicked.Add(OnClicked);
    }
}

/// <summary>A tab, which cannot be pressed while it is the selected one.</summary>
public sealed class CTabButton : CRoadButton
{
    public required Label ButtonText;
    public SceneObject? DefaultImage, SelectedImage;

    public void SetInteractable(bool interactable)
    {
        if (SelectedImage is not null)
            (SelectedImage.IsActive, Need(DefaultImage).IsActive) = (!interactable, interactable);
        mButton.IsInteractable = interactable;
    }
}

/// <summary>An item on a page: its picture, its price, a locked or unlocked look and a selection mark.</summary>
public sealed class CMenuItemButton : CRoadButton
{
    public required Label PriceText;
    public int Price = 250;
    public bool Unlocked = true;
    public required SceneObject UnlockedImage;
    public List<SceneObject> LockedObjects = [];
    public required TextureImage ItemImage;
    public Image? ItemImageV2;
    public required SceneObject SelectedImage;

    public void SetUnlocked(bool unlocked)
    {
        UnlockedImage.IsActive = Unlocked = unlocked;
        CEngineUtil.SetActive(LockedObjects, !unlocked);
    }

    public void SetInteractable(bool interactable) => mButton.IsInteractable = interactable;

    public void SetSelected(bool selected) => SelectedImage.SetActive(selected);

    public Texture? GetTexture() => ItemImage.Texture;

    protected override void OnFirstFrame()
    {
        SetUnlocked(Unlocked);
        PriceText.SetNumber(Price);
    }
}
