using Verdanel.Client.Social;

namespace Verdanel.Client.Tests.Social;

public sealed class ChatRuleTests
{
    [Theory]
    [InlineData("12345", 1234)]
    [InlineData("0", 0)]
    [InlineData("0042", 42)]
    [InlineData("12ab", null)]
    [InlineData("", null)]
    public void A_channel_is_the_number_of_the_first_four_characters(string typed, int? channel) =>
        Assert.Equal(channel, ChatRules.ChannelToJoin(typed));

    [Theory]
    [InlineData(25, "aaaaaaaaaaaaaaaaaaaa...")]
    [InlineData(20, "aaaaaaaaaaaaaaaaaaaa")]
    [InlineData(3, "aaa")]
    public void The_preview_cuts_a_message_after_twenty_characters(int length, string shown) =>
        Assert.Equal(shown, ChatLineText.Cut(new string('a', length), ConstVar.MaxChatIconMsgLength));
}
