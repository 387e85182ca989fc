/*
 * A list row for choosing a hero: SetHeroInfo fills in the name and stars, while the owner sets
 * Pick to show or hide the tick.
 */
namespace Verdanel.Client.UI;

/// <summary>A hero to be picked: its name, its stars and a tick.</summary>
public sealed class PickHeroInfo : Component
{
    public Image HeroPortrait = null!;
    public CustomText HeroName = null!;
    public Image[] Star = null!;

    Node pick = null!;

    public string HeroId { get; set; } = "";

    /// <summary>
    /// The choice is stored nowhere but in the tick's own active state.
    /// </summary>
    public bool Pick
    {
        get => pick.IsActive;
        set => pick.IsActive = value;
    }

    public void SetHeroInfo(string heroId, string heroIndex, int nGrade)
    {
        // An unknown index is logged and leaves the row, HeroId included, as it was.
        if (!Tables.HeroInfo.Containskey(heroIndex))
        {
            Log.Error("Invalid HeroIndx");
            return;
        }
        HeroId = heroId;
        HeroName.Value = Tables.HeroInfo.Get(heroIndex, "Name").Value;
        // Grade 4 enables stars 0 to 3 and disables the rest; 0 enables none.
        foreach (var (i, star) in Star.Index())
            star.IsEnabled = i < nGrade;
    }

    protected override Node Layout() =>
        ListRow(
                Icon(Symbol.Helmet, 48).As(out HeroPortrait),
                Column(
                        Space.Tiny,
                        Heading(out HeroName, size: TextSize.Medium),
                        Stars(out Star, 6, 18).AlignSelf(Anchor.Left)
                    )
                    .Grow(),
                Icon(Symbol.Check, 32).As(out pick).Hidden()
            )
            .MinWidth(260);
}
