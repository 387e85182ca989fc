namespace Verdanel.LocalWorld;

/// <summary>The costume that stands for a player, and what others may see of a player.</summary>
sealed class Avatars : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/icon/set", SetIcon);
        routes.Get("/user/icon/{nickname}", OutsideIcon);
        routes.Get("/friend/user/{nickname}", Details);
        // The castle and the arena keep no records yet, so every player is unranked there.
        routes.Get("/friend/castle/footage/{nickname}", call => Unranked(call, new { Rank = 0 }));
        routes.Get("/friend/arena/footage/{nickname}", call => Unranked(call, new { Rank = 0 }));
    }

    /// <summary>A hero's own look, of a hero the player has, or a costume the player owns.</summary>
    static void SetIcon(Call call)
    {
        var (player, icon) = (call.Player, call.Request.Text("Icon"));
        var costume = call.Tables["CostumeInfo"].Find(icon) ?? throw new Refusal("InvalidIcon");
        var isOwnLook =
            icon == $"{costume.Text("HeroIndex")}_Costume0"
            && player.Belongings.Heroes.Any(hero => hero.Index == costume.Text("HeroIndex"));
        var isOwnedCostume = player.Belongings.Costumes.Any(owned => owned.Index == icon);
        Refusal.Unless(isOwnLook || isOwnedCostume, "InvalidIcon");
        player.Profile.Icon = icon;
    }

    /// <summary>Nobody here signs in through an outside account, so there is no outside picture to point at.</summary>
    static object OutsideIcon(Call call) => Unranked(call, new { });

    static object Unranked(Call call, object record)
    {
        Someone(call);
        return record;
    }

    static object Details(Call call)
    {
        var other = Someone(call);
        var (profile, seen) = (other.Profile, other.State<LastSeen>());
        return new
        {
            profile.Nickname,
            profile.Level,
            profile.Icon,
            LoggedInAt = seen.At > DateTime.MinValue ? seen.At : (DateTime?)null,
            GuildId = "",
            RandomArenaCount = 0,
            RandomArenaWinCount = 0,
        };
    }

    static Player Someone(Call call) =>
        call.PlayerNamed(call.Request.Text("nickname")) ?? throw new Refusal("NotFoundUser");
}
