/*
 * Runs the guild's home screen, from the first request for the guild to the popups and panels that
 * its buttons open. Each time it is enabled it clears itself, subscribes to the account's guild,
 * the join requests and the war, and asks the server for the guild. The reply leads to InitUI,
 * which shows the settlement's cover, offers last week's reward or records the attendance.
 * Claiming the reward ends in InitUI again, so the attendance follows once the reward is closed.
 * Layout, in the other half of the class, fills the public nodes that these methods draw on.
 */
using System.Globalization;
using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// The home of a player in a guild: its summary, the day's attendance, last week's reward, a cover while the server
/// settles rewards, and the ways to the war, the ranking, the guild's information and its members.
/// </summary>
public sealed partial class GuildMainPanel : SceneSingleton<GuildMainPanel>
{
    const string GuildWarMenu = "GuildWar";

    public GuildSummaryCard GuildSummary = null!;
    public WeeklyReward_ WeeklyReward = null!;
    public ServerBusy_ ServerBusy = null!;
    public ExtendButton ShowGuildWarButton = null!;
    public ExtendButton GuildWarScheduleButton = null!;
    public ExtendButton GuildWarRewardButton = null!;
    public ExtendButton RankingButton = null!;
    public ExtendButton GuildInfoButton = null!;
    public ExtendButton MemberButton = null!;
    public ExtendButton AttendanceButton = null!;
    public Node MemberRedDot = null!;
    public Node AttendanceRedDot = null!;
    public Node GuildWarRewardRedDot = null!;
    public CustomText GuildWarNoticeText = null!;
    public GuildCooperationReward CooperationReward = null!;
    public OneTimeNotice OneTimeNotice = null!;
    public Node OneTimeNoticeExplanation = null!;
    public Node OneTimeNoticePointer = null!;

    /// <summary>
    /// Holds the subscriptions that last while the screen is enabled. It is emptied with Clear
    /// rather than Dispose, since a disposed CompositeDisposable would at once dispose whatever the
    /// next OnEnabled adds.
    /// </summary>
    readonly CompositeDisposable _whileShown = [];

    /// <summary>
    /// The parts of last week's reward card, gathered by Weekly() in the layout. The points come
    /// before the rank and both are CustomText, so swapping them would still compile.
    /// </summary>
    public sealed record WeeklyReward_(
        Node Container,
        CustomText LastWeeklyGuildPointText,
        CustomText LastWeeklyRankText,
        ExtendButton ReceiveButton,
        CustomText MagicGemText,
        PropertyIcon RewardIcon,
        CustomText RewardDescText
    );

    public sealed record ServerBusy_(Node Container, CustomText TitleText, CustomText DescText);

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;
    /// <summary>
    /// Read afresh on each use, so a method that runs after a reply sees the guild then held by the
    /// account. UpdateUI and ShowWeeklyReward keep a local copy of the reference to draw from one
    /// guild throughout.
    /// </summary>
    static GuildInfo Guild => Account.GuildInfo.Value;
    static bool IsGuildWarUnlocked => MenuConfigManager.Instance.CheckUnlockCondition(GuildWarMenu, false);

