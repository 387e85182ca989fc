namespace Verdanel.Client.Guild;

/// <summary>A guild as the server describes it. The object is shared, and changed in place.</summary>
public sealed partial class GuildInfo
{
    /// <summary>Empty when there is no guild.</summary>
    public string GuildId { get; set; } = "";

    public string GuildName { get; set; } = "";
    public string GuildMarkIndex { get; set; } = "";
    public string CreatedAt { get; set; } = "";
    public string Intro { get; set; } = "";
    public int GuildPoint { get; set; }

    /// <summary>Requests to join are accepted without a decision.</summary>
    public bool AutoAccept { get; set; }

    public int RequiredLevel { get; set; }

    /// <summary>Whether and when the server settles rewards. The world map writes its "State" in place.</summary>
    public JSONNode Lifecycle { get; set; } = JSONNode.Missing;

    public int DailyHeroBanListSlot { get; set; }

    /// <summary>"Enabled" while the attendance reward can be claimed.</summary>
    public string DailyReward { get; set; } = "";

    /// <summary>"Enabled" while last week's reward can be claimed.</summary>
    public string WeeklyReward { get; set; } = "";

    public int Rank { get; set; }
    public int LastWeeklyRank { get; set; }
    public int LastWeeklyGuildPoint { get; set; }
    public int LastWeeklyGuildTrophy { get; set; }
    public int Percentile { get; set; }
    public int AttendanceDay { get; set; }

    /// <summary>How many members attended yesterday.</summary>
    public int AttendanceYesterday { get; set; }

    /// <summary>Members can attend only while this is above 0.</summary>
    public int ActiveDay { get; set; }

    public string GuildWarId { get; set; } = "";
    public int GuildWarGrade { get; set; }
    public int GuildWarTrophy { get; set; }

    /// <summary>Notifies after each update, and is false until the first.</summary>
    public ReactiveValue<bool> GuildInfoUpdated { get; } = new();

    public bool IsJoinedGuild() => GuildId != "";

    /// <summary>Applies a guild, or the part of one that changed. An empty id means that there is none.</summary>
    public void SetData(JSONNode? jData)
    {
        var guild = jData?.ContainsKey("Guild") == true ? jData["Guild"] : jData ?? JSONNode.Missing;
        if (!guild.Exists || (string?)guild["GuildId"] == "" || (string?)guild["Id"] == "")
            ClearData();
        else
            Merge(guild);
        GuildInfoUpdated.SetAndNotify(true);
    }

    /// <summary>Back to no guild, without a notification.</summary>
    public void ClearData()
    {
        GuildId = GuildName = GuildMarkIndex = CreatedAt = Intro = DailyReward = WeeklyReward = GuildWarId = "";
        GuildPoint = RequiredLevel = DailyHeroBanListSlot = MemberCount = 0;
        Rank = LastWeeklyRank = LastWeeklyGuildPoint = LastWeeklyGuildTrophy = Percentile = 0;
        AttendanceDay = AttendanceYesterday = ActiveDay = GuildWarGrade = GuildWarTrophy = 0;
        AutoAccept = false;
        Lifecycle = JSONNode.Missing;
        Members = [];
    }

    void Merge(JSONNode guild)
    {
        GuildId = (Sent("Id") ?? Sent("GuildId"))?.Value ?? GuildId;
        GuildName = Sent("GuildName")?.Value ?? GuildName;
        GuildMarkIndex = Sent("GuildMarkIndex")?.Value ?? GuildMarkIndex;
        CreatedAt = Sent("CreatedAt")?.Value ?? CreatedAt;
        Intro = Sent("Intro")?.Value ?? Intro;
        GuildPoint = Sent("GuildPoint")?.AsInt ?? GuildPoint;
        AutoAccept = Sent("AutoAccept")?.AsBool ?? AutoAccept;
        RequiredLevel = Sent("RequiredLevel")?.AsInt ?? RequiredLevel;
        Lifecycle = Sent("Lifecycle") ?? Lifecycle;
        DailyHeroBanListSlot = Sent("DailyHeroBanListSlot")?.AsInt ?? DailyHeroBanListSlot;
        DailyReward = Sent("DailyReward")?.Value ?? DailyReward;
        WeeklyReward = Sent("WeeklyReward")?.Value ?? WeeklyReward;
        Rank = Sent("Rank")?.AsInt ?? Rank;
        LastWeeklyRank = Sent("LastWeeklyRank")?.AsInt ?? LastWeeklyRank;
        LastWeeklyGuildPoint = Sent("LastWeeklyGuildPoint")?.AsInt ?? LastWeeklyGuildPoint;
        LastWeeklyGuildTrophy = Sent("LastWeeklyGuildTrophy")?.AsInt ?? LastWeeklyGuildTrophy;
        Percentile = Sent("Percentile")?.AsInt ?? Percentile;
        AttendanceDay = Sent("AttendanceDay")?.AsInt ?? AttendanceDay;
        AttendanceYesterday = Sent("AttendanceYesterday")?.AsInt ?? AttendanceYesterday;
        ActiveDay = Sent("ActiveDay")?.AsInt ?? ActiveDay;
        GuildWarId = Sent("GuildWarId")?.Value ?? GuildWarId;
        GuildWarGrade = Sent("GuildWarGrade")?.AsInt ?? GuildWarGrade;
        GuildWarTrophy = Sent("GuildWarTrophy")?.AsInt ?? GuildWarTrophy;
        MemberCount = Sent("MemberCount")?.AsInt ?? MemberCount;
        if (Sent("Members") is { } members)
            ReplaceMembers(members.AsArray);

        JSONNode? Sent(string key) => guild[key].OrNull();
    }
}
