/*
 * Fills the team one hero per call, so that the caller can let the screen catch up between picks.
 * The routine empties the team, then calls TryAutoSelectHero once each fixed step until it returns
 * false. That method hands over to the choice of the mode, which finds a free slot, weighs the
 * selectable heroes for it, lets TeamRules pick one and places it with TrySelectHero. No choice
 * keeps anything between calls: each reads the team's present state again, so a hero just placed
 * counts in the next pick.
 */
using static Verdanel.Client.Core.MyEnum;
using Candidate = Verdanel.Client.Modes.TeamRules.Candidate;

namespace Verdanel.Client.Modes;

// The automatic choice: it empties the team and fills it again, one hero at a time.
partial class GameReadyPanel
{
    /// <summary>
    /// The jungle's search counts down from this grade to 0, so a slot that asks for more than this
    /// is never visited.
    /// </summary>
    const int HighestPromotionGrade = 5;

    public void OnClickAutoSelectHero() => StartRoutine(TryAutoSelectHeroRoutine());

    public IEnumerator<Wait> TryAutoSelectHeroRoutine()
    {
        UnselectAllHeroes();
        yield return Wait.FixedStep;
        for (var first = true; ; first = false)
        {
            if (!TryAutoSelectHero())
            {
                // Only a run that places nobody shows the message; one that stops after some picks
                // ends silently.
                if (first)
                    Dialogs.CreateMessage("AutoSelectHeroFail");
                yield break;
            }
            // Each pick sees the counts, the power and the tiles that the last one left.
            yield return Wait.FixedStep;
        }
    }

    /// <summary>Chooses one hero for one place, by the rules of the mode. False when none can be chosen.</summary>
    public bool TryAutoSelectHero() =>
        gameMode switch
        {
            GAME_MODE.Episode => AutoSelectForEpisode(),
            GAME_MODE.Jungle => AutoSelectForJungle(),
            _ => AutoSelectByPosition(),
        };

    bool AutoSelectForEpisode()
    {
        var candidates = GetSelectableGameReadyHeroIcons();
        if (candidates.Count == 0)
            return false;
        // Comes before the budget below, which is the limit less EpisodeCost: a limit of 20 with
        // 14 spent leaves 6 for the pick.
        UpdateEpisodeCost();
        foreach (var slot in FreeSlotsForGrade(0))
        {
            var position = RecommendedPositionOf(slot);
            var weighed = candidates.ConvertAll(icon => new Candidate(
                icon,
                icon.HeroData!.GetCombatPowerAppliedBonusByPosition(position),
                icon.HeroData.GetEpisodeMultipliedCostAsInt(EpisodeCostMultiplyingHeroIndices, EpisodeCostMultiplyRate)
            ));
            var pick = TeamRules.EpisodePick(
                weighed,
                EpisodeCostLimit - EpisodeCost,
                SelectedHeroList_.GetLeftSlotCount()
            );
            // Without a pick the next slot is tried, where another position weighs the heroes
            // anew.
            if (pick is not null)
                return TrySelectHero(pick.Icon!, slot.SlotIndex);
        }
        return false;
    }

    bool AutoSelectForJungle()
    {
        var team = SelectedHeroList_;
        // The hunt asks only for enough power, so slots may stay empty once the team reaches it.
        if (team.TotalCombatPower.Value >= EnemyCombatPower)
            return false;
        var rate = JungleMapRow()["FitHeroCombatPowerMultiplyRate"].AsDouble;
        var grades = JungleMapRow()["RequiredHeroPromotionGrade"];
        var candidates = GetSelectableGameReadyHeroIcons();
        // The most demanding slots go first, so that easy ones don't use up the high grades: slots
        // asking 2, 5 and 0 are tried as second, first, third.
        for (var grade = HighestPromotionGrade; grade >= 0; grade--)
        {
            for (var s = 0; s < grades.Count && s < team.MaxHeroCount; s++)
            {
                if (grades[s].AsInt != grade || !team.Slot[s].CanAdd(grade))
                    continue;
                // Fitting heroes are tried first, at their multiplied power; the others get a
                // turn, at plain power, only when no fitting one is picked for this slot.
                foreach (var fits in (bool[])[true, false])
                {
                    var strong = candidates
                        .Where(icon => JungleFitHeroIndices.Contains(icon.HeroIndex) == fits)
                        .Where(icon => icon.HeroData!.PromotionGrade.Value >= grade)
                        .Select(icon => new Candidate(icon, icon.HeroData!.CombatPower.Value * (fits ? rate : 1)))
                        .ToList();
                    if (TeamRules.JunglePick(strong, team.TotalCombatPower.Value, EnemyCombatPower) is { } pick)
                        return TrySelectHero(pick.Icon!, s);
                }
            }
        }
        return false;
    }

    bool AutoSelectByPosition()
    {
        var candidates = GetSelectableGameReadyHeroIcons();
        foreach (var slot in FreeSlotsForGrade(0))
        {
            var position = RecommendedPositionOf(slot);
            var bonus = Tables.GameConfigInfo.GetHeroCombatPowerBonusFor(position);
            // With a bonus of 1.2, a hero of 1000 in its recommended position weighs 1200, ahead
            // of one of 1100 out of place.
            var scored = candidates.ConvertAll(icon => new Candidate(
                icon,
                icon.HeroData!.CombatPower.Value
                    * (icon.HeroData.GetCsvValue("RecommendPosition").Value == position ? bonus : 1)
            ));
            if (TeamRules.StrongestPick(scored) is { } pick)
                return TrySelectHero(pick.Icon!, slot.SlotIndex);
        }
        return false;
    }

    /// <summary>
    /// Slot may be longer than the team's limit, so those past MaxHeroCount are cut off before
    /// CanAdd is asked.
    /// </summary>
    IEnumerable<EmptySlot> FreeSlotsForGrade(int grade) =>
        SelectedHeroList_.Slot.Take(SelectedHeroList_.MaxHeroCount).Where(slot => slot.CanAdd(grade));

    string RecommendedPositionOf(EmptySlot slot) =>
        ConstVar.RecommendPositions_ByBattlePositionType[battlePositionType][slot.SlotIndex].ToString();
}
