/*
 * Lays out one row of the castle ranking and fills it through Init. Its size and column widths are
 * public because CastleRankPopup builds the player's own line to the same measures, and takes the
 * height of its list from ListHeight.
 */
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Modes;

/// <summary>One castle of the ranking: place, avatar, grade, name and points.</summary>
public sealed class CastleRankItem : Component
{
    public static readonly Vector2 Size = new(520, 82);

    public const float RankWidth = 56;
    public const float PointColumnWidth = 70;
    /// <summary>
    /// Must equal the gap of the popup's list column, also Space.Tiny, or ListHeight no longer ends
    /// on a whole row: four rows take 4 × 82 = 328 plus three gaps.
    /// </summary>
    const float RowGap = Space.Tiny;

    /// <summary>The height of a list that shows this many whole rows.</summary>
    public static float ListHeight(int rows) => rows * Size.Y + (rows - 1) * RowGap;

    public CustomText Rank1Text = null!;
    public CustomText Rank2Text = null!;
    public CustomText Rank3Text = null!;
    public CustomText RankDefaultText = null!;
    public Node MasterIconContainer = null!;
    public Node CastleGradeIconContainer = null!;
    public CustomText Nickname = null!;
    public CustomText CastlePoint = null!;

    public int Rank { get; private set; }

    /// <summary>
    /// Writes to the fields that Layout assigns, so the row must be laid out first.
    /// </summary>
    public void Init(int rank, int castlePoint, int castleGrade, string nickname, int masterLevel, string costumeIndex)
    {
        Rank = rank;
        Util.SetRankText(rank, Rank1Text, Rank2Text, Rank3Text, RankDefaultText);
        DynamicItem.GetMasterIcon(nickname, masterLevel, costumeIndex, MasterIconContainer);
        DynamicItem.GetCastleGradeIcon(nickname, castleGrade, CastleGradeIconContainer);
        Nickname.SetText(Markup.Literal(nickname));
        CastlePoint.Value = Util.toGN(castlePoint);
    }

    /// <summary>
    /// The name alone grows and shrinks; the fixed widths around it keep the columns level from row
    /// to row.
    /// </summary>
    protected override Node Layout() =>
        ListRow(
                RankPlaces(out Rank1Text, out Rank2Text, out Rank3Text, out RankDefaultText, RankWidth),
                MasterIcon.InRow(Stack().As(out MasterIconContainer), MasterIcon.ListRowFace),
                Stack().Size(124, 72).As(out CastleGradeIconContainer),
                Label(out Nickname).Outlined().Shrinking().Grow(),
                Icon(Symbol.Star, 18),
                Strong(out CastlePoint).Colored(Palette.Highlight).Width(PointColumnWidth)
            )
            .Size(Size.X, Size.Y);
}
