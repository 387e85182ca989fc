/*
 * Decides for CheckAndStartMainGuide which guides of a moment may start. CheckGuideStartCondition
 * walks the row's Conditions, has HolderOf turn each name into a test, and hands that test the
 * condition's value; the first one to fail ends the check. HolderOf looks in the Conditions table
 * first, then tries to read the name as a campaign difficulty plus a suffix. The tests read the
 * account, the open screens and the battle at the moment of the check, and one that needs a screen
 * or a battle answers false while there is none.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Heroes;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

// Whether a guide may start: it is not completed, and each of its conditions holds.
partial class GuideManager
{
    /// <summary>
    /// The tail of a campaign condition's name: HolderOf matches it, and DifficultyOf cuts it off
    /// by its length to leave the difficulty.
    /// </summary>
    const string Cleared = "CampaignCleared";
    /// <summary>
    /// Does not itself end in the other suffix, since "Not" stands inside it, so a name can match
    /// only one of the two.
    /// </summary>
    const string NotCleared = "CampaignNotCleared";

    /// <summary>
    /// Keys are the names used in the guide table's data, matched by exact case, so renaming one
    /// here stops the guides that use it. The value p is a plain number or text for some and an
    /// object with named fields for others. UpOrEqual and DownOrEqual both include the bound:
    /// UserLevelUpOrEqual 5 together with UserLevelDownOrEqual 5 holds at level 5 alone. A
    /// NotCleared test also holds where nothing is recorded yet, as TimeRiftNotCleared does for an
    /// act without a record.
    /// </summary>
    static readonly Dictionary<string, Func<JSONNode, bool>> Conditions = new(StringComparer.Ordinal)
    {
        ["GuideComplete"] = p => Account.IsGuideCompleted(p.Value),
        ["UserLevelUpOrEqual"] = p => Account.Level.Value >= p.AsInt,
        ["UserLevelDownOrEqual"] = p => Account.Level.Value <= p.AsInt,
        // A lower grade is a better one, so these read the other way round.
        ["ArenaGradeDownOrEqual"] = p => Account.ArenaData.Value["ArenaGrade"].AsInt >= p.AsInt,
        ["ArenaGradeUpOrEqual"] = p => Account.ArenaData.Value["ArenaGrade"].AsInt <= p.AsInt,
        ["EpisodeIndexEqual"] = p => EpisodePanel.IsCreated() && EpisodePanel.Instance.EpisodeIndex == p.Value,
        ["EpisodeCleared"] = EpisodeStepCleared,
        ["EpisodeNotCleared"] = p => !EpisodeStepCleared(p),
        ["TimeRiftNotCleared"] = p =>
            Account.GetTimeRiftByAct(p["Act"].Value) is not { } record
            || !record.ContainsKey("ClearedStep")
            || record["ClearedStep"].AsInt < p["Step"].AsInt,
        ["NewbieQuestEnabled"] = _ =>
            Util.GetNewbieQuestLeftTime(QuestType.Newbie) > TimeSpan.Zero
            && Util.GetNewbieQuestLeftTime(QuestType.Newbie3) > TimeSpan.Zero,
        ["SelectedHeroInGame_Index"] = p => SelectedUnit() is { } unit && unit.HeroIndex == p.Value,
        ["SelectedHeroInGame_MpFull"] = p =>
            SelectedUnit() is { } unit && (p.AsBool ? unit.Mp.Value >= unit.MaxMp : unit.Mp.Value < unit.MaxMp),
        ["SelectedHeroInGame_HaveBuff"] = p =>
            SelectedUnit() is { } unit
            && Enum.TryParse<Hero.BuffSwitch>(p.Value, out var buff)
            && unit.GetBuffCount(buff) != 0,
        ["SelectedHeroInGame_HaveBuffIndex"] = p =>
            BattleScreen is { SelectedHero: { } hero } && hero.HaveBuffIndex(p.Value),
        ["Boss_HaveBuffIndex"] = p =>
            HeroManager.IsCreated()
            && BattleSceneManager.IsCreated()
            && BattleSceneManager.Instance.GetBossHero() is { } boss
            && boss.HaveBuffIndex(p.Value),
        ["SelectedHeroInHeroManage_EquippedEquipmentCountUpOrEqual"] = p => ManagedHero(hero => Worn(hero) >= p.AsInt),
        ["SelectedHeroInHeroManage_EquippedEquipmentCountDownOrEqual"] = p =>
            ManagedHero(hero => Worn(hero) <= p.AsInt),
        ["SelectedHeroInHeroManage_HeroIndex"] = p => ManagedHero(hero => hero.HeroIndex == p.Value),
        ["SelectedHeroInHeroManage_LevelUpOrEqual"] = p => ManagedHero(hero => hero.Level.Value >= p.AsInt),
        ["SelectedHeroInHeroManage_LevelDownOrEqual"] = p => ManagedHero(hero => hero.Level.Value <= p.AsInt),
        ["SelectedHeroInHeroManage_EvolveGradeUpOrEqual"] = p => ManagedHero(hero => hero.EvolveGrade.Value >= p.AsInt),
        ["SelectedHeroInHeroManage_EvolveGradeDownOrEqual"] = p =>
            ManagedHero(hero => hero.EvolveGrade.Value <= p.AsInt),
        ["SelectedHeroInHeroManage_MaxEvolveGradeUpOrEqual"] = p =>
            ManagedHero(hero => hero.GetMaxEvolveGrade() >= p.AsInt),
        ["SelectedHeroInHeroManage_MaxEvolveGradeDownOrEqual"] = p =>
            ManagedHero(hero => hero.GetMaxEvolveGrade() <= p.AsInt),
        ["SelectedHeroInHeroManage_Rarity"] = p => ManagedHero(hero => hero.HeroRarityType.ToString() == p.Value),
        ["SelectedHeroInHeroManage_CompositeMaterial"] = p =>
            ManagedHero(hero =>
                HeroCompositePanel
                    .GetAvailableVictimHeroDatas(hero)
                    .Count(victim => victim.HeroRarityType == ConstVar.GetHeroRarityType(p["Rarity"].Value))
                >= p["CountUpOrEqual"].AsInt
            ),
        ["SelectedHeroInHeroManage_SkillReinforcementMaterialUpOrEqual"] = p =>
            ManagedHero(hero => SkillReinforcePopup.GetAvailableHeroDatas(hero).Count >= p.AsInt),
        ["SelectedHeroInHeroManage_AbleToPromote"] = _ => ManagedHero(hero => hero.IsAbleToPromote(false)),
        ["HeroIsAbleToPromote"] = p => Account.IsHeroAbleToPromoteByIndex(p.Value, checkCombine: false),
        ["CampaignStarRewards"] = p =>
            Enum.TryParse<CampaignDifficulty>(p["Difficulty"].Value, out var difficulty)
            && Account.GetCampaignCollectedStarCount_ByLandAndCampaignDifficulty(p["Land"].AsInt, difficulty)
                >= p["CollectedStarCountUpOrEqual"].AsInt,
        ["HaveHero"] = p =>
            Account.HaveHeroRarityWithEvolveGradeUpOrEqual(
                p["HeroIndex"].Value,
                ConstVar.GetHeroRarityType(p["Rarity"].Value),
                p["EvolveGradeUpOrEqual"].AsInt
            ),
        ["TutorialPveGameIndex"] = p => InRoom(GAME_MODE.Tutorial, p.Value),
        ["CampaignPveGameIndex"] = p => InRoom(GAME_MODE.Campaign, p.Value),
        ["TimeRiftPveGameIndex"] = p => InRoom(GAME_MODE.TimeRift, p.Value),
        ["GameTimeUpOrEqual"] = p => BattleClock() is { } time && time >= p.AsDouble,
        ["GameTimeDownOrEqual"] = p => BattleClock() is { } time && time <= p.AsDouble,
        ["UnlockedMasterSkillDownOrEqual"] = p => Account.ConfirmedUnlockedMasterSkillSequence.Value <= p.AsInt,
        ["EquippedEquipmentCountUpOrEqual"] = p => EquippedEverywhere() >= p.AsInt,
        ["EquippedEquipmentCountDownOrEqual"] = p => EquippedEverywhere() <= p.AsInt,
        ["InventoryEquipmentCountUpOrEqual"] = p =>
            Account.Equipments.Value.Values.Sum(item => item["Count"].AsInt) >= p.AsInt,
        ["InventoryEquipmentCountDownOrEqual"] = p =>
            Account.Equipments.Value.Values.Sum(item => item["Count"].AsInt) <= p.AsInt,
        ["InventoryExpBooksCountUpOrEqual"] = p =>
            Account.InventoryExpBooks.Value.Childs.Sum(book => book["Count"].AsInt) >= p.AsInt,
        ["InventorySummonTicketsCountUpOrEqual"] = p =>
            Account
                .InventorySummonTickets.Value.Childs.Where(ticket => ticket["Index"].Value == p["Index"].Value)
                .Sum(ticket => ticket["Count"].AsInt) >= p["Count"].AsInt,
        ["RandomArenaFirstPracticeRewardReceived"] = p =>
            RandomArenaTest(p, RandomArenaPanel.IsFirstPracticeRewardReceived),
        ["RandomArenaAbleToReceiveFirstPracticeReward"] = p =>
            RandomArenaTest(p, RandomArenaPanel.IsAbleToReceiveFirstPracticeReward),
        ["RandomArenaBeforeEnter"] = p => RandomArenaTest(p, RandomArenaPanel.IsBeforeEnter),
        ["RandomArenaHeroSelectCompleted"] = p => RandomArenaTest(p, RandomArenaPanel.IsHeroSelectCompleted),
        ["MasterSkillInGame_AbleToUse_Slot"] = p =>
            BattleScreen is { SelectedHero: { } hero } battle
            && battle.GetMasterSkillBySlot(ALLIANCE_TYPE.ME, p.AsInt) is { } skill
            && hero.IsValidSkill(skill) == Skill.SkillValid.VALID,
        ["MasterSkillInGame_AbleToUse_MasterSkillIndex"] = p =>
            BattleScreen is { SelectedHero: { } hero } battle
            && battle.GetMyMasterSkill_ByMasterSkillIndex(p.Value) is { } skill
            && hero.IsValidSkill(skill) == Skill.SkillValid.VALID,
        ["AllyHeroesCountInGameUpOrEqual_HpLessOrEqualThanHalf"] = p =>
            BattleSceneManager.IsCreated()
            && BattleSceneManager.Instance.GetMyTeamHeroes().Count(hero => !hero.Death && hero.Hp <= hero.MaxHp / 2)
                >= p.AsInt,
        ["TimeRiftTicketAbleToUse"] = _ =>
            Modes.TimeRiftPanel.InstanceOrNull is { } rift && rift.Rows.Any(row => row.CanUseTimeRiftTicket(false)),
        // The arena's team selection always looks for a real opponent first, so its real-time search is on.
        ["Arena_RealGameEnabled"] = p => GameReadyPanel.InstanceOrNull is { GameMode: GAME_MODE.Arena } && p.AsInt != 0,
        ["IAmRaidHost"] = _ => Raids.RaidGameReadyPanel.IsCreated() && Raids.RaidGameReadyPanel.Instance.AmIRaidHost,
    };

    /// <summary>The campaign screen also asks this of the guide that leads on to the second land.</summary>
    public static bool CheckGuideStartCondition(JSONNode guideTableInfo)
    {
        // Comes before the conditions, so a completed guide costs no tests and logs nothing about
        // its names.
        if (Account.IsGuideCompleted(guideTableInfo["GuideIndex"].Value))
            return false;
        // Conditions are joined by "and"; a guide with an empty list skips the loop and may start
        // at once.
        foreach (var condition in guideTableInfo["Conditions"].Childs)
        {
            // Only the first key of an entry is read, so two conditions need two entries. An entry
            // such as {"UserLevelUpOrEqual": 5} gives that name here and 5 as the value below; one
            // without keys gives an empty name, which no test answers to.
            var name = condition.Keys.FirstOrDefault() ?? "";
            // An unknown name keeps the guide from starting, whereas an unknown skip condition of
            // a step counts as holding in SkipHolds.
            if (HolderOf(name) is not { } holds)
            {
                Log.Error("Invalid guide condition : " + name);
                return false;
            }
            if (!holds(condition[name]))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Finds the test for a name, or null when there is none. The test is only returned, not run:
    /// the difficulty is settled here, while act and step are read from the value when the caller
    /// runs it.
    /// </summary>
    static Func<JSONNode, bool>? HolderOf(string name)
    {
        if (Conditions.TryGetValue(name, out var holds))
            return holds;
        // Conditions count steps from 1 while the account's check takes one less, so Step 1 asks
        // about 0 and Step 10 about 9; the act goes through unchanged. ScrollCampaignGameList
        // shifts its step the same way.
        if (name.EndsWith(NotCleared, StringComparison.Ordinal) && DifficultyOf(name, NotCleared) is { } notYet)
            return p => !Account.IsClearedCampaignGame(notYet, p["Act"].AsInt, p["Step"].AsInt - 1);
        if (name.EndsWith(Cleared, StringComparison.Ordinal) && DifficultyOf(name, Cleared) is { } done)
            return p => Account.IsClearedCampaignGame(done, p["Act"].AsInt, p["Step"].AsInt - 1);
        // Also reached by a name with a right suffix but no valid difficulty before it.
        return null;
    }

    /// <summary>
    /// The name must end with the suffix, as HolderOf checks first, or the cut would take the wrong
    /// letters. Enum.TryParse also accepts digits, so "1CampaignCleared" would pass as the
    /// difficulty numbered 1; the int.TryParse test turns such names away, and IsDefined turns away
    /// values that the enum does not name. Null rather than a default difficulty lets HolderOf
    /// report the name as unknown.
    /// </summary>
    static CampaignDifficulty? DifficultyOf(string name, string suffix) =>
        Enum.TryParse<CampaignDifficulty>(name[..^suffix.Length], out var difficulty)
        && Enum.IsDefined(difficulty)
        && !int.TryParse(name[..^suffix.Length], out _)
            ? difficulty
            : null;

    /// <summary>
    /// Shared by EpisodeCleared and EpisodeNotCleared, which keeps them exact opposites. The step
    /// is passed as given, without the campaign's minus one.
    /// </summary>
    static bool EpisodeStepCleared(JSONNode p) =>
        EpisodeManager.IsEpisodeStepCleared(p["Index"].Value, p["Difficulty"].Value, p["Step"].AsInt);

    /// <summary>The unit of the hero that the battle screen has selected, as the battle's registry holds it.</summary>
    static Hero? SelectedUnit() =>
        HeroManager.IsCreated() && BattleScreen is { SelectedHero: { } selected }
            ? HeroManager.Instance.GetHero(selected.HeroId)
            : null;

    /// <summary>
    /// The mode is compared before the index, so an equal index in a room of another mode does not
    /// match.
    /// </summary>
    static bool InRoom(GAME_MODE mode, string pveGameIndex) =>
        MyRoomInfo.IsCreated()
        && MyRoomInfo.Instance.GameMode == mode
        && MyRoomInfo.Instance.GetCurrentPveGameIndex() == pveGameIndex;

    /// <summary>
    /// Null outside a battle rather than 0, or GameTimeDownOrEqual 10 would hold with no battle
    /// running; both time conditions fail on null.
    /// </summary>
    static double? BattleClock() =>
        MyRoomInfo.IsCreated() && BattleSceneManager.IsCreated() ? BattleSceneManager.Instance.PlayTime.Value : null;

    /// <summary>
    /// Adds up the filled slots of all the account's heroes: one wearing 3 items and another
    /// wearing 1 give 4. Items lying in the inventory are counted by the InventoryEquipment
    /// conditions instead.
    /// </summary>
    static int EquippedEverywhere() =>
        Account.GetAllHeroDatas().Values.Sum(hero => hero.EquipmentIds.Count(slot => slot.Value.Length > 0));

    /// <summary>Fails without the hero screen or its hero.</summary>
    static bool ManagedHero(Func<HeroData, bool> holds) =>
        HeroManagePanel.InstanceOrNull?.SelectedHeroData.Value is { } hero && holds(hero);

    /// <summary>
    /// Counts a slot as filled by the same rule as EquippedEverywhere, but for a single hero;
    /// change the two together.
    /// </summary>
    static int Worn(HeroData hero) => hero.EquipmentIds.Count(slot => slot.Value.Length > 0);

    /// <summary>The run's state against the condition's value: true when it names none.</summary>
    static bool RandomArenaTest(JSONNode p, Func<JSONNode, bool> test) =>
        test(Account.RandomArenaData.Value) == (p.Value.Length == 0 || p.AsBool);
}
