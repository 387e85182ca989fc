using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// The castle's teams, which are only edited here, the rampart's spots and the jungle's hunts.
partial class GameReadyPanel
{
    const int CastleMasterSkills = 3;

    /// <summary>The rampart's foe on this spot, and the one that may join it.</summary>
    public string RampartEnemyIndex { get; private set; } = "";
    public string RampartBonusEnemyIndex { get; private set; } = "";

    void InitCastle()
    {
        var team = (JSONNode)initParams[0]!;
        TeamNumber_ForCastle = (int)initParams[1]!;
        UsedHeroIndicesInOtherTeam_ForCastle.Clear();
        UsedHeroIndicesInOtherTeam_ForCastle.UnionWith((IEnumerable<string>)initParams[2]!);
        OnUpdateTeamInfo_ForCastle = (Action<JSONArray, JSONArray>?)initParams[3];
        EnemyHeroIcon.InitUnknown(1, 0, 0, 0, 1);
        SetEnemyCombatPower(0);
        Title.SetText("{GameReadyTitleCastle}", TeamNumber_ForCastle);
        GameStartButton_.Init(0, false, "", "{Complete}");
        // A team that has fewer skills keeps those that the castle had.
        if (team["MasterSkillIndices"].Count >= CastleMasterSkills)
            Account.SaveMasterSkillIndices(
                GAME_MODE.Castle,
                "",
                [.. team["MasterSkillIndices"].Childs.Select(index => index.Value)],
                true
            );

        PrivateCommonInit(Tables.GameRoomInfo.GetBattlePositionType(GAME_MODE.Castle));
        // A castle team is only edited here: no foe waits, so the card of the unknown foe and its power of 0 is not shown.
        EnemyInfoCard.IsActive = false;
        UnselectAllHeroes();
        PlaceCastleTeam(team["Heroes"]);
        ShowCastleAttention();
    }

    /// <summary>Each hero of the team goes back to the place on the map that the castle keeps for it.</summary>
    void PlaceCastleTeam(JSONNode heroes)
    {
        foreach (var icon in gameReadyHeroIcons.ToList())
        foreach (var hero in heroes.Childs.Where(hero => hero["Id"].Value == icon.HeroId))
        {
            var slot = Util.MapPositionToHeroPositionSlot(battlePositionType, hero["Position"].AsInt);
            if (slot >= 0 && SelectedHeroList_.SelectHero(icon, slot, Vector3.Zero))
                icon.SelectThisHero();
        }
    }

    // A team that a lower grade of castle may use is worth a word, since the castle has grown past it.
    void ShowCastleAttention()
    {
        var lowest = Tables.CastleGradeInfo.GetMinCastleGradeForUsingTeam(TeamNumber_ForCastle);
        if (lowest >= Account.CastleInfo.Value["CastleGrade"].AsInt)
            return;
        var container = ShowModeContainer("CastleInfoContainer");
        container.AddChild(Icon(Symbol.Shield, 40));
        container.AddChild(Label(out CustomText attention).Centered().Wrapping().Named("AttentionText"));
        attention.SetText(
            "{GameReadyPanel_CastleAttention}",
            TeamNumber_ForCastle,
            Tables.CastleGradeInfo.Get(lowest)["Name"].Value
        );
    }

    void InitRampart()
    {
        spot = (string)initParams[0]!;
        RampartDifficulty = (int)initParams[1]!;
        gameIndex = (string)initParams[2]!;
        stageGuideIndex = (string)initParams[3]!;
        (RampartEnemyIndex, RampartBonusEnemyIndex) = ((string)initParams[4]!, (string)initParams[5]!);
        enemyStageIndex = gameIndex;
        PveGameInfo = Tables.PveGameInfo.GetPveGameInfo(gameIndex);
        SetEnemyCombatPower(Tables.PveGameInfo.GetCombatPowerOfRepresentativeEnemyHero(gameIndex));
        Title.SetText("{GameReadyTitleRampart}");
        GameStartButton_.Init(0, false, "{GameStartButtonText_Normal}", "{GameStartButtonText_Free}");
        CopyEnemyIcon((HeroIcon)initParams[6]!);
        recommendMasterSkillIndices.Clear();
        recommendMasterSkillIndices.AddRange(
            Tables.PveGameGuideInfo.GetRecommendMasterSkillIndices_ByPveGameGuideIndex(stageGuideIndex)
        );

        PrivateCommonInit(Tables.GameRoomInfo.GetBattlePositionType(GAME_MODE.Rampart));

        // Fallen and revived heroes are told by the rampart's own screen: the team is set up again, keeping its choice.
        rampartDeadHeroesWatch?.Dispose();
        rampartDeadHeroesWatch = RampartPanel.InstanceOrNull?.DeadHeroes.Changes.Watch(_ => SetUpAgainForRampart());
        if (rampartDeadHeroesWatch is not null)
            whileShown.Add(rampartDeadHeroesWatch);
        EnemyHeroIcon.OverrideOnClick(() => OpenStageGuide("{RampartGuidePopupTitle}"));
        var info = ShowModeContainer("RampartInfoIconContainer");
        info.AddChild(Icon(Symbol.Skull, 32).AlignSelf(Anchor.Center));
        info.AddChild(Caption("{GameReady_RampartFallenStay}").Centered().Wrapping());
        Guide.GuideManager.TellMoment("RampartGameReadyPanel");
    }

