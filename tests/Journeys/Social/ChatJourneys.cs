/*
 * Follows chat lines from the input field through ChatManager to the world and back, and compares
 * the manager's public history with the lines the window shows. OpenChat is the common start for
 * journeys that need the window at once, and its callers take over the game it returns. Other
 * lines are fed straight into the manager, so that the language filter, the guild's mark and the
 * lobby's preview are checked on known input. The newest line is the last of the history, so a
 * test waits after sending before it reads the end.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Social;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class ChatJourneys
{
    /// <summary>
    /// Evaluated at each use, so a test reads the manager that Instance holds then and not one kept
    /// from an earlier game.
    /// </summary>
    static ChatManager Chat => ChatManager.Instance;

    /// <summary>
    /// Builds a new list from the history at each read, so two reads in one test can differ. The
    /// newest line is at [^1].
    /// </summary>
    static List<JSONNode> Public => [.. Chat.GetChatHistory(ChatTabType.Public).Childs];

    /// <summary>
    /// The game is returned undisposed. Each caller puts it under a using declaration of its own
    /// straight after the call.
    /// </summary>
    static (TestGame Game, ChatPopup Window) OpenChat()
    {
        var game = TestGame.InLobby();
        game.Tap("ChatIcon");
        var window = game.WaitFor<ChatPopup>();
        game.Wait(0.3);
        return (game, window);
    }

    /// <summary>
    /// Takes the message from the data behind each line, as it was sent. RowText gives the text as
    /// the row draws it.
    /// </summary>
    static List<string> Shown(ChatPopup window) => [.. window.ShownLines.Select(shown => shown.Line["Msg"].Value)];

    [Fact]
    public void A_line_shows_only_when_the_world_pushes_it_back_and_a_resident_answers_it_as_typed()
    {
        var (game, window) = OpenChat();
        using var _ = game;
        // Counted before typing, to show further down that typing alone adds no line to the
        // window.
        var before = window.ShownLines.Count;
        // An empty line has nothing to send: the button is greyed until something is typed.
        Assert.False(window.SendButton.IsInteractable);

        game.Tap("ChatInputField").Type("<b>{Chat_Title}</b> hello");
        Assert.True(window.SendButton.IsInteractable);
        Assert.Equal(before, window.ShownLines.Count);
        game.Tap("SendButton").Wait(0.5);

        // Exactly one line may carry the player's name: a copy added by the client beside the one
        // the world pushes would make two and fail here.
        var mine = Assert.Single(Public, line => line["Nickname"].Value == TestGame.Nickname);
        Assert.Equal(("Talk", "<b>{Chat_Title}</b> hello"), (mine["ChatType"].Value, mine["Msg"].Value));
        // The resident's answer follows the player's line, so it is the newest entry. Which
        // resident speaks is left open, and the name has to be among the seeded ones.
        var answer = Public[^1];
        Assert.Contains(answer["Nickname"].Value, SeededPlayers.All.Select(seeded => seeded.Nickname));
        Assert.Equal(["<b>{Chat_Title}</b> hello", answer["Msg"].Value], Shown(window)[^2..]);
        Assert.Equal("", window.ChatInputField.Value);
        // What was typed reads as typed: its tags and keys are words.
        Assert.Contains("<b>{Chat_Title}</b> hello", Markup.Plain(RowText(window, mine)));
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void The_chat_tells_of_a_hero_gained_and_of_a_raid_led_and_not_of_a_hero_never_gained()
    {
        using var game = TestGame.InLobby(player => player.Grant(new Goods("Hero", "sylwen_4", 1)));
        game.RunSeconds(1);
        // One sylwen_4 was granted at the start, and it covers one announcement. The same call
        // made again has nothing left to tell of and is refused.
        Chat.SendPublicChat_GetHeroBySomeWhere("Mail", "sylwen", 4);
        game.RunUntil(() => Public.Any(line => line["ChatType"].Value == "GetHeroBySomeWhere"));
        Chat.SendPublicChat_GetHeroBySomeWhere("Mail", "sylwen", 4);
        // The world refuses the second: the player never typed it, so it is logged and no box speaks of it.
        game.RunUntil(() => game.Logged.Any(entry => entry.Message.Contains("GetHeroBySomeWhere) was refused")));
        Assert.DoesNotContain("nw_USER_UnfoundedAnnouncement", TestDialogs.Messages);

        var room = game.OpenRaidRoom();
        game.Tap(room.InviteRaidPublicButton);
        game.RunUntil(() => Public.Any(line => line["ChatType"].Value == "InviteRaidPublic"));
        // Counted after the raid call has come in, a later line, so that a second announcement let
        // through would have had time to arrive.
        Assert.Single(Public, line => line["ChatType"].Value == "GetHeroBySomeWhere");
        // A raid call carries the raid's key as its message and not words for the reader.
        Assert.Equal("Raid_1_1", Public.Single(line => line["ChatType"].Value == "InviteRaidPublic")["Msg"].Value);
    }

    [Fact]
    public void A_quick_line_is_edited_kept_and_sent_through_the_chat_window()
    {
        var (game, window) = OpenChat();
        using var _ = game;
        game.Tap("ChatMacroButton").WaitFor<ChatMacroPopup>();
        game.Wait(0.3);

        // Three ways of counting meet here: the node ChatMacroItem1 is the second quick line, it
        // is drawn with "2." in front, and the world keeps it under Texts[2].
        game.Tap("ChatMacroItem1/EditButton").Wait(0.1);
        var field = game.Find<CustomInputField>("ChatMacroItem1/InputField/TextInput");
        Assert.True(field.IsEditing);
        // Empties whatever the field holds, so that the words typed next stand alone in the saved
        // line.
        field.SetSilently("");
        // Enter ends the edit and saves it, as the message, the drawn row and the world's copy
        // then show.
        game.Type("Who is up for the tower?").PressKeys(Key.Enter).Wait(0.2);
        Assert.Equal("ChatMacro_Set_Success", Assert.Single(TestDialogs.Messages));
        Assert.Equal("2. Who is up for the tower?", Markup.Plain(game.TextOf("ChatMacroItem1/MsgText")));
        Assert.Equal(
            "Who is up for the tower?",
            game.World.With(TestGame.Nickname, player => player.State<Macros>().Texts[2])
        );

        game.Wait(2).Tap("ChatMacroItem1/SendButton").Wait(0.5);
        // Sending closes the quick lines' popup and leaves the chat window open, where the line
        // has to appear.
        Assert.False(game.Shows("ChatMacroPopup"));
        var sent = Assert.Single(Public, line => line["Nickname"].Value == TestGame.Nickname);
        Assert.Equal("Who is up for the tower?", sent["Msg"].Value);
        Assert.True(sent["CompleteQuest"].AsBool);
        Assert.Contains("Who is up for the tower?", Shown(window));
    }

    [Fact]
    public void A_channel_is_joined_by_up_to_four_digits_and_channel_zero_is_refused()
    {
        var (game, _) = OpenChat();
        using var playing = game;

        var prompt = game.Tap("ChannelButton").WaitFor<ChatChannelPrompt>();
        Assert.False(prompt.DoneButton.IsInteractable);
        // Six digits are typed and the first four are kept, so "123456" joins channel 1234. The
        // manager, the label, the announcement and the world must then all agree on it.
        game.Wait(0.3).Tap("NumberField").Type("123456").Tap("DoneButton").Wait(0.5);
        Assert.Equal("1234", Chat.ChannelName.Value);
        Assert.Equal("Channel 1234", game.TextOf("ChannelName"));
        Assert.Equal("You are now in channel 1234.", Public[^1]["Msg"].Value);
        Assert.Equal(1234, game.World.With(TestGame.Nickname, player => player.State<ChatChannel>().PublicChannel));

        // Zero can be typed and confirmed, unlike an empty field, and is refused after that. The
        // channel joined before has to stay.
        game.Tap("ChannelButton").WaitFor<ChatChannelPrompt>();
        game.Wait(0.3).Tap("NumberField").Type("0").Tap("DoneButton").Wait(0.3);
        Assert.Equal("CannotJoinChannel0", TestDialogs.Messages.Last());
        TestDialogs.PressOk();
        Assert.Equal("1234", Chat.ChannelName.Value);
    }

    [Fact]
    public void A_line_too_long_for_the_chat_is_cut_to_what_the_field_takes_and_a_banned_word_is_not_sent()
    {
        var (game, _) = OpenChat();
        using var playing = game;

        // Far more letters are typed than a line may hold. The line is still sent, cut to
        // LongestLine, and is not refused for its length.
        game.Tap("ChatInputField").Type(new string('a', 10_000)).Tap("SendButton").Wait(0.5);
        var mine = Assert.Single(Public, line => line["Nickname"].Value == TestGame.Nickname);
        Assert.Equal(ChatRules.LongestLine, mine["Msg"].Value.Length);

        game.Tap("ChatInputField").Type("the moderator is here").Tap("SendButton").Wait(0.3);
        Assert.Equal("TalkIncludesBannedWord", TestDialogs.Messages.Last());
        TestDialogs.PressOk();
        // The one line found is still the long one from before, so the refused words did not reach
        // the public chat.
        Assert.Single(Public, line => line["Nickname"].Value == TestGame.Nickname);
        // A refused line stays in the field for the player to change, whereas a line that was sent
        // leaves the field empty.
        Assert.Equal("the moderator is here", game.Find<CustomInputField>("ChatInputField").Value);
    }

    [Fact]
    public void A_click_on_a_residents_line_shows_their_avatar_and_opens_their_profile()
    {
        var (game, window) = OpenChat();
        using var _ = game;
        // Speaking first draws an answer from a resident, which gives the test a line by somebody
        // else to click on.
        game.Tap("ChatInputField").Type("hello").Tap("SendButton").Wait(0.5);
        var resident = Public[^1]["Nickname"].Value;

        // A row has several parts for different kinds of line, and talk is shown when its own part
        // is active. The answer is the newest talk, so its row is the last of these.
        var row = window.ChatLines.GetAllUsingItems<ChatLineSlot>().Last(slot => slot.ChatListItemTalk.Node.IsActive);
        var menu = game.Tap(row.ChatListItemTalk.TextClickArea!).WaitFor<ChatClickPopup>();
        game.Wait(0.5);
        // Out of a raid room and from a line that is no raid call, both raid buttons are greyed and say why.
        Assert.False(menu.RaidInviteButton.IsInteractable || menu.RaidJoinButton.IsInteractable);
        Assert.Equal(
            ("Open a raid room first, then invite.", "Only a raid call in the chat can be joined."),
            (menu.RaidInviteLack.Node.Get<Text>()!.Value, menu.RaidJoinLack.Node.Get<Text>()!.Value)
        );
        Assert.True(menu.RaidInviteLack.Node.IsLive && menu.RaidJoinLack.Node.IsLive);
        game.Tap("UserDetailInfoButton");
        var profile = game.WaitFor<MasterInfoPopup>();
        game.Wait(0.5);
        Assert.Contains(resident, profile.Nickname.Value);
    }

    [Fact]
    public void The_language_filter_hides_talk_in_other_languages_but_never_a_line_without_one()
    {
        var (game, window) = OpenChat();
        using var _ = game;
        // Three samples tell the cases apart: one left at the sample's default language, one
        // marked Japanese and one with an empty language. Their texts start with "in ", which
        // picks them out from the world's own lines below.
        Chat.OnReceiveChat(ChatTabType.Public, SampleChat.Talk("Marigold", "in English"), true);
        Chat.OnReceiveChat(ChatTabType.Public, SampleChat.Talk("Owlbright", "in Japanese", "Japanese"), true);
        Chat.OnReceiveChat(ChatTabType.Public, SampleChat.Talk("Tumbleweed", "in no language", ""), true);

        // The first entry is all languages; the others follow the world's languages in their order.
        game.Choose("LanguageFilterDropdown", 1 + FilterIndexOf(SystemLanguage.Japanese)).Wait(0.2);
        Assert.Equal(["in Japanese", "in no language"], Shown(window).Where(text => text.StartsWith("in ")));
        Assert.Contains(Shown(window), text => text.StartsWith("You are now in channel", StringComparison.Ordinal));

        // The filter hides lines without dropping them from the history, so all three samples
        // return with entry 0.
        game.Choose("LanguageFilterDropdown", 0).Wait(0.2);
        Assert.Equal(3, Shown(window).Count(text => text.StartsWith("in ")));
    }

    [Fact]
    public void A_guild_line_marks_the_guild_until_the_window_shows_it_and_its_tab_holds_it_alone()
    {
        using var game = TestGame.InLobby();
        // The guild is set on the client's account directly, with no guild made in the world.
        MyAccountInfo.Instance.GuildInfo.Value.GuildId = "oak";
        Chat.OnReceiveGuildChat(SampleChat.GuildTalk("Marigold", "hunt at eight"), "");
        Assert.True(Chat.HasGuildChatToShow.Value);

        // The public tab shows the guild's copy, and so the line counts as seen.
        game.Tap("ChatIcon");
        var window = game.WaitFor<ChatPopup>();
        game.Wait(0.3);
        Assert.Equal(ChatTabType.Public, window.SelectedTab);
        Assert.True(window.ChannelButton.Node.IsLive);
        Assert.Contains("hunt at eight", Shown(window));
        Assert.False(Chat.HasGuildChatToShow.Value);
        // Tab button 1 is the guild's. Its mark is out although that tab has not been opened,
        // because the public tab has already shown the line.
        Assert.False(window.TabList.GetTabButton(1)!.GreenAlarmImage!.Node.IsActive);

        game.Tap(window.TabList.GetTabButton(1)!).Wait(0.2);
        Assert.Equal(ChatTabType.Guild, window.SelectedTab);
        Assert.Equal(["hunt at eight"], Shown(window));
        // The guild's talk has no channel: neither the channel nor its button shows on its tab.
        Assert.False(window.ChannelName.Node.IsLive);
        Assert.False(window.ChannelButton.Node.IsLive);
        // A public line arriving while the guild's tab is open must stay out of the list on
        // screen.
        Chat.OnReceiveChat(ChatTabType.Public, SampleChat.Talk("Fernwhistle", "only in public"), true);
        Assert.DoesNotContain("only in public", Shown(window));
    }

    [Fact]
    public void A_developer_asks_the_client_itself_for_its_commands_and_the_rest_goes_to_the_world_as_talk()
    {
        using var game = TestGame.InLobby(player => player.Profile.Role = "Developer");
        game.Tap("ChatIcon");
        var window = game.WaitFor<ChatPopup>();
        game.Wait(0.3);
        Assert.True(game.Shows("CheckTrafficButton"));

        game.Tap("ChatInputField").Type("/help-client").Tap("SendButton").Wait(0.3);
        // The client answers with its own list of commands, told from other lines by the leading
        // slash and the trailing space.
        Assert.Equal(6, Shown(window).Count(text => text.StartsWith('/') && text.EndsWith(' ')));
        // The command stands in the middle of a sentence here, so the client has to find it there
        // and not just at the start.
        game.Find<CustomInputField>("ChatInputField").Value = "please /resetonetimenotice";
        game.Tap("SendButton").Wait(0.3);
        Assert.Equal("Ok Client Cheat", Shown(window)[^1]);
        // Neither line came back under the player's name: the client dealt with both and sent
        // nothing on.
        Assert.DoesNotContain(Public, line => line["Nickname"].Value == TestGame.Nickname);

        // This command is not one of the client's, so it goes to the world and returns as an
        // ordinary line of talk.
        game.Find<CustomInputField>("ChatInputField").Value = "/wave 1";
        game.Tap("SendButton").Wait(0.5);
        var sent = Assert.Single(Public, line => line["Nickname"].Value == TestGame.Nickname);
        Assert.Equal("/wave 1", sent["Msg"].Value);
        // A command is no talk to answer.
        Assert.Equal(sent, Public[^1]);
    }

    [Fact]
    public void Opened_for_a_quick_line_the_window_opens_the_quick_lines_at_once()
    {
        using var game = TestGame.InLobby();
        // The argument true makes the chat window open its quick lines without a tap, and the
        // window stays open with them.
        DialogManager.Instance.CreatePopup("ChatPopup", "{Chat_Title}", [true]);
        game.WaitFor<ChatMacroPopup>();
        Assert.True(game.Shows("ChatPopup"));
    }

    /// <summary>
    /// Gives the place of a language in the world's list, counted from 0, to which the caller adds
    /// 1 for the entry of all languages: index 2 is entry 3. A language missing from the list gives
    /// -1 and so would choose entry 0, which filters nothing.
    /// </summary>
    static int FilterIndexOf(SystemLanguage language) =>
        ConstVar.SupportSystemLanguages_ByWorldType[(int)HTTPNetworkManager.WorldType].IndexOf(language);

    [Fact]
    public void The_lobby_icon_previews_the_newest_lines_for_a_few_seconds()
    {
        using var game = TestGame.InLobby();
        var preview = game.Find("ChatIcon/SimpleChatInfo");
        for (var count = 1; count <= 4; count++)
            Chat.OnReceiveChat(ChatTabType.Public, SampleChat.Talk("Marigold", $"line {count}"), true);
        game.RunFrames(2);

        // Four lines meet room for three: all four rows still exist, but one of them is inactive.
        // Once the wait is over the preview has no rows left.
        Assert.Equal(3, preview.Children.Count(child => child.IsActive));
        Assert.Equal(4, preview.Children.Count);
        game.Wait(5.5);
        Assert.Empty(preview.Children);
    }

    /// <summary>
    /// Finds the row by looking for the message within its drawn text, so the first match wins when
    /// two rows hold the same words. A line that is not on screen makes First throw.
    /// </summary>
    static string RowText(ChatPopup window, JSONNode line) =>
        window
            .ChatLines.GetAllUsingItems<ChatLineSlot>()
            .Select(slot => slot.ChatListItemTalk)
            .First(talk => talk.Node.IsActive && talk.Text_.Value.Contains(line["Msg"].Value))
            .Text_.Value;
}
