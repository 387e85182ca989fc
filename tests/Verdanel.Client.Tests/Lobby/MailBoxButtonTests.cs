/*
 * Checks two text rules of the mail box button, the parcel title and the sender's name, by calling
 * its static methods on literal input.
 */
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Tests.Lobby;

public sealed class MailBoxButtonTests
{
    /// <summary>
    /// An empty title counts as a missing one, so "Boxed" beats a Title of "".
    /// </summary>
    [Theory]
    [InlineData("""{"Title":"Sent","TitleKorean":"Boxed","TitleEnglish":"English"}""", "Sent")]
    [InlineData("""{"Title":"","TitleKorean":"Boxed","TitleEnglish":"English"}""", "Boxed")]
    [InlineData("""{"TitleKorean":"","TitleEnglish":"English","TitleJapanese":"Japanese"}""", "English")]
    [InlineData("""{"TitleJapanese":"Japanese"}""", "Japanese")]
    [InlineData("""{}""", "")]
    public void A_title_is_the_one_sent_else_the_players_language_else_english_else_any(string parcel, string title) =>
        Assert.Equal(title, MailBoxButton.TitleOf(JSON.Parse(parcel), "TitleKorean"));

    /// <summary>
    /// A null key stands for a nickname that must come back as literal markup, such as "{A}{B}".
    /// </summary>
    [Theory]
    [InlineData("{ParcelAdmin}", "{ParcelAdmin}")]
    [InlineData("Marrowby", null)]
    [InlineData("{Sneaky", null)]
    [InlineData("{A}{B}", null)]
    [InlineData("{{Nested}}", null)]
    public void Only_a_whole_text_key_names_the_sender_and_a_players_name_is_shown_as_typed(
        string nickname,
        string? key
    ) => Assert.Equal(key ?? Markup.Literal(nickname), MailBoxButton.SenderText(nickname));
}
