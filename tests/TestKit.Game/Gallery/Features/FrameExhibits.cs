using Verdanel.Client.Core;
using Verdanel.Client.Equipment;
using Verdanel.Client.Heroes;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;
using static Verdanel.TestKit.SampleRewards;

namespace Verdanel.TestKit;

/// <summary>Messages, notices and the reward popups.</summary>
sealed class FrameExhibits() : FeatureExhibits("frames")
{
    const string Many =
        "Gold::12000 MagicGem::50 Hero:fenlis_3 Equipment:DawnBlade Rune:Might1:2 ParcelPackage:Provisions";
    const string DailyTable = "ArenaDailyParticipationRewardInfo";

    public override IEnumerable<Exhibit> Exhibits =>
        [
            Frame("MessageWindow", () => Dialogs.CreateMessage("NotEnoughGold")),
            // Notices arrive over a screen: here, the lobby's.
            Show("Notices", () => TestGame.InLobby(), _ => Notices()),
            Frame("RewardGameListItem", WhereToWin),
            Frame("DailyTryRewardGauge", DailyTries),
            Frame("CommonRewardComplexPopup-waiting", () => Dialogs.CreateCommonRewardComplexPopupFrame("Rewards"), 2),
            AfterHeroReveal("list", Many, 2),
            // A quest done as the rewards come in: its notices stand clear of the popup's close button.
            Frame(
                "CommonRewardComplexPopup-notices",
                () =>
                {
                    Dialogs.CreateCommonRewardComplexPopup(
                        "Rewards",
                        "",
                        Reply("Gold::12000 MagicGem::50 Rune:Might1:2 ParcelPackage:Provisions"),
                        false,
                        "MailBox"
                    );
                    Dialogs.CreateQuestCompletedNotice("Win a battle", MyEnum.QuestType.Daily);
                    Dialogs.CreateQuestCompletedNotice("Gather gold", MyEnum.QuestType.Weekly);
                },
                2
            ),
            Reveal("card", "Hero:corvane_5", 2.2) with
            {
                Front = "BlockInput",
            },
            AfterHeroReveal("one", "Hero:corvane_5", 3.5),
            Reveal("equipment", "Equipment:StarStave", 3.5),
            Reveal("closed", "Equipment:DawnBlade", 1.2) with
            {
                Front = "BlockInput",
            },
            Reveal("chest", "Equipment:DawnBlade", 2.2) with
            {
                Front = "BlockInput",
            },
            Frame(
                "CommonRewardSimplePopup",
                () => Dialogs.CreateCommonRewardSimplePopup("Weekly Ranking Rewards", "Well climbed!", Reply(Many), "")
            ),
            Frame("NotEnoughStaminaPopup", () => Dialogs.CreateNotEnoughStaminaPopup(null, null, null)),
            Popup("SelectBoxPopup", "Welcome Gift", [MyEnum.SelectBoxPopupType.Mail, "1", "WelcomeGift"]),
            Show("SelectBoxPopup-chosen", Stage, ChooseFromSelectBox) with
            {
                Seconds = 0.6,
            },
            Popup("RewardedVideoRepeatConfirmPopup", "{Confirm}", [MyEnum.IronSourceType.CampaignBackgroundPlay]),
            Popup("RewardConfirmPopup", "{Confirm}", ["Collect these?", Reply("Gold::5 MagicGem::3")["Rewards"]]),
            Popup(
                "DailyTryRewardListPopup",
                "{ArenaDailyTryRewardList}",
                [DailyTable, Reply("Gold::5")["Rewards"], "{DailyTryRewardListPopup_ArenaDescription}"]
            ),
            Popup(
                "PopupNoticePopup",
                "Notice",
                [JSON.Parse("{Id:1,MessageEnglish:\"The harvest festival begins on Friday.\"}")]
            ),
        ];

