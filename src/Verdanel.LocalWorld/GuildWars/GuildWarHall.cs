namespace Verdanel.LocalWorld;

/// <summary>The war as its guilds read it: the whole battlefield, and the war keys of the guild's record.</summary>
sealed class GuildWarHall : Feature
{
    public override void Map(Routes routes) => routes.Get("/guild-war/{id}", Read);

    /// <summary>Only a member of one of its two guilds may read a war.</summary>
    static object Read(Call call)
    {
        GuildWars.CatchUp(call);
        var (guild, _) = Guilds.Own(call, call.Player);
        var war = call.Store.Find<GuildWar>(call.Request.Text("id")) ?? throw new Refusal("NotFoundGuildWar");
        Refusal.If(war.Guild(guild.Id) is null, "NotFoundGuildWar");
        return war.Show();
    }
}

/// <summary>The guild's record carries its war, its application, its last result and the week's phase.</summary>
sealed class GuildWarRecordAddOn : GuildAddOn
{
    public override void Show(Call call, Guild guild, Player? viewer, JsonObject record)
    {
        if (viewer is not null)
            GuildWars.Show(call, guild, record);
    }

    /// <summary>A member who leaves before the match is no longer among those chosen.</summary>
    public override void OnLeft(Call call, Guild guild, Player player, bool wasKicked)
    {
        var application = GuildWars.ApplicationOf(call, guild);
        if (application.GuildWarId == "")
            application.Members.RemoveAll(member => member.PlayerId == player.Id);
    }
}
