using System.Globalization;

namespace Verdanel.Client.Heroes;

/// <summary>
/// Every owned hero, taken once when the pages start, in pages of sixteen slots with a page label and buttons to turn
/// them. The slots are only held here: whoever lays the pages out fills them.
/// </summary>
public sealed class MyHeroList : Component
{
    public const int MAX_HERO_SLOT = 16;

    public HeroSlot[] _heroSlot = null!;
    public CustomText PageInfo = null!;

    readonly List<HeroData> _heroDataList = [];
    int _nPageNum;

    public int PageNumber => _nPageNum;

    public int PageCount => PageCountOf(_heroDataList.Count);

    /// <summary>The pages for so many heroes: a page for each sixteen, and one for what is left.</summary>
    public static int PageCountOf(int heroes) => (int)Math.Ceiling(heroes * 0.0625);

    /// <summary>The pages hold no content of their own, so turning one changes nothing but the label.</summary>
    public void UpdateHeroPage() { }

    public void UpdatePageInfo() =>
        PageInfo.Value =
            (_nPageNum + 1).ToString(CultureInfo.InvariantCulture)
            + " / "
            + PageCount.ToString(CultureInfo.InvariantCulture);

    public void OnClickPrev()
    {
        if (_nPageNum <= 0)
            return;
        _nPageNum--;
        UpdateHeroPage();
        UpdatePageInfo();
    }

    public void OnClickNext()
    {
        if (_nPageNum + 1 >= PageCount)
            return;
        _nPageNum++;
        UpdateHeroPage();
        UpdatePageInfo();
    }

    protected override void OnStarted()
    {
        _heroDataList.AddRange(MyAccountInfo.Instance.GetAllHeroData());
        UpdateHeroPage();
        UpdatePageInfo();
    }

    protected override Node Layout() =>
        Column(
            Space.Medium,
            Grid(new Vector2(IconSize.Medium.X + Space.Small, 128), Space.Small)
                .Tweak<GridLayout>(grid => grid.Columns = 8)
                .Containing(Repeat(out _heroSlot, MAX_HERO_SLOT, _ => Make<HeroSlot>())),
            Row(
                    Space.Medium,
                    IconButton(Symbol.Left, OnClickPrev).Named("PrevButton"),
                    Strong(out PageInfo),
                    IconButton(Symbol.Right, OnClickNext).Named("NextButton")
                )
                .Align(Anchor.Center)
        );
}
