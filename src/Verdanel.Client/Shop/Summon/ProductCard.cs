using Verdanel.Client.Equipment;
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// The flip card of one drawn result: face down until it is opened, then the face turns up with an opening burst and
/// the glow of its rarity, and a good enough hero or piece opens its full-screen reveal, which the opening waits for.
/// </summary>
public sealed partial class ProductCard : Component
{
    public const float closeTime = 0.2f;
    public const float openTime = 0.4f;
    public const float nextCardOpenTime = 0.09f;

    /// <summary>0 the ordinary back, 1 the gold one.</summary>
    public Sprite?[] CardBackSprites = [];
    public Node CardFrontContainer = null!;
    public Node CardBackContainer = null!;
    public Node OpenEffect = null!;

    /// <summary>Hosts switch it off; the card itself never uses it.</summary>
    public Node RarityEffect = null!;
    public PropertyNameLayout _ProductNameLayout = null!;
    public Node ProductIconContainer = null!;
    public UIFxContainer HeroRarityCardEffectUIFxContainer = null!;
    public AtlasRawImage CardFrameImage = null!;
    public Image CardBackImage = null!;
    public ExtendButton CardBackButton = null!;
    public Image TwinBonusImage = null!;
    public HeroRarityDesc HeroRarityDesc_ = null!;

    /// <summary>The icon of the face, made on the first <see cref="Init"/>.</summary>
    public Template _productIconTemplate = TemplateOf<PropertyIcon>();

    PropertyIcon? _productIcon;
    string _heroIndex = "";
    int _heroEvolveGrade;
    string _equipmentIndex = "";
    JSONNode _equipmentRewardInfo = JSONNode.Missing;
    int _backIndex;

    public bool IsCardOpened { get; private set; }

    /// <summary>Raised whenever the card turns face up, however it was turned.</summary>
    public Signal Opened { get; } = new();
    public string ProductType { get; private set; } = "";
    public string ProductIndex { get; private set; } = "";

    /// <summary>The icon on the face, once the first reward has been shown.</summary>
    public PropertyIcon? ProductIcon => _productIcon;

    public bool IsUsing() => ProductIndex.Length > 0;

    /// <summary>Holds nothing and shows its back.</summary>
    /// <summary>
    /// Whether the card writes the result's name on its plate. A host that writes the name large beside the card
    /// leaves the plate out, and the portrait stands in the card's middle.
    /// </summary>
    public void ShowsName(bool shows)
    {
        var column = ProductIconContainer.Parent!;
        // The band that holds the name, and the rarity under it.
        var plate = _ProductNameLayout.Node;
        while (plate.Parent is { } parent && parent != column)
            plate = parent;
        plate.IsActive = shows;
        column.Require<LayoutGroup>().Alignment = shows && !RewardFace ? Anchor.Top : Anchor.Center;
    }

    public void Clear()
    {
        (ProductType, ProductIndex, IsCardOpened) = ("", "", false);
        Tween.Stop(CardFrontContainer);
        Tween.Stop(CardBackContainer);
        (CardFrontContainer.IsActive, CardBackContainer.IsActive) = (true, true);
        CardFrontContainer.LocalScale = Vector3.One;
        CardBackContainer.LocalScale = Vector3.One;
    }

