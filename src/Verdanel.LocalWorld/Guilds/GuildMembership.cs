namespace Verdanel.LocalWorld;

/// <summary>The guild that the player is in, under the account's key "GuildId": empty for none.</summary>
public sealed class GuildMembership : AccountState
{
    public string GuildId { get; set; } = "";

    protected internal override void OnDeleting(Player player) => Guilds.Forget(player.Call, player);
}
