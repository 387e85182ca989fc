/*
 * Runs a turn from the selection of a unit until its order goes out. Setting SelectedHero clears
 * what the last turn left and then opens the skill lists through BeginTurnOf, or closes the
 * selection through HideSelection. Button presses end in PressSkillButton, which stores a valid
 * choice through TrySetCurrentSkill and sends it when the same skill is pressed again. In auto
 * play EndSkillListMove calls TryAutoSelectSkill, which picks a skill and sends it at once.
 * Sending sets SelectedHero to null, so the setter can run inside itself.
 */
using static Verdanel.Client.Battle.Skill;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// Whose turn it is, the skills that it offers, and the choice of a skill and a target.
partial class Battle_Panel_Play
{
    const float SkillListSlideSeconds = 0.3f;

    Node skillListRect = null!;

    /// <summary>What slides up into the skill list's place at each turn.</summary>
    Node skillListStrip = null!;
    /// <summary>
    /// While this is false the skip button stays hidden even in the player's own turn.
    /// </summary>
    bool skipButtonUnlock;

    /// <summary>What auto play chose last; a fresh, empty choice for each new turn.</summary>
    SelectSkillInfo recommendSelectSkillInfo = new();

    public ExtendButton SkipSkillButton = null!;

    /// <summary>A press on the field, away from any unit or button.</summary>
    public static event ClickCancelScreenButton_Delegate? ClickCancelScreenButton_Handler;

    /// <summary>The unit whose turn it is, until its order has gone out.</summary>
    public Hero? SelectedHero
    {
        get;
        set
        {
            // Setting the same unit again does not restart its turn or drop the choice made so
            // far.
            if (field == value)
                return;
            recommendSelectSkillInfo = new();
            // Must run before the field changes, because it reads SelectedHero to take the mana
            // preview off the unit that is leaving.
            ClearSelectedSkill();
            CloseSkillDescription();
            if (field.Exists())
                field.SetOutlineVisible(false);
            // Keeps the last unit when the selection is cleared, so this does not go back to null
            // with it.
            LastSelectedHero_ForTestScene = value ?? LastSelectedHero_ForTestScene;
            field = value;
            SetSelectRing(value);
            // Has to come before BeginTurnOf, where auto play stores its own choice; clearing it
            // afterwards would be too late for one turn and could wipe the next.
            MyCurrentSelectSkillInfo = null;
            // In auto play this sends the order, which clears the selection again before it returns.
            if (value is not null)
                BeginTurnOf(value);
            else
                HideSelection();
            // Passes the field rather than value. When auto play has sent the order inside
            // BeginTurnOf, the inner set has already cleared the field, so handlers get null here
            // and not a unit whose turn is over.
            SelectedHeroChangedHandler?.Invoke(field);
        }
    }

    public SelectSkillInfo? GetMyCurrentSelectSkillInfo() => MyCurrentSelectSkillInfo;

    public void ShowSkillList(bool show)
    {
        skillListRect.IsActive = show;
        if (!show || SelectedHero is not { } hero)
            return;
        // The skills of an ally or an enemy are shown too, but in grey.
        FillSkillButtons(hero, grayscale: hero.Alliance != ALLIANCE_TYPE.ME);
        SkipSkillButton.Node.IsActive = hero.Alliance == ALLIANCE_TYPE.ME && skipButtonUnlock;
        // Announces the last shared choice again, as it may have arrived before this list was
        // filled for the unit.
        EnemyCurrentSelectSkillInfo.Notify();
    }

    public void StartSelectUIAnimation()
    {
        if (Battle.TeamMaxPosition > 1)
            RefreshTargetUIsPosition();
        SoundManager.InstanceOrNull?.StopSingleAudio("BATTL_MYTURN");
        // Auto play does not wait for the slide: the order goes out within this call, so the
        // selection may be gone when it returns.
        if (IsAuto)
        {
            EndSkillListMove();
            return;
        }
        // A slide still running from the turn before would move the same strip and end this turn's
        // opening early.
        StopRoutine(nameof(SlideInSkillList));
        StartRoutine(SlideInSkillList(), nameof(SlideInSkillList));
    }

