/*
 * Lists the war's grades, one tile for each row of the GuildWarGradeInfo table. ApplyData calls
 * updateUI, which empties the list, has each tile's Init draw its table row, and lays the list out
 * at the end. The data comes from static tables alone, so nothing is watched and no request is
 * sent.
 */
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Guild;

/// <summary>Every grade of the war in the table's order: its trophies, its reward rates and its two chests.</summary>
public sealed class GuildWarRewardInfoPopup : PopupBase
{
    public TileList TileList = null!;

    protected override void ApplyData()
    {
        base.ApplyData();
        updateUI();
    }

    public void updateUI()
    {
        // Emptying first makes the method repeatable: a second call refills the list from index 0
        // instead of adding to it.
        TileList.Clear();
        // A row's position in the table is also its tile's index, so the table's order decides the
        // order on screen.
        foreach (var (index, row) in JSONManager.GetSJObject("GuildWarGradeInfo", true).Childs.Index())
            TileList.GetItem<GuildWarRewardInfoListItem>(index, true).Init(row);
        // Done once after the loop, when all the tiles exist, and not for each tile.
        TileList.UpdateLayout();
    }

    /// <summary>
    /// The width 880 appears both as the tile's and in the well's, which adds the bar's room and a
    /// margin on each side, so the two must change together. The height is four rows of 96, or 384,
    /// plus the three gaps between them and the two margins.
    /// </summary>
    protected override Node Layout() =>
        // Four whole grades, then the list scrolls.
        Well(
                ScrollList(
                    Tiles(out TileList, TemplateOf<GuildWarRewardInfoListItem>(new(880, RowHeight)), 1, Space.Small),
                    centred: true
                )
            )
            .Size(880 + ScrollBarRoom + 2 * Space.Medium, 4 * RowHeight + 3 * Space.Small + 2 * Space.Medium);

    const float RowHeight = 96;
}

/// <summary>One grade of the war's reward information.</summary>
public sealed class GuildWarRewardInfoListItem : TileListItemBase
{
    public GradeIcon GradeIcon_ = null!;
    public CustomText GradeName = null!;
    public CustomText TrophyToPromote = null!;
    public GuildWarRewardInfoIcon MagicGem = null!;
    public GuildWarRewardInfoIcon GuildPoint = null!;
    public GuildWarRewardInfoIcon GuildToken = null!;
    public PropertyIcon Normal = null!;
    public PropertyIcon Lucky = null!;
    public CustomText NormalLootRewardName = null!;
    public CustomText LuckyLootRewardName = null!;

    /// <summary>
    /// A null or missing grade returns before anything is written, so the tile keeps what it
    /// showed.
    /// </summary>
    public void Init(JSONNode? jGuildWarGradeInfo)
    {
        if (jGuildWarGradeInfo is not { Exists: true } row)
            return;
        // The grade's icon is drawn only for a row that has a picture name; the other fields are
        // written either way.
        if (row.Peek("ImageName").Exists)
            GradeIcon_.Init(row, false, null);
        GradeName.Value = row["Name"].Value;
        TrophyToPromote.Value = Util.toGN(row["GuildWarTrophyToDemote"].AsInt);
        // These three icons carry rates, worded by InfoRate, where the reward popup puts the
        // guild's totals under the same kind of icon.
        MagicGem.Init("MagicGem", "", GuildWarRewardRules.InfoRate(row["VictoryPointRewardMagicGemRate"].AsDouble));
        GuildPoint.Init(
            "GuildPoint",
            "",
            GuildWarRewardRules.InfoRate(row["VictoryPointRewardGuildPointRate"].AsDouble)
        );
        GuildToken.Init(
            "GuildToken",
            "",
            GuildWarRewardRules.InfoRate(row["VictoryPointRewardGuildTokenRate"].AsDouble)
        );
        ShowBox(Normal, NormalLootRewardName, row["NormalLootRewardRandomBoxIndex"].Value);
        ShowBox(Lucky, LuckyLootRewardName, row["LuckyLootRewardRandomBoxIndex"].Value);
    }

    /// <summary>
    /// One index serves both parts: the icon takes it as a product index with a count of 1, and the
    /// table gives the name for it.
    /// </summary>
    static void ShowBox(PropertyIcon icon, CustomText name, string randomBoxIndex)
    {
        icon.Init("RandomBox", randomBoxIndex, 1);
        name.Value = Tables.RandomBoxInfo.Get(randomBoxIndex)["Name"].Value;
    }

    protected override Node Layout() =>
        ListRow(
            Make(out GradeIcon_),
            Column(
                    Space.None,
                    // One size that the longest grade's name fits, so that every row's title reads alike.
                    Heading(out GradeName, size: TextSize.Medium),
                    Caption("{GuildWar_TrophyToPromote}"),
                    Strong(out TrophyToPromote)
                )
                .Width(150),
            Make(out MagicGem).Width(80),
            Make(out GuildPoint).Width(80),
            Make(out GuildToken).Width(80),
            Make(out Normal).Size(IconSize.Small),
            Caption(out NormalLootRewardName).Width(110).Wrapping(),
            Make(out Lucky).Size(IconSize.Small),
            Caption(out LuckyLootRewardName).Width(110).Wrapping()
        );
}
