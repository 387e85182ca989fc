namespace Verdanel.Client.Raids;

partial class RaidGameReadyHeroIcon
{
    public Node HeroIconContainer = null!;
    public CustomText PlayerNumberText = null!;
    public ExtendButton Button = null!;
    public InfoBySortContainer InfoBySort { get; } = new();

    // The portrait fills the tile, the member's label sits at its top between the level and the promotion, and the sort's value hangs below it,
    // as on the team-select screen's tiles.
    protected override Node Layout()
    {
        var texts = InfoBySort;
        return Stack(
                Stack().As(out HeroIconContainer).Fill().Untouchable(),
                Stack().Touchable().Fill().AsButton().Wire(out Button).Named("Button"),
                Strong(out PlayerNumberText, size: TextSize.Small).Outlined().At(Anchor.Top, 0, -2).Untouchable(),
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
}