    IEnumerator<Wait> SlideInSkillList()
    {
        var home = HomeOf(skillListStrip);
        // The strip starts exactly its own height below its place: one that is 200 high begins 200
        // lower.
        var below = home - new Vector3(0, skillListStrip.Box.Size.Y, 0);
        yield return Wait.For(Glide(null, skillListStrip, below, home, null, SkillListSlideSeconds));
        EndSkillListMove();
    }

    public void EndSkillListMove()
    {
        if (SelectedHero is not { Alliance: ALLIANCE_TYPE.ME })
            return;
        // Read afresh when the slide ends, so auto play switched on during the slide takes over
        // this turn.
        if (IsAuto)
            TryAutoSelectSkill();
        else
            StartReadyEffects();
    }

    public void ClearSelectedSkill()
    {
        // Works on the unit still selected, so it does nothing once SelectedHero is null.
        if (SelectedHero is not { } hero)
            return;
        hero.PreviewMpChangeValue(0);
        HideSelectedMarks();
    }

    public void OnClickSkillButton(int skillSlot)
    {
        if (SelectedHero is not null && skillSlot >= 0 && skillSlot < skillButtonList.Length)
            PrivateOnClickSkillButton(skillButtonList[skillSlot], false);
    }

    /// <summary>A first press chooses the skill and its best target; a second sends it.</summary>
    public void PrivateOnClickSkillButton(SkillButton skillButton, bool masterSkill) =>
        PressSkillButton(skillButton, masterSkill, showMarks: true);

    /// <summary>
    /// Auto play presses as a player would, but its order goes out in the same frame, so the marks that a first press
    /// puts up for the player to look at would be taken down again before they are ever drawn.
    /// </summary>
    void PressSkillButton(SkillButton skillButton, bool masterSkill, bool showMarks)
    {
        if (
            !BattleSceneManager.IsTestScene
            && (SelectedHero is null || skillButton.GetSkill(false) is { Alliance: ALLIANCE_TYPE.ENEMY })
        )
            return;
        if (SelectedHero is not { } hero || skillButton.GetSkill(true) is not { } skill)
            return;
        // The second press is recognised by the skill alone, and the target stored with the choice
        // is the one sent. If that target is empty, a message appears and the choice stays.
        if (MyCurrentSelectSkillInfo is { } current && current.Skill_ == skill)
        {
            if (current.TargetPosition == "")
                Dialogs.CreateMessage("CannotAutoSelectTargetHero");
            else
                SendSkillSelection(current);
            return;
        }
        var choice = new SelectSkillInfo
        {
            AttackHero = hero,
            Skill_ = skill,
            IsMasterSkill = masterSkill,
            TargetPosition = GetBestTargetPosition(hero, skill, out _),
        };
        // A refused skill returns before any mark is touched, so the earlier choice and its marks
        // both stay as they were.
        if (!TrySetCurrentSkill(choice, true) || !showMarks)
            return;
        HideSelectedMarks();
        skillButton._selectedImage.IsActive = true;
        CreateTargetUI(choice);
        CreateHexagon(choice);
        ShowHpMpChangePreview(choice);
    }

    public bool TrySetCurrentSkill(SelectSkillInfo? ssi, bool bEnableDesc)
    {
        // Null clears the choice. A choice without a unit or a skill, or with a skill that cannot
        // be used now, returns false as well but leaves the stored choice alone. bEnableDesc
        // decides just whether the player is told why.
        if (ssi is null)
        {
            MyCurrentSelectSkillInfo = null;
            return false;
        }
        if (ssi is not { AttackHero: { } hero, Skill_: { } skill })
            return false;
        var verdict = hero.IsValidSkill(skill);
        if (verdict != SkillValid.VALID)
        {
            if (bEnableDesc)
                ProceedInvalidSkill(verdict, skill);
            return false;
        }
        MyCurrentSelectSkillInfo = ssi;
        // Comes after the assignment because the message is built from MyCurrentSelectSkillInfo.
        SendGameChat_CurrentSelectSkillStatus();
        return true;
    }

