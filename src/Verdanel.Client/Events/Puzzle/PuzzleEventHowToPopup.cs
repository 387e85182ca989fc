/*
 * Lays out a fixed column of help lines, each a symbol beside a wrapping text; Layout draws one
 * row per entry of Lines, in array order, so a further line of help needs only an entry there.
 */
namespace Verdanel.Client.Events;

/// <summary>How the puzzle fair works, in words alone.</summary>
public sealed class PuzzleEventHowToPopup : PopupBase
{
    static readonly (Symbol Symbol, string Text)[] Lines =
    [
        (Symbol.Star, "{PuzzleEventHowtoPopup.Points}"),
        (Symbol.Gift, "{PuzzleEventHowtoPopup.Steps}"),
        (Symbol.Crown, "{PuzzleEventHowtoPopup.Finish}"),
        (Symbol.Key, "{PuzzleEventHowtoPopup.Golden}"),
    ];

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Each(
                    Lines,
                    line => Row(Space.Small, Icon(line.Symbol, 32), Label(line.Text).Wrapping().Balanced().Grow())
                )
            )
            .Width(480);
}
