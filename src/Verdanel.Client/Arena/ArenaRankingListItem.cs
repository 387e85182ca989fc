/*
 * Layout builds the row and fills the fields, and SetData then writes one player's JSON into them,
 * so the row has to be laid out before it gets data. Avatar and grade icons sit behind attachers
 * and are reached through Get. SetData writes the own-row rim along with the rest, so the same row
 * can take another player's data.
 */
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Arenas;

/// <summary>One player of the arena's ranking: place, avatar, name, grade and trophies.</summary>
public sealed class ArenaRankingListItem : TileListItemBase
{
    public static readonly Vector2 Size = new(560, 82);

    public CustomText Rank1Text = null!;
    public CustomText Rank2Text = null!;
    public CustomText Rank3Text = null!;
    public CustomText RankDefaultText = null!;
    public CustomText? NicknameText;
    public TemplateAttacher? MasterIconAttacher;
    public TemplateAttacher? GradeIconAttacher;
    public CustomText? ArenaGradeNameText;
    public TemplateAttacher? ArenaTrophyIconAttacher;

    /// <summary>The gold rim round the player's own row, so that it stands out among the others.</summary>
    public Node OwnRowRim = null!;

    /// <summary>
    /// Holds 0 until SetData has run.
    /// </summary>
    public int Rank { get; set; }

    public void SetData(JSONNode data)
    {
        Rank = data["Rank"].AsInt;
        Util.SetRankText(Rank, Rank1Text, Rank2Text, Rank3Text, RankDefaultText);
        // The nickname is a player's own text, so it goes through Markup.Literal, while the
        // grade's name comes from a table and is set as it stands.
        NicknameText?.SetText(Markup.Literal(data["Nickname"].Value));
        MasterIconAttacher
            ?.Get<MasterIcon>()
            .Init(data["Nickname"].Value, data["Level"].AsInt, data["Icon"].Value, MyAuthInfo.Provider, false);
        GradeIconAttacher?.Get<GradeIcon>().InitForArena(data["ArenaGrade"].AsInt, false, null);
        if (ArenaTrophyIconAttacher is not null)
            ArenaTrophyIconAttacher.Get<ArenaTrophyIcon>().Trophy = data["ArenaTrophy"].AsInt;
        ArenaGradeNameText?.SetText(Tables.ArenaGradeInfo.Get(data["ArenaGrade"].Value)["Name"].Value);
        // The own row is known by comparing nicknames, not ids. Assigning the result either way
        // takes the rim off when the row gets someone else's data.
        OwnRowRim.IsActive = data["Nickname"].Value == MyAccountInfo.Instance.Nickname.Value;
    }

    protected override Node Layout() =>
        ListRow(
                RankPlaces(out Rank1Text, out Rank2Text, out Rank3Text, out RankDefaultText),
                MasterIcon.InRow(Attacher(out MasterIconAttacher, TemplateOf<MasterIcon>()), MasterIcon.ListRowFace),
                Label(out NicknameText).Outlined().Shrinking().Grow(),
                Column(
                        0,
                        Attacher(out GradeIconAttacher, TemplateOf<GradeIcon>()).Size(44),
                        Caption(out ArenaGradeNameText).Centered()
                    )
                    .Width(96),
                Attacher(out ArenaTrophyIconAttacher, TemplateOf<ArenaTrophyIcon>()).Width(90)
            )
            .Size(Size.X, Size.Y)
            .Overlay(SelectionRim().As(out OwnRowRim).Hidden());
}
