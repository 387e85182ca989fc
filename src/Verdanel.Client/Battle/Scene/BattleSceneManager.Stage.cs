/*
 * Turns the server's stage data into a standing battlefield. GetStage asks for the stage and
 * passes the reply to StartSetUp, which replays and next waves call directly; it runs
 * SetBattleStageData as a routine with a name, so that it can be stopped. That routine puts the
 * stage into the static JStageData and StageUserInfos, settles the sides, counts the players, and
 * only then builds the map and the units, since each step reads what the one before has set.
 * CreateHeroes fills the team lists and the field registry that the rest of the class works from.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// Fetching a stage, and building the field from it.
partial class BattleSceneManager
{
    const float ReadyBlendSeconds = 0.1f;

    /// <summary>
    /// Read from JStageData at each use, so TakeStage must have run before ChooseSides and
    /// CountPlayers.
    /// </summary>
    static IEnumerable<JSONNode> Users => JStageData["Users"].Childs;

    /// <summary>
    /// The number of slots alone decides: seven entries give _7vs7, while six fall through to None.
    /// </summary>
    public static CombatType GetCombatTypeFromStageData(JSONNode stageData) =>
        stageData["ValidPositionSlots"].Count switch
        {
            5 => CombatType._5vs5,
            7 => CombatType._7vs7,
            10 => CombatType._10vs10,
            _ => CombatType.None,
        };

    /// <summary>
    /// The fallen count too, so a stage rejoined after its boss died is still a boss stage.
    /// </summary>
    public static bool IsBossStage(JSONNode stageData) =>
        stageData["LiveHeroes"]
            .Childs.Concat(stageData["DeadHeroes"].Childs)
            .Any(unit => Tables.HeroInfo.Get(unit["Index"].Value, "UnitType").Value is "Boss" or "Guardian");

    /// <summary>Asks again if the battle moves on meanwhile, since the reply would then be out of date.</summary>
    public void GetStage()
    {
        // Clear, unlike Dispose, leaves the collection usable. It drops an earlier request, so
        // that two calls cannot both build a field.
        disposableForGetStage.Clear();
        // The listening starts before the request is sent, so an event that arrives while it is
        // under way is not missed.
        Channel.BattleProgressGossipEventReceived.Changes.Take(1).Watch(_ => StartOver()).AddTo(disposableForGetStage);
        Http.GetStage_AsObservable().Watch(Take).AddTo(disposableForGetStage);

        void Take(JSONNode stageData)
        {
            // Ends the listening as well: once a reply is taken, later events belong to the
            // running battle and must not start it over.
            disposableForGetStage.Clear();
            StartSetUp(stageData);
        }

        void StartOver()
        {
            // The set-up is stopped before the field is cleared, or it would go on adding units to
            // the emptied field. The name must match the one StartSetUp gives.
            disposableForGetStage.Clear();
            StopRoutine(nameof(SetBattleStageData));
            ResetAll(true);
            GetStage();
        }
    }

    /// <summary>
    /// The order of the steps matters. Listeners of StartSetStage_Handler are called before
    /// TakeStage and should read the stage from their argument; those of CompleteSetStage_Handler
    /// find JStageData, the sides and the units in place.
    /// </summary>
    public IEnumerator<Wait> SetBattleStageData(JSONNode stageData)
    {
        yield return Wait.While(LoadingScreenHolder.Instance.IsLoading);
        PanelLayerManager.Instance.HideAllPanels(hideRootPanel: true);
        StartSetStage_Handler?.Invoke(stageData);

        // Only in a guild war is the left side fixed to team A, so a player of team B then sees
        // their own team on the right.
        var myTeamIsAlwaysLeft = Room.GameMode != GAME_MODE.GuildWar;
        TakeStage(stageData);
        // Read now, as the field is built, rather than in the middle of the turn that first shows them. The pictures
        // among them, the speaking portraits, are decoded on spare cores with their smaller levels, which the first
        // turn that shows one shrunk would otherwise make on this thread.
        var showings = LoadScene.ShowingsOfStage(stageData).ToList();
        // The path made for an empty name serves as the prefix that tells portraits from the other
        // showings.
        var portraits = ResourceManager.GetHeroTalkPortraitPath("");
        foreach (var name in showings.Where(name => name.StartsWith(portraits, StringComparison.OrdinalIgnoreCase)))
            ResourceManager.Instance.DecodeAhead(name);
        // A second pass, so that all portraits have been handed over for decoding before the first
        // load.
        foreach (var name in showings)
            ResourceManager.Instance.Load<Asset>(name, RESOURCE_GROUP.USE_INSTANT);
        ChooseSides(myTeamIsAlwaysLeft);
        CountPlayers();
        BuildField(stageData, myTeamIsAlwaysLeft);
        RaiseCurtain();
        // Recorded commands are queued only now, because they act on units that BuildField has to
        // create first. RememberTeam likewise reads the filled team list.
        if (IsReplay)
            BattleProgressManager.Instance.Enqueue("MicroCmds", MyReplayInfo.Instance.JMicroCmds);
        else
            RememberTeam();
        CompleteSetStage_Handler?.Invoke(stageData);

        Http.ProcessIfLoggedOut();
        SystemSetting.SetScreenSleepTimeout(useSystemSleepSetting: false);
        Guide.GuideManager.TellEvent("BattleStart");
        // Only at clock zero, so coming back to a battle at, say, 12.5 seconds does not send the
        // request again.
        if (IsTryingArenaRealMatch() && stageData["Time"].AsFloat == 0)
            JoinArenaRealMatch();
    }

    public void CreateHeroes(JSONNode stageData)
    {
        // These units get their data, but are put neither into a team list nor on the field here.
        foreach (var record in stageData["GodHeroes"].Childs)
            HeroManager.Instance.CreateBattleHero(record, false)?.SetHeroDataFromJSon(record);
        // The living go before the dead, so that a place taken over from a fallen unit is already
        // held when the fallen one is read.
        foreach (var record in stageData["LiveHeroes"].Childs)
            CreateLiveHero(record);
        foreach (var record in stageData["DeadHeroes"].Childs)
            CreateDeadHero(record);
        // Last, since a buff looks up the unit that made it.
        foreach (var record in stageData["LiveHeroes"].Childs)
            HeroManager.Instance.GetHero(record["Id"].Value)?.SetHeroBuffDataFromJSon(record["Buffs"].AsArray);
    }

    /// <summary>Whether this is an arena battle against the computer, during which a live opponent is sought.</summary>
    public bool IsTryingArenaRealMatch() =>
        Room.GameMode == GAME_MODE.Arena
        && AllEnemyIsAi
        && JStageData["GameInfo"]["BackgroundMatch"].AsBool
        && !IsReplay;

    /// <summary>
    /// Gives an empty string for a nickname that is not in the stage. ChooseSides therefore rules
    /// out an empty guild id before it compares.
    /// </summary>
    public string GetGuildId(string nickname) => StageUserInfos.GetValueOrDefault(nickname)?["GuildId"].Value ?? "";

    static string Opposite(string team) =>
        team switch
        {
            "A" => "B",
            "B" => "A",
            _ => "",
        };

    static bool IsMine(JSONNode userOrUnit) => userOrUnit["Nickname"].Value == Account.Nickname.Value;

    /// <summary>
    /// Forgetting first removes the players of the previous stage. A replay passes in JStageData
    /// itself, which survives because only the property is replaced.
    /// </summary>
    static void TakeStage(JSONNode stageData)
    {
        ForgetStage();
        JStageData = stageData;
        foreach (var user in Users)
            StageUserInfos[user["Nickname"].Value] = user;
    }

    static void JoinArenaRealMatch()
    {
        // The request wants the slot as a number: for team A, "A3" loses its letter and becomes 3.
        var heroes =
            from unit in JStageData["LiveHeroes"].Childs
            where IsMine(unit)
            let slot = (JSONNode)unit["Position"].Value.Replace(unit["Team"].Value, "")
            select new JSONClass { ["Id"] = unit["Id"].Value, ["Position"] = slot.AsInt };
        var masterSkills = Users
            .Where(IsMine)
            .SelectMany(user => user["MasterSkills"].Childs)
            .Select(skill => skill["MasterSkillIndex"]);
        Http.JoinArenaMatch_AsObservable(new JSONArray(heroes), new JSONArray(masterSkills)).Take(1).Watch();
    }

    void StartSetUp(JSONNode stageData) => StartRoutine(SetBattleStageData(stageData), nameof(SetBattleStageData));

    // Someone who only watches takes the side of a guild mate.
    void ChooseSides(bool myTeamIsAlwaysLeft)
    {
        // The player's own record comes first, and a guild mate's only if there is none. The test
        // for an empty id keeps a watcher without a guild from matching players without one.
        var guildId = Account.GuildInfo.Value.GuildId;
        var player =
            Users.FirstOrDefault(IsMine)
            ?? Users.FirstOrDefault(user => guildId != "" && GetGuildId(user["Nickname"].Value) == guildId);
        MyTeam = player?["Team"].Value ?? "";
        if (MyTeam == "")
        {
            Log.Error("우리팀 정보를 찾을 수 없습니다.");
            MyTeam = "A";
        }
        // For a player of team B, a guild war gives left A, right B and IsMyTeam_LeftSide false;
        // any other mode gives left B, right A and true. The enemy is A in both.
        LeftTeam = myTeamIsAlwaysLeft ? MyTeam : "A";
        (RightTeam, EnemyTeam) = (Opposite(LeftTeam), Opposite(MyTeam));
        IsMyTeam_LeftSide = LeftTeam == MyTeam;
    }

    void CountPlayers()
    {
        // A lookup gives an empty group for a team without users, so its nickname list is empty
        // and AllEnemyIsAi comes out true.
        var byTeam = Users.ToLookup(user => user["Team"].Value);
        MyTeamNicknames = [.. byTeam[MyTeam].Select(user => user["Nickname"].Value)];
        EnemyTeamNicknames = [.. byTeam[EnemyTeam].Select(user => user["Nickname"].Value)];
        AllEnemyIsAi = byTeam[EnemyTeam].All(user => user["Ai"].AsBool);
        // One enemy who is not AI is enough here, whereas the ally flag needs two nicknames, the
        // player's own among them.
        MoreThanOneEnemyIsUser = !AllEnemyIsAi;
        MoreThanOneAllyIsUser = MyTeamNicknames.Count > 1;
        MoreThanOnePlayerIsUser = MoreThanOneAllyIsUser || MoreThanOneEnemyIsUser;
    }

    void BuildField(JSONNode stageData, bool myTeamIsAlwaysLeft)
    {
        BattleCamera.Instance.Setup();
        // Undoes any SetTeamPositionCount_Editor, so that UnitsOn looks through all ten slots
        // again.
        TeamMaxPosition = EnemyTeamMaxPosition = SlotsOfTeam;
        var map = BattleMap.Instance;
        map.Init(
            EnemyTeam,
            IsBossStage(stageData),
            GetCombatTypeFromStageData(stageData),
            Room.BattlePositionType,
            myTeamIsAlwaysLeft
        );
        map.ChangeMap(Room.GetCurrentGameBackgroundIndex(stageData));
        Developer.Log(VDL_LOG.REJOIN, () => "StageData : " + stageData.ToString());
        PlayTime.Value = stageData["Time"].AsDouble;
        CreateHeroes(stageData);
    }

    void RaiseCurtain()
    {
        StartRoutine(BattleCamera.Instance.UpdateOriginCamera(true, 0.1f));
        LoadingScreenHolder.Instance.Hide();
        SoundManager.InstanceOrNull?.PlayBgm(Room.GetCurrentGameBgmName(), loop: true);
    }

    // The lobby shows these heroes. A team with a borrowed one in it is not kept.
    void RememberTeam()
    {
        // An unknown hero leaves the list stored earlier as it was. An empty team passes the test
        // and stores an empty string.
        var ids = GetMyTeamHeroes().ConvertAll(hero => hero.HeroId);
        if (ids.TrueForAll(Account.HasHeroData))
            Account.SetString("LastHeroIds", string.Join(',', ids));
    }

    void CreateLiveHero(JSONNode record)
    {
        if (HeroManager.Instance.CreateBattleHero(record, true) is not { } hero)
            return;
        // The list is picked by hero.Team before the record is read in, so CreateBattleHero must
        // already have set the team.
        AddToTeamHeroList(hero);
        hero.SetHeroDataFromJSon(record);
        // A unit without a position stays in its team list but off the field.
        if (hero.CurrentPos == "")
            return;
        ChangeFieldHero(hero, hero.CurrentPos);
        hero.StartAttackReady(ReadyBlendSeconds);
    }

    void CreateDeadHero(JSONNode record)
    {
        if (HeroManager.Instance.CreateBattleHero(record, true) is not { } hero)
            return;
        AddToTeamHeroList(hero);
        // Set before the record is read, so that OnHeroPositionChangedHandler, if that raises it,
        // sees a fallen unit and does not push a living one off its place.
        hero.Death = true;
        hero.SetHeroDataFromJSon(record);
        hero.SetActive(false);
    }
}
