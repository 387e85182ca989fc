using Verdanel.Client.Model;

namespace Verdanel.Client.Guild;

/// <summary>The members of the player's guild in the running war, by their merit; the player's own row comes first.</summary>
public sealed class GuildWarCurrentStatePopup : PopupBase
{
    public TileList TileList = null!;

    static GuildWarManager War => GuildWarManager.Instance;

    protected override void ApplyData()
    {
        base.ApplyData();
        UpdateUI();
    }

    protected override void OnEnabled()
    {
        if (IsApplyDataComplete)
            UpdateUI();
    }

    /// <summary>
    /// By total merit, highest first, equal totals in the war's order; each keeps its place as its rank, and the
    /// player's own row is moved to the top.
    /// </summary>
    public static List<(int Rank, JSONNode Member)> Ranked(IEnumerable<JSONNode> members, string myNickname)
    {
        var ranked = members
            .OrderByDescending(Total)
            .Select((member, place) => (Rank: place + 1, Member: member))
            .ToList();
        var own = ranked.FindIndex(entry => entry.Member["Nickname"].Value == myNickname);
        if (own > 0)
        {
            var mine = ranked[own];
            ranked.RemoveAt(own);
            ranked.Insert(0, mine);
        }
        return ranked;
    }

    public static int Total(JSONNode member) =>
        member["AttackContributePoint"].AsInt + member["DefenceContributePoint"].AsInt;

    void UpdateUI()
    {
        TileList.Init();
        TileList.Clear();
        foreach (
            var (index, (rank, member)) in Ranked(War.MyGuildMemberDatas, MyAccountInfo.Instance.Nickname.Value).Index()
        )
            TileList.GetItem<GuildWarCurrentStateListItem>(index, true).SetData(rank, member);
        TileList.UpdateLayout();
    }

    protected override Node Layout() =>
        Well(
                ScrollList(
                        Tiles(
                            out TileList,
                            TemplateOf<GuildWarCurrentStateListItem>(GuildWarCurrentStateListItem.Size),
                            1,
                            Space.Tiny
                        ),
                        centred: true
                    )
                    .Stretch()
            )
            // As long as the war's fighters, up to six rows; more scroll.
            .Width(GuildWarCurrentStateListItem.Size.X + 40)
            .MaxHeight(460);
}
