using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// A card of the all-heroes list: the hero's icon and name, its marks, and a tick in the batch mode. A card is bound
/// to one entry after another as the list scrolls, so all that it shows comes from the entry it is given.
/// </summary>
public sealed class AllHeroListItem : CustomLayoutItem, IDisplayedListItem
{
    public HeroIcon HeroIcon = null!;
    public Node HeroIconContainer = null!;
    public CustomText HeroNameText = null!;
    public CustomText RoleText = null!;
    public AtlasRawImage RoleIcon = null!;
    public CustomText CombatPowerText = null!;
    public Image LevelFill = null!;
    public CustomText LevelText = null!;
    public Node NewItemAlarm = null!;
    public AtlasRawImage BackImage = null!;
    public ExtendButton ThisButton = null!;
    public Node CollectionAlarm = null!;
    public Node HeroBattlingImage = null!;
    public Toggle CheckBoxToggle = null!;

    bool _collectionAlarm;
    bool _isNew;
    bool _inSavedTeam;
    bool _isUpdatedDisplayedItem;
    Func<string, AllHeroItem_SelectType>? _funcGetSelectType;
    Action<string, AllHeroItem_SelectType>? _onSelectTypeChanged;

    /// <summary>The hero's time of change when the card was bound.</summary>
    public string UpdatedAt { get; private set; } = "";

    public HeroData? HeroData { get; private set; }

    public AllHeroItem_SelectType SelectType { get; private set; }

    public static readonly Vector2 CardSize = new(280, 92);

    public static string GuideTagOf(int order) => "ah:" + order.ToString(CultureInfo.InvariantCulture);

    /// <summary>Binds the card to an entry; it draws itself once it is in view.</summary>
    public void SetData(
        HeroData hero,
        int order,
        bool collectionAlarm,
        bool isNew,
        bool inSavedTeam,
        string updatedAt,
        Func<string, AllHeroItem_SelectType>? funcGetSelectType,
        Action<string, AllHeroItem_SelectType>? onSelectTypeChanged
    )
    {
        // A card bound again to what it shows already keeps its drawing, and only takes its new place.
        var unchanged =
            _isUpdatedDisplayedItem
            && HeroData == hero
            && UpdatedAt == updatedAt
            && (_collectionAlarm, _isNew, _inSavedTeam) == (collectionAlarm, isNew, inSavedTeam);
        (HeroData, UpdatedAt) = (hero, updatedAt);
        (_collectionAlarm, _isNew, _inSavedTeam) = (collectionAlarm, isNew, inSavedTeam);
        (_funcGetSelectType, _onSelectTypeChanged) = (funcGetSelectType, onSelectTypeChanged);
        ThisButton.SetGuideTag(GuideTagOf(order));
        if (unchanged)
        {
            UpdateSelectType();
            return;
        }
        _isUpdatedDisplayedItem = false;
        CanvasGroup.Alpha = 0;
    }

    /// <summary>Draws the card once for its binding; a list that shares its drawing over frames may make it wait.</summary>
    public void UpdateDisplayedItem()
    {
        if (_isUpdatedDisplayedItem || HeroData is not { } hero)
            return;
        if (Node.GetAbove<AllHeroListPanel>() is { } list && !list.TakeDrawingTurn())
            return;
        _isUpdatedDisplayedItem = true;
        HeroIcon.Init(hero, HEROICON_TYPE.ALL, enableSubscribeToHeroData: true, needToUseHeroCollectionSet: true);
        HeroIcon.SetGrayscale(false);
        HeroNameText.Color = hero.GetHeroNameColor();
        HeroNameText.Value = hero.GetCsvValue("AlignedName").Value;
        RoleText.Value = "{RoleFilter_" + hero.GetHeroRoleTypeAsString() + "}";
        CombatPowerText.Value = Util.toGN(hero.CombatPower.Value);
        var (level, top) = (hero.Level.Value, hero.GetMaxHeroLevel());
        // The level stands on the portrait's badge; the bar's end says what it climbs to.
        LevelText.SetText("{AllHero_LevelCap}", top);
        LevelFill.FillAmount = top > 0 ? Math.Clamp((float)level / top, 0, 1) : 1;
        TextureAtlasManager.Instance.GetImage(
            TextureAtlasManager.KIND.ETC,
            hero.GetCsvValue("RoleType").Value,
            RoleIcon,
            true
        );
        NewItemAlarm.IsActive = _isNew;
        NewItemIdManager.Instance.Remove(hero.HeroId);
        CollectionAlarm.IsActive = _collectionAlarm;
        HeroBattlingImage.IsActive = _inSavedTeam;
        TextureAtlasManager.Instance.GetImage(
            TextureAtlasManager.KIND.PORTRAIT,
            hero.GetCardFrameImageNameByRariry(),
            BackImage,
            true
        );
        CanvasGroup.Alpha = 1;
        UpdateSelectType();
    }

