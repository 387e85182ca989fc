/*
 * Plays one campaign battle from the lobby and compares the same list of master skills with three
 * readings: the icons in team selection, the user info the battle scene holds, and the icons once
 * team selection returns for the next stage. The expected list is taken from the master skill
 * table for an empty selection.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;

namespace Verdanel.Journeys.TeamSelect;

/// <summary>The master skills that a team takes into battle, as team selection shows them.</summary>
public sealed class MasterSkillSlotJourneys
{
    /// <summary>
    /// Indices come in child order, so comparing them checks order as well as content. An icon
    /// whose inner skill icon is hidden is left out, even while its own node is live.
    /// </summary>
    static List<string> ShownMasterSkills(GameReadyPanel screen) =>
        [
            .. screen
                .MasterSkillIconContainer.Children.Select(child => child.Get<MasterSkillIcon>()!)
                .Where(icon => icon.Node.IsLive && icon.SkillIcon.Node.IsLive)
                .Select(icon => icon.MasterSkillIndex),
        ];

    [Fact]
    public void A_new_player_sees_three_master_skills_in_team_selection_before_and_after_a_battle()
    {
        using var game = TestGame.InLobby();
        var first = Tables.MasterSkillInfo.GetPreSelectedMasterSkillIndices([], ignoreCache: true);
        Assert.Equal(3, first.Count);

        var screen = game.OpenCampaignStage();
        Assert.True(screen.MasterSkillContainer.IsLive);
        Assert.Equal(first, ShownMasterSkills(screen));

        game.Tap("AutoSelectButton").RunSeconds(1);
        game.Tap("StartButton");
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30, "the battle");
        var playing = game.AwaitTurn();
        Assert.Equal(
            first,
            BattleSceneManager
                .StageUserInfos[TestGame.Nickname]["MasterSkills"]
                .Childs.Select(skill => skill["MasterSkillIndex"].Value)
        );
        // The first turn was already awaited before the skills were read, so its answer starts the
        // loop; each later wait follows an order, and false ends it.
        for (; playing; playing = game.AwaitTurn())
            game.GiveOrder();

        // The lobby waits beneath the battle; the next stage's team selection is the same screen, brought back.
        game.AwaitTappable("_nextButton").Tap("_nextButton");
        game.RunUntil(
            () => GameReadyPanel.InstanceOrNull is { Node.IsLive: true } && !BattleSceneManager.IsCreated(),
            120,
            "the next stage's team selection"
        );
        game.RunSeconds(1);
        Assert.Equal(first, ShownMasterSkills(GameReadyPanel.Instance));
        Assert.Empty(Inspection.Faults());
    }
}
