namespace Verdanel.LocalWorld;

/// <summary>
/// What another feature adds to guilds: its keys of the guild's record as a member sees it, and what it does when a
/// guild is founded or a player joins or leaves one. Every subclass is found and asked, in the order of their names.
/// </summary>
public abstract class GuildAddOn
{
    /// <summary>Adds keys to the record of the guild that the viewer reads (GET "/guild" and the guild's pushes).</summary>
    /// <param name="viewer">A member, or none when an outsider reads it.</param>
    public virtual void Show(Call call, Guild guild, Player? viewer, JsonObject record) { }

    public virtual void OnFounded(Call call, Guild guild, Player master) { }

    public virtual void OnJoined(Call call, Guild guild, Player player) { }

    /// <summary>After the player has left or was removed; the guild no longer counts them.</summary>
    public virtual void OnLeft(Call call, Guild guild, Player player, bool wasKicked) { }

    internal static readonly GuildAddOn[] All = [.. Subclasses<GuildAddOn>.All.Select(Subclasses<GuildAddOn>.Create)];
}
