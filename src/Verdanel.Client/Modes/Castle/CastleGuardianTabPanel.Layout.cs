/*
 * Builds the guardian panel's node tree and keeps its changing parts in fields, through which the
 * rest of the class fills, shows and hides them. Layout makes one table row for each stat name and
 * one more for combat power, collects their texts and arrows in arrays, and then spreads the
 * arrays over the named fields. Current and Next gather those fields again in the order of
 * StatNames, and ShowStats and ShowNext work on them by position alone. The node and text fields
 * are null until Layout has run, so nothing may use them earlier.
 */
namespace Verdanel.Client.Modes;

partial class CastleGuardianTabPanel
{
    /// <summary>
    /// The order is a contract: place i names the row whose texts are Current[i] and Next[i], and
    /// ShowStats formats its values in the same order. A stat added or moved here must be added or
    /// moved there too, and in the two assignments in Layout, or a value would stand beside the
    /// wrong name.
    /// </summary>
    static readonly string[] StatNames =
    [
        "{HpName}",
        "{AtkName}",
        "{SpdUpRateName}",
        "{CriProbabilityName}",
        "{CriTimesName}",
        "{DamageReduceRateName}",
        "{VampiricRateName}",
        "{BlockProbabilityName}",
        "{BlockRateName}",
        "{DirectHitProbabilityName}",
        "{DirectHitTimesName}",
    ];

    /// <summary>
    /// BuildIcons adds one name here for each icon it adds to HeroIconContainer, and gives it the
    /// icon's width, so that the two rows stay in step and a name stands under its icon.
    /// </summary>
    public Node HeroNameContainer = null!;
    public Node HeroIconContainer = null!;
    /// <summary>
    /// Holds what the player owns of the currency that UpgradeButton asks for. ShowCost sets both
    /// together, so they must not be given different currencies.
    /// </summary>
    public CostButtonFunction CurrencyOwnCount = null!;
    public CostButton UpgradeButton = null!;
    public CustomText UpgradeProbabilityText = null!;
    public CustomText Level = null!;
    public CustomText NextLevel = null!;
    public Node MaxLevelImage = null!;
    public Node SelectedFrameImage = null!;
    public CustomText Hp = null!,
        Atk = null!,
        Spd = null!,
        CriProbability = null!,
        CriTimes = null!,
        DmgReduce = null!;
    public CustomText Vampiric = null!,
        BlockProbability = null!,
        BlockRate = null!,
        DirectHitProbability = null!;
    public CustomText DirectHitTimes = null!,
        CombatPower = null!;
    public CustomText NextHp = null!,
        NextAtk = null!,
        NextSpd = null!,
        NextCriProbability = null!,
        NextCriTimes = null!;
    public CustomText NextDmgReduce = null!,
        NextVampiric = null!,
        NextBlockProbability = null!,
        NextBlockRate = null!;
    public CustomText NextDirectHitProbability = null!,
        NextDirectHitTimes = null!,
        NextCombatPower = null!;
    public Node[] RightArrows = [];
    /// <summary>
    /// Stays hidden until an upgrade succeeds; OnUpgraded then writes the gain in combat power into
    /// it and lets it fade.
    /// </summary>
    public CustomText ChangedCombatPower = null!;
    public Node NoGuardianNotice = null!;
    public Node Details = null!;

    /// <summary>
    /// The array is made from the fields at each read, so it holds nulls if read before Layout has
    /// assigned them. CombatPower is left out because it is no entry of StatNames and is filled
    /// separately by UpdateUI.
    /// </summary>
    CustomText[] Current =>
        [
            Hp,
            Atk,
            Spd,
            CriProbability,
            CriTimes,
            DmgReduce,
            Vampiric,
            BlockProbability,
            BlockRate,
            DirectHitProbability,
            DirectHitTimes,
        ];

    /// <summary>
    /// Must match Current place by place: ShowNext hides Next[i] when its text equals that of
    /// Current[i].
    /// </summary>
    CustomText[] Next =>
        [
            NextHp,
            NextAtk,
            NextSpd,
            NextCriProbability,
            NextCriTimes,
            NextDmgReduce,
            NextVampiric,
            NextBlockProbability,
            NextBlockRate,
            NextDirectHitProbability,
            NextDirectHitTimes,
        ];

    /// <summary>What is shown only below the highest level.</summary>
    IEnumerable<Node> NextParts =>
        [
            .. RightArrows,
            CurrencyOwnCount.Node,
            UpgradeButton.Node,
            UpgradeProbabilityText.Node,
            NextLevel.Node,
            .. Next.Select(text => text.Node),
            NextCombatPower.Node,
        ];

    /// <summary>
    /// Untouchable because it lies over a guardian's icon, which has to go on taking clicks while
    /// the effect lasts. Each call makes a new node, and ShowUpgradeEffect, which asks for it, also
    /// destroys it.
    /// </summary>
    static Node MakeLevelUpEffect() =>
        Stack(Glow(120, Palette.Highlight), Icon(Symbol.Sparkle, 48))
            .Untouchable()
            .Size(IconSize.Medium)
            .Named("UIFX_LevelUpSuccess");

