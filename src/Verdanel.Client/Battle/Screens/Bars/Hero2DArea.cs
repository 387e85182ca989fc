using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>
/// An invisible button over a place of the field, named after it. Held, it opens the buffs of the unit there; a tap
/// that no target marker takes says why that unit cannot be aimed at.
/// </summary>
public sealed class Hero2DArea : Component
{
    public HoldButton Button = null!;

    static BattleSceneManager Battle => BattleSceneManager.Instance;

    /// <summary>What a tap on a place says when it takes no target.</summary>
    public static void Explain(string position)
    {
        var screen = Battle_Panel_Play.InstanceOrNull;
        if (screen?.MyCurrentSelectSkillInfo is not { } choice)
        {
            DialogManager.Instance.CreateMessage("Battle_SelectSkillFirst");
            return;
        }
        if (Battle.GetFieldHero(position, true) is not { } hero)
            return;
        // A marker on the unit's place takes the tap; so does the one over the middle of a side, for the whole side.
        if (screen.ActiveTargetUIList.Exists(mark => IsOn(mark, hero)))
            return;
        DialogManager.Instance.CreateMessage(
            RefusalFor(choice.Skill_?.TargetType ?? TargetType.NONE, hero, choice.AttackHero)
        );
    }

    static bool IsOn(Battle_Panel_Play.TargetUI mark, Hero hero) =>
        mark._targetPosition == hero.CurrentPos || mark._targetPosition == $"{hero.Team}_CENTER";

    /// <summary>Why a skill that aims so does not take that unit.</summary>
    public static string RefusalFor(TargetType aim, Hero clicked, Hero? attacker)
    {
        var isOurs = Util.IsMyTeam(clicked.Alliance);
        var isSelf = clicked == attacker;
        return aim switch
        {
            TargetType.TARGET_M
            or TargetType.TARGET_ME
            or TargetType.TARGET_ML
            or TargetType.TARGET_MP
            or TargetType.TARGET_CL
            or TargetType.TARGET_C_ALL_OUR when !isSelf => "Battle_TargetMustBeAttacker",
            TargetType.TARGET_ENEMY
            or TargetType.TARGET_EL
            or TargetType.TARGET_EP
            or TargetType.TARGET_EE when isOurs => "Battle_TargetMustBeEnemyHero",
            TargetType.ALL_ENEMY when isOurs => "Battle_TargetMustBeEnemyTeam",
            TargetType.TARGET_OUR
            or TargetType.TARGET_OL
            or TargetType.TARGET_OP
            or TargetType.TARGET_OE when !isOurs => "Battle_TargetMustBeAllyHero",
            TargetType.ALL_OUR when !isOurs => "Battle_TargetMustBeAllyTeam",
            TargetType.TARGET_OV => "Battle_TargetMustBeAllyVacant",
            TargetType.TARGET_C when !isOurs || isSelf => "Battle_TargetMustBeComrade",
            TargetType.TARGET_ENEMY when clicked.GetBuffCount(Hero.BuffSwitch.Hide) > 0 => "Battle_TargetIsHidden",
            TargetType.TARGET_ENEMY when clicked.GetBuffCount(Hero.BuffSwitch.Banish) > 0 => "Battle_TargetIsBanished",
            _ => "Battle_TargetIsInvalid",
        };
    }

    protected override void OnCreated()
    {
        Button.Held.Watch(_ => OnHold()).WhileAlive(this);
        Button.Clicked.Watch(_ => Explain(Node.Name)).WhileAlive(this);
    }

    void OnHold()
    {
        if (Battle.GetFieldHero(Node.Name, true) is { } hero)
            TooltipManager.DisplayTooltipInGameBuffs(hero, Node, false);
    }

    /// <summary>An area of that size, for the screen to place over a unit; a boss's is larger, as the boss is.</summary>
    public static Node Area(float width, float height) => Make<Hero2DArea>().Size(width, height).At(Anchor.Center);

    // Invisible: the unit is what the player sees and taps.
    protected override Node Layout() => new Node().Touchable().With(out Button);
}
