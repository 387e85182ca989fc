namespace Verdanel.Client.Guild;

/// <summary>One step of the weekly guild-point rewards: the points it needs, its magic gems and its other reward.</summary>
public class GuildPointWeeklyRewardsListItem : TileListItemBase
{
    public static readonly Vector2 Size = new(560, 88);

    public CustomText GuildPointText = null!;
    public CustomText MagicGemCountText = null!;
    public PropertyIcon RewardIcon = null!;
    public PropertyIcon MagicGemIcon = null!;
    public CustomText DescText = null!;
    public Node MagicGemGroup = null!;

    /// <summary>The magic gems of the rewards, and the first other reward, as far as the walk needs to go.</summary>
    public static (int Gems, JSONNode? Shown) Split(JSONNode rewards)
    {
        var (gems, shown) = (0, (JSONNode?)null);
        foreach (var reward in rewards.Childs)
        {
            if (reward["Type"].Value == "MagicGem")
                gems = reward["Count"].AsInt;
            else
                shown = reward;
            if (gems != 0 && shown is not null)
                break;
        }
        return (gems, shown);
    }

    public void SetData(JSONNode row)
    {
        var (gems, shown) = Split(row["Rewards"]);
        GuildPointText.Value = Util.toGN(row["TotalGuildPoint"].Value);
        // The gems stand on a tile as the other reward does, their count in its corner.
        MagicGemIcon.Init("MagicGem", "", 1);
        MagicGemCountText.Value = $"{gems}";
        // A step without gems still says 0, faded, so the rewards that are there stand out.
        MagicGemGroup.GetOrAdd<GroupAlpha>().Alpha = gems == 0 ? 0.4f : 1;
        RewardIcon.SetActive(shown is not null);
        if (shown is not null)
            RewardIcon.InitByRewardJSON(shown, MyEnum.RareEffectType.Never);
        DescText.SetText(row["RewardsDesc"].Value);
    }

    protected override Node Layout() =>
        ListRow(
            Column(
                    Space.Tiny,
                    Row(
                        Space.Tiny,
                        Art(ResourceManager.GetIconImagePath("iguildpoint")).Size(26),
                        Heading(out GuildPointText, size: 19)
                    ),
                    Caption(out DescText).Colored(Palette.Muted).Wrapping()
                )
                .Grow(),
            Stack(Make(out MagicGemIcon).Fill(), CornerText(out MagicGemCountText, TextAlign.BottomRight))
                .Size(IconSize.Small)
                .As(out MagicGemGroup),
            Make(out RewardIcon).Size(IconSize.Small)
        );
}

/// <summary>The same step, as the attendance screen would show it.</summary>
public sealed class GuildAttendanceWeeklyRewardListItem : GuildPointWeeklyRewardsListItem;
