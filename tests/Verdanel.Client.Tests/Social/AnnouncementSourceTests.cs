/*
 * Checks how a reward's source is worded, first for each enum name alone and then inside a whole
 * announcement. Both tests need the content loaded by the constructor, since they compare
 * translated words and not keys.
 */
using Verdanel.Client.Social;

namespace Verdanel.Client.Tests.Social;

/// <summary>The source that an announcement of a rare reward names, read with the real texts.</summary>
public sealed class AnnouncementSourceTests : IDisposable
{
    readonly TestEngine engine = new();

    public AnnouncementSourceTests() => engine.WithContent();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_kind_of_reward_source_has_a_text_of_its_own()
    {
        // A key without a text keeps its braces when translated, so a brace left over marks a kind
        // that has none. Collecting the names lets a failure list them.
        var missing = Enum.GetNames<MyEnum.GetBySomeWhereType>()
            .Where(kind => CustomText.translateText(ChatLineText.SourceText(kind)).Contains('{'))
            .ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// Three forms of source: the name of a kind, free text that passes through unchanged, and a
    /// key in braces that is translated in its turn.
    /// </summary>
    [Theory]
    [InlineData("CombinationSystem", "the forge")]
    [InlineData("MailBox", "the mailbox")]
    [InlineData("A box of your choice", "A box of your choice")]
    [InlineData("{Mailbox_Title}", "Mailbox")]
    public void A_source_reads_as_its_kind_or_as_it_was_given(string source, string shown)
    {
        var (key, parameters) = ChatLineText.Announcement(
            MyEnum.PublicChatType.GetEquipmentBySomeWhere,
            new JSONClass
            {
                ["AdditionalParams"] = new JSONClass
                {
                    ["Nickname"] = "Wren",
                    ["EquipmentIndex"] = "MilitiaSword",
                    ["EvolveGrade"] = 5,
                    ["RewardGetFrom"] = source,
                },
            }
        );
        // The shown text translates the keys that its parameters bring, as a text component does.
        var words = Markup.Plain(CustomText.translateText(CustomText.translateTextWithParams(key, parameters)));
        Assert.Contains($"from {shown}", words);
        // An untranslated key would show its own name in the line, which the check above might not
        // notice.
        Assert.DoesNotContain("GetBySomeWhere", words);
    }
}
