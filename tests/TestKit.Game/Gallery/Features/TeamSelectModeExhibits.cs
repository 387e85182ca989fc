/*
 * Opens team selection the way other game modes do, and shows companies that are away on a tale or
 * on the campaign. The mode exhibits lay down any table rows they need and then call Open, which
 * hands the panel its mode and that mode's values. The two exhibits of companies away start from
 * EpisodeCleared, then put runs made by EpisodeRun straight into the client's account. The
 * progress and the runs must agree on index, difficulty and step, since they are written
 * separately.
 */
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>Team selection as the other modes' screens open it, and companies away on the tales and the map.</summary>
sealed class TeamSelectModeExhibits() : FeatureExhibits("team-select-modes")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "GameReadyPanel-time-rift",
                () => TestGame.InLobby(),
                game =>
                    Open(
                        game.WithRows(
                                "TimeRiftInfo",
                                """{"Ember":{"Act":"Ember","OpenDays":[0],"PveGameGuideIndices":["ember_1"]}}"""
                            )
                            .WithRows(
                                "PveGameGuideInfo",
                                """{"ember_1":{"RecommendMasterSkillIndices":["skyfall_1"]}}"""
                            ),
                        GAME_MODE.TimeRift,
                        "Ember",
                        1,
                        "Easy_1_3",
                        PressedIcon("snagtooth", 14)
                    )
            ) with
            {
                Seconds = 2,
            },
            Show(
                "GameReadyPanel-tower",
                () => TestGame.InLobby(),
                game =>
                    Open(
                        game.WithRows("MagicTowerInfo", """{"1":{"Index":1},"2":{"Index":2}}"""),
                        GAME_MODE.MagicTower,
                        1,
                        4200,
                        600,
                        5,
                        "snagtooth",
                        JSONNode.Parse("{ Index: 1 }"),
                        "The Lantern Keeper",
                        HeroRoleType.Spell,
                        "aurelle",
                        new[] { "snagtooth" }
                    )
            ) with
            {
                Seconds = 2,
            },
            Show(
                "GameReadyPanel-arena",
                () => TestGame.InLobby(),
                game =>
                    Open(
                            game.WithRows(
                                "ArenaMatchInfo",
                                """{"1":{"RequireCombatPower":0,"MatchGrade":1,"ArenaTrophyDefaultReward":20},"2":{"RequireCombatPower":3000,"MatchGrade":2,"ArenaTrophyDefaultReward":30}}"""
                            ),
                            GAME_MODE.Arena,
                            1,
                            new HashSet<string>(),
                            new List<HeroRarityType>(),
                            new List<HeroRoleType> { HeroRoleType.Spell }
                        )
                        .OnClickAutoSelectHero()
            ) with
            {
                Seconds = 2,
            },
            Show(
                "GameReadyPanel-friend",
                () => TestGame.InLobby(),
                game =>
                    Open(
                        game,
                        GAME_MODE.Friend,
                        FriendModeType.None,
                        JSONNode.Parse("{ Nickname: Bramblewick, Level: 12, Icon: bramwell_Costume0 }")
                    )
            ) with
            {
                Seconds = 2,
            },
            Show(
                "GameReadyPanel-castle",
                () => TestGame.InLobby(),
                game =>
                    Open(
                        game.WithRows(
                            "CastleGradeInfo",
                            """{"1":{"CastleGrade":1,"Name":"Citadel","AvailableTeamNumbers":{"1":1,"2":2}}}"""
                        ),
                        GAME_MODE.Castle,
                        JSONNode.Parse("{}"),
                        2,
                        new HashSet<string>(),
                        null
                    )
            ) with
            {
                Seconds = 2,
            },
            Show(
                "GameReadyPanel-jungle",
                () => TestGame.InLobby(),
                game => Open(game, GAME_MODE.Jungle, 1, "FernHollow", new List<string>())
            ) with
            {
                Seconds = 2,
            },
            Show(
                "BackgroundPlayStatePanel-episode",
                () => TestGame.InLobby(EpisodeCleared),
                game =>
                {
                    game.RunSeconds(3);
                    // The run is in place before the episode panel is asked for, and its index "1"
                    // is the same as the one opened on the next line.
                    MyAccountInfo.Instance.EpisodeBackgroundPlay.SetAndNotify(EpisodeRun());
                    EpisodeListItem.GoEpisodePanel("1");
                    game.WaitFor<BackgroundPlayStatePanel>();
                }
            ) with
            {
                Seconds = 1.5,
            },
            Show(
                "WorldMapPanel-companies-away",
                () => TestGame.InLobby(EpisodeCleared),
                game =>
                {
                    game.RunSeconds(3);
                    MyAccountInfo.Instance.EpisodeBackgroundPlay.SetAndNotify(EpisodeRun());
                    // A second call builds a separate object, so the changes below leave the
                    // episode's run alone. Difficulty, count and start are replaced and the act is
                    // added; the team, the index and the step stay as EpisodeRun made them.
                    var campaign = EpisodeRun();
                    (campaign["Difficulty"], campaign["Act"], campaign["Count"]) = ("Easy", 1, 2);
                    // Two plays of 60 seconds take 120, so a start 600 seconds ago puts this run
                    // well past its end, while the episode's is still under way.
                    campaign["StartedAt"] = Ago(600);
                    MyAccountInfo.Instance.CampaignBackgroundPlay.SetAndNotify(campaign);
                }
            ) with
            {
                Seconds = 2,
            },
        ];

    /// <summary>
    /// The values go on to Init by position and without type checks, so each caller must match the
    /// order and types its mode expects; a mismatch shows only at run time. Arguments are evaluated
    /// before the body runs, so a caller's WithRows has already been applied when the panel is
    /// initialised. The panel is returned so that a caller can go on with it, as the arena does to
    /// fill the team.
    /// </summary>
    static GameReadyPanel Open(TestGame game, GAME_MODE mode, params object?[] values)
    {
        game.RunSeconds(3);
        // The panel gets its mode and values before it is shown, so it never appears without them.
        // No previous scene is given to return to.
        GameReadyPanel.Instance.Init(mode, new LoadScene.LastSceneData(LAST_SCENE.NONE, null), values);
        PanelLayerManager.Instance.ShowPanel(PanelType.GameReady);
        // The pattern fails for a missing panel as well as for one whose node is not live yet, so
        // both cases keep waiting.
        game.RunUntil(() => GameReadyPanel.InstanceOrNull is { Node.IsLive: true }, 10, "team selection");
        game.RunFrames(2);
        return GameReadyPanel.Instance;
    }

    /// <summary>The foe's icon on the row that was pressed to come here, out of sight.</summary>
    static HeroIcon PressedIcon(string hero, int level)
    {
        // The holder is placed first and the icon hung in it before Init, so the icon belongs to
        // the tree, though hidden, when it is filled in.
        var holder = Place(Stack().Hidden());
        holder.AddChild(Make(out HeroIcon icon));
        icon.Init(hero, evolveGrade: 2, level: level, skillLevels: [1, 1, 0]);
        return icon;
    }

    /// <summary>
    /// Opens the Easy campaign for the map's run and adds two records for episode 1. The Normal one
    /// stands at step 2, the same difficulty and step that EpisodeRun gives its company; the Elite
    /// one keeps its default step.
    /// </summary>
    static void EpisodeCleared(Player player)
    {
        player.State<CampaignProgress>().OpenUpTo("Easy", 1, 4);
        player
            .State<Verdanel.LocalWorld.EpisodeRecords>()
            .Episodes.AddRange([new("1", "Normal") { Step = 2 }, new("1", "Elite")]);
    }

    /// <summary>
    /// Counts back from the server's clock at the moment of the call, so the time elapsed is the
    /// same whenever the gallery runs. The round-trip format with the invariant culture keeps the
    /// text independent of the machine's language.
    /// </summary>
    static string Ago(int seconds) =>
        QBDateTime
            .ServerNow.ToServerTime()
            .AddSeconds(-seconds)
            .ToString("o", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Describes a run of five plays at 60 seconds each, 300 in all. Begun 100 seconds ago, it has
    /// one play behind it and is 40 seconds into the second.
    /// </summary>
    static JSONClass EpisodeRun()
    {
        var team = new JSONArray();
        // Pairs the first five heroes of the client's account with fixed positions. Zip stops at
        // the shorter side, so a player with three heroes gets a team of three on 4, 5 and 7. The
        // account must be loaded by now.
        foreach (var (hero, position) in MyAccountInfo.Instance.GetAllHeroData().Take(5).Zip((int[])[4, 5, 7, 8, 9]))
            team.Add(
                new JSONClass
                {
                    ["Id"] = hero.HeroId,
                    ["Index"] = hero.HeroIndex,
                    ["Position"] = position,
                    ["EvolveGrade"] = hero.EvolveGrade.Value,
                    ["Level"] = hero.Level.Value,
                }
            );
        return new JSONClass
        {
            ["Started"] = true,
            ["StartedAt"] = Ago(100),
            ["SecondsPerPlay"] = 60,
            ["Count"] = 5,
            ["Difficulty"] = "Normal",
            ["Index"] = "1",
            ["Step"] = 2,
            ["SelectedHeroes"] = team,
        };
    }
}
