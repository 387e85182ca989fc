namespace Verdanel.LocalWorld;

/// <summary>
/// Raid bosses and the rooms in which parties gather to fight them: summoning and abandoning a boss, joining,
/// leaving and dismissing a room, its mode, invitations and kicks, and raid stamina bought with gems. Every change of a
/// room is pushed to its members as RefreshRaid, the host first. Neighbours join the rooms they are invited to, and one
/// who is the player's friend from the start hosts a room and invites the player.
/// </summary>
sealed partial class RaidRooms : Feature
{
    /// <summary>The neighbour's boss, and how long it stays open when summoned for a party.</summary>
    const int NeighbourAct = 1;
    const int NeighbourStep = 1;

    public static readonly string[] RequestFilters =
    [
        "All",
        "FriendOrGuildMember",
        "FriendOnly",
        "GuildMemberOnly",
        "None",
    ];

    public override void Map(Routes routes)
    {
        routes.Get("/raid", Raid);
        routes.Post("/raid/create", Create);
        routes.Post("/raid/abandon", Abandon);
        routes.Post("/raid/join", Join);
        routes.Post("/raid/mode/set", SetMode);
        routes.Post("/raid/leave", Leave);
        routes.Post("/raid/member/request", Invite);
        routes.Post("/raid/member/kick", Kick);
        routes.Post("/raid/raid-stamina/charge", ChargeStamina);
        routes.Post("/user/raid-request-filter/set", SetRequestFilter);
    }

    /// <summary>The room that the player is in, or none. A room whose boss has gone is dismissed on the way.</summary>
    public static RaidRoom? RoomOf(Player player)
    {
        var seat = player.State<RaidSeat>();
        if (seat.RoomHostId == "")
            return null;
        var room = player.Call.Store.Find<RaidRoom>(seat.RoomHostId);
        if (room is null || room.MemberWithId(player.Id) is null)
        {
            Unseat(player);
            return null;
        }
        if (IsClosed(player.Call, room))
        {
            Dismiss(player.Call, room);
            return null;
        }
        return room;
    }

    /// <summary>Tells every member the room as it is now, the host first.</summary>
    public static void Refresh(Call call, RaidRoom room)
    {
        var shown = room.Show();
        foreach (var member in room.Members)
            call.PlayerWithId(member.PlayerId).Push("RefreshRaid", shown.DeepClone());
    }

    /// <summary>Closes a room: every member but the host hears that it was dismissed.</summary>
    public static void Dismiss(Call call, RaidRoom room)
    {
        foreach (var member in room.Members)
        {
            var player = call.PlayerWithId(member.PlayerId);
            Unseat(player);
            if (member != room.Host)
                player.Push("DismissedRaid", new { HostNickname = room.Host.Nickname });
        }
        call.Store.Remove<RaidRoom>(room.HostId);
    }

    /// <summary>
    /// After the party's battle: a victory marks the step cleared for the host and uses up the summoned boss; either
    /// way the room is gone, and its members, who have left the lobby for the battle, are in none.
    /// </summary>
    public static void Finish(Call call, RaidRoom room, bool won)
    {
        var host = call.PlayerWithId(room.HostId);
        if (won)
        {
            var account = host.State<RaidAccount>();
            var clears = account.Raid.ActClears.Where(clear => clear.Act != room.Act).ToList();
            clears.Add(new(room.Act, Math.Max(room.Step, account.Raid.ClearedStepOf(room.Act))));
            account.Raid = new RaidRecord(
                ActClears: [.. clears.OrderBy(clear => clear.Act)],
                DailyChargedRaidStaminaCount: account.Raid.DailyChargedRaidStaminaCount
            );
        }
        foreach (var member in room.Members)
            Unseat(call.PlayerWithId(member.PlayerId));
        call.Store.Remove<RaidRoom>(room.HostId);
    }

    /// <summary>The raid stamina that one battle of the room's boss costs each member.</summary>
    public static int StaminaCostOf(Call call, RaidRoom room) =>
        call.Tables["PveGameInfo"].Find(PveGameOf(call, room.Act, room.Step))?.Int("StaminaCost") ?? 0;

    /// <summary>The first fight of an act's step, or empty when the act has no such step.</summary>
    public static string PveGameOf(Call call, int act, int step) =>
        call.Tables["RaidInfo"].Find(act)?.List<string>("PveGameIndices") is { } steps
        && step >= 1
        && step <= steps.Count
            ? steps[step - 1]
            : "";

