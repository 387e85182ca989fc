/*
 * Applies and removes buffs on units, and shows the texts, particles, sounds and textures that go
 * with them. The state changes first, and a command with IgnoreApplyEffect stops there, which lets
 * the end of an order repeat commands without showing them twice. The looks come from a direction
 * row chosen by the buff and its maker's costume. Removal has to find the same row again to undo
 * what adding it started.
 */
using static Verdanel.Client.Battle.FloatingText.Kind;

namespace Verdanel.Client.Battle;

// Buffs that come and go, and the effects that announce them.
partial class SkillActionManager
{
    /// <summary>A buff looks as its maker's costume has it.</summary>
    static JSONNode BuffDirectionOf(string buffIndex, Hero? maker) =>
        Tables.BuffDirectionInfo.Get(Util.GetBuffDirectionIndex_ByBuffAndCostume(buffIndex, maker?.CostumeIndex ?? ""));

    /// <summary>
    /// The kind of text comes from the table row, while the words come from the effect. A message
    /// needs a panel and is dropped without one.
    /// </summary>
    static void Announce(JSONNode effect, JSONNode row, Hero hero)
    {
        if (effect.ContainsKey("Text"))
            Float(hero, row.BoolOr("Beneficial") ? BUFF_BENEFICIAL : BUFF_DETRIMENTAL, effect["Text"].Value);
        if (effect.Peek("Message") is { Exists: true } message)
            Panel?.ShowEffectMessage(message.TextOr("Text"), message.FloatOr("Duration"));
    }

    static void Custom_Resist(CUSTOM_DIRECTION custom, Hero? attackHero)
    {
        // A skill factor's own effect comes before a buff's. With neither, or with no text in it,
        // the plain resist words are shown.
        var effect =
            custom["SkillFactorIndex"].Exists
                ? Tables.SkillFactorInfo.Get(custom["SkillFactorIndex"].Value, "ActionEffect")
            : custom["BuffIndex"].Exists ? BuffDirectionOf(custom["BuffIndex"].Value, attackHero).Peek("ApplyEffect")
            : JSONNode.Missing;
        if (effect.TextOr("Text") is { Length: > 0 } what)
            Float(custom.TargetHero, RESIST, "{InGameScrollText_ResistParam}", what);
        else
            Float(custom.TargetHero, RESIST, "{InGameScrollText_Resist}");
    }

    void Custom_AddBuff(CUSTOM_DIRECTION custom, Hero hero)
    {
        var (id, index, makerId) = (custom["BuffId"].Value, custom["BuffIndex"].Value, custom["MakerHeroId"].Value);
        // A maker's id under this buff id means that the unit has the buff already. This makes it
        // harmless to apply the command again at the end of the order.
        if (!string.IsNullOrEmpty(hero.GetBuffAuraDataMakerHeroId(id)))
            return;
        hero.AddBuff(
            id,
            index,
            makerId,
            custom["SkillLevel"].AsInt,
            custom["BeginTime"].AsDouble,
            custom["EndTime"].AsDouble,
            custom["Params"]
        );
        if (custom.IgnoreApplyEffect)
            return;

        // May be null if the maker is gone. The row is then looked up with an empty costume, and
        // no log line is pushed.
        var maker = HeroManager.Instance.GetHero(makerId);
        var direction = BuffDirectionOf(index, maker);
        var effect = direction.Peek("ApplyEffect");
        Announce(effect, Tables.BuffInfo.Get(index), hero);
        if (effect.BoolOr("PushLog") && maker is not null)
            BattleLog.PushLog(
                maker,
                CustomText.translateTextWithParams(
                    "{InGamePushLog}",
                    CustomText.translateText(Tables.BuffInfo.Get(direction.Peek("BuffIndex").Value, "Name").Value)
                )
            );
        foreach (var particle in effect.ListOf("Particle"))
            hero.AddBuffParticle(particle, true);
        // Started under the direction's Index, which Custom_RemoveBuff uses to stop this same
        // emphasis.
        if (effect.ContainsKey("Emphasis"))
            hero.Node.Get<HeroEmphasis>()?.StartNewEmphasisEffect(direction.TextOr("Index"), effect["Emphasis"]);
        if (effect.ContainsKey("ChangeTexture"))
            ChangeTexture_Direction(effect["ChangeTexture"], hero);
        Audios_Direction(effect.Peek("Audios"), hero);
    }

    void Custom_RemoveBuff(CUSTOM_DIRECTION custom, Hero hero)
    {
        var (id, index) = (custom["BuffId"].Value, custom["BuffIndex"].Value);
        // Read before the removal, because the maker is needed below to find the direction row. No
        // id means no such buff, so a repeated removal does nothing.
        if (hero.GetBuffAuraDataMakerHeroId(id) is not { Length: > 0 } makerId)
            return;
        hero.RemoveBuff(id, index);
        if (custom.IgnoreApplyEffect)
            return;

        var direction = BuffDirectionOf(index, HeroManager.Instance.GetHero(makerId));
        // EndEffect is played as something new; the lines after it take back the particles,
        // emphasis and texture of ApplyEffect.
        ShowOnce(direction.Peek("EndEffect"), hero);
        var effect = direction.Peek("ApplyEffect");
        foreach (var particle in effect.ListOf("Particle"))
            hero.DetachParticle(particle.TextOr("name"));
        if (effect.ContainsKey("Emphasis"))
            hero.Node.Get<HeroEmphasis>()?.StopEmphasisEffect(direction.TextOr("Index"));
        if (effect.ContainsKey("ChangeTexture"))
            hero.SetOriginTexture(effect["ChangeTexture"].TextOr("node"));
    }

    void Custom_ActionEffect(CUSTOM_DIRECTION custom)
    {
        // BuffIndex wins over SkillFactorIndex. The row is used twice, for its ActionEffect and
        // for whether the text counts as beneficial.
        var row = custom["BuffIndex"].Exists
            ? Tables.BuffInfo.Get(custom["BuffIndex"].Value)
            : Tables.SkillFactorInfo.Get(custom["SkillFactorIndex"].Value);
        // The effect shows on the unit named by TargetHeroId, which need not be the command's
        // TargetHero.
        if (HeroManager.Instance.GetHero(custom["TargetHeroId"].Value) is not { } target)
            return;
        Announce(row.Peek("ActionEffect"), row, target);
        ShowOnce(row.Peek("ActionEffect"), target);
    }

    /// <summary>
    /// For effects that no later removal takes back. A missing effect has no particles to go
    /// through.
    /// </summary>
    void ShowOnce(JSONNode effect, Hero hero)
    {
        foreach (var particle in effect.ListOf("Particle"))
            hero.AddBuffParticle(particle, false);
        Audios_Direction(effect.Peek("Audios"), hero);
    }
}