    /// <summary>Prepares a face-down card for a reward; hosts call <see cref="Clear"/> first.</summary>
    public void Init(JSONNode reward)
    {
        HidTwinBonusImage();
        HeroRarityCardEffectUIFxContainer.StopAllUIFX();
        (ProductType, ProductIndex) = (reward["Type"].Value, reward["Index"].Value);
        _productIcon ??= CreateIcon();
        switch (ProductType)
        {
            case "Hero":
                var evolve = HeroData.GetHeroEvolveInfo(ProductIndex);
                (_heroIndex, _heroEvolveGrade) = (evolve["HeroIndex"].Value, evolve["EvolveGrade"].AsInt);
                _backIndex = Tables.HeroEvolveInfo.GetCardBackSpriteIndex(ProductIndex);
                // A card that showed a piece or a gift before has its plate switched off.
                HeroRarityDesc_.Node.IsActive = true;
                HeroRarityDesc_.Init(HeroData.GetHeroRarityType(_heroIndex));
                break;
            case "Equipment":
                (_equipmentRewardInfo, _equipmentIndex) = (reward, ProductIndex);
                _backIndex = Tables.EquipmentStatInfo.GetCardBackSpriteIndex(ProductIndex);
                HeroRarityDesc_.Node.IsActive = false;
                break;
            default:
                _backIndex = 0;
                HeroRarityDesc_.Node.IsActive = false;
                break;
        }
        _productIcon.InitByRewardJSON(reward, RareEffectType.Never);
        PlaceStars();
        _ProductNameLayout.SetEmpty();
        _ProductNameLayout.SetNameManually(DynamicItemName.GetCardName(ProductType, ProductIndex));
        FitRewardToName();
        TextureAtlasManager.Instance.GetImage(
            TextureAtlasManager.KIND.PORTRAIT,
            Util.GetPropertyCardFrameName(ProductType, ProductIndex),
            CardFrameImage,
            true
        );
        CardBackImage.Sprite = CardBackSprites.ElementAtOrDefault(_backIndex);
    }

    /// <summary>Flips the card, and returns the opening, which waits for a reveal that it opens.</summary>
    public Routine OpenCard(bool isNeed_ShowSummonEffect)
    {
        IsCardOpened = true;
        Opened.Raise();
        CardFrontContainer.LocalScale = new(0, 1, 1);
        PlayUIFxForOpening();
        Tween
            .Value(CardBackContainer, 1, 0, closeTime, x => CardBackContainer.LocalScale = new(x, 1, 1))
            .With(Ease.InQuart);
        Tween
            .Value(CardFrontContainer, 0, 1, openTime, x => CardFrontContainer.LocalScale = new(x, 1, 1))
            .With(Ease.OutQuart)
            .After(closeTime);
        return StartRoutine(OnOpenCardCompleted(nextCardOpenTime, isNeed_ShowSummonEffect));
    }

    /// <summary>Face up at once, with no effect and no reveal.</summary>
    public void OpenCardImmediately()
    {
        IsCardOpened = true;
        Opened.Raise();
        Tween.Stop(CardBackContainer);
        Tween.Stop(CardFrontContainer);
        CardBackContainer.LocalScale = new(0, 1, 1);
        CardFrontContainer.LocalScale = Vector3.One;
    }

    public void ShowTwinBonusImage(string imageName)
    {
        TwinBonusImage.Node.IsActive = false;
        TwinBonusImage.Sprite = ResourceManager.Instance.LoadSprite(
            "MyUIs/TwinBonus/" + imageName,
            null,
            RESOURCE_GROUP.USE_INSTANT
        );
        TwinBonusImage.Node.IsActive = true;
    }

    public void HidTwinBonusImage()
    {
        TwinBonusImage.Sprite = null;
        TwinBonusImage.Node.IsActive = false;
    }

    public void StopUIFxForOpening() => OpenEffect.IsActive = false;

    public void PlayUIFxForOpening()
    {
        Util.PlayUIFX(OpenEffect, true).WhileEnabled(this);
        SoundManager.PlayUI(SoundOfOpening());
        if (RarityEffectIndex() is { } index)
            HeroRarityCardEffectUIFxContainer.PlayUIFx(index, false);
    }

    /// <summary>The index of the rarity's effect, or null for a result that has none.</summary>
    public int? RarityEffectIndex() =>
        ProductType switch
        {
            "Hero" => (int)HeroData.GetHeroRarityType(_heroIndex),
            "Equipment" when _backIndex == 1 => (int)
                Enum.Parse<EquipmentRarityType>(
                    Tables.EquipmentStatInfo.GetByEquipmentIndex(_equipmentIndex)["Rarity"].Value
                ),
            "Equipment" => 0,
            _ => null,
        };