    static object Raid(Call call)
    {
        var player = call.Player;
        CloseIfDue(player);
        if (RoomOf(player) is null)
            InviteFromNeighbour(call, player);
        return player.State<RaidAccount>().Raid;
    }

    /// <summary>Summons the boss of an act's step, for the act's raid tokens; the new state comes back as changed data.</summary>
    static void Create(Call call)
    {
        var (player, act, step) = (call.Player, call.Request.Int("Act"), call.Request.Int("Step"));
        CloseIfDue(player);
        var account = player.State<RaidAccount>();
        Refusal.If(account.Raid.IsSummoned, "AlreadyCreatedRaid");
        var row = call.Tables["RaidInfo"].Find(act);
        Refusal.If(row is null || PveGameOf(call, act, step) == "", "InvalidRaid");
        Refusal.If(IsLocked(account.Raid, row) || step > account.Raid.ClearedStepOf(act) + 1, "LockedRaid");
        player.Take(Goods.Of(Currency.RaidToken, row.Int("RaidTokenCostWhenCreate")));
        var closing = call.Now.AddMinutes(call.Tables.UserConfig.Value<int>("RaidOpenMinutes"));
        account.Raid = account.Raid with { Act = act, Step = step, ClosedAt = RaidRecord.Stamp(closing) };
    }

    /// <summary>Gives up the summoned boss; a room of it is dismissed.</summary>
    static void Abandon(Call call)
    {
        var player = call.Player;
        var account = player.State<RaidAccount>();
        Refusal.Unless(account.Raid.IsSummoned, "NotFoundRaid");
        if (call.Store.Find<RaidRoom>(player.Id) is { } room)
            Dismiss(call, room);
        account.Raid = account.Raid with { Act = 0, Step = 0, ClosedAt = "" };
    }

    /// <summary>
    /// Enters a host's room: the player's own, made on the first entry from the summoned boss, or another's that has
    /// a free place and is open to a party.
    /// </summary>
    static object Join(Call call)
    {
        var player = call.Player;
        var host = call.PlayerNamed(call.Request.Text("HostNickname")) ?? throw new Refusal("NotFoundRaid");
        var room = RoomOf(player);
        if (room is not null && room.HostId == host.Id)
            return new { Raid = room.Show() };
        Refusal.If(room is not null, "AlreadyJoinedRaid");
        room = host.Id == player.Id ? OpenOwnRoom(player) : JoinOther(player, host);
        Refresh(call, room);
        return new { Raid = room.Show() };
    }

    static RaidRoom OpenOwnRoom(Player host)
    {
        CloseIfDue(host);
        var raid = host.State<RaidAccount>().Raid;
        Refusal.Unless(raid.IsSummoned, "NotFoundRaid");
        var room = host.Call.Store.Put(
            host.Id,
            new RaidRoom
            {
                HostId = host.Id,
                Act = raid.Act,
                Step = raid.Step,
                ClosedAt = raid.ClosedAt,
            }
        );
        Seat(host, room);
        return room;
    }

    static RaidRoom JoinOther(Player player, Player host)
    {
        var room = RoomOf(host);
        Refusal.If(room is null || room.HostId != host.Id, "NotFoundRaid");
        Refusal.If(room.Mode != "Multi", "NotMultiRaid");
        Refusal.If(room.IsFull, "FullRaid");
        player.State<RaidSeat>().Invitations.RemoveAll(invitation => invitation.HostId == host.Id);
        Seat(player, room);
        return room;
    }

    /// <summary>The host fights alone or with a party. A room with a guest stays a party's.</summary>
    static void SetMode(Call call)
    {
        var mode = call.Request.Text("Mode");
        Refusal.Unless(mode is "Single" or "Multi", "InvalidRaidMode");
        var room = HostedRoom(call);
        Refusal.If(mode == "Single" && room.Members.Count > 1, "RaidPartyNotEmpty");
        room.Mode = mode;
        Refresh(call, room);
    }

    /// <summary>
    /// The host's leaving dismisses the room; a guest's tells the host. Leaving when in no room succeeds, so that a
    /// client which lost its room can always let go of it.
    /// </summary>
    static void Leave(Call call) => Vacate(call.Player);

