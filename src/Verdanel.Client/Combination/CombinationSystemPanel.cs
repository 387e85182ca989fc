/*
 * Runs the combination screen from tab to recipe to material choice. OnCreated groups the recipe
 * rows by tab once; each enabling then rebuilds the tabs and watches the account's pieces, shards
 * and usage counts. Pressing a tab refills the pooled recipe list or shows the catalogue, and
 * pressing a recipe or catalogue entry fills the shared product plate. OnClickSelect reads that
 * plate and the kind of the last choice to open either the material panel or a popup. The plate's
 * active state is what marks that something is chosen.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Combination;

/// <summary>
/// The combination screen: the recipes by tab, the chosen recipe's product with its limit, and the button that opens its
/// materials; its last tab is the catalogue of growth materials, whose button opens their own combining popup.
/// </summary>
public sealed partial class CombinationSystemPanel : SceneSingleton<CombinationSystemPanel>
{
    public Template ItemTemplate = TemplateOf<CombinationSystemItem>();
    public PropertyIconAndName _SelectedPropertyIconAndName = null!;
    /// <summary>
    /// Set when a recipe or catalogue entry is chosen, not when a tab is pressed. OnClickSelect
    /// uses it to tell the recipe route from the popup route.
    /// </summary>
    public CombinationSystemTabType _selectedCombinationSystemTabType = CombinationSystemTabType.Event;
    public ExtendButton SelectItemButton = null!;
    public TabList TabList_ = null!;
    public Sprite?[] TabIcon = [];
    public DisplayedLayout Default_DisplayedLayout = null!;
    public CombinationSystemShortcutCollectionPanel CombinationSystemShortcutCollectionPanel = null!;
    public CustomText CombinationUsageLimitText = null!;
    public Node RecipeList = null!;
    public Node EmptyProduct = null!;

    /// <summary>
    /// Holds a key only for tabs with at least one row. BuildTabs relies on this to leave out empty
    /// tabs, so OnClickTab looks up rows only for tabs that have them.
    /// </summary>
    readonly MultiDictionary<CombinationSystemTabType, JSONNode> _groupByResultType = new();
    /// <summary>
    /// The highlighted recipe entry, or null before a choice. It points into the pooled list, so it
    /// has to be dropped when the list is refilled.
    /// </summary>
    CombinationSystemItem? _selectedCombinationSystemItem;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The popup that each kind of growth material combines in, with its title.</summary>
    static readonly Dictionary<string, (string Popup, string Title)> ShortcutPopups = new()
    {
        ["PromotionMaterial"] = ("PromotionMaterialPopup", "{Inventory_PromotionMaterial}"),
        ["EvolveMaterial"] = ("EvolveMaterialPopup", "{EvolveMaterial}"),
        ["AwakeningMaterial"] = ("AwakeningMaterialPopup", "{AwakeningMaterial}"),
        ["Rune"] = ("RuneCombinePopup", "{RuneCombination}"),
    };

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call can leave this instance destroyed, and then neither the rows nor the tab
        // handler are set up.
        if (IsDestroyed)
            return;
        foreach (var row in Tables.CombinationSystemInfo.Rows)
        {
            // A row whose TabType does not parse as a tab is left out, so it appears in no list.
            if (Enum.TryParse<CombinationSystemTabType>(row["TabType"].Value, out var tab))
                _groupByResultType.Add(tab, row);
        }
        TabList_.ChangedFunction = OnClickTab;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SelectItemButton.Clicked.Watch(OnClickSelect).WhileEnabled(this);
        Account.InventoryPieces.Watch(_ => PrivateRefreshTabAlarm()).WhileEnabled(this);
        Account.InventoryShards.Watch(_ => PrivateRefreshTabAlarm()).WhileEnabled(this);
        // Choosing the current entry again recomputes its limit text and button after a
        // combination. If usage goes from 2 to 3 under a limit of 3, the button turns off at once.
        // With no entry chosen, only the alarms are refreshed.
        Account
            .CombinationUsages.Watch(_ =>
            {
                OnClickCombinationSystemItem(_selectedCombinationSystemItem);
                PrivateRefreshTabAlarm();
            })
            .WhileEnabled(this);
        BuildTabs();
        if (CombinationSystemMaterialPanel.InstanceOrNull is { } material)
            material.Node.IsActive = false;
    }

    void BuildTabs()
    {
        // This runs at each enabling, so without clearing first the same tabs would be added
        // again.
        TabList_.ClearTabButtonData();
        var eventOn = Account.GetTimeEventsBy(TimeEventWhat.CombinationSystemEvent, true).Count > 0;
        foreach (var tab in Enum.GetValues<CombinationSystemTabType>())
        {
            // The catalogue needs no recipe rows and is always offered. The event tab needs both a
            // matching time event and rows of its own: with rows but an event count of 0 it stays
            // out. Any other tab needs only rows.
            var shown = tab switch
            {
                CombinationSystemTabType.ShortcutCollection => true,
                CombinationSystemTabType.Event => eventOn && _groupByResultType.ContainsKey(tab),
                _ => _groupByResultType.ContainsKey(tab),
            };
            if (shown)
                TabList_.AddTabButtonData(
                    new(
                        $"{{CombinationSystem_{tab}}}",
                        tab.ToString(),
                        TabIcon.ElementAtOrDefault((int)tab),
                        "CombinationPieceTab_" + tab,
                        true,
                        (int)tab
                    )
                );
        }
        TabList_.InitClickIndex = 0;
        TabList_.Init();
    }

    public void OnClickTab(string eventValue)
    {
        // Parse throws on an unknown name. The values come from tab.ToString() in BuildTabs, so
        // the two must keep using the same enum names.
        var tab = Enum.Parse<CombinationSystemTabType>(eventValue);
        var shortcuts = tab == CombinationSystemTabType.ShortcutCollection;
        CombinationSystemShortcutCollectionPanel.Node.IsActive = shortcuts;
        RecipeList.IsActive = !shortcuts;
        if (!shortcuts)
        {
            // The old entries go back to the pool before new ones are taken for this tab's rows.
            // The highlight and the selection are then cleared, because a released entry may come
            // back standing for another recipe.
            Default_DisplayedLayout.ReleaseAll();
            foreach (var row in _groupByResultType[tab])
                Default_DisplayedLayout.Get<CombinationSystemItem>().Init(row);
            Default_DisplayedLayout.ForceRebuildLayoutImmediate();
            Default_DisplayedLayout.UpdateDisplayedItems();
            ShowProduct(null);
            _selectedCombinationSystemItem?.Selected.IsActive = false;
            _selectedCombinationSystemItem = null;
        }
        CombinationUsageLimitText.Value = "";
        // Leaving a recipe's tab for another choice lets the player choose again, whatever the last recipe's limit.
        SelectItemButton.IsInteractable = true;
        // The catalogue branch does not pass through ShowProduct, so the button's plate is brought
        // up to date here for both branches.
        ShowSelectReady();
        PrivateRefreshTabAlarm();
    }

    /// <summary>
    /// Choosing the same entry twice is harmless to its highlight, which goes off and then on
    /// again. A null item only removes the highlight and leaves the product and limit as they were.
    /// </summary>
    public void OnClickCombinationSystemItem(CombinationSystemItem? item)
    {
        _selectedCombinationSystemItem?.Selected.IsActive = false;
        if (item is null)
            return;
        // The tab is read from the list at the moment of choice. If the list gives no valid name,
        // the choice counts as an event recipe, which still takes the recipe route in
        // OnClickSelect.
        _selectedCombinationSystemTabType = Enum.TryParse<CombinationSystemTabType>(
            TabList_.GetSelectedTabButtonEventValue(),
            out var tab
        )
            ? tab
            : CombinationSystemTabType.Event;
        _selectedCombinationSystemItem = item;
        item.Selected.IsActive = true;
        var row = item.CombinationSystemTableInfo;
        ShowProduct(row["ResultProperty"]);

        // A limit below 1 means none, and the total limit is tested before the monthly one, so
        // with both set only the total counts here. A recipe without a usage record counts as used
        // 0 times. With a total limit of 0, a monthly limit of 5 and 5 uses this month, the text
        // gets 5 and 5 and the button is off, since 5 < 5 is false.
        var (limit, monthly) = (row["CombinationLimit"].AsInt, row["MonthlyCombinationLimit"].AsInt);
        var usage = Account.CombinationUsagesByCombinationSystemIndex.GetValueOrDefault(row["Index"].Value);
        var (used, usedThisMonth) = (
            usage?["CombinationCount"].AsInt ?? 0,
            usage?["MonthlyCombinationCount"].AsInt ?? 0
        );
        if (limit >= 1)
        {
            CombinationUsageLimitText.SetText("{CombinationSystem_CombinationLimit}", used, limit);
            SelectItemButton.IsInteractable = used < limit;
        }
        else if (monthly >= 1)
        {
            CombinationUsageLimitText.SetText("{CombinationSystem_CombinationMonthlyLimit}", usedThisMonth, monthly);
            SelectItemButton.IsInteractable = usedThisMonth < monthly;
        }
        else
        {
            CombinationUsageLimitText.Value = "";
            SelectItemButton.IsInteractable = true;
        }
    }

    /// <summary>
    /// Called by the catalogue when an entry is pressed. The name is set after Init so that Init
    /// cannot replace it. No usage limit applies on this route, so the button is always enabled.
    /// </summary>
    public void OnClickCombinationSystemShortcutCollectionItem(string productType, string index, string overridingName)
    {
        _selectedCombinationSystemTabType = CombinationSystemTabType.ShortcutCollection;
        _SelectedPropertyIconAndName.Init(productType, index, 0, RareEffectType.Default);
        _SelectedPropertyIconAndName.PropertyNameLayout.SetNameManually(overridingName);
        _SelectedPropertyIconAndName.Node.IsActive = true;
        EmptyProduct.IsActive = false;
        SelectItemButton.IsInteractable = true;
        ShowSelectReady();
    }

    /// <summary>0 is the top of the list and 1 its bottom.</summary>
    public void ForceScroll(float verticalNormalizedPosition) =>
        Default_DisplayedLayout.ScrollRect.NormalizedPosition = new(0, 1 - verticalNormalizedPosition);

    /// <summary>
    /// A tab that BuildTabs left out, such as the event tab without an event, is passed over when
    /// no button is found for it.
    /// </summary>
    public void PrivateRefreshTabAlarm()
    {
        foreach (var tab in new[] { CombinationSystemTabType.Piece, CombinationSystemTabType.Event })
        {
            if (TabList_.GetTabButton(TabList_.GetIndexByEventValue(tab.ToString())) is { } button)
                button.SetAlarm(Util.IsCombinationSystemReady(tab), false);
        }
    }

    void OnClickSelect()
    {
        var icon = _SelectedPropertyIconAndName.GetPropertyIcon();
        // Both checks are needed to reach the routes below: the plate must be showing, and its
        // icon must carry an index to hand to a popup.
        if (!_SelectedPropertyIconAndName.Node.IsActive || icon.ProductIndex.Length == 0)
        {
            DialogManager.Instance.CreateMessage("CombinationSystem_PleaseSelect");
            return;
        }
        // The recipe route passes on the whole table row, while the catalogue route passes only
        // the icon's index. A product type missing from ShortcutPopups opens nothing.
        if (_selectedCombinationSystemTabType != CombinationSystemTabType.ShortcutCollection)
        {
            if (_selectedCombinationSystemItem is { } item)
                PanelLayerManager.Instance.ShowPanel(
                    PanelType.CombinationSystemMaterial,
                    null,
                    [item.CombinationSystemTableInfo]
                );
            return;
        }
        if (ShortcutPopups.TryGetValue(icon.ProductType, out var popup))
            DialogManager.Instance.CreatePopup(popup.Popup, popup.Title, [icon.ProductIndex]);
    }

    /// <summary>
    /// Keeps the product icon and the empty notice opposite, so exactly one of them is active. Null
    /// clears the plate.
    /// </summary>
    void ShowProduct(JSONNode? product)
    {
        var shown = product is not null;
        if (shown)
            _SelectedPropertyIconAndName.InitByRewardJSON(product!, RareEffectType.Default, true);
        else
            _SelectedPropertyIconAndName.SetEmpty();
        _SelectedPropertyIconAndName.Node.IsActive = shown;
        EmptyProduct.IsActive = !shown;
        ShowSelectReady();
    }

    /// <summary>
    /// Until something is chosen, the button stands on a dark plate under the words that ask for a choice; a press still
    /// asks for one.
    /// </summary>
    void ShowSelectReady() =>
        SelectItemButton.Reskin(_SelectedPropertyIconAndName.Node.IsActive ? Skin.MainButton : Skin.WaitingButton);
}
