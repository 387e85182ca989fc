/*
 * Turns the choice in MyCurrentSelectSkillInfo into an order for the server and starts the skill's
 * opening before the answer arrives. SendSkillSelection is the way in: it hands the choice to
 * SendCurrentSelectSkill, or to the test scene, and then ends the turn by clearing SelectedHero.
 * onBeforeSkillOrderResponse begins the skill locally and holds the playback flag while the
 * prepared part plays. Choices are also shared between players as game chat, and those received
 * are checked and published through EnemyCurrentSelectSkillInfo.
 */
using System.Globalization;
using Verdanel.Client.DevTools;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// Sending an order, starting its skill ahead of the server's answer, and sharing choices with other players.
partial class Battle_Panel_Play
{
    /// <summary>The order that the player is putting together.</summary>
    public SelectSkillInfo? MyCurrentSelectSkillInfo { get; set; }

    /// <summary>What another player last said that they were choosing.</summary>
    public ReactiveValue<SelectSkillInfo?> EnemyCurrentSelectSkillInfo { get; } = new();

    /// <summary>Sends the current choice, and ends the turn.</summary>
    public void SendSkillSelection(SelectSkillInfo? ssi)
    {
        // A choice without a unit sends nothing and leaves the turn open. Outside the test scene
        // the order is built from MyCurrentSelectSkillInfo, not from ssi, so a caller must store
        // the choice there first.
        if (ssi?.AttackHero is null)
            return;
        ResetPreviewUIBar();
        if (BattleSceneManager.IsTestScene)
            TestSceneManager.Instance.SkillAction(ssi);
        else
            SendCurrentSelectSkill();
        // Must follow the sending, because the setter of SelectedHero sets
        // MyCurrentSelectSkillInfo to null and the order is read from there.
        SelectedHero = null;
        if (!IsAuto)
            SoundManager.PlayUI("UI_Select_Target");
    }

    public void SendCurrentSelectSkill()
    {
        if (MyCurrentSelectSkillInfo is not { AttackHero: { } hero, Skill_: var skill } choice)
            return;
        // A choice without a skill is an order to pass: it goes out with slot -1 and an empty
        // skill index.
        var order = new JSONClass
        {
            ["HeroId"] = hero.HeroId,
            // The server knows the turn by its time, so that must come back to the last bit.
            ["Time"] = hero.NextActionGageFullTime.ToString("G17", CultureInfo.InvariantCulture),
            ["SkillSlot"] = skill?.SkillSlot ?? -1,
            ["SkillIndex"] = skill?.SkillIndex ?? "",
            ["TargetPosition"] = choice.TargetPosition,
        };
        if (choice.IsMasterSkill)
            order["Master"] = true;
        // Passing has no skill to start early, so this is skipped for it.
        if (skill is not null)
            onBeforeSkillOrderResponse(hero, skill, choice.TargetPosition);
        HTTPNetworkManager.Instance.HeroOrder_AsObservable(order).Watch().WhileEnabled(this);
        if (GlobalVariable.InstanceOrNull is { CachingTemplatesInBattle: false })
            ResourceManager.ReclaimMemory();
    }

    /// <summary>Starts as much of a skill as does not depend on its outcome. Where a confused unit strikes, only the server knows.</summary>
    public void onBeforeSkillOrderResponse(Hero attackHero, Skill skill, string targetPosition)
    {
        OnBeforeSkillOrderResponse_Handler?.Invoke();
        var preSkill = Tables.SkillInfo.Get(skill.SkillIndex, "PreSkillIndex").Value;
        // A confused unit's real target is unknown here, so no targets are worked out and no skill
        // is begun; the skill is just announced.
        if (attackHero.GetBuffCount(Hero.BuffSwitch.Confusion) > 0)
        {
            AnnounceOnly(attackHero, skill, preSkill);
            return;
        }
        // A skill that has a pre-skill opens with it, so the target type must come from that one
        // too. With an empty PreSkillIndex the skill's own index is used for both.
        var first = preSkill != "" ? preSkill : skill.SkillIndex;
        var targetType = Skill.GetValidTargetType(first, Tables.SkillInfo.Get(first));
        var targets = BattleProgressManager.IdsOf(
            Battle.GetEffectedHeroes(targetPosition, targetType, attackHero).Where(CanBeReached)
        );
        // The routine that holds the playback starts only when the skill was really begun;
        // otherwise there would be nothing prepared to play.
        if (
            SkillActionManager.Instance.BeginSkillInfo(
                attackHero,
                targets,
                targetPosition,
                first,
                skill.SkillLevel,
                false
            )
        )
            StartRoutine(onBeforeSkillOrderResponseRoutine());
    }

    public void ShowHpMpChangePreview(SelectSkillInfo ssi)
    {
        // Clears the previews of the previous choice first, since its units may not be among those
        // that the new one affects.
        ResetPreviewUIBar();
        if (ssi is not { AttackHero: { } attacker, Skill_: { } skill })
            return;
        foreach (var hero in Battle.GetEffectedHeroes(ssi.TargetPosition, skill.TargetType, attacker))
            hero.PreviewUIBar(skill, attacker, skill.IsAreaTargetType() || hero.CurrentPos == ssi.TargetPosition);
    }

