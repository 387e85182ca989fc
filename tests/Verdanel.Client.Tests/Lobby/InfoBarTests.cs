/*
 * Checks which parts of the info bar are visible for a given screen or shop tab, and that its
 * guild tokens follow the account. The constructor spawns the account, menu, socket and resource
 * managers, and each test then builds its own bar on a new canvas. The tests name a screen or tab
 * and read the active nodes in Parts.
 */
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Tests.Lobby;

public sealed class InfoBarTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so the engine stands before the first
    /// node is spawned.
    /// </summary>
    readonly TestEngine engine = new TestEngine().WithContent();

    public InfoBarTests()
    {
        Node.Spawn("Account").Add<MyAccountInfo>();
        Node.Spawn("Menus").Add<MenuConfigManager>();
        Node.Spawn("Socket").Add<WebSocketManager>();
        ResourceManagers.Spawn();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The two popup rows, MasterInfoPopup and MessageWindow, keep FriendPanel's parts and change
    /// only the type name. An unlisted panel gets gold, gems and stamina, and the mailbox hides its
    /// own icon.
    /// </summary>
    [Theory]
    [InlineData(
        "FriendPanel",
        "NavigationMenuIcon SuggestionIcon ChatIcon MailBoxIcon HelpIcon FriendTokenInfo MagicGemInfo QuickShopButton",
        "FriendPanel"
    )]
    [InlineData(
        "SpecialShopPanel",
        "NavigationMenuIcon SuggestionIcon ChatIcon MailBoxIcon HelpIcon GoldInfo MagicGemInfo StaminaInfo",
        ""
    )]
    [InlineData(
        "SomeUnlistedPanel",
        "NavigationMenuIcon SuggestionIcon ChatIcon MailBoxIcon HelpIcon GoldInfo MagicGemInfo StaminaInfo",
        "SomeUnlistedPanel"
    )]
    [InlineData("WaitingPanel", "", "WaitingPanel")]
    [InlineData(
        "MailBoxPanel",
        "NavigationMenuIcon SuggestionIcon ChatIcon HelpIcon GoldInfo MagicGemInfo StaminaInfo",
        "MailBoxPanel"
    )]
    [InlineData(
        "MasterInfoPopup",
        "NavigationMenuIcon SuggestionIcon ChatIcon MailBoxIcon HelpIcon FriendTokenInfo MagicGemInfo QuickShopButton",
        "MasterInfoPopup"
    )]
    [InlineData(
        "MessageWindow",
        "NavigationMenuIcon SuggestionIcon ChatIcon MailBoxIcon HelpIcon FriendTokenInfo MagicGemInfo QuickShopButton",
        "MessageWindow"
    )]
    [InlineData(
        "ChangeIconPanel",
        "NavigationMenuIcon SuggestionIcon ChatIcon MailBoxIcon HelpIcon GoldInfo MagicGemInfo StaminaInfo",
        "ChangeIconPanel"
    )]
    public void The_bar_shows_what_the_screen_on_top_needs_and_popups_leave_it_as_it_was(
        string screen,
        string shown,
        string typeName
    )
    {
        var bar = Bar();
        // FriendPanel shows friend tokens and the quick shop button, which the usual layout lacks,
        // so a bar left as it was can be told from one that was reset.
        bar.SetInfoBar("FriendPanel");

        bar.SetInfoBar(screen);

        var visible = bar.Parts.Where(part => part.Value.IsActive).Select(part => part.Key).ToHashSet();
        // Sets make the order of names irrelevant, and dropping empty entries turns the "" of
        // WaitingPanel into no parts instead of one nameless part.
        Assert.Equal(shown.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet(), visible);
        Assert.Equal(typeName, bar.TypeName);
    }

    [Theory]
    [InlineData("Port", "GoldInfo StaminaInfo MagicGemInfo")]
    [InlineData("Friend", "FriendTokenInfo GoldInfo StaminaInfo")]
    [InlineData("Nowhere", "GoldInfo MagicGemInfo StaminaInfo")]
    public void A_shop_tab_shows_its_currencies_and_an_unknown_tab_changes_nothing(string tab, string slots)
    {
        var bar = Bar();

        bar.SetInfoBar_ShopPanel(tab);

        var visible = bar.Parts.Where(part => part.Value.IsActive).Select(part => part.Key).ToHashSet();
        // The rows name only the currencies; the menu icons are expected with each tab and are
        // added here.
        Assert.Equal([.. InfoBarLayouts.Icons, .. slots.Split(' ')], visible.Order(StringComparer.Ordinal).ToHashSet());
    }

    [Fact]
    public void The_guild_hall_shows_the_players_guild_tokens_with_separators_as_they_change()
    {
        var bar = Bar();
        // Set before the screen opens, to prove that the bar picks up a value already there; the
        // later change to 40 proves that it follows.
        MyAccountInfo.Instance.GuildToken.Value = 1_234_567;

        bar.SetInfoBar("GuildMainPanel");

        Assert.True(bar.Parts["GuildTokenInfo"].IsActive);
        // The part that is switched on and the widget that holds the text must be one node, or the
        // number checked below could belong to a hidden one.
        Assert.Same(bar.GuildTokenInfo.Node, bar.Parts["GuildTokenInfo"]);
        Assert.Equal("1,234,567", bar.GuildTokenInfo._text.Value);
        MyAccountInfo.Instance.GuildToken.Value = 40;
        Assert.Equal("40", bar.GuildTokenInfo._text.Value);
    }

    static UserInfoBarPanel Bar() => UICanvas.Spawn().AddChild(Make<UserInfoBarPanel>()).Get<UserInfoBarPanel>()!;
}
