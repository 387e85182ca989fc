namespace Verdanel.Client.UI;

/// <summary>A hero's grade as a row of stars in their sockets; awakened stars come first.</summary>
public class EvolveGradeStarSmall : Component
{
    const int Slots = 6;

    public Sprite?[] StarSprites = [];
    public Sprite? AwakeningStarSprite;
    public Node StarContainer = null!;
    public Node StarBgContainer = null!;

    Image[] stars = null!;
    Image[] sockets = null!;

    public float StarSize { get; init; } = 16;

    public void SetEvolveGrade(HeroData heroData, Vector2 alignment) =>
        SetEvolveGrade(
            (int)heroData.HeroRarityType,
            heroData.EvolveGrade.Value,
            heroData.AwakeningGrade.Value,
            heroData.GetMaxEvolveGrade(),
            alignment
        );

    /// <param name="rarityIndex">Not used: a star looks the same on every rarity.</param>
    public void SetEvolveGrade(
        int rarityIndex,
        int evolveGrade,
        int awakeningGrade,
        int maxStarCount,
        Vector2 alignment
    )
    {
        StarContainer.Align(alignment);
        StarBgContainer.Align(alignment);
        foreach (var (slot, star) in stars.Index())
        {
            star.Sprite = slot < awakeningGrade ? AwakeningStarSprite : StarSprites[0];
            // A slot keeps its place in the row while it shows nothing.
            star.SetVisibleByScale(slot < evolveGrade);
            star.Node.IsActive = sockets[slot].Node.IsActive = slot < maxStarCount;
        }
    }

    protected override Node Layout()
    {
        (StarSprites, AwakeningStarSprite) = ([SpriteOf(Symbol.Star)], SpriteOf(Symbol.AwakenedStar));
        return Stack(
                Row(0, Repeat(out sockets, Slots, _ => Icon(Symbol.EmptyStar, StarSize)))
                    .Wire(out StarBgContainer)
                    .Hug(),
                Row(0, Repeat(out stars, Slots, _ => Icon(Symbol.Star, StarSize))).Wire(out StarContainer).Hug()
            )
            .Named("Stars")
            .Hug();
    }
}
