/*
 * Fills the buttons of unit skills and master skills and sets the marks on them. A unit skill's
 * slot is its button's place in skillButtonList, while master skill buttons are found by team,
 * through the lists for my side and the enemy's. ShowSharedChoice marks the same buttons for
 * another player's choice and shows on the map where it would land.
 */
using System.Globalization;
using static Verdanel.Client.Battle.Skill;

namespace Verdanel.Client.Battle;

// The buttons of the unit's skills and of the master skills, as the choice fills and marks them.
partial class Battle_Panel_Play
{
    const int SkillButtonCount = 3;
    const string ScoreFormat = "{0:F2}";
    const float SkillDescriptionSeconds = 20;

    /// <summary>
    /// The index in this array is the skill slot, so reordering the buttons would change which
    /// skill a press chooses.
    /// </summary>
    SkillButton[] skillButtonList = [];

    public ExtendButton ShowSkillScoreButton = null!;

    void FillSkillButtons(Hero hero, bool grayscale)
    {
        foreach (var (slot, button) in skillButtonList.Index())
        {
            var skill = hero.GetCurrentSkill(slot);
            // A slot without a skill hides its button and keeps the old data on it, so a hidden
            // button's contents say nothing about the current unit.
            button.Node.IsActive = skill is not null;
            if (skill is not null)
                button.SetSkillData(skill, hero, grayscale);
        }
    }

    void StartReadyEffects()
    {
        foreach (var button in skillButtonList)
            if (button.GetSkill(false) is not null)
                button.OnSkill();
    }

    void HideSelectedMarks()
    {
        // Covers both teams' master skill buttons as well as the unit's, so that a new choice of
        // either kind takes the mark off the other.
        foreach (var button in AllSkillButtons())
            button._selectedImage.IsActive = false;
    }

    IEnumerable<SkillButton> AllSkillButtons() =>
        skillButtonList.Concat(LeftSideMasterSkillButtonList).Concat(RightSideMasterSkillButtonList);

    void ShowMasterSkill(Skill? skill, int index, bool mySide, bool grayscale)
    {
        // The index counts within the list of the chosen team and must lie inside it; no range is
        // checked here.
        var button = (mySide ? GetMyTeamMasterSkillButtonList() : GetEnemyTeamMasterSkillButtonList())[index];
        button.Node.IsActive = skill is not null;
        // Master skills belong to no single unit, so the button gets null for the hero.
        if (skill is not null)
            button.SetSkillData(skill, null, grayscale);
    }

    void ShowMasterSkillButton(int index, bool mySide, bool show) =>
        (mySide ? GetMyTeamMasterSkillButtonList() : GetEnemyTeamMasterSkillButtonList())[index].Node.IsActive = show;

    void HideAllMasterSkillButtons()
    {
        foreach (var button in LeftSideMasterSkillButtonList.Concat(RightSideMasterSkillButtonList))
            button.Node.IsActive = false;
    }

    /// <summary>For developers: each usable skill's best score, on its button.</summary>
    void ShowSkillScores()
    {
        if (SelectedHero is not { } hero)
            return;
        foreach (var (slot, button) in skillButtonList.Index())
            if (hero.GetCurrentSkill(slot) is { } skill && hero.IsValidSkill(skill) == SkillValid.VALID)
            {
                // Only the score is wanted, so the position is dropped. The invariant culture
                // keeps the point as separator: 3.5 is written as 3.50 on any device.
                GetBestTargetPosition(hero, skill, out var score);
                button.MainFunction.SetText(string.Format(CultureInfo.InvariantCulture, ScoreFormat, score));
            }
    }

    /// <summary>Another player's choice for the unit whose turn it is: its button marked, and where it would land.</summary>
    void ShowSharedChoice(SelectSkillInfo? choice)
    {
        // No choice, or one for a unit whose turn it is not, clears the hexagons but leaves the
        // button marks alone.
        if (choice is null || choice.AttackHero != SelectedHero)
        {
            BattleMap.InstanceOrNull?.HideAllFxHexagon();
            return;
        }
        // A choice that names a unit but no skill yet changes nothing on the screen.
        if (choice.Skill_ is not { } skill)
            return;
        HideSelectedMarks();
        // A slot outside the list gives null instead of throwing; no button is marked then, but
        // the hexagons are still drawn.
        var button = choice.IsMasterSkill
            ? GetMasterSkillButtonBySlot(skill.Alliance, skill.SkillSlot)
            : skillButtonList.ElementAtOrDefault(skill.SkillSlot);
        button?._selectedImage.IsActive = true;
        CreateHexagon(choice);
    }

    void RefreshSkillScoreButtons() => _increaseSkillScoreButtonManager.Refresh();

    void ShowSkillDescription(Skill skill) => _skillDesc.SelectSkillByUsingSkill(skill);

    void ShowSkillDescription(UsingSkill banner) =>
        _skillDesc.SelectSkillByUsingSkill(
            banner.SkillTableInfo,
            banner.SkillDirectionTableInfo,
            banner.SkillLevel,
            banner.AttackHero
        );

    void CloseSkillDescription() => _skillDesc.SelectSkillBySkill(null, SkillDescriptionSeconds);
}
