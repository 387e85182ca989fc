namespace Verdanel.Client.Guide;

/// <summary>The god who watches over a floor of the tower, or word that it is not known yet.</summary>
public sealed class TooltipGod : TooltipParent
{
    public CustomText Title = null!;
    public CustomText Desc = null!;

    // The most that the words reach across; the frame ends under its longest line.
    const float WordsWidth = 296;

    string _heroIndex = "";

    public void Set(string heroIndex, string floorName)
    {
        _heroIndex = heroIndex;
        if (heroIndex.Length == 0)
        {
            Title.SetText("");
            // Without a name the heading would be an empty line above the words.
            Title.SetActive(false);
            Desc.SetText("{MagicTower_UnknownGod}", floorName);
            FitLines(Desc, WordsWidth);
            return;
        }
        var row = Tables.HeroInfo.Get(heroIndex);
        Title.SetActive(true);
        Title.SetText(row.Peek("Name").Value);
        Desc.SetText(row.Peek("Description").Value);
        FitLines(Desc, WordsWidth);
    }

    public string HeroIndex => _heroIndex;

    protected override Node Layout() =>
        TooltipFrame(Heading(out Title, size: TextSize.Medium), Label(out Desc, size: TextSize.Small).Wrapping());
}
