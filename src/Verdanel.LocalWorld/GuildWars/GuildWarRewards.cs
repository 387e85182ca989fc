namespace Verdanel.LocalWorld;

/// <summary>
/// The two claims of the last war's result: a fighter's share of the guild's currencies, by contribution, and every
/// member's chest. Neither can be claimed while the war is being reckoned, nor twice.
/// </summary>
sealed class GuildWarRewards : Feature
{
    public const string Enabled = "Enabled";
    public const string Received = "Received";

    public override void Map(Routes routes)
    {
        routes.Post("/guild-war/contribute-rewards/receive", ReceiveContribution);
        routes.Post("/guild-war/loot-rewards/receive", ReceiveLoot);
    }

    static object ReceiveContribution(Call call)
    {
        var (guild, record) = Claimable(call);
        var nickname = call.Player.Profile.Nickname;
        var own = record.Members.Find(member => member.Nickname == nickname) ?? throw new Refusal("NotGuildWarMember");
        var total = record.Members.Sum(member => member.AttackContributePoint + member.DefenceContributePoint);
        var mine = own.AttackContributePoint + own.DefenceContributePoint;
        Refusal.If(own.ContributeReward != Enabled || mine <= 0, "AlreadyReceivedGuildWarReward");
        own.ContributeReward = Received;
        var (gems, points, tokens) = Shares(call, record, mine, total);
        var rewards = call.Player.Grant(Goods.Of(Currency.MagicGem, gems), Goods.Of(Currency.GuildToken, tokens));
        // Guild points are the guild's, and the member's contribution to it.
        guild.GuildPoint += points;
        if (guild.Member(call.Player) is { } member)
            member.ContributedGuildPoint += points;
        rewards.Add(new Goods("GuildPoint", "", points));
        return new { Rewards = rewards.Where(reward => reward.Count > 0) };
    }

    static object ReceiveLoot(Call call)
    {
        var (_, record) = Claimable(call);
        var nickname = call.Player.Profile.Nickname;
        var loot =
            record.GuildMembers.Find(member => member.Nickname == nickname) ?? throw new Refusal("NotGuildMember");
        Refusal.If(loot.LootReward != Enabled, "AlreadyReceivedGuildWarReward");
        loot.LootReward = Received;
        loot.LootRewards = call.Player.Grant(new Goods("RandomBox", loot.LootRewardRandomBoxIndex, 1));
        return new { Rewards = loot.LootRewards };
    }

    /// <summary>
    /// The guild's totals of each currency, from its grade's rates and the multiplier of its outcome, and the member's
    /// part of each, both rounded up as the client rounds them. The gems follow the winner's points.
    /// </summary>
    public static (int Gems, int Points, int Tokens) Shares(Call call, GuildWarRecord record, int mine, int total)
    {
        if (total < 1)
            return (0, 0, 0);
        var grade = call.Tables["GuildWarGradeInfo"].Find(record.GuildWarGrade);
        var config = call.Tables["GuildWarConfigInfo"];
        var multiplier = config.Value<double>(
            record.Win ? "VictoryPointRewardMultiplierWhenWin" : "VictoryPointRewardMultiplierWhenLose"
        );
        int Total(int victoryPoints, string rate) =>
            (int)Math.Ceiling((decimal)victoryPoints * (decimal)(grade?.Number(rate) ?? 0) * (decimal)multiplier);
        int Part(int guildTotal) => (int)Math.Ceiling((decimal)guildTotal * mine / total);
        return (
            Part(Total(record.WinnerVictoryPoint, "VictoryPointRewardMagicGemRate")),
            Part(Total(record.VictoryPoint, "VictoryPointRewardGuildPointRate")),
            Part(Total(record.VictoryPoint, "VictoryPointRewardGuildTokenRate"))
        );
    }

    static (Guild Guild, GuildWarRecord Record) Claimable(Call call)
    {
        GuildWars.CatchUp(call);
        var (guild, _) = Guilds.Own(call, call.Player);
        Refusal.If(GuildWars.Week(call).State == "Reward", "GuildWarRewardCalculating");
        var record = call.Store.Find<GuildWarRecord>(guild.Id) ?? throw new Refusal("NotFoundGuildWarResult");
        return (guild, record);
    }
}
