/*
 * Works out which campaign games are cleared, playable or next, and how many stars they earned,
 * from the account's progress and clear records. LastClearedGame reads the progress, NextGame
 * turns it into the game to play next, and CanPlayCampaignGame compares that with the game asked
 * for. The methods that choose where the map opens build on this through CanStart.
 * UpdateCurrentCampaignToPlayableLastCampaign stores the result in the selections for land,
 * difficulty and act, which the getters after it return unchecked.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Model;

// How far the player has come in the campaign. Acts and steps count from 1, slots from 0.
partial class MyAccountInfo
{
    /// <summary>
    /// Takes the first land whose hardest difficulty reaches the one asked for, which relies on the
    /// table rising from land to land. With hardest ranks of 2, 5 and 7, rank 3 gives slot 1. A
    /// difficulty above them all gives -1, which must not be used as an index.
    /// </summary>
    public static int CampaignDifficultyToLandSlot(CampaignDifficulty difficulty) =>
        Array.FindIndex([.. ConstVar.HardestCampaignDifficultyPerLand], hardest => hardest >= difficulty);

    public static int GetLandSlotByCampaignDifficulty(CampaignDifficulty difficulty) =>
        CampaignDifficultyToLandSlot(difficulty);

    /// <summary>
    /// Pairs are compared act first, then step: with (2, 5) cleared last, (1, 9) counts as cleared
    /// and (2, 6) does not.
    /// </summary>
    public bool IsCampaignGameCleared(string campaignName, int actIndex, int step) =>
        LastClearedGame(campaignName).CompareTo((actIndex, step)) >= 0;

    /// <summary>A negative answer says why the game cannot be started.</summary>
    public CANPLAY_CAMPAIGNGAME CanPlayCampaignGame(CampaignDifficulty difficulty, int actIndex, int gameSlot)
    {
        // The order of the tests decides which reason the player is given: a missing act comes
        // before a locked campaign, that before too low a level, and progress comes last. So even
        // a cleared game answers with the level limit when the level falls short.
        var act = ActInfo(difficulty, actIndex);
        if (!act.Exists)
            return CANPLAY_CAMPAIGNGAME.CANNOT_COMINGSOON;
        if (!IsCampaignUnlocked(difficulty))
            return CANPLAY_CAMPAIGNGAME.CANNOT_INCOMPLETE;
        if (Level.Value < act.Peek("RequireUserLevel").AsInt)
            return CANPLAY_CAMPAIGNGAME.CANNOT_LEVELLIMIT;
        // If the next game is (2, 3), then (2, 3) is a first play, (2, 1) is already cleared and
        // (2, 4) is still out of reach.
        return NextGame(difficulty).CompareTo((actIndex, gameSlot)) switch
        {
            < 0 => CANPLAY_CAMPAIGNGAME.CANNOT_INCOMPLETE,
            0 => CANPLAY_CAMPAIGNGAME.CAN_FIRSTPLAY,
            > 0 => CANPLAY_CAMPAIGNGAME.CAN_CLEARED,
        };
    }

    /// <summary>
    /// Looks at progress alone, without the unlock and level tests of CanPlayCampaignGame; the next
    /// game itself does not count as cleared.
    /// </summary>
    public bool IsClearedCampaignGame(CampaignDifficulty difficulty, int actIndex, int gameSlot) =>
        NextGame(difficulty).CompareTo((actIndex, gameSlot)) > 0;

    /// <summary>
    /// Records count steps from 1, so slot 2 is looked up as step 3. A game without a record has 0
    /// stars.
    /// </summary>
    public int GetStarCount(CampaignDifficulty difficulty, int actIndex, int gameSlot) =>
        StepClears(GetCampaignName(difficulty), actIndex)
            .FirstOrDefault(clear => clear["Step"].AsInt == gameSlot + 1)
            ?["Star"].AsInt
        ?? 0;

    /// <summary>
    /// Judges by stars and not by progress, so it can differ from IsClearedCampaignGame: a game
    /// recorded with 0 stars is not clear here.
    /// </summary>
    public bool IsClearCampaign(CampaignDifficulty difficulty, int actIndex, int gameSlot) =>
        GetStarCount(difficulty, actIndex, gameSlot) != 0;

    /// <summary>The stars earned in an act.</summary>
    public int GetCampaignStartCount(string campaignName, int act) =>
        StepClears(campaignName, act).Sum(clear => clear["Star"].AsInt);

    /// <summary>A difficulty lies in one land only, so the land makes no difference.</summary>
    public int GetCampaignCollectedStarCount_ByLandAndCampaignDifficulty(int land, CampaignDifficulty difficulty) =>
        CampaignLandClears.Value.Peek(GetCampaignName(difficulty)).GetValueByIndex(0).Peek("Star").AsInt;

    /// <summary>Whether the campaign game of the present room has been won before.</summary>
    public bool IsClearCampaignFromRoomInfo()
    {
        var room = MyRoomInfo.Instance.JRoomInfo;
        var game = room.Peek("GameInfo");
        // The room is tested first, so that no difficulty is parsed without one. Its step counts
        // from 1 and is turned into a slot: step 4 becomes slot 3.
        return room.Exists
            && IsClearCampaign(
                Util.ToEnum<CampaignDifficulty>(game["Difficulty"].Value),
                game["Act"].AsInt,
                game["Step"].AsInt - 1
            );
    }

    /// <summary>Whether the episode step of the present room has been won before.</summary>
    public bool IsClearEpisodeFromRoomInfo()
    {
        var game = MyRoomInfo.Instance.JRoomInfo.Peek("GameInfo");
        // The step is passed on as the room gives it, without the subtraction that campaign games
        // need.
        return EpisodeManager.IsEpisodeStepCleared(
            game["Index"].Value,
            game["Difficulty"].Value,
            game.Peek("Step").AsInt
        );
    }

    /// <summary>The act, and the step in it, on which the map opens; 0 when nothing can be played.</summary>
    public int GetCampaignNextPlayableActIdx(CampaignDifficulty difficulty, ref int nextPlayableStep)
    {
        // Without an entry for the campaign the caller's step is left as it was, so it means
        // nothing when the answer is 0.
        if (!CampaignProgress.Value.ContainsKey(GetCampaignName(difficulty)))
            return 0;

        var (act, step) = LastClearedGame(GetCampaignName(difficulty));
        var gameCount = Tables.CampaignInfo.GetMaxGameCount(difficulty, act);
        // The step after the last one cleared, held at the act's last: of 10 games, 4 cleared
        // gives 5, while both 9 and 10 cleared give 10.
        nextPlayableStep = Math.Min(step + 1, gameCount);
        var isLastAct = act >= ConstVar.MaxCampaignActPerLand[CampaignDifficultyToLandSlot(difficulty)];
        if (isLastAct || nextPlayableStep < gameCount)
            return CanStart(difficulty, act, nextPlayableStep - 1) ? act : 0;
        // Tells apart the two ways of arriving at the last step. With 9 of 10 cleared the next act
        // cannot start yet, so this act is kept at step 10; with all 10 cleared the next act opens
        // at step 1, provided that it exists, is unlocked and the level suffices.
        if (!CanStart(difficulty, act + 1, 0))
            return act;
        nextPlayableStep = 1;
        return act + 1;
    }

    /// <summary>-1 when nothing can be played at that difficulty.</summary>
    public int GetLastPlayableLandSlot(CampaignDifficulty difficulty)
    {
        // Only there because the call needs a ref argument; the step it brings back is not used.
        var step = 1;
        var act = GetCampaignNextPlayableActIdx(difficulty, ref step);
        return act == 0 ? -1 : LandSlotOf(difficulty, act);
    }

    /// <summary>0 when no act of the land can be played.</summary>
    public int GetLastPlayableActIndexOfLand(CampaignDifficulty difficulty, int landSlot) =>
        Enumerable
            .Range(1, ConstVar.MaxCampaignActPerLand[landSlot])
            .LastOrDefault(act => LandSlotOf(difficulty, act) == landSlot && CanStart(difficulty, act, 0));

    /// <summary>Moves the map's selections to the furthest land, difficulty and act that can be played.</summary>
    public void UpdateCurrentCampaignToPlayableLastCampaign()
    {
        foreach (var difficulty in EnumTable<CampaignDifficulty>.Members)
        {
            // When this is -1, Math.Max below leaves the current land alone.
            var lastLand = GetLastPlayableLandSlot(difficulty);
            for (var land = CampaignDifficultyToLandSlot(difficulty); land <= lastLand; land++)
            {
                // The difficulty is only ever raised, so a harder one already selected for the
                // land stays. The act below is overwritten on each run, even if the player had
                // picked an earlier one.
                if (difficulty > CurrentCampaignDifficulty_ByLand[land])
                    CurrentCampaignDifficulty_ByLand[land] = difficulty;
                CurrentActIndex_ByLandAndCampaignDifficulty[land, (int)difficulty] = GetLastPlayableActIndexOfLand(
                    difficulty,
                    land
                );
            }
            CurrentLandSlot = Math.Max(CurrentLandSlot, lastLand);
        }
    }

    public int GetCurrentLandSlot() => CurrentLandSlot;

    public CampaignDifficulty GetCampaignDifficulty_ByLandSlot(int landSlot) =>
        CurrentCampaignDifficulty_ByLand[landSlot];

    public CampaignDifficulty GetCurrentCampaignDifficulty() => GetCampaignDifficulty_ByLandSlot(CurrentLandSlot);

    public int GetCurrentCampaignActIndex_ByLandAndCampaignDifficulty(int landSlot, CampaignDifficulty difficulty) =>
        CurrentActIndex_ByLandAndCampaignDifficulty[landSlot, (int)difficulty];

    /// <summary>
    /// Goes from the current land to the difficulty selected for it, and from that pair to its act,
    /// which can be 0 if no act of the land was playable.
    /// </summary>
    public int GetCurrentCampaignActIndex() =>
        GetCurrentCampaignActIndex_ByLandAndCampaignDifficulty(CurrentLandSlot, GetCurrentCampaignDifficulty());

    static JSONNode ActInfo(CampaignDifficulty difficulty, int act) =>
        Tables.CampaignInfo.Get(GetCampaignIndex(difficulty, act));

    /// <summary>
    /// The table counts lands from 1 and slots count from 0, so land 2 is slot 1.
    /// </summary>
    static int LandSlotOf(CampaignDifficulty difficulty, int act) => ActInfo(difficulty, act).Peek("Land").AsInt - 1;

    /// <summary>
    /// Both conditions must hold, the campaign's own and its land's; a difficulty in slot 1 also
    /// needs Campaign_LandSlot1.
    /// </summary>
    static bool IsCampaignUnlocked(CampaignDifficulty difficulty) =>
        MenuConfigManager.Instance.CheckUnlockCondition(GetCampaignName(difficulty), false)
        && MenuConfigManager.Instance.CheckUnlockCondition(
            $"Campaign_LandSlot{CampaignDifficultyToLandSlot(difficulty)}",
            false
        );

    /// <summary>
    /// Rests on the order of the enum's values: refusals must stay below CAN_FIRSTPLAY, and
    /// CAN_CLEARED must not.
    /// </summary>
    bool CanStart(CampaignDifficulty difficulty, int act, int slot) =>
        CanPlayCampaignGame(difficulty, act, slot) >= CANPLAY_CAMPAIGNGAME.CAN_FIRSTPLAY;

    (int Act, int Step) LastClearedGame(string campaignName)
    {
        // The step counts from 1, so the same number is also the following slot, which NextGame
        // relies on: act 2, step 4 leads to slot 4, the fifth game. Only a step equal to the act's
        // game count moves on to slot 0 of the next act.
        var progress = CampaignProgress.Value.Peek(campaignName);
        return (progress.Peek("Act").AsInt, progress.Peek("Step").AsInt);
    }

    (int Act, int Slot) NextGame(CampaignDifficulty difficulty) =>
        LastClearedGame(GetCampaignName(difficulty)) switch
        {
            (0, 1) => (1, 0),
            var (act, step) when step == Tables.CampaignInfo.GetMaxGameCount(difficulty, act) => (act + 1, 0),
            var (act, step) => (act, step),
        };

    /// <summary>
    /// The filter is deferred, so the records are walked again each time the result is enumerated.
    /// </summary>
    IEnumerable<JSONNode> StepClears(string campaignName, int act) =>
        CampaignStepClears.Value.Peek(campaignName).Childs.Where(clear => clear["Act"].AsInt == act);
}
