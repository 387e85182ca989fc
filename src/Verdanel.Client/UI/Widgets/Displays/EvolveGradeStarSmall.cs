namespace Verdanel.Client.UI;

/// <summary>A hero's grade as a row of stars in their sockets; awakened stars come first.</summary>
public class EvolveGradeStarSmall : Component
{
    const int Slots = 6;

    public Node StarContainer = null!;

    Image[] stars = null!;

    public float StarSize { get; init; } = 16;

    public void SetEvolveGrade(HeroData heroData, Vector2 alignment) =>
        SetEvolveGrade(
            (int)heroData.HeroRarityType,
            heroData.EvolveGrade.Value,
            heroData.AwakeningGrade.Value,
            heroData.GetMaxEvolveGrade(),
            alignment
        );

    public void SetEvolveGrade(
        int rarityIndex,
        int evolveGrade,
        int awakeningGrade,
        int maxStarCount,
        Vector2 alignment
    )
    {
        StarContainer.Align(alignment);
        foreach (var (slot, star) in stars.Index())
        {
            star.Sprite = SpriteOf(slot < awakeningGrade ? Symbol.AwakenedStar : Symbol.Star);
            star.SetVisibleByScale(slot < evolveGrade);
            StarContainer.Children[slot].IsActive = slot < maxStarCount;
        }
    }

    protected override Node Layout() => Stars(out stars, Slots, StarSize).Wire(out StarContainer);
}
