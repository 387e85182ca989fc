namespace Verdanel.Client.UI;

/// <summary>
/// A hero's grade as a large row of stars, one row for each grade, for the success screens; the stars can come in
/// one by one.
/// </summary>
public class EvolveGradeStarBig : Component
{
    const float RevealSeconds = 0.2f;

    public Sprite?[] StarSprites = [];
    public Sprite? AwakeningStarSprite;

    /// <summary>Holds a row for each grade, named "StarContainer" and the grade, with as many stars.</summary>
    public Node StarContainers = null!;

    public float StarSize { get; init; } = 44;

    public virtual void SetEvolveGrade(HeroData heroData, bool starAnimation) =>
        SetEvolveGrade(
            (int)heroData.HeroRarityType,
            heroData.EvolveGrade.Value,
            heroData.AwakeningGrade.Value,
            starAnimation
        );

    /// <param name="rarityIndex">Not used: a star looks the same on every rarity.</param>
    public virtual void SetEvolveGrade(int rarityIndex, int evolveGrade, int awakeningGrade, bool starAnimation)
    {
        foreach (var row in StarContainers.Children)
            row.IsActive = false;
        if (StarContainers.Find($"StarContainer{evolveGrade}") is not { } starContainer)
            return;
        foreach (var (k, star) in starContainer.Children.Index())
            star.Require<Image>().Sprite = k < awakeningGrade ? AwakeningStarSprite : StarSprites[0];
        if (starAnimation)
            StartRoutine(ShowStarRoutine(starContainer, RevealSeconds));
        else
            SetStar(starContainer);
    }

    public void SetStar(Node starContainer)
    {
        starContainer.IsActive = true;
        ClearStar(starContainer);
        foreach (var star in starContainer.Children)
            star.IsActive = true;
    }

    public void ClearStar(Node starContainer)
    {
        foreach (var star in starContainer.Children)
            star.IsActive = false;
    }

    IEnumerator<Wait> ShowStarRoutine(Node starContainer, float delayTime)
    {
        starContainer.IsActive = true;
        ClearStar(starContainer);
        var due = Time.Seconds;
        foreach (var star in starContainer.Children)
        {
            star.IsActive = true;
            due += delayTime;
            yield return Wait.UntilGameTime(due);
        }
    }

    protected override Node Layout()
    {
        (StarSprites, AwakeningStarSprite) = ([SpriteOf(Symbol.Star)], SpriteOf(Symbol.AwakenedStar));
        return Stack([
                .. Enumerable
                    .Range(1, ConstVar.MAX_EVOLVEGRADE)
                    .Select(grade =>
                        Row(Space.Tiny, [.. Enumerable.Range(0, grade).Select(_ => Icon(Symbol.Star, StarSize))])
                            .Named($"StarContainer{grade}")
                            .Hug()
                    ),
            ])
            .Wire(out StarContainers);
    }
}