    public void ProceedInvalidSkill(SkillValid skillValid, Skill skill)
    {
        // Verdicts not listed here pass without a sound or a message.
        switch (skillValid)
        {
            case SkillValid.INVALID_MANA:
                SoundManager.PlayUI("UI_NoMana");
                Dialogs.CreateMessage("BattleSkillDesc_InvalidMana");
                break;
            case SkillValid.INVALID_USED:
                Dialogs.CreateMessage("BattleSkillDesc_Used");
                break;
            case SkillValid.INVALID_POLYMORPH:
                Dialogs.CreateMessage("BattleSkillDesc_Polymorph");
                break;
            case SkillValid.INVALID_COOLTIME:
                // Just master skills have a start time to put into the message; for others the
                // argument is empty.
                var startTime = skill.IsMasterSkill
                    ? Tables.MasterSkillInfo.Get(skill.MasterSkillIndex, "StartTime").Value
                    : "";
                Dialogs.CreateMessage("BattleSkillDesc_Cooltime", startTime);
                break;
        }
    }

    /// <summary>Of equal scores the last position that holds a unit wins; an empty one never beats an equal one.</summary>
    public string GetBestTargetPosition(Hero attackHero, Skill skill, out float maxSkillScore)
    {
        var best = "";
        // Starts at the lowest float so that a position with a negative score can still win. With
        // no targetable position the result is an empty string and this lowest score.
        maxSkillScore = float.MinValue;
        foreach (var position in Battle.GetTargetablePositions(attackHero, skill))
        {
            var targets = Battle.GetEffectedHeroes(position, skill.TargetType, attackHero);
            var score = skill.GetSkillScore(attackHero, targets, position);
            var isHeld = Battle.GetFieldHero(position, true) is not null;
            // Suppose three positions score 5 and only the second holds a unit. The first wins by
            // beating the lowest float, the second replaces it on the tie, and the third, being
            // empty, does not.
            if (score > maxSkillScore || score == maxSkillScore && isHeld)
                (best, maxSkillScore) = (position, score);
        }
        return best;
    }

    /// <summary>A usable reserved master skill comes first; else the unit's best skill, lower slots winning ties.</summary>
    public Skill? GetBestSkill(Hero attackHero, out string targetPosition)
    {
        targetPosition = "";
        // The reserved skill needs a target but is not compared by score, so it goes ahead of a
        // unit skill that scores higher.
        if (
            masterSkillUnlock
            && GetReservedMyMasterSkill(attackHero) is { } reserved
            && GetBestTargetPosition(attackHero, reserved, out _) is { Length: > 0 } reservedTarget
        )
        {
            targetPosition = reservedTarget;
            return reserved;
        }
        Skill? best = null;
        // A skill must score above zero to be chosen. Scores of 3, 7 and 7 give slot 1, as the
        // later 7 does not beat the equal one; scores of 0 and -2 give null.
        var bestScore = 0f;
        for (var slot = 0; slot < skillButtonList.Length; slot++)
        {
            if (attackHero.GetCurrentSkill(slot) is not { } skill || attackHero.IsValidSkill(skill) != SkillValid.VALID)
                continue;
            var target = GetBestTargetPosition(attackHero, skill, out var score);
            if (score > bestScore && target != "")
                (best, bestScore, targetPosition) = (skill, score, target);
        }
        return best;
    }

