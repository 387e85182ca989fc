/*
 * Checks that confirming a purchase sends one request and that the server's answer decides whether
 * the popup closes. Each test sets the answer before it confirms, and Settle then lets the reply
 * arrive. Popup searches the scenes on each use, so null means that it has closed.
 */
using Verdanel.Client.Shop;
using Verdanel.Client.Tests.Net;

namespace Verdanel.Client.Tests.Shop;

/// <summary>The purchase confirmation that every shop passes through, on the costume purchase that the content has.</summary>
public sealed class PurchaseConfirmTests : NetRig
{
    public PurchaseConfirmTests()
    {
        Engine.WithContent().WithAtlases();
        UICanvas.Spawn();
        ScreenManagers.Spawn();
        Node.Spawn("Account").Add<MyAccountInfo>();
    }

    static BuyShopProductConfirmPopup? Popup => Scenes.FindAll<BuyShopProductConfirmPopup>().FirstOrDefault();

    /// <summary>
    /// The popup takes its parameters by position: the shop type comes first and the costume's
    /// index third.
    /// </summary>
    static void Open(string costume) =>
        DialogManager.Instance.CreateBuyShopProductConfirmPopup(
            "{ConfirmBuyShopProductTitle}",
            [MyEnum.ShopTypeForConfirmPopup.Costume, "{ConfirmBuyShopProduct}", costume, null, null, null, null, ""]
        );

    [Fact]
    public void A_second_confirm_within_a_second_sends_nothing_and_an_accepted_purchase_closes_the_popup()
    {
        Server.Answer("/costume-shop/use", """{"data":{"Rewards":[]}}""");
        Open("corvane_Costume1");
        // Lets more than a second pass before the first click, so that only the second one comes
        // too soon.
        Engine.RunSeconds(1.1);
        Popup!.OnClickConfirm();
        Popup!.OnClickConfirm();
        Assert.Contains("CanNotBuyInShortTime", Messages);
        Assert.False(Popup!.ConfirmButton.IsInteractable);
        Settle();

        Assert.Single(Server.RequestsTo("/costume-shop/use"));
        Assert.Equal("corvane_Costume1", LastBodyTo("/costume-shop/use")["Index"].Value);
        Assert.Null(Popup);
    }

    [Fact]
    public void A_refused_costume_purchase_leaves_the_popup_open_and_confirm_usable()
    {
        Server.Answer("/costume-shop/use", """{"err":"AlreadyHaveCostume"}""");
        Open("corvane_Costume1");
        Engine.RunSeconds(1.1);
        Popup!.OnClickConfirm();
        Settle();

        Assert.NotNull(Popup);
        // After a refusal the button must work again, or the player could not retry.
        Assert.True(Popup!.ConfirmButton.IsInteractable);
        Assert.False(Popup!.IsCashItem);
    }
}
