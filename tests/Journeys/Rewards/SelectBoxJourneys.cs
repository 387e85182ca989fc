using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class SelectBoxJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    static DialogManager Dialogs => DialogManager.Instance;

    [Fact]
    public void The_chosen_reward_of_a_select_box_in_the_mail_arrives_and_the_box_leaves_the_mailbox()
    {
        using var game = TestGame.InLobby(player => player.Grant(new Goods("SelectBox", "WelcomeGift")));
        var parcel = Assert.Single(Account.Parcels.Value.Childs);
        var owned = Account.GetAllHeroDataByIndex("cindra").Count;

        // As the mailbox opens it: the reward popup waits for the reply, and shows what it brings.
        Dialogs.CreatePopup(
            "SelectBoxPopup",
            "{SelectBox_WelcomeGift}",
            [
                SelectBoxPopupType.Mail,
                parcel["Id"].Value,
                parcel["Property"]["Index"].Value,
                (Action)(() => Dialogs.CreateCommonRewardComplexPopupFrame("{SelectBox_WelcomeGift}")),
                (Action)Dialogs.CloseCommonRewardComplexPopup,
                (Action<JSONNode>)(
                    reply =>
                        Dialogs.CreateCommonRewardComplexPopup("{SelectBox_WelcomeGift}", "", reply, false, "MailBox")
                ),
            ]
        );
        var popup = game.WaitFor<SelectBoxPopup>();
        game.RunFrames(3);
        game.Tap(popup.Container.Children[0]);
        game.Tap("SelectItemButton").WaitFor<PropertyIconConfirmPopup>();
        game.RunFrames(3);
        game.Tap(game.Find<PropertyIconConfirmPopup>("PropertyIconConfirmPopup").CostButton_);
        game.WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(() => Account.Parcels.Value.Count == 0);

        Assert.Equal(owned + 1, Account.GetAllHeroDataByIndex("cindra").Count);
        Assert.False(popup.Exists());
        Assert.Empty(game.World.With(TestGame.Nickname, player => player.State<Mailbox>().Parcels));
    }
}
