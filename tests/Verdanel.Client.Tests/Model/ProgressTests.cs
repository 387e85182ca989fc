/*
 * Checks what a player's progress opens: campaign games, the map's starting act, episodes and
 * challenge series, and also how saved teams are kept. The constructor spawns the account and the
 * menu configuration and fills the campaign table; the other tables are given by the tests that
 * need them. EpisodeManager is used through static members, so each episode test begins with
 * SetEpisodes to replace what it holds.
 */
using Verdanel.Client.Heroes;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Model;

public sealed class ProgressTests : TableTest
{
    readonly MyAccountInfo account;

    public ProgressTests()
    {
        account = Node.Spawn("Account").Add<MyAccountInfo>();
        Node.Spawn("Menus").Add<MenuConfigManager>();
        // Easy acts 1 and 2 have three games each. Act 3 has only a level requirement, which the
        // new account does not meet, and act 4 has no row.
        Given(
            "CampaignInfo",
            "{Easy_1:{Land:1,PveGameIndices:[a,b,c]}, Easy_2:{Land:1,PveGameIndices:[d,e,f]}, Easy_3:{Land:1,RequireUserLevel:9}, Hard_1:{Land:1,PveGameIndices:[g,h,i]}, Easy2_1:{Land:2,PveGameIndices:[j,k,l]}}"
        );
    }

    /// <summary>
    /// Progress counts steps from 1 but slots count from 0, so slot 2 is step 3. After step 1 it is
    /// still closed, and after step 3 it is cleared and act 2 opens. Act 3 fails on the user level
    /// and act 4 on its missing row, even with progress in act 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, CANPLAY_CAMPAIGNGAME.CAN_FIRSTPLAY)]
    [InlineData(0, 1, 1, 0, CANPLAY_CAMPAIGNGAME.CAN_FIRSTPLAY)]
    [InlineData(1, 1, 1, 2, CANPLAY_CAMPAIGNGAME.CANNOT_INCOMPLETE)]
    [InlineData(1, 3, 1, 2, CANPLAY_CAMPAIGNGAME.CAN_CLEARED)]
    [InlineData(1, 3, 2, 0, CANPLAY_CAMPAIGNGAME.CAN_FIRSTPLAY)]
    [InlineData(5, 1, 3, 0, CANPLAY_CAMPAIGNGAME.CANNOT_LEVELLIMIT)]
    [InlineData(5, 1, 4, 0, CANPLAY_CAMPAIGNGAME.CANNOT_COMINGSOON)]
    public void Campaign_games_open_one_after_another(
        int clearedAct,
        int clearedStep,
        int act,
        int slot,
        CANPLAY_CAMPAIGNGAME answer
    )
    {
        account.CampaignProgress.Value = JSON.Parse($"{{EasyCampaign:{{Act:{clearedAct},Step:{clearedStep}}}}}");

        Assert.Equal(answer, account.CanPlayCampaignGame(CampaignDifficulty.Easy, act, slot));
    }

    /// <summary>
    /// The act moves on only when its third step is cleared. Finishing act 2 stays there because
    /// act 3 needs a higher level. An empty HardCampaign entry is enough to make Hard playable.
    /// Land slots count from 0, so Easy2 in land 2 gives slot 1.
    /// </summary>
    [Theory]
    [InlineData("{}", "0 Easy 1")]
    [InlineData("{EasyCampaign:{Act:1,Step:2}}", "0 Easy 1")]
    [InlineData("{EasyCampaign:{Act:1,Step:3}}", "0 Easy 2")]
    [InlineData("{EasyCampaign:{Act:2,Step:3}}", "0 Easy 2")]
    [InlineData("{EasyCampaign:{Act:2,Step:3},HardCampaign:{}}", "0 Hard 1")]
    [InlineData("{HardCampaign:{},Easy2Campaign:{Act:1,Step:1}}", "1 Easy2 1")]
    public void The_map_opens_on_the_furthest_playable_act(string progress, string selection)
    {
        account.CampaignProgress.Value = JSON.Parse(progress);

        account.UpdateCurrentCampaignToPlayableLastCampaign();

        Assert.Equal(
            selection,
            $"{account.CurrentLandSlot} {account.GetCurrentCampaignDifficulty()} {account.GetCurrentCampaignActIndex()}"
        );
    }

    [Fact]
    public void Elite_opens_with_the_last_normal_step_and_a_lost_episode_is_not_resumed()
    {
        Given("EpisodeInfo", "{fen:{Index:fen,EpisodeIndices:[easy,hard]}}");
        Given("EpisodeDifficultyInfo", "{easy:{PveGameIndices:[a,b]}}");
        // Normal has two games and only the first is cleared, so Elite must still be closed.
        EpisodeManager.SetEpisodes(Array("[{Index:fen,Difficulty:Normal,Step:1,EpisodePoint:8}]"));
        EpisodeManager.SetEpisodeProceedingIndex("fen");
        Assert.False(EpisodeManager.IsEpisodeStepPlayable("fen", "Elite", 1));

        // An update merges into the known record: the step rises to 2 while the 8 points it does
        // not mention remain.
        EpisodeManager.UpdateEpisodes(Array("[{Index:fen,Difficulty:Normal,Step:2}]"));
        Assert.True(EpisodeManager.IsEpisodeStepPlayable("fen", "Elite", 1));
        Assert.False(EpisodeManager.IsEpisodeStepPlayable("fen", "Elite", 2));
        Assert.Equal(8, EpisodeManager.GetEpisodeData("fen", "Normal")!["EpisodePoint"].AsInt);
        Assert.True(EpisodeManager.ExistProceedingEpisode());

        // Setting, unlike updating, replaces the whole list. The proceeding index still names fen,
        // but without its record there is nothing to resume.
        EpisodeManager.SetEpisodes([]);
        Assert.False(EpisodeManager.ExistProceedingEpisode());
    }

