/*
 * Builds one tile for each candidate costume when the popup's data is applied, then lets the tabs
 * filter those tiles instead of rebuilding them. Pressing a tile records its icon as the choice
 * and unlocks the confirm button, which sends the icon's costume index to the server and closes
 * the panel on the reply. The choice, the rim that marks it and the button's state must agree, so
 * they change together in Choose.
 */
namespace Verdanel.Client.Lobby;

/// <summary>The choice of the costume that stands for the player: each collected hero's own look, and the costumes owned.</summary>
public sealed class ChangeIconPanel : PopupBase
{
    public TabList TabList_ = null!;
    public Node MasterIconContainer = null!;
    public Node Selected = null!;
    public ExtendButton OkButton = null!;
    public Node Empty = null!;

    readonly List<MasterIcon> items = [];

    /// <summary>
    /// Null until a tile is pressed. Only Choose sets it, and a change of tab leaves it standing,
    /// so a choice made under one tab can be confirmed under the other.
    /// </summary>
    public MasterIcon? SelectedMasterIcon { get; private set; }

    public IReadOnlyList<MasterIcon> Items => items;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>Each collected hero's default costume, once, in the collection's order; then the costumes owned.</summary>
    public static List<string> Candidates(IEnumerable<JSONNode> collection, IEnumerable<string> ownedCostumes) =>
        [
            .. collection
                .Select(entry => entry["Index"].Value)
                .Distinct()
                .Select(hero => HeroData.GetProperCostumeIndex(hero, "")),
            .. ownedCostumes,
        ];

    public void OnClickTab(string eventValue) => UpdateUI();

    public void OnClickOk()
    {
        if (SelectedMasterIcon is null)
            return;
        // The panel closes when the reply arrives, not on the press. The wait ends with the panel,
        // so a late reply cannot hide whatever panel has become current since.
        HTTPNetworkManager
            .Instance.SetIcon_AsObservable(SelectedMasterIcon.CostumeIndex)
            .UntilDestroyed(this)
            .Watch(() => PanelLayerManager.Instance.HideCurrentPanel(false));
    }

    static readonly Vector2 Cell = IconSize.Large + new Vector2(8);

    /// <summary>
    /// The well's height is two cells, the one gap between them, and a medium space above and
    /// below; a change to Cell or to the grid's gap must be carried into that sum.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Make(
                        new TabList
                        {
                            VerticalTabButton = false,
                            TabButtonDistance = Space.Small,
                            TabButtonDatas = [new("{ChangeIcon_Hero}", ""), new("{ChangeIcon_Costume}", "")],
                        }
                    )
                    .As(out TabList_),
                // Two whole rows of large avatars, their columns spread evenly across the well, which keeps room for a scroll
                // bar only while the list is longer and scrolls.
                Well(
                        ScrollList(
                            Grid(out MasterIconContainer, Cell, Space.Small)
                                .Tweak<GridLayout>(grid => grid.Spreads = true),
                            centred: true
                        )
                    )
                    .Height(2 * Cell.Y + Space.Small + 2 * Space.Medium)
                    .Named("Avatars")
                    .Overlay(EmptyNotice(out Empty, "{ChangeIcon_Empty}").Hidden()),
                ButtonRow(MainButton(out OkButton, "{ChangeIcon_Ok}", OnClickOk))
            )
            .Width(640)
            .Overlay(SelectionRim().Named("Selected").As(out Selected).Hidden());

    protected override void OnCreated()
    {
        base.OnCreated();
        TabList_.ChangedFunction = OnClickTab;
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        // The tiles must exist before the first tab is selected, because UpdateUI only shows or
        // hides what is already in items.
        InitIconList();
        TabList_.OnClickTabButton(0);
    }

    void InitIconList()
    {
        MasterIconContainer.DestroyChildren();
        items.Clear();
        foreach (
            var costume in Candidates(
                Account.HeroCollectionDictionary.Value.Values,
                Account.CostumesByCostumeIndex.Keys
            )
        )
        {
            // The tile is a button that wraps the icon, so icon.Node.Parent is the tile. UpdateUI
            // and Choose both rely on that nesting.
            var item = MasterIconContainer.AddChild(Stack(Make<MasterIcon>().Fill()).AsButton().Named(costume));
            var icon = item.GetBelow<MasterIcon>()!;
            // With its own click off, the icon lets the touch through to the tile; otherwise the
            // press would go to the icon and not choose it.
            icon.EnableClickTooltip = false;
            item.Get<ExtendButton>()!.Clicked.Watch(() => Choose(icon)).WhileAlive(icon);
            // The level 1 passed here is never seen, since the badge is hidden next.
            icon.Init(Account.Nickname.Value, 1, costume, MyAuthInfo.Provider, false);
            icon.ShowLevel(false);
            // The avatar that stands for the player now says so, apart from the rim of the one chosen.
            if (costume == Account.IconIndex.Value)
                item.AddChild(
                    Badge("{ChangeIcon_Current}", Palette.Green).Named("InUse").Untouchable().At(Anchor.Bottom)
                );
            // Each tile starts hidden, and UpdateUI decides which tab it belongs to.
            item.SetActive(false);
            items.Add(icon);
        }
    }

    void UpdateUI()
    {
        // The green way waits for a choice.
        OkButton.IsInteractable = SelectedMasterIcon is not null;
        var costumes = TabList_.SelectedButtonIndex == 1;
        // A tile shows when owning its costume matches the tab: an owned costume gives true, which
        // equals true on tab 1 and differs from false on tab 0.
        foreach (var icon in items)
            icon.Node.Parent!.SetActive(Account.CostumesByCostumeIndex.ContainsKey(icon.CostumeIndex) == costumes);
        // Read after the loop, since the notice depends on which tiles have just been left active.
        Empty.SetActive(!items.Exists(icon => icon.Node.Parent!.IsActive));
    }

    /// <summary>
    /// The rim becomes a child of the chosen tile, so it disappears and returns with that tile as
    /// tabs change.
    /// </summary>
    void Choose(MasterIcon icon)
    {
        SelectedMasterIcon = icon;
        Selected.SetParent(icon.Node.Parent);
        Selected.Box.Fill();
        Selected.SetActive(true);
        OkButton.IsInteractable = true;
    }
}
