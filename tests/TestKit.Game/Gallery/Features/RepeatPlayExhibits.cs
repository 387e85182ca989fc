/*
 * Builds the repeat play and background play exhibits, each pairing a starting game with steps
 * that bring one popup or panel up. Those that begin at team selection go through OnStage, which
 * starts a lobby where the stage is already won, opens it, picks a team and then hands the game
 * and the screen to the exhibit's own steps. The others call Show directly and work from the
 * lobby, reading heroes from MyAccountInfo once the game has run a while. Popups that report a
 * finished run share the made-up outcome in Result, while SeasonedCompany and ThreeStars arrange
 * the player before the lobby is entered.
 */
using Verdanel.Client;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Helpers;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>Repeat play and background play of a stage won with three stars, from team selection.</summary>
sealed class RepeatPlayExhibits() : FeatureExhibits("repeat-play")
{
    /// <summary>
    /// Each read builds a new list, but the lambdas in it run only when an exhibit is played. That
    /// is why they can use singletons such as MyAccountInfo.Instance, which need a running game.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            OnStage(
                "ContinuousBackgroundPopup",
                (game, _) =>
                {
                    // Two frames pass between the tap and the lookup, because Opened throws when
                    // no such popup is in the scenes yet.
                    game.Tap("ContinuousBackgroundContainer").RunFrames(2);
                    game.Tap(Opened<ContinuousBackgroundPopup>().OneTimeNotice_).RunSeconds(1);
                }
            ),
            OnStage("ContinuousBackgroundPopup-notice", (game, _) => game.Tap("ContinuousBackgroundContainer")) with
            {
                Front = "TabList_",
            },
            OnStage(
                "ContinuousBackgroundPopup-background",
                (game, _) =>
                {
                    // Same opening as the first exhibit: the notice is tapped and given a second
                    // before the tab behind it is used. The "-notice" exhibit stops before that
                    // tap, so the notice is still up there.
                    game.Tap("ContinuousBackgroundContainer").RunFrames(2);
                    game.Tap(Opened<ContinuousBackgroundPopup>().OneTimeNotice_).RunSeconds(1);
                    // The popup is looked up afresh rather than kept from the step before, so the
                    // tap goes to the one that is in the scenes now.
                    game.Tap(Opened<ContinuousBackgroundPopup>().BackgroundTab);
                }
            ),
            OnStage(
                "ContinuousGameConditionPopup",
                (_, _) =>
                    Dialogs.CreatePopup(
                        "ContinuousGameConditionPopup",
                        "{ContinuousBackgroundButtonTitle}",
                        [new Reward("ExpBook", "Primer", 1), true]
                    )
            ),
            OnStage(
                "ContinuousCampaignClearTicketConditionPopup",
                (_, _) =>
                    Dialogs.CreatePopup(
                        "ContinuousCampaignClearTicketConditionPopup",
                        "{ContinuousCampaignClearTicketCondition_Title}"
                    )
            ),
            OnStage(
                "BackgroundPlayStartPopup",
                (_, screen) =>
                    Dialogs.CreatePopup(
                        "BackgroundPlayStartPopup",
                        Util.FormatTranslationString("BackgroundPlayStartPopup_Title", screen.GameTitle),
                        [
                            GAME_MODE.Campaign,
                            screen.PveGameInfo!["Index"].Value,
                            screen.GameTitle,
                            new JSONClass
                            {
                                ["Difficulty"] = "Easy",
                                ["Act"] = "1",
                                ["Step"] = 2,
                            },
                            screen.SelectedHeroList_.GetHeroesJSONArray(),
                            new LoadScene.LastSceneData(LAST_SCENE.NONE, null),
                        ]
                    )
            ),
            Show(
                "BackgroundPlayCompletePopup",
                () => TestGame.InLobby(SeasonedCompany),
                game =>
                {
                    game.RunSeconds(3);
                    // Each hero has grown by the run; the first of them a level.
                    var before = new JSONClass();
                    // Builds the values from before the run by counting back from the present
                    // ones, keyed by hero id. With the level 6 and 90 experience of
                    // SeasonedCompany, the first hero gets level 5 with 60, and the next three
                    // stay at level 6 with 40, 30 and 20. Starting experience under 70 would make
                    // the fourth value negative.
                    foreach (var (hero, i) in MyAccountInfo.Instance.GetAllHeroData().Take(4).Select((h, i) => (h, i)))
                        before[hero.HeroId] =
                            i == 0
                                ? new JSONClass { ["Level"] = hero.Level.Value - 1, ["Exp"] = 60 }
                                : new JSONClass
                                {
                                    ["Level"] = hero.Level.Value,
                                    ["Exp"] = hero.Exp.Value - 40 - 10 * i,
                                };
                    // The index list counts from zero, so [1] is the second stage of Easy_1. Only
                    // the popup's title is made from it.
                    var stage = Tables.PveGameInfo.GetPveGameInfo(
                        Tables.CampaignInfo.Get("Easy_1")["PveGameIndices"][1].Value
                    );
                    Dialogs.CreatePopup(
                        "BackgroundPlayCompletePopup",
                        Util.FormatTranslationString(
                            "BackgroundPlayCompletePopup_Title",
                            GameReadyPanel.CampaignTitle(CampaignDifficulty.Easy, stage)
                        ),
                        [Result(), false, before, 30, false]
                    );
                }
            ) with
            {
                Seconds = 2,
            },
            Show(
                "BackgroundPlayRewardPopup",
                _ => Dialogs.CreatePopup("BackgroundPlayRewardPopup", "", [Result()])
            ) with
            {
                Seconds = 2,
            },
            Show(
                "BackgroundPlayStatePanel",
                () => TestGame.InLobby(ThreeStars),
                game =>
                {
                    game.RunSeconds(3);
                    // Up to four heroes take positions 4 to 7, in account order. An account with
                    // fewer heroes gives a shorter team rather than an error.
                    var team = new JSONArray();
                    foreach (
                        var (hero, position) in MyAccountInfo
                            .Instance.GetAllHeroData()
                            .Take(4)
                            .Select((hero, i) => (hero, 4 + i))
                    )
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
                    // Describes a run in progress: it started 100 seconds ago at 30 seconds a
                    // play, so three plays are complete and the fourth is 10 seconds in, well
                    // short of the 300 seconds that ten plays take. The start is counted back from
                    // the server's time, so the exhibit looks the same whenever it is played, and
                    // the invariant round-trip format keeps the text independent of the machine's
                    // culture.
                    MyAccountInfo.Instance.CampaignBackgroundPlay.SetAndNotify(
                        new JSONClass
                        {
                            ["Started"] = true,
                            ["StartedAt"] = QBDateTime
                                .ServerNow.ToServerTime()
                                .AddSeconds(-100)
                                .ToString("o", System.Globalization.CultureInfo.InvariantCulture),
                            ["SecondsPerPlay"] = 30,
                            ["Count"] = 10,
                            ["Difficulty"] = "Easy",
                            ["Act"] = 1,
                            ["Step"] = 2,
                            ["SelectedHeroes"] = team,
                        }
                    );
                    // Shown after the run has been set, so that the campaign panel opens with it
                    // already in place.
                    PanelLayerManager.Instance.ShowPanel(PanelType.Campaign);
                    // The steps never open this panel themselves; they wait for it to appear once
                    // the campaign is shown with a run under way.
                    game.WaitFor<BackgroundPlayStatePanel>();
                }
            ) with
            {
                Seconds = 1.5,
            },
            Show(
                "GameReadyPanel-episode",
                () => TestGame.InLobby(),
                game =>
                {
                    game.RunSeconds(3);
                    // The panel is told its mode and stage before it is shown. Episode "1", Normal
                    // difficulty and step 1 are given twice, once as arguments and once to look up
                    // the game index, and the two must agree.
                    GameReadyPanel.Instance.Init(
                        GAME_MODE.Episode,
                        new LoadScene.LastSceneData(LAST_SCENE.NONE, null),
                        "1",
                        EpisodeDifficultyType.Normal,
                        1,
                        Tables.EpisodeDifficultyInfo.GetPveGameIndex("1", EpisodeDifficultyType.Normal, 1)!,
                        true
                    );
                    PanelLayerManager.Instance.ShowPanel(PanelType.GameReady);
                    // The pattern is false both for a missing instance and for one whose node is
                    // not live, so the wait covers both without a null check. Automatic selection
                    // follows only when the panel is up.
                    game.RunUntil(() => GameReadyPanel.InstanceOrNull is { Node.IsLive: true }, 10, "team selection");
                    GameReadyPanel.Instance.OnClickAutoSelectHero();
                }
            ) with
            {
                Seconds = 2,
            },
            Show(
                "WaitingPanel",
                () => TestGame.InLobby(),
                game =>
                {
                    game.RunSeconds(3);
                    // The two waiting exhibits differ only in the type given here, so a change to
                    // how the panel is opened belongs in ShowWaiting.
                    ShowWaiting(WaitingPanel.WAITING_TYPE.Arena_Pvp);
                }
            ),
            Show(
                "WaitingPanel-computer",
                () => TestGame.InLobby(),
                game =>
                {
                    game.RunSeconds(3);
                    ShowWaiting(WaitingPanel.WAITING_TYPE.Arena_AI);
                }
            ),
        ];

    /// <summary>
    /// Outcome of a finished run, parsed anew on each call so that no two popups share a node. Some
    /// figures are tied together: the 6 stamina withdrawn equals the Stamina reward, and level 12
    /// in ChangedData equals the profile level that SeasonedCompany sets. Leaf1 is in both reward
    /// lists, 5 as a normal reward and 2 as an event bonus.
    /// </summary>
    static JSONNode Result() =>
        JSON.Parse(
            """
            {"CompleteCount":12,"GoldRate":1.5,"WithdrawalExpBookCount":2,"OverflowedHeroExp":"340","WithdrawalStamina":6,
             "Rewards":[{"Type":"Exp","Count":72},{"Type":"Gold","Count":5400},{"Type":"MagicGem","Count":20},
               {"Type":"ExpBook","Index":"Primer","Count":14},{"Type":"Stamina","Count":6},
               {"Type":"EvolveMaterial","Index":"Crystal1","Count":3},{"Type":"PromotionMaterial","Index":"Leaf1","Count":5}],
             "EventBonusRewardsForCampaignReward":[{"Type":"PromotionMaterial","Index":"Leaf1","Count":2}],
             "ChangedData":{"Level":12,"Exp":130}}
            """
        );

    // Its cancel is refused, so that it stays.
    static void ShowWaiting(WaitingPanel.WAITING_TYPE type) =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.Waiting,
            null,
            [new WaitingPanel.WaitingPanelParams_(type, (_, refused) => refused(), [], [], null)]
        );

    // A master of some standing, whose heroes are past their first levels.
    static void SeasonedCompany(Player player)
    {
        // Adds to the ThreeStars progress instead of replacing it. The hero values below are what
        // the completion popup's earlier values are counted back from, so lowering them affects
        // that exhibit too.
        ThreeStars(player);
        player.Profile.Level = 12;
        foreach (var hero in player.Belongings.Heroes)
            (hero.Level, hero.Exp) = (6, 90);
    }

    /// <summary>
    /// Opens the Easy stages of act 1 far enough to include the one OnStage enters, with the same
    /// three stars that OnStage asks for.
    /// </summary>
    static void ThreeStars(Player player) => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 4, stars: 3);

    /// <summary>
    /// Takes the last match, which matters if several are present, and throws if there is none.
    /// Call it only after the game has run long enough for the component to exist.
    /// </summary>
    static T Opened<T>()
        where T : Component => Scenes.FindAll<T>().Last();

    /// <summary>Team selection for the second stage, won with three stars, with a team chosen.</summary>
    static Exhibit OnStage(string name, Action<TestGame, GameReadyPanel> open) =>
        Show(
            name,
            () => TestGame.InLobby(ThreeStars),
            game =>
            {
                var screen = game.OpenCampaignStage(act: 1, slot: 1, stars: 3);
                // The team has to be chosen before the exhibit's own steps, since
                // BackgroundPlayStartPopup is given the heroes of this screen's selection.
                screen.OnClickAutoSelectHero();
                game.RunSeconds(1);
                open(game, screen);
            }
        ) with
        {
            Seconds = 2,
        };
}
