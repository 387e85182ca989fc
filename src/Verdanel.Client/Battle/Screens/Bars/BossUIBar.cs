/*
 * Lays out a boss's bar in two lines, buffs and name above, role mark and health bar below, with
 * the target button over the whole. The layout must fill the buff list, role mark, health bar and
 * target group, since the base class works on them whenever its unit changes.
 */
namespace Verdanel.Client.Battle;

/// <summary>A boss's bar, which stands in a corner of the screen under its name rather than over its head.</summary>
public sealed class BossUIBar : UIBar
{
    public CustomText _name = null!;

    protected override void ChangedHero()
    {
        // With no unit the old name stays in the text, unseen because the base setter has already
        // switched the node off.
        if (Hero is { } hero)
            _name.SetText(hero.GetJSONData("Name")?.Value ?? "");
    }

    protected override Node Layout() =>
        Column(
                2,
                Row(
                    Space.Small,
                    Make(new UI_BuffList { UI_BuffIconTemplate = TemplateOf<UI_BuffIcon>() }).As(out _buffList),
                    Spacer(),
                    Title(out _name, "", TextSize.Medium).Aligned(TextAlign.Right)
                ),
                Row(
                    2,
                    AtlasIcon(24, TextureAtlasManager.KIND.ETC).As(out _stat),
                    Make(
                            new UI_HPBar
                            {
                                Width = 220,
                                HpHeight = 16,
                                MpHeight = 7,
                            }
                        )
                        .As(out _hpBar)
                )
            )
            .Width(250)
            .Overlay(HeroUIBar.TargetGroup(OnClickTarget, out TargetUIContainer));
}
