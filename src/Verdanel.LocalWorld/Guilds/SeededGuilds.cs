/*
 * Plants two ready-made guilds in the store and fills them with seeded players. Ensure is the
 * entry: a stored marker lets it work once, then it has the seeded players made, since Plant finds
 * them by nickname, and plants each seed whose guild id is not yet taken. Members go in through
 * Guilds.Enlist, which sets both sides of the membership and tells nobody.
 */
namespace Verdanel.LocalWorld;

/// <summary>
/// The guilds that the world's seeded players run, made with the neighbours (or when a test asks): one that takes
/// everyone at once, and one whose master decides.
/// </summary>
public static class SeededGuilds
{
    sealed record Seed(
        string Id,
        string Name,
        string Mark,
        string Intro,
        bool AutoAccept,
        int RequiredLevel,
        int Points,
        string[] Nicknames
    );

    // The first nickname is the master's.
    static readonly Seed[] Seeds =
    [
        new(
            "guild-thornwatch",
            "Thornwatch",
            "Oak",
            "We keep the thorn road open. Everyone is welcome, come as you are.",
            true,
            0,
            1840,
            ["Brambleton", "Fernwhistle", "Tumbleweed"]
        ),
        new(
            "guild-lanternfall",
            "Lanternfall",
            "Lantern",
            "Steady hands for the long war. Ask, and the master will answer.",
            false,
            5,
            2310,
            ["Marigold", "Owlbright"]
        ),
    ];

    public static void Ensure(Call call)
    {
        if (call.Store.Find<Planted>(nameof(SeededGuilds)) is not null)
            return;
        // The marker stays when a guild goes, so a seeded guild that is later disbanded is not
        // planted again.
        call.Store.Put(nameof(SeededGuilds), new Planted());
        SeededPlayers.Ensure(call);
        foreach (var seed in Seeds.Where(seed => call.Store.Find<Guild>(seed.Id) is null))
            Plant(call, seed);
    }

    static void Plant(Call call, Seed seed)
    {
        Guild guild = new()
        {
            Id = seed.Id,
            Name = seed.Name,
            MarkIndex = call.Tables["GuildMarkInfo"].Find(seed.Mark) is null ? "" : seed.Mark,
            Intro = seed.Intro,
            AutoAccept = seed.AutoAccept,
            RequiredLevel = seed.RequiredLevel,
            GuildPoint = seed.Points,
            CreatedAt = call.Now.AddDays(-40),
        };
        call.Store.Put(guild.Id, guild);
        foreach (var (place, nickname) in seed.Nicknames.Index())
        {
            // Enlisting a player who already has a guild would overwrite their GuildId and leave
            // them on two member lists.
            if (call.PlayerNamed(nickname) is not { } player || player.State<GuildMembership>().GuildId != "")
                continue;
            var member = Guilds.Enlist(call, guild, player, place == 0 ? GuildRole.Master : GuildRole.Member);
            // Enlist stamps the present time; here each place joins a day after the one before,
            // the first on the founding day.
            member.CreatedAt = guild.CreatedAt.AddDays(place);
            // Whole division drops the remainder: 1840 points over three nicknames give 613 each,
            // 1839 in all.
            member.ContributedGuildPoint = seed.Points / seed.Nicknames.Length;
        }
        if (guild.Members.Count == 0)
            call.Store.Remove<Guild>(guild.Id);
    }

    sealed class Planted;
}
