/*
 * Shows the trials panel and its chapter popup for one prepared player. OnTrials builds the lobby
 * game with Trials, settles whether the one-time notice is marked as seen, shows the panel and
 * then runs the exhibit's step. The packs and chapters that the steps open match the states that
 * Trials lays down, so the two must be changed together.
 */
using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Helpers;
using Verdanel.Client.Model;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The trials on both pages, a chapter under way, a chapter whose reward waits, and finishing a quest at once.</summary>
sealed class ChallengeQuestExhibits() : FeatureExhibits("challenge-quests")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            OnTrials("ChallengeQuestPanel", _ => { }),
            OnTrials("ChallengeQuestPanel-first-visit", _ => { }, firstVisit: true) with
            {
                Front = "ChallengeQuestPanel/OneTimeNotice_",
            },
            OnTrials("ChallengeQuestPanel-page2", _ => ChallengeQuestPanel.Instance.NextButton.Press()),
            OnTrials("ChallengeQuestChapterPopup", _ => OpenChapter("Trial_Corvane", 1)),
            OnTrials("ChallengeQuestChapterPopup-reward", _ => OpenChapter("Trial_Nivi", 1)),
            OnTrials("ChallengeQuestChapterPopup-finished", _ => OpenChapter("Trial_Odalie", 3)),
            OnTrials(
                "ChallengeQuestChapterPopup-instant",
                game =>
                {
                    OpenChapter("Trial_Corvane", 1);
                    // The popup gets 0.6 seconds before its rows are searched. First throws if no
                    // row offers the instant button, so the captain's chapter must keep a quest
                    // that is not yet finished.
                    game.RunSeconds(0.6);
                    Scenes
                        .FindAll<ChallengeQuestItem>()
                        .First(row => row.InstantCompleteRewardButton.Node.IsLive)
                        .InstantCompleteRewardButton.Press();
                }
            ),
        ];

    /// <summary>
    /// A player part of the way through several trials: one quest of the captain's collected and the next begun, the
    /// battle quests of the others done, one chapter's reward waiting and one trial finished.
    /// </summary>
    public static void Trials(Player player)
    {
        // The events are raised before the book is edited by hand, so the edits below have the
        // last word.
        QuestEvents.Happened(player, QuestEvents.BattleWon, 2);
        QuestEvents.Happened(player, QuestEvents.ShopUsed);
        var book = player.State<ChallengeQuestBook>();
        var packs = player.State<ChallengeQuestRecord>().ChallengeQuest.Packs;
        // First throws when no quest has this index, so the book must hold the trial's opening
        // quest by now. Its successor is then added by hand, with a count of 1 and its reward not
        // collected.
        book.Quests.First(quest => quest.Index == "Trial_Corvane_1_1").Rewarded = true;
        Hold(player, "Trial_Corvane_1_2", 1, false);
        // Every quest of the frost path's first chapter is collected: its reward waits.
        book.Quests.First(quest => quest.Index == "Trial_Nivi_1_1").Rewarded = true;
        Hold(player, "Trial_Nivi_1_2", 1, true);
        Hold(player, "Trial_Nivi_1_3", 1, true);
        book.Quests.RemoveAll(quest => quest.Index.StartsWith("Trial_Odalie_", StringComparison.Ordinal));
        // The trial's quests are removed and its chapter is set to 4, one past chapter 3, which
        // the finished exhibit opens.
        packs.First(pack => pack.Index == "Trial_Odalie").CurrentChapter = 4;
    }

    /// <summary>
    /// Adds a quest without looking for one of the same index, so call it only for quests that the
    /// book does not hold yet.
    /// </summary>
    static void Hold(Player player, string index, int count, bool rewarded) =>
        player
            .State<ChallengeQuestBook>()
            .Quests.Add(
                new()
                {
                    Id = player.NewId(),
                    Type = "Challenge",
                    Index = index,
                    CurrentCount = count,
                    Rewarded = rewarded,
                }
            );

    /// <summary>
    /// The title is put together from tables: the pack gives a hero index, the hero table turns
    /// that into a name, and the pack's description and the chapter number follow. The popup itself
    /// receives only the bare pack index and chapter.
    /// </summary>
    static void OpenChapter(string pack, int chapter) =>
        DialogManager.Instance.CreatePopup(
            nameof(ChallengeQuestChapterPopup),
            Util.FormatTranslationString(
                "ChallengeQuestPackChapterTitle",
                Tables.HeroInfo.Get(Tables.ChallengeQuestPackInfo.Get(pack, "HeroIndex").Value, "Name").Value,
                Tables.ChallengeQuestPackInfo.Get(pack, "Description").Value,
                chapter
            ),
            [pack, chapter]
        );

    static Exhibit OnTrials(string name, Action<TestGame> open, bool firstVisit = false) =>
        Show(
            name,
            () => TestGame.InLobby(Trials),
            game =>
            {
                // The notice's key is set before the panel is shown, so that the notice does not
                // cover the other exhibits. A first visit leaves the key alone and puts the notice
                // in front.
                if (!firstVisit)
                    MyAccountInfo.Instance.SetBool(OneTimeNotice.GetUniqueKey(nameof(ChallengeQuestPanel)), true);
                PanelLayerManager.Instance.ShowPanel(PanelType.ChallengeQuest);
                game.WaitFor<ChallengeQuestPanel>();
                game.RunSeconds(0.6);
                open(game);
            }
        ) with
        {
            Seconds = 1,
        };
}
