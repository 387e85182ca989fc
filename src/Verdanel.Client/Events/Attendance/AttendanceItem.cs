namespace Verdanel.Client.Events;

/// <summary>One day of an attendance calendar: its number, its reward and words, its label, and whether it is attended.</summary>
public sealed class AttendanceItem : Component
{
    public static readonly Vector2 Size = new(148, 128);

    /// <summary>A little under the small icon's size, so that two lines of words fit under it.</summary>
    static readonly Vector2 RewardIconSize = new(52);

    const float LabelHeight = 20;

    const float TickSize = 44;

    public Node RewardIconContainer = null!;
    public Node Attended = null!;
    public CustomText Day = null!;
    public Node LabelBack = null!;
    public CustomText Label = null!;
    public CustomText RewardDesc = null!;
    public Node[] BackgroundTypes = [];

    static readonly Template<PropertyIcon> RewardIconTemplate = TemplateOf<PropertyIcon>(RewardIconSize);
    static readonly Template JustAttendedEffectTemplate = new(
        "JustAttendedEffect",
        // Today's card glows at its rim, and its tick, as large as the past days', stands right of the reward, so that
        // the reward stays in sight.
        () =>
            Stack(
                    Rays(150, Palette.Highlight),
                    SelectionRim(),
                    Icon(Symbol.Check, TickSize).At(Anchor.Center, (RewardIconSize.X + TickSize) / 2 - 4, -6)
                )
                .Size(Size)
                .Untouchable()
    );

    public PropertyIcon? RewardIcon { get; private set; }
    public bool PlaysJustAttendedEffect { get; private set; }

    public void Init(MyEnum.AttendanceType attendanceType, int initDay, int currentDay, bool justAttended)
    {
        Day.Value = initDay.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var row = JSONManager.GetSJObject("AttendanceInfo", true).Peek($"{attendanceType}_{initDay}");
        RewardIcon = RewardIconTemplate.Spawn(RewardIconContainer);
        RewardIcon.Node.LocalPosition = default;
        RewardIcon.Node.LocalScale = Vector3.One;
        RewardIcon.InitByRewardJSON(row.Peek("Rewards")[0], MyEnum.RareEffectType.Default);
        RewardIcon.Count.Value = "";
        RewardDesc.SetText(row.Peek("RewardsDesc").Value);
        foreach (var (i, variant) in BackgroundTypes.Index())
            variant.IsActive = i == row.Peek("BackgroundType").AsInt;
        var label = row.Peek("Label").Value;
        LabelBack.IsActive = label.Length > 0;
        if (label.Length > 0)
            Label.SetText(label);
        Attended.IsActive = false;
        if (initDay < currentDay)
            Attended.IsActive = true;
        else if (initDay == currentDay && justAttended)
            DisplayJustAttendedEffect();
        else if (initDay == currentDay)
            Attended.IsActive = true;
    }

    public void DisplayJustAttendedEffect()
    {
        PlaysJustAttendedEffect = true;
        JustAttendedEffectTemplate.Spawn(Node).LocalPosition = new(0, 0, -50);
    }

    protected override Node Layout()
    {
        BackgroundTypes =
        [
            Plate(Skin.Card).Fill().Named("Plain"),
            Plate(Skin.SelectedCard).Fill().Named("WeekEnd"),
            Stack(Plate(Skin.SelectedCard).Fill(), Glow(130, Palette.Gold).At(Anchor.Center)).Fill().Named("Grand"),
        ];
        return Stack([
                .. BackgroundTypes,
                Column(
                        Space.Tiny,
                        // The day's number keeps the card's left corner and a prize's label its right, so that
                        // neither crowds the other.
                        Row(
                                Space.Small,
                                Strong(out Day, size: TextSize.Small).Colored(Palette.Title),
                                Stack().Grow(),
                                // Inked on the calendar's gold, with room at its ends.
                                Row(0, Strong(out Label, size: TextSize.Small).Inked())
                                    .Align(Anchor.Center)
                                    .Pad(Space.Small, 0)
                                    .Skinned(Skin.Tag)
                                    .Colored(Palette.Gold)
                                    .Height(LabelHeight)
                                    .Wire(out LabelBack)
                            )
                            .Align(Anchor.Center)
                            .Height(LabelHeight),
                        Stack().Size(RewardIconSize).AlignSelf(Anchor.Center).Wire(out RewardIconContainer),
                        // In the words' own colour, with an outline: muted words read poorly on the cards' teal.
                        Caption(out RewardDesc, size: TextSize.Small)
                            .Colored(Palette.Text)
                            .Outlined()
                            .Centered()
                            .Wrapping()
                    )
                    .Pad(6),
                Cover(Icon(Symbol.Check, TickSize)).Named("Attended").Wire(out Attended).Hidden(),
            ])
            .Size(Size);
    }
}
