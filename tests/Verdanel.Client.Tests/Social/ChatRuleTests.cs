/*
 * Checks the pure text rules of the chat: reading a typed channel number, cutting a preview, and
 * building a guild line.
 */
using Verdanel.Client.Social;

namespace Verdanel.Client.Tests.Social;

public sealed class ChatRuleTests
{
    /// <summary>
    /// The cut comes before the parse, so 12345 gives 1234. Leading zeros are accepted, while
    /// letters within the four characters or an empty text give null.
    /// </summary>
    [Theory]
    [InlineData("12345", 1234)]
    [InlineData("0", 0)]
    [InlineData("0042", 42)]
    [InlineData("12ab", null)]
    [InlineData("", null)]
    public void A_channel_is_the_number_of_the_first_four_characters(string typed, int? channel) =>
        Assert.Equal(channel, ChatRules.ChannelToJoin(typed));

    /// <summary>
    /// The dots come on top of the limit: 25 characters become 20 and three dots, while exactly 20
    /// stay whole.
    /// </summary>
    [Theory]
    [InlineData(25, "aaaaaaaaaaaaaaaaaaaa...")]
    [InlineData(20, "aaaaaaaaaaaaaaaaaaaa")]
    [InlineData(3, "aaa")]
    public void The_preview_cuts_a_message_after_twenty_characters(int length, string shown) =>
        Assert.Equal(shown, ChatLineText.Cut(new string('a', length), ConstVar.MaxChatIconMsgLength));

    [Theory]
    [InlineData(
        "Officer",
        true,
        "<color=#9DB4BCFF>09:00</color> [oak]<color=#B4B4B3FF><b>{0}(Officer)</b></color> : {1}"
    )]
    [InlineData("", false, "[oak]<color=#B4B4B3FF><b>{0}</b></color> : {1}")]
    public void A_guild_line_sets_its_sender_apart_in_grey_and_names_a_role_only_when_there_is_one(
        string role,
        bool showReceivedAt,
        string shown
    )
    {
        var line = new JSONClass
        {
            ["Nickname"] = "Marigold",
            ["Msg"] = "hunt at eight",
            ["Prefix"] = "[oak]",
            ["Role"] = role,
            ["ReceivedAt"] = "09:00",
        };
        // int.MaxValue keeps the message from being cut. Name and message are expected in the form
        // Markup.Literal gives them, so they cannot act as markup.
        Assert.Equal(
            string.Format(shown, Markup.Literal("Marigold"), Markup.Literal("hunt at eight")),
            ChatLineText.GuildTalk(line, int.MaxValue, showReceivedAt)
        );
    }
}
