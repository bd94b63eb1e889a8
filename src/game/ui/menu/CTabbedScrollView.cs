/*
 * Builds the pages from the children of ScrollViewContainer, hides them, and makes a tab button
 * for each when there is more than one. A click on a button runs OnTabSelectedHandler with that
 * button's Id, which swaps the shown page and then tells the subscribers. An item chosen on a page
 * comes back through OnTabItemSelectedHandler, which adds SelectedTab. OnCreate has to fill Tabs
 * before a page can be selected. Enabling selects tab 0, and the first frame selects InitialTab.
 */
namespace Tiffin.Game.UI;

public delegate void OnTabSelectedDelegate(int tab);

public delegate void OnTabItemSelectedDelegate(int tab, int item);

/// <summary>Shows one page at a time and, when there are several, makes a tab for each.</summary>
public sealed class CTabbedScrollView : Component
{
    public const int NoTab = -1;

    /// <summary>A template with a <see cref="CTabButton"/>. A single page needs none.</summary>
    public SceneObject? TabButtonPrefab;

    public required WidgetRect TabButtonContainer;

    /// <summary>Each of its children is a page.</summary>
    public required WidgetRect ScrollViewContainer;

    public int InitialTab;

    private OnTabSelectedDelegate? tabSelected;
    private OnTabItemSelectedDelegate? tabItemSelected;

    public CShowcasedScrollview?[]? Tabs { get; private set; }
    public CTabButton[]? TabButtons { get; private set; }
    public int SelectedTab { get; private set; } = NoTab;

    private bool HasTabs => Tabs is { Length: > 1 };

    public void SetInitialTab(int tab) => InitialTab = tab;
    public void SetSelectedTabItem(int tab, int item) => Page(tab).SetSelectedItem(item);
    public void SetOnTabSelectedCallback(OnTabSelectedDelegate callback) => tabSelected += callback;
    public void SetOnTabItemSelectedCallback(OnTabItemSelectedDelegate callback) => tabItemSelected += callback;
    public void OnTabItemSelectedHandler(int item) => tabItemSelected?.Invoke(SelectedTab, item);

    public void SetInitialTabItem(int tab, int item)
    {
        // False before OnCreate too, as Tabs is still null, so an early call is dropped.
        if (HasTabs)
            Page(tab).SetInitialItem(item);
    }

    public void OnTabSelectedHandler(int tab)
    {
        // Looked up before anything is hidden, so an index outside the array throws while the old
        // page still shows.
        var page = Page(tab);
        if (SelectedTab != NoTab)
            ShowTab(SelectedTab, false);
        // Showing comes after hiding, so that selecting the current tab again leaves its page on.
        // SelectedTab changes before the callbacks run, so a subscriber that reads it sees the new
        // tab.
        ShowTab(SelectedTab = tab, true);
        if (!HasTabs)
            return;
        tabSelected?.Invoke(tab);
        Log.Info($"{page.ViewName} Tab ({tab}) selected.");
    }

    protected override void OnCreate()
    {
        if (TabButtonContainer.Object.Get<HorizontalLayout>() is null)
        {
            TabButtonContainer.Object.Add(new HorizontalLayout
            {
                Spacing = 10,
                Alignment = Align.Center,
                ControlsWidth = true,
                ControlsHeight = true,
                ExpandsWidth = true,
                ExpandsHeight = true,
            });
        }
        // A child without a scroll view keeps its place as null, so that a tab's number equals its
        // child index.
        Tabs = Array.ConvertAll(ScrollViewContainer.Object.Children.ToArray(), child => child.Get<CShowcasedScrollview>());
        foreach (var page in Tabs)
        {
            page?.SetOnItemSelectedCallback(OnTabItemSelectedHandler);
            page?.Hide();
        }
        if (HasTabs && TabButtonPrefab is { } template)
            TabButtons = [.. Tabs.Select((page, tab) => AddTabButton(template, tab, page?.ViewName ?? ""))];
    }

    protected override void OnEnable() => OnTabSelectedHandler(0);

    protected override void OnFirstFrame() => OnTabSelectedHandler(InitialTab);

    private CTabButton AddTabButton(SceneObject template, int tab, string name)
    {
        var button = template.Copy(TabButtonContainer.Object).Require<CTabButton>();
        (button.Id, button.ButtonText.Text) = (tab, name);
        // The click passes on Id, which is the tab's index here and not the sibling index that a
        // CRoadButton takes by itself.
        button.SetOnButtonClickedCallback(OnTabSelectedHandler);
        return button;
    }

    private void ShowTab(int tab, bool isShown)
    {
        Page(tab).Object.SetActive(isShown);
        // A single page has no buttons, so TabButtons is left alone.
        if (HasTabs)
            Need(TabButtons, nameof(TabButtonPrefab))[tab].SetInteractable(!isShown);
    }

    private CShowcasedScrollview Page(int tab)
    {
        if (Tabs is null)
            Log.Error($"TABBBé null{tab}");
        else if (Tabs[tab] is null)
            Log.Error($"TABBBé {tab}");
        return Need(Tabs?[tab], $"page {tab}");
    }
}
