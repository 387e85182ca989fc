/*
 * Fills a guild talk row from a line's JSON, with the text from ChatLineText.GuildTalk in the
 * palette's Good colour. Init stores the nickname that the click handler reads later, and it needs
 * the Text_ that Layout sets.
 */
namespace Verdanel.Client.Social;

/// <summary>A line of guild talk, in the guild's tab or, with the guild's mark, among the public lines.</summary>
public sealed class GuildChatListItemTalk : ChatListItemParent
{
    public CustomText Text_ = null!;
    public ExtendButton? TextClickArea;

    string _nickname = "";

    public void Init(JSONNode chatData, int ellipsisMsg, bool showReceivedAt)
    {
        _nickname = chatData["Nickname"].Value;
        Text_.SetText(ChatLineText.GuildTalk(chatData, ellipsisMsg, showReceivedAt));
        FaceSpeaker(_nickname == MyAccountInfo.Instance.Nickname.Value);
    }

    protected override void OnCreated() =>
        TextClickArea?.Clicked.Add(() => OpenClickPopup(_nickname, false)).WhileAlive(this);

    protected override Node Layout()
    {
        // Both branches must set Text_ and TextClickArea, since Init and OnCreated use them
        // without asking which layout was built.
        if (InWindow)
        {
            var said = SpeechLayout(out Text_, out var clickArea, Palette.Good);
            TextClickArea = clickArea;
            return said.Named("GuildChatListItemTalk");
        }
        var line = LineLayout(out Text_, out var area, Palette.Good);
        TextClickArea = area;
        return line.Named("GuildChatListItemTalk");
    }
}
