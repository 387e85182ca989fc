namespace Verdanel.Client.Events;

/// <summary>One day of an attendance pack: its number, its reward and words, and whether it is claimed or next.</summary>
public sealed class AttendanceShopItem : Component
{
    public static readonly Vector2 Size = new(112, 146);

    public Node DayBackNormal = null!;
    public Node DayBackPassed = null!;
    public CustomText Day = null!;
    public TemplateAttacher IconAttacher = null!;
    public Node Rewarded = null!;
    public Node Selected = null!;
    public CustomText Desc = null!;
    public Node[] BackgroundTypes = [];

    static readonly Template JustRewardedEffectTemplate = new(
        "JustRewardedEffect",
        () => Rays(140, Palette.Highlight).Untouchable()
    );

    public void Init(int initDay, int currentDay, JSONNode jReward, bool bRewarded, bool bSelected, int backgroundType)
    {
        DayBackNormal.IsActive = currentDay < initDay;
        DayBackPassed.IsActive = !DayBackNormal.IsActive;
        Day.Value = initDay.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (i, variant) in BackgroundTypes.Index())
            variant.IsActive = i == backgroundType;
        IconAttacher
            .Get<PropertyIcon>()
            .InitByRewardJSON(
                jReward,
                backgroundType != 0 ? MyEnum.RareEffectType.Always : MyEnum.RareEffectType.Default
            );
        // The day's words under the picture say the amount, so the picture shows none of its own.
        IconAttacher.Get<PropertyIcon>().Count.IsEnabled = false;
        Desc.Value = Util.GetTs(jReward["RewardsDesc"].Value);
        Rewarded.IsActive = bRewarded;
        Selected.IsActive = bSelected;
    }

    public void DisplayJustRewardedEffect() => JustRewardedEffectTemplate.Spawn(Node);

    protected override Node Layout()
    {
        BackgroundTypes = [new Node("Plain"), Glow(120, Palette.Gold).At(Anchor.Center).Named("Special")];
        return Stack([
                Plate(Skin.MutedCard).Fill().Named("DayBackNormal").Wire(out DayBackNormal),
                Plate(Skin.Card).Fill().Named("DayBackPassed").Wire(out DayBackPassed),
                .. BackgroundTypes,
                // A rare day's halo ends in the gaps round its picture, clear of the day and of its words.
                Column(
                        Space.Small,
                        Strong(out Day, size: TextSize.Small).Colored(Palette.Title).Centered(),
                        Attacher(out IconAttacher, TemplateOf<PropertyIcon>())
                            .Size(IconSize.Small)
                            .AlignSelf(Anchor.Center),
                        Caption(out Desc).Centered().Wrapping()
                    )
                    .Pad(6),
                SelectionRim().Named("Selected").Wire(out Selected).Hidden(),
                Cover(Icon(Symbol.Check, 40)).Named("Rewarded").Wire(out Rewarded).Hidden(),
            ])
            .Size(Size);
    }
}
