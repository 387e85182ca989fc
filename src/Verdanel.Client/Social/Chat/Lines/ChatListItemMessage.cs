using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Social;

/// <summary>
/// A line that the world or the game wrote: a message, a notice, a channel's welcome, an announcement of a hero or a
/// piece of equipment, or a raid's invitation. Its words are translated; only the names in it are shown as typed.
/// </summary>
public sealed class ChatListItemMessage : ChatListItemParent
{
    // The house's warm yellow and soft green, which read on the chat's dark well without glaring.
    public static readonly Color Yellow = Palette.Highlight;
    public static readonly Color Green = Palette.Good;

    public CustomText Text_ = null!;
    public ExtendButton? TextClickArea;

    string _nicknameForPopup = "";
    bool _raidInvitePublic;

    // In the window, the mark of the line's kind before its words, and the marks looked up once for each line.
    Image? mark;
    Sprite?[]? marks;

    /// <summary>The player whom a click opens the popup for; empty when the line cannot be clicked.</summary>
    public string NicknameForPopup => _nicknameForPopup;

    public bool RaidInvitePublic => _raidInvitePublic;

    public void InitPublicChat_Message(string msg, string nicknameForPopup) =>
        Show(PublicChatType.Message, msg, nicknameForPopup, Color.White);

    public void InitPublicChat_RollingNotice(string msg, string nicknameForPopup) =>
        Show(PublicChatType.RollingNotice, msg, nicknameForPopup, Yellow);

    public void InitGuildChat_Message(string msg, string nicknameForPopup) =>
        Show(PublicChatType.GuildMessage, msg, nicknameForPopup, Green);

    public void InitPublicChat_ChannelJoinResult(string msg) => Show(PublicChatType.ChannelJoinResult, msg, "", Yellow);

    public void InitPublicChat_InviteRaidPublic(string pveGameIndex, string hostNickname)
    {
        Show(
            PublicChatType.InviteRaidPublic,
            ChatLineText.RaidInvitation(pveGameIndex, hostNickname),
            hostNickname,
            Color.White
        );
        _raidInvitePublic = true;
    }

    public void InitPublicChat_GetHeroByComposite(JSONNode jData) => Announce(PublicChatType.GetHeroByComposite, jData);

    public void InitPublicChat_GetHeroByEvolve(JSONNode jData) => Announce(PublicChatType.GetHeroByEvolve, jData);

    public void InitPublicChat_GetHeroBySomeWhere(JSONNode jData) => Announce(PublicChatType.GetHeroBySomeWhere, jData);

    public void InitPublicChat_GetHeroBySummon(JSONNode jData) => Announce(PublicChatType.GetHeroBySummon, jData);

    public void InitPublicChat_GetEquipmentBySomeWhere(JSONNode jData) =>
        Announce(PublicChatType.GetEquipmentBySomeWhere, jData);

    public void InitPublicChat_GetEquipmentByRandomEvolve(JSONNode jData) =>
        Announce(PublicChatType.GetEquipmentByRandomEvolve, jData);

    public void InitPublicChat_GetEquipmentBySummon(JSONNode jData) =>
        Announce(PublicChatType.GetEquipmentBySummon, jData);

    /// <summary>Shows any stored line with the initialiser of its kind.</summary>
    public void InitByKind(PublicChatType kind, JSONNode line)
    {
        switch (kind)
        {
            case PublicChatType.Message:
                InitPublicChat_Message(line["Msg"].Value, line["Nickname"].Value);
                break;
            case PublicChatType.RollingNotice:
                InitPublicChat_RollingNotice(Util.getRollingNoticeMsg(line["Nickname"].Value, line["Msg"].Value), "");
                break;
            case PublicChatType.ChannelJoinResult:
                InitPublicChat_ChannelJoinResult(line["Msg"].Value);
                break;
            case PublicChatType.GuildMessage:
                InitGuildChat_Message(line["Msg"].Value, line["Nickname"].Value);
                break;
            case PublicChatType.InviteRaidPublic:
                InitPublicChat_InviteRaidPublic(line["Msg"].Value, line["Nickname"].Value);
                break;
            default:
                Announce(kind, line);
                break;
        }
    }

    protected override void OnEnabled() =>
        TextClickArea?.Clicked.Add(() => OpenClickPopup(_nicknameForPopup, _raidInvitePublic)).WhileEnabled(this);

    void Show(PublicChatType kind, string text, string nicknameForPopup, Color color)
    {
        (_nicknameForPopup, _raidInvitePublic) = (nicknameForPopup, false);
        ShowMark(kind);
        Text_.Color = color;
        Text_.SetText(text);
    }

    void Announce(PublicChatType kind, JSONNode line)
    {
        var (key, parameters) = ChatLineText.Announcement(kind, line);
        (_nicknameForPopup, _raidInvitePublic) = (line["AdditionalParams"]["Nickname"].Value, false);
        ShowMark(kind);
        Text_.Color = Color.White;
        Text_.SetText(key, parameters);
    }

    void ShowMark(PublicChatType kind)
    {
        if (mark is null)
            return;
        marks ??= new Sprite?[(int)PublicChatType.InviteRaidPublic + 1];
        mark.Sprite = marks[(int)kind] ??= SpriteOf(MarkOf(kind));
    }

    /// <summary>What stands before a line of each kind in the window: who or what it tells of.</summary>
    public static Symbol MarkOf(PublicChatType kind) =>
        kind switch
        {
            PublicChatType.RollingNotice => Symbol.Horn,
            PublicChatType.ChannelJoinResult => Symbol.Chat,
            PublicChatType.GetHeroByComposite
            or PublicChatType.GetHeroByEvolve
            or PublicChatType.GetHeroBySomeWhere
            or PublicChatType.GetHeroBySummon => Symbol.Star,
            PublicChatType.GetEquipmentBySomeWhere
            or PublicChatType.GetEquipmentByRandomEvolve
            or PublicChatType.GetEquipmentBySummon => Symbol.Equipment,
            PublicChatType.GuildMessage => Symbol.Shield,
            PublicChatType.InviteRaidPublic => Symbol.Swords,
            _ => Symbol.Bell,
        };

    protected override Node Layout()
    {
        if (InWindow)
        {
            var notice = NoticeLayout(out Text_, out var clickArea, out var kindMark, Color.White);
            (TextClickArea, mark) = (clickArea, kindMark);
            return notice.Named("ChatListItemMessage");
        }
        var line = LineLayout(out Text_, out var area, Color.White, notice: true);
        TextClickArea = area;
        return line.Named("ChatListItemMessage");
    }
}
