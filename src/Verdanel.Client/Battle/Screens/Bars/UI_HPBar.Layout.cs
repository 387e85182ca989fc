/*
 * Builds the node tree of a unit's bar: a health track above a thinner mana track, a skull and a
 * full-mana sparkle that start hidden, and a percentage lozenge if ShowsPercent is set. The out
 * arguments and As calls fill the fields through which the updates and previews later move, colour
 * and show these parts.
 */
namespace Verdanel.Client.Battle;

partial class UI_HPBar
{
    public float Width { get; init; } = 88;
    public float HpHeight { get; init; } = 14;
    public float MpHeight { get; init; } = 6;

    /// <summary>A god's slot shows the number as a share of the whole.</summary>
    public bool ShowsPercent { get; init; }

    /// <summary>
    /// Each overlay fill is listed before its main fill, to lie behind it and show where it reaches
    /// further: a trail at 0.8 behind health at 0.5. Without ShowsPercent, _hpPercentText stays
    /// null, which UpdateHP allows for.
    /// </summary>
    protected override Node Layout() =>
        Column(
                1,
                SlimTrack(
                        HpHeight,
                        SlimFill(out _hpOver1, Palette.Amber).Hidden(),
                        SlimFill(out _hp, Color.White),
                        Strong(out _hpText, "", TextSize.Tiny).Centered().Fill(-3)
                    )
                    .Named("Hp"),
                SlimTrack(
                        MpHeight,
                        SlimFill(out _mpOver1, Palette.Blue).Hidden(),
                        SlimFill(out _mp, Palette.Blue),
                        SlimFill(out _mpGrid, Palette.Time),
                        Notches(Tables.GameConfigInfo.GetInt("MaxMp"))
                    )
                    .Named("Mp")
                    .Overlay(Icon(Symbol.Sparkle, 14).As(out _mpMaxObj).At(Anchor.Right, 8, 0).Hidden()),
                // On a small lozenge of its own under the bars, as a count is, not loose over the field.
                ShowsPercent
                    ? Stack(Strong(out _hpPercentText, "", TextSize.Tiny).Centered())
                        .Pad(Space.Small, 0)
                        .Skinned(Skin.Pill)
                        .Height(18)
                        .Hug()
                    : Stack()
            )
            .Width(Width)
            .Overlay(Icon(Symbol.Skull, 18).As(out _skeleton).At(Anchor.Left, -10, 0).Hidden());
}
