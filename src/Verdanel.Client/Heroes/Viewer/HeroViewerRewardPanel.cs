namespace Verdanel.Client.Heroes;

/// <summary>
/// The viewer's reward page: a row for each evolve grade of the collection of the hero on view, and a button that
/// receives every collection reward that the account is owed.
/// </summary>
public sealed class HeroViewerRewardPanel : Component
{
    public Node ListContainer = null!;
    public ExtendButton ReceiveAllRewardButton = null!;

    CustomLayoutManager rows = null!;
    string _heroIndex = "";
    bool waitingForReply;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The rows, one for each grade, lowest first.</summary>
    public List<HeroViewerRewardItem> Rows => rows.GetAllUsingItems<HeroViewerRewardItem>();

    protected override void OnCreated() => ReceiveAllRewardButton.Clicked.Watch(OnClickReceiveAll).WhileAlive(this);

    protected override void OnEnabled()
    {
        HeroViewerPanel.Instance.SelectedHeroIndex.Watch(Build).WhileEnabled(this);
        Account.HeroCollectionDictionary.Watch(_ => RefreshReceiveAll()).WhileEnabled(this);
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
            Caption("{HeroViewerReward_Explain}").Colored(Palette.Muted).Wrapping(),
            // As tall as its rows, up to what the page holds in a window 720 high, past which it scrolls.
            ScrollList(Column(out ListContainer, Space.Small).Pooled(out rows, TemplateOf<HeroViewerRewardItem>()))
                .MaxHeight(440),
            ButtonRow(MainButton(out ReceiveAllRewardButton, "{HeroViewerReward_ReceiveAll}"))
        );
}
