namespace Verdanel.Client.Events.Jobs;

/// <summary>
/// The pages of the job and world-job events, each a template of its own that the hosts load by the event's name:
/// "JobEventSubPanel_" or "WorldJobEventSubPanel_" and the event's index.
/// </summary>
public static class JobEventTemplates
{
    public static void Define()
    {
        Page<HeroesRiseJobEventSubPanel>("JobEventSubPanel_HeroesRise", fitted: true);
        Page<PlacedJobEventSubPanel>("JobEventSubPanel_Newbie2");
        Page<PlacedJobEventSubPanel>("JobEventSubPanel_Newbie3");
        Page<Newbie4JobEventSubPanel>("JobEventSubPanel_Newbie4");
        Page<WorldJobEventSubPanel>("WorldJobEventSubPanel_GreatHarvest", fitted: true);
    }

    // Each page is its own card. A page whose list need not reach the foot ends under its last band, at the top.
    static void Page<T>(string name, bool fitted = false)
        where T : CommonJobEventSubPanelBase, new() =>
        Assets.Define(
            ResourceManager.GetCommonJobEventTemplatePath(name),
            () =>
                new Template<T>(
                    name,
                    () => fitted ? Make<T>().Skinned(Skin.Card).Dock(Anchor.Top) : Make<T>().Skinned(Skin.Card).Fill()
                )
        );

    /// <summary>The event's name, its description and when it ends.</summary>
    public static Node Head(out CustomText name, out CustomText desc, out CustomText endTime) =>
        Column(
            Space.Tiny,
            Heading(out name, size: TextSize.Large).Shrinking(),
            Caption(out desc).Colored(Palette.Muted).Wrapping(),
            Caption(out endTime).Colored(Palette.Gold)
        );
}

/// <summary>
/// The weekly job event's page: a pooled list of its jobs and the counts. Its jobs run side by side, each with its own
/// bar, so the page has no bar of steps one after another. The page ends under the last whole row that the screen's
/// room holds, and the rest of the list scrolls.
/// </summary>
public sealed class HeroesRiseJobEventSubPanel : JobEventSubPanel
{
    Node _list = null!;
    float _laidRoom = -1;

    protected override void OnLateUpdate()
    {
        // The room is the host's page container's (the template's own root is only as tall as the page).
        var parent = Node.Parent;
        while (parent is not null && parent.Name != "SubPanelContainer")
            parent = parent.Parent;
        parent ??= Node.Parent;
        if (parent is null || parent.Box.Size.Y <= 0)
            return;
        var room = parent.Box.Size.Y - (Node.Box.Size.Y - _list.Box.Size.Y);
        if (Math.Abs(room - _laidRoom) < 0.5f)
            return;
        _laidRoom = room;
        _list.Box.MaxSize = _list.Box.MaxSize with { Y = WholeRows(room) };
    }

    /// <summary>The height of as many whole rows of jobs as a room of this height holds, at least one.</summary>
    public static float WholeRows(float room)
    {
        const float pitch = JobListItem.RowHeight + Space.Small;
        return MathF.Max(1, MathF.Floor((room + Space.Small) / pitch)) * pitch - Space.Small;
    }

    protected override Node Layout()
    {
        Node container;
        var layout = Column(
                Space.Small,
                Row(
                    Space.Medium,
                    JobEventTemplates.Head(out JobEventName, out JobEventDesc, out EndTimeAndLeftTime).Grow(),
                    // The way to the jobs stands beside the counts, so that the head is no taller than the name's
                    // lines and the list below has room for one row more.
                    Row(
                            Space.Small,
                            Column(
                                    Space.Tiny,
                                    Strong(out TotalCount),
                                    Caption(out CompletedJobCount),
                                    Caption(out EventToken)
                                )
                                .Grow(),
                            SmallButton(out ShortCutButton, "{JobEvent_ShortCut}").AlignSelf(Anchor.Bottom)
                        )
                        .Width(330)
                ),
                ScrollList(
                        Column(Space.Small)
                            .Named("ItemContainer")
                            .As(out container)
                            .Pooled(out CustomLayoutManager, TemplateOf<JobListItem>())
                    )
                    .As(out _list)
            )
            .Pad(Space.Medium);
        ItemContainer = container;
        return layout;
    }
}

/// <summary>A newbie programme's page whose rows stand in the template: one for each job and the complete reward.</summary>
public sealed class PlacedJobEventSubPanel : JobEventSubPanel
{
    public const int Rows = 3;

    protected override Node Layout()
    {
        Node container;
        var layout = Column(
                Space.Small,
                JobEventTemplates.Head(out JobEventName, out JobEventDesc, out EndTimeAndLeftTime),
                Caption(out CompletedJobCount),
                Column(Space.Small, Repeat(out JobListItem[] _, Rows, _ => Make<JobListItem>()))
                    .Named("ItemContainer")
                    .As(out container)
            )
            .Pad(Space.Medium);
        ItemContainer = container;
        return layout;
    }
}

/// <summary>The beginners' programme: slots that make their rows when first used, and the overview of its rewards.</summary>
public sealed class Newbie4JobEventSubPanel : JobEventSubPanel
{
    public const int Slots = 3;

    public JobEventNewbie4Panel Newbie4 = null!;

    protected override Node Layout()
    {
        Node container;
        var layout = Column(
                Space.Small,
                Row(
                    Space.Medium,
                    JobEventTemplates.Head(out JobEventName, out JobEventDesc, out EndTimeAndLeftTime).Grow(),
                    Make(out Newbie4)
                ),
                Column(
                        Space.Small,
                        Repeat(
                            out TemplateAttacher[] _,
                            Slots,
                            i => Attacher(out _, TemplateOf<JobListItem>(), $"Slot{i}").Height(JobListItem.RowHeight)
                        )
                    )
                    .Named("ItemContainer")
                    .As(out container),
                Attacher(out CompleteRewardListItem_TemplateAttacher, TemplateOf<JobListItem>())
                    .Height(JobListItem.RowHeight)
            )
            .Pad(Space.Medium);
        ItemContainer = container;
        return layout;
    }
}