    protected override Node Layout()
    {
        // The extra place is for combat power, which has the same kind of row but no entry in
        // StatNames. With eleven names the stats take places 0 to 10 and combat power takes 11.
        var current = new CustomText[StatNames.Length + 1];
        var next = new CustomText[StatNames.Length + 1];
        // One place more than the texts have, for the arrow between the two levels. The rows fill
        // places 0 to 11, and the level's arrow goes to arrows[^1], place 12.
        var arrows = new Node[StatNames.Length + 2];
        var rows = Repeat(
            StatNames.Length + 1,
            at =>
                StatRow(
                    at < StatNames.Length ? StatNames[at] : "{CombatPower}",
                    out current[at],
                    out arrows[at],
                    out next[at]
                )
        );
        // The notice and the details share one stack and are alternatives. The notice starts
        // hidden, and BuildIcons shows one of the two once it knows whether any icon was made.
        var page = Stack(
                EmptyNotice("{Castle_NoGuardian}", Symbol.Helmet).As(out NoGuardianNotice).Hidden(),
                Row(
                        Space.Large,
                        Column(
                                Space.Small,
                                Row(Space.Medium).As(out HeroIconContainer).AlignSelf(Anchor.Center),
                                Row(Space.Medium).As(out HeroNameContainer).AlignSelf(Anchor.Center),
                                Row(
                                        Space.Small,
                                        Strong(out Level).Outlined(),
                                        Icon(Symbol.Right, 20).As(out arrows[^1]),
                                        Strong(out NextLevel).Colored(Palette.Good)
                                    )
                                    .AlignSelf(Anchor.Center),
                                Badge("{Castle_GuardianMaxLevel}", Palette.Gold)
                                    .As(out MaxLevelImage)
                                    .AlignSelf(Anchor.Center)
                                    .Hidden(),
                                Strong(out ChangedCombatPower).Colored(Palette.Good).AlignSelf(Anchor.Center).Hidden(),
                                Spacer(),
                                Caption(out UpgradeProbabilityText).Colored(Palette.Highlight).Centered().Stretch(),
                                Row(
                                        Space.Small,
                                        Make(out CurrencyOwnCount),
                                        Make(new CostButton { Caption = "{Castle_GuardianUpgrade}" })
                                            .As(out UpgradeButton)
                                    )
                                    .AlignSelf(Anchor.Center)
                            )
                            .Width(330)
                            .Stretch(),
                        Well(Column(Space.Medium, rows)).Grow().AlignSelf(Anchor.Top)
                    )
                    .As(out Details)
                    .Fill()
            )
            .Fill();
        // The frame is made here but not placed in the page, since it belongs to whichever icon is
        // chosen. UpdateUI adds this one node to the parent of that icon.
        SelectedFrameImage = SelectionRim().Named("SelectedFrameImage");
        (
            Hp,
            Atk,
            Spd,
            CriProbability,
            CriTimes,
            DmgReduce,
            Vampiric,
            BlockProbability,
            BlockRate,
            DirectHitProbability,
            DirectHitTimes,
            CombatPower
        ) = (
            current[0],
            current[1],
            current[2],
            current[3],
            current[4],
            current[5],
            current[6],
            current[7],
            current[8],
            current[9],
            current[10],
            current[11]
        );
        (
            NextHp,
            NextAtk,
            NextSpd,
            NextCriProbability,
            NextCriTimes,
            NextDmgReduce,
            NextVampiric,
            NextBlockProbability,
            NextBlockRate,
            NextDirectHitProbability,
            NextDirectHitTimes,
            NextCombatPower
        ) = (
            next[0],
            next[1],
            next[2],
            next[3],
            next[4],
            next[5],
            next[6],
            next[7],
            next[8],
            next[9],
            next[10],
            next[11]
        );
        // The order built above is kept: stats, combat power, level. ShowArrowsToNextValues pairs
        // the arrows with the next values by this order.
        RightArrows = arrows;
        return page;
    }

    // The name takes what the values leave, so that the values and the next level's stand at the table's right, as
    // wide as the table is.
    static Node StatRow(string name, out CustomText current, out Node arrow, out CustomText next) =>
        Row(
                Space.Small,
                Caption(name).Colored(Palette.Muted).Grow(),
                Strong(out current, size: TextSize.Small).Aligned(TextAlign.Right).Width(90),
                // The next level's column keeps its room when a value does not change, so that the values stand
                // in one column.
                Row(
                        Space.Small,
                        Icon(Symbol.Right, 16).As(out arrow),
                        Strong(out next, size: TextSize.Small).Colored(Palette.Good).Width(90)
                    )
                    .Width(16 + Space.Small + 90)
            )
            .Stretch();
}
