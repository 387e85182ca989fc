using Verdanel.Client.Guide;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Modes;

/// <summary>The friends whose climb stands on a floor, three to a row; it stays open while pressed within.</summary>
public sealed class MagicTowerFriendTooltip : TooltipParent
{
    const int Columns = 3;
    const float ItemWidth = 110;
    const float Gap = 8;
    const float Margin = 16;

    /// <summary>The heights of one, two and three rows; more than nine friends scroll in the tallest.</summary>
    public static float HeightFor(int friends) => friends < 10 ? 190 + 160 * ((friends - 1) / 3) : 540;

    /// <summary>The columns that the friends take: three once there are three, else one for each.</summary>
    public static int ColumnsFor(int friends) => friends >= Columns ? Columns : friends;

    public Node ScrollViewList = null!;
    public readonly List<MagicTowerFriendItem> Items = [];

    static readonly Template<MagicTowerFriendItem> ItemTemplate = TemplateOf<MagicTowerFriendItem>();

    public void SetData(IReadOnlyList<MagicTowerGameListItem.SFriendMagicTowerClearData> listFriend)
    {
        foreach (var item in Items)
            item.Node.Destroy();
        Items.Clear();
        foreach (var friend in listFriend)
        {
            var item = ItemTemplate.Spawn(ScrollViewList);
            item.Init(friend.Nickname, friend.UserLevel, friend.MercenaryHeroIndex);
            Items.Add(item);
        }
        Node.Box.Width = ColumnsFor(listFriend.Count) * (Gap + ItemWidth) + 2 * Margin;
        Node.Box.Height = HeightFor(listFriend.Count);
    }

    /// <summary>A press on the tooltip, its edge included, keeps it open.</summary>
    public override bool CanDestroy(Vector2 pressPosition) => !Covers(pressPosition);

    protected override Node Layout() =>
        TooltipFrame(
            Heading("{MagicTower_FriendsHere}", TextSize.Medium).Shrinking().Centered().Stretch(),
            ScrollList(Layouts.Grid(out ScrollViewList, new Vector2(ItemWidth, 130), Gap)).Grow().Stretch()
        );
}

/// <summary>A friend in the tower's friend tooltip: the avatar with its level, and the name.</summary>
public sealed class MagicTowerFriendItem : Component
{
    public MasterIcon MasterIcon = null!;
    public CustomText Nickname = null!;

    public void Init(string nickname, int level, string mercenaryHeroIndex)
    {
        MasterIcon.InitAsMercenary(nickname, level, mercenaryHeroIndex);
        Nickname.SetText(Markup.Literal(nickname));
    }

    protected override Node Layout() =>
        Column(Space.Small, Make(out MasterIcon).Size(IconSize.Medium), Caption(out Nickname).Centered().Shrinking())
            .Width(110);
}
