/*
 * Shows how much of one currency the account holds and opens a shop from its plus button. The
 * currency is fixed when the slot is made and decides the picture, the amount watched and the
 * shop. Layout creates the controls, OnCreated sets the picture once, and OnEnabled ties the
 * amount and the button to the slot for as long as it is enabled.
 */
using Verdanel.Client.Shop;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>One currency of the top bar: its picture and the amount held, and a way to get more.</summary>
public sealed class CurrencySlot(CurrencyType currency) : Component
{
    /// <summary>
    /// A slot made without a currency shows gold.
    /// </summary>
    public CurrencySlot()
        : this(CurrencyType.Gold) { }

    public Image CurrencyImage = null!;
    public CustomText AmountText = null!;
    public ExtendButton AddButton = null!;

    public CurrencyType Currency => currency;

    /// <summary>
    /// Hands out the account's own reactive value and not a number, so a caller can watch it
    /// change. A currency with no arm here falls through to gold, so a new one needs its own arm or
    /// its slot shows the gold amount.
    /// </summary>
    public static ReactiveValue<int> AmountOf(CurrencyType currency)
    {
        var account = MyAccountInfo.Instance;
        return currency switch
        {
            CurrencyType.MagicGem => account.MagicGem,
            CurrencyType.RebornGem => account.RebornGem,
            CurrencyType.ArenaToken => account.ArenaToken,
            CurrencyType.MagicTowerToken => account.MagicTowerToken,
            CurrencyType.CastleToken => account.CastleToken,
            CurrencyType.FriendToken => account.FriendToken,
            CurrencyType.GuildToken => account.GuildToken,
            CurrencyType.RaidToken => account.RaidToken,
            CurrencyType.Stamina => account.Stamina,
            CurrencyType.CastleStamina => account.CastleStamina,
            CurrencyType.ArenaStamina => account.ArenaStamina,
            CurrencyType.RaidStamina => account.RaidStamina,
            CurrencyType.AncientGem => account.AncientGem,
            CurrencyType.EventToken => account.EventToken,
            CurrencyType.EventMagicTowerToken => account.EventMagicTowerToken,
            CurrencyType.EventTimeRiftToken => account.EventTimeRiftToken,
            _ => account.Gold,
        };
    }

    protected override Node Layout() =>
        Pill(
                Icon(Symbol.Coin, 28).As(out CurrencyImage),
                Strong(out AmountText).Aligned(TextAlign.Right).MinWidth(88),
                IconButton(out AddButton, Symbol.Plus, size: 26)
            )
            .Height(36);

    /// <summary>
    /// The enum member's name is the key of the picture, for example MagicGem, so renaming a member
    /// changes which sprite is asked for. The sprite takes the place of the coin set in Layout.
    /// </summary>
    protected override void OnCreated() => CurrencyImage.Sprite = DynamicItem.GetCostSprite($"{currency}");

    protected override void OnEnabled()
    {
        AmountOf(currency).Watch(amount => AmountText.Value = Util.toGN(amount)).WhileEnabled(this);
        // Gold and the stamina currencies have no arm in ShopOf and open the StaminaGold tab.
        AddButton.Clicked.Watch(() => NormalShopPanel.OpenShopTab(ShopOf(currency))).WhileEnabled(this);
    }

    /// <summary>The shop that sells more of a currency, or that spends the token.</summary>
    static string ShopOf(CurrencyType currency) =>
        currency switch
        {
            CurrencyType.MagicGem => "MagicGem",
            CurrencyType.AncientGem => "AncientGem",
            CurrencyType.ArenaToken => "Arena",
            CurrencyType.FriendToken => "Friend",
            CurrencyType.GuildToken => "Guild",
            CurrencyType.CastleToken => "Castle",
            CurrencyType.MagicTowerToken => "MagicTower",
            CurrencyType.EventMagicTowerToken => "EventMagicTower",
            CurrencyType.EventToken => "Event",
            _ => "StaminaGold",
        };
}
