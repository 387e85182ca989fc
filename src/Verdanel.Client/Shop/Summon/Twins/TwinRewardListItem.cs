namespace Verdanel.Client.Shop;

/// <summary>One twin bonus: the rarity of the equal heroes, the bonus's mark and its reward.</summary>
public sealed class TwinRewardListItem : CustomLayoutItem
{
    public CustomText RarityText = null!;
    public Image TwinBonusImage = null!;
    public PropertyIcon RewardProductIcon = null!;
    public Image TierGlow = null!;

    // Each tier in its own light, as a turned card glows; the lowest tier's name is plain, as bright as the others,
    // for every bonus listed here was earned.
    public static Color TierColor(MyEnum.HeroRarityType rarity) =>
        rarity switch
        {
            MyEnum.HeroRarityType.Uncommon => Palette.Good,
            MyEnum.HeroRarityType.Rare => Palette.Time,
            MyEnum.HeroRarityType.Legend => Palette.Highlight,
            _ => Palette.Text,
        };

    protected override Node Layout() =>
        Row(
                Space.Medium,
                Stack(Glow(104, Palette.Text).As(out TierGlow), Icon((Sprite?)null, 56).As(out TwinBonusImage))
                    .Size(56),
                Strong(out RarityText).Grow(),
                Make(out RewardProductIcon).Size(IconSize.Small)
            )
            .Pad(Space.Medium, Space.Small)
            .Skinned(Skin.Veil)
            .Height(80)
            .Stretch();

    public void SetData(JSONNode jSummonTempleTwinRewardInfo)
    {
        RarityText.SetText(ConstVar.GetHeroRarityName(jSummonTempleTwinRewardInfo["Rarity"].Value));
        var tier = TierColor(ConstVar.GetHeroRarityType(jSummonTempleTwinRewardInfo["Rarity"].Value));
        RarityText.Color = tier;
        TierGlow.Color = tier;
        TwinBonusImage.Node.IsActive = false;
        TwinBonusImage.Sprite = ResourceManager.Instance.LoadSprite(
            ResourceManager.GetTwinBonusImagePath(jSummonTempleTwinRewardInfo["ImageName"].Value),
            null,
            MyEnum.RESOURCE_GROUP.USE_INSTANT
        );
        TwinBonusImage.Node.IsActive = true;
        RewardProductIcon.InitByRewardJSON(
            jSummonTempleTwinRewardInfo["Rewards"].GetValueByIndex(0),
            MyEnum.RareEffectType.Never
        );
    }
}
