/*
 * Builds the node tree of the hero tooltip and hands its nodes, through out arguments and As, to
 * the fields that the rest of the class writes to. Layout must therefore have run before
 * SetHeroByHeroIndex, which uses those fields straight away. The tree has a fixed number of cells
 * for skills, equipment and runes; filling it only switches cells on or off and puts icons into
 * them.
 */
namespace Verdanel.Client.Guide;

partial class TooltipHero
{
    /// <summary>
    /// Side of each skill, equipment and rune cell. The nine skill cells and the passive one take
    /// 10 x 56 = 560 of the tooltip's 600, which leaves 40 for the nine gaps between them, so a
    /// larger cell or another slot needs a wider tooltip.
    /// </summary>
    const float Slot = 56;

    /// <summary>
    /// Mana is built with Fact and not Figure because its field is a plain CustomText, while the
    /// other figures are StatText.
    /// </summary>
    protected override Node Layout() =>
        TooltipFrame(
                Row(
                    Space.Small,
                    AtlasIcon(32).As(out _roleStatType),
                    Heading(out _name, size: TextSize.Medium).Grow(),
                    Make(out HeroRarityDesc_),
                    Caption(out _level).Hidden()
                ),
                Row(
                        Space.Tiny,
                        Icon(Symbol.Gift, 16),
                        Caption(out CustomRewardDescText).Colored(Palette.Highlight).Wrapping().Grow()
                    )
                    .As(out CustomRewardDescContainer),
                // The columns are as long as each other but for one line, and start together so that their lines
                // share rows; a wide gap keeps the left column's numbers off the right column's names.
                Row(
                    Space.Large * 2,
                    Column(
                            2,
                            Figure("{HpName}", out _hp),
                            Figure("{AtkName}", out _atk),
                            Figure("{TooltipHero_Speed}", out _spd),
                            Figure("{TooltipHero_ManaSpeed}", out _mpSpd),
                            Fact("{TooltipHero_Mana}", Strong(out _mana, size: TextSize.Small)),
                            Figure("{DamageReduceRateName}", out _dmgReduce)
                        )
                        .Grow()
                        .AlignSelf(Anchor.Top),
                    Column(
                            2,
                            Figure("{VampiricRateName}", out _vampiric),
                            Figure("{CriProbabilityName}", out _criProbability),
                            Figure("{CriTimesName}", out _criTimes),
                            Figure("{BlockProbabilityName}", out _blockProbability),
                            Figure("{BlockRateName}", out _blockRate),
                            Figure("{DirectHitProbabilityName}", out _directHitProbability),
                            Figure("{DirectHitTimesName}", out _directHitTimes)
                        )
                        .Grow()
                        .AlignSelf(Anchor.Top)
                ),
                Row(
                    Space.Small,
                    Icon(Symbol.Swords, 20),
                    Caption("{CombatPower}", TextSize.Medium),
                    Strong(out CombatPowerText, size: TextSize.Large).Colored(Palette.Highlight)
                ),
                Hairline(),
                Row(
                    Space.Tiny,
                    Repeat(SkillSlots, i => Stack().Size(Slot).As(out SkillIconContainer[i], $"SkillIconContainer{i}")),
                    Stack().Size(Slot).As(out PassiveSkillIconContainer)
                ),
                Row(
                    Space.Tiny,
                    Repeat(EquipmentSlots, EquipmentSlotOf),
                    Gap(Space.Small),
                    Repeat(RuneSlots, i => Stack().Size(Slot).As(out RuneIconContainer[i], $"RuneIconContainer{i}"))
                )
            )
            .Width(600);

    /// <summary>
    /// The plate and the icon container are separate nodes, so ShowSlotBackgrounds can switch the
    /// plate without touching the icon. The index is the slot number that ShowEquipment reads from
    /// the tables.
    /// </summary>
    Node EquipmentSlotOf(int i) =>
        Stack(
                Plate(Skin.Well).Fill().As(out EquipmentSlotBGImage[i], $"EquipmentSlotBGImage{i}"),
                Stack().Fill().As(out EquipmentIconContainer[i], $"EquipmentIconContainer{i}")
            )
            .Size(Slot);

    /// <summary>
    /// Assigning _value is enough to assign the whole struct only because it is the struct's one
    /// field; a second field in StatText would have to be set here too, or this would not compile.
    /// </summary>
    static Node Figure(string name, out StatText stat) => Fact(name, Strong(out stat._value, size: TextSize.Small));
}