    public void TryAutoSelectSkill()
    {
        if (SelectedHero is not { Alliance: ALLIANCE_TYPE.ME, IsGod: false } hero)
            return;
        // The target is dropped here because PressSkillButton works it out again for the chosen
        // skill.
        switch (GetBestSkill(hero, out _))
        {
            case { IsMasterSkill: true } master
                when GetMasterSkillButtonBySlot(ALLIANCE_TYPE.ME, master.SkillSlot) is { } button:
                PressSkillButton(button, true, showMarks: false);
                break;
            case { IsMasterSkill: false, SkillSlot: var slot }:
                if (slot >= 0 && slot < skillButtonList.Length)
                    PressSkillButton(skillButtonList[slot], false, showMarks: false);
                break;
            // Reached when no skill is worth using, and also when the master skill has no button
            // to press. The choice then holds just the unit, which is sent as a pass.
            default:
                MyCurrentSelectSkillInfo = new() { AttackHero = hero };
                break;
        }
        // A press on a skill that was chosen already has sent it.
        if (SelectedHero != hero)
            return;
        // If the press stored nothing, because it was refused or the slot has no button, the turn
        // is passed instead of being left open.
        MyCurrentSelectSkillInfo ??= new() { AttackHero = hero };
        recommendSelectSkillInfo = MyCurrentSelectSkillInfo;
        SendSkillSelection(MyCurrentSelectSkillInfo);
    }

    public void AutoSelectSkill()
    {
        // If auto play has chosen nothing this turn, this is the empty choice, and
        // SendSkillSelection returns without sending because it names no unit.
        MyCurrentSelectSkillInfo = recommendSelectSkillInfo;
        SendSkillSelection(MyCurrentSelectSkillInfo);
    }

    public void OnClickSkipSkill()
    {
        if (SelectedHero is not { } hero)
            return;
        // Replaces any skill chosen so far, so what goes out is a pass.
        MyCurrentSelectSkillInfo = new() { AttackHero = hero };
        SendSkillSelection(MyCurrentSelectSkillInfo);
    }

    public void OnClickCancelScreenButton()
    {
        // Raised even when the skill list is hidden or no unit is selected; just the hint below
        // depends on those.
        ClickCancelScreenButton_Handler?.Invoke();
        if (!skillListRect.IsActive || SelectedHero is not { } hero)
            return;
        Dialogs.CreateMessage(
            hero.Alliance switch
            {
                ALLIANCE_TYPE.ME when MyCurrentSelectSkillInfo is not null => "Battle_WrongTarget",
                ALLIANCE_TYPE.ME => "Battle_SelectSkillFirst",
                ALLIANCE_TYPE.ALLY => "Battle_AllyTurn",
                _ => "Battle_EnemyTurn",
            }
        );
    }

    void BeginTurnOf(Hero hero)
    {
        hero.SetOutlineVisible(true);
        ShowSkillList(true);
        ShowMasterSkillList(true);
        StartSelectUIAnimation();
        // In auto play the order of the player's own unit has normally gone out by now, and
        // switching its areas on would undo what HideSelection has just done.
        if (IsAuto)
            return;
        EnableHero2DAreas(true);
        HideAutoLock();
        if (hero.Alliance != ALLIANCE_TYPE.ME)
            return;
        hero.PlayMyTurnAudio();
        if (!BattleSceneManager.IsTestScene && GuideMomentOfTurn() is { } moment)
            Guide.GuideManager.TellMoment(moment);
    }

    static string? GuideMomentOfTurn() =>
        Room.GameMode switch
        {
            GAME_MODE.Tutorial => "TutorialSelectedHero",
            GAME_MODE.Campaign => "CampaignSelectedHero",
            GAME_MODE.RandomArena => "RandomArenaSelectedHero",
            GAME_MODE.TimeRift => "TimeRiftSelectedHero",
            _ => null,
        };

    void HideSelection()
    {
        ShowUIObjects(false);
        BattleMap.InstanceOrNull?.HideAllFxHexagon();
        ShowSkillList(false);
        // Master skills stay on show between turns, unlike the unit's own skills.
        ShowMasterSkillList(true);
        DisableAllTargetUI();
        EnableHero2DAreas(false);
    }
}
