/*
 * Shows the experience of a victorious team in up to two passes over the same hero slots.
 * ShowHeroesExp is a coroutine that first fills the slots with the plain reward, and repeats this
 * with the larger share and another colour only when heroes at their top level leave theirs to the
 * rest. InitHeroHpMp is a separate step that sets a slot's health and mana bars.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// The team's heroes after a victory, with the experience that the battle brought them.
partial class Battle_Panel_Result
{
    const int HeroSlots = 5;
    const float SharedNoteSeconds = 1;
    const float SharedSeconds = 0.5f;

    static readonly Color PlainExpColor = Color.FromBytes(130, 229, 48);
    static readonly Color SharedExpColor = Color.FromBytes(255, 236, 53);

    IEnumerator<Wait> ShowHeroesExp(JSONNode result, List<Hero> myTeamHero)
    {
        var fHpHealingRate = Tables.GameConfigInfo.GetFloat("HpHealingRateAtNextSiege");
        var MpCharging = Tables.GameConfigInfo.GetInt("MpChargingAtNextSiege");
        Developer.Log(VDL_LOG.GAMEPLAY, () => $"After a siege: {fHpHealingRate} of health, {MpCharging} mana");

        var heroes = myTeamHero.Take(Math.Min(myTeamHero.Count, HeroSlots)).ToList();
        var owned = heroes.ConvertAll(hero => Account.GetHeroData(hero.HeroId));
        var defaultRewardHeroExp = result["RewardHeroExp"].AsInt;
        updateHeroIcons(result, heroes, defaultRewardHeroExp, PlainExpColor);

        // Integer division drops the remainder: a reward of 100 for five heroes, two of them at
        // the top, gives 100 * 5 / 3 = 166.
        var rewardHeroExp = BattleResultRules.SharedHeroExp(defaultRewardHeroExp, owned);
        // With nobody at the top the share equals the reward, and with everybody there it is 0, so
        // a second pass would have nothing new to show.
        if (defaultRewardHeroExp == 0 || rewardHeroExp == 0 || rewardHeroExp == defaultRewardHeroExp)
            yield break;
        ExpDistributedDesc.IsActive = true;
        yield return Wait.Seconds(SharedNoteSeconds);
        updateHeroIcons(result, heroes, rewardHeroExp, SharedExpColor);
        yield return Wait.Seconds(SharedSeconds);
    }

    void updateHeroIcons(JSONNode result, List<Hero> heroes, int localRewardHeroExp, Color expTextColor)
    {
        for (var i = 0; i < heroes.Count && i < _heroIcons.Length; i++)
            _heroIcons[i]
                .Show(heroes[i], result["ChangedData"].Exists, localRewardHeroExp, expTextColor, IsRandomArena());
    }

    /// <summary>Fills a slot's health and mana as they will be at the next siege: some health back, some mana more.</summary>
    public void InitHeroHpMp(int idx, Hero hero, float fHpHealingRate, int MpCharging)
    {
        // A dead hero's slot stays as it was, and the maximums are checked because both divide
        // below.
        if (hero.Death || hero.MaxHp < 1 || hero.MaxMp < 1)
            return;
        var slot = _heroIcons[idx];
        slot._containerHpMp.IsActive = true;
        // Health 300 of 1000 at a rate of 0.2 fills (300 + 200) / 1000 = 0.5; the cap keeps a
        // nearly healthy hero at a full bar.
        var hpTarget = Math.Min((hero.Hp + hero.MaxHp * fHpHealingRate) / hero.MaxHp, 1);
        var mpTarget = Math.Min((MpCharging + (float)hero.Mp.Value) / hero.MaxMp, 1);
        Log.Info($"== hpmp {hero.Hp / (float)hero.MaxHp} {hpTarget} {hero.Mp.Value / hero.MaxMp} {mpTarget}");
        slot._hpBarRect.FillAmount = (float)hpTarget;
        slot._mpBarRect.FillAmount = (float)mpTarget;
    }

    /// <summary>
    /// A friend match counts only when its own mode says so; GameInfo is read in that case alone.
    /// </summary>
    static bool IsRandomArena() =>
        Room.GameMode == GAME_MODE.RandomArena
        || Room.GameMode == GAME_MODE.Friend
            && GameInfo["Mode"].Value == ConstVar.FriendModeTypes_AsString[(int)FriendModeType.RandomArena];
}
