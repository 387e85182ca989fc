/*
 * Applies battle results to their heroes and shows many of them as floating text. Apply looks the
 * command name up in HandlerOf and calls what it finds with the result and its target; an unknown
 * name is only logged. Some handlers, such as Custom_Heal, set the Hp that the result carries,
 * while Custom_AbsorbBlood and Custom_SacrificeHp change the present Hp by an amount, so applying
 * such a result twice would count it twice. Damage and sacrifice also read startsHitAnimation,
 * which has to be set before Apply runs.
 */
using static Verdanel.Client.Battle.FloatingText.Kind;

namespace Verdanel.Client.Battle;

// What each of the server's results does to its unit, and shows.
partial class SkillActionManager
{
    /// <summary>
    /// The pause between damage sounds, in seconds, is shared by the heroes, so those hit at the
    /// same moment don't all sound together.
    /// </summary>
    const double DamagedAudioPause = 0.5;

    /// <summary>
    /// Negative infinity lets the first hit through whatever the clock says.
    /// </summary>
    double lastDamagedAudioTime = double.NegativeInfinity;

    void Apply(CUSTOM_DIRECTION custom)
    {
        if (HandlerOf(custom.Cmd) is { } handler)
            handler(custom, custom.TargetHero);
        else
            Log.Info($"The battle command '{custom.Cmd}' is ignored.");
    }

    /// <summary>
    /// Null stands for a command that has no handler. Methods that take only the result are wrapped
    /// in lambdas to fit the common signature, and a new command needs a case here to have any
    /// effect.
    /// </summary>
    Action<CUSTOM_DIRECTION, Hero>? HandlerOf(string name) =>
        name switch
        {
            "Die" => (custom, _) => Custom_Die(custom),
            "AppearanceDirection" => (custom, _) => Custom_AppearanceDirection(custom),
            "BeginSkill" => (custom, _) => Custom_BeginSkill(custom),
            "Damage" => Custom_Damage,
            "SacrificeHp" => Custom_SacrificeHp,
            "Heal" => Custom_Heal,
            "AbsorbBlood" => Custom_AbsorbBlood,
            "Rescue" => (custom, hero) => hero.Hp = custom["Hp"].AsInt,
            "SetStat" => SetHpIfGiven,
            "SetSolidStat" => Custom_SetSolidStat,
            "SetPosition" => (custom, hero) => hero.SetPositionRelatively(custom["Position"].Value),
            "KnockDown" => (_, hero) => hero.StartAnimation("knockdown", 0.2f, true, 0, 1, 1),
            "Bonus" => (custom, hero) =>
                CustomCmd_Bonus_Handler?.Invoke(hero, custom["Gold"].AsInt, custom["EpisodePoint"].AsInt),
            "PreventPassiveSkill" => (_, hero) =>
                Float(hero, PREVENT_PASSIVESKILL, "{InGameScrollText_PreventPassiveSkill}"),
            "UpdateNextTime" => Custom_UpdateNextTime,
            "UpdateNextMpFullTime" => (custom, hero) => hero.NextMpFullTime = custom["NextMpFullTime"].AsDouble,
            "UpdateMasterSkill" => (custom, hero) =>
                Panel?.UpdateMasterSkill(
                    hero.Alliance,
                    custom["Slot"].AsInt,
                    custom["NextTime"].AsDouble,
                    custom["Used"].AsBool
                ),
            "MpRecovery" => (custom, _) =>
                ChangeMana(custom, MP_RECOVERY, "{InGame_MpRecovery}", OneDecimal(custom["Recovery"])),
            "MpBurn" => (custom, _) => ChangeMana(custom, MP_BURN, "{InGame_MpBurn}", OneDecimal(custom["Burn"])),
            "MpDrain" => (custom, _) => ChangeMana(custom, MP_BURN, "{InGame_MpRecovery}", custom["Drain"].AsInt),
            "AddBuff" => Custom_AddBuff,
            "RemoveBuff" => Custom_RemoveBuff,
            "ActionEffect" => (custom, _) => Custom_ActionEffect(custom),
            _ => null,
        };

    static void Float(Hero hero, FloatingText.Kind kind, string text, params object[] parameters) =>
        new FloatingText(hero, kind, text, parameters).Show();

    static string OneDecimal(JSONNode amount) => TextFormat.Number(amount.AsFloat, "F1");

    /// <summary>
    /// Keeps the present Hp if the result carries none, instead of reading a missing field as a
    /// number.
    /// </summary>
    static void SetHpIfGiven(CUSTOM_DIRECTION custom, Hero hero)
    {
        if (custom["Hp"].Exists)
            hero.Hp = custom["Hp"].AsInt;
    }

