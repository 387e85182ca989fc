/*
 * Checks which names and introductions ValidationChecker accepts, and which dialog a refusal
 * shows. The constructor spawns the global switches and the dialog manager and fills the banned
 * words and guild limits before any check runs. Refusals are then read back through the messages
 * that TestDialogs collected.
 */
namespace Verdanel.Client.Tests.Helpers;

public class ValidationTests : TableTest
{
    public ValidationTests()
    {
        Node.Spawn("Switches").Add<GlobalVariable>();
        Node.Spawn("Dialogs").Add<DialogManager>();
        Given("BannedWordInfo", """{1:{BannedWord:""}, 2:{BannedWord:Toad}}""");
        Given(
            "GuildConfigInfo",
            "{MinGuildNameLength:{Value:2}, MaxGuildNameLength:{Value:6}, MinGuildIntroductionLength:{Value:0}, MaxGuildIntroductionLength:{Value:9}}"
        );
    }

    static IEnumerable<string> Messages => TestDialogs.Messages;

    /// <summary>
    /// The limits of 2 to 6 characters bind guild names alone: "W" and "Wrenling" still pass as
    /// nicknames. A space is reported as a banned word, not as invalid text.
    /// </summary>
    [Theory]
    [InlineData("Wren7", null, null)]
    [InlineData("あ漢𠀀", null, null)]
    [InlineData("W", null, "InputGuildName")]
    [InlineData("Wrenling", null, "InputGuildName")]
    [InlineData("", "ValidText_Global", "ValidText_Global")]
    [InlineData("Wrén", "ValidText_Global", "ValidText_Global")]
    [InlineData("Wren\n", "ValidText_Global", "ValidText_Global")]
    [InlineData("가나", "ValidText_Global", "ValidText_Global")]
    [InlineData("A B", "NicknameIncludesBannedWord", "BannedWordIsIncludedTo")]
    [InlineData("xTOADx", "NicknameIncludesBannedWord", "BannedWordIsIncludedTo")]
    public void A_refused_name_shows_one_reason(string name, string? asNickname, string? asGuildName)
    {
        Assert.Equal(asNickname is null, ValidationChecker.IsValidNickname(name));
        Assert.Equal(asGuildName is null, ValidationChecker.IsValidGuildName(name));
        // OfType drops the nulls, so an accepted name must leave no message.
        Assert.Equal(new[] { asNickname, asGuildName }.OfType<string>(), Messages);
    }

    [Theory]
    [InlineData("가나 a1", true)]
    [InlineData("가_", false)]
    [InlineData("가ㅏ", false)]
    [InlineData("漢", false)]
    public void The_Korean_world_has_its_own_script(string text, bool isValid)
    {
        // Hangul is refused without this setting; with it, Han characters are, and so is a lone
        // vowel.
        HTTPNetworkManager.WorldType = MyEnum.WorldType.Korean;
        Assert.Equal(isValid, ValidationChecker.IsValidTextByWorldType(text));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("Join us!!", true)]
    [InlineData("Join us!!!", false)]
    [InlineData("No toads", false)]
    public void An_introduction_is_checked_only_for_length_and_words(string text, bool isValid) =>
        Assert.Equal(isValid, ValidationChecker.IsValidGuildIntroduce(text));

    /// <summary>
    /// U+10FFFF takes two UTF-16 units, and leaving either behind would break the string.
    /// </summary>
    [Fact]
    public void Characters_that_cannot_be_drawn_are_removed_whole() =>
        Assert.Equal("Hi é", WordManager.RemoveUnknownCharacter("Hi \U0010FFFFé"));
}
