using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

// The battlefield: the full war object and every pushed change merged into one tree, and the indexes made from it.
public sealed partial class GuildWarManager
{
    /// <summary>How each array's entries are matched between the held object and a change.</summary>
    static readonly (string Array, string[] Keys)[] Arrays =
    [
        ("Guilds", ["GuildId"]),
        ("Members", ["Nickname"]),
        ("Spots", ["SpotNumber"]),
        ("AttackTeams", ["Nickname", "TeamNumber"]),
        ("DefenceTeams", ["Nickname", "TeamNumber"]),
        ("GameResults", ["ReplayId"]),
    ];

    readonly Dictionary<GuildWarTeamType, HashSet<string>> _activeSpots = [];
    readonly HashSet<string> _processedSpots = [];

    /// <summary>By array of the held war: its entries by their match key.</summary>
    readonly Dictionary<string, Dictionary<string, JSONNode>> heldByKey = [];

    /// <summary>The full war object has come since the last reset: only then are indexes made and watchers told.</summary>
    public bool GuildWarDataInitialized { get; private set; }

    public Dictionary<GuildWarTeamType, JSONNode> GuildDatas_ByGuildWarTeamType { get; } = [];
    public Dictionary<string, GuildWarTeamType> GuildWarTeamTypes_ByGuildId { get; } = [];
    public Dictionary<string, GuildWarTeamType> GuildWarTeamTypes_ByNickname { get; } = [];
    public List<JSONNode> SpotDatas { get; } = [];
    public Dictionary<string, JSONNode> SpotDatas_BySpotNumber { get; } = [];
    public Dictionary<GuildWarTeamType, List<JSONNode>> SpotDatas_ByGuildWarTeamType { get; } = [];

    /// <summary>A list for every spot of the map's table, kept across rebuilds.</summary>
    public Dictionary<string, List<JSONNode>> DefenceTeams_BySpotNUmber { get; } = [];

    public List<JSONNode> MyGuildMemberDatas { get; } = [];
    public Dictionary<string, List<JSONNode>> MyGuildAttackTeams_ByNickname { get; } = [];

    public GuildWarTeamType MyGuildWarTeamType { get; private set; } = GuildWarTeamType.A;
    public GuildWarTeamType OtherGuildWarTeamType { get; private set; } = GuildWarTeamType.B;

    /// <summary>The held war object, which every merge changes in place.</summary>
    JSONClass Held => (JSONClass)GuildWarData.Value;

    void CreateIndexes()
    {
        foreach (var side in EnumTable<GuildWarTeamType>.Members)
        {
            SpotDatas_ByGuildWarTeamType[side] = [];
            _activeSpots[side] = [];
        }
        foreach (var number in Enumerable.Range(21, 8))
            _activeSpots[GuildWarTeamType.C].Add(Text(number));
    }

    /// <summary>The war reply: from now on every merge makes the indexes and tells the watchers.</summary>
    public void InitGuildWarData(JSONNode jData)
    {
        GuildWarDataInitialized = true;
        RefreshGuildWarData(jData);
    }

    /// <summary>Merges the full object or a change: "Count" 0 removes an entry, any other entry updates or is added.</summary>
    public void RefreshGuildWarData(JSONNode jData)
    {
        var held = Held;
        foreach (var key in (string[])["CreatedAt", "Id"])
        {
            if (jData.ContainsKey(key))
                held[key] = jData[key];
        }
        var wasDecided = held["GuildWarEnd"].AsBool;
        if (jData.ContainsKey("GuildWarEnd"))
        {
            if (!wasDecided && jData["GuildWarEnd"].AsBool)
                DecideOutcome(jData["Guilds"].AsArray);
            held["GuildWarEnd"] = jData["GuildWarEnd"];
        }
        var isFullMap = held["Spots"].Count == 0 && jData["Spots"].Count == Tables.GuildWarSpotInfo.Rows.Count();
        foreach (var (array, keys) in Arrays)
        {
            if (jData[array] is not JSONArray changes || !changes.Exists)
                continue;
            if (held[array] is not JSONArray into || !into.Exists)
                held[array] = into = [];
            Action<JSONNode, JSONNode>? onSpotChange =
                array == "Spots" && !wasDecided && !isFullMap ? AnnounceOwnerChange : null;
            Merge(array, into, changes, keys, onSpotChange);
        }
        if (GuildWarDataInitialized)
            SetGuildWarData(held);
    }

