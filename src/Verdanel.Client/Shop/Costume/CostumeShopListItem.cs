using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>A hero of the costume shop: the portrait and name, greyed for a hero the player lacks, and a new mark.</summary>
public sealed class CostumeShopListItem : Component
{
    public static readonly Vector2 CardSize = new(150, 190);

    public HeroIcon HeroIcon_ = null!;
    public CustomText HeroName = null!;
    public Node AlphaCover = null!;
    public AtlasRawImage CardFrameImage = null!;
    public Node NewNotice = null!;
    public ExtendButton Button = null!;

    protected override void OnCreated()
    {
        // The stars stand in the room between the portrait and the name, clear of the hero's face.
        HeroIcon_.StarsBelow();
        Button.Clicked.Watch(OnClick).WhileAlive(this);
    }

    public void SetDataAsOwnHero(HeroData heroData, bool newNotice)
    {
        HeroIcon_.Button.IsEnabled = false;
        HeroIcon_.Init(
            heroData,
            HEROICON_TYPE.ONLY_ILE,
            enableSubscribeToHeroData: true,
            needToUseHeroCollectionSet: true
        );
        HeroName.SetText(heroData.GetCsvValue("AlignedName").Value);
        AlphaCover.IsActive = false;
        ShowFrame(heroData.GetCardFrameImageNameByRariry());
        NewNotice.IsActive = newNotice;
    }

    public void SetDataAsNotOwnHero(JSONNode csvHeroInfo, bool newNotice)
    {
        var heroIndex = csvHeroInfo["Index"].Value;
        HeroIcon_.Button.IsEnabled = false;
        HeroIcon_.Init(heroIndex, level: 0, heroIconType: HEROICON_TYPE.ONLY_IL);
        HeroName.SetText(csvHeroInfo["AlignedName"].Value);
        AlphaCover.IsActive = true;
        ShowFrame(HeroData.GetCardFrameImageName(heroIndex));
        NewNotice.IsActive = newNotice;
    }

    void ShowFrame(string frame) =>
        TextureAtlasManager.Instance.GetImage(TextureAtlasManager.KIND.PORTRAIT, frame, CardFrameImage, true);

    /// <summary>A hero the player lacks has no id: the wardrobe shows the hero's costumes all the same.</summary>
    void OnClick()
    {
        var (heroId, heroIndex) = (HeroIcon_.HeroId, HeroIcon_.HeroIndex);
        PanelLayerManager.Instance.ShowPanel(PanelType.Costume, () => CostumePanel.Instance.Init(heroId, heroIndex));
    }

    protected override Node Layout() =>
        Stack(
                Stack(
                        AtlasIcon(0).Fill().Faded(0.5f).As(out CardFrameImage),
                        // The name stands on a plate over the frame's foot, where the frame's ornament lies.
                        Column(
                                Space.Small,
                                Stack(Make(out HeroIcon_).Fill().Untouchable()).Size(IconSize.Large),
                                Spacer(),
                                Pill(Strong(out HeroName).Centered().Shrinking()).Stretch()
                            )
                            .Pad(Space.Small, Space.Small, Space.Small, 12)
                            .Fill()
                    )
                    .Skinned(Skin.Card)
                    .Fill()
                    .AsButton()
                    .As(out Button),
                // The cover of a hero the player lacks takes the card's own rounded shape, so that its corners stay round.
                Plate(Skin.Veil).Fill().Untouchable().Wire(out AlphaCover),
                Badge("{CostumeShop_New}").At(Anchor.TopRight, -4, -4).Wire(out NewNotice).Hidden()
            )
            .Size(CardSize);
}