    /// <summary>The server settles rewards for the player's guild, and nothing may be asked of it meanwhile.</summary>
    public static bool IsServerBusy() => GuildMainRules.IsServerBusy(Guild);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call can leave this instance destroyed, and then no button may be wired to it.
        if (IsDestroyed)
            return;
        // Read once, so these two buttons keep the visibility they get at creation. Their handlers
        // check the condition again on each press.
        var unlocked = IsGuildWarUnlocked;
        GuildWarScheduleButton.SetActive(unlocked);
        GuildWarRewardButton.SetActive(unlocked);
        BindButtons();
        // The notice needs its key and its nodes before OnEnabled calls Init on it.
        OneTimeNotice.UniqueKey = nameof(GuildMainPanel);
        OneTimeNotice.FocusObjects = [AttendanceButton.Node];
        OneTimeNotice.HidingObjects = [OneTimeNoticeExplanation, OneTimeNoticePointer];
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ClearUI();
        // Emptied before subscribing, so that one change can't be handled twice.
        _whileShown.Clear();
        UpdateGuildData();
        Account
            .GuildInfo.Changes.Watch(guild =>
            {
                if (!guild.IsJoinedGuild())
                    ClearUI();
                else
                {
                    UpdateUI();
                    UpdateGuildWar();
                    RefreshGuildWarReward();
                }
            })
            .AddTo(_whileShown);
        Account
            .GuildJoinRequestList.Watch(_ => MemberRedDot.IsActive = Account.ExistGuildJoinRequestList())
            .AddTo(_whileShown);
        // The war's state comes from several sources, and a change in any of them redraws both the
        // button with its notice and the reward's red dot.
        foreach (var change in GuildMainWar.Changes)
            change
                .Watch(() =>
                {
                    UpdateGuildWar();
                    RefreshGuildWarReward();
                })
                .AddTo(_whileShown);
        OneTimeNotice.Init();
    }

    protected override void OnDisabled()
    {
        _whileShown.Clear();
        base.OnDisabled();
    }

    void BindButtons()
    {
        ShowGuildWarButton.Clicked.Watch(OnClickGuildWar).WhileAlive(this);
        GuildWarScheduleButton
            .Clicked.Watch(() =>
            {
                if (MenuConfigManager.Instance.CheckUnlockCondition(GuildWarMenu, true))
                    DialogManager.Instance.CreatePopup("GuildWarSchedulePopup", "{GuildWarSchedulePopup_Title}");
            })
            .WhileAlive(this);
        GuildWarRewardButton
            .Clicked.Watch(() =>
            {
                // The popup receives RefreshGuildWarReward as an argument, which gives it a way to
                // update the red dot on this screen.
                if (MenuConfigManager.Instance.CheckUnlockCondition(GuildWarMenu, true))
                    DialogManager.Instance.CreatePopup(
                        "GuildWarRewardPopup",
                        "{GuildWarRewardPopup_Title}",
                        [(Action)RefreshGuildWarReward]
                    );
            })
            .WhileAlive(this);
        RankingButton
            .Clicked.Watch(() => DialogManager.Instance.CreatePopup(nameof(GuildRankingPopup), "{GuildRanking}"))
            .WhileAlive(this);
        GuildInfoButton.Clicked.Watch(() => PanelLayerManager.Instance.ShowPanel(PanelType.GuildInfo)).WhileAlive(this);
        MemberButton
            .Clicked.Watch(() => PanelLayerManager.Instance.ShowPanel(PanelType.GuildMemberInfo))
            .WhileAlive(this);
        // Passing true opens the popup even when the reply says that no attendance was made now.
        AttendanceButton.Clicked.Watch(() => UpdateAttendData(true)).WhileAlive(this);
        WeeklyReward.ReceiveButton.Clicked.Watch(ReceiveWeeklyReward).WhileAlive(this);
    }

    /// <summary>Asks for the guild; its reply redraws the summary and decides what the visit does.</summary>
    public void UpdateGuildData() => Http.GetGuild_AsObservable().UntilDisabled(this).Watch(_ => InitUI(), _ => { });

    /// <summary>The settlement's cover, last week's reward or the day's attendance, in that order.</summary>
    public void InitUI()
    {
        ClearUI();
        // The summary was drawn from the guild that the reply re-published; the clearing must not leave it blank.
        if (Guild.IsJoinedGuild())
        {
            UpdateUI();
            UpdateGuildWar();
        }
        // Returning here keeps a visit during the settlement from posting the attendance or
        // offering the reward.
        if (IsServerBusy())
        {
            // The pattern matches only when BusyTexts gives a pair. For a state without one, the
            // cover still appears, with the texts it already holds.
            if (GuildMainRules.BusyTexts(Guild.Lifecycle["State"].Value) is var (title, text))
            {
                ServerBusy.TitleText.SetText(title);
                ServerBusy.DescText.SetText(text);
            }
            ServerBusy.Container.IsActive = true;
            return;
        }
        // While a reward waits, the attendance isn't recorded automatically. Claiming it runs
        // InitUI again on closing, and if WeeklyReward is then no longer "Enabled", that pass
        // records the attendance.
        if (Guild.WeeklyReward == "Enabled")
            ShowWeeklyReward();
        else
            UpdateAttendData(false);
    }

    /// <summary>
    /// Draws from the account's current guild and sends no request, so it can be called after any
    /// reply. The war's button and notice are left to UpdateGuildWar.
    /// </summary>
    public void UpdateUI()
    {
        var guild = Guild;
        GuildSummary.Draw(guild);
        GuildSummary.RankUpDownAttacher.Get<RankUpDown>().SetRankVariable(guild.Rank, guild.LastWeeklyRank);
        AttendanceRedDot.IsActive = Util.CheckNoticeCondition(NoticeConditionType.GuildDailyRewardEnabled);
        CooperationReward.SetData(guild.GuildPoint);
        RefreshGuildWarReward();
    }

    /// <summary>
    /// One dot stands for two rewards, contribution and loot, and goes out only when neither
    /// condition holds.
    /// </summary>
    public void RefreshGuildWarReward() =>
        GuildWarRewardRedDot.IsActive =
            Util.CheckNoticeCondition(NoticeConditionType.GuildWarContributeReward)
            || Util.CheckNoticeCondition(NoticeConditionType.GuildWarLootReward);

    /// <summary>
    /// Starts from a pressable button and the state's own text, then lets the rules override them.
    /// It must run again whenever the state, the application, the team or the player's role
    /// changes.
    /// </summary>
    public void UpdateGuildWar()
    {
        var state = GuildMainWar.State;
        ShowGuildWarButton.IsInteractable = true;
        // The tripled braces yield one literal pair around the name, which makes it a text key: a
        // name "Abc" would become "{Abc}".
        GuildWarNoticeText.SetText($"{{{ConstVar.GuildWarStateTypeIngNames_ByGuildWarStateType[state]}}}");
        // While the war is locked the notice is blank but the button stays pressable, so that a
        // press reaches the unlock check in OnClickGuildWar.
        if (!IsGuildWarUnlocked)
        {
            GuildWarNoticeText.SetText("");
            return;
        }
        var button = GuildMainRules.WarButtonOf(
            new(
                state,
                GuildMainWar.IsApplicationCompleted,
                GuildMainWar.AmIGuildWarMember,
                GuildMainWar.IsTeamSelectCompleted,
                Account.GetGuildRoleType(),
                GuildMainWar.GuildWarId.Length > 0
            )
        );
        // Without a notice from the rules, the state's text set above stands.
        if (button.Notice is { } notice)
            GuildWarNoticeText.SetText(notice);
        if (button.Label is { } label)
            ShowGuildWarButton.LabelText.SetText(label);
        ShowGuildWarButton.IsInteractable = button.Pressable;
    }

    /// <summary>
    /// The war map takes precedence. Otherwise the application popup opens only in the Prepare
    /// state and for roles whose enum value is no greater than ViceMaster's, so reordering that
    /// enum would change who may apply. In other cases a press does nothing.
    /// </summary>
    void OnClickGuildWar()
    {
        if (!MenuConfigManager.Instance.CheckUnlockCondition(GuildWarMenu, true))
            return;
        var state = GuildMainWar.State;
        if (GuildMainRules.OpensWarMap(state, GuildMainWar.IsApplicationCompleted))
            GuildMainWar.ShowWarMap();
        else if (state == GuildWarStateType.Prepare && Account.GetGuildRoleType() <= GuildMemberRoleType.ViceMaster)
            DialogManager.Instance.CreatePopup("GuildWarApplicationPopup", "{GuildWarApplicationPopup_Title}");
    }

    /// <summary>Records the day's attendance; the popup opens when it was made now, or when the player asked.</summary>
    public void UpdateAttendData(bool forcePopup) =>
        Http.Post("/guild/attend")
            .WithCommonErrors()
            .UntilDisabled(this)
            .Watch(
                reply =>
                {
                    // Redraws whether or not the popup opens, so that the attendance's red dot is
                    // evaluated again after the reply.
                    UpdateUI();
                    if (reply["Attended"].AsBool || forcePopup)
                        DialogManager.Instance.CreatePopup(nameof(GuildAttendancePopup), "{GuildAttendance}", [reply]);
                },
                _ => { }
            );

    /// <summary>
    /// The card appears with its points and rank before the reward is looked up, so these show even
    /// when no row fits.
    /// </summary>
    public void ShowWeeklyReward()
    {
        var guild = Guild;
        var weekly = WeeklyReward;
        weekly.Container.IsActive = true;
        weekly.LastWeeklyGuildPointText.Value = Util.toGN(guild.LastWeeklyGuildPoint);
        weekly.LastWeeklyRankText.SetText("{NumberOfLastWeekRank}", guild.LastWeeklyRank);
        // The row is sought in two tables, one of fixed ranks and one of rated ranks, by last
        // week's rank and the guild's percentile.
        var row = GuildMainRules.WeeklyRewardRow(
            JSONManager.GetSJObject("GuildFixedRankRewardsInfo", true),
            JSONManager.GetSJObject("GuildRatedRankRewardsInfo", true),
            guild.LastWeeklyRank,
            guild.Percentile
        );
        if (row is null)
            return;
        // The gems have their own text, and what remains of the reward goes to the icon. With
        // nothing else to show, the icon is hidden.
        var (gems, shown) = GuildMainRules.SplitWeeklyReward(row);
        weekly.MagicGemText.Value = Util.toGN(gems);
        weekly.RewardIcon.SetActive(shown is not null);
        if (shown is not null)
            weekly.RewardIcon.InitByRewardJSON(shown, RareEffectType.Never);
        weekly.RewardDescText.SetText(row["RankDesc"].Value);
    }

    public void HideWeeklyReward() => WeeklyReward.Container.IsActive = false;

    /// <summary>Claims last week's reward, then fetches the guild and its members before the rewards are shown.</summary>
    public void ReceiveWeeklyReward() =>
        Http.Post("/guild/weekly/rewards/receive")
            .WithCommonErrors()
            .UntilDisabled(this)
            .Watch(
                reply =>
                {
                    // Holds the requests that bring the guild and its members up to date after the
                    // claim. It may be empty, and zipping no sources would give no value, so a
                    // single empty reply stands in below and the rewards still show.
                    var refetches = Http.GetGuild_GuildMemberList_AsObservable();
                    // Closing the rewards runs InitUI, which clears the claimed card and decides
                    // the visit's next step from the refetched guild.
                    var display = new RewardDisplay("{WeeklyGuildReward}", GetBySomeWhereType.GuildWeeklyRewards)
                    {
                        OnClosed = InitUI,
                    };
                    // The frame opens before the refetches finish. Show fills it with the claim's
                    // reply once all have answered, and if one fails the popup is closed instead.
                    display.OpenFrame();
                    Observable
                        .Zip(refetches.Count == 0 ? [Observable.Return<JSONNode>(new JSONClass())] : refetches)
                        .UntilDisabled(this)
                        .Watch(_ => display.Show(reply), _ => DialogManager.Instance.CloseCommonRewardComplexPopup());
                },
                _ => { }
            );

    /// <summary>
    /// Blanks the summary and hides the cover and the reward card. The red dots, the war's notice
    /// and the cooperation gauge keep their state until they are next drawn.
    /// </summary>
    public void ClearUI()
    {
        GuildSummary.Clear();
        ServerBusy.Container.IsActive = false;
        HideWeeklyReward();
    }
}