    [Fact]
    public void An_episode_can_be_opened_only_once_the_campaign_and_the_episode_before_it_allow()
    {
        // An empty campaign requirement counts as met, so moor waits only for fen's second Normal
        // step.
        Given(
            "EpisodeInfo",
            "{fen:{Index:fen,RequireCampaignClear:{Difficulty:Easy,Act:1,Step:3}}, moor:{Index:moor,RequireCampaignClear:{},RequireEpisodeClear:{Index:fen,Difficulty:Normal,Step:2}}}"
        );
        EpisodeManager.SetEpisodes([]);
        Assert.False(EpisodeManager.IsUnlockableEpisodeByCampaign("fen"));
        Assert.True(EpisodeManager.IsUnlockableEpisodeByCampaign("moor"));

        account.CampaignProgress.Value = JSON.Parse("{EasyCampaign:{Act:1,Step:3}}");
        Assert.True(EpisodeManager.IsExistUnlockableEpisode());
        // Fen is now open and no longer counts as unlockable, while moor still lacks step 2.
        // Nothing is left to open until the next update.
        EpisodeManager.SetEpisodes(Array("[{Index:fen,Difficulty:Normal,Step:1}]"));
        Assert.False(EpisodeManager.IsExistUnlockableEpisode());

        EpisodeManager.UpdateEpisodes(Array("[{Index:fen,Difficulty:Normal,Step:2}]"));
        Assert.True(EpisodeManager.IsUnlockableEpisodeByEpisode("moor"));
        Assert.True(EpisodeManager.IsExistUnlockableEpisode());
    }

    [Fact]
    public void Challenge_series_with_something_to_claim_come_first_and_finished_ones_last()
    {
        Given(
            "ChallengeQuestPackInfo",
            "{done:{Index:done}, shut:{Index:shut}, half:{Index:half}, quest:{Index:quest}, chapter:{Index:chapter}}"
        );
        Given(
            "ChallengeQuestChapterRewardInfo",
            "{1:{ChallengeQuestPackIndex:half,Chapter:1}, 2:{ChallengeQuestPackIndex:quest,Chapter:1}, 3:{ChallengeQuestPackIndex:chapter,Chapter:1}}"
        );
        Given(
            "ChallengeQuestInfo",
            "{h1:{Index:h1,ChallengeQuestPackIndex:half,Chapter:1}, h2:{Index:h2,ChallengeQuestPackIndex:half,Chapter:1}, q:{Index:q,ChallengeQuestPackIndex:quest,Chapter:1,Count:2}, c:{Index:c,ChallengeQuestPackIndex:chapter,Chapter:1}}"
        );
        var quests = account.ChallengeQuestDatas;
        // Shut is left out of the opened packs, and done has no chapter in the tables, so it
        // counts as finished.
        quests.OnChangedPack(
            Array(
                "[{Index:done,CurrentChapter:1},{Index:half,CurrentChapter:1},{Index:quest,CurrentChapter:1},{Index:chapter,CurrentChapter:1}]"
            ),
            true
        );
        quests.OnChangedList(
            Array("[{Index:h1,Rewarded:true},{Index:q,CurrentCount:1},{Index:c,Rewarded:true}]"),
            true
        );
        // Chapter leads because its only quest is rewarded and the chapter's own reward is
        // waiting. Half has a quest still open and quest stands at 1 of 2, so neither has anything
        // to claim. Within a group the order of the table is kept.
        Assert.Equal("chapter shut half quest done", Column(quests.GetSortedQuestPackInfoList()));

        // At 2 of 2 this quest can be claimed. Its series joins the first group, ahead of chapter
        // because its row comes earlier.
        quests.SetQuestData(JSON.Parse("{Index:q,CurrentCount:2}"), true);
        Assert.Equal("quest chapter shut half done", Column(quests.GetSortedQuestPackInfoList()));
    }

    [Fact]
    public void Saving_a_team_replaces_it_and_leaves_other_teams_and_modes_alone()
    {
        Given("HeroInfo", "{wren:{UnitType:Hero}}");
        account.SetMyAccount(JSON.Parse("{Nickname:Me,Heroes:[{Id:a,Index:wren},{Id:b,Index:wren}]}"), false);
        Save(GAME_MODE.Arena, team: 1, new() { ["a"] = 0 });
        Save(GAME_MODE.Castle, team: 7, new() { ["a"] = 1 });
        Save(GAME_MODE.Castle, team: 2, new() { ["b"] = 9 });
        // Saves over the same team: hero b must vanish from it, and "sold" is not read back
        // because the account has no such hero.
        Save(GAME_MODE.Castle, team: 2, new() { ["a"] = 3, ["sold"] = 4 });

        // The stored key ends in the team and the position, here team 2 and position 3.
        Assert.Equal("a", account.GetString("GameReady_Castle__2_3"));
        Assert.Equal(["a"], HeroManagePanel.GetSavedSelectedHeroIds(GAME_MODE.Castle, 2));
        Assert.Equal(["a"], HeroManagePanel.GetAllSavedSelectedHeroes().Keys);
        // The mode appears once for each team that holds the hero, so Castle counts for teams 7
        // and 2.
        Assert.Equal(
            [GAME_MODE.Arena, GAME_MODE.Castle, GAME_MODE.Castle],
            HeroManagePanel.GetAllSavedSelectedHeroes()["a"]
        );

        static void Save(GAME_MODE mode, int team, Dictionary<string, int> heroes) =>
            HeroManagePanel.SaveSelectedHeroes(mode, "", heroes, team, cacheAndNotify: true);
    }
}
