/*
 * Opens a select box from the mail and takes its first reward, once with the parcel still in the
 * world's mailbox and once after it has gone. ChooseFirstAndTake drives the popup as far as the
 * confirming tap and returns it without waiting for the reply, so each journey waits for its own
 * outcome. The account holds the client's view of the parcels and the Mailbox state holds the
 * world's, and the refusal rests on the two differing.
 */
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class SelectBoxJourneys : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test, so each journey gets its own world
    /// with one unopened box.
    /// </summary>
    readonly TestGame game = TestGame.InLobby(player => player.Grant(new Goods("SelectBox", "WelcomeGift")));

    static MyAccountInfo Account => MyAccountInfo.Instance;

    static DialogManager Dialogs => DialogManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_chosen_reward_of_a_select_box_in_the_mail_arrives_and_the_box_leaves_the_mailbox()
    {
        // Kept as a number before the choice, so that the later comparison is with the state
        // before the reward came.
        var owned = Account.GetAllHeroDataByIndex("cindra").Count;

        var popup = ChooseFirstAndTake();
        game.WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(() => Account.Parcels.Value.Count == 0);

        Assert.Equal(owned + 1, Account.GetAllHeroDataByIndex("cindra").Count);
        Assert.False(popup.Exists());
        Assert.Empty(game.World.With(TestGame.Nickname, player => player.State<Mailbox>().Parcels));
    }

    [Fact]
    public void A_box_that_has_left_the_mailbox_meanwhile_is_refused_and_the_choice_stays_open()
    {
        // Empties the world's mailbox alone. The account still lists the parcel, so the popup can
        // be opened and the choice sent before the refusal comes.
        game.World.With(TestGame.Nickname, player => player.State<Mailbox>().Parcels.Clear());

        var popup = ChooseFirstAndTake();
        game.RunUntil(() => TestDialogs.Messages.Any());

        Assert.Equal(["nw_PARCEL_NotFoundParcel"], TestDialogs.Messages);
        Assert.True(popup.Exists());
        // The frame opened to wait for the reply must be closed again after a refusal.
        Assert.Null(CommonRewardComplexPopup.Instance);
    }

    // As the mailbox opens it: the reward popup waits for the reply, and shows what it brings.
    SelectBoxPopup ChooseFirstAndTake()
    {
        var parcel = Assert.Single(Account.Parcels.Value.Childs);
        // The three actions open the waiting reward frame, close it, and fill it with the reply.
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
        // Until a reward is chosen, the button stands on a dark plate.
        var plate = popup.SelectItemButton.Node.Require<Image>();
        Assert.Equal(Theme.SpriteOf(Skin.WaitingButton), plate.Sprite);
        game.Tap(popup.Container.Children[0]);
        Assert.Equal(Theme.SpriteOf(Skin.MainButton), plate.Sprite);
        game.Tap("SelectItemButton").WaitFor<PropertyIconConfirmPopup>();
        game.RunFrames(3);
        game.Tap(game.Find<PropertyIconConfirmPopup>("PropertyIconConfirmPopup").CostButton_);
        return popup;
    }
}
