/*
 * Checks how GuildInfo merges server records into its fields and its member list. xUnit builds a
 * new instance for each test, so each starts with an empty guild.
 */
using Verdanel.Client.Guild;

namespace Verdanel.Client.Tests.Model;

public sealed class GuildInfoTests : TableTest
{
    readonly GuildInfo guild = new();

    [Fact]
    public void An_update_changes_only_what_it_carries_and_an_empty_id_clears_all()
    {
        // The record carries two ids and Id wins, giving "2". The one listed member outweighs
        // MemberCount:9, so the count is 1.
        guild.SetData(
            JSON.Parse("{Guild:{GuildId:1,Id:2,GuildName:Oaks,Rank:4,MemberCount:9,Members:[{Nickname:Ash}]}}")
        );
        guild.SetData(JSON.Parse("{GuildName:Elms}"));
        Assert.Equal(("2", "Elms", 4, 1), (guild.GuildId, guild.GuildName, guild.Rank, guild.MemberCount));

        guild.SetData(new JSONClass { ["GuildId"] = "" });
        Assert.Equal((false, "", 0, 0), (guild.IsJoinedGuild(), guild.GuildName, guild.Rank, guild.Members.Count));
    }

    [Fact]
    public void Members_come_change_and_go_only_once_the_list_is_loaded()
    {
        guild.AddMemberData(JSON.Parse("{Nickname:Early}"));
        Assert.Empty(guild.Members);

        guild.SetMemberData(Array("[{Nickname:Ash,Role:Master},{Nickname:Birch,Role:Member,Id:5}]"));
        // Fetched before the update: it later shows the new role, so the entry is changed in
        // place, yet its Id stays 5. Cedar, added twice, is listed once.
        var birch = guild.GetGuildMemberInfo("Birch")!;
        guild.AddMemberData(JSON.Parse("{Nickname:Cedar}"));
        guild.AddMemberData(JSON.Parse("{Nickname:Cedar}"));
        guild.RemoveMemberData(JSON.Parse("{Nickname:Ash}"));
        guild.UpdateMemberData(JSON.Parse("{Nickname:Birch,Role:Master,Id:6}"));

        Assert.Equal(("Birch Cedar", 2), (Column(guild.Members, "Nickname"), guild.MemberCount));
        Assert.Equal(("Master", "5"), (birch.Role, birch.Id));
        Assert.False(guild.GetGuildMemberInfo("Cedar")!.IsRoleAuthorityMoreThan(MyEnum.GuildMemberRoleType.ViceMaster));
    }
}
