/*
 * Shows a run under way and keeps its buttons in step with the run's state. Init takes the run's
 * data, has RandomArenaRules.StateOf turn it into three flags, and sets title, rewards and buttons
 * from State, which wraps those flags. It also starts a timer that calls UpdateMatchOpenState once
 * a second, because joining depends on the clock as well as on the run. The timer stops on
 * ClearUI, on disabling and when Init runs again.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Guide;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The run under way: its heroes in team order, its wins and losses, the record over every run, the reward that the
/// run would bring now, its master skills and when matches open, with the run's buttons on or off by its state. The
/// screen handles practice, matchmaking, abandoning and the reward; arranging the team is this view's own.
/// </summary>
public sealed partial class RandomArenaMainPanel : RandomArenaSubPanel
{
    /// <summary>
    /// Used twice: the layout makes this many reward icons, and ShowPreview takes no more rewards
    /// than this.
    /// </summary>
    const int PreviewRewards = 3;
    const string TimeEventMissing = "The operators' tool must register the random arena's time event.";

    public Action? OnRewardCompleted;
    public ExtendButton ArrangeHeroButton = null!;
    public ExtendButton AbandonButton = null!;
    public ExtendButton JoinMatchButton = null!;
    public ExtendButton TrainButton = null!;
    public Node UIFX_TrainButton = null!;
    public CustomText BattleEnableTimeRangeText = null!;
    public CustomText RemainTimeToMatchText = null!;

    /// <summary>Beside the greyed join: what the run waits for before a match can be joined.</summary>
    public CustomText JoinWaitText = null!;
    public CustomText RandomArenaWinLoseDescriptionText = null!;
    public CustomText BattleRecordWinLoseText = null!;
    public CustomText RandomArenaAllRateText = null!;
    public RandomArenaHeroList RandomArenaHeroList = null!;
    public RandomArenaBattleRecord RandomArenaBattleRecord = null!;
    public Template<MasterSkillIcon> MasterSkillIconTemplate = TemplateOf<MasterSkillIcon>();
    public Node MasterSkillIconContainer = null!;
    public Reward RewardUI = new();
    public Toggle FindingOpponentRealTimeToggleButton = null!;

    /// <summary>The reward area: its title, up to three rewards, the reward list and the button that takes the reward.</summary>
    public sealed class Reward
    {
        public CustomText RewardTitleText = null!;
        public PropertyIcon[] ProductIcons = [];
        public ExtendButton ShowRewardPopupButton = null!;
        public ExtendButton GetRewardButton = null!;
        public Node UIFX_GetRewardButton = null!;

        /// <summary>The name of a reward that stands alone, as the first practice's does, under its icon.</summary>
        public CustomText LoneRewardName = null!;
    }

    readonly List<MasterSkillIcon> _masterSkillIcons = [];
    /// <summary>
    /// Holds one timer at a time: setting Disposable disposes the timer before it, and setting null
    /// just stops it. Repeated calls of Init therefore do not pile up ticks.
    /// </summary>
    readonly SerialDisposable disposableForRemainTime = new();

    public JSONNode RandomArenaData { get; private set; } = new JSONClass();

    /// <summary>
    /// Init sets the three flags together from one reading of the run's data; until then they are
    /// false.
    /// </summary>
    bool isFirstPractice;
    bool isPracticeReward;
    bool isRewardEnable;

    /// <summary>
    /// Built anew at each read, so it follows the flags without having to be updated itself.
    /// </summary>
    public RandomArenaRules.RunState State => new(isFirstPractice, isPracticeReward, isRewardEnable);

    static MyAccountInfo Account => MyAccountInfo.Instance;

    static int MaxWins => Tables.RandomArenaConfigInfo.GetInt("RandomArenaMaxWinCount");

    static int MaxLosses => Tables.RandomArenaConfigInfo.GetInt("RandomArenaMaxLoseCount");

    protected override void OnCreated()
    {
        // The limits come from the config and not from the run, so this text is set once and Init
        // leaves it alone.
        RandomArenaWinLoseDescriptionText.SetText("{RandomArenaWinLoseDescription}", MaxWins, MaxLosses);
        for (var i = 0; i < 3; i++)
            _masterSkillIcons.Add(MasterSkillIconTemplate.Spawn(MasterSkillIconContainer));
    }

    /// <summary>
    /// These watches end when the view is disabled, so they are bound anew at each enabling without
    /// doubling.
    /// </summary>
    protected override void OnEnabled()
    {
        ArrangeHeroButton.Clicked.Watch(OnClickArrange).WhileEnabled(this);
        RewardUI.ShowRewardPopupButton.Clicked.Watch(RandomArenaRewardListPopup.Open).WhileEnabled(this);
        // The lambda reads OnRewardCompleted at the click, so a handler set after enabling is
        // still called.
        RewardUI.GetRewardButton.Clicked.Watch(() => OnRewardCompleted?.Invoke()).WhileEnabled(this);
        // Redraws the icons when the saved master skills change while the view is open; without it
        // they would wait for the next Init.
        Account.OnSavedMasterSkillIndicesChanged.Changes.Watch(UpdateMasterSkill).WhileEnabled(this);
        GuideManager.TellMoment("RandomArenaMainPanel");
    }

    /// <summary>
    /// A hidden view needs no ticks; Init starts the timer again.
    /// </summary>
    protected override void OnDisabled() => disposableForRemainTime.Disposable = null;

    /// <summary>
    /// Puts the view in a state where no run is shown: the buttons for arranging, joining,
    /// abandoning and rewards are off until Init turns on what the run allows.
    /// </summary>
    public override void ClearUI()
    {
        RandomArenaHeroList.ClearUI();
        RandomArenaBattleRecord.ClearUI();
        foreach (var icon in RewardUI.ProductIcons)
        {
            icon.Clear();
            icon.SetActive(false);
        }
        BattleRecordWinLoseText.SetText("");
        ArrangeHeroButton.IsInteractable = false;
        JoinMatchButton.IsInteractable = false;
        FindingOpponentRealTimeToggleButton.SetSilently(false);
        FindingOpponentRealTimeToggleButton.SetActive(false);
        AbandonButton.IsInteractable = false;
        RewardUI.GetRewardButton.IsInteractable = false;
        RewardUI.ShowRewardPopupButton.IsInteractable = false;
        RewardUI.UIFX_GetRewardButton.SetActive(false);
        RemainTimeToMatchText.SetActive(false);
        JoinWaitText.SetActive(false);
        // A timer left running would call UpdateMatchOpenState within a second, and that could
        // show the times and open the join again on a cleared view.
        disposableForRemainTime.Disposable = null;
    }

    public void Init(JSONNode data)
    {
        disposableForRemainTime.Disposable = null;
        RandomArenaData = data;
        // Passing true asks for the run view's form of the row, with the mode's hero slots instead
        // of one place per pick.
        RandomArenaHeroList.Init(data["Heroes"], true);
        var (wins, losses) = (data["WinCount"].AsInt, data["LoseCount"].AsInt);
        BattleRecordWinLoseText.SetText("{WinLose}", wins, losses);
        RandomArenaBattleRecord.UpdateUI(wins, losses);
        (isFirstPractice, isPracticeReward, isRewardEnable) = RandomArenaRules.StateOf(data, MaxWins, MaxLosses);
        // State may be read from here on, because the flags were set just above; earlier it would
        // still describe the run shown before.
        RewardUI.RewardTitleText.SetText(
            State.ShowsFirstPracticeReward ? "{RandomArenaFirstPracticeReward}" : "{RandomArenaReward}"
        );
        var isPracticeRewardOpened = data["PracticeReward"].Value == RandomArenaRules.Opened;
        // The button for the reward list appears once the run's practice reward counts as opened.
        RewardUI.ShowRewardPopupButton.SetActive(isPracticeRewardOpened);
        RewardUI.ShowRewardPopupButton.IsInteractable = true;
        // The reward table is keyed by the number of wins, so the preview is what the run would
        // bring at its present score: with 3 wins it reads the row "3", and with none the row "0".
        // The first practice has its own list in the config.
        ShowPreview(
            State.ShowsFirstPracticeReward
                ? Tables.RandomArenaConfigInfo.GetArray("RandomArenaFirstPracticeGameRewards")
                : new TableInfoBase("RandomArenaRewardInfo").Get(wins.ToString(), "Rewards")
        );
        ArrangeHeroButton.IsInteractable = State.CanArrange;
        RewardUI.GetRewardButton.IsInteractable = State.IsRewardEnable;
        // Without a reward to take, the button and its glow are hidden, not just greyed.
        RewardUI.GetRewardButton.SetActive(State.IsRewardEnable);
        RewardUI.UIFX_GetRewardButton.SetActive(State.IsRewardEnable);
        AbandonButton.IsInteractable = State.CanAbandon;
        UIFX_TrainButton.SetActive(State.IsFirstPractice);
        // The first practice is the one thing to do, so it has the screen's green until it is played.
        TrainButton.Reskin(State.IsFirstPractice ? Skin.MainButton : Skin.PlainButton);
        JoinMatchButton.Reskin(State.IsFirstPractice ? Skin.PlainButton : Skin.MainButton);
        // JoinWaitsFor is null when the run waits for nothing, and the text is then hidden and
        // emptied.
        JoinWaitText.SetActive(State.JoinWaitsFor is not null);
        JoinWaitText.SetText(State.JoinWaitsFor ?? "");
        disposableForRemainTime.Disposable = Timers.Every(1).Watch(UpdateMatchOpenState);
        // Called once directly as well, so that the times and the join button are right at once
        // and do not wait for a tick.
        UpdateMatchOpenState();
        UpdateMasterSkill();
        Util.SetRandomArenaAllRateText(
            RandomArenaAllRateText,
            Account.RandomArenaCount.Value,
            Account.RandomArenaWinCount.Value
        );
    }

    /// <summary>
    /// Spreads the rewards over the icons that the layout made. Not every reward brings a hero
    /// icon, so the chain that moves the stars stops quietly where there is none.
    /// </summary>
    void ShowPreview(JSONNode rewards)
    {
        // Bounded by the number of icons too, so the first reward and its icon share an index and
        // none is cut off unseen by the loop below.
        var shown = rewards.Childs.Take(Math.Min(PreviewRewards, RewardUI.ProductIcons.Length)).ToList();
        // A reward alone would leave the card bare round a small icon: it stands larger, its name under it.
        var alone = shown.Count == 1;
        RewardUI.LoneRewardName.SetActive(alone);
        if (alone)
            RewardUI.LoneRewardName.SetText(DynamicItemName.GetName(shown[0], false));
        // Goes over the icons and not the rewards, so that spare icons are hidden: with two
        // rewards, icons 0 and 1 are filled and icon 2 goes dark.
        for (var i = 0; i < RewardUI.ProductIcons.Length; i++)
        {
            var icon = RewardUI.ProductIcons[i];
            // Set on each call in both directions, since an icon made huge for a lone reward may
            // next stand among three.
            icon.Node.Size(alone ? IconSize.Huge : IconSize.Large);
            icon.SetActive(i < shown.Count);
            if (i < shown.Count)
            {
                icon.InitByRewardJSON(shown[i], RareEffectType.Default);
                // A hero's stars stand under the portrait, in the room above the buttons, clear of the face.
                icon.DynamicItemObject?.Get<HeroIcon>()?.StarsBelow();
            }
        }
    }

    /// <summary>Once a second: when matches open, and whether the join is on.</summary>
    public void UpdateMatchOpenState()
    {
        Util.GetRandomArenaTimeEventInfo(
            out var timeEvent,
            out var isAlwaysOpened,
            out var isCurrentOpened,
            out var openTimes,
            out var remainTime
        );
        // These three states have opening times that can be shown; the one before a limited
        // opening is among them because the remaining time counts down to it. In any other state
        // the times are hidden and joining is shut, and the return keeps the code below from
        // undoing that.
        if (
            timeEvent.TimeEventStateType
            is not (
                TimeEventStateType.AlwaysActive
                or TimeEventStateType.TimeLimitedActive
                or TimeEventStateType.TimeLimitedDeactiveBefore
            )
        )
        {
            Developer.Warning(VDL_LOG.INFO, () => TimeEventMissing);
            RemainTimeToMatchText.SetActive(false);
            BattleEnableTimeRangeText.SetActive(false);
            JoinMatchButton.IsInteractable = false;
            return;
        }
        // An event that is open at all times has neither a countdown nor a range to tell.
        if (isAlwaysOpened)
        {
            RemainTimeToMatchText.SetActive(false);
            BattleEnableTimeRangeText.SetActive(false);
        }
        else
        {
            // The opening times stay visible in both cases, while the countdown shows just while
            // matches are closed.
            RemainTimeToMatchText.SetActive(!isCurrentOpened);
            BattleEnableTimeRangeText.SetActive(true);
            RemainTimeToMatchText.SetText("{RandomArena_RemainTime}", TimeManager.GetLeftTimeInFormat(remainTime));
            BattleEnableTimeRangeText.SetText("{MatchOpenTimesDesc}", openTimes);
        }
        // Joining takes both a run that allows it and open matches. As this runs on each tick, the
        // button follows an opening or closing without a new Init.
        JoinMatchButton.IsInteractable = State.CanJoin(isCurrentOpened);
    }

    void UpdateMasterSkill()
    {
        var saved = Account.GetMasterSkillIndices(GAME_MODE.RandomArena, "");
        for (var k = 0; k < _masterSkillIcons.Count; k++)
        {
            var icon = _masterSkillIcons[k];
            // The saved list can be shorter than the row of icons or hold empty entries, and both
            // give null: with two entries of which the second is empty, icon 0 gets its skill and
            // icons 1 and 2 get null.
            var row = k < saved.Count && saved[k].Length > 0 ? Tables.MasterSkillInfo.Get(saved[k]) : null;
            icon.Init(row, false, false, true);
            icon.UpdateUI(true, false, false, false, false, false);
        }
    }

    /// <summary>
    /// Hands the run's own heroes to the team screen, and fills that screen before it is shown so
    /// that it does not open on older content.
    /// </summary>
    void OnClickArrange()
    {
        GameReadyPanel.Instance.Init(
            GAME_MODE.RandomArena,
            new LoadScene.LastSceneData(LAST_SCENE.NONE, null),
            RandomArenaData["Heroes"].AsArray,
            false
        );
        PanelLayerManager.Instance.ShowPanel(PanelType.GameReady);
    }
}
