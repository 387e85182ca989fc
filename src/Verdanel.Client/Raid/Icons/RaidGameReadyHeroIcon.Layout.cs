namespace Verdanel.Client.Raids;

partial class RaidGameReadyHeroIcon
{
    public Node HeroIconContainer = null!;
    public CustomText PlayerNumberText = null!;
    public ExtendButton Button = null!;
    public InfoBySortContainer InfoBySort { get; } = new();

    // The portrait fills the tile and the sort's value hangs below it, as on the team-select screen's tiles. The hero's
    // level and promotion take the top corners; the member's label stands at the right of the value.
    protected override Node Layout()
    {
        var texts = InfoBySort;
        return Stack(
                Stack().As(out HeroIconContainer).Fill().Untouchable(),
                Stack().Touchable().Fill().AsButton().Wire(out Button).Named("Button"),
                OwnerLabel(out PlayerNumberText),
                Stack(
                        Value().As(out texts.CombatPower),
                        Value().As(out texts.Hp),
                        Value().As(out texts.AttackPower),
                        Value().As(out texts.Speed),
                        Value().As(out texts.EvolveGrade),
                        Value().As(out texts.Level),
                        Value().As(out texts.AwakeningGrade),
                        Value().As(out texts.Rarity),
                        Value().As(out texts.Name)
                    )
                    .As(out texts.Container)
                    .Over(-0.05f, -0.24f, 1.05f, 0)
                    .Untouchable()
                    .Hidden()
            )
            .Size(IconSize.Medium)
            .Named("RaidGameReadyHeroIcon");

        static Node Value() => Strong(size: TextSize.Small).Centered().Outlined().Fill().Hidden();
    }

    /// <summary>
    /// The label of the member whose hero it is, on the line under the tile at the right of the hero's value, clear of
    /// the portrait and its stars, where the formation's places put theirs too.
    /// </summary>
    public static Node OwnerLabel(out CustomText text) =>
        Strong(out text, size: TextSize.Small)
            .HeavilyOutlined()
            .At(Anchor.BottomRight, RaidSelectedHeroSlot.MarkOverhang, -RaidSelectedHeroSlot.MarkLine)
            .Untouchable();
}
