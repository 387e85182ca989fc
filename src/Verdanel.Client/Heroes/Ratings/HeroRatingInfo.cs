namespace Verdanel.Client.Heroes;

/// <summary>One line of five stars, filled to a rating, with its name and its number.</summary>
public sealed class HeroRatingInfo : Component
{
    /// <summary>The side of a star: larger where the lines stand alone in a box of their own.</summary>
    public float StarSize = 18;

    public CustomText Name = null!;
    public CustomText Rating = null!;
    public Node EmptyStar = null!;
    public Node FullStar = null!;

    public void Init(string name, float rating)
    {
        Name.SetText(name);
        Rating.SetText(HeroRatingRules.RatingText(rating));
        FullStar.Box.Width = EmptyStar.Box.Width * rating / 5;
    }

    protected override Node Layout() =>
        Row(
                Space.Small,
                Label(out Name, size: TextSize.Small).Width(80),
                Stack(
                        Row(0, Stars(Symbol.EmptyStar)).As(out EmptyStar),
                        Stack(Row(0, Stars(Symbol.Star)).Align(Anchor.Left))
                            .Clipped()
                            .As(out FullStar)
                            .Dock(Anchor.Left)
                            .Width(5 * StarSize)
                            .Height(StarSize)
                    )
                    .Size(5 * StarSize, StarSize),
                Strong(out Rating, size: TextSize.Small).Colored(Palette.Highlight).Width(30)
            )
            .Named("HeroRatingInfo");

    Node[] Stars(Symbol symbol) => [.. Enumerable.Range(0, 5).Select(_ => Icon(symbol, StarSize))];
}
