/*
 * Keeps the rampart screen in step with the server. UpdateData fetches the state, OnRampartData
 * stores it and applies its side effects, and UpdateUI draws the places from the stored copy, so
 * UpdateUI can also run alone when only the inventory changes. Scouting goes from ExploreEnemy
 * through a cost popup to Discover, whose reply leads back to UpdateData with the new place to
 * mark. RampartSpotKind picks the table row and columns for whatever holds a place.
 */
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// Reading the rampart, drawing its spots, and scouting for the next enemy.
partial class RampartPanel
{
    const string DiscoverColumn = "StaminaCostWhenRampartDiscover";
    const string TicketIndex = "RampartTicket";

    /// <summary>
    /// Reads the rampart and redraws it, marking the spot just discovered (0-based, or -1). A call while a read is
    /// under way is dropped. The loading screen of a return from a battle goes on either way.
    /// </summary>
    public void UpdateData(int newCreatedSpot)
    {
        if (isRequestingRampartData)
            return;
        isRequestingRampartData = true;
        Http.GetRampart_AsObservable()
            .Finally(() => isRequestingRampartData = false)
            .Watch(data => OnRampartData(data, newCreatedSpot), _ => LoadingScreenHolder.InstanceOrNull?.Hide())
            .WhileAlive(this);
    }

    void OnRampartData(JSONNode data, int newCreatedSpot)
    {
        (RampartData, hasRampartData) = (data, true);
        // Must come before the teams are filtered, since KeepFallenOutOfSavedTeams looks heroes up
        // in the map that this replaces.
        SetDeadHeroes(data["DeadHeroes"]);
        KeepFallenOutOfSavedTeams();
        UpdateUI(newCreatedSpot);
        LoadScene.ClearLastGameData(GAME_MODE.Rampart);
        LoadingScreenHolder.InstanceOrNull?.Hide();

        var (old, unlocked) = (Account.RampartUnlockedDifficultyLevel, data["UnlockedDifficultyLevel"].AsInt);
        // An old value of -1 gives no message, and the first reading is only stored. Going from 3
        // to 4 announces 4; an equal or lower level stays silent.
        if (old != -1 && old < unlocked)
            Dialogs.CreateMessage("RampartDifficultyLevelUpMessage", unlocked);
        Account.RampartUnlockedDifficultyLevel = unlocked;
        // The glow behind the scouting button shows only while the reply lists no spots at all.
        ExploreEnemyEffect?.SetActive(data["Spots"].Count == 0);
    }

    static DialogManager Dialogs => DialogManager.Instance;

    /// <summary>The saved rampart teams keep only the heroes who are not fallen.</summary>
    void KeepFallenOutOfSavedTeams()
    {
        var groups = Tables.PveGameInfo.GetGroupNamesForHeroesAndMasterSkills(GAME_MODE.Rampart);
        foreach (var (at, group) in groups.Index())
        {
            // Maps hero id to slot, so survivors keep their positions: if the hero in slot 1 of
            // slots 0, 1 and 2 has fallen, the others are saved at 0 and 2.
            var kept = new Dictionary<string, int>();
            for (var slot = 0; slot < 5; slot++)
            {
                var id = HeroManagePanel.GetSavedSelectedHeroId(GAME_MODE.Rampart, group, slot, 1);
                if (id.Length > 0 && !DeadHeroes.Value.ContainsKey(id))
                    kept[id] = slot;
            }
            HeroManagePanel.SaveSelectedHeroes(GAME_MODE.Rampart, group, kept, 1, at == groups.Count - 1);
        }
    }

