/*
 * Carries a press on the start button to the mode's request in four stages: the checks, the
 * question about free places, the warning about combat power, and PrivateStartGame. The middle
 * stages take the rest of the start as a callback, because a popup may answer much later.
 * PrivateStartGame saves the team, then branches by mode: some modes ask for a battle, the arena
 * and friend matches wait for an opponent, and others only store a team or hand it back. A start
 * that stops at a check or is declined in a popup sets the campaign's continuous play count back
 * to zero. The arena's methods share one timer, which hiding the screen also stops.
 */
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;
using WaitingType = Verdanel.Client.Modes.WaitingPanel.WAITING_TYPE;

namespace Verdanel.Client.Modes;

// The start: its checks in order, the team saved, and the mode's request.
partial class GameReadyPanel
{
    /// <summary>
    /// Runs only while a player waits in the arena queue, and is null otherwise. It is cleared when
    /// it fires, when the player leaves the queue and when the screen is hidden.
    /// </summary>
    IDisposable? arenaMatchTimer;

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    /// <summary>The group that splits a mode's saved teams and master skills; empty without a stage.</summary>
    public string PrivateGetPveGameInfoGroupName() =>
        PveGameInfo is { } stage ? stage["GroupNameForHeroesAndMasterSkills"].Value : "";

    /// <summary>The master skills in the order that their icons stand.</summary>
    public JSONArray GetMasterSkillIndices()
    {
        var indices = new JSONArray();
        foreach (var icon in MasterSkillIconsInOrder())
            indices.Add(icon.MasterSkillIndex);
        return indices;
    }

    /// <summary>Each check stops the start with its message, and leaves the screen as it is.</summary>
    void OnClickStart()
    {
        // The checks come before any popup and before PrivateStartGame, so a refused start has
        // saved no team and sent nothing.
        if (!PassesStartChecks())
        {
            ForgetUnstartedSeries();
            return;
        }
        // Both calls may return before the player has answered, so whatever must follow the answer
        // belongs in the callback, not below this line.
        AskAboutFreePlaces(() => WarnOfCombatPower(PrivateStartGame));
    }

