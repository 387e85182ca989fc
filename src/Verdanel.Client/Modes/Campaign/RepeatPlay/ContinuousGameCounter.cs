/*
 * Runs the pause between two battles of a repeated series and then asks the server for the next
 * one. Enabling the component shows the series' progress and starts a routine that counts down in
 * real time; when it runs out, the routine picks a start request by the last game's mode, with the
 * team rebuilt from the saved selection. An accepted request continues from the result screen and
 * moves the series' count or floor in the account; a refused one reports its error and hides the
 * counter. A tap halts the routine while the player is asked whether to stop.
 */
using System.Globalization;
using Verdanel.Client.Battle;
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The seconds before a series of plays starts its next battle, on the result screen. A tap offers to stop the series;
/// hiding the counter ends its countdown.
/// </summary>
public sealed class ContinuousGameCounter : Component
{
    const string CountdownName = "Countdown";

    /// <summary>
    /// Seconds left, reset at the start of each countdown; it falls below zero only in the step
    /// that ends it.
    /// </summary>
    float _leftTime;

    public CustomText ContinuousGameCounter_ = null!;
    public CustomText ContinuousGameInfo = null!;
    public PropertyIcon TargetRewardIcon = null!;
    public CustomText TargetRewardInfo = null!;
    public ExtendButton CounterButton = null!;

    /// <summary>Whether the countdown has run out and its restart been asked for.</summary>
    public bool HasRestarted { get; private set; }

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static MyRoomInfo Room => MyRoomInfo.Instance;
    static DialogManager Dialogs => DialogManager.Instance;

    /// <summary>
    /// Watched once at creation and not at each enabling, so showing the counter again does not add
    /// a second handler to the button.
    /// </summary>
    protected override void OnCreated() => CounterButton.Clicked.Watch(OnClickContinuousGameCounter).WhileAlive(this);

    protected override void OnEnabled()
    {
        // Cleared at each enabling, since a counter that is shown again would otherwise ignore
        // taps.
        HasRestarted = false;
        StartRoutine(Countdown(), CountdownName);
        ShowProgress();
    }

    protected override void OnDisabled() => StopRoutine(CountdownName);

    public void Hide() => Node.IsActive = false;

    void ShowProgress()
    {
        // Stays false unless a wanted reward is found, so the icon and text of an earlier series
        // are hidden again at the end.
        var showsReward = false;
        switch (Room.GameMode)
        {
            // Episodes share the campaign's condition and play count; the tower shows its floor
            // against the highest one instead.
            case GAME_MODE.Campaign or GAME_MODE.Episode:
                var condition = Account.CurrentCampaignContinuousGameConditionInfo;
                ContinuousGameInfo.SetText(
                    "{CampaignContinuousGameInfo}",
                    Account.CurrentCampaignContinuousGamePlayCount,
                    condition.MaxPlayCount
                );
                // Needs both the switch and a chosen reward: a condition with the switch on but no
                // reward shows the play count alone.
                if (condition.GetReward && condition.RewardInfo is { } wanted)
                {
                    showsReward = true;
                    // The count gathered against the count wanted stands beside the picture, so the picture
                    // carries no count of its own.
                    TargetRewardIcon.Init(wanted["Type"].Value, wanted["Index"].Value, 0, RareEffectType.Default);
                    TargetRewardInfo.SetText(
                        "{0}/{1}",
                        Util.toGN(Account.CurrentCampaignContinuousGameRewardCount),
                        Util.toGN(wanted["Count"].AsInt)
                    );
                }
                break;
            case GAME_MODE.MagicTower:
                ContinuousGameInfo.SetText(
                    "{MagicTowerContinuousGameInfo}",
                    Account.CurrentMagicTowerContinuousGameFloor,
                    Util.GetMagicTowerMaxFloor()
                );
                break;
            default:
                ContinuousGameInfo.SetText("");
                break;
        }
        TargetRewardIcon.Node.IsActive = TargetRewardInfo.Node.IsActive = showsReward;
    }

