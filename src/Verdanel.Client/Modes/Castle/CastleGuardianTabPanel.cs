/*
 * Shows the guardian of the chosen castle team and carries out its upgrade. BuildIcons makes the
 * icons when the panel is created, and a click on one calls SelectTeam, which stores the team
 * number and hero id and then calls UpdateUI. UpdateUI finds the guardian's present row in the
 * level table by a key made from its evolve grade, level and transcendence grade; ShowCost then
 * fills in price and chance from that row, and ShowNext the values of the row after it. OnUpgrade
 * reads the price back from the button, and SendUpgrade sends the request, whose reply goes to
 * OnUpgraded and, on success, leads to UpdateUI again.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The guardians of the castle's defence teams 4 to 6: the chosen guardian's level and stats beside those of its next
/// level, the upgrade's price and chance, and the upgrade itself, which may fail.
/// </summary>
public sealed partial class CastleGuardianTabPanel : Component
{
    const string TableName = "CastleGuardianInfo";
    const float GainShownFor = 1.5f;
    const float GainFade = 0.1f;
    const double EffectSeconds = 3;

    /// <summary>
    /// Set together with _currentHeroId by SelectTeam. The number decides which icon is marked, the
    /// id whose values are shown and who is upgraded.
    /// </summary>
    int _currentTeamNumber = ConstVar.CastleGuardianStartTeamNumber;
    /// <summary>
    /// Empty means that no guardian is chosen, and UpdateUI then returns at once.
    /// </summary>
    string _currentHeroId = "";
    /// <summary>
    /// Filled in team order. UpdateUI and IconPlaceOf take place k to be the team with the starting
    /// number plus k, so the order must not be changed.
    /// </summary>
    readonly List<HeroIcon> _heroIcons = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static JSONNode Levels => JSONManager.GetSJObject(TableName, true);

    public int CurrentTeamNumber => _currentTeamNumber;
    public string CurrentHeroId => _currentHeroId;
    public IReadOnlyList<HeroIcon> HeroIcons => _heroIcons;

    protected override void OnCreated()
    {
        base.OnCreated();
        BuildIcons();
    }

    /// <summary>An icon and a name for each guardian team's guardian, stopping at the first that cannot be found.</summary>
    void BuildIcons()
    {
        var castle = CastlePanel.Instance;
        for (var i = 0; i < ConstVar.MaxCastleDefenceTeamByGuardians; i++)
        {
            // Declared inside the loop so that each click handler captures its own number. The
            // loop variable is shared by all the passes and would have its final value by the time
            // of a click.
            var teamNumber = ConstVar.CastleGuardianStartTeamNumber + i;
            if (castle.GetDefenceTeamByTeamNumber(teamNumber) is not { } team)
                continue;
            // A team that nobody guards yet has nobody to look for, and the ones after it have none either.
            if (team["Heroes"].Count == 0)
                break;
            if (Account.GetHeroData(team["Heroes"][0]["Id"].Value) is not { } hero)
            {
                Log.Error("The guardian of a castle team cannot be found.");
                break;
            }
            // Each icon gets a slot of its own, so that the selection frame, which UpdateUI adds
            // to the icon's parent, goes with that icon alone.
            var slot = HeroIconContainer.AddChild(Stack().Size(IconSize.Medium));
            var icon = DynamicItem.GetHeroIcon(hero, slot, false)!.Get<HeroIcon>()!;
            // Icons start covered, as not chosen; UpdateUI takes the cover off the chosen one.
            icon.AlphaCover = true;
            _heroIcons.Add(icon);
            icon.Button.IsEnabled = true;
            icon.Button.Clicked.Watch(() => SelectTeam(teamNumber)).WhileAlive(this);
            HeroNameContainer.AddChild(
                Strong("", TextSize.Small)
                    .Outlined()
                    .Centered()
                    .Width(IconSize.Medium.X)
                    .Tweak<CustomText>(text => text.SetText("{CastleGuardian}", i + 1))
            );
        }
        NoGuardianNotice.IsActive = _heroIcons.Count == 0;
        Details.IsActive = _heroIcons.Count > 0;
    }

    /// <summary>
    /// The watch lasts only while the panel is enabled, so it is made again at each enabling. The
    /// icons' watches are made once, in BuildIcons, and therefore last as long as the panel lives.
    /// </summary>
    protected override void OnEnabled() => UpgradeButton.Clicked.Watch(OnUpgrade).WhileEnabled(this);

    public void SelectTeam(int teamNumber)
    {
        _currentTeamNumber = teamNumber;
        var first = CastlePanel.Instance.GetDefenceTeamByTeamNumber(teamNumber)?["Heroes"][0];
        // A filled "HeroId" is preferred, and "Id" is used when it is empty. If the team is not
        // found, both lookups give null and the id becomes empty.
        _currentHeroId = first?["HeroId"].Value is { Length: > 0 } id ? id : first?["Id"].Value ?? "";
        UpdateUI();
    }

    /// <summary>The key of the guardian's present level: "evolve grade_level_transcendence grade".</summary>
    public string getCastleGuardianIndex(string heroId) =>
        Account.GetHeroData(_currentHeroId) is { } hero ? KeyOf(hero) : "";

    /// <summary>
    /// The parts and their order must agree with the keys of the level table. Evolve grade 2, level
    /// 40 and transcendence grade 1 give "2_40_1".
    /// </summary>
    static string KeyOf(HeroData hero) =>
        $"{hero.EvolveGrade.Value}_{hero.Level.Value}_{hero.TranscendenceGrade.Value}";

    /// <summary>The key of the level after a key in the table's order; null at the last, or for a key it lacks.</summary>
    public static string? NextKeyOf(JSONNode levels, string key)
    {
        var keys = levels.Keys.ToList();
        var at = keys.IndexOf(key);
        return at + 1 >= keys.Count ? null : keys[at + 1];
    }

    /// <summary>
    /// Refreshes everything from the account and the level table, and may be called at any time
    /// after Layout. The present values are written first because ShowNext compares the next ones
    /// with them.
    /// </summary>
    public void UpdateUI()
    {
        if (_currentHeroId.Length == 0)
            return;
        if (Account.GetHeroData(_currentHeroId) is not { } hero)
        {
            Log.Error("There is no record of the castle guardian chosen.");
            return;
        }
        foreach (var (k, icon) in _heroIcons.Index())
        {
            var chosen = ConstVar.CastleGuardianStartTeamNumber + k == _currentTeamNumber;
            icon.AlphaCover = !chosen;
            if (chosen)
            {
                // One frame serves all the icons: it is added beside the chosen icon and moved
                // behind its siblings in the child order, so that it comes after the icon.
                icon.Node.Parent!.AddChild(SelectedFrameImage);
                SelectedFrameImage.MoveToLast();
            }
        }
        Level.SetText("{CastleGuardianLevel}", hero.EvolveGrade.Value, hero.Level.Value, hero.TranscendenceGrade.Value);
        CombatPower.Value = Util.toGN(hero.GetCombatPower());
        ShowStats(Current, hero.Stat.Value);

        var key = getCastleGuardianIndex(_currentHeroId);
        var keys = Levels.Keys.ToList();
        var at = keys.IndexOf(key);
        // The table's last key is the highest level: with 50 keys, place 49 gives 49 + 1 == 50.
        var highest = at + 1 == keys.Count;
        MaxLevelImage.IsActive = highest;
        // Below the highest level everything is switched on first. ShowCost and ShowNext then
        // switch off what does not apply, so they have to come after this loop.
        foreach (var part in NextParts)
            part.IsActive = !highest;
        if (highest)
            return;
        // A level that the table lacks has place -1. It is stopped here, before any row is read,
        // and only the present values stay visible.
        if (at < 0 || NextKeyOf(Levels, key) is not { } nextKey)
        {
            foreach (var part in NextParts)
                part.IsActive = false;
            return;
        }
        // The present level's row holds the price and chance of leaving that level, while the
        // stats to be reached stand in the next row.
        ShowCost(Levels[key]);
        ShowNext(hero, Levels[nextKey]);
    }

    void ShowCost(JSONNode row)
    {
        // A gold cost of 0 means that the level is paid for in magic gems. The row then holds only
        // an index, and the amount comes from the magic gem cost table.
        var (cost, owned, currency) = (row["UpgradeGoldCost"].AsInt, Account.Gold.Value, CostType.Gold);
        if (cost == 0)
            (cost, owned, currency) = (
                Tables.MagicGemCostInfo.Get(row["UpgradeMagicGemCostIndex"].Value, "MagicGemCost").AsInt,
                Account.MagicGem.Value,
                CostType.MagicGem
            );
        CurrencyOwnCount.SetCost(owned, currency);
        // The button also serves as the store of the price: OnUpgrade reads cost and currency back
        // from it.
        UpgradeButton.SetCost(cost, currency);
        var chance = row["Probability"].AsDouble;
        // A chance of 1 or more is a sure upgrade and gets no line; 0.3 is shown as 30.
        UpgradeProbabilityText.SetActive(chance < 1);
        if (chance < 1)
            UpgradeProbabilityText.SetText("{CastleGuardianUpgradeProbability}", Percent(chance));
    }

    /// <summary>A chance as a whole percentage, cut rather than rounded: 0.755 is 75.</summary>
    public static int Percent(double chance) => (int)Math.Truncate(chance * 100);

    void ShowNext(HeroData hero, JSONNode next)
    {
        NextLevel.SetText(
            "{CastleGuardianLevel}",
            next["EvolveGrade"].AsInt,
            next["Level"].AsInt,
            next["TranscendenceGrade"].AsInt
        );
        // Works out the stats as if the guardian already stood at the next row: level and grades
        // come from the table, equipment and collection bonuses from the present state.
        var stat = HeroData.GetTotalStat(
            hero.HeroIndex,
            next["Level"].AsInt,
            next["PromotionGrade"].AsInt,
            0,
            next["EvolveGrade"].AsInt,
            next["TranscendenceGrade"].AsInt,
            hero.Equipments,
            null,
            null,
            Account.AddedHeroStatByHeroCollectionSet
        );
        ShowStats(Next, stat);
        // Learned skills take the next row's skill level, and those at 0 stay at 0. With levels 3,
        // 0, 1 and a row value of 4 the result is 4, 0, 4.
        var skills = hero
            .SkillLevels.Select(level => new ReactiveValue<int>(level.Value > 0 ? next["SkillLevel"].AsInt : 0))
            .ToArray();
        NextCombatPower.Value = Util.toGN(
            HeroData.GetCombatPower(
                hero.HeroIndex,
                next["Level"].AsInt,
                next["PromotionGrade"].AsInt,
                0,
                next["EvolveGrade"].AsInt,
                next["TranscendenceGrade"].AsInt,
                hero.Equipments,
                skills,
                null,
                null,
                Account.AddedHeroStatByHeroCollectionSet
            )
        );
        // A value that does not change is not repeated beside itself.
        NextLevel.SetActive(NextLevel.Value != Level.Value);
        // The comparison is between the texts as shown, so a change too small to be seen counts as
        // none: speeds of 1.203 and 1.204 both read "1.2".
        NextCombatPower.SetActive(NextCombatPower.Value != CombatPower.Value);
        foreach (var (i, text) in Next.Index())
            text.SetActive(text.Value != Current[i].Value);
        // Has to come last, since the arrows copy the visibility just decided for the texts.
        ShowArrowsToNextValues();
    }

    /// <summary>An arrow leads from a value to its next one; where no next value is shown, it would point at nothing.</summary>
    void ShowArrowsToNextValues()
    {
        // Must have the order of RightArrows: places 0 to 10 are the stats, 11 is combat power and
        // 12 is the level.
        CustomText[] pointedAt = [.. Next, NextCombatPower, NextLevel];
        foreach (var (i, arrow) in RightArrows.Index())
            arrow.IsActive = pointedAt[i].Node.IsActive;
    }

    /// <summary>
    /// Serves both columns, so that equal stats give equal texts, on which the comparison in
    /// ShowNext depends. The values follow the order of StatNames, and texts may not be longer than
    /// that list.
    /// </summary>
    static void ShowStats(CustomText[] texts, HeroData.Stat_ stat)
    {
        string[] values =
        [
            Util.toGN(stat.Hp),
            Util.toGN(stat.Atk),
            stat.Spd.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture),
            Util.doubleUnderZeroToDoubleString_Percent(stat.CriProbability),
            Util.doubleUnderZeroToDoubleString_Percent(stat.CriTimes),
            Util.doubleUnderZeroToDoubleString_Percent(stat.DamageReduceRate),
            Util.doubleUnderZeroToDoubleString_Percent(stat.VampiricRate),
            Util.doubleUnderZeroToDoubleString_Percent(stat.BlockProbability),
            Util.doubleUnderZeroToDoubleString_Percent(stat.BlockRate),
            Util.doubleUnderZeroToDoubleString_Percent(stat.DirectHitProbability),
            Util.doubleUnderZeroToDoubleString_Percent(stat.DirectHitTimes),
        ];
        foreach (var (i, text) in texts.Index())
            text.Value = values[i];
    }

    /// <summary>
    /// Magic gem upgrades are confirmed in a popup first, while those paid in any other currency
    /// are sent at once.
    /// </summary>
    void OnUpgrade()
    {
        var (cost, currency) = (UpgradeButton.GetCost(), UpgradeButton.GetCostType());
        if (currency != CostType.MagicGem)
        {
            SendUpgrade();
            return;
        }
        var chance = Levels[getCastleGuardianIndex(_currentHeroId)]["Probability"].AsDouble;
        // The chance is added only when the upgrade can fail: 0.5 adds a second line with 50, and
        // 1 leaves the question alone.
        var message =
            chance < 1
                ? Util.FormatTranslationString(
                    "{CastleGuardianUpgradeConfirmDesc}\n({CastleGuardianUpgradeProbability})",
                    Percent(chance)
                )
                : Util.FormatTranslationString("{CastleGuardianUpgradeConfirmDesc}");
        DialogManager.Instance.CreateCostConfirmPopup(
            "{CastleGuardianUpgradeConfirmTitle}",
            message,
            cost,
            currency,
            SendUpgrade
        );
    }

    void SendUpgrade()
    {
        // The power is noted before the request goes out, because OnUpgraded needs the old value
        // to work out the gain once the account holds the new one.
        var before = Account.GetHeroData(_currentHeroId)?.GetCombatPower() ?? 0;
        // A reply that arrives after the panel has been disabled is not handled here, so no sound
        // or effect is played for it.
        HTTPNetworkManager
            .Instance.CastleGuardianUpgrade_AsObservable(_currentHeroId)
            .UntilDisabled(this)
            .Watch(reply => OnUpgraded(reply, before), _ => { });
    }

    void OnUpgraded(JSONNode reply, int before)
    {
        // An unsuccessful upgrade is an ordinary answer, not an error. The message and sound are
        // all that follows, and the panel is not refreshed.
        if (!reply["Success"].AsBool)
        {
            DialogManager.Instance.CreateMessage("CastleGuardianUpgradeFail");
            SoundManager.PlayUI("UI_SkillLevelUp_Fail");
            return;
        }
        SoundManager.PlayUI("UI_ReceiveGold");
        SoundManager.PlayUI("UI_Castle_ReinforcedSentinel");
        ShowUpgradeEffect();
        // Going from 1200 to 1350 shows "+150". If the guardian is no longer found, the old power
        // stands in for the new one and the gain is 0.
        var gain = (Account.GetHeroData(_currentHeroId)?.GetCombatPower() ?? before) - before;
        ChangedCombatPower.SetActive(false);
        ChangedCombatPower.SetActive(true);
        ChangedCombatPower.Value = $"+{gain}";
        Util.FadeOut(ChangedCombatPower.Node, GainShownFor, GainFade, true);
        // Rereads the guardian, so that its level, stats, price and chance move on to the row now
        // reached.
        UpdateUI();
    }

    /// <summary>
    /// Where a guardian team's icon stands among the icons built. Building stops at the first guardian that cannot be
    /// found, yet a later team may still be chosen from the grid, and then has none.
    /// </summary>
    public static int? IconPlaceOf(int teamNumber, int iconCount)
    {
        // If the first guardian team is 4, team 6 has place 2, which exists only when at least
        // three icons were built. Numbers below the first team give a negative place and so null.
        var at = teamNumber - ConstVar.CastleGuardianStartTeamNumber;
        return at >= 0 && at < iconCount ? at : null;
    }

    /// <summary>The level's sparkle over the upgraded guardian's icon, when that guardian has one.</summary>
    void ShowUpgradeEffect()
    {
        if (IconPlaceOf(_currentTeamNumber, _heroIcons.Count) is not { } at)
            return;
        var effect = _heroIcons[at].Node.AddChild(MakeLevelUpEffect());
        DialogManager.Instance.SetSortingLayerAsTopMost(effect);
        // The timer is bound to the effect itself, so if the effect is destroyed earlier, together
        // with its icon for example, the timer does not act on it afterwards.
        Timers.After(EffectSeconds).Watch(_ => effect.Destroy()).WhileAlive(effect);
    }
}
