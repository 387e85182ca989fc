using System.Globalization;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// The arena, the random arena and a friendly match: foes unseen until the match, and teams by the mode's rules.
partial class GameReadyPanel
{
    const int Unplaced = -1;

    IDisposable? modeWatch;

    void InitArena()
    {
        var grade = (int)initParams[0]!;
        StoreArenaExclusions();
        var gradeRow = Tables.ArenaGradeInfo.Get(grade);
        EnemyHeroIcon.InitUnknown(1, 0, 0, 0, 1);
        SetEnemyCombatPower(gradeRow["RequireCombatPower"].AsInt);
        Title.SetText("{GameReadyTitleArena}");
        GameStartButton_.Init(0, false, "{GameStartButtonText_Normal}", "{GameStartButtonText_Free}");

        PrivateCommonInit(Tables.GameRoomInfo.GetBattlePositionType(GAME_MODE.Arena));

        EnemyHeroIconContainer.IsActive = false;
        var (trophies, tooWeak) = ShowArenaInfo(grade);
        var matches = JSONManager.GetSJObject("ArenaMatchInfo", true);
        var rate = (float)Tables.UserConfigInfo.GetInt("ArenaTrophyBonusRateForActivateMatch");
        WatchWhileShown(
            SelectedHeroList_.TotalCombatPower.Watch(power =>
            {
                var (estimate, matchGrade) = EstimateArenaTrophies(matches, power, EnemyCombatPower, rate);
                ArenaMatchGrade = matchGrade;
                trophies.SetText(estimate.ToString(CultureInfo.InvariantCulture));
                trophies.Color = ConstUtil.GetTextColor(power >= EnemyCombatPower);
                tooWeak.SetActive(estimate == 0);
            })
        );
        // Real opponents are sought by themselves; the option has nothing to say before the match.
        ShowModeContainer("ArenaOptionContainer");
        Guide.GuideManager.TellMoment("ArenaGameReadyPanel");
    }

    void StoreArenaExclusions()
    {
        ArenaExcludedHeroIndices.Clear();
        ArenaExcludedHeroIndices.UnionWith((IEnumerable<string>)initParams[1]!);
        ArenaExcludedHeroRarityTypes.Clear();
        ArenaExcludedHeroRarityTypes.AddRange((IEnumerable<HeroRarityType>)initParams[2]!);
        ArenaExcludedHeroRoleTypes.Clear();
        ArenaExcludedHeroRoleTypes.AddRange((IEnumerable<HeroRoleType>)initParams[3]!);
    }

    /// <returns>The estimate's number, and the words that say why it is nothing, which show while it is.</returns>
    (CustomText Trophies, CustomText TooWeak) ShowArenaInfo(int grade)
    {
        var container = ShowModeContainer("ArenaInfoIconContainer");
        container.AddChild(Make(out GradeIcon gradeIcon));
        gradeIcon.InitForArena(grade);
        gradeIcon.GradeNameText.Node.IsActive = false;
        container.AddChild(Caption("{GameReady_TrophyEstimate}").Centered());
        container.AddChild(
            Row(Space.Tiny, Icon(Symbol.Crown, 28), Strong(out CustomText trophies).Named("TrophyCountText"))
                .Named("ArenaTrophyIcon")
                .Align(Anchor.Center)
        );
        container.AddChild(
            Caption(out CustomText tooWeak, "{GameReady_TrophyTooWeak}", TextSize.Small)
                .Colored(Palette.Red)
                .Outlined()
                .Balanced()
                .Centered()
        );
        return (trophies, tooWeak);
    }

    /// <summary>
    /// The trophies that a win would bring, and the grade of foes that the team meets: the last row of the leading run
    /// whose power the team reaches, or the first; a team weaker than the foe earns the cube of its share.
    /// </summary>
    public static (int Trophies, int MatchGrade) EstimateArenaTrophies(
        JSONNode matchRows,
        int teamPower,
        int enemyPower,
        float rate
    )
    {
        var rows = matchRows.Childs.ToList();
        if (rows.Count == 0)
            return (0, 0);
        var current = rows[0];
        foreach (var row in rows)
        {
            if (row["RequireCombatPower"].AsInt > teamPower)
                break;
            current = row;
        }
        if (teamPower == 0)
            return (0, current["MatchGrade"].AsInt);
        var share = teamPower >= enemyPower ? 1f : MathF.Pow((float)teamPower / enemyPower, 3);
        var trophies = (int)(share * (current["ArenaTrophyDefaultReward"].AsDouble * rate));
        return (trophies, current["MatchGrade"].AsInt);
    }

    void InitRandomArena()
    {
        var offered = (JSONArray)initParams[0]!;
        SetUpRandomArena(offered, offered);
        if (initParams[1] is true)
            StartRoutine(ChooseAndStoreRandomArenaTeam(offered));
        Guide.GuideManager.TellMoment("RandomArenaGameReadyPanel");
    }

    /// <summary>Chooses the whole team by itself, and tells the arena at once.</summary>
    IEnumerator<Wait> ChooseAndStoreRandomArenaTeam(JSONArray offered)
    {
        UnselectAllHeroes();
        yield return Wait.FixedStep;
        // Each pick sees the tiles that the last one left.
        while (TryAutoSelectHero())
            yield return Wait.FixedStep;
        var chosen = AddUnselectedHeroesForRandomArena(SelectedHeroList_.GetHeroesJSONArray(), offered);
        SetUpRandomArena(chosen, offered);
        Http.RandomArenaHeroSet_AsObservable(HeroesForRandomArena)
            .UntilDisabled(this)
            .Watch(_ => RandomArenaPanel.InstanceOrNull?.UpdateData(), _ => { });
    }

