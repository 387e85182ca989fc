using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>The badge of a rare or legendary spell scroll; the plainer ones have none.</summary>
public sealed class GuildWarSpellScrollRarityDesc : Component
{
    public Node Container = null!;
    public AtlasRawImage BackImage = null!;
    public CustomText RarityText = null!;

    public void InitByRarity(string rarity)
    {
        var type = ConstVar.GetHeroRarityType(rarity);
        Container.IsActive = type is HeroRarityType.Rare or HeroRarityType.Legend;
        if (!Container.IsActive)
            return;
        RarityText.Value = ConstVar.GetHeroRarityColoredName(type);
        BackImage.ShowPortrait(HeroData.GetHeroRarityBackName(type));
    }

    public void InitByIndex(string guildWarspellScrollIndex) =>
        InitByRarity(Tables.GuildWarSpellScrollInfo.Get(guildWarspellScrollIndex)["Rarity"].Value);

    protected override Node Layout() =>
        // The words keep clear of the tag's pointed ends.
        Stack(AtlasLayer().As(out BackImage), Strong(out RarityText, size: TextSize.Small).Outlined().Pad(16, 3))
            .As(out Container)
            .Named("GuildWarSpellScrollRarityDesc");
}
