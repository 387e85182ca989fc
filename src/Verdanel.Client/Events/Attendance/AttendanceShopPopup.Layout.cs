/*
 * Builds the shop popup as two columns: picture, purchase rewards, price and claim button on the
 * left, and words, day tiles and small buttons on the right. Layout stores the nodes in fields
 * through out arguments and Wire; OnCreated, OnEnabled and UpdateUI then work on those fields, so
 * Layout must run before them. UpdateUI moves between the unbought and the bought look by
 * switching nodes on and off, and refills just the purchase rewards and the tiles.
 */
namespace Verdanel.Client.Events;

partial class AttendanceShopPopup
{
    /// <summary>
    /// Sets both the tiles in a row and the list's width: 7 tiles of 112 make 784, plus six gaps.
    /// The list is two rows tall, room for 14 days.
    /// </summary>
    const int DaysPerRow = 7;
    /// <summary>
    /// Shared by the column, the picture and the claim button's room; the button is 28 narrower,
    /// which leaves 14 on each side for the halo. The instant reward rows set their own width of
    /// 280, so change both together.
    /// </summary>
    const float LeftWidth = 280;

    public Image BackImage = null!;
    public CustomText Desc = null!;
    public CustomText LeftTime = null!;
    /// <summary>
    /// Switched as one row, so that the hourglass goes with the words.
    /// </summary>
    Node LeftTimeRow = null!;

    // The room of the day's button and its halo; before the pack is bought it goes, and the frame ends under the price.
    Node ReceiveRoom = null!;
    public ExtendButton BuyButton = null!;
    public CustomText Cost = null!;
    /// <summary>
    /// Follows BuyButton's visibility in UpdateUI, so it stands under the price only while the pack
    /// is not held.
    /// </summary>
    public Node NotOnSaleText = null!;
    public ExtendButton ReceiveRewardButton = null!;
    /// <summary>
    /// Lit while fewer days are claimed than attended: with 3 claimed of 4 it shows, with 4 of 4 it
    /// goes.
    /// </summary>
    public Node RewardableEffect = null!;
    /// <summary>
    /// Emptied and refilled on each UpdateUI, so a child put here by other code would not last.
    /// </summary>
    public Node InstantRewardContainer = null!;
    public TileList TileList = null!;
    public Node CoolingOffRuleContainer = null!;
    /// <summary>
    /// Hidden until OnEnabled finds probability indices in the pack's row and the menu condition
    /// allows it.
    /// </summary>
    public ExtendButton ShowProbabilityInfoPopupButton = null!;

    static readonly Template<AttendanceShopInstantRewardItem> InstantRewardItemTemplate =
        TemplateOf<AttendanceShopInstantRewardItem>();

    protected override Node Layout() =>
        Row(
                Space.Large,
                Column(
                        Space.Small,
                        Stack(Art(out BackImage).Fill()).Size(LeftWidth, 160).Skinned(Skin.Well),
                        Divider("{AttendanceShop_Instant}"),
                        Column(Space.Tiny).Wire(out InstantRewardContainer).Named("InstantRewardContainer"),
                        Caption("{AttendanceShop_NotOnSale}")
                            .Colored(Palette.Muted)
                            .Centered()
                            .Wire(out NotOnSaleText)
                            .Hidden(),
                        ButtonOf(Skin.GoldButton, null, Icon(DynamicItem.GetCostSprite("cash"), 24), Strong(out Cost))
                            .As(out BuyButton)
                            .Stretch(),
                        Row(Space.Tiny, Icon(Symbol.Hourglass, 20), Caption(out LeftTime).Colored(Palette.Time))
                            .Align(Anchor.Center)
                            .Wire(out LeftTimeRow),
                        // A soft halo round the whole button while a day waits, in room of its own, so that it ends
                        // within the popup and clear of the line above.
                        Stack(
                                Plate(Skin.Halo)
                                    .Colored(Palette.Highlight.WithAlpha(0.55f))
                                    .Fill()
                                    .Untouchable()
                                    .Wire(out RewardableEffect),
                                MainButton(out ReceiveRewardButton, "{AttendanceShop_Receive}")
                                    .Width(LeftWidth - 28)
                                    .At(Anchor.Center)
                            )
                            .Size(LeftWidth, 76)
                            .Wire(out ReceiveRoom)
                    )
                    .Width(LeftWidth)
                    .AlignSelf(Anchor.Top),
                Column(
                        Space.Small,
                        Caption(out Desc).Wrapping(),
                        Divider("{AttendanceShop_Days}"),
                        Tiles(
                                out TileList,
                                TemplateOf<AttendanceShopItem>(AttendanceShopItem.Size),
                                DaysPerRow,
                                Space.Tiny
                            )
                            .Size(
                                DaysPerRow * AttendanceShopItem.Size.X + (DaysPerRow - 1) * Space.Tiny,
                                2 * AttendanceShopItem.Size.Y + Space.Tiny
                            ),
                        Row(
                                Space.Small,
                                SmallButton(
                                        out ShowProbabilityInfoPopupButton,
                                        "{AttendanceShop_Probability}",
                                        null,
                                        Symbol.Chart
                                    )
                                    .Hidden(),
                                Column(0, Make<CoolingOffRuleButton>()).Wire(out CoolingOffRuleContainer)
                            )
                            .AlignSelf(Anchor.Right)
                    )
                    .AlignSelf(Anchor.Top)
            )
            .Hug();
}
