using Verdanel.Client.Lobby;

namespace Verdanel.Client.Modes;

/// <summary>One climber of the tower's ranking: place, avatar, name, floor and the play time of its clear.</summary>
public sealed class MagicTowerRankingListItem : Component
{
    public static readonly Vector2 Size = new(560, 82);

    /// <summary>Wide enough for the player's own rank over its share of the climbers, on two lines.</summary>
    public const float RankWidth = 84;

    /// <summary>The face; the row is tall enough for it and its level badge to keep inside it.</summary>
    public const float FaceSize = 64;
    public const float FloorColumnWidth = 100;
    public const float TimeColumnWidth = 90;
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

    /// <summary>Gold for the first, pale for the second, bronze for the third, plain for the others.</summary>
    static Node RankText(int place) =>
        place switch
        {
            0 => Title("", 24).Colored(Palette.Gold).Centered(),
            1 => Title("", 22).Colored(Palette.Parchment).Centered(),
            2 => Title("", 22).Colored(Palette.DarkGold).Centered(),
            _ => Strong().Centered(),
        };

    /// <summary>The play time of the clear under its heading.</summary>
    public static Node TimeColumn(Node time) =>
        Column(0, Caption("{MagicTower_ClearTime}").Colored(Palette.Muted), time.Colored(Palette.Time))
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
                Stack(Repeat(out RankTexts, 4, RankText)).Width(RankWidth),
                MasterIcon.InRow(Stack().As(out MasterIconContainer), FaceSize),
                Label(out NicknameText).Outlined().Shrinking().Grow(),
                Strong(out FloorText).Width(FloorColumnWidth),
                TimeColumn(Caption(out GameTimeText))
            )
            .Size(Size.X, Size.Y);
}
