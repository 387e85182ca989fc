namespace Verdanel.Client.Guild;

/// <summary>Every phase of the week's wars with its start and end in the device's own time; the current one is marked.</summary>
public sealed class GuildWarSchedulePopup : PopupBase
{
    public Node GuildWarScheduleCustomLayout = null!;
    public CustomText DescText = null!;

    readonly List<GuildWarScheduleListItem> items = [];

    static GuildWarManager War => GuildWarManager.Instance;

    public IReadOnlyList<GuildWarScheduleListItem> Items => items;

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

    void UpdateUI()
    {
        foreach (var item in items)
            item.Node.IsActive = false;
        foreach (var (index, step) in War.GuildWarStates.Index())
        {
            while (items.Count <= index)
                items.Add(
                    GuildWarScheduleCustomLayout
                        .AddChild(Make<GuildWarScheduleListItem>())
                        .Require<GuildWarScheduleListItem>()
                );
            items[index].Node.IsActive = true;
            items[index].SetData(step);
        }
        DescText.SetText("{GuildWarSchedulePopup_Desc}", QBDateTime.GetLocalTimeZoneOffsetString());
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                // As tall as the week's steps, up to eight of them; a week of two wars scrolls.
                Well(
                        ScrollList(Column(Space.Tiny).As(out GuildWarScheduleCustomLayout).Stretch(), centred: true)
                            .Stretch()
                    )
                    .MaxHeight(8 * (GuildWarScheduleListItem.Height + Space.Tiny))
                    .Stretch(),
                Caption(out DescText).Colored(Palette.Muted).Wrapping()
            )
            .Width(520);
}
