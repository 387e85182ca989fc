/*
 * Declares the parts of the top bar, builds them in one row and groups them for the rest of the
 * panel. Layout fills the fields, and Slots and Shortcuts read them, so neither may be used before
 * it has run. OnCreated then enters both groups in a dictionary by node name, through which the
 * lists of InfoBarLayouts show or hide parts. A new part therefore needs a field, a place in
 * Layout and a place in one of the groups; left out of both, it would not respond to the layouts.
 */
using System.Runtime.CompilerServices;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

partial class UserInfoBarPanel
{
    /// <summary>
    /// This, GoldInfo and StaminaInfo are components of their own and not CurrencySlots, so
    /// OnCreated enters them by hand in the lookup from currency to slot.
    /// </summary>
    public MagicGemInfo MagicGemInfo = null!;
    public GoldInfo GoldInfo = null!;
    public StaminaInfo StaminaInfo = null!;
    public CurrencySlot CastleStaminaInfo = null!;
    public CurrencySlot ArenaTokenInfo = null!;
    public CurrencySlot ArenaStaminaInfo = null!;
    public Raids.RaidStaminaInfo RaidStaminaInfo = null!;
    /// <summary>
    /// Shows the same currency as CastleTokenInfo. No list in InfoBarLayouts names it, so applying
    /// one keeps it hidden.
    /// </summary>
    public CurrencySlot SiegeTokenInfo = null!;
    public CurrencySlot CastleTokenInfo = null!;
    /// <summary>
    /// Shares its currency with ArenaStaminaInfo and comes after it in Slots. OnCreated leaves it
    /// out of the currency lookup, where it would otherwise replace that slot under "ArenaStamina".
    /// </summary>
    public CurrencySlot RematchStaminaInfo = null!;
    public CurrencySlot MagicTowerTokenInfo = null!;
    public CurrencySlot FriendTokenInfo = null!;
    public Guild.GuildTokenInfo GuildTokenInfo = null!;
    public Raids.RaidTokenInfo RaidTokenInfo = null!;
    public CurrencySlot RebornGemInfo = null!;
    public CurrencySlot AncientGemInfo = null!;
    public CurrencySlot EventTokenInfo = null!;
    public CurrencySlot EventMagicTowerTokenInfo = null!;
    public CurrencySlot EventTimeRiftTokenInfo = null!;
    public Node TimeRiftTicketInfo = null!;
    public ExtendButton QuickShopButton = null!;
    public ExtendButton QuickCollectionButton = null!;
    public ExtendButton HelpIcon = null!;
    public Social.ChatIcon ChatIcon = null!;
    public ExtendButton MailBoxIcon = null!;
    public NavigationMenuIcon NavigationMenuIcon = null!;
    /// <summary>
    /// Only the button: Layout attaches the Lobby.SuggestionIcon component to its node, and
    /// AnimateSuggestionIcon requires it there.
    /// </summary>
    public ExtendButton SuggestionIcon = null!;
    /// <summary>
    /// Left out of Slots and Shortcuts because it follows the WebSocket connection and not the
    /// screen; a layout must not switch it. ButtonsLeft adds it separately when it measures the
    /// buttons.
    /// </summary>
    public ExtendButton DisconnectedIcon = null!;

    /// <summary>
    /// Besides being shown by name, these fade out in GiveWay while a notice or the chat's preview
    /// covers them. Their order here has no effect on the bar.
    /// </summary>
    IEnumerable<Node> Slots =>
        [
            MagicGemInfo.Node,
            GoldInfo.Node,
            StaminaInfo.Node,
            CastleStaminaInfo.Node,
            ArenaTokenInfo.Node,
            ArenaStaminaInfo.Node,
            RaidStaminaInfo.Node,
            SiegeTokenInfo.Node,
            CastleTokenInfo.Node,
            RematchStaminaInfo.Node,
            MagicTowerTokenInfo.Node,
            FriendTokenInfo.Node,
            GuildTokenInfo.Node,
            RaidTokenInfo.Node,
            RebornGemInfo.Node,
            AncientGemInfo.Node,
            EventTokenInfo.Node,
            EventMagicTowerTokenInfo.Node,
            EventTimeRiftTokenInfo.Node,
            TimeRiftTicketInfo,
        ];

    /// <summary>
    /// These stay visible under a notice, and ButtonsLeft takes the leftmost active one as the edge
    /// where whatever covers the currencies has to end.
    /// </summary>
    IEnumerable<Node> Shortcuts =>
        [
            QuickShopButton.Node,
            QuickCollectionButton.Node,
            HelpIcon.Node,
            ChatIcon.Node,
            MailBoxIcon.Node,
            NavigationMenuIcon.Node,
            SuggestionIcon.Node,
        ];

    /// <summary>
    /// The order of the children is the order on the bar, whichever order a layout's list uses. All
    /// slots are built once, and screens only switch them on and off.
    /// </summary>
    protected override Node Layout() =>
        Row(
                Space.Medium,
                Spacer(),
                Make(out GoldInfo),
                Make(out MagicGemInfo),
                Make(out StaminaInfo),
                Slot(out CastleStaminaInfo, CurrencyType.CastleStamina),
                Slot(out CastleTokenInfo, CurrencyType.CastleToken),
                Slot(out ArenaStaminaInfo, CurrencyType.ArenaStamina),
                Slot(out ArenaTokenInfo, CurrencyType.ArenaToken),
                Make(out RaidStaminaInfo),
                Make(out RaidTokenInfo),
                Slot(out SiegeTokenInfo, CurrencyType.CastleToken),
                Slot(out RematchStaminaInfo, CurrencyType.ArenaStamina),
                Slot(out MagicTowerTokenInfo, CurrencyType.MagicTowerToken),
                Slot(out FriendTokenInfo, CurrencyType.FriendToken),
                Make(out GuildTokenInfo),
                Slot(out RebornGemInfo, CurrencyType.RebornGem),
                Slot(out AncientGemInfo, CurrencyType.AncientGem),
                Slot(out EventTokenInfo, CurrencyType.EventToken),
                Slot(out EventMagicTowerTokenInfo, CurrencyType.EventMagicTowerToken),
                Slot(out EventTimeRiftTokenInfo, CurrencyType.EventTimeRiftToken),
                Make<Modes.TimeRiftTicketInfo>().As(out TimeRiftTicketInfo),
                IconButton(out QuickShopButton, Symbol.Shop),
                IconButton(out QuickCollectionButton, Symbol.Book),
                Gap(Space.Medium),
                IconButton(out DisconnectedIcon, Symbol.Warning).Hidden(),
                IconButton(out HelpIcon, Symbol.Help, size: 44),
                Make(out ChatIcon),
                IconButton(out MailBoxIcon, Symbol.Mail, size: 44),
                IconButton(out SuggestionIcon, Symbol.Quill, size: 44).With<Lobby.SuggestionIcon>(),
                Make(out NavigationMenuIcon)
            )
            .Align(Anchor.Center)
            .Pad(left: 330, right: Space.Medium)
            .Height(60)
            .Dock(Anchor.Top);

    /// <summary>
    /// The compiler fills in the name from the caller's argument, so the slot for CastleStaminaInfo
    /// gets that name, the one InfoBarLayouts uses. It is handed on explicitly because in here the
    /// argument is just "slot", and slots sharing one name would overwrite each other in the
    /// panel's dictionary.
    /// </summary>
    static Node Slot(
        out CurrencySlot slot,
        CurrencyType currency,
        [CallerArgumentExpression(nameof(slot))] string name = ""
    ) => Make(new CurrencySlot(currency)).As(out slot, name);
}
