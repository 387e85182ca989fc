/*
 * Builds a portrait for the turn-order strip as one stack inside another. The inner one,
 * _iconRect, holds the glow, the picture and the stop overlay, so it can be shifted, enlarged or
 * hidden while the tick below and the "+1" keep their places.
 */
namespace Verdanel.Client.Battle;

partial class BattleHeroIcon
{
    public const float Size = 40;

    Node _iconRect = null!;

    protected override Node Layout() =>
        Stack(
                Stack(
                        Glow(Size * 1.7f).As(out Fx_Selected).Hidden(),
                        Medal(Size, AtlasIcon(Size * 0.84f).As(out Icon)),
                        // The seconds belong to the overlay, so that they go when it goes.
                        Swatch(Palette.Dim)
                            .As(out StopAlpha)
                            .Size(Size * 0.84f)
                            .Overlay(Strong(out LeftStopSecond, "", TextSize.Tiny).Centered().Size(Size, 16))
                            .Hidden()
                    )
                    .Named("IconRect")
                    .Wire(out _iconRect)
                    .Size(Size),
                Swatch(Palette.Gold).Named("Vertical").Wire(out _vertical).Size(2, 8).At(Anchor.Bottom, 0, -8),
                Strong(out OneMoreOrder, "+1", TextSize.Tiny).At(Anchor.TopRight, 0, 6).Hidden()
            )
            .Size(Size)
            .At(Anchor.Center)
            .Untouchable();

    /// <summary>
    /// ShowStop lowers the fill over the last two seconds: with one second left, half the overlay
    /// remains.
    /// </summary>
    protected override void Assemble() => StopAlpha.Fill = Fill.Clockwise;
}
