namespace Verdanel.Client.Guild;

/// <summary>The ways in which a guild earns points, each with what it earns; as short as its list.</summary>
public sealed class WayToGetGuildPointPopup : PopupBase
{
    const float MostHeight = 420;

    public ScrollView ScrollView = null!;
    public TileList TileList = null!;

    public static IEnumerable<JSONNode> Rows => JSONManager.GetSJObject("GuildPointTipInfo", true).Childs;

    protected override void OnEnabled()
    {
        TileList.Init();
        TileList.Clear();
        foreach (var (index, row) in Rows.Index())
            TileList.GetItem<WayToGetGuildPointListItem>(index, true).SetData(row);
        TileList.UpdateLayout();
        TileList.ResetScrollPosition();
        StartRoutine(FitHeight());
    }

    IEnumerator<Wait> FitHeight()
    {
        yield return Wait.FixedStep;
        ScrollView.Box.Height = MostHeight;
        ScrollView.Box.LayOutNow();
        Util.ResetPreferredHeight_OfScrollView(ScrollView, TileList.rtTileList);
    }

    protected override Node Layout() =>
        Well(
                ScrollList(
                        Tiles(
                            out TileList,
                            TemplateOf<WayToGetGuildPointListItem>(WayToGetGuildPointListItem.Size),
                            1,
                            Space.Small
                        ),
                        ScrollView = new(),
                        centred: true
                    )
                    .Height(MostHeight)
            )
            .Width(WayToGetGuildPointListItem.Size.X + 2 * Space.Medium + ScrollBarRoom);
}

/// <summary>One way to earn guild points: its name, what it asks and the points, as the table words them.</summary>
public sealed class WayToGetGuildPointListItem : TileListItemBase
{
    public static readonly Vector2 Size = new(560, 76);

    public CustomText NameText = null!;
    public CustomText DescriptionText = null!;
    public CustomText PointText = null!;

    public void SetData(JSONNode row)
    {
        NameText.SetText(row["Name"].Value);
        DescriptionText.SetText(row["Description"].Value);
        PointText.SetText(row["GuildRankPoint"].Value);
    }

    public override void Clear()
    {
        base.Clear();
        NameText.Value = DescriptionText.Value = PointText.Value = "";
    }

    protected override Node Layout() =>
        ListRow(
            Column(Space.Tiny, Strong(out NameText), Caption(out DescriptionText).Colored(Palette.Muted).Wrapping())
                .Grow(),
            Row(
                Space.Tiny,
                Art(ResourceManager.GetIconImagePath("iguildpoint")).Size(26),
                // As wide as the widest figure, so that the marks stand in one column down the list.
                Heading(out PointText, size: 19).Width(44)
            )
        );
}
