namespace Verdanel.Client.Battle;

partial class CombatBonusInfo
{
    // Named at its start, since a bare amount under the clock reads as nothing in particular.
    protected override Node Layout() =>
        Pill(
                Caption("{CombatBonusInfo_Label}").Colored(Palette.Muted),
                Icon(Symbol.Coin),
                Strong(out BonusGold, "0"),
                Icon((Sprite?)null, 24).As(out BonusEpisodePointIcon),
                Strong(out BonusEpisodePoint, "0")
            )
            .With(new UIAnimation { ScaleAnimations = [(0, Vector3.One), (0.12f, new(1.12f)), (0.3f, Vector3.One)] })
            .Wire(out AddAnimation)
            .Untouchable();
}
