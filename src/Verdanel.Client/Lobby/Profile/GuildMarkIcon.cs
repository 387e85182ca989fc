using Verdanel.Client.Guild;

namespace Verdanel.Client.Lobby;

/// <summary>A guild's emblem and name on a player's profile, or a note that the player belongs to none.</summary>
public sealed class GuildMarkIcon : Component
{
    public CustomText GuildNameText = null!;

    public void SetNoGuild() => GuildNameText.SetText("{Profile_NoGuild}");

    public void SetByGuildInfo(GuildInfo guild) => GuildNameText.Value = Markup.Literal(guild.GuildName);

    protected override Node Layout() => Pill(Icon(Symbol.Shield, 24), Strong(out GuildNameText)).Named("GuildMark");
}
