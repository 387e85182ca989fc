/*
 * Plays the rampart from its sign on the map and compares what the panel shows with the
 * RampartRecord that the world keeps. One test scouts a foe, loses to it on purpose with a single
 * weak hero and revives the fallen one for gems; the other changes the level, takes an unlock
 * reward and relaunches to see that both were kept. Both set the player up with Defender and enter
 * through OpenFromMap. The panel is fetched again after a battle or a relaunch.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class RampartJourneys
{
    /// <summary>Far enough in the campaign for the rampart to open, with heroes to spare.</summary>
    static void Defender(Player player)
    {
        Campaigns.UpTo(CampaignDifficulty.Intermediate, act: 1, step: 1)(player);
        Recruits.Add(player, 8);
    }

    /// <summary>
    /// Asked anew at each use, so that a wait's condition sees the world's present state and not an
    /// earlier reading.
    /// </summary>
    static RampartRecord Record(TestGame game) =>
        game.World.With(TestGame.Nickname, player => player.State<RampartStanding>().Rampart);

    static RampartPanel OpenFromMap(TestGame game)
    {
        game.RunSeconds(2);
        game.Tap("LocationSignRampart");
        var panel = game.WaitFor<RampartPanel>();
        // Finding the panel does not mean that its data has come; the areas and levels are read
        // only after this.
        game.RunUntil(() => panel.HasRampartData, 10, "the rampart");
        game.RunSeconds(0.5);
        return panel;
    }

    [Fact]
    public void Scouting_finds_a_foe_whose_fight_lays_heroes_down_and_a_fallen_hero_revives_for_gems()
    {
        using var game = TestGame.InLobby(Defender);
        var panel = OpenFromMap(game);
        // No foe stands anywhere yet, so the one awaited below can only come from the scouting.
        Assert.All(panel.Areas, area => Assert.False(area.ExistEnemy));

        game.Tap(panel.ExploreEnemyButton).WaitFor("ConfirmCostButtonAttacher");
        game.Tap("ConfirmCostButtonAttacher");
        game.RunUntil(() => panel.Areas.Any(area => area.ExistEnemy), 10, "the foe");
        // Single also checks that one scouting filled one spot. Spots count from 1 and areas from
        // 0, so spot 3 is Areas[2].
        var spot = Record(game).Spots.Single();
        var area = panel.Areas[spot.Spot - 1];
        Assert.True(area.UIFX_Rampart_Search.IsActive);

        // A foe of the highest level is more than the team can bear.
        game.World.With(
            TestGame.Nickname,
            player => RampartSpots.Place(player, spot.Spot, spot.EnemyIndex, spot.BonusEnemyIndex, 5)
        );
        // The level was raised in the world directly, which the client has not been told; the
        // panel is made to update, and the fight starts only once the area shows level 5.
        panel.UpdateData(-1);
        game.RunUntil(() => area.Difficulty == 5, 10, "the foe's new level");
        game.Tap(area.StartButton);
        var screen = game.WaitFor<GameReadyPanel>();
        game.RunUntil(() => screen.Node.IsLive, 10, "team selection");
        game.RunSeconds(1);
        // One of the weakest heroes alone.
        var weakest = Scenes
            .FindAll<GameReadyHeroIcon>()
            .Where(icon =>
                icon.Node.IsLive && icon.Location == GameReadyHeroIcon.IconLocation.HeroList && icon.IsSelectable()
            )
            .MinBy(icon => icon.HeroData!.GetCombatPower())!;
        // One hero leaves places empty, so starting brings up a question that must be answered
        // before the battle loads.
        game.Tap(weakest).RunSeconds(1);
        game.Tap("StartButton");
        game.RunUntil(
            () => TestDialogs.Messages.Contains("LessHeroThanSlotCount"),
            10,
            "the question of the empty places"
        );
        TestDialogs.PressOk();
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30, "the battle");
        // Gives an order for each turn that comes; the loop ends when AwaitTurn reports no further
        // one, and the result follows.
        while (game.AwaitTurn())
            game.GiveOrder();
        // The stage's guide lies within its tip's card, which stands right of the company, not in the window's middle.
        game.AwaitTappable("_exitButton");
        var tip = Scenes.FindAll<DefeatTip>().Single(tip => tip.UIContainerForPveGameGuidePopup.IsLive);
        var (card, guide) = (
            tip.Node.Box.Bounds,
            tip.UIContainerForPveGameGuidePopup.GetBelow<PveGameGuidePopup>()!.Node.Box.Bounds
        );
        // One unit of slack on either side: in a card from 100 to 500, a guide from 99 to 501
        // still passes.
        Assert.True(
            guide.X >= card.X - 1 && guide.Right <= card.Right + 1,
            $"the guide {guide} pokes out of its card {card}"
        );
        // Its three lists' headings stand on one line each, at one size, and every list keeps within the guide.
        var headings = tip.UIContainerForPveGameGuidePopup.GetBelow<PveGameGuidePopup>()!.SideBySideHeadings.ToList();
        Assert.Equal(3, headings.Count);
        Assert.All(headings, heading => Assert.Equal(1, heading.Words.LineCount));
        Assert.Single(headings.Select(heading => heading.Words.ShownFontSize).Distinct());
        Assert.All(
            headings,
            heading =>
                Assert.True(
                    heading.Section.Box.Bounds.X >= guide.X - 1 && heading.Section.Box.Bounds.Right <= guide.Right + 1,
                    $"the list {heading.Section.Box.Bounds} pokes out of the guide {guide}"
                )
        );
        game.LeaveResult();
        panel = game.WaitFor<RampartPanel>();
        // Having the data is not enough here: the loading screen must be gone as well before the
        // area's button is tapped again.
        game.RunUntil(
            () => panel.HasRampartData && !LoadingScreenHolder.Instance.IsLoadingScreenHolderOn(),
            20,
            "the rampart again"
        );

        var fallen = Record(game).DeadHeroes;
        Assert.NotEmpty(fallen);
        // Both sides are sorted because only the set of fallen heroes matters, not the order in
        // which each side lists them.
        Assert.Equal(fallen.Select(dead => dead.HeroId).Order(), panel.DeadHeroes.Value.Keys.Order());

        game.Tap(panel.Areas[spot.Spot - 1].StartButton);
        screen = game.WaitFor<GameReadyPanel>();
        game.RunSeconds(1.5);
        var dead = Scenes
            .FindAll<GameReadyHeroIcon>()
            .First(icon => icon.Node.IsLive && icon.State == GameReadyHeroIcon.ButtonState.Uninteractable_Rampart_Dead);
        // The id is kept apart from the icon, so the checks after the revival look for the hero in
        // the panel, the record and all icons.
        var heroId = dead.HeroId;
        var gems = Account(game).MagicGem.Value;
        game.Tap(dead).WaitFor("ConfirmCostButtonAttacher");
        game.Tap("ConfirmCostButtonAttacher");
        game.RunUntil(() => !panel.DeadHeroes.Value.ContainsKey(heroId), 10, "the revival");
        game.RunSeconds(1);

        Assert.DoesNotContain(Record(game).DeadHeroes, fallenHero => fallenHero.HeroId == heroId);
        // Only a drop is asked for, so the test does not depend on the price of a revival.
        Assert.True(Account(game).MagicGem.Value < gems);
        // Searches every live icon, since a hero may be shown by more than one.
        Assert.DoesNotContain(
            Scenes.FindAll<GameReadyHeroIcon>(),
            icon =>
                icon.Node.IsLive
                && icon.HeroId == heroId
                && icon.State == GameReadyHeroIcon.ButtonState.Uninteractable_Rampart_Dead
        );
    }

    [Fact]
    public void A_higher_level_is_chosen_its_unlock_reward_taken_and_both_stand_at_the_next_start()
    {
        using var game = TestGame.InLobby(player =>
        {
            Defender(player);
            // Level 2 is unlocked but its reward not yet taken, which is why the reward button
            // shows at the first opening.
            player.State<RampartStanding>().Rampart.UnlockedDifficultyLevel = 2;
        });
        var panel = OpenFromMap(game);
        Assert.True(panel.RampartUnlockReward.ReceiveRewardsButton.Node.IsActive);

        // Items count from 0 and levels from 1, so index 1 is level 2.
        game.Tap(panel.DifficultyItems[1].Button).WaitFor("RampartDifficultyChangePopup");
        game.Tap("RampartDifficultyChangePopup/YesButton");
        game.RunUntil(() => Record(game).DifficultyLevel == 2, 10, "the change");
        game.RunSeconds(1);
        Assert.True(panel.DifficultyItems[1].SelectedImage.IsActive);

        // Read after the change of level and just before the reward, so that the difference of 50
        // below is the reward's alone.
        var gems = Account(game).MagicGem.Value;
        game.Tap(panel.RampartUnlockReward.ReceiveRewardsButton);
        game.RunUntil(() => Record(game).UsedUnlockedDifficultyLevel == 2, 10, "the reward");
        game.RunSeconds(1);
        Assert.Equal(gems + 50, Account(game).MagicGem.Value);
        // With the reward of level 2 taken, the panel moves on to level 3, which is not unlocked;
        // its button is therefore inactive after the relaunch.
        Assert.Equal(3, panel.RampartUnlockReward.CurUnlockedDifficultyLevel);

        // What the panel shows after this has to come from the world's record, as the client
        // starts over from the title.
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        panel = OpenFromMap(game);
        Assert.True(panel.DifficultyItems[1].SelectedImage.IsActive);
        Assert.Equal(3, panel.RampartUnlockReward.CurUnlockedDifficultyLevel);
        Assert.False(panel.RampartUnlockReward.ReceiveRewardsButton.Node.IsActive);
    }

    /// <summary>
    /// The client's own account, so the gem checks cover what the player is shown and not the
    /// world's books.
    /// </summary>
    static Verdanel.Client.Model.MyAccountInfo Account(TestGame game) => Verdanel.Client.Model.MyAccountInfo.Instance;
}
