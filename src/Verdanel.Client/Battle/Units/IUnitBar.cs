namespace Verdanel.Client.Battle;

/// <summary>What a unit asks of the bar over its head.</summary>
public interface IUnitBar
{
    bool Visible { get; set; }

    /// <summary>How many buffs it shows; those without an icon do not count.</summary>
    int BuffCount { get; }

    void AddBuff(Hero.BuffAuraData buff);
    void RemoveBuff(string buffIndex);
    void RemoveAllBuffs();
    void PreviewHpChangeValue(int change);
    void PreviewMpChangeValue(int change);

    /// <summary>Marks the buffs that such an action would remove.</summary>
    void PreviewRemovableBuffs(MyEnum.SkillFactorActionType action);
    void StopPreview();

    /// <summary>A button on the bar that aims at its unit, where the bar has one.</summary>
    ExtendButton? GetTargetUIButton() => null;
}