    /// <summary>
    /// Each change in order, matched on its keys; the held entry keeps what the change leaves out. A war's arrays keep
    /// an index of their entries by key, so that a long war's battles do not slow down every change.
    /// </summary>
    void Merge(string array, JSONArray held, JSONArray changes, string[] keys, Action<JSONNode, JSONNode>? beforeUpdate)
    {
        var entries = held.GetAsList();
        if (!heldByKey.TryGetValue(array, out var index) || index.Count != entries.Count)
        {
            heldByKey[array] = index = [];
            foreach (var entry in entries)
                index.TryAdd(KeyOf(entry, keys), entry);
        }
        foreach (var change in changes.Childs)
        {
            var removed = change.ContainsKey("Count") && change["Count"].AsInt == 0;
            var key = KeyOf(change, keys);
            if (index.TryGetValue(key, out var found) && removed)
            {
                entries.Remove(found);
                index.Remove(key);
                // Another entry of the same key, which the server should not send, becomes the one to match.
                if (entries.Find(entry => KeyOf(entry, keys) == key) is { } next)
                    index[key] = next;
            }
            else if (found is not null)
            {
                beforeUpdate?.Invoke(found, change);
                found.Update(change);
            }
            else if (!removed)
            {
                entries.Add(change);
                index[key] = change;
            }
        }
    }

    /// <summary>Merges an array that keeps no index, such as the application's members.</summary>
    static void Merge(JSONArray held, JSONArray changes, string[] keys)
    {
        var entries = held.GetAsList();
        foreach (var change in changes.Childs)
        {
            var removed = change.ContainsKey("Count") && change["Count"].AsInt == 0;
            var at = entries.FindIndex(entry => KeyOf(entry, keys) == KeyOf(change, keys));
            if (at >= 0 && removed)
                entries.RemoveAt(at);
            else if (at >= 0)
                entries[at].Update(change);
            else if (!removed)
                entries.Add(change);
        }
    }

    static string KeyOf(JSONNode entry, string[] keys) =>
        keys.Length == 1 ? entry[keys[0]].Value : string.Join('\u001f', keys.Select(key => entry[key].Value));

    static void AnnounceOwnerChange(JSONNode held, JSONNode change)
    {
        if (!held.ContainsKey("OwnerGuildId") || !change.ContainsKey("OwnerGuildId"))
            return;
        var (owner, was) = (change["OwnerGuildId"].Value, held["OwnerGuildId"].Value);
        if (owner.Length == 0 || owner == was)
            return;
        // The foe taking a spot that was neutral is no loss of ours.
        if (owner != MyGuildId && was != MyGuildId)
            return;
        var number = held["SpotNumber"].Value;
        var type = Tables.GuildWarSpotInfo.Get(number, "Type").Value;
        var name = CustomText.translateText(Tables.GuildWarSpotTypeInfo.Get(type, "Name").Value);
        AddChatMsg(owner == MyGuildId ? "SpotWin" : "SpotLose", number, name);
    }

    /// <summary>The war has just been decided: the change's own guilds tell who won.</summary>
    void DecideOutcome(JSONArray guilds)
    {
        var own = guilds.Childs.FirstOrDefault(guild => guild["GuildId"].Value == MyGuildId);
        var opponent = guilds.Childs.LastOrDefault(guild => guild["GuildId"].Value != MyGuildId);
        if (opponent is null)
        {
            AddChatMsg("Victory");
            return;
        }
        var (mine, theirs) = (own?["VictoryPoint"].AsInt ?? 0, opponent["VictoryPoint"].AsInt);
        var notice = mine > theirs ? "Victory" : "Defeat";
        var info = GuildInfoManager.GetGuildInfo(opponent["GuildId"].Value);
        info.GuildInfoUpdated.Take(1).Watch(() => AddChatMsg(notice));
    }

    /// <summary>Back to no war data: the held object is emptied in place and nothing is told.</summary>
    public void ResetGuildWarData()
    {
        Held.Clear();
        heldByKey.Clear();
        foreach (var teams in MyGuildAttackTeams_ByNickname.Values)
            teams.Clear();
        MyGuildAttackTeams_ByNickname.Clear();
        ClearGuildWarData();
        GuildWarDataInitialized = false;
    }

    public void ClearGuildWarData()
    {
        GuildDatas_ByGuildWarTeamType.Clear();
        GuildWarTeamTypes_ByGuildId.Clear();
        GuildWarTeamTypes_ByNickname.Clear();
        SpotDatas.Clear();
        SpotDatas_BySpotNumber.Clear();
        foreach (var spots in SpotDatas_ByGuildWarTeamType.Values)
            spots.Clear();
        if (DefenceTeams_BySpotNUmber.Count == 0)
        {
            foreach (var row in Tables.GuildWarSpotInfo.Rows)
                DefenceTeams_BySpotNUmber[row["SpotNumber"].Value] = [];
        }
        foreach (var teams in DefenceTeams_BySpotNUmber.Values)
            teams.Clear();
        MyGuildMemberDatas.Clear();
        foreach (var teams in MyGuildAttackTeams_ByNickname.Values)
            teams.Clear();
        GuildWarEnd.Value = false;
    }

