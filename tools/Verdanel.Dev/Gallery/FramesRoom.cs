/*
 * Photographs messages, notices and popups, one picture per call of Shot. Shot starts a fresh test
 * engine, spawns the backdrop, the account and the managers, runs the given action, lets the
 * engine run for some seconds and saves. The engine is disposed at the end, so a shot has to set
 * up whatever it shows. The wait is part of the subject: some shots open the same reward and
 * differ only in their seconds.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.TestKit;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;
using static Verdanel.TestKit.SampleRewards;

namespace Verdanel.Dev;

/// <summary>Messages, notices and the reward popups.</summary>
sealed class FramesRoom() : GalleryRoom("frames")
{
    const string Many = "Gold::12000 MagicGem::50 Hero:knight_5 Equipment:blade ParcelPackage:bundle";

    /// <summary>
    /// Looked up on each use, since Shot spawns the managers anew; an instance kept from an earlier
    /// shot would belong to a disposed engine.
    /// </summary>
    static DialogManager Dialogs => DialogManager.Instance;

    public override void Show(Gallery gallery)
    {
        void Shot(string name, Action open, double seconds = 0.6)
        {
            using var engine = new TestEngine().WithContent().WithAtlases().WithSampleRewards();
            // The "daily" popup below is given this table's name, so the rows must be in place
            // before open runs.
            engine.WithRows(
                "ArenaDailyParticipationRewardInfo",
                "{1:{ParticipationCount:1,Rewards:[{Type:Gold,Count:500}]},3:{ParticipationCount:3,Rewards:[{Type:Gold,Count:900},{Type:MagicGem,Count:5}]}}"
            );
            UICanvas.Spawn().AddChild(Backdrop());
            Node.Spawn("Account").Add<MyAccountInfo>();
            ScreenManagers.Spawn();
            // The action has to run after the managers are spawned, because it reaches them
            // through their Instance.
            open();
            engine.RunSeconds(seconds);
            gallery.Save(name);
        }
        void Reveal(string rewards) =>
            Dialogs.CreateCommonRewardComplexPopup("Rewards", "", Reply(rewards), false, "MailBox");

        Shot("message", () => Dialogs.CreateMessage("NotEnoughGold"));
        Shot(
            "tips",
            () =>
            {
                Dialogs.CreateMessage("SuccessRaidPartyInvite", "Wren");
                Dialogs.OnReceivePublicChat_RollingNotice(null, "The arena's season ends at midnight.");
                UICanvas._Canvas!.Node.AddChild(
                    Panel(
                            Make(out DailyTryRewardGauge gauge),
                            Make(out RewardGameListItem open),
                            Make(out RewardGameListItem locked)
                        )
                        .Width(560)
                        .At(Anchor.Bottom, 30)
                );
                gauge.Init(MyEnum.GAME_MODE.Arena, "", 0);
                // Two participations fall between the table's rows for 1 and 3, so the first count
                // is reached and the second is not.
                gauge.UpdateUI(JSON.Parse("{DailyParticipationCount:2,DailyUsedParticipationCount:1}"));
                open.Init(MyEnum.CampaignDifficulty.Easy, 3, 0, "", false, new JSONClass(), default);
                locked.Init(MyEnum.CampaignDifficulty.Intermediate, 4, 6, "", true, new JSONClass(), default);
                GlobalBackwardButton.Instance.SetActive(true);
            }
        );
        // Only the frame is opened and no rewards follow, so the picture shows the popup still
        // waiting.
        Shot("waiting", () => Dialogs.CreateCommonRewardComplexPopupFrame("Rewards"), 2);
        Shot("list", () => Reveal(Many), 2);
        Shot("card", () => Reveal("Hero:knight_5"), 2.2);
        Shot("chest", () => Reveal("Equipment:blade"), 2.2);
        // The same reveal as "card", caught 1.3 seconds later.
        Shot("one", () => Reveal("Hero:knight_5"), 3.5);
        Shot(
            "simple",
            () => Dialogs.CreateCommonRewardSimplePopup("Weekly Ranking Rewards", "Well climbed!", Reply(Many), "")
        );
        Shot(
            "select",
            () => Dialogs.CreatePopup("SelectBoxPopup", "Box", [MyEnum.SelectBoxPopupType.Mail, "1", "box"])
        );
        Shot("stamina", () => Dialogs.CreateNotEnoughStaminaPopup(null, null, null));
        Shot(
            "video",
            () =>
                Dialogs.CreatePopup(
                    "RewardedVideoRepeatConfirmPopup",
                    "{Confirm}",
                    [MyEnum.IronSourceType.CampaignBackgroundPlay]
                )
        );
        // This popup takes the rewards alone, where Reveal hands over the whole reply.
        Shot(
            "confirm",
            () =>
                Dialogs.CreatePopup(
                    "RewardConfirmPopup",
                    "{Confirm}",
                    ["Collect these?", Reply("Gold::5 MagicGem::3")["Rewards"]],
                    new(topLineText: "Well done!")
                )
        );
        Shot(
            "daily",
            () =>
                Dialogs.CreatePopup(
                    "DailyTryRewardListPopup",
                    "{ArenaDailyTryRewardList}",
                    [
                        "ArenaDailyParticipationRewardInfo",
                        Reply("Gold::5")["Rewards"],
                        "{DailyTryRewardListPopup_ArenaDescription}",
                    ]
                )
        );
        Shot(
            "notice",
            () =>
                Dialogs.CreatePopup(
                    "PopupNoticePopup",
                    "Notice",
                    [JSON.Parse("{Id:1,MessageEnglish:\"The harvest festival begins on Friday.\"}")]
                )
        );
        // The same reveal as "chest", caught a second sooner.
        Shot("chest-closed", () => Reveal("Equipment:blade"), 1.2);
    }
}
