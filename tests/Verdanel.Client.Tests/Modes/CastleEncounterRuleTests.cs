/*
 * Pins how a castle fight's outcome is read, once from the two sides' figures and once from a
 * recorded entry's winner. Both theories end in the same FollowUp values, so the two readings can
 * be compared row by row. The rules are static and take plain values, so no table or scene is set
 * up first.
 */
using Verdanel.Client.Modes;

namespace Verdanel.Client.Tests.Modes;

public sealed class CastleEncounterRuleTests
{
    [Theory]
    [InlineData(0f, 0.4f, "{CastleAttackAdvice_Victory}", CastleEncounterRules.FollowUp.Victory)]
    [InlineData(0.3f, 0f, "{CastleAttackAdvice_Defeat}", CastleEncounterRules.FollowUp.Defeat)]
    [InlineData(0f, 0f, "{CastleAttackAdvice_Draw}", CastleEncounterRules.FollowUp.Draw)]
    // Both standing never comes from the world; it reads as a draw and plays no follow-up, rather than a wrong one.
    [InlineData(0.5f, 0.5f, "{CastleAttackAdvice_Draw}", CastleEncounterRules.FollowUp.None)]
    public void An_outcome_names_its_advice_and_its_follow_up(
        float defence,
        float attack,
        string advice,
        CastleEncounterRules.FollowUp followUp
    )
    {
        Assert.Equal(advice, CastleEncounterRules.AdviceOf(defence, attack));
        Assert.Equal(followUp, CastleEncounterRules.FollowUpOf(defence, attack));
    }

    /// <summary>
    /// A winner other than A is a defeat even when it is not D, as the row with B shows. A missing
    /// key reads like an empty one, so a bare {} is a draw.
    /// </summary>
    [Theory]
    [InlineData("{WinnerTeam: \"A\"}", CastleEncounterRules.FollowUp.Victory)]
    [InlineData("{WinnerTeam: \"D\"}", CastleEncounterRules.FollowUp.Defeat)]
    [InlineData("{WinnerTeam: \"B\"}", CastleEncounterRules.FollowUp.Defeat)]
    [InlineData("{WinnerTeam: \"\"}", CastleEncounterRules.FollowUp.Draw)]
    [InlineData("{}", CastleEncounterRules.FollowUp.Draw)]
    public void A_recorded_entry_is_an_attack_win_only_for_A_and_a_draw_without_a_winner(
        string entry,
        CastleEncounterRules.FollowUp followUp
    ) => Assert.Equal(followUp, CastleReplayRules.OutcomeOf(JSON.Parse(entry)));
}
