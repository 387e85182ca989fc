namespace Verdanel.Client.Modes;

partial class CastleAttackStepLine
{
    public static readonly Vector2 Size = CastleDefenceTeamIcon.Size;

    protected override Node Layout() =>
        Stack(
                Plate(Skin.Well).Fill(),
                Icon(Symbol.Flag, 26).Faded(0.3f).At(Anchor.Center),
                // While a path may be drawn: a faint warmth on every cell and the glowing rim on those the path may
                // take next.
                Stack(
                        Swatch(Palette.Gold.WithAlpha(0.05f)).Fill(),
                        Stack(Swatch(Palette.Gold.WithAlpha(0.14f)).Fill(), SelectionRim())
                            .Fill()
                            .As(out NextMark)
                            .Hidden()
                    )
                    .Untouchable()
                    .Fill()
                    .As(out ColorBack),
                // The path's own cells, bright, rimmed and ticked while it is drawn and once it is fixed, so that the
                // route reads as cells joined by arrows.
                Stack(
                        Swatch(Palette.Gold.WithAlpha(0.3f)).Fill(),
                        SelectionRim(),
                        // At the foot's middle, where no arrow between the steps passes.
                        ChosenTick().At(Anchor.Bottom, 0, 4)
                    )
                    .Untouchable()
                    .Fill()
                    .As(out PathMark)
                    .Hidden()
            )
            .Size(Size.X, Size.Y);
}
