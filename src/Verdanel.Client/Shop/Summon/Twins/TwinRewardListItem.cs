namespace Verdanel.Client.Shop;

/// <summary>One twin bonus: the rarity of the equal heroes, the bonus's mark and its reward.</summary>
public sealed class TwinRewardListItem : CustomLayoutItem
{
    public CustomText RarityText = null!;
    public Image TwinBonusImage = null!;
    public PropertyIcon RewardProductIcon = null!;

    protected override Node Layout() =>
        Row(
                Space.Medium,
                Icon((Sprite?)null, 56).As(out TwinBonusImage),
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
