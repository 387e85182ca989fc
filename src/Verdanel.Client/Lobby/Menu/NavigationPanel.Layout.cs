using System.Runtime.CompilerServices;

namespace Verdanel.Client.Lobby;

partial class NavigationPanel
{
    /// <summary>While closed, the menu waits this share of its entries' width right of its open place.</summary>
    const float ClosedX = 1;

    const float SlideSeconds = 0.25f;

    // The shop's notice runs right from the shop's left edge, over the entries beside it, so that it lies on no
    // screen's panel left of the menu and stands a gap apart from the dots on the menu's button; its point stays over
    // the shop.
    const float NoticeBeforeShop = 0;
    const float NoticePointFromLeft = 28;
    const float NoticeAboveShop = 23;

    public Node RT_Menu = null!;
    public ExtendButton OpenButton = null!;
    public ExtendButton CloseButton = null!;
    public ExtendButton NormalShopButton = null!;
    public ExtendButton HeroButton = null!;
    public ExtendButton EquipmentButton = null!;
    public ExtendButton InventoryButton = null!;
    public ExtendButton QuestButton = null!;
    public ExtendButton FriendButton = null!;
    public ExtendButton SummonTempleButton = null!;
    public Node OpenButtonRedAlarm = null!;
    public Node OpenButtonGreenAlarm = null!;
    public Node NoticeContainer = null!;
    public CustomText NoticeText0 = null!;
    public CustomText NoticeText1 = null!;
    public ClipPlayer Clips = null!;
    public Node Entries = null!;

    protected override Node Layout() =>
        Stack(
                Row(
                        Space.Small,
                        Stack(
                                IconButton(out OpenButton, Symbol.Left, OnClickOpen, size: 48),
                                IconButton(out CloseButton, Symbol.Right, OnClickClose, size: 48).Hidden()
                            )
                            // The folded button stands against the window's right edge, so its dots wait at
                            // its upper left corner, where the whole of each stays in sight.
                            .Overlay(
                                OnLeadingCorner(RedDot(out OpenButtonRedAlarm)).Hidden(),
                                OnLeadingCorner(GreenDot(out OpenButtonGreenAlarm)).Hidden()
                            ),
                        Row(
                                Space.Small,
                                Entry(out NormalShopButton, Symbol.Shop, "{Navigation_Shop}", OnClickNormalShop)
                                    .Overlay(
                                        Column(
                                                2,
                                                Caption(out NoticeText0, size: TextSize.Tiny)
                                                    .Named("NoticeText0")
                                                    .Hidden(),
                                                Caption(out NoticeText1, size: TextSize.Tiny)
                                                    .Named("NoticeText1")
                                                    .Hidden()
                                            )
                                            .Pad(8, 2)
                                            .Skinned(Skin.Tooltip)
                                            // It speaks of the shop's entry under it, in one small line that rests
                                            // on the menu's edge, a little above the shop's medal, which its point
                                            // reaches down to, so that the gate's ribbon and the signs beside it
                                            // stand clear above it.
                                            .Overlay(TipPoint(Anchor.BottomLeft, NoticePointFromLeft, reach: 10))
                                            .At(Anchor.TopLeft, -NoticeBeforeShop, NoticeAboveShop)
                                            .Named("NoticeContainer")
                                            .As(out NoticeContainer)
                                            .Hidden()
                                    ),
                                Entry(out HeroButton, Symbol.Helmet, "{Navigation_Heroes}", OnClickHero),
                                Entry(
                                    out EquipmentButton,
                                    Symbol.Equipment,
                                    "{Navigation_Equipment}",
                                    OnClickEquipment
                                ),
                                Entry(out InventoryButton, Symbol.Bag, "{Navigation_Inventory}", OnClickInventory),
                                Entry(out QuestButton, Symbol.Scroll, "{Navigation_Quests}", OnClickQuest),
                                Entry(
                                    out FriendButton,
                                    Symbol.Friends,
                                    "{Navigation_Friends}",
                                    OnClickFriend,
                                    green: true
                                ),
                                Entry(out SummonTempleButton, Symbol.Orb, "{Navigation_Summon}", OnClickSummonTemple)
                            )
                            .Pad(Space.Small)
                            .Skinned(Skin.Band)
                            .As(out Entries)
                    )
                    .Align(Anchor.Center)
                    .At(Anchor.BottomRight)
                    .As(out RT_Menu)
            )
            .With(out Clips)
            .Height(190)
            .Clipped()
            .Dock(Anchor.Bottom);

    protected override void OnCreated()
    {
        base.OnCreated();
        Clips.Add(
            new Clip(
                OpenClip,
                Track.Value(RT_Menu.Name, MoveMenu, new(0, ClosedX), new(SlideSeconds, 0, Ease.OutCubic))
            )
        );
        Clips.Add(
            new Clip(
                CloseClip,
                Track.Value(RT_Menu.Name, MoveMenu, new(0, 0), new(SlideSeconds, ClosedX, Ease.InCubic))
            )
        );
    }

    static Node Entry(
        out ExtendButton button,
        Symbol symbol,
        string text,
        Action onClick,
        bool green = false,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) =>
        RoundButton(symbol, onClick, text, size: 60)
            .Overlay((green ? GreenDot() : RedDot()).Named("Alarm").Hidden())
            .As(out button, name);

    void MoveMenu(Node menu, float share) =>
        menu.Box.AnchoredPosition = new(share * (Entries.Box.Size.X + Space.Small), menu.Box.AnchoredPosition.Y);

    void SetMenuX(float share) => MoveMenu(RT_Menu, share);
}
