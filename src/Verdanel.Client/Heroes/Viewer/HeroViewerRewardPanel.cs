namespace Verdanel.Client.Heroes;

/// <summary>
/// The viewer's reward page: a row for each evolve grade of the collection of the hero on view, and a button that
/// receives every collection reward that the account is owed.
/// </summary>
public sealed class HeroViewerRewardPanel : Component
{
    public Node ListContainer = null!;
    public ExtendButton ReceiveAllRewardButton = null!;

    /// <summary>The list's tallest in a window 720 high.</summary>
    const float WideListRoom = 440;

    CustomLayoutManager rows = null!;
    Node listRoom = null!;
    string _heroIndex = "";
    bool waitingForReply;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The rows, one for each grade, lowest first.</summary>
    public List<HeroViewerRewardItem> Rows => rows.GetAllUsingItems<HeroViewerRewardItem>();

    /// <summary>What holds the list: a well where the frame reaches the foot.</summary>
    public Node ListRoom => listRoom;

    protected override void OnCreated() => ReceiveAllRewardButton.Clicked.Watch(OnClickReceiveAll).WhileAlive(this);

    protected override void OnEnabled()
    {
        HeroViewerPanel.Instance.SelectedHeroIndex.Watch(Build).WhileEnabled(this);
        Account.HeroCollectionDictionary.Watch(_ => RefreshReceiveAll()).WhileEnabled(this);
    }

    // The well marks the list's place where the frame reaches the foot (4:3), its rows their own height a margin inside
    // it on every side (the bar's room making the right one); a list as tall as its rows needs none in a window 720 high.
    // There the words hang from the tabs as they do in a window 720 high, the gaps between the rows grow as the other
    // pages' do, up to about a row's height, and the well takes what is left, down to a gap over the button; a list
    // already as tall as it may be keeps its least gaps and scrolls.
    protected override void OnLateUpdate()
    {
        var reaching = FollowsReach.IsReaching(Node);
        FollowsReach.ShowWell(listRoom, reaching);
        var margin = reaching ? new Insets(Space.Medium, Space.Medium, 0, Space.Medium) : new Insets();
        if (listRoom.Get<LayoutGroup>() is { } room && room.Padding != margin)
            room.Padding = margin;
        var grow = reaching ? 1 : 0;
        if (listRoom.Box.Grow != grow)
            listRoom.Box.Grow = grow;
        var gap = reaching ? RowGapIn(margin) : Space.Small;
        if (ListContainer.Get<ColumnLayout>() is { } list && Math.Abs(list.Gap - gap) >= 0.5f)
            list.Gap = gap;
    }

    float RowGapIn(Insets margin)
    {
        var list = Rows;
        if (list.Count < 2)
            return Space.Small;
        var rowsHeight = list.Sum(row => row.Node.Box.Bounds.Height);
        var least = rowsHeight + (list.Count - 1) * Space.Small;
        // The well's height does not follow the gaps inside it: what it holds beyond the list at its least is theirs.
        var spare = listRoom.Box.Bounds.Height - margin.Height - least;
        var grow = Math.Clamp(spare / (list.Count - 1), 0, HeroViewerPanel.MostRowGap - Space.Small);
        var fits = Math.Max(0, (WideListRoom - least) / (list.Count - 1));
        return MathF.Floor(Space.Small + Math.Min(grow, fits));
    }

    void Build(string? heroIndex)
    {
        if (heroIndex is null || heroIndex == _heroIndex)
            return;
        _heroIndex = heroIndex;
        rows.ReleaseAll();
        var hero = Tables.HeroInfo.Get(heroIndex);
        for (var grade = hero["MinEvolveGradeForClient"].AsInt; grade <= hero["MaxEvolveGrade"].AsInt; grade++)
            rows.Get<HeroViewerRewardItem>().Init(heroIndex, grade);
    }

    void RefreshReceiveAll() =>
        ReceiveAllRewardButton.IsInteractable = Util.CheckNoticeCondition(
            MyEnum.NoticeConditionType.HeroCollectionRewardReady
        );

    void OnClickReceiveAll()
    {
        if (waitingForReply)
            return;
        (waitingForReply, ReceiveAllRewardButton.IsInteractable) = (true, false);
        HTTPNetworkManager
            .Instance.ReceiveHeroCollectionAllRewards_AsObservable()
            .Finally(() => waitingForReply = false)
            .Watch(_ => RefreshReceiveAll(), _ => RefreshReceiveAll())
            .WhileAlive(this);
    }

    protected override Node Layout() =>
        Column(
            Space.Small,
            // The words and the list keep their own height, the list up to what the page holds in a window 720 high,
            // past which it scrolls. A taller frame hangs them from the tabs and grows the well round the list down to
            // the button at the frame's foot.
            Column(
                    Space.None,
                    Caption("{HeroViewerReward_Explain}").Colored(Palette.Muted).Wrapping(),
                    HangsFromTabs.Gap(Space.Small),
                    HangsFromTabs
                        .WellOf(
                            ScrollList(
                                    Column(out ListContainer, Space.Small)
                                        .Pooled(out rows, TemplateOf<HeroViewerRewardItem>())
                                )
                                .MaxHeight(WideListRoom)
                        )
                        .Wire(out listRoom)
                )
                .Grow(),
            ButtonRow(MainButton(out ReceiveAllRewardButton, "{HeroViewerReward_ReceiveAll}"))
        );
}