    /// <summary>Rebuilds every index from the held object, then tells the watchers.</summary>
    public void SetGuildWarData(JSONNode held)
    {
        ClearGuildWarData();
        GuildWarEnd.Value = held["GuildWarEnd"].AsBool;
        foreach (var (index, guild) in held["Guilds"].Childs.Index())
        {
            var side = index == 0 ? GuildWarTeamType.A : GuildWarTeamType.B;
            GuildDatas_ByGuildWarTeamType[side] = guild;
            GuildWarTeamTypes_ByGuildId[guild["GuildId"].Value] = side;
        }
        foreach (var spot in held["Spots"].Childs)
        {
            SpotDatas.Add(spot);
            SpotDatas_BySpotNumber[spot["SpotNumber"].Value] = spot;
            SpotDatas_ByGuildWarTeamType[GetGuildWarTeamType(spot["OwnerGuildId"].Value)].Add(spot);
        }
        foreach (var team in held["DefenceTeams"].Childs)
        {
            if (DefenceTeams_BySpotNUmber.TryGetValue(team["SpotNumber"].Value, out var teams))
                teams.Add(team);
            else
                Log.Warning($"A defence team on spot {team["SpotNumber"].Value}, which the map lacks, was left out.");
        }
        var myGuildId = MyGuildId;
        foreach (var member in held["Members"].Childs)
        {
            var nickname = member["Nickname"].Value;
            if (member["GuildId"].Value == myGuildId)
            {
                MyGuildMemberDatas.Add(member);
                if (!MyGuildAttackTeams_ByNickname.ContainsKey(nickname))
                    MyGuildAttackTeams_ByNickname[nickname] = [];
            }
            GuildWarTeamTypes_ByNickname.TryAdd(nickname, GetGuildWarTeamType(member["GuildId"].Value));
        }
        UpdateAmIGuildWarMember();
        foreach (var team in held["AttackTeams"].Childs)
        {
            if (
                team["GuildId"].Value == myGuildId
                && MyGuildAttackTeams_ByNickname.TryGetValue(team["Nickname"].Value, out var teams)
            )
                teams.Add(team);
        }
        MyGuildWarTeamType = GetGuildWarTeamType(myGuildId);
        OtherGuildWarTeamType = MyGuildWarTeamType == GuildWarTeamType.A ? GuildWarTeamType.B : GuildWarTeamType.A;
        if (!GuildWarEnd.Value)
            UpdateActiveSpots();
        GuildWarData.SetAndNotify(held);
    }

    /// <summary>The attack teams the player still has in the running war, and those they started with.</summary>
    public (int Left, int Most) MyAttackTeamCount() =>
        (
            MyGuildAttackTeams_ByNickname.TryGetValue(MyNickname, out var teams) ? teams.Count : 0,
            GetGuildWarMemberDataOfMyGuild(MyNickname)?["StartTeamCount"].AsInt ?? 0
        );

    public JSONNode? GetGuildData(GuildWarTeamType side) => GuildDatas_ByGuildWarTeamType.GetValueOrDefault(side);

    /// <summary>The guild entry of the member's side; the member must be one of the war's.</summary>
    public JSONNode? GetGuildDataByNickname(string nickname) =>
        GuildWarTeamTypes_ByNickname.TryGetValue(nickname, out var side) ? GetGuildData(side) : null;

    /// <summary>C for a guild that is not in the war, such as the owner of a spot that no side holds.</summary>
    public GuildWarTeamType GetGuildWarTeamType(string? guildId) =>
        guildId is not null && GuildWarTeamTypes_ByGuildId.TryGetValue(guildId, out var side)
            ? side
            : GuildWarTeamType.C;

    public JSONNode? GetGuildWarMemberDataOfMyGuild(string nickname) =>
        MyGuildMemberDatas.Find(member => member["Nickname"].Value == nickname);

    /// <summary>The side's spot is cut off from its base. Of no side's spots only the middle ones count as joined.</summary>
    public bool IsIsolatedSpot(GuildWarTeamType side, string spotNumber) => !_activeSpots[side].Contains(spotNumber);

    /// <summary>Walks from each side's base through the spots that its guild holds, depth first.</summary>
    void UpdateActiveSpots()
    {
        _activeSpots[GuildWarTeamType.A].Clear();
        _activeSpots[GuildWarTeamType.B].Clear();
        foreach (var side in (GuildWarTeamType[])[MyGuildWarTeamType, OtherGuildWarTeamType])
        {
            if (side == GuildWarTeamType.C || GetGuildData(side) is not { } guild)
                continue;
            _processedSpots.Clear();
            SetActiveSpot(side, Util.GetGuildWarSpotNumber(side, 1), guild["GuildId"].Value);
        }
    }

    void SetActiveSpot(GuildWarTeamType side, int spotNumber, string guildId) =>
        SetActiveSpot(side, Text(spotNumber), guildId);

    void SetActiveSpot(GuildWarTeamType side, string spotNumber, string guildId)
    {
        if (!_processedSpots.Add(spotNumber))
            return;
        if (!SpotDatas_BySpotNumber.TryGetValue(spotNumber, out var spot) || spot["OwnerGuildId"].Value != guildId)
            return;
        _activeSpots[side].Add(spotNumber);
        foreach (var next in Tables.GuildWarSpotInfo.Get(spotNumber, "AttackableSpots").Childs)
            SetActiveSpot(side, next.Value, guildId);
    }

    static string Text(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
