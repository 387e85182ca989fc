using Verdanel.Client.Core;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The quest screen on its daily and weekly tabs, the list of its progress rewards and a quest's result.</summary>
sealed class QuestExhibits() : FeatureExhibits("quests")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            OnQuests("QuestPanel", _ => { }),
            OnQuests("QuestPanel-weekly", _ => QuestPanel.Instance._questDialog.TabList.SelectTabButton(1)),
            OnQuests("QuestPanel-monthly", _ => QuestPanel.Instance._questDialog.TabList.SelectTabButton(2)),
            OnQuests("QuestPanel-achievement", _ => QuestPanel.Instance._questDialog.TabList.SelectTabButton(3)),
            // Nothing of the game opens it yet; its claim's reply is made up here.
            OnQuests(
                "QuestResult",
                _ =>
                    DialogManager.Instance.CreatePopup(
                        nameof(QuestResult),
                        "{Quest_Title}",
                        [
                            QuestType.Daily,
                            "Daily_Win3",
                            JSONNode.Parse("""{"Rewards":[{"Type":"Gold","Count":3000}]}"""),
                        ]
                    )
            ),
            OnQuests(
                "QuestProgressRewardListPopup",
                _ =>
                    QuestPanel.Instance._questDialog.QuestProgressButton_.ShowQuestProgressCompleteRewardListButton.Press()
            ),
        ];

    /// <summary>A player who has bought once today and won a battle, with the day's first quest and first deed claimed.</summary>
    public static void Busy(Player player)
    {
        foreach (var kind in new[] { "Daily", "Weekly", "Monthly", "Achievement" })
            QuestEvents.HeldOf(player, kind);
        QuestEvents.Happened(player, "ShopUsed");
        QuestEvents.Happened(player, "BattleWon");
        foreach (var index in new[] { "Daily_Shop", "Achievement_FirstPurchase" })
            player.State<QuestBook>().Quests.First(quest => quest.Index == index).Rewarded = true;
        player.State<QuestProgressRecord>().QuestProgress["Daily"].CompleteCount = 1;
        QuestEvents.Happened(player, "HeroLevelUp");
    }

    static Exhibit OnQuests(string name, Action<TestGame> open) =>
        Show(
            name,
            () => TestGame.InLobby(Busy),
            game =>
            {
                PanelLayerManager.Instance.ShowPanel(PanelType.Quest);
                game.WaitFor<QuestPanel>();
                game.RunSeconds(0.6);
                open(game);
            }
        ) with
        {
            Seconds = 1,
        };
}