    IDisposable? rampartDeadHeroesWatch;

    void SetUpAgainForRampart()
    {
        if (gameMode != GAME_MODE.Rampart)
            return;
        SaveLastSelectedHeroOnUnfocus();
        PrivateInitByGameMode();
    }

    void InitJungle()
    {
        JungleTeamNumber = (int)initParams[0]!;
        jungleMapIndex = (string)initParams[1]!;
        JungleHeroIdsInOtherTeam.Clear();
        JungleHeroIdsInOtherTeam.UnionWith((IEnumerable<string>)initParams[2]!);
        JungleFitHeroIndices.Clear();
        JungleFitHeroIndices.UnionWith(JungleMapRow()["FitHeroIndices"].Childs.Select(hero => hero.Value));
        SetEnemyCombatPower(JungleMapRow()["RequiredCombatPower"].AsInt);
        Title.SetText("{GameReadyTitleJungle}");
        GameStartButton_.Init(0, false, "{GameStartButtonText_Jungle}", "{GameStartButtonText_Jungle}");

        PrivateCommonInit(Tables.GameRoomInfo.GetBattlePositionType(GAME_MODE.Jungle));
        // A hunt meets no foes: the figure is the power that the ground asks of its hunters.
        EnemyCardCaption.SetText("{GameReady_JunglePowerNeeded}");

        ShowJungleMap(ShowModeContainer("JungleInfoContainer"), JungleMapRow());
        // Jungle teams hunt without master skills.
        EnemyHeroIconContainer.IsActive = false;
        MasterSkillContainer.IsActive = false;
    }

    // The ground's card: its picture takes what the card leaves, over its icon, name, hunt's length and description.
    // The power it asks stands on the card above.
    void ShowJungleMap(Node card, JSONNode map)
    {
        card.AddChild(Caption("{GameReady_JungleMap}").AlignSelf(Anchor.Left));
        var picture = new Image
        {
            Crops = true,
            TakesHits = false,
            IsEnabled = false,
        };
        card.AddChild(Stack(Make(picture).Inset(0.02f)).Skinned(Skin.Well).MinHeight(60).Grow().Stretch());
        var path = ResourceManager.GetJungleMapImagePath(map["BackGroundImage"].Value);
        ResourceManager.Instance.LoadSprite(path, picture, RESOURCE_GROUP.USE_INSTANT);
        picture.IsEnabled = true;
        whileShown.Add(Disposable.Create(() => ResourceManager.Instance.Unload(path, false)));

        var icon = Stack().Size(IconSize.Medium).Named("JungleMapIconContainer");
        card.AddChild(
            Row(
                    Space.Medium,
                    icon,
                    Column(
                            Space.Tiny,
                            Heading(out CustomText name, size: TextSize.Medium).Shrinking(),
                            Row(Space.Tiny, Icon(Symbol.Hourglass, 20), Caption(out CustomText duration))
                        )
                        .Grow()
                )
                .Stretch()
        );
        DynamicItem.GetJungleMapIcon(jungleMapIndex, 0, icon, true, true);
        name.SetText(map["Name"].Value);
        duration.SetText(
            "{Jungle_DurationTime}",
            TimeManager.GetLeftTimeInFormat(TimeSpan.FromSeconds(map["HuntingTime"].AsInt), false)
        );
        card.AddChild(Caption(out CustomText about).Colored(Palette.Muted).Wrapping().Stretch());
        about.SetText(map["Description"].Value);
    }

    /// <summary>A hero already hunting with another of the player's jungle teams.</summary>
    public bool IsJungleHeroIdsInOtherTeam(string heroId) =>
        gameMode == GAME_MODE.Jungle && JungleHeroIdsInOtherTeam.Contains(heroId);

    public string GetJungleMapIndex() => jungleMapIndex;
}
