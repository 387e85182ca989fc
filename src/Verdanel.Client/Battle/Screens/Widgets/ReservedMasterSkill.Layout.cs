namespace Verdanel.Client.Battle;

partial class ReservedMasterSkill
{
    const float IconSide = 40;

    protected override Node Layout()
    {
        ReserveMasterSkillIconTemplate = new("ReserveMasterSkillIcon", () => SkillIcon().At(Anchor.Center));
        IconContainers = [.. Enumerable.Range(0, 3).Select(Container)];
        return Stack(IconContainers).Size(3 * IconSide + 110, IconSide + 16).Untouchable();
    }

    // Container k holds k + 1 places, and a glow that runs in the player's turns.
    static Node Container(int k) =>
        Pill([
                Glow(IconSide * 2)
                    .With(new UIAnimation { AlphaAnimations = [(0, 0.3f), (0.6f, 1), (1.2f, 0.3f)], Loop = true })
                    .Named("Effect")
                    .Fill()
                    .Hidden(),
                // Named, so that the row reads as the skills that auto play will use next, in their order.
                Icon(Symbol.Hourglass, 20),
                Strong("{Battle_ReservedMasterSkills}", TextSize.Tiny),
                .. Enumerable.Range(0, k + 1).Select(slot => SkillIcon().Named($"ReservedMasterSkillIcon{slot}")),
            ])
            .Named($"IconContainer{k}")
            .Hidden();

    static Node SkillIcon() => Make(new AtlasRawImage { TakesHits = false }).Size(IconSide);
}
