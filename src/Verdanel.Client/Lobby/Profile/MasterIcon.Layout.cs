namespace Verdanel.Client.Lobby;

partial class MasterIcon
{
    public ExtendButton Button = null!;
    public AtlasRawImage MercenaryHeroIcon = null!;
    public RawImage ThirdPartyIcon = null!;
    public Node MasterLevelObject = null!;
    public CustomText MasterLevel = null!;

    /// <summary>The share of the face's height by which its level badge hangs below it.</summary>
    const float BadgeHang = 0.12f;

    /// <summary>
    /// The face of a ranking's row, 82 high: the face, its badge and its rim keep inside the row's padding, clear of
    /// its rim above and below.
    /// </summary>
    public const float ListRowFace = 58;

    /// <summary>
    /// A place for a face of this size in a list's row: as tall as the face and the badge under it, with the face at its
    /// top, so that a row that centres its parts centres the two together and keeps the badge inside its edges.
    /// </summary>
    public static Node InRow(Node place, float size) =>
        Stack(place.Size(size).At(Anchor.Top)).Size(size, size * (1 + BadgeHang)).Named("Face");

    protected override Node Layout() =>
        IconTile(
            out Button,
            Medal(
                    IconSize.Medium.X,
                    Stack(
                        AtlasLayer().Inset(0.08f).As(out MercenaryHeroIcon),
                        Make(new RawImage { TakesHits = false }).Inset(0.08f).As(out ThirdPartyIcon).Hidden()
                    )
                )
                .Fill(),
            Badge(out MasterLevel).Over(0.18f, -BadgeHang, 0.82f, 0.16f).As(out MasterLevelObject)
        );
}
