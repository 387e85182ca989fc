using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

/// <summary>What the raid room decides without a screen: the lines that a change of the party tells, when a countdown
/// must stop, the state of a hero of the list, and how a party chat line reads.</summary>
public static class RaidRoomRules
{
    /// <summary>A line that the room adds to its own chat: a translation key and the nickname it names, if any.</summary>
    public readonly record struct SystemLine(string Key, string? Nickname);

    public const string MemberChat = "RaidChatType_MemberChat";
    public const string System = "RaidChatType_System";
    public const string Countdown = "RaidChatType_Countdown";

    /// <summary>The lowest of a member's positions; 999 for none.</summary>
    public const int NoMasterSkillPosition = 999;

    /// <summary>
    /// The lines that tell what changed between two pushes of the members, in the order that the party reads them:
    /// a flip, those who came, those who left, and the guest's ready or not.
    /// </summary>
    public static List<SystemLine> SystemLines(JSONNode before, JSONNode after, bool flipped)
    {
        List<SystemLine> lines = [];
        if (flipped)
            lines.Add(new("RaidChatSystemMsg_Flip", null));
        foreach (var member in Entries(after))
            if (Find(before, Nickname(member)) is null)
                lines.Add(new("RaidChatSystemMsg_Join", Nickname(member)));
        foreach (var member in Entries(before))
            if (Find(after, Nickname(member)) is null)
                lines.Add(new("RaidChatSystemMsg_Leave", Nickname(member)));
        foreach (var member in Entries(after))
        {
            if (Nickname(member) == member["HostNickname"].Value)
                continue;
            if (Find(before, Nickname(member)) is not { } earlier || IsReady(earlier) == IsReady(member))
                continue;
            lines.Add(
                new(
                    IsReady(member) ? "RaidChatSystemMsg_ReadyComplete" : "RaidChatSystemMsg_ReadyCancel",
                    Nickname(member)
                )
            );
        }
        return lines;
    }

    /// <summary>The guest of the earlier push (the last entry, the host's coming first) is gone; true with no one before.</summary>
    public static bool MemberLeft(JSONNode before, JSONNode after)
    {
        var earlier = Entries(before);
        return earlier.Count == 0 || Find(after, Nickname(earlier[^1])) is null;
    }

    /// <summary>Someone other than the player was ready at the earlier push and is not now.</summary>
    public static bool ReadyCancelled(JSONNode before, JSONNode after, string myNickname)
    {
        foreach (var member in Entries(after))
        {
            if (IsReady(member) || Nickname(member) == myNickname)
                continue;
            if (Find(before, Nickname(member)) is { } earlier && IsReady(earlier))
                return true;
        }
        return false;
    }

    /// <summary>The lowest of the positions as integers, starting from 999, so that no position gives 999.</summary>
    public static int MasterSkillPosition(JSONNode validPositions)
    {
        var lowest = NoMasterSkillPosition;
        foreach (var position in Entries(validPositions))
            lowest = Math.Min(lowest, position.AsInt);
        return lowest;
    }

    /// <summary>What the hero list knows of the placed heroes, for the state of each of its heroes.</summary>
    public sealed record Placement(
        IReadOnlySet<string> MyHeroIds,
        IReadOnlySet<string> MyHeroIndices,
        IReadOnlySet<string> OtherHeroIndices,
        int MyValidPositionCount,
        bool IsReady,
        int MyPlayerNumber,
        int OtherPlayerNumber
    );

