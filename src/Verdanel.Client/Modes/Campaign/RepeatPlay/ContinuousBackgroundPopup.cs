using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// Repeat play of a campaign or episode stage, with the team against the stage above two tabs: a series played on
/// screen, or plays that the server runs in the background. Data: [[the wanted reward or nothing, whether it starts
/// on], the background tab's six items].
/// </summary>
public sealed class ContinuousBackgroundPopup : PopupBase
{
    const string ContinuousGameTab = "ContinuousGame";
    const string BackgroundPlayTab = "BackgroundPlay";

    GAME_MODE _gameMode;
    string _pveGameIndex = "";
    JSONArray _jSelectedHeroes = [];

    public Node TabList_ = null!;
    public ExtendButton RepeatTab = null!;
    public ExtendButton BackgroundTab = null!;
    public ContinuousGameConditionPanel ContinuousGameConditionPanel_ = null!;
    public BackgroundPlayStartPanel BackgroundPlayStartPanel_ = null!;
    public TeamAgainstStage HeroInfoContainer = null!;
    public OneTimeNotice OneTimeNotice_ = null!;
    public Node NoticeText = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        ContinuousGameConditionPanel_.MyAwake();
        BackgroundPlayStartPanel_.CloseHost = MyClosePopup;
        OnClickTabList(ContinuousGameTab);
        // The first time, the two tabs are explained; the rest waits under the cover until it is tapped away.
        OneTimeNotice_.UniqueKey = nameof(ContinuousBackgroundPopup);
        OneTimeNotice_.FocusObjects = [TabList_];
        OneTimeNotice_.HidingObjects = [NoticeText];
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        var (condition, background) = (Data<object?[]>(0) ?? [], Data<object?[]>(1) ?? []);
        ContinuousGameConditionPanel_.MyApplyData(condition);
        BackgroundPlayStartPanel_.MyApplyData(background);
        (_gameMode, _pveGameIndex, _jSelectedHeroes) = (
            (GAME_MODE)background[0]!,
            (string)background[1]!,
            (JSONArray)background[4]!
        );
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        var comparison = HeroInfoContainer.Show(_gameMode, _pveGameIndex, _jSelectedHeroes);
        BackgroundPlayStartPanel_.MyOnEnable(comparison);
        OneTimeNotice_.BaseSortingOrder = WindowSortOrder();
        OneTimeNotice_.Init();
    }

    // The popup is raised above what came before it; the notice counts from there.
    int WindowSortOrder()
    {
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node.Box.SortOrder is { } order)
                return order;
        }
        return 0;
    }

    protected override void OnDisabled() => BackgroundPlayStartPanel_.MyOnDisable();

    public void OnClickTabList(string eventValue)
    {
        var onScreen = eventValue == ContinuousGameTab;
        ContinuousGameConditionPanel_.Node.IsActive = onScreen;
        BackgroundPlayStartPanel_.Node.IsActive = !onScreen;
        // The chosen tab looks chosen while it cannot be pressed.
        (RepeatTab.IsInteractable, BackgroundTab.IsInteractable) = (!onScreen, onScreen);
    }

    public void MyClosePopup() => ClosePopup();

    protected override Node Layout() =>
        Stack(
            Column(
                    Space.Medium,
                    Make(out HeroInfoContainer),
                    Row(
                            Space.Small,
                            Tab(
                                    out RepeatTab,
                                    "{ContinuousBackground_TabRepeat}",
                                    () => OnClickTabList(ContinuousGameTab)
                                )
                                .Grow(),
                            Tab(
                                    out BackgroundTab,
                                    "{ContinuousBackground_TabBackground}",
                                    () => OnClickTabList(BackgroundPlayTab)
                                )
                                .Grow()
                        )
                        .As(out TabList_),
                    Stack(
                        Make(out ContinuousGameConditionPanel_),
                        Make(out BackgroundPlayStartPanel_).Hidden(),
                        // The notice lies over the dimmed form under the tabs that it explains, so that the popup
                        // is no taller with it than without it. Its own frame keeps the words off the form's edges,
                        // and reaches past the count's two rows so that none of their controls peek out below it.
                        TooltipFrame(
                                Column(
                                        0,
                                        Spacer(),
                                        Label("{ContinuousBackground_Notice}", TextSize.Small).Wrapping().Centered(),
                                        Spacer()
                                    )
                                    .Grow()
                            )
                            .Width(680)
                            .MinHeight(96)
                            .At(Anchor.Top, 0, Space.Small)
                            .As(out NoticeText)
                            .Hidden()
                    )
                )
                .Width(680)
                // Room between the words at the form's edges and the edges of the notice's cover.
                .Pad(Space.Small),
            Make(out OneTimeNotice_)
        );
}
