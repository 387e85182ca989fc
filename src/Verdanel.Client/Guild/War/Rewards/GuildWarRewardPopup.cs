/*
 * Shows the last war's rewards in two tabs, both drawn from the war manager's shared result and
 * state. OnCreated wires the buttons, ApplyData selects the first tab and fills both, and
 * OnEnabled watches the manager so that a change refills them. Each fill ends either in ShowEmpty
 * or in ShowFilled followed by its rows. Claim posts the request and then reads the guild again.
 * Along the way, CheckShowGuildResultPopup opens the war's outcome when its id has not been shown
 * yet.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// The spoils of the last war in two tabs: the shares of the fighters by contribution, and a chest for every member of
/// the guild. Each tab claims its own. Data: [action run when it closes, or none].
/// </summary>
public sealed partial class GuildWarRewardPopup : PopupBase
{
    /// <summary>
    /// The account setting that holds the id of the last result shown, read and written in
    /// CheckShowGuildResultPopup.
    /// </summary>
    public const string LastCheckedGuildWarResultIdKey = "LastCheckedGuildWarResultId";

    /// <summary>
    /// The values are used as tab button indexes, so their order must match that of TabButtonDatas
    /// in the layout: Contribute is 0 and Loot is 1.
    /// </summary>
    public enum TabType
    {
        Contribute,
        Loot,
    }

    /// <summary>
    /// The caller's optional action, null when no data was given; it runs when the popup is
    /// destroyed.
    /// </summary>
    Action? _onDestroy;
    /// <summary>
    /// Limits the check made on enabling to the first time; later checks come from the watches.
    /// </summary>
    bool checkedOnce;

    static GuildWarManager War => GuildWarManager.Instance;
    static GuildWarResult Result => War.GuildWarResultData.Value;
    /// <summary>
    /// While this holds, the rewards are not shown: both tabs stay empty under the calculating
    /// message, whatever the result contains.
    /// </summary>
    static bool IsRewardStep => War.GuildWarState.Value.GuildWarStateType == GuildWarStateType.Reward;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Wired once for the popup's life. If this were done in ApplyData, applying data again
        // would add a second watch to each button, and one press would post the claim twice.
        TabList.ChangedFunction = OnClickTab;
        Contribute.RewardInfoButton.Clicked.Watch(_ => ShowRewardInfoPopup()).WhileAlive(this);
        Loot.RewardInfoButton.Clicked.Watch(_ => ShowRewardInfoPopup()).WhileAlive(this);
        Contribute.RewardButton.Clicked.Watch(_ => Claim("/guild-war/contribute-rewards/receive")).WhileAlive(this);
        Loot.RewardButton.Clicked.Watch(_ => Claim("/guild-war/loot-rewards/receive")).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _onDestroy = Data<Action>(0);
        TabList.SelectTabButtonWithClickEvent((int)TabType.Contribute);
        // Called directly as well, so the right page shows whether or not the selection above runs
        // OnClickTab. Running it twice does no harm, as it only sets which page is active.
        ShowTab(TabType.Contribute);
        Refill();
    }

    protected override void OnEnabled()
    {
        // Before the data is applied there is nothing to keep up to date, so neither the watches
        // nor the check start.
        if (!IsApplyDataComplete)
            return;
        // Both watches end when the popup is disabled, so each enabling can start them again
        // without doubling them.
        War.GuildWarState.Changes.Watch(_ => RefillAndCheck()).WhileEnabled(this);
        War.GuildWarResultData.Changes.Watch(_ => RefillAndCheck()).WhileEnabled(this);
        if (checkedOnce)
            return;
        checkedOnce = true;
        CheckShowGuildResultPopup();
    }

    protected override void OnDestroyed() => _onDestroy?.Invoke();

    /// <summary>
    /// The argument is ignored; the tab is read from the list's selected index.
    /// </summary>
    public void OnClickTab(string eventValue) => ShowTab((TabType)TabList.SelectedButtonIndex);

    void ShowTab(TabType tab)
    {
        Contribute.Container.IsActive = tab == TabType.Contribute;
        Loot.Container.IsActive = tab == TabType.Loot;
    }

    void RefillAndCheck()
    {
        Refill();
        CheckShowGuildResultPopup();
    }

    /// <summary>
    /// Both tabs are filled whichever one is visible, so switching between them only changes which
    /// page is active.
    /// </summary>
    void Refill()
    {
        UpdateContributeReward();
        UpdateLootReward();
        RefreshTabAlarm();
    }

    public void RefreshTabAlarm()
    {
        // Each tab's alarm follows the same test that shows its claim button in ShowFilled, though
        // it ignores the reward step. A button that does not exist is skipped.
        TabList.GetTabButton((int)TabType.Contribute)?.SetAlarm(Result.IsEnableContributeReward(), false);
        TabList.GetTabButton((int)TabType.Loot)?.SetAlarm(Result.IsEnableLootReward(), false);
    }

    /// <summary>The result popup opens once for each result and account.</summary>
    public void CheckShowGuildResultPopup()
    {
        var id = Result.Id;
        // An empty id means there is no result to show. With 41 stored and a result of 42 the
        // popup opens and 42 is stored, so further changes to the same result return here.
        if (id.Length == 0 || id == MyAccountInfo.Instance.GetString(LastCheckedGuildWarResultIdKey, ""))
            return;
        DialogManager.Instance.CreatePopup("GuildWarResultPopup", "{GuildWarResultPopup_Title}");
        MyAccountInfo.Instance.SetString(LastCheckedGuildWarResultIdKey, id);
    }

    public void ShowRewardInfoPopup() =>
        DialogManager.Instance.CreatePopup("GuildWarRewardInfoPopup", "{GuildWarRewardInfoPopup_Title}");

    public void UpdateContributeReward()
    {
        var result = Result;
        var tab = Contribute;
        // Cleared before the branch, so the empty state does not keep the rows of an earlier fill.
        tab.TileList.Clear();
        if (IsRewardStep || !result._IsShowContributeRewardPanel)
        {
            ShowEmpty(tab);
            EmptyPanel_ForAutoSize.IsActive = true;
            MultiplierWhenWin_Messaage.SetActive(false);
            tab.TileList.UpdateLayout();
            return;
        }
        ShowFilled(tab, result.IsEnableContributeReward());
        EmptyPanel_ForAutoSize.IsActive = false;
        var grade = result.GetGuildWarGradeInfoByRewardGrade();
        tab.GradeIcon_.Init(grade, true, null);
        GuildWarGettingVictoryPoint.SetText("{GuildWarGettingVictoryPoint}", Util.toGN(result.VictoryPoint));
        var (win, multiplier) = (result.IsWin, result._VictoryPointRewardMultiplier);
        // Each total is passed with the grade's rate, the win flag and the multiplier, from which
        // TotalDescription words the text under the icon.
        MagicGem.Init(
            "MagicGem",
            "",
            GuildWarRewardRules.TotalDescription(
                result._TotalMagicGem,
                grade["VictoryPointRewardMagicGemRate"].AsDouble,
                win,
                multiplier
            )
        );
        GuildPoint.Init(
            "GuildPoint",
            "",
            GuildWarRewardRules.TotalDescription(
                result._TotalGuildPoint,
                grade["VictoryPointRewardGuildPointRate"].AsDouble,
                win,
                multiplier
            )
        );
        GuildToken.Init(
            "GuildToken",
            "",
            GuildWarRewardRules.TotalDescription(
                result._TotalGuildToken,
                grade["VictoryPointRewardGuildTokenRate"].AsDouble,
                win,
                multiplier
            )
        );
        // The note about the multiplier appears only when it raises the reward: a win at 1.5 shows
        // it, while a win at 1.0 or a defeat at 1.5 hides it.
        var raised = win && multiplier > 1.0;
        MultiplierWhenWin_Messaage.SetActive(raised);
        if (raised)
            MultiplierWhenWin_Messaage.SetText(
                "{GuildWarVictoryPointRewardMultiplierWhenWin_Messaage}",
                GuildWarRewardRules.Multiplier(multiplier)
            );
        var nickname = MyAccountInfo.Instance.Nickname.Value;
        // Null when the player did not fight in that war; the list then holds just the others.
        var own = result.Members.Find(member => member["Nickname"].Value == nickname);
        var rows = 0;
        // The player's own row goes first and the rest keep their order. For members A, B and the
        // player, the rows are the player at 0, A at 1 and B at 2.
        if (own is not null)
            tab.TileList.GetItem<GuildWarContributeRewardListItem>(rows++, true).Init(own);
        // Compared by reference, so that exactly the record found above is left out. When none was
        // found, nobody is.
        foreach (var member in result.Members)
            if (!ReferenceEquals(member, own))
                tab.TileList.GetItem<GuildWarContributeRewardListItem>(rows++, true).Init(member);
        tab.TileList.UpdateLayout();
    }

    public void UpdateLootReward()
    {
        var result = Result;
        var tab = Loot;
        tab.TileList.Clear();
        // The same two conditions as in the other tab, but with the loot's own flag, so one tab
        // can be empty while the other is filled.
        if (IsRewardStep || !result._IsShowLootRewardPanel)
        {
            ShowEmpty(tab);
            tab.TileList.UpdateLayout();
            return;
        }
        ShowFilled(tab, result.IsEnableLootReward());
        var grade = result.GetGuildWarGradeInfoByRewardGrade();
        tab.GradeIcon_.Init(grade, true, null);
        ShowBox(NormalLoot, grade["NormalLootRewardRandomBoxIndex"].Value);
        ShowBox(LuckyLoot, grade["LuckyLootRewardRandomBoxIndex"].Value);
        // Unopened chests over all chests of the kind: 3 left of 10 reads 3/10.
        NormalLootRewardCount.Value = $"{result._UnopenedNormalCount}/{result._TotalNormalCount}";
        LuckyLootRewardCount.Value = $"{result._UnopenedLuckyCount}/{result._TotalLuckyCount}";
        // One chest for each guild member, in the result's order, whether or not the member
        // fought.
        foreach (var (index, member) in result.GuildMembers.Index())
            tab.TileList.GetItem<GuildWarLootRewardIcon>(index, true).Init(member);
        tab.TileList.UpdateLayout();
    }

    static void ShowBox(PropertyIcon icon, string randomBoxIndex)
    {
        icon.EnableClickTooltip = true;
        icon.Init("RandomBox", randomBoxIndex, 1);
    }

    static void ShowEmpty(TabPanel tab)
    {
        tab.RewardButton.SetActive(false);
        tab.RewardInfoButton.SetActive(true);
        tab.TopContainer.IsActive = false;
        tab.EmptyBlock.IsActive = true;
        // Two reasons lead here, and the reward step is tested again to choose between the
        // calculating message and the one for no record.
        tab.EmptyMessage.SetText(IsRewardStep ? "{GuildWar_GuildWarCalculating}" : "{NoLastGuildWarBattleRecord}");
    }

    static void ShowFilled(TabPanel tab, bool claimable)
    {
        tab.TopContainer.IsActive = true;
        tab.EmptyBlock.IsActive = false;
        // Exactly one of the two buttons shows: the claim while there is something to claim, the
        // reward information otherwise.
        tab.RewardButton.SetActive(claimable);
        tab.RewardInfoButton.SetActive(!claimable);
    }

    /// <summary>The claim's reply goes whole to the reward popup; the guild is read again so that its flags follow.</summary>
    void Claim(string path)
    {
        var dialogs = DialogManager.Instance;
        // The frame opens before the request is sent; the reply fills it and a failure closes it,
        // so neither outcome leaves it waiting.
        dialogs.CreateCommonRewardComplexPopupFrame("{GuildWarContributeReward}");
        HTTPNetworkManager
            .Instance.Request(path, HttpVerb.Post)
            .Watch(
                reply =>
                {
                    dialogs.CreateCommonRewardComplexPopup(
                        "{GuildWarContributeReward}",
                        "",
                        reply,
                        false,
                        "GuildWarContributeRewards"
                    );
                    // A failure here is ignored, since the claim itself has succeeded and its
                    // rewards are already on show.
                    HTTPNetworkManager.Instance.GetGuild_AsObservable().Watch(onError: _ => { });
                },
                _ => dialogs.CloseCommonRewardComplexPopup()
            );
    }
}
