namespace Verdanel.Client.Modes;

partial class TowerFloorListItem
{
    public static readonly Vector2 Size = new(400, 76);

    public ExtendButton Button = null!;
    public Node Lock = null!;
    public Node UnLock = null!;
    public Node Selected = null!;
    public Node Sign = null!;
    public Node Cleared = null!;
    public CustomText FloorText = null!;
    public CustomText RequiredUserLevelText = null!;
    public PropertyIcon ProductIcon_ = null!;

    /// <summary>A floor of stone: its mark at the left, its name, its main reward, and what else the tower shows of it.</summary>
    protected override Node Layout() =>
        ListRow(
                Stack(
                        Icon(Symbol.Lock, 30).As(out Lock),
                        Icon(Symbol.Unlocked, 30).As(out UnLock).Hidden(),
                        Icon(Symbol.Check, 22).As(out Cleared).Hidden().At(Anchor.BottomRight)
                    )
                    .Size(40),
                Column(
                        0,
                        Row(
                            Space.Tiny,
                            Heading(out FloorText, size: TextSize.Medium).Outlined(),
                            Icon(Symbol.Crown, 22).As(out Sign).Hidden()
                        ),
                        Caption(out RequiredUserLevelText).Colored(Palette.Muted)
                    )
                    .Grow(),
                // The reward before the friends, so that the friends' tooltip, which opens beside them, hides no reward.
                Make(out ProductIcon_).Size(52),
                Extras()
            )
            .AsButton()
            .Wire(out Button)
            .Size(Size.X, Size.Y)
            .Overlay(SelectionRim().As(out Selected).Hidden());

    /// <summary>What the row shows after its reward.</summary>
    protected virtual Node Extras() => Spacer().Width(0);
}
