namespace Verdanel.Client.Battle;

partial class HeroUIBar
{
    /// <summary>
    /// How long a unit's health bar is, in canvas units: no broader, with its mark, than the room between two units of a
    /// company of five side by side, so that it lies over its own unit's head and not on a neighbour's.
    /// </summary>
    public const float HpWidth = 62;

    // The unit's role mark before the health bar, and the room between them.
    const float StatSize = 20;
    const float StatGap = 2;

    /// <summary>How broad the bar's line of the role mark and the health bar is, in canvas units.</summary>
    public const float Breadth = StatSize + StatGap + HpWidth;

    protected override Node Layout() =>
        // A little room under the buffs for the grades tucked into their corners.
        Column(
                4,
                Make(new UI_BuffList { UI_BuffIconTemplate = TemplateOf<UI_BuffIcon>() })
                    .As(out _buffList)
                    .AlignSelf(Anchor.Left),
                Row(
                    StatGap,
                    AtlasIcon(StatSize, TextureAtlasManager.KIND.ETC).As(out _stat),
                    Make(new UI_HPBar { Width = HpWidth }).As(out _hpBar)
                )
            )
            .Overlay(TargetGroup(OnClickTarget, out TargetUIContainer))
            .Pivot(new(0.5f, 0))
            .At(Anchor.Center);

    protected override void OnCreated() => _rootTransform = Node.Box;

    /// <summary>
    /// The button over the whole bar, and the number of the unit's place by its role's mark, which widens for the
    /// tenth place of a full field.
    /// </summary>
    internal static Node TargetGroup(Action onClick, out TargetUIGroup group)
    {
        var button = new Node("TargetButton").Touchable().With(out HoldButton target).Fill();
        target.Clicked.Add(onClick);
        var number = Stack(
                Plate(Skin.Tag).Colored(Palette.Gold).As(out Node frame).Fill().Hidden(),
                Strong(out CustomText text, "", TextSize.Tiny).Centered()
            )
            .MinWidth(16)
            .Height(16)
            .At(Anchor.BottomLeft, -4, -2);
        group = new(Stack(button, number).Named("TargetUIContainer").Fill(), target, text, frame);
        return group.Container;
    }
}
