using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>On the player's turn, the mark over the acting unit's portrait, or over the next one's with its seconds.</summary>
public sealed class BattleHeroIconForNextHero : Component
{
    public AtlasRawImage Icon = null!;
    public CustomText OneMoreOrder = null!;
    public CustomText LeftSecond = null!;
    public Image LeftSecondFrame = null!;
    public Image SelectedHeroEffect = null!;

    // How far under the portrait's foot the seconds' tag ends: its height and a little air.
    const float SecondsBelow = 18 + 2;

    public void Init(
        string heroDirectionIndex,
        double leftSecond,
        ALLIANCE_TYPE allianceType,
        bool isSelectedHero,
        bool isOneMoreOrder
    )
    {
        Icon.ShowPortrait(Tables.HeroDirectionInfo.Get(heroDirectionIndex, "PortraitName").Value);
        var side = BattleHeroIcon.SideColour(allianceType);
        LeftSecond.Node.IsActive = LeftSecondFrame.Node.IsActive = !isSelectedHero;
        SelectedHeroEffect.Node.IsActive = isSelectedHero;
        if (isSelectedHero)
            SelectedHeroEffect.Color = side;
        else
        {
            LeftSecond.SetText("{Time_Sec}", TextFormat.Number(leftSecond, "F2"));
            LeftSecondFrame.Color = Util.GetColorByAllianceType(allianceType);
        }
        OneMoreOrder.Node.IsActive = isOneMoreOrder;
        OneMoreOrder.Color = side;
    }

    protected override Node Layout() =>
        Stack(
                Glow(BattleHeroIcon.Size * 1.8f).As(out SelectedHeroEffect).Hidden(),
                Medal(BattleHeroIcon.Size, AtlasIcon(BattleHeroIcon.Size * 0.84f).As(out Icon)),
                // Under the portrait, clear of its rim, hanging over the strip's groove, so that no face lies under it.
                Stack(Strong(out LeftSecond, "", TextSize.Tiny).Centered())
                    .Pad(6, 0)
                    .Skinned(Skin.Tag)
                    .Wire(out LeftSecondFrame)
                    .Height(18)
                    .At(Anchor.Bottom, 0, -SecondsBelow),
                Strong(out OneMoreOrder, "+1", TextSize.Tiny).At(Anchor.TopRight, 0, 6).Hidden()
            )
            .Size(BattleHeroIcon.Size)
            .At(Anchor.Center)
            .Untouchable();
}
