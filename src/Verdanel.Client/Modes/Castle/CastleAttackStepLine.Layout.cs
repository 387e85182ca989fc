namespace Verdanel.Client.Modes;

partial class CastleAttackStepLine
{
    public static readonly Vector2 Size = CastleDefenceTeamIcon.Size;

    protected override Node Layout() =>
        Stack(
                Plate(Skin.Well).Fill(),
                Icon(Symbol.Flag, 26).Faded(0.3f).At(Anchor.Center),
                Stack(Swatch(Palette.Gold.WithAlpha(0.16f)).Fill(), SelectionRim())
                    .Untouchable()
                    .Fill()
                    .As(out ColorBack)
            )
            .Size(Size.X, Size.Y);
}
