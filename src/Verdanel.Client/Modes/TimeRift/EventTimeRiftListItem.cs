/*
 * Draws one act of the rift at one difficulty and opens its battle's ready panel.
 * InitEventTimeRift comes first and may be called again for a reused row: it stores the act,
 * difficulty, game index and play state, then fills the texts, foe, rewards and lock from the
 * tables. The stored state steers the rest: below zero the row is locked under a cover whose click
 * runs ExplainLock, and from zero up OnClickStart hands the game to GameReadyPanel.
 */
using System.Globalization;
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>An act of the festival rift at one difficulty: its foe, power, rewards, and a lock that says why.</summary>
public sealed class EventTimeRiftListItem : CustomLayoutItem
{
    public CustomText GameName = null!;
    public CustomText CombatPowerText = null!;
    public HeroIconInGameListItem EnemyIcon = null!;
    public GameStartButton GameStartButton_ = null!;
    public ExtendButton StartButton = null!;
    public ExtendButton DetailInfoButton = null!;
    public PropertyIcon[] RewardIcon = [];
    public LockContainer_ LockContainer = null!;

    /// <summary>
    /// Container is the whole cover that ShowLock switches, AlphaCover the button on it that
    /// catches clicks, and Text the reason on the plate.
    /// </summary>
    public sealed record LockContainer_(Node Container, ExtendButton AlphaCover, CustomText Text);

    string _pveGameIndex = "";
    /// <summary>
    /// Chooses between the two reward lists in ShowRewards; true for each state that sorts below
    /// CAN_CLEARED, so the order of the enum's values matters.
    /// </summary>
    bool _firstProductReward;
    /// <summary>
    /// A snapshot from the last InitEventTimeRift; the row does not work it out again by itself.
    /// </summary>
    CANPLAY_EVENTTIMERIFTGAME _canPlay;
    /// <summary>
    /// Holds the one-second timer of the opening countdown. Assigning a new one disposes the one
    /// before, so a row runs one timer at most.
    /// </summary>
    readonly SerialDisposable _disposable = new();

    public string PveGameIndex => _pveGameIndex;
    public string ActIndex { get; private set; } = "";
    public EventTimeRiftDifficulty Difficulty { get; private set; }
    public CANPLAY_EVENTTIMERIFTGAME CanPlay => _canPlay;

    protected override void OnCreated()
    {
        StartButton.Clicked.Watch(OnClickStart).WhileAlive(this);
        DetailInfoButton.Clicked.Watch(OpenGuide).WhileAlive(this);
        LockContainer.AlphaCover.Clicked.Watch(ExplainLock).WhileAlive(this);
    }

    /// <summary>
    /// Ends a running countdown, which would otherwise go on writing to a destroyed row's text.
    /// </summary>
    protected override void OnDestroyed() => _disposable.Dispose();

    public void InitEventTimeRift(
        string act,
        EventTimeRiftDifficulty difficulty,
        string pveGameIndex,
        CANPLAY_EVENTTIMERIFTGAME canPlay
    )
    {
        StartButton.IsInteractable = true;
        CombatPowerText.Value = Tables
            .PveGameInfo.GetFinalCombatPower(pveGameIndex)
            .ToString(CultureInfo.InvariantCulture);
        (ActIndex, Difficulty, _pveGameIndex, _canPlay) = (act, difficulty, pveGameIndex, canPlay);
        // Must be set before ShowRewards, which reads it.
        _firstProductReward = canPlay < CANPLAY_EVENTTIMERIFTGAME.CAN_CLEARED;
        var stage = Tables.PveGameInfo.GetPveGameInfo(pveGameIndex);
        StartButton.Node.IsActive = true;
        GameStartButton_.Init(
            stage["StaminaCost"].AsInt,
            true,
            "{GameStartButtonText_Normal}",
            "{GameStartButtonText_Free}"
        );
        GameName.SetText(stage["Name"].Value);
        GameListItem.ShowStageEnemy(EnemyIcon, pveGameIndex, stage, false);
        ShowRewards(stage);
        ShowLock(act);
    }

    void ShowRewards(JSONNode stage)
    {
        // A reused row may have shown more rewards before, so all tiles are hidden and only the
        // needed ones come back.
        foreach (var icon in RewardIcon)
            icon.Node.IsActive = false;
        // The table keeps the reward list as text inside the field, so it is parsed here into an
        // array.
        var rewards = JsonUtil
            .ParseArray(stage[_firstProductReward ? "FirstProductRewards" : "RepeatProductRewards"].Value)
            .Childs.ToList();
        // The smallest of three counts wins, so neither list is overrun: with a limit of 4 and
        // four tiles, six rewards fill four tiles and two rewards fill two.
        for (var i = 0; i < Math.Min(rewards.Count, Math.Min(ConstVar.MAX_REWARDINGAMELIST, RewardIcon.Length)); i++)
        {
            RewardIcon[i].InitByRewardJSON(rewards[i], RareEffectType.Default);
            RewardIcon[i].Node.IsActive = true;
        }
    }

