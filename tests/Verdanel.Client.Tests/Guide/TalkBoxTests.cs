/*
 * Checks the talk box, which shows queued lines one after another. Lines are queued with Talk,
 * StartTalkRoutine then begins the conversation, and taps, the back key or passing time move it
 * on. Time counts only while auto-skip is on, a setting kept in the account under
 * TalkBox.keyAutoSkip, so tests set or read it there. The box is reached through its single
 * Instance.
 */
using Verdanel.Client.Guide;
using Verdanel.Client.Tests.Frame;

namespace Verdanel.Client.Tests.Guide;

public class TalkBoxTests : FrameRig
{
    public TalkBoxTests()
    {
        // The braces in the name look like a format placeholder; they must reach the screen
        // unchanged.
        Account.Nickname.Value = "Wren{0}";
        Game.RunFrames();
    }

    static TalkBox Box => TalkBox.Instance;

    /// <summary>How long the line "0123456789" stays up with auto-skip on, in the interface's language.</summary>
    static double TenCharacters =>
        TalkBox.SecondsForAutoSkip("0123456789", TalkBox.GetDialogueScriptWaitingSecondsPerCharacter());

    /// <summary>
    /// Ten characters at 0.1 make 1.0 second and get one more; twenty-five make 2.5 and get none.
    /// Shortness is judged by time, since ten characters at 0.3 make 3.0 with nothing added. Colour
    /// tags do not count in either letter case, but a line break does: (5 * 0.1) + 1 = 1.5.
    /// </summary>
    [Theory]
    [InlineData("0123456789", 0.1, 2.0)]
    [InlineData("0123456789012345678901234", 0.1, 2.5)]
    [InlineData("<color=#E3B95A>01234</color>56789", 0.1, 2.0)]
    [InlineData("<COLOR=#E3B95A>01234</Color>56789012345678901234", 0.1, 2.5)]
    [InlineData("ab\ncd", 0.1, 1.5)]
    [InlineData("0123456789", 0.3, 3.0)]
    public void A_line_stays_up_for_its_visible_length_and_a_short_one_a_second_more(
        string text,
        float perCharacter,
        double seconds
    ) => Assert.Equal(seconds, TalkBox.SecondsForAutoSkip(text, perCharacter), 3);

    /// <summary>
    /// The gold is known in either letter case and with an alpha part, and other colours stay as
    /// written.
    /// </summary>
    [Theory]
    [InlineData("<color=#E3B95A>Follow</color> me", "<color=#9A7428>Follow</color> me")]
    [InlineData("<COLOR=#ffe08aff>Gold</color>", "<color=#9A7428>Gold</color>")]
    [InlineData("<color=#D9534A>Red</color>", "<color=#D9534A>Red</color>")]
    public void Light_gold_words_are_inked_in_dark_gold_on_the_parchment(string line, string shown)
    {
        Box.Talk(true, line, "", "");
        Box.StartTalkRoutine();

        Assert.Equal(shown, Box.ShownText);
    }

    [Fact]
    public void Lines_show_in_order_each_until_a_tap_and_the_box_then_hides()
    {
        Box.Talk(true, "Well met, {UserNickname}.", "", "");
        Box.Talk(false, "One\nTwo\nThree", "", "");
        var talk = Box.StartTalkRoutine();

        Assert.NotNull(talk);
        Assert.Equal("Well met, Wren{0}.", Box.ShownText);
        // Auto-skip is off, so no length of time may move the line on.
        Game.RunSeconds(5);
        Assert.Equal("Well met, Wren{0}.", Box.ShownText);

        Game.Tap("TalkSpeech").RunFrames(2);
        Assert.Equal("One\nTwo\nThree", Box.ShownText);
        Game.Tap("TalkBack").RunFrames(2);

        Assert.True(talk.IsFinished);
        Assert.False(Box.IsDisplaying());
        Assert.False(Game.Shows("TalkSpeech"));
    }

    [Fact]
    public void Skip_all_ends_the_conversation_without_the_lines_left()
    {
        Queue("First", "Second", "Third");
        var talk = Box.StartTalkRoutine()!;

        Game.Tap("SkipAllButton").RunFrames(2);

        Assert.True(talk.IsFinished);
        Assert.Equal(0, Box.QueuedLines);
        // The text shown is still the first line, so the skipped ones were dropped without
        // flashing past.
        Assert.Equal("First", Box.ShownText);
    }

    [Fact]
    public void Auto_skip_moves_on_by_itself_and_the_first_tap_only_turns_it_off()
    {
        Account.SetBool(TalkBox.keyAutoSkip, true);
        Queue("0123456789", "Second", "Third");
        Box.StartTalkRoutine();

        // The two waits stop 0.2 seconds before and after the line's time is up.
        Game.RunSeconds(TenCharacters - 0.2);
        Assert.Equal("0123456789", Box.ShownText);
        Game.RunSeconds(0.4);
        Assert.Equal("Second", Box.ShownText);

        // This tap is spent on turning auto-skip off. The line then stays past its time, and only
        // the next tap moves on.
        Game.Tap("TalkSpeech").RunFrames(2);
        Assert.Equal("Second", Box.ShownText);
        Assert.False(Account.GetBool(TalkBox.keyAutoSkip));
        Game.RunSeconds(5);
        Assert.Equal("Second", Box.ShownText);
        Game.Tap("TalkSpeech").RunFrames(2);
        Assert.Equal("Third", Box.ShownText);
    }

    [Fact]
    public void Turning_auto_skip_on_in_the_middle_of_a_line_starts_its_whole_time_again()
    {
        Queue("0123456789", "Second");
        Box.StartTalkRoutine();
        // These three seconds must not be taken off the line's time once auto-skip is on.
        Game.RunSeconds(3);

        Game.Tap("AutoSkipOffButton");
        Assert.True(Account.GetBool(TalkBox.keyAutoSkip));
        Game.RunSeconds(TenCharacters - 0.2);
        Assert.Equal("0123456789", Box.ShownText);
        Game.RunSeconds(0.4);
        Assert.Equal("Second", Box.ShownText);
    }

    [Fact]
    public void The_back_key_ends_the_line_and_does_nothing_else()
    {
        Queue("First", "Second");
        Box.StartTalkRoutine();

        Escape();
        Game.RunFrames();

        Assert.Equal("Second", Box.ShownText);
        // The key was used up by the line, so no popup has opened.
        Assert.Null(Top);
    }

    [Fact]
    public void Lines_queued_meanwhile_come_last_in_the_same_conversation()
    {
        Queue("First");
        var talk = Box.StartTalkRoutine();
        Queue("Later");

        // A second start during a conversation gives back the running routine, which picks up the
        // new line.
        Assert.Same(talk, Box.StartTalkRoutine());
        Game.Tap("TalkSpeech").RunFrames(2);
        Assert.Equal("Later", Box.ShownText);
        Assert.False(talk!.IsFinished);
    }

    [Fact]
    public void Nothing_to_say_leaves_the_box_idle()
    {
        Assert.False(Box.TalkFromDialogueScriptInfo(new JSONArray()));
        // A list naming an unknown line is accepted, but queues nothing, so there is no routine to
        // start.
        Assert.True(Box.TalkFromDialogueScriptInfo(JsonUtil.ParseArray("[\"NoSuchLine\"]")));

        Assert.Null(Box.StartTalkRoutine());
        Assert.False(Box.IsDisplaying());
        Assert.False(Game.Shows("TalkSpeech"));
    }

    static void Queue(params string[] lines)
    {
        foreach (var line in lines)
            Box.Talk(true, line, "", "");
    }
}
