/*
 * Shows the chat window, its smaller popups and the chat icon against prepared conversations.
 * Lobby and Developer each build a game and fill the chat with sample talk, while the exhibits
 * without talk start from a plain lobby. OpenChat creates the window from whatever the chat
 * manager holds by then, so messages and guild membership are put in place before it is called.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.Social;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

sealed class ChatExhibits() : FeatureExhibits("chat")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("ChatPopup", Lobby, _ => OpenChat()) with
            {
                Seconds = 1,
            },
            Show("ChatPopup-empty", () => TestGame.InLobby(), _ => OpenChat(filled: false)) with
            {
                Seconds = 1,
            },
            Show("ChatPopup-guild", Lobby, _ => OpenGuildChat()) with
            {
                Seconds = 1,
            },
            Show("ChatPopup-developer", Developer, _ => OpenChat()) with
            {
                Seconds = 1,
            },
            Show("ChatChannelPrompt", () => TestGame.InLobby(), _ => ChatChannelPrompt.Open(_ => { })),
            Show(
                "ChatMacroPopup",
                () => TestGame.InLobby(),
                _ => Dialogs.CreatePopup("ChatMacroPopup", "{ChatmacroPopup_Title}")
            ),
            Show(
                "ChatClickPopup",
                Lobby,
                game => Dialogs.CreatePopup("ChatClickPopup", "Marigold", ["Marigold", false])
            ) with
            {
                Seconds = 1,
            },
            Show("ChatIcon", Lobby, game => game.Wait(0.2)) with
            {
                Front = "ChatIcon",
                Seconds = 1,
            },
        ];

    static TestGame Lobby()
    {
        var game = TestGame.InLobby();
        // The seeded players are ensured in the world before any sample talk is filled in.
        game.World.Run(SeededPlayers.Ensure);
        SampleChat.Fill(TestGame.Nickname);
        // A call to a raid, and a line as long as the chat takes, which needs both lines of its row.
        var chat = ChatManager.Instance;
        chat.OnReceiveChat(
            ChatTabType.Public,
            new JSONClass
            {
                ["ChatType"] = "InviteRaidPublic",
                ["Msg"] = "Raid_1_1",
                ["Nickname"] = "Marigold",
            },
            true
        );
        chat.OnReceiveChat(
            ChatTabType.Public,
            SampleChat.Talk(
                "Tumbleweed",
                "Who wants to climb the Star Tower tonight? I have two healers and need a sturdy knight in front!!"
            ),
            true
        );
        return game;
    }

    static TestGame Developer()
    {
        // The role is set while the player is being arranged, so the lobby is entered as a
        // developer.
        var game = TestGame.InLobby(player => player.Profile.Role = "Developer");
        SampleChat.Fill(TestGame.Nickname);
        return game;
    }

    // A member of a guild sees its tab, with its talk and its news.
    static void OpenGuildChat()
    {
        // Membership is set on the client's account alone, and before the window is created, so
        // that the window finds a guild when it is built.
        MyAccountInfo.Instance.GuildInfo.Value.GuildId = "oak";
        var chat = ChatManager.Instance;
        chat.OnReceiveGuildChat(SampleChat.GuildTalk("Marigold", "Guild hunt at eight, who is in?"), "");
        // The player's own line is passed with "Me", where the other member's line has an empty
        // string.
        chat.OnReceiveGuildChat(SampleChat.GuildTalk(TestGame.Nickname, "Count me in!"), "Me");
        chat.OnReceiveChat(
            ChatTabType.Guild,
            new JSONClass { ["ChatType"] = "GuildMessage", ["Msg"] = "Tumbleweed joined the guild." },
            true
        );
        OpenChat();
        // The tab is chosen 0.3 seconds later, when the window created just above has had time to
        // come up. Tabs count from zero, so 1 is the second. Single throws unless exactly one chat
        // window is found.
        Timers.After(0.3).Watch(() => Scenes.FindAll<ChatPopup>().Single().TabList.SelectTabButtonWithClickEvent(1));
    }

    static void OpenChat(bool filled = true)
    {
        // The public history is emptied before the window is created, so the window opens without
        // lines from it.
        if (!filled)
            ChatManager.Instance.GetChatHistory(ChatTabType.Public).Clear();
        Dialogs.CreatePopup(
            "ChatPopup",
            "{Chat_Title}",
            null,
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }
}
