/*
 * Shows a change of rank as a number beside a rise or fall icon, or a dash if nothing changed.
 * SetRankVariable and Clear both end in Show, which sets the text and both icons together.
 */
namespace Verdanel.Client.UI;

/// <summary>By how many places a rank has risen or fallen.</summary>
public class RankUpDown : Component
{
    public Image RankingUpImage = null!;
    public Image RankingDownImage = null!;
    public CustomText RankingVariationText = null!;

    /// <summary>A former rank of 0 means that there was none.</summary>
    public void SetRankVariable(int curRank, int prevRank)
    {
        var change = prevRank == 0 ? 0 : curRank - prevRank;
        Show(change == 0 ? "-" : $"{Math.Abs(change)}", change);
    }

    public void Clear() => Show("", 0);

    protected override Node Layout() =>
        Row(
                Space.Tiny,
                Icon(Symbol.Rise, 18).As(out RankingUpImage).Hidden(),
                Icon(Symbol.Fall, 18).As(out RankingDownImage).Hidden(),
                Strong(out RankingVariationText, size: TextSize.Small)
            )
            .Hug();

    void Show(string text, int change)
    {
        RankingVariationText.SetText(text);
        // A smaller rank is better, so a negative change is a rise: from 5 to 3 gives -2, shown as
        // "2" with the rise icon.
        RankingUpImage.SetActive(change < 0);
        RankingDownImage.SetActive(change > 0);
    }
}