    /// <summary>The first rule that holds: placed, a kind already placed (by whom), all positions full, ready, or free.</summary>
    public static (RaidGameReadyHeroIconStateType State, int PlayerNumber) IconState(
        string heroId,
        string heroIndex,
        Placement placed
    )
    {
        if (placed.MyHeroIds.Contains(heroId))
            return (RaidGameReadyHeroIconStateType.Selected, placed.MyPlayerNumber);
        if (placed.MyHeroIndices.Contains(heroIndex))
            return (RaidGameReadyHeroIconStateType.Uninteractable_Duplicated_HeroIndex, placed.MyPlayerNumber);
        if (placed.OtherHeroIndices.Contains(heroIndex))
            return (RaidGameReadyHeroIconStateType.Uninteractable_Duplicated_HeroIndex, placed.OtherPlayerNumber);
        if (placed.MyHeroIds.Count == placed.MyValidPositionCount)
            return (RaidGameReadyHeroIconStateType.Uninteractable_Full_MyHeroSlot, -1);
        if (placed.IsReady)
            return (RaidGameReadyHeroIconStateType.Uninteractable, -1);
        return (RaidGameReadyHeroIconStateType.Selectable, -1);
    }

    /// <summary>The three colours of the party chat: another member's lines, the player's own, and the room's.</summary>
    public readonly record struct ChatColors(Color Member, Color Mine, Color System);

    /// <summary>
    /// A party chat line as the room shows it. What a member typed, and the member's nickname, show as typed; a system
    /// or count line was translated by whoever wrote it, and keeps its words.
    /// </summary>
    public static string ChatLine(JSONNode line, string myNickname, ChatColors colors) =>
        line["ChatType"].Value switch
        {
            MemberChat => Colored(
                line["Nickname"].Value == myNickname ? colors.Mine : colors.Member,
                $"{Markup.Literal(line["Nickname"].Value)} : {Markup.Literal(line["Msg"].Value)}"
            ),
            System or Countdown => Colored(colors.System, line["Msg"].Value),
            _ => Colored(Color.White, line["Msg"].Value),
        };

    /// <summary>How many of the oldest lines on screen give way to the waiting ones; a batch beyond the limit stays whole.</summary>
    public static int LinesToDrop(int onScreen, int waiting, int limit) =>
        Math.Clamp(onScreen + waiting - limit, 0, onScreen);

    /// <summary>Six hexadecimal digits of red, green and blue; the alpha is not written.</summary>
    public static string Hex(Color color) =>
        string.Create(CultureInfo.InvariantCulture, $"{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}");

    /// <summary>The count line of a tick, counted from 1: with five seconds "4" at the first and "0" at the last.</summary>
    public static string CountdownLine(int seconds, int tick) =>
        (seconds - tick).ToString(CultureInfo.InvariantCulture);

    /// <summary>The elements of an array, or none for anything else. An array's own list, to be read only.</summary>
    /// <summary>
    /// The first thing that a press of ready would say is missing, as the words of its message, in the press's order:
    /// the host of a party waits for a guest and for the guest's ready, and everyone needs a hero of their own placed.
    /// Null when ready can go ahead as far as the room can tell.
    /// </summary>
    public static string? ReadyLack(JSONNode members, string myNickname, RaidModeType mode, int myHeroes)
    {
        var entries = Entries(members);
        var hosting = entries.Count > 0 && entries[0]["HostNickname"].Value == myNickname;
        if (hosting && mode == RaidModeType.Multi)
        {
            if (entries.Count == 1)
                return "RaidRoom_NeedGuest";
            if (entries.Exists(member => Nickname(member) != myNickname && !IsReady(member)))
                return "RaidRoom_NeedGuestReady";
        }
        return myHeroes == 0 ? "GameReady_ChooseAHero" : null;
    }

    public static List<JSONNode> Entries(JSONNode array) => array is JSONArray elements ? elements.GetAsList() : [];

    public static string Nickname(JSONNode member) => member["Nickname"].Value;

    public static bool IsReady(JSONNode member) => member["Ready"].AsBool;

    static JSONNode? Find(JSONNode members, string nickname)
    {
        foreach (var member in Entries(members))
            if (Nickname(member) == nickname)
                return member;
        return null;
    }

    static string Colored(Color color, string text) => $"<color=#{Hex(color)}>{text}</color>";

    static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
