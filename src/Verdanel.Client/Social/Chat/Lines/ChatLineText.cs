namespace Verdanel.Client.Social;

/// <summary>
/// The words of each kind of chat line. What a player typed (a message, a nickname) is marked literal, so that tags and
/// keys in braces show as typed; what the world or the game wrote is translated.
/// </summary>
public static class ChatLineText
{
    const string NicknameColor = "#B4B4B3FF";

    // The time a line came is quieter than the sender, who is in bold, so that who speaks stands out of the row.
    const string TimeColor = "#9DB4BCFF";

    /// <summary>A public talk line: the time it came, the sender (marked when it is the player) and the message.</summary>
    public static string Talk(JSONNode line, int ellipsisMsg, bool showReceivedAt, string ownNickname)
    {
        var nickname = line["Nickname"].Value;
        var me = nickname == ownNickname ? $"({Tables.TranslationString.Get("Chat_Me")})" : "";
        var said = Markup.Literal(Cut(line["Msg"].Value, ellipsisMsg));
        return showReceivedAt && line["ReceivedAt"].Exists
            ? $"<color={TimeColor}>{line["ReceivedAt"].Value}</color> <color={NicknameColor}><b>{Markup.Literal(nickname)}{me}</b></color> : {said}"
            : $"<color={NicknameColor}><b>{Markup.Literal(nickname)}{me}</b></color> : {said}";
    }

    /// <summary>
    /// A guild talk line: the public copy's guild mark, the sender, their role, and the message. A sender whom the
    /// guild's list does not know has no role, and no empty brackets stand for it. The sender and role take the grey
    /// of a public line's sender, so that they stand apart from the green of what was said.
    /// </summary>
    public static string GuildTalk(JSONNode line, int ellipsisMsg, bool showReceivedAt)
    {
        var role = line["Role"].Value;
        var named = role.Length > 0 ? $"({role})" : "";
        var said = Markup.Literal(Cut(line["Msg"].Value, ellipsisMsg));
        return showReceivedAt && line["ReceivedAt"].Exists
            ? $"<color={TimeColor}>{line["ReceivedAt"].Value}</color> {line["Prefix"].Value}<color={NicknameColor}><b>{Markup.Literal(line["Nickname"].Value)}{named}</b></color> : {said}"
            : $"{line["Prefix"].Value}<color={NicknameColor}><b>{Markup.Literal(line["Nickname"].Value)}{named}</b></color> : {said}";
    }

    /// <summary>
    /// Where an announced reward came from: a key in braces as it stands, a kind of reward by its text. A source that
    /// names no kind, as a parcel's title does, is named as it was given rather than as a key that no text has.
    /// </summary>
    public static string SourceText(string source)
    {
        if (source.StartsWith('{'))
            return source;
        var key = "GetBySomeWhere_" + source;
        return Tables.TranslationString.ContainsKey(key) || Tables.TranslationStringPackage.ContainsKey(key)
            ? CustomText.addBracket(key)
            : Markup.Literal(source);
    }

    /// <summary>The translation key and its parameters of an announcement of a hero or a piece of equipment.</summary>
    public static (string Key, object[] Parameters) Announcement(MyEnum.PublicChatType kind, JSONNode line)
    {
        var values = line["AdditionalParams"];
        var nickname = Markup.Literal(values["Nickname"].Value);
        var grade = values["EvolveGrade"].AsInt;
        var source = values["RewardGetFrom"].Value;
        var from = SourceText(source);
        var hero = Tables.HeroInfo.Get(values["HeroIndex"].Value);
        var (rarity, heroName) = (hero["Rarity"].Value, hero["Name"].Value);
        var equipmentIndex = values["EquipmentIndex"].Value;
        var temple = JSONManager.GetSJObject("SummonTempleInfo", true).Peek(values["SummonTempleIndex"].Value);
        return kind switch
        {
            MyEnum.PublicChatType.GetHeroByComposite => (
                $"{{PublicChat_GetHeroByComposite_{rarity}}}",
                [nickname, heroName, grade]
            ),
            MyEnum.PublicChatType.GetHeroByEvolve => (
                $"{{PublicChat_GetHeroByEvolve_{rarity}}}",
                [nickname, heroName, grade]
            ),
            MyEnum.PublicChatType.GetHeroBySomeWhere when source == "" => (
                $"{{PublicChat_GetHeroBySomeUnknownWhere_{rarity}}}",
                [nickname, heroName, grade]
            ),
            MyEnum.PublicChatType.GetHeroBySomeWhere => (
                $"{{PublicChat_GetHeroBySomeWhere_{rarity}}}",
                [nickname, from, heroName, grade]
            ),
            MyEnum.PublicChatType.GetHeroBySummon => (
                $"{{PublicChat_GetHeroBySummon_{rarity}}}",
                [nickname, $"{temple["Description"].Value} x{temple["Name"].Value}", heroName, grade]
            ),
            MyEnum.PublicChatType.GetEquipmentBySomeWhere when source == "" => (
                "{PublicChat_GetEquipmentBySomeUnknownWhere}",
                [nickname, EquipmentName(equipmentIndex), grade]
            ),
            MyEnum.PublicChatType.GetEquipmentBySomeWhere => (
                "{PublicChat_GetEquipmentBySomeWhere}",
                [nickname, from, EquipmentName(equipmentIndex), grade]
            ),
            MyEnum.PublicChatType.GetEquipmentByRandomEvolve => (
                "{PublicChat_GetEquipmentByRandomEvolve}",
                [nickname, EquipmentName(equipmentIndex), grade]
            ),
            MyEnum.PublicChatType.GetEquipmentBySummon => (
                "{PublicChat_GetEquipmentBySummon}",
                [
                    nickname,
                    $"{temple["Description"].Value} {temple["Name"].Value}",
                    Tables.EquipmentInfo.Get(equipmentIndex)["Name"].Value,
                    grade,
                ]
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "That kind of line announces nothing."),
        };
    }

    /// <summary>A public raid invitation: who asks, and for which raid.</summary>
    public static string RaidInvitation(string pveGameIndex, string hostNickname) =>
        CustomText.translateTextWithParams(
            "{InviteRaidPublic_ChatMsg}",
            Markup.Literal(hostNickname),
            Tables.PveGameInfo.Get(pveGameIndex)["Name"].Value
        );

    public static string Cut(string message, int ellipsisMsg) => Util.ellipsis(message, ellipsisMsg, "...");

    static string EquipmentName(string equipmentIndex) =>
        Tables.EquipmentInfo.GetEquipmentStatInfo(equipmentIndex)["Name"].Value;
}
