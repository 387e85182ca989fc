/*
 * Draws one hero's card from its table row and opens the hero viewer when its icon is tapped.
 * Layout makes the empty parts, and Init must then be called with a hero index to fill them.
 */
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>A hero of a coming starfall: the portrait in its rarity's frame and the name; a tap shows the hero.</summary>
public sealed class SummonHeroItem : CustomLayoutItem
{
    public TemplateAttacher HeroIconAttacher = null!;
    public CustomText HeroName = null!;
    public AtlasRawImage BackImage = null!;
    public HeroRoleType HeroRoleType;
    public HeroRarityType HeroRarityType;
    public string HeroIndex = "";

    public HeroIcon HeroIcon => HeroIconAttacher.Get<HeroIcon>();

    protected override Node Layout() =>
        Stack(
                AtlasIcon(0).Fill().Faded(0.5f).As(out BackImage),
                Column(
                        Space.Small,
                        Attacher(out HeroIconAttacher, TemplateOf<HeroIcon>()).Size(IconSize.Large),
                        Strong(out HeroName).Centered().Shrinking()
                    )
                    .Pad(Space.Small)
                    .Fill()
            )
            .Skinned(Skin.Card)
            .Size(150, 180);

    /// <summary>
    /// Reads the hero's row once and takes the index from it, which then serves the icon, the card
    /// frame and the later tap. The icon gets this card's own click action in place of its usual
    /// one.
    /// </summary>
    public void Init(string heroIndex)
    {
        var row = Tables.HeroInfo.Get(heroIndex);
        HeroIndex = row["Index"].Value;
        HeroIcon.Init(HeroIndex, level: 0, heroIconType: HEROICON_TYPE.ONLY_I);
        HeroIcon.OverrideOnClick(ShowHero);
        HeroName.SetText(row["AlignedName"].Value);
        HeroRoleType = Util.ToEnum<HeroRoleType>(row["RoleType"].Value);
        HeroRarityType = ConstVar.GetHeroRarityType(row["Rarity"].Value);
        TextureAtlasManager.Instance.GetImage(
            TextureAtlasManager.KIND.PORTRAIT,
            HeroData.GetCardFrameImageName(HeroIndex),
            BackImage,
            true
        );
    }

    /// <summary>
    /// The index is copied first, because the callback would otherwise read the field when it runs,
    /// and by then Init may have given this card another hero.
    /// </summary>
    void ShowHero()
    {
        var index = HeroIndex;
        PanelLayerManager.Instance.ShowPanel(PanelType.HeroViewer, () => HeroViewerPanel.Instance.Init(index, false));
    }
}