    public void SendGameChat_CurrentSelectSkillStatus()
    {
        if (BattleSceneManager.IsTestScene || !Battle.MoreThanOnePlayerIsUser)
            return;
        // Whatever is not chosen yet is left out of the message rather than sent as a default, so
        // the receiver can tell a missing skill from slot 0. With no choice at all the message
        // stays empty.
        var message = new JSONClass();
        if (MyCurrentSelectSkillInfo is { } choice)
        {
            if (choice.AttackHero is { } hero)
                message["HeroId"] = hero.HeroId;
            if (choice.Skill_ is { } skill)
                message["SkillSlot"] = skill.SkillSlot;
            if (choice.TargetPosition != "")
                message["TargetPosition"] = choice.TargetPosition;
            message["MasterSkill"] = choice.IsMasterSkill;
        }
        BattleProgressManager.Instance.SendGameChat(GameChatType.CurrentSelectSkillStatus, message);
    }

    /// <summary>A choice counts only from the unit's owner, and only if the skill and the position that it names exist.</summary>
    public void OnReceiveGameChat(GameChatType gameChatType, string senderNickname, JSONNode jData)
    {
        var hero = HeroManager.Instance.GetHero(jData["HeroId"].Value);
        if (
            gameChatType != GameChatType.CurrentSelectSkillStatus
            || hero is null or { Alliance: ALLIANCE_TYPE.ME }
            || hero.Nickname != senderNickname
        )
            return;
        // The unit and the master flag are filled in before the skill is looked up, because
        // SkillIn reads both from the choice.
        var choice = new SelectSkillInfo
        {
            AttackHero = hero,
            TargetPosition = jData["TargetPosition"].Value,
            IsMasterSkill = jData["MasterSkill"].AsBool,
        };
        // A message without a slot is accepted as a unit with no skill chosen yet. A slot that
        // leads to no skill rejects the whole message.
        if (jData.ContainsKey("SkillSlot") && (choice.Skill_ = SkillIn(jData["SkillSlot"].AsInt, choice)) is null)
            return;
        // An empty position means that no target is chosen yet, and is passed on as such.
        if (choice.TargetPosition == "" || IsAimable(choice.TargetPosition))
            EnemyCurrentSelectSkillInfo.SetAndNotify(choice);
    }

    static bool IsAimable(string position) =>
        position is "A_CENTER" or "B_CENTER" || BattleMap.Instance.Positions.Contains(position);

    static Skill? SkillIn(int slot, SelectSkillInfo choice) =>
        choice.IsMasterSkill
            ? Instance.GetMasterSkillBySlot(choice.AttackHero!.Alliance, slot)
            : choice.AttackHero!.GetCurrentSkill(slot);

    /// <summary>
    /// A banished unit is left out whichever side it is on. An invincible one is left out only if
    /// it is not on my team, so a skill on one's own side still reaches it.
    /// </summary>
    static bool CanBeReached(Hero target) =>
        target.GetBuffCount(Hero.BuffSwitch.Banish) == 0
        && (Util.IsMyTeam(target.Alliance) || target.GetBuffCount(Hero.BuffSwitch.Invincible) == 0);

    static void ResetPreviewUIBar()
    {
        foreach (var hero in Battle.GetAllFieldHeroes("", true).Values)
            hero.PreviewUIBar(null, null, false);
    }

    // The hold is released even if this is stopped, or the battle would stand still.
    static IEnumerator<Wait> onBeforeSkillOrderResponseRoutine()
    {
        // Kept in a local so that the flag is released on the very object on which it was set,
        // even if the instance changes meanwhile.
        var playback = BattleProgressManager.Instance;
        playback.WaitForSkillOrderResponse = true;
        try
        {
            yield return Wait.For(BattleProgressManager.PlayPreparedSkills(fromMicroCmds: false));
        }
        finally
        {
            playback.WaitForSkillOrderResponse = false;
        }
    }

    void AnnounceOnly(Hero hero, Skill skill, string preSkill)
    {
        // The pre-skill is asked first and the skill itself second, and the first whose direction
        // has ShowUsingSkill is announced. If neither has it, no banner appears.
        string[] candidates = [preSkill, skill.SkillIndex];
        if (Array.Find(candidates, index => index != "" && DirectionOf(index)["ShowUsingSkill"].AsBool) is { } shown)
            StartRoutine(ShowUsingSkill(hero, shown, skill.SkillLevel));
        // Looks at just the first action of the skill's own script. If that action changes the
        // background, the change is started here, with an empty list.
        var opening = DirectionOf(skill.SkillIndex).Peek("SkillDirectionScript").Peek("Action").Childs.FirstOrDefault();
        if (opening is not null && (opening.ContainsKey("BackgroundColor") || opening.ContainsKey("BackgroundSkybox")))
            OnBeginBackgroundColor([]);

        JSONNode DirectionOf(string index) =>
            Tables.SkillDirectionInfo.Get(Util.GetSkillDirectionIndex_BySkillAndCostume(index, hero.CostumeIndex));
    }
}