    // Real time, so that the battle's speed does not shorten it.
    IEnumerator<Wait> Countdown()
    {
        _leftTime = ConstVar.ContinuousGameCounterSeconds;
        var noted = Time.RealSeconds;
        ShowSeconds();
        yield return Wait.Frame;
        while (true)
        {
            // Takes off just the time since the last look, so a slow frame counts in full: 3
            // seconds left and a frame of 0.5 leave 2.5, shown as 2.
            _leftTime -= (float)(Time.RealSeconds - noted);
            if (_leftTime < 0)
                break;
            ShowSeconds();
            noted = Time.RealSeconds;
            yield return Wait.Frame;
        }
        // Set before the request goes out, so that a tap while the reply is awaited can no longer
        // stop or start a countdown.
        HasRestarted = true;
        Restart();
    }

    /// <summary>
    /// Cuts the fraction off, so 0.9 already reads 0 and the last second is spent at 0; the floor
    /// of zero keeps a minus sign away.
    /// </summary>
    void ShowSeconds() =>
        ContinuousGameCounter_.SetText(((int)Math.Max(0, _leftTime)).ToString(CultureInfo.InvariantCulture));

    void Restart()
    {
        // The team is read from the saved selection of the room's mode and stage, while the kind
        // of request follows the last game's data. A mode without a request here only hides the
        // counter.
        var team = RestartTeam();
        var lastGame = LoadScene.GetLastGameData();
        switch (lastGame.GameMode)
        {
            case GAME_MODE.Episode:
                RestartEpisode(lastGame.GameInfo, team);
                break;
            case GAME_MODE.MagicTower:
                RestartMagicTower(team);
                break;
            case GAME_MODE.Campaign:
                RestartCampaign(lastGame.GameInfo, team);
                break;
            default:
                Hide();
                break;
        }
    }

    /// <summary>The team that the player chose for this stage, as it was saved at the start.</summary>
    static JSONArray RestartTeam()
    {
        var (mode, positions) = (Room.GameMode, Room.BattlePositionType);
        var group = Tables.PveGameInfo.GetGroupNameForHeroesAndMasterSkills(Room.GetCurrentPveGameIndex());
        var number = HeroManagePanel.GetSavedSelectedTeam(mode, group);
        return RepeatPlayRules.RestartTeam(
            slot => HeroManagePanel.GetSavedSelectedHeroId(mode, group, slot, number),
            slot => Util.HeroPositionSlotToMapPosition(positions, slot)
        );
    }

    static JSONArray MasterSkills() =>
        RepeatPlayRules.MasterSkillsOf(BattleSceneManager.JStageData, Account.Nickname.Value);

    void RestartCampaign(JSONNode lastGame, JSONArray team)
    {
        // The difficulty comes from the room, while the act and step come from the last game.
        var difficulty = Room.JRoomInfo.Peek("GameInfo")["Difficulty"].Value;
        var act = lastGame["Act"].AsInt.ToString(CultureInfo.InvariantCulture);
        // The request counts steps from 1 again, so the same stage is played.
        var slot = lastGame["Step"].AsInt - 1;
        // The continue runs as the request's own action and the count on its first reply, so a
        // refused start leaves the play count as it was. Errors are handled by the action given to
        // the request, which is why Send ignores them.
        Send(
            HTTPNetworkManager.Instance.StartCampaign_AsObservable(
                difficulty,
                act,
                slot,
                team,
                MasterSkills(),
                () => Continue(),
                error => Refused(error, "CampaignContinuousGameStopped_ByNotEnoughStamina", toShop: true)
            ),
            () => Account.CurrentCampaignContinuousGamePlayCount++
        );
    }

