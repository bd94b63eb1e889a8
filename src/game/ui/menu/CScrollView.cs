namespace Tiffin.Game.UI;

public delegate void OnItemSelectedDelegate(int item);

/// <summary>A page of item buttons, one of which is selected.</summary>
public class CScrollView : Component
{
    public string ViewName = "";

    /// <summary>Its children are the buttons, each with an id of its own below their number.</summary>
    public required WidgetRect Content;

    public int InitialItem;

    private CMenuItemButton?[]? Items;
    private OnItemSelectedDelegate? itemSelected;

    public int SelectedItem { get; private set; }
    public List<CMenuItemButton>? UnlockedItems { get; private set; }
    public List<CMenuItemButton>? LockedItems { get; private set; }

    public void Show() => Object.SetActive(true);
    public void Hide() => Object.SetActive(false);
    public void SetInitialItem(int item) => InitialItem = item;
    public void SetOnItemSelectedCallback(OnItemSelectedDelegate callback) => itemSelected += callback;
    public void InitializeLists() => (UnlockedItems, LockedItems) = ([], []);

    /// <summary>The buttons by id, with a gap for each id that no button has.</summary>
    public CMenuItemButton?[] GetItems() => Items ??= CollectItems();

    public virtual void AddOnItemClickedCallbacks()
    {
        foreach (var button in GetItems())
            button?.SetOnButtonClickedCallback(OnItemClickedHandler);
    }

    /// <summary>Unlike a click, this leaves the earlier mark where it is.</summary>
    public virtual void SetSelectedItem(int item) => Mark(item);

    public virtual void OnItemClickedHandler(int item)
    {
        ButtonOf(SelectedItem).SetSelected(false);
        Mark(item);
        itemSelected?.Invoke(item);
        Log.Info($"{ViewName} {item} clicked.");
    }

    protected CMenuItemButton ButtonOf(int item) => Need(GetItems()[item], $"a button with id {item}");

    protected override void OnCreate()
    {
        if (Content.Object.Get<SizeFitter>() is null)
            Content.Object.Add(new SizeFitter { FitsHeight = true });
    }

    protected override void OnFirstFrame()
    {
        AddOnItemClickedCallbacks();
        SetSelectedItem(InitialItem);
    }

    private void Mark(int item) => ButtonOf(SelectedItem = item).SetSelected(true);

    private CMenuItemButton?[] CollectItems()
    {
        var items = new CMenuItemButton?[Content.Object.Children.Length];
        foreach (var child in Content.Object.Children)
        {
            if (child.Get<CMenuItemButton>() is not { } button)
                continue;
            var id = button.TakeId();
            if (items[id] is null)
                items[id] = button;
            else
                Log.Error($"Duplicate button Id: {id} , on tab: {ViewName}");
        }
        return items;
    }
}

/// <summary>A page that also shows the selected item's picture large.</summary>
public sealed class CShowcasedScrollview : CScrollView
{
    public required TextureImage ShowcaseImage;

    public override void SetSelectedItem(int item)
    {
        base.SetSelectedItem(item);
        ShowcaseImage.Texture = ButtonOf(item).GetTexture();
    }

    public override void OnItemClickedHandler(int item)
    {
        base.OnItemClickedHandler(item);
        ShowcaseImage.Texture = ButtonOf(item).GetTexture();
    }
}
