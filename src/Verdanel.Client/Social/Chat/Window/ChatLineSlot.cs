using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Social;

/// <summary>
/// A row of the chat window's list, which shows whichever line the list binds to it with the line of its kind. The
/// rows are pooled, so that a long chat scrolls as lightly as a short one.
/// </summary>
public sealed class ChatLineSlot : CustomLayoutItem
{
    public ChatListItemTalk ChatListItemTalk = null!;
    public ChatListItemMessage ChatListItemMessage = null!;
    public GuildChatListItemTalk GuildChatListItemTalk = null!;
    public ChatListItemMessage GuildChatListItemMessage = null!;

    public void Show(PublicChatType kind, JSONNode line)
    {
        ChatListItemTalk.Node.SetActive(kind == PublicChatType.Talk);
        GuildChatListItemTalk.Node.SetActive(kind == PublicChatType.GuildTalk);
        GuildChatListItemMessage.Node.SetActive(kind == PublicChatType.GuildMessage);
        ChatListItemMessage.Node.SetActive(
            kind is not (PublicChatType.Talk or PublicChatType.GuildTalk or PublicChatType.GuildMessage)
        );
        switch (kind)
        {
            case PublicChatType.Talk:
                ChatListItemTalk.Init(line, int.MaxValue, true);
                break;
            case PublicChatType.GuildTalk:
                GuildChatListItemTalk.Init(line, int.MaxValue, true);
                break;
            case PublicChatType.GuildMessage:
                GuildChatListItemMessage.InitByKind(kind, line);
                break;
            default:
                ChatListItemMessage.InitByKind(kind, line);
                break;
        }
    }

    protected override Node Layout() =>
        Stack(
                Make(new ChatListItemTalk { InWindow = true }).As(out ChatListItemTalk).Fill(),
                Make(new ChatListItemMessage { InWindow = true }).As(out ChatListItemMessage).Fill(),
                Make(new GuildChatListItemTalk { InWindow = true }).As(out GuildChatListItemTalk).Fill(),
                Make(new ChatListItemMessage { InWindow = true })
                    .As(out GuildChatListItemMessage)
                    .Named("GuildChatListItemMessage")
                    .Fill()
            )
            .Height(RowHeight)
            .Named("ChatLine");

    /// <summary>Two lines of talk on their speech: the longest message that the chat takes fits, shrinking a little.</summary>
    public static float RowHeight => ChatListItemParent.TallestSpeech + 4;
}