    /// <summary>
    /// Stops at the first check that fails, so the player sees one message at a time, and the order
    /// decides which.
    /// </summary>
    bool PassesStartChecks()
    {
        var team = SelectedHeroList_;
        // Power equal to the requirement passes: with 5000 required, 4999 is refused and 5000 goes
        // on. The map's row is read for the jungle alone.
        if (gameMode == GAME_MODE.Jungle && team.TotalCombatPower.Value < JungleMapRow()["RequiredCombatPower"].AsInt)
        {
            Dialogs.CreateMessage("JungleNotEnoughCombatPower");
            return false;
        }
        // The "or" belongs to the pattern, so the inventory check applies to both modes. This
        // branch adds no message of its own.
        if (gameMode is GAME_MODE.Campaign or GAME_MODE.Episode && IsAnyInventoryFull())
            return false;
        if (gameMode == GAME_MODE.Episode && IsEpisodeCostOverLimit)
        {
            Dialogs.CreateMessage("Episode_CostWarningMessageWhenStartGame");
            return false;
        }
        if (!Account.IsAllMasterSkillSelected(gameMode, PrivateGetPveGameInfoGroupName()))
        {
            Dialogs.CreateMessage("SelectMasterSkill");
            // Off and then on, since setting an effect that is already on to on would not activate
            // it afresh on a second press.
            UIFX_SelectButtonn2_ShowMasterSkillSettingButton.IsActive = false;
            UIFX_SelectButtonn2_ShowMasterSkillSettingButton.IsActive = true;
            return false;
        }
        if (team.TotalHeroCount.Value < 1)
        {
            Dialogs.CreateMessage("SelectMoreThanOneHero");
            return false;
        }
        if (!WebSocketManager.Instance.IsConnected.Value)
        {
            Dialogs.CreateMessage("FailToSendByPushChannel");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Calls goOn at once, later from the popup, or not at all when the mode demands a full team or
    /// the player declines.
    /// </summary>
    void AskAboutFreePlaces(Action goOn)
    {
        // Nothing is asked when the team is full, or when no hero is left to fill it: four heroes
        // out of five places go straight on if no icon can still be selected.
        if (SelectedHeroList_.TotalHeroCount.Value >= MaxSelectedHeroCount || !ExistSelectableGameReadyHeroIcons())
        {
            goOn();
            return;
        }
        switch (gameMode)
        {
            // These two modes need every place filled while heroes remain, so there is a message
            // without a choice, and goOn is not called.
            case GAME_MODE.Arena or GAME_MODE.RandomArena:
                Dialogs.CreateMessage("LessHeroThanSlotCountForRandomArena");
                ForgetUnstartedSeries();
                break;
            case GAME_MODE.Castle:
                Dialogs.CreateMessageWithAction("LessHeroThanSlotCountForCastle", goOn, ForgetUnstartedSeries);
                break;
            case GAME_MODE.Jungle:
                goOn();
                break;
            default:
                Dialogs.CreateMessageWithAction("LessHeroThanSlotCount", goOn, ForgetUnstartedSeries);
                break;
        }
    }

    /// <summary>
    /// Calls goOn directly when no warning is due, and otherwise only from the popup's Accept.
    /// </summary>
    void WarnOfCombatPower(Action goOn)
    {
        var reference = Tables.GameRoomInfo.GetBy(gameMode)["CombatPowerAdvantageReferenceValue"].AsDouble;
        var result = SelectedHeroList_.ComparisonResult;
        // Any one of three things skips the warning: the player's option is 0, the mode's
        // reference value is 0, or the comparison is neither a disadvantage nor equality.
        if (
            GameOptionManager.GetValue(GameOption.ShowCombatPowerWarning) == 0
            || reference == 0
            || result is not (CombatPowerCompareResult.Disadvantage or CombatPowerCompareResult.Equality)
        )
        {
            goOn();
            return;
        }
        // Shared by the two local functions below, so that the close handler can tell an accepted
        // popup from one that was merely closed.
        var accepted = false;
        Dialogs.CreatePopup(
            "CombatPowerWarningPopup",
            "{CombatPowerWarningTitle}",
            [result, EnemyCombatPower, reference, (Action)Accept],
            // The answer comes after the popup has closed; a close without it declines.
            new(onCloseCallback: () => Timers.NextFrame().Watch(_ => ForgetUnlessStarted()))
        );

        void Accept()
        {
            // Set before goOn, so the handler that runs a frame after closing finds it true and
            // keeps the series count.
            accepted = true;
            goOn();
        }

        void ForgetUnlessStarted()
        {
            if (!accepted)
                ForgetUnstartedSeries();
        }
    }

    /// <summary>A series whose first start was refused, declined or failed is over, so that a later start is a plain one.</summary>
    void ForgetUnstartedSeries() => Account.CurrentCampaignContinuousGamePlayCount = 0;

    /// <summary>
    /// Makes none of the checks itself; a caller that comes here directly skips them and both
    /// popups.
    /// </summary>
    public void PrivateStartGame()
    {
        // The event's name becomes "CampaignGameStart", and the slot is told counting from one:
        // gameSlot 0 is told as 1.
        if (gameMode == GAME_MODE.Campaign)
            Guide.GuideManager.TellEvent(GAME_MODE.Campaign + "GameStart", gameIndex, gameSlot + 1);
        Account.SetTargetReward("", "");
        // Set before the request, because the battle is loaded outside this class once the reply
        // arrives, and Start's success handler does nothing.
        LoadScene.SetLastSceneData(lastSceneData);
        SaveTeamPreset();

        var heroes = SelectedHeroList_.GetHeroesJSONArray();
        var masterSkills = GetMasterSkillIndices();
        // Modes differ in what they send: the episode, the random arena and the jungle take no
        // master skills, and the castle reads its own again. The two towers and the dungeon share
        // MagiTowerFloor. A mode without a case here sends nothing.
        switch (gameMode)
        {
            case GAME_MODE.Campaign:
                Start(
                    Http.StartCampaign_AsObservable(
                        campaignDifficulty.ToString(),
                        gameIndex,
                        gameSlot,
                        heroes,
                        masterSkills
                    )
                );
                break;
            case GAME_MODE.TimeRift:
                Start(Http.StartTimeRift_AsObservable(gameIndex, gameSlot, heroes, masterSkills));
                break;
            case GAME_MODE.EventTimeRift:
                Start(Http.StartEventTimeRift_AsObservable(gameIndex, gameSlot, heroes, masterSkills));
                break;
            case GAME_MODE.MagicTower:
                Start(Http.StartMagicTower_AsObservable(MagiTowerFloor, heroes, masterSkills));
                break;
            case GAME_MODE.EventMagicTower:
                Start(Http.StartEventMagicTower_AsObservable(MagiTowerFloor, heroes, masterSkills));
                break;
            case GAME_MODE.Dungeon:
                Start(Http.StartDungeon_AsObservable(MagiTowerFloor, heroes, masterSkills));
                break;
            case GAME_MODE.Rampart:
                Start(Http.StartRampart_AsObservable(spot, RampartDifficulty, heroes, masterSkills));
                break;
            case GAME_MODE.Siege:
                Start(Http.StartSiege_AsObservable(SiegeLine, SiegeStep, heroes, masterSkills));
                break;
            case GAME_MODE.Episode:
                Start(Http.StartEpisode_AsObservable(gameIndex, (int)EpisodeDifficulty, EpisodeStep, heroes));
                break;
            case GAME_MODE.Arena:
                StartArena(heroes, masterSkills);
                break;
            case GAME_MODE.Friend:
                StartFriendMatch(heroes, masterSkills);
                break;
            case GAME_MODE.RandomArena:
                SaveRandomArenaTeam(heroes);
                break;
            case GAME_MODE.Castle:
                HandCastleTeamBack(heroes);
                break;
            case GAME_MODE.Jungle:
                SendJungleTeam(heroes);
                break;
        }
    }

    /// <summary>Saved before the request, so that it stays saved when the request fails.</summary>
    void SaveTeamPreset()
    {
        // The mode's room row decides whether teams are remembered; without its flag neither the
        // team's number nor its heroes are saved.
        if (!Tables.GameRoomInfo.GetBy(gameMode)["SaveLastSelectedHeroes"].AsBool)
            return;
        var group = PrivateGetPveGameInfoGroupName();
        var number = SelectedHeroList_.CurrentSelectedTeam;
        HeroManagePanel.SaveSelectedTeam(gameMode, group, number);
        HeroManagePanel.SaveSelectedHeroes(
            gameMode,
            group,
            SelectedHeroList_.GetCurrentHeroesDictionary(),
            number,
            true
        );
    }

    // The request layer hands the room to the room model, which loads the battle; a refusal has been shown.
    void Start(IObservable<JSONNode> request) => request.Watch(_ => { }, _ => ForgetUnstartedSeries()).WhileAlive(this);

    /// <summary>
    /// Chooses between an immediate match against the AI and the queue for a real opponent.
    /// </summary>
    void StartArena(JSONArray heroes, JSONArray masterSkills)
    {
        var config = Tables.UserConfigInfo;
        var arena = Account.ArenaData.Value;
        // Both limits are inclusive and both must hold. If the table gave 10 matches and grade 3,
        // a player with 10 matches at grade 3 would meet the AI, and one with 11 would join the
        // queue.
        if (
            arena["ArenaMatchCount"].AsInt <= config.GetInt("ArenaFakeAiMatchCount")
            && arena["ArenaGrade"].AsInt >= config.GetInt("ArenaFakeAiGrade")
        )
        {
            Start(Http.StartArenaFakeAIMatch_AsObservable(heroes, masterSkills));
            return;
        }
        // The waiting panel opens only once the queue has accepted the player, so a refusal leaves
        // no panel to take away.
        Http.JoinArenaMatch_AsObservable(heroes, masterSkills)
            .Watch(_ => WaitForArenaMatch(heroes, masterSkills), _ => { })
            .WhileAlive(this);
    }

    /// <summary>
    /// Shows the wait for a player, then swaps it for the AI wait, with the same team and the same
    /// way to cancel, when the table's seconds have passed.
    /// </summary>
    void WaitForArenaMatch(JSONArray heroes, JSONArray masterSkills)
    {
        ShowWaiting(new(WaitingType.Arena_Pvp, LeaveArenaQueue, heroes, masterSkills, null));
        // An earlier timer must go first: once the field is overwritten, nothing could stop it
        // from firing into the new wait.
        StopArenaMatchTimer();
        arenaMatchTimer = Timers
            .After(Tables.UserConfigInfo.GetFloat("ArenaMatchWaitingSeconds"))
            .Watch(_ =>
            {
                StopArenaMatchTimer();
                ShowWaiting(new(WaitingType.Arena_AI, LeaveArenaQueue, heroes, masterSkills, null));
            });
    }

    /// <summary>The waiting panel hears of a refusal too, so that its cancel works again.</summary>
    internal void LeaveArenaQueue(Action onLeft, Action onFailed)
    {
        // Stopped before the request goes out, so the AI wait cannot appear while the player is
        // leaving.
        StopArenaMatchTimer();
        Http.LeaveArenaMatch_AsObservable().Watch(_ => onLeft(), _ => onFailed()).WhileAlive(this);
    }

    void StopArenaMatchTimer()
    {
        arenaMatchTimer?.Dispose();
        arenaMatchTimer = null;
    }

    /// <summary>
    /// Unlike the arena, the wait is shown before the request, so a failed join has to hide it
    /// again.
    /// </summary>
    void StartFriendMatch(JSONArray heroes, JSONArray masterSkills)
    {
        ShowWaiting(new(WaitingType.RandomArenaFriendlyMatch, LeaveFriendMatch, null, null, friendNickname));
        Http.JoinFriendMatch_AsObservable(friendNickname, FriendModeType, heroes, masterSkills)
            .Watch(_ => { }, _ => HideWaiting())
            .WhileAlive(this);
    }

    internal void LeaveFriendMatch(Action onLeft, Action onFailed) =>
        Http.LeaveFriendMatch_AsObservable().Watch(_ => onLeft(), _ => onFailed()).WhileAlive(this);

    static void ShowWaiting(WaitingPanel.WaitingPanelParams_ waiting) =>
        PanelLayerManager.Instance.ShowPanel(PanelType.Waiting, null, [waiting]);

    static void HideWaiting()
    {
        // Despite its name the call yields the panel or null, so nothing is hidden when no waiting
        // panel exists.
        if (PanelLayerManager.Instance.IsExistPanelObject(PanelType.Waiting) is { } waiting)
            PanelLayerManager.Instance.HideSpecificPanels(waiting, false);
    }

    void SaveRandomArenaTeam(JSONArray heroes)
    {
        var team = AddUnselectedHeroesForRandomArena(heroes);
        // Compares the hero indices in order. The same sequence closes the screen without a
        // request, while A, B against B, A counts as a change and is sent.
        if (IndicesOf(team).SequenceEqual(IndicesOf(HeroesForRandomArena)))
        {
            PanelLayerManager.Instance.HideCurrentPanel();
            return;
        }
        Http.RandomArenaHeroSet_AsObservable(team)
            .Watch(
                _ =>
                {
                    // The random arena's screen is brought up to date before this one closes over
                    // it. After a failure this screen stays open with the team as chosen.
                    RandomArenaPanel.InstanceOrNull?.UpdateData();
                    PanelLayerManager.Instance.HideCurrentPanel();
                },
                _ => { }
            )
            .WhileEnabled(this);

        static IEnumerable<string> IndicesOf(JSONArray heroes) => heroes.Childs.Select(hero => hero["Index"].Value);
    }

    /// <summary>The team, then every hero of the run who is not in it, at no place.</summary>
    public JSONArray AddUnselectedHeroesForRandomArena(JSONArray heroes)
    {
        // Built as a new array so that the caller's list does not grow. With a run of A, B and C
        // and a team of C and A, the result is C, A, then B at position -1.
        var team = new JSONArray();
        foreach (var hero in heroes.Childs)
            team.Add(hero);
        var chosen = heroes.Childs.Select(hero => hero["Index"].Value).ToHashSet();
        foreach (var hero in HeroesForRandomArena.Childs.Where(hero => !chosen.Contains(hero["Index"].Value)))
        {
            // The position is written on the copy, which leaves the entry in HeroesForRandomArena
            // with its own.
            var unplaced = hero.Copy();
            unplaced["Position"] = -1;
            team.Add(unplaced);
        }
        return team;
    }

    /// <summary>
    /// Sends no request: the team goes to whoever opened the screen through the callback, with the
    /// castle's saved master skills instead of those read from the icons.
    /// </summary>
    void HandCastleTeamBack(JSONArray heroes)
    {
        var masterSkills = new JSONArray();
        foreach (var index in Account.GetMasterSkillIndices(GAME_MODE.Castle, ""))
            masterSkills.Add(index);
        OnUpdateTeamInfo_ForCastle?.Invoke(heroes, masterSkills);
        PanelLayerManager.Instance.HideCurrentPanel();
    }

    /// <summary>
    /// The jungle's state is fetched only after the team has been accepted, and both panels close
    /// only after that. A failure of either request leaves them open.
    /// </summary>
    void SendJungleTeam(JSONArray heroes) =>
        Http.StartJungle_AsObservable(JungleTeamNumber, jungleMapIndex, heroes)
            .SelectMany(_ => Http.GetJungleInfo_AsObservable())
            .Watch(
                _ =>
                {
                    // This screen, and the choice of map beneath it.
                    PanelLayerManager.Instance.HideCurrentPanel();
                    PanelLayerManager.Instance.HideCurrentPanel();
                },
                _ => { }
            )
            .WhileAlive(this);
}
