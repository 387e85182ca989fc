using Verdanel.Client.Lobby;

namespace Verdanel.Client.Modes;

/// <summary>One climber of the tower's ranking: place, avatar, name, floor and the play time of its clear.</summary>
public sealed class MagicTowerRankingListItem : Component
{
    public static readonly Vector2 Size = new(560, 82);

    /// <summary>Wide enough for the player's own rank over its share of the climbers, on two lines.</summary>
    public const float RankWidth = 84;
    public const float FloorColumnWidth = 90;

    /// <summary>Wide enough for a clear time of ten minutes and more in bold figures, with its four decimals.</summary>
    public const float TimeColumnWidth = 104;
    const float RowGap = Space.Tiny;

    /// <summary>The height of a list that shows this many whole rows.</summary>
    public static float ListHeight(int rows) => rows * Size.Y + (rows - 1) * RowGap;

    static readonly Template<MasterIcon> AvatarTemplate = TemplateOf<MasterIcon>();

    /// <summary>The texts of ranks 1, 2 and 3, and a last one for every other rank.</summary>
    public CustomText[] RankTexts = null!;
    public Node MasterIconContainer = null!;
    public CustomText NicknameText = null!;
    public CustomText FloorText = null!;
    public CustomText GameTimeText = null!;

    public int Rank { get; private set; }

    /// <summary>
    /// The play time of the clear in bold figures under its heading, both at the column's right edge, so that the
    /// times of the rows stand one under another, their decimals in line.
    /// </summary>
    public static Node TimeColumn(Node time) =>
        Column(
                0,
                Caption("{MagicTower_ClearTime}").Colored(Palette.Muted).Aligned(TextAlign.Right),
                time.Colored(Palette.Time).Aligned(TextAlign.Right)
            )
            .Width(TimeColumnWidth);

    public void SetData(JSONNode row)
    {
        foreach (var text in RankTexts)
            text.SetActive(false);
        Rank = row["Rank"].AsInt;
        var shown = Rank is >= 1 and <= 3 ? RankTexts[Rank - 1] : RankTexts[^1];
        shown.SetText("{NumberOfRank}", Rank);
        shown.SetActive(true);
        NicknameText.SetText(Markup.Literal(row["Nickname"].Value));
        FloorText.SetText("{MagicTower_FloorName}", row["Floor"].AsInt);
        GameTimeText.Value = Util.GetPlayTimeToFormatString(row["ClearTime"].Value, 4);
        MasterIconContainer.DestroyAllChildren();
        var avatar = AvatarTemplate.Spawn(MasterIconContainer);
        avatar.Node.Fill();
        avatar.InitAsMercenary(row["Nickname"].Value, row["Level"].AsInt, row["Icon"].Value);
    }

    protected override Node Layout() =>
        ListRow(
                Stack(Repeat(out RankTexts, 4, index => RankPlace(index + 1))).Width(RankWidth),
                MasterIcon.InRow(Stack().As(out MasterIconContainer), MasterIcon.ListRowFace),
                Label(out NicknameText).Outlined().Shrinking().Grow(),
                Strong(out FloorText).Width(FloorColumnWidth),
                TimeColumn(Strong(out GameTimeText))
            )
            .Size(Size.X, Size.Y);
}
