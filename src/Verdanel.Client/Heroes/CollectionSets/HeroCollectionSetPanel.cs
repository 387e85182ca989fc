using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The hero collection's sets, claimable ones first, with a claim for each and one for all, and the sum of the
/// bonuses that the received steps give every hero. The list is built again when the screen comes back on top after
/// the collection or the sets changed.
/// </summary>
public sealed class HeroCollectionSetPanel : SceneSingleton<HeroCollectionSetPanel>
{
    public CustomLayoutManager _customLayoutManager = null!;
    public ExtendButton StatSumButton = null!;
    public ExtendButton ReceiveAllRewardButton = null!;
    public Node ItemContainer = null!;
    public Node ListRoom = null!;
    public Node ListFrame = null!;
    public Node Buttons = null!;

    readonly List<HeroCollectionSetItem> _items = [];
    bool _needRefresh;
    bool waitingForReply;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The sets in screen order.</summary>
    public IReadOnlyList<HeroCollectionSetItem> Items => _items;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        Account.HeroCollectionDictionary.Watch(_ => _needRefresh = true).WhileAlive(this);
        Account.HeroCollectionSetDictionary.Watch(_ => _needRefresh = true).WhileAlive(this);
        StatSumButton.Clicked.Watch(OpenStatSum).WhileAlive(this);
        ReceiveAllRewardButton.Clicked.Watch(ClaimAll).WhileAlive(this);
        PanelLayerManager.FocusHandler += OnFocus;
    }

    protected override void OnDestroyed()
    {
        PanelLayerManager.FocusHandler -= OnFocus;
        base.OnDestroyed();
    }

    public void OnFocus(Node panel, bool hidingAllPanels)
    {
        if (panel == Node && _needRefresh)
            Refresh();
    }

    public void Refresh()
    {
        _customLayoutManager.ReleaseAll();
        _items.Clear();
        foreach (var group in Tables.HeroCollectionSetInfo.Rows.Select(row => row["GroupIndex"].Value).Distinct())
        {
            var item = _customLayoutManager.Get<HeroCollectionSetItem>();
            item.Init(group);
            item.Claimed = Claim;
            _items.Add(item);
        }
        var ordered = HeroCollectionSetRules.Order(
            _items,
            item => item.HeroCollectionSetStatus_,
            item => item.HaveNotOwnedHeroCount,
            item => item.CsvHeroCollectionSetInfo["HeroEvolveIndices"].Count,
            item => item.CsvHeroCollectionSetInfo["SortingOrder"].AsInt
        );
        _items.Clear();
        _items.AddRange(ordered);
        for (var place = 0; place < _items.Count; place++)
            _items[place].Node.SiblingIndex = place;
        ReceiveAllRewardButton.SetActive(
            _items.Count > 0 && _items[0].HeroCollectionSetStatus_ == HeroCollectionSetStatus.CanReceiveReward
        );
        ReceiveAllRewardButton.IsInteractable = true;
        _needRefresh = false;
    }

    // A claim waits for its reply before another can go; the rebuild that the reply brings sets the buttons anew.
    void Claim(HeroCollectionSetItem item)
    {
        if (waitingForReply)
            return;
        (waitingForReply, item.ReceiveReward.IsInteractable) = (true, false);
        HTTPNetworkManager
            .Instance.ReceiveHeroCollectionSetRewards_AsObservable(
                item.GroupIndex,
                item.CsvHeroCollectionSetInfo["SequenceInGroup"].Value
            )
            .Finally(() => waitingForReply = false)
            .Watch(_ => { }, _ => item.ReceiveReward.IsInteractable = true)
            .WhileAlive(item);
    }

    void ClaimAll()
    {
        if (waitingForReply)
            return;
        var steps = new JSONArray();
        foreach (
            var item in _items.Where(item => item.HeroCollectionSetStatus_ == HeroCollectionSetStatus.CanReceiveReward)
        )
            steps.Add(item.GetDataForReceiveAllRewards());
        (waitingForReply, ReceiveAllRewardButton.IsInteractable) = (true, false);
        HTTPNetworkManager
            .Instance.ReceiveHeroCollectionSetAllRewards_AsObservable(steps)
            .Finally(() => waitingForReply = false)
            .Watch(_ => { }, _ => ReceiveAllRewardButton.IsInteractable = true)
            .WhileAlive(this);
    }

    static void OpenStatSum() =>
        DialogManager.Instance.CreatePopup(
            "HeroCollectionSetStatSumPopup",
            "{HeroCollectionSetStatSumButton}",
            [],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN)
        );

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Heroes),
            TitleBar(Gap(56), Title("{HeroCollectionSet_Title}")),
            Column(
                    Space.Medium,
                    Column(
                            Space.Medium,
                            Panel(
                                    ScrollList(
                                            Column(out ItemContainer, RowGap)
                                                .Pooled(out _customLayoutManager, TemplateOf<HeroCollectionSetItem>())
                                        )
                                        .Grow()
                                )
                                // The sets cover most of the grove, so the grove shows through them.
                                .SeeThrough()
                                .As(out ListFrame),
                            // Under the list, not on the title bar, whose right end lies under the top bar's buttons.
                            ButtonRow(
                                    PlainButton(out StatSumButton, "{HeroCollectionSetStatSumButton}"),
                                    MainButton(out ReceiveAllRewardButton, "{HeroCollectionSet_ReceiveAll}")
                                )
                                .As(out Buttons)
                        )
                        .As(out ListRoom)
                        .Grow()
                )
                .Pad(Space.Medium)
        );

    const float RowGap = Space.Small;

    // The panel's rim above and below the rows.
    const float FrameChrome = 2 * 16;

    // While the list scrolls, the frame ends under the last set that the room holds whole, so that the list opens on
    // whole rows and fills its frame. A room that holds every set whole with more than about a row's gap to spare (a
    // taller window) is the frame's to the foot, the buttons under it, so that no bare landscape lies under the plate; laid again whenever the room or the rows
    // change.
    protected override void OnLateUpdate()
    {
        var room = ListRoom.Box.Size.Y - Buttons.Box.Size.Y - Space.Medium - FrameChrome;
        var end = 0f;
        var whole = true;
        foreach (var row in ItemContainer.Children)
        {
            if (!row.IsActive)
                continue;
            var height = row.Box.Size.Y;
            var next = end + (end > 0 ? RowGap : 0) + height;
            if (height < 1 || next > room)
            {
                whole = false;
                break;
            }
            end = next;
        }
        var bare = whole && room - end > HeroViewerPanel.MostRowGap;
        var fitted = (end > 0 && !bare ? end : room) + FrameChrome;
        if (room > 0 && Math.Abs(ListFrame.Box.Size.Y - fitted) > 0.5f)
            ListFrame.Box.Height = fitted;
    }
}
