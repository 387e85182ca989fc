namespace Verdanel.Client.Battle;

partial class SkillButton
{
    const float UnitSkillSize = 78;
    const float MasterSkillSize = 62;
    const float NameLine = 20;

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
                // A spent master skill shows its card's back, greyed, with a muted tick: it is done with.
                Icon(Symbol.Check, size * 0.4f).Untouchable().As(out _usedMark).At(Anchor.BottomLeft, 2, 2).Hidden(),
                Reservable ? Make(out MyMasterSkillButton_).At(Anchor.BottomRight, 10, -2) : null
            )
            .Size(size);
        // The name's line keeps its room while the name is hidden (a spent or a foe's master skill), so that the
        // faces of a row stand on one line.
        return Column(
                2,
                face,
                Stack(Strong(out MainFunction, size: TextSize.Small).Centered().Shrinking().Fill())
                    .Width(size + (IsMasterSkill ? 56 : 72))
                    .Height(NameLine)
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
