namespace Verdanel.Client.Modes;

partial class SelectedHeroList
{
    public CombatPowerContainer CombatPowerContainer_ = null!;
    public CustomText Difficulty = null!;
    public EmptySlot[] Slot = null!;
    public Node Formation = null!;
    public Node TeamForLocalSavingContainer = null!;
    public TeamButton[] TeamForLocalSaving = null!;

    /// <summary>The well that the formation stands in.</summary>
    public static readonly Vector2 FormationSize = new(310, 370);

    // The value that a tile is sorted by hangs this far below it.
    const float ValueRoom = 22;

    // The column keeps the formation's width whatever its power line says, so that nothing beside it moves when the
    // line fills; a long comparison shrinks to the room.
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                        Space.Medium,
                        Make(out CombatPowerContainer_),
                        Strong(out Difficulty).HeavilyOutlined().Shrinking().Grow()
                    )
                    .Stretch(),
                Stack(Plate(Skin.Well), LineMarks(), Repeat(out Slot, SlotCount, _ => Make<EmptySlot>()))
                    .As(out Formation)
                    .Size(FormationSize),
                Row(Space.Small, Repeat(out TeamForLocalSaving, 3, _ => Make<TeamButton>()))
                    .As(out TeamForLocalSavingContainer)
            )
            .Width(FormationSize.X);

    // The team faces its foes to the right, as it stands on the battle's field.
    static Node LineMarks() =>
        Row(
                Space.Tiny,
                Caption("{GameReady_Rear}"),
                Spacer(),
                Caption("{GameReady_TowardFoes}").Colored(Palette.Gold),
                Icon(Symbol.Right, 18)
            )
            .Pad(Space.Small, Space.Tiny)
            .Dock(Anchor.Top)
            .Untouchable();

    /// <summary>A button that brings back one of the teams kept on the device.</summary>
    public sealed class TeamButton : Component
    {
        public ExtendButton ThisButton = null!;
        public Node Selected = null!;
        public CustomText SelectedTeamNumberText = null!;
        public CustomText TeamNumberText = null!;

        public void Label(int team)
        {
            SelectedTeamNumberText.SetText("{TeamNumberForLocalSaving}", team);
            TeamNumberText.SetText("{TeamNumberForLocalSaving}", team);
        }

        public void Show(bool selected)
        {
            Selected.IsActive = SelectedTeamNumberText.Node.IsActive = selected;
            TeamNumberText.Node.IsActive = !selected;
        }

        protected override Node Layout() =>
            Tab(
                    null,
                    Plate(Skin.SelectedTab).As(out Selected).Fill().Hidden(),
                    Strong(out SelectedTeamNumberText, size: TextSize.Small).Hidden(),
                    Caption(out TeamNumberText)
                )
                .Wire(out ThisButton)
                .Named("TeamButton");
    }
}