    // A card that waited for its turn draws itself on a later frame.
    protected override void OnUpdate()
    {
        if (!_isUpdatedDisplayedItem && HeroData is not null)
            UpdateDisplayedItem();
    }

    public void UpdateSelectType()
    {
        if (HeroData is not { } hero)
            return;
        SelectType = _funcGetSelectType?.Invoke(hero.HeroId) ?? AllHeroItem_SelectType.None;
        CheckBoxToggle.Node.IsActive = SelectType != AllHeroItem_SelectType.None;
        CheckBoxToggle.SetSilently(SelectType == AllHeroItem_SelectType.Selected);
    }

    public void OnClickThisButton()
    {
        if (HeroData is not { } hero)
            return;
        if (SelectType != AllHeroItem_SelectType.None)
        {
            var next =
                SelectType == AllHeroItem_SelectType.Selectable
                    ? AllHeroItem_SelectType.Selected
                    : AllHeroItem_SelectType.Selectable;
            _onSelectTypeChanged?.Invoke(hero.HeroId, next);
            UpdateSelectType();
            return;
        }
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => HeroManagePanel.Instance.SetData(hero, HeroManageType.Info)
        );
        NewItemIdManager.Instance.Remove(hero.HeroId);
    }

    static readonly Rect FrameCloth = new(0.15f, 0.3f, 0.7f, 0.4f);

    // The name and power share the first line, the role and the marks the second, and the level bar the third, so that
    // the card is read across its whole width.
    protected override Node Layout() =>
        Stack(
                Stack(
                        // The middle of the rarity's card frame, its cloth alone: the frame is drawn for an
                        // upright card, and its rims and ornaments, stretched over a wide one, would hang as stray
                        // knobs under the bar and over the name.
                        AtlasIcon(0)
                            .Fill()
                            .Faded(0.3f)
                            .As(out BackImage)
                            .Tweak<AtlasRawImage>(image => image.Cell = FrameCloth),
                        Row(
                                Space.Small,
                                Stack(Make(out HeroIcon).Fill().Untouchable())
                                    .As(out HeroIconContainer)
                                    .Size(IconSize.Medium),
                                Column(
                                        Space.Tiny,
                                        Row(
                                            Space.Small,
                                            Strong(out HeroNameText).Shrinking().Grow(),
                                            Icon(Symbol.Swords, 18),
                                            Strong(out CombatPowerText, size: TextSize.Small).Colored(Palette.Highlight)
                                        ),
                                        Row(
                                            Space.Tiny,
                                            AtlasIcon(20).As(out RoleIcon),
                                            Caption(out RoleText).Shrinking().Grow(),
                                            Icon(Symbol.Book, 20).As(out CollectionAlarm).Hidden(),
                                            Icon(Symbol.Flag, 20).As(out HeroBattlingImage).Hidden()
                                        ),
                                        Row(
                                            Space.Small,
                                            Bar(out LevelFill, Palette.Gold, height: 8).Grow(),
                                            Caption(out LevelText, size: TextSize.Small).Colored(Palette.Muted)
                                        )
                                    )
                                    .Grow()
                            )
                            // A little more room on the right, so the figures at the ends of the lines keep off the
                            // card's rim.
                            .Pad(Space.Small, Space.Small, Space.Medium + Space.Tiny, Space.Small)
                            .Fill()
                    )
                    .Skinned(Skin.Card)
                    .Fill()
                    .AsButton(OnClickThisButton)
                    .Sounding(null)
                    .As(out ThisButton),
                Badge("{AllHero_New}").At(Anchor.TopLeft, 2, -2).As(out NewItemAlarm).Hidden(),
                // On the card's top right corner, past the power's figure, where every card of a grid keeps it.
                PickTick().At(Anchor.TopRight, 6, 4).As(out CheckBoxToggle).Untouchable().Hidden()
            )
            .Size(CardSize);
}