    /// <summary>Draws the spots of the last state, the difficulty strip, the unlock reward and the scouting dot.</summary>
    public void UpdateUI(int newCreatedSpotIndex)
    {
        var spots = RampartData["Spots"];
        // The attack-time tick reads this count to decide whether a new read is worth making.
        spotCount = spots.Count;
        var (myLevel, unlocked) = (RampartData["DifficultyLevel"].AsInt, RampartData["UnlockedDifficultyLevel"].AsInt);
        foreach (var item in difficultyItems)
            item.SetState(myLevel, unlocked);
        // The check also guards the clamp, which throws when its upper bound is -1. With ten
        // items, a level of 12 scrolls to index 9.
        if (difficultyItems.Count > 0)
            Util.ScrollItemToCenterForHorizontalList(
                RampartDifficultyListLayoutManager,
                RampartDifficultyListMask,
                Math.Clamp(myLevel, 0, difficultyItems.Count - 1)
            );

        // Starts with every created place, numbered from 1 as text, and loses those drawn below.
        // With five places and enemies on 2 and 4, places 1, 3 and 5 remain to be cleared.
        var empty = Enumerable.Range(1, rampartAreas.Count).Select(n => n.ToString()).ToList();
        var bonusRunning = Account.GetTimeEventsBy(TimeEventWhat.PveGameBonusReward, true).Count > 0;
        foreach (var spot in spots.Childs)
        {
            var (enemyIndex, bonusIndex) = (spot["EnemyIndex"].Value, spot["BonusEnemyIndex"].Value);
            // A spot with neither enemy nor carrier stays in the empty list and is cleared after
            // the loop.
            if (enemyIndex.Length == 0 && bonusIndex.Length == 0)
                continue;
            var number = spot["Spot"].Value;
            empty.Remove(number);
            var kind = RampartSpotKind.Of(enemyIndex, bonusIndex);
            var row = kind.Row();
            var level = spot["DifficultyLevel"].AsInt;
            // Levels count from 1 and the columns from 0, so level 3 reads entry 2.
            var battle = row[kind.Battles][level - 1].Value;
            var box = row[kind.Boxes][level - 1].Value;
            // Null comes back for a number below 1 or beyond the laid-out places; such a spot is
            // skipped.
            if (GetRampartArea(spot["Spot"].AsInt - 1, true) is not { } area)
                continue;
            area.Init(number, level, battle, row[kind.Guide].Value, row["RampartName"].Value, enemyIndex, bonusIndex);
            var bonusRewards = bonusRunning
                ? JsonUtil.ParseArray(Tables.PveGameInfo.GetPveGameInfo(battle)["BonusRewards"].Value)
                : [];
            // Uses the box row's own index when it has one, and otherwise the key from the enemy's
            // row.
            area.SetReward(
                Tables.RandomBoxInfo.Get(box)["Index"].Value is { Length: > 0 } key ? key : box,
                bonusRewards
            );
            var stage = Tables.PveGameInfo.GetPveGameInfo(battle);
            // A carrier is passed as unhurt, which hides its health bar. For others the rate is
            // weighted by health: 1000 at half and 3000 at full give 3500 / 4000 = 0.875.
            area.SetEnemy(
                Tables.PveGameInfo.GetRepresentativeEnemyHeroIndex(battle),
                stage["EnemyHeroLevel"].AsInt,
                stage["EnemyEvolveGrade"].AsInt,
                stage["EnemyPromotionGrade"].AsInt,
                stage["EnemyAwakeningGrade"].AsInt,
                Tables.PveGameInfo.GetCombatPowerOfRepresentativeEnemyHero(battle),
                stage["EnemySkillLevel"].AsInt,
                kind.IsBonusOnly ? 1 : GetTotalRate(spot["EnemyHeroes"])
            );
            area.LimitTimeText.SetActive(kind.IsBonusOnly);
            if (kind.IsBonusOnly)
            {
                // Has to follow SetEnemy, which switches the hero icon on.
                area.HeroIcon.Node.IsActive = false;
                area.BonusUIContainer.IsActive = true;
                area.SetCloseAt(ServerClock.ReadLocal(spot["ClosedAt"].Value), OnCloseAt);
            }
            // The argument counts from 0 and spots from 1, so 2 marks spot 3, and -1 marks none of
            // the places.
            if (spot["Spot"].AsInt == newCreatedSpotIndex + 1)
            {
                area.PlayUIFX_RampartSearch();
                SoundManager.PlayUI("UI_Rampart_Search");
            }
            area.SetState(unlocked);
        }
        foreach (var spot in empty)
            ClearRampartArea(spot, myLevel);
        UpdateUI_RampartUnlockReward();
        ExploreRedAlarmImage.IsActive = Account.HaveRampartTicket();
    }

    /// <summary>Offers the next scouting for its stamina, or for a pass; refuses once the day's are spent.</summary>
    void ExploreEnemy()
    {
        if (!hasRampartData)
            return;
        // Limit and cost are asked for the scouting about to be made: after two today, for the
        // third.
        var next = RampartData["DailyDiscoverCount"].AsInt + 1;
        var remaining = Tables.DailyResetInfo.GetRemainDailyResetCountByStamina(next, DiscoverColumn);
        if (remaining < 1)
        {
            Dialogs.CreateMessage("MaxRampartEnemyExploration");
            return;
        }
        var cost = Tables.DailyResetInfo.GetCostByStamina(next, DiscoverColumn);
        // Stamina sends an empty ticket id. The pass's id is looked up when that choice is made,
        // not when the popup opens.
        Dialogs.CreatePopup(
            "CostProductConfirmPopup",
            "{RampartEnemyExploration}",
            [
                Util.FormatTranslationString("ExploreEnemyForRampartConfirmMessage", remaining),
                cost,
                CostType.Stamina,
                ProductType.RampartTicket,
                TicketIndex,
                () => Discover(""),
                () => Discover(Account.GetRampartTicketData(TicketIndex)["Id"].Value),
                null,
            ],
            new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }

    /// <summary>
    /// The reply's first changed spot counts from 1 and UpdateData's mark from 0. On failure
    /// nothing is read again.
    /// </summary>
    void Discover(string ticketId) =>
        Http.Post("/rampart/spot/discover", new() { ["RampartTicketId"] = ticketId })
            .WithCommonErrors()
            .Watch(reply => UpdateData(reply["ChangedData"]["Rampart"]["Spots"][0]["Spot"].AsInt - 1), _ => { })
            .WhileAlive(this);
}

/// <summary>What a spot holds, and the row and columns that describe it.</summary>
public readonly record struct RampartSpotKind(string EnemyIndex, string BonusEnemyIndex)
{
    public static RampartSpotKind Of(string enemyIndex, string bonusEnemyIndex) => new(enemyIndex, bonusEnemyIndex);

    public bool IsBonusOnly => EnemyIndex.Length == 0 && BonusEnemyIndex.Length > 0;
    bool WithBonus => EnemyIndex.Length > 0 && BonusEnemyIndex.Length > 0;

    /// <summary>
    /// An enemy with a bonus still uses the enemy table, only with its bonus columns below; the
    /// bonus table serves a carrier alone. With both indices empty the enemy table would be asked
    /// for an empty key, so UpdateUI skips that case first.
    /// </summary>
    public JSONNode Row() =>
        IsBonusOnly ? Tables.RampartBonusEnemyInfo.Get(BonusEnemyIndex) : Tables.RampartEnemyInfo.Get(EnemyIndex);

    public string Battles => WithBonus ? "PveGameIndicesWhenBonus" : "PveGameIndices";
    public string Boxes => WithBonus ? "RandomBoxIndicesWhenBonus" : "RandomBoxIndices";
    public string Guide => WithBonus ? "PveGameWhenBonusGuideIndex" : "PveGameGuideIndex";
}