    /// <inheritdoc cref="Leave"/>
    public static void Vacate(Player player)
    {
        var call = player.Call;
        if (RoomOf(player) is not { } room)
        {
            Unseat(player);
            return;
        }
        if (room.HostId == player.Id)
        {
            Dismiss(call, room);
            return;
        }
        Unseat(player);
        room.Members.RemoveAll(member => member.PlayerId == player.Id);
        ClearReady(room);
        Refresh(call, room);
    }

    /// <summary>Invites a player into the host's room, as the invited player's filter allows. A neighbour comes at once.</summary>
    static void Invite(Call call)
    {
        var room = HostedRoom(call);
        var host = call.Player;
        var target = call.PlayerNamed(call.Request.Text("TargetNickname"));
        Refusal.If(target is null || target.Id == host.Id, "InvalidTargetNickname");
        Refusal.If(room.Mode != "Multi", "NotMultiRaid");
        Refusal.If(room.IsFull, "FullRaid");
        Refusal.If(room.MemberWithId(target.Id) is not null, "AlreadyJoinedRaid");
        Refusal.Unless(Allows(target, host), "RejectedRaidRequest");
        var invitations = target.State<RaidSeat>().Invitations;
        invitations.RemoveAll(invitation => invitation.HostId == host.Id);
        invitations.Add(new(host.Id, host.Profile.Nickname, room.Act, room.Step, call.Now));
        target.Push(
            "RequestRaidMember",
            new
            {
                HostNickname = host.Profile.Nickname,
                room.Act,
                room.Step,
            }
        );
        if (Neighbours.Of(target) is { Manner: not Neighbours.Manner.Shy } && RoomOf(target) is null)
        {
            invitations.RemoveAll(invitation => invitation.HostId == host.Id);
            Seat(target, room);
            Refresh(call, room);
        }
    }

    /// <summary>The host sends a guest away; the guest hears who did it, the host sees the room without them.</summary>
    static void Kick(Call call)
    {
        var room = HostedRoom(call);
        var target = call.PlayerNamed(call.Request.Text("TargetNickname"));
        var member = target is null ? null : room.MemberWithId(target.Id);
        Refusal.If(member is null || member == room.Host, "InvalidTargetNickname");
        room.Members.Remove(member);
        ClearReady(room);
        Unseat(target!);
        target!.Push("KickedRaid", new { HostNickname = room.Host.Nickname });
        Refresh(call, room);
    }

    /// <summary>Buys raid stamina for the day's next price in gems, while the day has a priced purchase left.</summary>
    static void ChargeStamina(Call call)
    {
        var account = call.Player.State<RaidAccount>();
        var next = account.Raid.DailyChargedRaidStaminaCount + 1;
        var price = call.Tables["DailyResetInfo"].Find(next)?.Text("MagicGemCostWhenRaidStaminaCharge") ?? "";
        Refusal.If(price == "", "NoMoreRaidStaminaCharge");
        call.Player.Take(Goods.GemCost(call.Tables, price));
        call.Player.Grant(Goods.Of(Currency.RaidStamina, call.Tables.UserConfig.Value<int>("RaidStaminaChargeCount")));
        account.Raid = account.Raid with { DailyChargedRaidStaminaCount = next };
    }

    static void SetRequestFilter(Call call)
    {
        var filter = call.Request.Text("RaidRequestFilter");
        Refusal.Unless(RequestFilters.Contains(filter), "InvalidRaidRequestFilter");
        call.Player.State<RaidAccount>().RaidRequestFilter = filter;
    }

    /// <summary>The room that the calling player hosts, or a refusal.</summary>
    static RaidRoom HostedRoom(Call call)
    {
        var room = RoomOf(call.Player) ?? throw new Refusal("NotFoundRaid");
        Refusal.Unless(room.HostId == call.Player.Id, "NotRaidHost");
        return room;
    }

    /// <summary>Whether the player's filter lets that host invite them. The local world has no guilds to share.</summary>
    static bool Allows(Player invited, Player host)
    {
        var isFriend = invited.State<FriendLists>().Friends.Contains(host.Profile.Nickname);
        var guild = invited.State<GuildMembership>().GuildId;
        var isGuildMate = guild != "" && guild == host.State<GuildMembership>().GuildId;
        return invited.State<RaidAccount>().RaidRequestFilter switch
        {
            "All" => true,
            "FriendOrGuildMember" => isFriend || isGuildMate,
            "FriendOnly" => isFriend,
            "GuildMemberOnly" => isGuildMate,
            _ => false,
        };
    }