    void RestartEpisode(JSONNode lastGame, JSONArray team)
    {
        // The saved difficulty is a name, turned into its number for the request. The step goes
        // out unchanged, unlike the campaign's, and no master skills are sent.
        var difficulty = ConstVar.EpisodeDifficultyTypes_ByString[lastGame["Difficulty"].Value];
        Send(
            HTTPNetworkManager.Instance.StartEpisode_AsObservable(
                lastGame["Index"].Value,
                (int)difficulty,
                lastGame["Step"].AsInt,
                team,
                () => Continue(),
                error => Refused(error, "CampaignContinuousGameStopped_ByNotEnoughStamina", toShop: true)
            ),
            () => Account.CurrentCampaignContinuousGamePlayCount++
        );
    }

    void RestartMagicTower(JSONArray team)
    {
        // The tower climbs instead of repeating: after floor 12 the request is for 13. The
        // account's floor takes that number only once the reply has come.
        var floor = Room.GetCurrentMagicTowerFloor() + 1;
        // The tower's request takes no actions of its own: its first reply or error is the answer.
        HTTPNetworkManager
            .Instance.StartMagicTower_AsObservable(floor, team, MasterSkills())
            .Take(1)
            .Watch(
                _ =>
                {
                    Continue();
                    Account.CurrentMagicTowerContinuousGameFloor = floor;
                },
                error => Refused(error, "MagicTowerContinuousGameStopped_ByNotEnoughStamina", toShop: false)
            );
    }

    // The room is entered by the request layer between the continue and the count.
    static void Send(IObservable<JSONNode> request, Action counted) => request.Take(1).Watch(_ => counted(), _ => { });

    static void Continue() => Battle_Panel_Result.Instance.OnContinuousGameContinue();

    void Refused(Exception error, string staminaMessage, bool toShop)
    {
        // Lack of stamina gets the series' own message, for campaign and episode with an action
        // that opens the shop; other errors go to the common handler.
        if (error is HTTPNetworkManager.RequestException { err: "NotEnoughStamina" })
        {
            if (toShop)
                Dialogs.CreateMessageWithAction(
                    staminaMessage,
                    () => Battle_Panel_Result.Instance.OnClickNormalShopStaminiGold()
                );
            else
                Dialogs.CreateMessage(staminaMessage);
        }
        else
            HTTPNetworkManager.Instance.ProcessRequestError(error);
        // Reached after either kind of error, so a refused start ends the series here and is not
        // tried again.
        Hide();
    }

    public void OnClickContinuousGameCounter()
    {
        // Once the next battle has been asked for, there is no countdown left to stop, nor one to start again.
        if (HasRestarted)
            return;
        // Stopped before the question is asked, so that the next battle cannot start while the
        // dialog is open.
        StopRoutine(CountdownName);
        var question = Room.GameMode switch
        {
            GAME_MODE.Episode => "ConfirmStopEpisodeContinuousGame",
            GAME_MODE.MagicTower => "ConfirmStopMagicTowerContinuousGame",
            _ => "ConfirmStopCampaignContinuousGame",
        };
        // Declining starts the routine afresh, and with it the full number of seconds: a tap at 1
        // second left does not resume from 1.
        Dialogs.CreateMessageWithAction(question, Hide, () => StartRoutine(Countdown(), CountdownName));
    }

    /// <summary>
    /// The button wraps the whole column, so a tap anywhere on the card counts. The "3" is only a
    /// first text, which the countdown overwrites.
    /// </summary>
    protected override Node Layout() =>
        ButtonOf(
                Skin.Panel,
                null,
                Column(
                        Space.Small,
                        Row(
                            Space.Small,
                            Icon(Symbol.Refresh, 28),
                            // The seconds before the next battle, which the play count below must not be read as.
                            Caption("{ContinuousGameCounter_NextIn}", TextSize.Medium),
                            Heading(out ContinuousGameCounter_, "3", TextSize.Large)
                        ),
                        Strong(out ContinuousGameInfo, size: TextSize.Small),
                        Row(
                            Space.Small,
                            Make(out TargetRewardIcon).Size(IconSize.Tiny),
                            Strong(out TargetRewardInfo, size: TextSize.Small)
                        ),
                        Caption("{ContinuousGameCounter_TapToStop}")
                    )
                    .Pad(Space.Medium)
            )
            .Wire(out CounterButton)
            .Width(240);
}