    string SoundOfOpening() =>
        RarityEffectIndex() switch
        {
            >= 4 => "UI_SummonCard_Myth",
            3 => "UI_SummonCard_Legend",
            2 => "UI_SummonCard_Rare",
            1 => "UI_SummonCard_Uncommon",
            _ => "UI_SummonCard_Common",
        };

    public IEnumerator<Wait> OnOpenCardCompleted(float waitTime, bool isNeed_ShowRenderTextureSummonEffect)
    {
        if (
            isNeed_ShowRenderTextureSummonEffect
            && ProductType == "Hero"
            && Util.IsNeed_SummonHeroRenderTextureEffect(_heroIndex)
        )
        {
            var closed = false;
            HeroSummonSuccessPanel.Show(() => closed = true, _heroIndex, _heroEvolveGrade, 0, "");
            while (!closed)
                yield return Wait.Frame;
        }
        if (
            isNeed_ShowRenderTextureSummonEffect
            && ProductType == "Equipment"
            && Util.IsNeed_SummonEquipmentRenderTextureEffect(_equipmentIndex)
        )
        {
            var closed = false;
            EquipmentSummonSuccessPanel.Show(() => closed = true, _equipmentRewardInfo, "");
            while (!closed)
                yield return Wait.Frame;
        }
        yield return Wait.Seconds(waitTime);
    }

    // A hero's stars stand under the portrait rather than over the chin; other results keep their own pictures.
    void PlaceStars()
    {
        var hero = RewardFace ? null : _productIcon?.DynamicItemObject?.Get<HeroIcon>();
        StarsRoomNode.IsActive = hero is not null;
        if (!RewardFace)
            ProductIconContainer.Size(hero is null ? PortraitSize : HeroPortraitSize);
        if (hero is null)
            return;
        var box = hero.EvolveGrade_.Node.Box;
        (box.AnchorMin, box.AnchorMax) = StarsUnderPortrait;
    }

    // A reward's name that goes on in a second line takes that line from the reward's picture above it, and a hero's
    // rarity plate under the name takes its own room from it too, so that all of them keep between the ornaments.
    void FitRewardToName()
    {
        if (!RewardFace)
            return;
        var name = _ProductNameLayout.NameText;
        var wraps = name.MeasureWidth() > RewardNameWidth - 2 * NamePadX;
        var line = wraps ? name.PreferredSize.Y * name.LineSpacing : 0;
        var plate = HeroRarityDesc_.Node.IsActive && HeroRarityDesc_.Container.IsActive ? RarityRoom : 0;
        ProductIconContainer.Size(RewardPortraitSize - line - plate);
    }

    PropertyIcon CreateIcon()
    {
        var node = ProductIconContainer.AddChild(_productIconTemplate.Build().Fill());
        node.Name = "ProductIcon";
        return node.Require<PropertyIcon>();
    }

    /// <summary>
    /// Moves the card's lights into <paramref name="layer"/>, which fills the card's parent under every card, where
    /// they keep to the card as it moves and shows.
    /// </summary>
    public void ShineFrom(Node layer)
    {
        Lights.SetParent(layer);
        Lights.IsActive = Node.IsLive;
    }

    protected override void OnLateUpdate()
    {
        if (Lights.Parent == Node)
            return;
        Lights.Box.AnchoredPosition = Node.Box.AnchoredPosition;
        Lights.LocalScale = Node.LocalScale;
    }

    protected override void OnEnabled()
    {
        Lights.IsActive = true;
        OpenEffect.IsActive = false;
        StartRoutine(Appear(), nameof(Appear));
    }

    protected override void OnDisabled()
    {
        HidTwinBonusImage();
        if (Lights.Parent != Node)
            Lights.IsActive = false;
    }

    // The card's own appear animation: it swells into place.
    IEnumerator<Wait> Appear()
    {
        var body = CardBody;
        Tween.Value(body, 0.85f, 1, 0.25f, s => body.LocalScale = new(s, s, 1)).With(Ease.OutBack);
        yield break;
    }
}