    /// <summary>
    /// The time of full mana is stored even when IgnoreApplyEffect is set; only the text is
    /// skipped. The amount is an object because callers pass either formatted text or a whole
    /// number.
    /// </summary>
    static void ChangeMana(CUSTOM_DIRECTION custom, FloatingText.Kind kind, string text, object amount)
    {
        custom.TargetHero.NextMpFullTime = custom["NextMpFullTime"].AsDouble;
        if (!custom.IgnoreApplyEffect)
            Float(custom.TargetHero, kind, text, amount);
    }

    /// <summary>
    /// Hp is set to the result's own value, so the healed amount serves the text alone. A CriTimes
    /// above 1 marks the heal as critical.
    /// </summary>
    static void Custom_Heal(CUSTOM_DIRECTION custom, Hero hero)
    {
        hero.Hp = custom["Hp"].AsInt;
        Float(hero, custom["CriTimes"].AsFloat > 1 ? HEAL_CRITICAL : HEAL, $"+{Util.toGN(custom["Heal"].AsInt)}");
    }

    /// <summary>
    /// The amount is added to what the hero has, so the outcome depends on the results applied
    /// before this one.
    /// </summary>
    static void Custom_AbsorbBlood(CUSTOM_DIRECTION custom, Hero hero)
    {
        hero.Hp += custom["Vampiric"].AsInt;
        Float(hero, HEAL, $"+{Util.toGN(custom["Vampiric"].AsInt)}");
    }

    static void Custom_UpdateNextTime(CUSTOM_DIRECTION custom, Hero hero)
    {
        hero.NextActionGageFullTime = custom["NextTime"].AsDouble;
        foreach (var buff in custom["Buffs"].Childs)
            hero.SetBuffEndTime(buff["Id"].Value, buff["EndTime"].AsDouble);
    }

    static void Custom_SetSolidStat(CUSTOM_DIRECTION custom, Hero hero)
    {
        Set("AtkSolidUpRate", rate => hero.AtkSolidUpRate = rate, hero.RefreshAtk);
        Set("MaxHpSolidUpRate", rate => hero.MaxHpSolidUpRate = rate, hero.RefreshMaxHp);
        Set("SpdSolidUpRate", rate => hero.SpdSolidUpRate = rate, hero.RefreshSpd);
        Set("MpSpdSolidUpRate", rate => hero.MpSpdSolidUpRate = rate, hero.RefreshMpSpd);

        // A field that is absent leaves its rate alone, while a present 0 is stored like any other
        // value. The store comes before the refresh, which would otherwise run with the old rate
        // in place.
        void Set(string field, Action<double> store, Action refresh)
        {
            if (!custom[field].Exists)
                return;
            store(custom[field].AsDouble);
            refresh();
        }
    }

    void Custom_Damage(CUSTOM_DIRECTION custom, Hero hero)
    {
        var (damage, isCritical) = (custom["Dmg"].AsInt, custom["CriTimes"].AsFloat > 1);
        // The time moves on only if PlayDamagedAudio returns true, so a hero that plays nothing
        // doesn't silence the next one.
        if (Time.Seconds - lastDamagedAudioTime > DamagedAudioPause && hero.PlayDamagedAudio())
            lastDamagedAudioTime = Time.Seconds;
        // Blocked wins over direct hit, and direct hit over critical: DmgBlocked 0, DirectHitTimes
        // 1 and CriTimes 2 give DIRECT_HIT_CRITICAL.
        var (kind, text) =
            custom["DmgBlocked"].AsInt >= 1 ? (DMG_BLOCKED, "{InGame_DmgBlocked}")
            : custom["DirectHitTimes"].AsFloat > 0
                ? isCritical ? (DIRECT_HIT_CRITICAL, "{InGame_DirectHitCritical}")
                    : (DIRECT_HIT, "{InGame_DirectHit}")
            : isCritical ? (DAMAGE_CRITICAL, "{InGame_Critical}")
            : (DAMAGE, Util.toGN(damage));
        Float(hero, kind, text, Util.toGN(damage));
        if (hero.GetHeroDefaultEffect("damagedAlways") is { Length: > 0 } effect)
            hero.AttachParticle("chest", effect, default, Quaternion.Identity, false, false, true, false, false);
        // The new Hp is in place before StartHit runs.
        SetHpIfGiven(custom, hero);
        if (startsHitAnimation)
            hero.StartHit(damage);
    }

    /// <summary>
    /// Unlike Custom_Damage, this neither heeds nor restarts the pause between sounds, and it
    /// subtracts the damage instead of taking a final Hp from the result.
    /// </summary>
    void Custom_SacrificeHp(CUSTOM_DIRECTION custom, Hero hero)
    {
        var damage = custom["Dmg"].AsInt;
        hero.PlayDamagedAudio();
        Float(hero, DAMAGE, Util.toGN(damage));
        hero.Hp -= damage;
        if (startsHitAnimation)
            hero.StartHit(damage);
    }
}
