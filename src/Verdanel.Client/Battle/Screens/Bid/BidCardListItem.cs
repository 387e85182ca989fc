/*
 * Shows one reward as a card that the bidding panel drives and that decides nothing itself.
 * SetData binds it to a slot and InitUI puts it into the open state; AddBiddingUser then writes in
 * those who chose it, and EndBid turns it to won or passed over. A click only sends the slot, and
 * the card changes when the panel next redraws it.
 */
namespace Verdanel.Client.Battle;

/// <summary>One of the raid's spoils, with who chose it and, at the end, who won it.</summary>
public sealed class BidCardListItem : CustomLayoutItem
{
    public Node BiddingBgImage = null!;
    public Node BidEndedBgImage = null!;
    public TemplateAttacher PropertyIconAttacher = null!;
    public CustomText PropertyNameText = null!;
    public CustomText[] NicknameTexts = [];
    public CustomText SuccessfulBidText = null!;
    public Node SelectedImage = null!;
    public Node UIFxContainer = null!;
    public ExtendButton BidButton = null!;

    /// <summary>
    /// Sent as the bid when the button is clicked. As -1 is also what a pass sends, SetData must
    /// run before the card can be clicked.
    /// </summary>
    public int _slotIndex = -1;

    /// <summary>Veils a card that nobody won, so that its idle button reads as passed over rather than waiting.</summary>
    Node passedOver = null!;

    public void SetData(int slotIndex, JSONNode reward)
    {
        _slotIndex = slotIndex;
        var icon = PropertyIconAttacher.Get<PropertyIcon>();
        icon.InitByRewardJSON(reward);
        // The name is taken from the icon, so the icon must have been given the reward first.
        PropertyNameText.SetText(icon.GetProductName());
    }

    /// <summary>
    /// Runs when the card is built and again when the bidding closes. The reward's icon and name,
    /// and whether the button is interactable, are left as they were.
    /// </summary>
    public void InitUI()
    {
        SelectedImage.IsActive = false;
        BiddingBgImage.IsActive = true;
        BidEndedBgImage.IsActive = false;
        BidButton.SetActive(true);
        SuccessfulBidText.SetActive(false);
        UIFxContainer.IsActive = false;
        passedOver.IsActive = false;
        ClearNicknames();
    }

    /// <summary>
    /// An empty text is what marks a place as free for AddBiddingUser.
    /// </summary>
    public void ClearNicknames() => Array.ForEach(NicknameTexts, text => text.SetText(""));

    public void AddBiddingUser(bool selected, string nickname, int playerNumber)
    {
        // Set before the check for a free text, so the rim follows the call even if no name can be
        // written.
        SelectedImage.IsActive = selected;
        // Names fill the texts in order: the first goes to text 0, the second to text 1, and a
        // further one is dropped.
        if (nickname.Length == 0 || Array.Find(NicknameTexts, text => text.Value.Length == 0) is not { } free)
            return;
        free.SetText(Markup.Literal(nickname));
        free.Color = ConstVar.RAID_PLAYER_COLORS[playerNumber];
    }

    /// <param name="priority">Every member chose this one, and the winner won the draw.</param>
    public void EndBid(string nickname, int playerNumber, bool priority)
    {
        // Nobody won the card. Returning here also keeps the player number, which is -1 when the
        // panel finds no winner, from being used as a colour index.
        if (nickname.Length == 0)
        {
            ClearNicknames();
            passedOver.IsActive = true;
            return;
        }
        // Passing false leaves the selection rim off. The winner lands in the first text because
        // InitUI emptied them when the bidding closed.
        AddBiddingUser(false, nickname, playerNumber);
        BiddingBgImage.IsActive = false;
        BidEndedBgImage.IsActive = true;
        SoundManager.PlayUI("UI_Raid_SuccessfulBid");
        UIFxContainer.IsActive = true;
        // Removes what an earlier effect left in the container before a new one is put there.
        UIFxContainer.DestroyAllChildren();
        ParticlePoolManager.Instance.CreateParticle("UIFX_Raid_SuccessfulBid", default, UIFxContainer);
        BidButton.SetActive(false);
        SuccessfulBidText.SetActive(true);
        // Player numbers count from 0 but are shown from 1, so number 1 reads as 2.
        SuccessfulBidText.SetText(
            priority ? "{NumberOfSuccessfulBidPriorityPlayer}" : "{NumberOfSuccessfulBidPlayer}",
            playerNumber + 1
        );
        SuccessfulBidText.Color = ConstVar.RAID_PLAYER_COLORS[playerNumber];
    }

    void OnClickBid() => HTTPNetworkManager.Instance.GameBid_AsObservable(_slotIndex).Watch();

    /// <summary>
    /// Two nickname texts are made, as many as the panel has member rows, so a card has room for
    /// the whole party's choices.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                Plate(Skin.Card).Fill().As(out BiddingBgImage),
                Plate(Skin.SelectedCard).Fill().As(out BidEndedBgImage).Hidden(),
                Stack().As(out UIFxContainer).Untouchable().Hidden(),
                Column(
                        Space.Small,
                        Attacher(out PropertyIconAttacher, TemplateOf<PropertyIcon>()).Size(IconSize.Large),
                        Strong(out PropertyNameText, size: TextSize.Small).Centered().Shrinking(),
                        Column(2, Repeat(out NicknameTexts, 2, _ => Caption().Centered().Shrinking())).Height(36),
                        Strong(out SuccessfulBidText, size: TextSize.Small).Centered().Outlined().Hidden(),
                        SmallButton(out BidButton, "{Bid_Choose}", OnClickBid)
                    )
                    .Pad(Space.Medium),
                Cover().As(out passedOver).Hidden(),
                SelectionRim().As(out SelectedImage).Hidden()
            )
            .Size(170, 250);
}
