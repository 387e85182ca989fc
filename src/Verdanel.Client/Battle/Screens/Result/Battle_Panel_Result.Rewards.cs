/*
 * Finishes a settled result: ReceiveBattleResultRewards picks by game mode what has to be read
 * again, then shows the exit buttons, tells the guide and, for modes that can be played in series,
 * starts the check for the next battle. Arena, castle and episode go through AfterRead, the
 * campaign through ReadCampaignAgain, and the remaining modes show their buttons at once. It
 * relies on the account having been merged before the call.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// After the result has been merged: each mode's lobby data is brought up to date, and the exit buttons appear.
partial class Battle_Panel_Result
{
    /// <summary>
    /// Used under one name for both the guide's event and its moment.
    /// </summary>
    const string RewardsReceived = "BattlePanelResult_RewardsReceived";

    public void ReceiveBattleResultRewards(
        JSONNode jGameResult,
        List<JSONNode> jAryRewards,
        bool bRewardSummonTicket,
        BattleResultRules.ExitButtons buttons,
        bool win
    )
    {
        // Shows the buttons before telling the event, so whatever reacts to the event finds them
        // in place.
        void Buttons()
        {
            ShowExitButton(
                bRewardSummonTicket,
                buttons.Retry,
                buttons.Next,
                buttons.AllHero,
                buttons.ExitToWorldMap,
                buttons.AllEquipment
            );
            Guide.GuideManager.TellEvent(RewardsReceived);
        }
        static void GuideMoment() => Guide.GuideManager.TellMoment(RewardsReceived);

        switch (Room.GameMode)
        {
            case GAME_MODE.Campaign:
                ReadCampaignAgain(Buttons, jAryRewards, win);
                break;
            // The tower's data was already read before the presentation, so nothing is awaited
            // here. Its check looks at no rewards, hence the null.
            case GAME_MODE.MagicTower:
                Buttons();
                GuideMoment();
                CheckAndStart_MagicTowerContinuousGameCountdown(null, win);
                break;
            case GAME_MODE.Arena:
                AfterRead(
                    Http.GetArena_AsObservable(),
                    () =>
                    {
                        Buttons();
                        GuideMoment();
                    }
                );
                break;
            case GAME_MODE.Castle:
                AfterRead(
                    Http.GetCastleInfo_AsObservable(),
                    () =>
                    {
                        Buttons();
                        GuideMoment();
                    }
                );
                break;
            case GAME_MODE.Episode:
                AfterRead(
                    Http.GetCastleInfo_AsObservable(),
                    () =>
                    {
                        Buttons();
                        CheckAndStart_EpisodeContinuousGameCountdown(jAryRewards, win);
                    }
                );
                break;
            default:
                Buttons();
                GuideMoment();
                break;
        }
    }

    // A failed read is told by the request layer, and the buttons still come: the result has been settled.
    void AfterRead(IObservable<JSONNode> read, Action then)
    {
        // Error and completion both lead to ShowOnce; the flag makes sure the follow-up runs a
        // single time.
        var done = false;
        read.Watch(onError: _ => ShowOnce(), onDone: ShowOnce).WhileEnabled(this);

        void ShowOnce()
        {
            if (done)
                return;
            done = true;
            then();
        }
    }

    void ReadCampaignAgain(Action buttons, List<JSONNode> jAryRewards, bool win)
    {
        var difficulty = Util.ToEnum<CampaignDifficulty>(GameInfo["Difficulty"].Value);
        var landSlot = MyAccountInfo.CampaignDifficultyToLandSlot(difficulty);
        // Must be counted before the updates below start, since they change the progress that it
        // is compared with.
        var before = Account.GetCampaignCollectedStarCount_ByLandAndCampaignDifficulty(landSlot, difficulty);

        void Follow(bool readAll)
        {
            buttons();
            Guide.GuideManager.TellMoment(RewardsReceived);
            CheckAndStart_CampaignContinuousGameCountdown(jAryRewards, win);
            // After a failed read the star counts may be only partly up to date, so no star reward
            // is announced from them.
            if (!readAll)
                return;
            var now = Account.GetCampaignCollectedStarCount_ByLandAndCampaignDifficulty(landSlot, difficulty);
            // Winning a stage again without new stars leaves the count unchanged and ends here.
            if (now <= before)
                return;
            Guide.GuideManager.TellMoment("CampaignStarRewardReceived");
            // The rewards and their notice name the land by number, which counts from 1.
            foreach (var star in CampaignRewardsStatus.CanReceiveRewardJustNow(landSlot + 1, difficulty, before, now))
                DialogManager.Instance.CreateCampaignStarRewardNotice(landSlot + 1, difficulty, star);
        }

        // The merged read completes when all four updates have, while the first error ends it.
        // Follow therefore runs once, with either answer.
        Observable
            .Merge(
                Account.UpdateCampaignProgress_AsObservable(difficulty),
                Account.UpdateCampaignLandClears_AsObservable(difficulty),
                Account.UpdateCampaignActClears_AsObservable(difficulty),
                Account.UpdateCampaignStepClears_AsObservable(difficulty)
            )
            .Watch(onError: _ => Follow(false), onDone: () => Follow(true))
            .WhileEnabled(this);
    }
}
