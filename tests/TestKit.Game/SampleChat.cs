/*
 * Builds chat lines as JSON objects and feeds them to the client's chat manager, with no world
 * involved. The builders only return a line, so a test can also use one alone; Fill passes its
 * lines to the ChatManager singleton, which must be there by then. Fill joins channel 7 first and
 * then receives public lines in a fixed order.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Social;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>Lines of every kind, as the chat model keeps them once the world has pushed them.</summary>
public static class SampleChat
{
    public static JSONClass Talk(string nickname, string message, string language = "English") =>
        new()
        {
            ["ChatType"] = "Talk",
            ["Nickname"] = nickname,
            ["Msg"] = message,
            ["Language"] = language,
            ["CompleteQuest"] = false,
        };

    public static JSONClass GuildTalk(string nickname, string message)
    {
        var line = Talk(nickname, message);
        line["ChatType"] = "GuildTalk";
        return line;
    }

    /// <summary>
    /// The key names the field of AdditionalParams that holds the index, so "HeroIndex" with
    /// "corvane" gives HeroIndex: corvane beside EvolveGrade. The nickname stands both on the line
    /// and in the parameters.
    /// </summary>
    public static JSONClass Announcement(string kind, string nickname, string key, string index, int grade) =>
        new()
        {
            ["ChatType"] = kind,
            ["Msg"] = "",
            ["Nickname"] = nickname,
            ["AdditionalParams"] = new JSONClass
            {
                ["Nickname"] = nickname,
                [key] = index,
                ["EvolveGrade"] = grade,
            },
        };

    /// <summary>A channel's welcome, talk of others and of the player, markup typed as words, and an announcement.</summary>
    public static void Fill(string ownNickname)
    {
        var chat = ChatManager.Instance;
        chat.OnReceiveJoinedPublicChannel("7", true);
        chat.OnReceiveChat(ChatTabType.Public, Talk("Marigold", "Well met! The river road is quiet today."), true);
        chat.OnReceiveChat(ChatTabType.Public, Talk(ownNickname, "Hello, everyone!"), true);
        chat.OnReceiveChat(ChatTabType.Public, Talk("Fernwhistle", "<b>{Chat_Title}</b> is how I write it"), true);
        chat.OnReceiveChat(
            ChatTabType.Public,
            Announcement("GetHeroBySomeWhere", "Owlbright", "HeroIndex", "corvane", 5),
            true
        );
        // Written out here because a Message line has neither the nickname nor the language that
        // Talk would add.
        chat.OnReceiveChat(
            ChatTabType.Public,
            new JSONClass { ["ChatType"] = "Message", ["Msg"] = "The world will rest for a short while tonight." },
            true
        );
    }
}
