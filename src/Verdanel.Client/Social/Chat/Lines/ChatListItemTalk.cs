/*
 * Fills a talk row from a line's JSON: Init keeps the sender's nickname, writes the text that
 * ChatLineText.Talk builds and tells FaceSpeaker whether the sender is the player. Layout sets
 * Text_ and TextClickArea, so Init must come after it.
 */
namespace Verdanel.Client.Social;

/// <summary>A line of public talk: the sender and what they said, word for word.</summary>
public sealed class ChatListItemTalk : ChatListItemParent
{
    public CustomText Text_ = null!;
    public ExtendButton? TextClickArea;

    string _nickname = "";

    public void Init(JSONNode chatData, int ellipsisMsg, bool showReceivedAt)
    {
        _nickname = chatData["Nickname"].Value;
        var own = MyAccountInfo.Instance.Nickname.Value;
        Text_.SetText(ChatLineText.Talk(chatData, ellipsisMsg, showReceivedAt, own));
        FaceSpeaker(_nickname == own);
    }

    /// <summary>
    /// The nickname is read at the click, so a reused row opens the popup for the sender it was
    /// last given.
    /// </summary>
    protected override void OnCreated() =>
        TextClickArea?.Clicked.Add(() => OpenClickPopup(_nickname, false)).WhileAlive(this);

    protected override Node Layout()
    {
        if (InWindow)
        {
            var said = SpeechLayout(out Text_, out var clickArea, Palette.Text);
            TextClickArea = clickArea;
            return said.Named("ChatListItemTalk");
        }
        var line = LineLayout(out Text_, out var area, Palette.Text);
        TextClickArea = area;
        return line.Named("ChatListItemTalk");
    }
}
