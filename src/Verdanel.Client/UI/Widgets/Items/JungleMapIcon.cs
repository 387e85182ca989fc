/*
 * Shows one hunting map as an icon with its duration, its count and an expert mark. The
 * four-argument Init first runs the inherited Init, which fills or clears the tile through Show or
 * ShowNothing, and then sets the count and the click behaviour. SetCanPlay greys the tile
 * separately, working from the text colours that Assemble saved.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.UI;

/// <summary>A hunting map, with the hours that its hunt takes and how many are owned.</summary>
public sealed class JungleMapIcon() : AtlasItemIcon("JungleMapInfo", TextureAtlasManager.KIND.JUNGLEMAP)
{
    public AtlasRawImage ExpertIcon = null!;
    public CustomText DurationTimeText = null!;
    public CustomText CountText = null!;

    Color durationTimeTextColor;
    Color countTextColor;

    public string JungleMapIndex => Index;

    protected override bool TooltipSwitchesButton => false;

    /// <summary>A negative count is that of a free map.</summary>
    public void Init(string jungleMapIndex, int count, bool useButtonComponent, bool enableClickTooltip)
    {
        Init(jungleMapIndex);
        // ShowNothing has already cleared both texts; the button and tooltip settings stay as they
        // were.
        if (jungleMapIndex.Length == 0)
            return;
        CountText.Value = count switch
        {
            > 0 => $"{count}",
            0 => "",
            _ => "∞",
        };
        (Button.IsEnabled, EnableClickTooltip) = (useButtonComponent, enableClickTooltip);
    }

    public void SetCanPlay(bool canPlay)
    {
        // Starts from the saved colour rather than the current one, so that repeated calls can
        // switch back to full colour.
        DurationTimeText.Color = canPlay ? durationTimeTextColor : GreyOf(durationTimeTextColor);
        // The grey level doubles as the alpha, so a darker count colour also fades more.
        CountText.Color = canPlay ? countTextColor : GreyOf(countTextColor).WithAlpha(GreyOf(countTextColor).R);
        Icon.Grayscale = ExpertIcon.Grayscale = Frame.Grayscale = !canPlay;
    }

    protected override string PictureOf(JSONNode row) => row["IconImage"].Value;

    protected override void Show(JSONNode row)
    {
        base.Show(row);
        ExpertIcon.SetActive(row["Difficulty"].Value == "Expert");
        // Whole-number division drops a part hour: 5400 seconds reads "1h".
        DurationTimeText.Value = $"{row["HuntingTime"].AsInt / TimeSpan.SecondsPerHour}h";
    }

    protected override void ShowNothing()
    {
        base.ShowNothing();
        DurationTimeText.Value = CountText.Value = "";
    }

    protected override void ShowTooltip() => TooltipManager.DisplayTooltipJungleMap(JungleMapIndex, Node, false);

    protected override Node Layout() =>
        Framed(
            Picture(),
            AtlasLayer(TextureAtlasManager.KIND.ETC, "expertmark").Over(0.62f, 0.62f, 1, 1).As(out ExpertIcon).Hidden(),
            CornerText(out DurationTimeText, TextAlign.TopLeft).Colored(Palette.Time),
            CornerText(out CountText, TextAlign.BottomRight)
        );

    /// <summary>
    /// Reads the colours that Layout gave the texts, so it must run after Layout and before
    /// SetCanPlay.
    /// </summary>
    protected override void Assemble() =>
        (durationTimeTextColor, countTextColor) = (DurationTimeText.Color, CountText.Color);

    static Color GreyOf(Color color)
    {
        // Weighted by perceived brightness: (1, 0.5, 0) gives 0.299 + 0.2935, about 0.59. The
        // source's alpha is not carried over.
        var grey = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        return new(grey, grey, grey);
    }
}