    /// <summary>
    /// A neighbour who is the player's friend keeps a party room of the first boss open and invites the player to it;
    /// the invitation dates from the first look, and a new one follows once it has run out.
    /// </summary>
    static void InviteFromNeighbour(Call call, Player player)
    {
        if (Neighbours.Of(player) is not null)
            return;
        var neighbour = Neighbours.All(call, Neighbours.Manner.Friend).FirstOrDefault();
        if (
            neighbour is null
            || !Allows(player, neighbour)
            || !player.State<FriendLists>().Friends.Contains(neighbour.Profile.Nickname)
        )
            return;
        var lasts = TimeSpan.FromMinutes(call.Tables.UserConfig.Value<double>("RaidPartyInviteExpireMinutes"));
        var invitations = player.State<RaidSeat>().Invitations;
        invitations.RemoveAll(invitation => invitation.At + lasts <= call.Now);
        var room = NeighbourRoom(call, neighbour);
        if (room.IsFull)
            return;
        if (!invitations.Exists(invitation => invitation.HostId == neighbour.Id))
            invitations.Add(new(neighbour.Id, neighbour.Profile.Nickname, room.Act, room.Step, call.Now));
        // Said again at each look while it stands, since a client that was not listening then missed it; a client
        // keeps the first of an inviter's invitations.
        player.Push(
            "RequestRaidMember",
            new
            {
                HostNickname = neighbour.Profile.Nickname,
                room.Act,
                room.Step,
            }
        );
    }

    static RaidRoom NeighbourRoom(Call call, Player neighbour)
    {
        if (RoomOf(neighbour) is { } open && open.HostId == neighbour.Id)
            return open;
        var account = neighbour.State<RaidAccount>();
        var closing = call.Now.AddMinutes(call.Tables.UserConfig.Value<int>("RaidOpenMinutes"));
        account.Raid = account.Raid with
        {
            Act = NeighbourAct,
            Step = NeighbourStep,
            ClosedAt = RaidRecord.Stamp(closing),
        };
        var room = OpenOwnRoom(neighbour);
        room.Mode = "Multi";
        return room;
    }

    /// <summary>What the party's own rules give a member who has just come in: positions and, for a neighbour, a team.</summary>
    static partial void OnSeated(Player player, RaidRoom room, RaidMember member);

    static void Seat(Player player, RaidRoom room)
    {
        var member = new RaidMember { PlayerId = player.Id, Nickname = player.Profile.Nickname };
        room.Members.Add(member);
        ClearReady(room);
        OnSeated(player, room, member);
        player.State<RaidSeat>().RoomHostId = room.HostId;
        player.State<RaidAccount>().RaidHostNickname = room.Host.Nickname;
    }

    static void Unseat(Player player)
    {
        player.State<RaidSeat>().RoomHostId = "";
        player.State<RaidAccount>().RaidHostNickname = "";
    }

    /// <summary>A party that changes is not ready any more: each member declares again.</summary>
    static void ClearReady(RaidRoom room) => room.Members.ForEach(member => member.Ready = false);

    static bool IsClosed(Call call, RaidRoom room) =>
        room.ClosedAt != "" && call.Now >= new RaidRecord(ClosedAt: room.ClosedAt).ClosingTime;

    /// <summary>A summoned boss whose time is up goes away, with its room.</summary>
    static void CloseIfDue(Player player)
    {
        var account = player.State<RaidAccount>();
        if (!account.Raid.IsSummoned || account.Raid.ClosedAt == "" || player.Call.Now < account.Raid.ClosingTime)
            return;
        if (player.Call.Store.Find<RaidRoom>(player.Id) is { } room)
            Dismiss(player.Call, room);
        account.Raid = account.Raid with { Act = 0, Step = 0, ClosedAt = "" };
    }

    sealed record RaidUnlock(int Act = 0, int Step = 0);

    static bool IsLocked(RaidRecord raid, Row row)
    {
        if (row.Get<RaidUnlock>("UnlockCondition") is not { Act: > 0 } condition)
            return false;
        return raid.ClearedStepOf(condition.Act) < condition.Step;
    }
}