    /// <summary>The run's heroes, each with the build that the mode gives it, in the places that the team had.</summary>
    void SetUpRandomArena(JSONArray team, JSONArray offered)
    {
        ForgetRandomArenaHeroes();
        var id = 0;
        foreach (var entry in team.Childs)
        {
            var index = entry["Index"].Value;
            RandomArenaHeroDatas[index] = Tables.RandomArenaConfigInfo.GetHeroDataForRandomArena(
                index,
                (id++).ToString(CultureInfo.InvariantCulture),
                ""
            );
        }
        EnemyHeroIcon.InitUnknown(1, 0, 0, 0, 1);
        SetEnemyCombatPower(0);
        Title.SetText("{GameReadyTitleRandomArena}");
        GameStartButton_.Init(0, false, "", "{Complete}");

        PrivateCommonInit(Tables.GameRoomInfo.GetBattlePositionType(GAME_MODE.RandomArena));
        // The run's company is only edited here, as a castle team is: no foe waits, so no card of an unknown foe of 0.
        EnemyInfoCard.IsActive = false;

        var places = Math.Min(team.Count, SelectedHeroList_.Slot.Length);
        for (var slot = 0; slot < places; slot++)
        {
            // A hero whom the player left out stays out.
            if (team[slot]["Position"].AsInt == Unplaced)
                continue;
            var index = team[slot]["Index"].Value;
            foreach (var icon in gameReadyHeroIcons.Where(icon => icon.HeroIndex == index))
                if (SelectedHeroList_.SelectHero(icon, slot, Vector3.Zero))
                    icon.SelectThisHero();
        }
        HeroesForRandomArena = AddUnselectedHeroesForRandomArena(SelectedHeroList_.GetHeroesJSONArray(), offered);
    }

    /// <summary>
    /// Appends to the chosen, in the run's order, every hero of the run who is not among them, at no place. The entry
    /// itself is changed and shared by both lists.
    /// </summary>
    public static JSONArray AddUnselectedHeroesForRandomArena(JSONArray selectedHeroes, JSONArray allHeroes)
    {
        var chosen = selectedHeroes.Childs.Select(hero => hero["Index"].Value).ToHashSet();
        foreach (var hero in allHeroes.Childs.ToList())
        {
            if (chosen.Contains(hero["Index"].Value))
                continue;
            hero["Position"] = Unplaced;
            selectedHeroes.Add(hero);
        }
        return selectedHeroes;
    }

    void InitFriend()
    {
        FriendModeType = (FriendModeType)initParams[0]!;
        var friend = (JSONNode)initParams[1]!;
        var (bout, kind) = (
            Util.FormatTranslationString("GameReadyTitleFriend"),
            Util.FormatTranslationString(ConstVar.FriendModeTypeStringKeys[FriendModeType])
        );
        ShowTitleInTwoParts(bout, kind, bout + " - " + kind);
        GameStartButton_.Init(0, false, "{GameStartButtonText_Normal}", "{GameStartButtonText_Free}");
        ForgetRandomArenaHeroes();
        if (FriendModeType == FriendModeType.RandomArena)
            foreach (var hero in Account.GetAllHeroDataByUnitType(UnitType.Hero))
                RandomArenaHeroDatasForFriend.Add(
                    Tables.RandomArenaConfigInfo.GetHeroDataForRandomArena(
                        hero.HeroIndex,
                        hero.HeroId,
                        hero.CostumeId.Value
                    )
                );
        friendNickname = friend["Nickname"].Value;

        PrivateCommonInit(Tables.GameRoomInfo.GetBattlePositionType(GAME_MODE.Friend));

        // The foe is the friend, whose avatar and name stand below: an empty card of foes would only say less.
        EnemyInfoCard.IsActive = false;
        EnemyHeroIconContainer.IsActive = false;
        EnemyCombatPowerContainer_.Node.IsActive = false;
        var opponent = ShowModeContainer("MasterIconContainer");
        opponent.AddChild(Make(out MasterIcon master).AlignSelf(Anchor.Center));
        master.Init(friendNickname, friend["Level"].AsInt, friend["Icon"].Value, MyAuthInfo.Provider, false);
        // The level's plate hangs below the avatar, so the name keeps a step away from it.
        opponent.AddChild(Label(out CustomText with).Centered().Wrapping().Pad(top: Space.Medium));
        with.SetText("{FriendlyMatchWith}", Markup.Literal(friendNickname));
    }

    /// <summary>Empties the mode's container and shows it, for its set-up to fill.</summary>
    Node ShowModeContainer(string name)
    {
        var container = ModeContainer(name);
        container.DestroyAllChildren();
        container.IsActive = true;
        return container;
    }

    /// <summary>Keeps one watch of the mode's while the screen is shown; the next set-up ends it.</summary>
    void WatchWhileShown(IDisposable watch)
    {
        modeWatch?.Dispose();
        modeWatch = watch.WhileEnabled(this);
    }
}
