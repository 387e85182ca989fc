/*
 * Binds four routes through which a player reads, founds, reconfigures or renames their own guild,
 * and holds the text checks that these share. Founding and changing settings both go through
 * ApplySettings, while Set and Rename first pass MastersGuild, which admits only the master. Set
 * compares the guild's record before and after to push just what moved; Rename pushes the new name
 * directly. A failed check throws a Refusal, which ends the request there.
 */
namespace Verdanel.LocalWorld;

/// <summary>
/// A player's own guild as they read it, founding one, and what its master may change: the settings, and the name for a
/// price in magic gems. Every change is pushed to the other members.
/// </summary>
sealed class GuildHall : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get("/guild", Own);
        routes.Post("/guild/create", Create);
        routes.Post("/guild/set", Set);
        routes.Post("/guild/name/set", Rename);
    }

    static object Own(Call call) =>
        Guilds.Of(call, call.Player) is { } guild ? Guilds.Record(call, guild, call.Player) : new { GuildId = "" };

    static object Create(Call call)
    {
        var player = call.Player;
        Refusal.If(player.State<GuildMembership>().GuildId != "", "AlreadyJoinedGuild");
        var name = GuildTexts.RequireFreeName(call, call.Request.Text("GuildName"));
        Guild guild = new()
        {
            Id = $"guild-{call.Store.Next("Guilds")}",
            Name = name,
            CreatedAt = call.Now,
        };
        // Settings are checked before the gold is taken and the guild is stored, so a refused
        // mark, level or introduction costs nothing and leaves no guild behind.
        ApplySettings(call, guild);
        player.Take(
            Goods.Of(Currency.Gold, call.Tables["GuildConfigInfo"].Value<int>("RequireGoldCostForCreateGuild"))
        );
        call.Store.Put(guild.Id, guild);
        Guilds.Enlist(call, guild, player, GuildRole.Master);
        Guilds.ForgetCandidacies(call, player);
        // Add-ons run once the guild is stored and its master enlisted; NeighboursApply, for one,
        // adds applicants here and pushes each to the members.
        foreach (var addOn in GuildAddOn.All)
            addOn.OnFounded(call, guild, player);
        return Guilds.Record(call, guild, player);
    }

    static object Set(Call call)
    {
        var guild = MastersGuild(call);
        // Taken before ApplySettings changes the guild in place, and with no viewer, as in
        // TellChanges, so that the two records compare like with like.
        var before = Guilds.Record(call, guild, null);
        ApplySettings(call, guild);
        TellChanges(call, guild, before);
        return Guilds.Record(call, guild, call.Player);
    }

    static object Rename(Call call)
    {
        var guild = MastersGuild(call);
        var name = call.Request.Text("GuildName");
        // Without this check the guild would meet its own name in RequireFreeName and be refused
        // as "AlreadyExistGuildName".
        Refusal.If(name == guild.Name, "SameGuildName");
        guild.Name = GuildTexts.RequireFreeName(call, name);
        call.Player.Take(
            Goods.GemCost(
                call.Tables,
                call.Tables["GuildConfigInfo"].Value<string>("RequireMagicGemCostForChangeGuildName")
            )
        );
        GuildActivities.RecordNameChange(call, guild, guild.Name);
        Guilds.PushToMembers(call, guild, "RefreshGuild", new { GuildId = guild.Id, GuildName = guild.Name });
        return Guilds.Record(call, guild, call.Player);
    }

    static Guild MastersGuild(Call call)
    {
        var (guild, member) = Guilds.Own(call, call.Player);
        Refusal.Unless(member.Role == GuildRole.Master, "NotGuildMaster");
        return guild;
    }

    /// <summary>The mark, introduction, level and join rule of the request, which the player may choose freely.</summary>
    static void ApplySettings(Call call, Guild guild)
    {
        // Mark, level and introduction are all checked before the first assignment, so refusing
        // one leaves the guild as it was. An empty mark is allowed.
        var request = call.Request;
        var mark = request.Text("GuildMarkIndex");
        Refusal.Unless(mark == "" || call.Tables["GuildMarkInfo"].Find(mark) is not null, "NotFoundGuildMark");
        // Read as a double so that a fraction is refused, not cut off: for a level 12 player, 12
        // passes, while 3.5 and 13 do not.
        var level = request.Get<double>("RequiredLevel");
        Refusal.Unless(
            level == Math.Floor(level) && level >= 0 && level <= call.Player.Profile.Level,
            "InvalidRequiredLevel"
        );
        (guild.MarkIndex, guild.Intro) = (mark, GuildTexts.RequireIntro(call, request.Text("Intro")));
        (guild.RequiredLevel, guild.AutoAccept) = ((int)level, request.Flag("AutoAccept"));
    }

    /// <summary>Tells the other members each key of the guild's record that the change moved.</summary>
    static void TellChanges(Call call, Guild guild, JsonObject before)
    {
        var after = Guilds.Record(call, guild, null);
        // The id is always there, so a count above 1 means that something moved. Values are cloned
        // because a JsonNode can have only one parent.
        JsonObject changed = new() { ["GuildId"] = guild.Id };
        foreach (var (key, value) in after.Where(entry => !JsonNode.DeepEquals(entry.Value, before[entry.Key])))
            changed[key] = value?.DeepClone();
        if (changed.Count > 1)
            Guilds.PushToMembers(call, guild, "RefreshGuild", changed, except: call.Player);
    }
}

/// <summary>What a guild's name and introduction may hold, as the client checks them too.</summary>
static class GuildTexts
{
    /// <summary>Letters and digits only, within the lengths of the guild table, without a banned word, and nobody else's.</summary>
    public static string RequireFreeName(Call call, string name)
    {
        var config = call.Tables["GuildConfigInfo"];
        var length = name.Length;
        Refusal.Unless(
            length >= config.Value<int>("MinGuildNameLength") && length <= config.Value<int>("MaxGuildNameLength"),
            "InvalidGuildNameLength"
        );
        // Letters and digits of any script pass, but spaces and punctuation do not.
        Refusal.Unless(name.All(char.IsLetterOrDigit) && !HasBannedWord(call, name), "InvalidGuildName");
        // Letter case is ignored: "Foxes" blocks "FOXES".
        Refusal.If(
            Guilds.All(call).Exists(guild => guild.Name.Equals(name, StringComparison.OrdinalIgnoreCase)),
            "AlreadyExistGuildName"
        );
        return name;
    }

    /// <summary>
    /// Both length limits are inclusive, and unlike a name, the text may hold spaces and
    /// punctuation.
    /// </summary>
    public static string RequireIntro(Call call, string intro)
    {
        var config = call.Tables["GuildConfigInfo"];
        var length = intro.Length;
        Refusal.Unless(
            length >= config.Value<int>("MinGuildIntroductionLength")
                && length <= config.Value<int>("MaxGuildIntroductionLength"),
            "InvalidGuildIntroductionLength"
        );
        Refusal.If(HasBannedWord(call, intro), "InvalidGuildIntroduction");
        return intro;
    }

    /// <summary>
    /// Matches inside longer words too, so a banned "art" also catches "Heartland". Empty rows are
    /// skipped because every text contains the empty string.
    /// </summary>
    static bool HasBannedWord(Call call, string text) =>
        call.Tables["BannedWordInfo"]
            .Rows.Select(row => row.Text("BannedWord"))
            .Any(word => word != "" && text.Contains(word, StringComparison.OrdinalIgnoreCase));
}
