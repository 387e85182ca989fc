namespace Verdanel.Client.Battle;

partial class HeroUIBar
{
    protected override Node Layout() =>
        // A little room under the buffs for the grades tucked into their corners.
        Column(
                4,
                Make(new UI_BuffList { UI_BuffIconTemplate = TemplateOf<UI_BuffIcon>() })
                    .As(out _buffList)
                    .AlignSelf(Anchor.Left),
                Row(2, AtlasIcon(20, TextureAtlasManager.KIND.ETC).As(out _stat), Make(new UI_HPBar()).As(out _hpBar))
            )
            .Overlay(TargetGroup(OnClickTarget, out TargetUIContainer))
            .Pivot(new(0.5f, 0))
            .At(Anchor.Center);

    protected override void OnCreated() => _rootTransform = Node.Box;

    /// <summary>The button over the whole bar, and the number of the unit's place by its role's mark.</summary>
    internal static Node TargetGroup(Action onClick, out TargetUIGroup group)
    {
        var button = new Node("TargetButton").Touchable().With(out HoldButton target).Fill();
        target.Clicked.Add(onClick);
        var number = Stack(
                Plate(Skin.Tag).Colored(Palette.Gold).As(out Node frame).Fill().Hidden(),
                Strong(out CustomText text, "", TextSize.Tiny).Centered()
            )
            .Size(16)
            .At(Anchor.BottomLeft, -4, -2);
        group = new(Stack(button, number).Named("TargetUIContainer").Fill(), target, text, frame);
        return group.Container;
    }
}
