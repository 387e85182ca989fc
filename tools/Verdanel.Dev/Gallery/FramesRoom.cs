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

    static DialogManager Dialogs => DialogManager.Instance;

    public override void Show(Gallery gallery)
    {
        void Shot(string name, Action open, double seconds = 0.6)
        {
            using var engine = new TestEngine().WithContent().WithSampleRewards();
            engine.WithRows("ArenaDailyParticipationRewardInfo", "{1:{ParticipationCount:1,Rewards:[{Type:Gold,Count:500}]},3:{ParticipationCount:3,Rewards:[{Type:Gold,Count:900},{Type:MagicGem,Count:5}]}}");
            Canvas.Spawn().Node.AddChild(Backdrop());
            Node.Spawn("Account").Add<MyAccountInfo>();
            ScreenManagers.Spawn();
            open();
            engine.RunSeconds(seconds);
            gallery.Save(name);
        }
        void Reveal(string r) => Dialogs.CreateCommonRewardComplexPopup("Rewards", "", Reply(r), false, "MailBox");

        Shot("a-message", () => { Dialogs.CreateMessage("NotEnoughGold"); });
        Shot("b-tips", () =>
        {
            Dialogs.CreateMessage("SuccessRaidPartyInvite", "Wren");
            Dialogs.OnReceivePublicChat_RollingNotice(null, "The arena's season ends at midnight.");
            UICanvas._Canvas!.Node.AddChild(Panel(Make(out DailyTryRewardGauge gauge), Make(out RewardGameListItem a), Make(out RewardGameListItem b)).Width(560).At(Anchor.Bottom, 30));
            gauge.Init(MyEnum.GAME_MODE.Arena, "", 0);
            gauge.UpdateUI(JSON.Parse("{DailyParticipationCount:2,DailyUsedParticipationCount:1}"));
            a.Init(MyEnum.CampaignDifficulty.Easy, 3, 0, "", false, new JSONClass(), default);
            b.Init(MyEnum.CampaignDifficulty.Intermediate, 4, 6, "", true, new JSONClass(), default);
            GlobalBackwardButton.Instance.SetActive(true);
        });
        Shot("c-waiting", () => Dialogs.CreateCommonRewardComplexPopupFrame("Rewards"), 2);
        Shot("d-list", () => Reveal(Many), 2);
        Shot("e-card", () => Reveal("Hero:knight_5"), 2.2);
        Shot("f-chest", () => Reveal("Equipment:blade"), 2.2);
        Shot("g-one", () => Reveal("Hero:knight_5"), 3.5);
        Shot("h-simple", () => Dialogs.CreateCommonRewardSimplePopup("Weekly Ranking Rewards", "Well climbed!", Reply(Many), ""));
        Shot("i-select", () => Dialogs.CreatePopup("SelectBoxPopup", "Box", [MyEnum.SelectBoxPopupType.Mail, "1", "box"]));
        Shot("j-stamina", () => Dialogs.CreateNotEnoughStaminaPopup(null, null, null));
        Shot("k-video", () => Dialogs.CreatePopup("RewardedVideoRepeatConfirmPopup", "{Confirm}", [MyEnum.IronSourceType.CampaignBackgroundPlay]));
        Shot("l-confirm", () => Dialogs.CreatePopup("RewardConfirmPopup", "{Confirm}", ["Collect these?", Reply("Gold::5 MagicGem::3")["Rewards"]], new(topLineText: "Well done!")));
        Shot("m-daily", () => Dialogs.CreatePopup("DailyTryRewardListPopup", "{ArenaDailyTryRewardList}", ["ArenaDailyParticipationRewardInfo", Reply("Gold::5")["Rewards"], "{DailyTryRewardListPopup_ArenaDescription}"]));
        Shot("n-notice", () => Dialogs.CreatePopup("PopupNoticePopup", "Notice", [JSON.Parse("{Id:1,MessageEnglish:\"The harvest festival begins on Friday.\"}")]));
        Shot("o-chest1", () => Reveal("Equipment:blade"), 1.2);
    }
}
