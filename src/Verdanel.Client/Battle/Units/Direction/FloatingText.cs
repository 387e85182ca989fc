namespace Verdanel.Client.Battle;

/// <summary>Words or a number that rise over a unit.</summary>
public sealed record FloatingText(Hero Hero, FloatingText.Kind Type, string Text, params object[] Parameters)
{
    public enum Kind
    {
        MP_RECOVERY,
        HEAL,
        HEAL_CRITICAL,
        MP_BURN,
        DAMAGE,
        DAMAGE_CRITICAL,
        DIRECT_HIT,
        DIRECT_HIT_CRITICAL,
        BUFF_BENEFICIAL,
        BUFF_DETRIMENTAL,
        AURA,
        RESIST,
        INCREASE_SKILLSCORE_OUR,
        INCREASE_SKILLSCORE_ENEMY,
        DMG_BLOCKED,
        PREVENT_PASSIVESKILL,
        DEFAULT,
    }

    /// <summary>In place of its kind's own.</summary>
    public Color? Color { get; init; }

    /// <inheritdoc cref="Color"/>
    public int? Size { get; init; }

    /// <summary>Over its unit, after that unit's earlier texts. A field with no screen shows none.</summary>
    public void Show()
    {
        if (ScrollTextManager.InstanceOrNull is not { } texts)
            return;
        var data = new ScrollText.SCROLLTEXT_DATA(Type, Text, Parameters) { _hero = Hero };
        if (Color is { } colour)
            (data._GradientStartColor, data._GradientEndColor) = (colour, colour);
        if (Size is { } size)
            data._FontSize = size;
        texts.AddScrollText(ref data);
    }
}
