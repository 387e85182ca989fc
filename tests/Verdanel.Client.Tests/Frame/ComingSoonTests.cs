/*
 * Checks both ways a missing screen is met. A screen the player asked for gives a notice with its
 * menu name and logs an error, while a popup the game offers by itself is skipped without a word.
 * In both cases the close callback still runs, so whatever waits on it can go on.
 */
namespace Verdanel.Client.Tests.Frame;

/// <summary>What a player is told of a screen that the game does not know.</summary>
public class ComingSoonTests : FrameRig
{
    readonly List<string> heard = [];

    /// <summary>
    /// Names need not be plain identifiers: the shop's has a tab in it and still finds its text. A
    /// name with no entry gets the general sentence.
    /// </summary>
    [Theory]
    [InlineData("MailBox", "Not in the game yet: Mail")]
    [InlineData("AllHero", "Not in the game yet: Heroes")]
    [InlineData("SummonTemple", "Not in the game yet: Summon Temple")]
    [InlineData("MonthlyShopPopup", "Not in the game yet: Monthly shop")]
    [InlineData("normal shop, tab StaminaGold", "Not in the game yet: Shop")]
    [InlineData("EventShopGetHeroLegend4Popup", "Not in the game yet: Festival shop")]
    [InlineData("quick menu: 12", "That part of the game is not there yet.")]
    public void A_missing_screen_is_named_as_the_menus_name_it_and_the_game_goes_on(string name, string notice)
    {
        Dialogs.OnUnknownScreen(name, () => heard.Add("closed"));
        Game.RunFrames();

        // The log keeps the raw name, which the player's message replaces.
        Game.ExpectError("No screen is known by the name " + name);
        Assert.Equal(notice, Game.TextOf("Message"));
        Assert.Equal(["closed"], heard);
    }

    [Fact]
    public void Every_screen_that_the_stack_cannot_show_yet_has_a_name_for_players()
    {
        // Only panels absent from the catalogue need a name, so a new panel type fails here until
        // it has either one.
        var unnamed = Enum.GetValues<MyEnum.PanelType>()
            .Where(type => type != MyEnum.PanelType.None && !ScreenCatalogue.Current.Panels.ContainsKey(type))
            .Where(type => ComingSoon.KeyOf(type.ToString()) is null);
        Assert.Empty(unnamed);
        // A key that translates to itself has no text.
        Assert.DoesNotContain(ComingSoon.Keys, key => CustomText.translateText(key) == key);
    }

    [Fact]
    public void A_popup_that_the_game_offers_by_itself_is_passed_over_in_silence_if_it_is_missing()
    {
        Dialogs.OfferPopup(
            "NewbieGuide",
            "",
            null,
            new(MyEnum.POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON, () => heard.Add("next"))
        );
        Game.RunFrames();
        Assert.Equal(["next"], heard);
        Assert.False(Game.Shows("Message"));

        // A known popup offered the same way does open, so the silence above comes from its
        // absence.
        Dialogs.OfferPopup("OtherPopup", "{OK}");
        Game.RunFrames(3);
        Assert.Equal("OtherPopup", Top);
    }
}
