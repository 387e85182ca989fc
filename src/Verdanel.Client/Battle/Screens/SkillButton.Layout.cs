namespace Verdanel.Client.Battle;

partial class SkillButton
{
    const float UnitSkillSize = 78;
    const float MasterSkillSize = 62;

    protected override Node Layout()
    {
        var size = IsMasterSkill ? MasterSkillSize : UnitSkillSize;
        var icon = AtlasLayer().As(out _skillImage).Inset(IsMasterSkill ? 0.08f : 0.1f);
        var face = Stack(
                Glow(size * 1.5f).Named("SkillLoopFX").Untouchable().Wire(out _skillLoopFX).Hidden(),
                IsMasterSkill ? Plate(Skin.Card).Fill() : Medal(size),
                icon,
                Icon(Sprite("CoolCover"), size).Fill().As(out _coolTime).Hidden(),
                Strong(size: TextSize.Small).Outlined().Centered().Fill().As(out MpFullLeftTime),
                Art("MyUIs/Battle/SkillSelected").Fill(-size / 6).Untouchable().As(out _selectedImage).Hidden(),
                Rays(size * 1.6f).Named("SkillStartFX").Untouchable().Wire(out _skillStartFX).Hidden(),
                CornerText(out LevelText, TextAlign.TopLeft).Colored(Palette.Highlight).HeavilyOutlined(),
                ManaBadge().At(Anchor.TopRight, -6, -6),
                Reservable ? Make(out MyMasterSkillButton_).At(Anchor.BottomRight, 10, -2) : null
            )
            .Size(size);
        return Column(
                2,
                face,
                Strong(out MainFunction, size: TextSize.Small)
                    .Centered()
                    .Shrinking()
                    .Width(size + (IsMasterSkill ? 56 : 72))
            )
            .AsButton(OnClick)
            .Hug();
    }

    Node ManaBadge() =>
        Art("MyUIs/Battle/ManaBadge")
            .Size(IsMasterSkill ? 26 : 30)
            .With(new UIAnimation { AlphaAnimations = [(0, 1), (0.45f, 0.35f), (0.9f, 1)], Loop = true })
            .Containing(Strong(out MpCostText, size: TextSize.Small).Outlined().Centered().Fill())
            .Wire(out MpCost)
            .Named("MpCost");

    static Sprite Sprite(string name) => Assets.LoadOrPlaceholder<Sprite>($"MyUIs/Battle/{name}");
}
