/*
 * Stacks four role pictures, all hidden at first, and can show one of them for a fixed time.
 * ShowForAWhile is a routine, so nothing happens until something steps through it: it first leaves
 * only the given picture active, then waits and hides it.
 */
namespace Verdanel.Client.UI;

/// <summary>Holds a picture for each way in which one role beats another. Nothing shows them at present.</summary>
public class RoleGuideInfo : Component
{
    const float ShownSeconds = 3;

    public Image WhenShieldDmgByAttack = null!;
    public Image WhenSpellDmgByShield = null!;
    public Image WhenDefenceDmgBySpell = null!;
    public Image WhenAttackDmgByDefence = null!;

    /// <summary>
    /// Built anew on each read, so it holds the images that Layout has assigned rather than the
    /// nulls from construction.
    /// </summary>
    Image[] Effects => [WhenShieldDmgByAttack, WhenSpellDmgByShield, WhenDefenceDmgBySpell, WhenAttackDmgByDefence];

    /// <summary>An advantage is deliberately not shown.</summary>
    public void DisplayFx(bool advantage, MyEnum.HeroRoleType roleType) { }

    public IEnumerator<Wait> ShowForAWhile(Image effect)
    {
        Array.ForEach(Effects, other => other.SetActive(other == effect));
        yield return Wait.Seconds(ShownSeconds);
        effect.SetActive(false);
    }

    protected override Node Layout() =>
        Stack(
            Effect(Symbol.Sword).As(out WhenShieldDmgByAttack),
            Effect(Symbol.Shield).As(out WhenSpellDmgByShield),
            Effect(Symbol.Orb).As(out WhenDefenceDmgBySpell),
            Effect(Symbol.Helmet).As(out WhenAttackDmgByDefence)
        );

    static Node Effect(Symbol symbol) => Icon(symbol, 48).Hidden();
}
