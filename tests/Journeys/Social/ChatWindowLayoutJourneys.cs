/*
 * Measures the chat window at three window sizes, on a public tab filled with samples and a guild
 * tab with few lines. For each size the window is opened anew and CheckRows goes over the rows of
 * both tabs, after which the guild's crest is measured against the space left under its lines.
 * Rows picks the live rows, Shown finds the box that a row draws its line in, and Inside compares
 * bounds with a little tolerance. Y counts upward throughout, so a lower edge has the smaller
 * value.
 */
using Verdanel.Client.Social;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class ChatWindowLayoutJourneys
{
    static ChatManager Chat => ChatManager.Instance;

    // As long as the chat takes, in ordinary words, so that it needs both lines of its row.
    const string LongestTalk =
        "Who wants to climb the Star Tower tonight? I have two healers and need a sturdy knight up in front!!";

    /// <summary>
    /// The lines are put into the manager once, before the loop, and the window is closed and
    /// opened again for each size, so the same talk is laid out three times.
    /// </summary>
    [Fact]
    public void Talk_stands_on_its_speakers_side_the_worlds_lines_in_the_middle_and_a_short_tab_keeps_its_crest_at_every_size()
    {
        using var game = TestGame.InLobby();
        MyAccountInfo.Instance.GuildInfo.Value.GuildId = "oak";
        SampleChat.Fill(TestGame.Nickname);
        Chat.OnReceiveChat(ChatTabType.Public, SampleChat.Talk("Fernwhistle", LongestTalk), true);
        Chat.OnReceiveGuildChat(SampleChat.GuildTalk("Marigold", "Guild hunt at eight, who is in?"), "");
        Chat.OnReceiveGuildChat(SampleChat.GuildTalk(TestGame.Nickname, "Count me in!"), "Me");
        // Ties the sample to the chat's limit: if the limit changes, this fails before a sample of
        // the wrong length is measured.
        Assert.Equal(ChatRules.LongestLine, LongestTalk.Length);

        foreach (var size in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = size;
            DialogManager.Instance.CreatePopup("ChatPopup", "{Chat_Title}");
            var window = game.WaitFor<ChatPopup>();
            game.Wait(0.5);
            var screen = UICanvas._Canvas!.Node.Box.Bounds;
            Assert.True(Inside(window.Node.Box.Bounds, screen), $"{size}: the window reaches out of the screen");
            CheckRows(window, size);

            game.Tap(window.TabList.GetTabButton(1)!).Wait(0.3);
            CheckRows(window, size);
            // Under the guild's few lines its crest fills the bare room of the well, clear of the lines and its rim.
            var crest = window.Crest.Node;
            Assert.True(crest.IsLive, $"{size}: a short tab leaves the well bare");
            var well = window.ScrollView.Node.Box.Bounds;
            // The smallest bottom edge belongs to the lowest row, since Y grows upward.
            var lowest = Rows(window).Min(row => row.Node.Box.Bounds.Bottom);
            var art = crest.Box.Bounds;
            Assert.True(art.Top < lowest && Inside(art, well), $"{size}: the crest lies on the lines or the rim");
            // The crest must stand halfway between the lines and the well's floor, within 2 units.
            // With lines ending at 300, a floor at 100 and a crest from 160 to 240, both gaps are
            // 60 and the difference is 0.
            Assert.InRange(lowest - art.Top - (art.Bottom - well.Bottom), -2, 2);
            // Closed before the next size, so that the next WaitFor finds the new window and not
            // this one.
            window.ClosePopup();
            game.Wait(0.5);
        }
    }

    /// <summary>
    /// Half a unit of overlap is forgiven on each side, for rounding: against an outer left edge of
    /// 10, an inner one at 9.6 passes and one at 9.4 fails.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) =>
        inner.Left >= outer.Left - 0.5f
        && inner.Right <= outer.Right + 0.5f
        && inner.Bottom >= outer.Bottom - 0.5f
        && inner.Top <= outer.Top + 0.5f;

    static List<ChatLineSlot> Rows(ChatPopup window) =>
        [.. window.ChatLines.GetAllUsingItems<ChatLineSlot>().Where(row => row.Node.IsLive)];

    // The speech or band that a row shows its line on.
    static Node Shown(ChatLineSlot row) =>
        row.ChatListItemTalk.Node.IsActive ? row.ChatListItemTalk.Node.Find("Speech")!
        : row.GuildChatListItemTalk.Node.IsActive ? row.GuildChatListItemTalk.Node.Find("Speech")!
        : row.ChatListItemMessage.Node.IsActive ? row.ChatListItemMessage.Node.Find("Band")!
        : row.GuildChatListItemMessage.Node.Find("Band")!;

    /// <summary>
    /// Checks the rows of the tab now shown, and the size is passed in to name the window in a
    /// failure's message.
    /// </summary>
    static void CheckRows(ChatPopup window, Vector2 size)
    {
        var list = window.ChatList.Box.Bounds;
        var shownLines = 0;
        foreach (var row in Rows(window))
        {
            var place = row.Node.Box.Bounds;
            var shown = Shown(row).Box.Bounds;
            var words = Shown(row).GetBelow<Text>()!;
            var what = $"{size}: \"{Markup.Plain(words.Value)}\"";
            // Each line keeps inside its own row, beside the list's bar, in letters that read.
            Assert.True(Inside(shown, place) && Inside(shown, list), $"{what} leaves its row");
            Assert.False(words.Overflows, $"{what} overflows");
            Assert.True(words.ShownFontSize >= TextSize.Tiny, $"{what} is set at {words.ShownFontSize}");
            Assert.True(words.Box.Bounds.Left >= shown.Left && words.Box.Bounds.Right <= shown.Right, what);
            var talk = row.ChatListItemTalk.Node.IsActive || row.GuildChatListItemTalk.Node.IsActive;
            if (talk)
            {
                // What the player said stands at the right, what others say at the left.
                var own = Markup.Plain(words.Value).Contains($"{TestGame.Nickname}(", StringComparison.Ordinal);
                // The distance to the speaker's own edge of the row, which has to be small: from
                // the right edge for the player, from the left for others.
                var side = own ? place.Right - shown.Right : shown.Left - place.Left;
                Assert.InRange(side, 0, Space.Large);
                // A long line fills its row and has no far side to keep free. One narrower than
                // the row by more than four Huge spaces must leave over two of them free on the
                // side away from its speaker.
                if (shown.Width < place.Width - 4 * Space.Huge)
                    Assert.True(
                        own ? shown.Left > place.Left + 2 * Space.Huge : shown.Right < place.Right - 2 * Space.Huge,
                        what
                    );
            }
            else
                Assert.InRange(shown.Center.X - place.Center.X, -1, 1);
            shownLines++;
        }
        // Without this count a tab that shows no rows would pass, as the loop would have checked
        // nothing.
        Assert.True(shownLines >= 2, $"{size}");
    }
}