    void ShowLock(string act)
    {
        // The sign alone decides the lock here and in OnClickStart, so a new locked state needs a
        // value below zero.
        LockContainer.Container.IsActive = _canPlay < 0;
        // The lock's words stand where the start's face would.
        GameStartButton_.Node.IsActive = _canPlay >= 0;
        // A locked act's start is no call to play: it takes a dark plate under the lock's words.
        StartButton.Reskin(_canPlay >= 0 ? Skin.MainButton : Skin.Well);
        // Stops the countdown of the row's former act before new words are set; left running, it
        // would write over them within a second.
        _disposable.Disposable = null;
        if (_canPlay == CANPLAY_EVENTTIMERIFTGAME.CANNOT_INCOMPLETE)
            LockContainer.Text.SetText("{EventTimeRift_NeedPriorDifficulty}");
        else if (_canPlay == CANPLAY_EVENTTIMERIFTGAME.CANNOT_LEVELLIMIT)
            LockContainer.Text.SetText("{EventTimeRift_LevelLimit}");
        else if (_canPlay == CANPLAY_EVENTTIMERIFTGAME.CANNOT_NOT_OPENDAYS)
        {
            var days = Tables.EventTimeRiftInfo.GetOpenDays(act);
            var today = QBDateTime.GetAttendedAt().ToServerTime().DayOfWeek;
            // The day is found once, from today's weekday by attendance in server time; only the
            // time left to it is counted anew.
            var next = TimeRiftRules.Opening(days, _ => false, today).Day;
            void Count() =>
                LockContainer.Text.SetText(
                    "{EventTimeRift_LeftTime}",
                    QBDateTime.GetLeftTimeString_ToDayOfWeekDailyResetTime_ByAttendanceDay(next)
                );
            // Called once at once, since the timer's first tick comes only after a second and a
            // reused row would show its old words until then.
            Count();
            _disposable.Disposable = Timers.Every(1).Watch(_ => Count());
        }
    }

    public void OnClickStart()
    {
        // EventTimeRiftPanel calls this directly on a retry, past the cover and the button, so the
        // lock is tested here too.
        if (_canPlay < 0)
            return;
        // The ready panel is given its game before it is shown. Difficulty counts from 0 and the
        // step from 1, so difficulty 2 goes out as step 3; ChooseDifficulty takes the one off
        // again on return.
        GameReadyPanel.Instance.Init(
            GAME_MODE.EventTimeRift,
            new LoadScene.LastSceneData(LAST_SCENE.NONE, null),
            ActIndex,
            (int)Difficulty + 1,
            _pveGameIndex,
            EnemyIcon.HeroIconComponent
        );
        PanelLayerManager.Instance.ShowPanel(PanelType.GameReady);
    }

    /// <summary>
    /// The guide list is indexed by the difficulty from 0, without the one that OnClickStart adds.
    /// </summary>
    void OpenGuide() =>
        DialogManager.Instance.CreatePopup(
            "PveGameGuidePopup",
            "{TimeRiftGuidePopupTitle}",
            [
                Tables.EventTimeRiftInfo.Get(ActIndex)["PveGameGuideIndices"][(int)Difficulty].Value,
                _pveGameIndex,
                PveGameGuidePopupType.Popup,
            ],
            new(POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN_EXCEPT_POPUP)
        );

    /// <summary>
    /// A closed day is answered with the act's open days, where the row itself shows only the time
    /// left.
    /// </summary>
    void ExplainLock()
    {
        if (_canPlay == CANPLAY_EVENTTIMERIFTGAME.CANNOT_NOT_OPENDAYS)
            DialogManager.Instance.CreateMessage(
                "TimeRiftLocked",
                Util.DaysToString(Tables.EventTimeRiftInfo.GetOpenDays(ActIndex))
            );
        else if (_canPlay == CANPLAY_EVENTTIMERIFTGAME.CANNOT_INCOMPLETE)
            DialogManager.Instance.CreateMessage("nw_EVENT-TIME-RIFT_LockedStep");
    }

    protected override Node Layout()
    {
        // Filled by the out arguments inside the tree below, then gathered into LockContainer.
        Node cover;
        ExtendButton alpha;
        CustomText lockText;
        // The start button's 128, the search button's 40 and one medium gap, so that the plate
        // spans both; it has to change with their sizes.
        const float LockPlateWidth = 128 + 40 + Space.Medium;
        var row = ListRow(
                Make(out EnemyIcon).Size(IconSize.Small),
                // The act's name over its foes' power, and its rewards beside them at full tile size, so that the
                // rows stay low and leave the rift in sight.
                Column(
                        Space.Tiny,
                        Heading(size: TextSize.Medium).Wire(out GameName).Shrinking(),
                        Row(Space.Tiny, Icon(Symbol.Sword, 20), Strong(out CombatPowerText).Colored(Palette.Gold))
                    )
                    .Grow(),
                // The room of the most rewards, so that every row's rewards start on one line.
                Row(
                        Space.Tiny,
                        Repeat(
                            out RewardIcon,
                            ConstVar.MAX_REWARDINGAMELIST,
                            _ => Make<PropertyIcon>().Size(IconSize.Small)
                        )
                    )
                    .Align(Anchor.Left)
                    .Width(ConstVar.MAX_REWARDINGAMELIST * (IconSize.Small.X + Space.Tiny) - Space.Tiny),
                IconButton(Symbol.Search, null, 40).As(out DetailInfoButton),
                ButtonOf(Skin.MainButton, null, Make(out GameStartButton_).Named("Start"))
                    .Size(128, 64)
                    .As(out StartButton)
            )
            .Height(EventTimeRiftListPanel.RowHeight)
            .Overlay(
                Cover()
                    .AsButton(null)
                    .As(out alpha)
                    .Overlay(
                        // The padlock and what the step waits for lie on the locked row's dark plate, over the
                        // places of its search and its start.
                        Row(Space.Small, Icon(Symbol.Lock, 24), Caption(out lockText).Bold().Wrapping().Grow())
                            .Pad(Space.Small, 0)
                            .Skinned(Skin.Well)
                            .Size(LockPlateWidth, 64)
                            .At(Anchor.Right, Space.Medium)
                    )
                    .As(out cover)
                    .Hidden()
            );
        // Can be built only after the tree has assigned the three locals. OnCreated reads it, so
        // the layout has to come before.
        LockContainer = new(cover, alpha, lockText);
        return row;
    }
}