    static TestEngine Stage() =>
        EmptyStage()
            .WithRows(
                DailyTable,
                """
                {1:{ParticipationCount:1,Rewards:[{Type:Gold,Count:500}]},
                 3:{ParticipationCount:3,Rewards:[{Type:Gold,Count:900},{Type:MagicGem,Count:5}]}}
                """
            );

    static Exhibit Frame(string name, Action open, double seconds = 0.6) =>
        Show(name, Stage, _ => open()) with
        {
            Seconds = seconds,
        };

    static Exhibit Popup(string name, string title, object?[] data, string topLine = "") =>
        Frame(name, () => Dialogs.CreatePopup(name, title, data, new(topLineText: topLine)));

    static Exhibit Reveal(string state, string rewards, double seconds) =>
        Frame(
            $"CommonRewardComplexPopup-{state}",
            () => Dialogs.CreateCommonRewardComplexPopup("Rewards", "", Reply(rewards), false, "MailBox"),
            seconds
        );

    // A hero among the rewards, and a legendary piece, are revealed on stages of their own first; the player taps
    // through them to the list.
    static Exhibit AfterHeroReveal(string state, string rewards, double seconds) =>
        Show(
            $"CommonRewardComplexPopup-{state}",
            Stage,
            game =>
            {
                Dialogs.CreateCommonRewardComplexPopup("Rewards", "", Reply(rewards), false, "MailBox");
                var reveal = game.WaitFor<HeroSummonSuccessPanel>();
                game.RunSeconds(0.5);
                game.Tap(reveal.ConfirmButton);
                // A legendary piece among them follows on a stage of its own, after its omen.
                game.RunSeconds(0.5);
                if (EquipmentSummonSuccessPanel.InstanceOrNull is { Node.IsActive: true } piece)
                {
                    game.RunSeconds(3.5);
                    game.Tap(piece.ConfirmButton);
                }
            }
        ) with
        {
            Seconds = seconds,
        };

    static void ChooseFromSelectBox(TestEngine game)
    {
        Dialogs.CreatePopup("SelectBoxPopup", "Welcome Gift", [MyEnum.SelectBoxPopupType.Mail, "1", "WelcomeGift"]);
        game.RunFrames(3);
        game.Tap(game.Find<SelectBoxPopup>("SelectBoxPopup").Container.Children[0]);
    }

    static void Notices()
    {
        Dialogs.CreateMessage("SuccessRaidPartyInvite", "Thistle");
        Dialogs.OnReceivePublicChat_RollingNotice(null, "The arena's season ends at midnight.");
    }

    /// <summary>
    /// A mode's daily gauge, as the arena's screen has it, and where a material can be won, as the growth material's
    /// popup lists it: an open stage and a locked one, each with its name. Each stands on a panel of its own.
    /// </summary>
    // The stages that drop a material, under the heading that the material's popup gives them.
    static void WhereToWin()
    {
        Place(
            Panel(
                    Divider("{Material_WhereToFind}"),
                    Make(out RewardGameListItem open),
                    Make(out RewardGameListItem locked)
                )
                .Width(560)
                .At(Anchor.Center)
        );
        open.Init(MyEnum.CampaignDifficulty.Easy, 1, 2, "Easy_1_3", false, new JSONClass(), default);
        locked.Init(MyEnum.CampaignDifficulty.Intermediate, 1, 6, "Intermediate_1_7", true, new JSONClass(), default);
        GlobalBackwardButton.Instance.SetActive(true);
    }

    // A mode's daily gauge on its own: the arena's, one of two tries taken.
    static void DailyTries()
    {
        Place(Panel(Make(out DailyTryRewardGauge gauge)).Width(560).At(Anchor.Center));
        gauge.Init(MyEnum.GAME_MODE.Arena, "", 0);
        gauge.UpdateUI(JSON.Parse("{DailyParticipationCount:2,DailyUsedParticipationCount:1}"));
        GlobalBackwardButton.Instance.SetActive(true);
    }
}
