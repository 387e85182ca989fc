namespace Verdanel.Client.Battle;

/// <summary>A member of the raid's party, and how far they are with their choice.</summary>
public sealed class BidMemberListItem : Component
{
    public Node HostImage = null!;
    public CustomText PlayerNumberText = null!;
    public CustomText NicknameText = null!;
    public CustomText BidStateText = null!;

    public void SetData(int playerNumber, JSONNode user, string hostNickname, bool isBidEnded)
    {
        var nickname = user["Nickname"].Value;
        var color = ConstVar.RAID_PLAYER_COLORS[playerNumber];
        Node.IsActive = true;
        HostImage.IsActive = nickname == hostNickname;
        PlayerNumberText.SetText($"P{playerNumber + 1}");
        NicknameText.SetText(Markup.Literal(nickname));
        PlayerNumberText.Color = NicknameText.Color = color;
        BidStateText.SetText(
            isBidEnded ? "{BidComplete}"
            : !user.ContainsKey("BiddingSlot") ? "{Bidding}"
            : user["BiddingSlot"].AsInt < 0 ? "{GiveUpToBid}"
            : "{BidComplete}"
        );
    }

    public void Clear()
    {
        HostImage.IsActive = false;
        PlayerNumberText.SetText("");
        NicknameText.SetText("");
        BidStateText.SetText("");
        // A place that nobody fills is not shown.
        Node.IsActive = false;
    }

    protected override Node Layout() =>
        ListRow(
                Icon(Symbol.Crown, 24).As(out HostImage).Hidden(),
                // The name in the player's colour tells the two apart; a seat's number means nothing to a player.
                Strong(out PlayerNumberText).Hidden(),
                Strong(out NicknameText).Shrinking().Grow(),
                Caption(out BidStateText)
            )
            .MinWidth(300)
            .Stretch();
}
