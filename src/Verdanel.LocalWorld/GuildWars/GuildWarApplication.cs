namespace Verdanel.LocalWorld;

/// <summary>
/// A guild's application for the week's war, kept under the guild's id: the members its master chose, each with the
/// teams they saved. The guild's clients read it as "GuildWarApplication".
/// </summary>
public sealed class GuildWarApplication
{
    public string GuildId { get; set; } = "";

    /// <summary>The Sunday of the week it is for; an application of an earlier week counts for nothing.</summary>
    public string Week { get; set; } = "";

    public bool Applied { get; set; }

    /// <summary>The war it was matched into; empty before the match, or when no opponent was found.</summary>
    public string GuildWarId { get; set; } = "";

    public List<GuildWarEntrant> Members { get; set; } = [];

    public GuildWarEntrant? Member(string nickname) => Members.Find(member => member.Nickname == nickname);

    public JsonObject Show() =>
        new() { ["Applied"] = Applied, ["Members"] = GuildWar.Shown(Members, member => member.Show()) };
}

/// <summary>A chosen member and the line-ups they saved.</summary>
public sealed class GuildWarEntrant
{
    public string Nickname { get; set; } = "";
    public string PlayerId { get; set; } = "";
    public List<GuildWarSavedTeam> Teams { get; set; } = [];

    public JsonObject Show() =>
        new()
        {
            ["Nickname"] = Nickname,
            ["Teams"] = GuildWar.Shown(Teams, team => team.Show()),
            ["TeamCount"] = Teams.Count,
        };

    /// <summary>The change that takes the member out of the application.</summary>
    public JsonObject Removal() => new() { ["Nickname"] = Nickname, ["Count"] = 0 };
}

/// <summary>A saved line-up in its stored form: its heroes under "SelectedHeroes", with "Id", "Position", "CombatPower".</summary>
public sealed class GuildWarSavedTeam
{
    public int TeamNumber { get; set; }
    public JsonArray SelectedHeroes { get; set; } = [];

    public int CombatPower => SelectedHeroes.Sum(hero => (int?)hero?["CombatPower"] ?? 0);

    public JsonObject Show() => new() { ["TeamNumber"] = TeamNumber, ["SelectedHeroes"] = SelectedHeroes.DeepClone() };
}

/// <summary>
/// A guild's last war result, kept under the guild's id: what its clients read as "GuildWarResult", with the claims
/// of the contribution and loot rewards.
/// </summary>
public sealed class GuildWarRecord
{
    public string Id { get; set; } = "";
    public string OpponentGuildId { get; set; } = "";
    public bool Win { get; set; }
    public int GuildWarGrade { get; set; }
    public int GuildWarTrophy { get; set; }
    public int OldGuildWarGrade { get; set; }
    public int OldGuildWarTrophy { get; set; }
    public int VictoryPoint { get; set; }
    public int WinnerVictoryPoint { get; set; }
    public List<GuildWarLoot> GuildMembers { get; set; } = [];
    public List<GuildWarContribution> Members { get; set; } = [];

    public JsonObject Show() =>
        new()
        {
            ["Id"] = Id,
            ["OpponentGuildId"] = OpponentGuildId,
            ["Win"] = Win,
            ["GuildWarGrade"] = GuildWarGrade,
            ["GuildWarTrophy"] = GuildWarTrophy,
            ["OldGuildWarGrade"] = OldGuildWarGrade,
            ["OldGuildWarTrophy"] = OldGuildWarTrophy,
            ["VictoryPoint"] = VictoryPoint,
            ["WinnerVictoryPoint"] = WinnerVictoryPoint,
            ["GuildMembers"] = GuildWar.Shown(GuildMembers, member => member.Show()),
            ["Members"] = GuildWar.Shown(Members, member => member.Show()),
        };
}

/// <summary>A guild member's loot box of the war: "Enabled" while it can be claimed, "Received" after.</summary>
public sealed class GuildWarLoot
{
    public string Nickname { get; set; } = "";
    public string LootRewardRandomBoxIndex { get; set; } = "";
    public string LootReward { get; set; } = "Enabled";

    /// <summary>What the opened box held; empty while it is shut.</summary>
    public List<Goods> LootRewards { get; set; } = [];

    public JsonObject Show() =>
        new()
        {
            ["Nickname"] = Nickname,
            ["LootRewardRandomBoxIndex"] = LootRewardRandomBoxIndex,
            ["LootReward"] = LootReward,
            ["LootRewards"] = new JsonArray([
                .. LootRewards.Select(reward =>
                    (JsonNode)
                        new JsonObject
                        {
                            ["Type"] = reward.Type,
                            ["Index"] = reward.Index,
                            ["Count"] = reward.Count,
                        }
                ),
            ]),
        };
}

/// <summary>A war member's contribution, with its reward's claim: "Enabled", then "Received".</summary>
public sealed class GuildWarContribution
{
    public string Nickname { get; set; } = "";
    public int AttackContributePoint { get; set; }
    public int DefenceContributePoint { get; set; }
    public string ContributeReward { get; set; } = "Enabled";

    public JsonObject Show() =>
        new()
        {
            ["Nickname"] = Nickname,
            ["AttackContributePoint"] = AttackContributePoint,
            ["DefenceContributePoint"] = DefenceContributePoint,
            ["ContributeReward"] = ContributeReward,
        };
}
