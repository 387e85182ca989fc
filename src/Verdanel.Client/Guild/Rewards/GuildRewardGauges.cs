using System.Globalization;

namespace Verdanel.Client.Guild;

/// <summary>
/// The gauge of the daily attendance rewards: filled by the members who attended yesterday, with each reward's
/// milestone on it and the highest one reached highlighted.
/// </summary>
public sealed class GuildAttendenceReward : Component
{
    public Image GaugeImage = null!;
    public Node MilestoneContainer = null!;
    public Template<GuildAttendenceRewardListItem> ItemTemplate = TemplateOf<GuildAttendenceRewardListItem>();

    public float Fill => GaugeImage.FillAmount;

    public void SetData(int count)
    {
        var rows = JSONManager.GetSJObject("GuildDailyAttendanceInfo", true).Childs.ToList();
        var gauge = GuildRewardRules.Daily([.. rows.Select(row => row["AttendanceDay"].AsInt)], count, GaugeWidth);
        GuildAttendenceRewardListItem? chosen = null;
        foreach (var (i, row) in rows.Index())
        {
            var item = GuildRewardGauge.Milestone(ItemTemplate, MilestoneContainer, gauge.Positions[i]);
            item.SetData(row);
            if (gauge.Selected == i)
                chosen = item;
        }
        GaugeImage.FillAmount = gauge.Fill;
        if (chosen is not null)
            chosen.Selected = true;
    }

    /// <summary>Wider than the other gauges, so that the members' counts under its six steps keep clear of each
    /// other.</summary>
    public const float GaugeWidth = 540;

    protected override Node Layout() => GuildRewardGauge.Layout(out GaugeImage, out MilestoneContainer, GaugeWidth);
}

/// <summary>One milestone of the attendance gauge: its reward, and how many members it asks for.</summary>
public sealed class GuildAttendenceRewardListItem : Component
{
    public PropertyIcon RewardIcon = null!;
    public CustomText CountText = null!;
    public Node SelectionImage = null!;

    public bool Selected
    {
        get => SelectionImage.IsActive;
        set => SelectionImage.IsActive = value;
    }

    public void SetData(JSONNode row)
    {
        GuildRewardGauge.ShowReward(RewardIcon, row);
        var needed = row["AttendanceDay"].AsInt;
        if (needed == 0)
            CountText.SetText("{DefaultReward}");
        else
            CountText.SetText("{NumberOfMember}", needed);
    }

    protected override Node Layout() => GuildRewardGauge.ItemLayout(out RewardIcon, out CountText, out SelectionImage);
}

/// <summary>
/// The gauge of the weekly cooperation rewards, filled by the guild's points of the week. Where a card names it in
/// its own heading, it goes without its caption, and may be shorter.
/// </summary>
public sealed class GuildCooperationReward : Component
{
    public float GaugeWidth { get; init; } = GuildRewardGauge.Width;
    public bool Captioned { get; init; } = true;

    public Image GaugeImage = null!;
    public Node MilestoneContainer = null!;
    public Template<GuildCooperationRewardListItem> ItemTemplate = TemplateOf<GuildCooperationRewardListItem>();

    public float Fill => GaugeImage.FillAmount;

    public void SetData(int guildPoint)
    {
        MilestoneContainer.DestroyAllChildren();
        var rows = JSONManager.GetSJObject("GuildPointWeeklyRewardsInfo", true).Childs.ToList();
        var gauge = GuildRewardRules.Weekly(
            [.. rows.Select(row => row["TotalGuildPoint"].AsInt)],
            guildPoint,
            GaugeWidth
        );
        GuildCooperationRewardListItem? chosen = null;
        foreach (var (i, row) in rows.Index())
        {
            var item = GuildRewardGauge.Milestone(ItemTemplate, MilestoneContainer, gauge.Positions[i]);
            item.SetData(row);
            if (gauge.Selected == i)
                chosen = item;
        }
        GaugeImage.FillAmount = gauge.Fill;
        if (chosen is not null)
            chosen.Selected = true;
    }

    protected override Node Layout() =>
        Captioned
            ? Column(
                    Space.Tiny,
                    Caption("{GuildCooperationReward_Title}").Centered(),
                    GuildRewardGauge.Layout(out GaugeImage, out MilestoneContainer, GaugeWidth)
                )
                .Hug()
            : GuildRewardGauge.Layout(out GaugeImage, out MilestoneContainer, GaugeWidth);
}

/// <summary>One milestone of the cooperation gauge: its reward, and the points it asks for.</summary>
public sealed class GuildCooperationRewardListItem : Component
{
    public PropertyIcon RewardIcon = null!;
    public CustomText CountText = null!;
    public Node SelectionImage = null!;

    public bool Selected
    {
        get => SelectionImage.IsActive;
        set => SelectionImage.IsActive = value;
    }

    public void SetData(JSONNode row)
    {
        GuildRewardGauge.ShowReward(RewardIcon, row);
        CountText.Value = row["TotalGuildPoint"].AsInt.ToString(CultureInfo.InvariantCulture);
    }

    protected override Node Layout() => GuildRewardGauge.ItemLayout(out RewardIcon, out CountText, out SelectionImage);
}

/// <summary>What the two gauges share: their bar, and how a milestone sits on it.</summary>
static class GuildRewardGauge
{
    public const float Width = 480;
    const float ItemWidth = 96;

    public static Node Layout(out Image gauge, out Node milestones, float width = Width) =>
        Stack(
                Bar(out gauge, height: 14).Width(width).At(Anchor.Top, 0, -19),
                Stack().As(out milestones).Width(width).Height(80).At(Anchor.Top, 0, 0)
            )
            .Width(width + ItemWidth)
            .Height(80);

    public static T Milestone<T>(Template<T> template, Node container, int position)
        where T : Component
    {
        var item = template.Spawn(container);
        item.Node.IsActive = true;
        item.Node.LocalScale = Vector3.One;
        item.Node.Box.IgnoreLayout = true;
        item.Node.Box.AnchorTo(Anchor.TopLeft, new(position - ItemWidth / 2, 0));
        return item;
    }

    public static void ShowReward(PropertyIcon icon, JSONNode row)
    {
        var reward = GuildRewardRules.ShownReward(row);
        icon.SetActive(reward is not null);
        if (reward is not null)
            icon.InitByRewardJSON(reward, MyEnum.RareEffectType.Never);
    }

    public static Node ItemLayout(out PropertyIcon icon, out CustomText count, out Node selection) =>
        Column(
                2,
                Stack(SelectionRim().As(out selection).Hidden(), Make(out icon).Size(48)).Size(52),
                Caption(out count).Centered().Shrinking()
            )
            .Width(ItemWidth);
}
