namespace Verdanel.Client.Heroes;

/// <summary>A card of the rebirth hall: one offer with this week's heroes, its words, its price and its button.</summary>
public sealed class RebornHeroGroupListItem : CustomLayoutItem
{
    public RebornHeroGroupList RebornHeroGroupList = null!;
    public CustomText TitleText = null!;
    public CustomText DescText = null!;
    public CustomText CostText = null!;
    public Image CostImage = null!;
    public ExtendButton RebornButton = null!;
    public RawImage BgImage = null!;

    JSONNode _jHeroRebornInfo = ConstVar.EmptyJson;

    public void SetData(JSONNode heroRebornInfo)
    {
        _jHeroRebornInfo = heroRebornInfo;
        RebornHeroGroupList.SetData(heroRebornInfo);
        RebornButton.LabelText.Value = heroRebornInfo["Name"].Value;
        TitleText.Value = heroRebornInfo["Title"].Value;
        DescText.Value = heroRebornInfo["Description"].Value;
        CostText.Value = Util.toGN(heroRebornInfo["RebornGemCost"].Value);
        CostImage.Sprite = DynamicItem.GetCostSprite("RebornGem");
        BgImage.Texture = ResourceManager.Instance.Load<Texture>(
            ResourceManager.GetRebornPath(ConstVar.GetRebornHeroGroupBgNames(heroRebornInfo["Type"].Value)),
            MyEnum.RESOURCE_GROUP.USE_INSTANT
        );
    }

    void OnClickReborn() =>
        DialogManager.Instance.CreatePopup(
            "HeroRebornConfirmPopup",
            "{HeroReborn}",
            [_jHeroRebornInfo],
            new PopupWindow.PopupCreateData(MyEnum.POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    protected override Node Layout() =>
        Stack(
                Make(BgImage = new RawImage { TakesHits = false }).Named("BgImage").Faded(0.55f).Fill(),
                Column(
                        Space.Medium,
                        Heading(out TitleText).Centered(),
                        Make(out RebornHeroGroupList),
                        // Cards stand one height side by side: what a card's shorter text or smaller heroes leave
                        // is shared above and below its words, which stand in the middle over the price.
                        Spacer(),
                        Label(out DescText).Centered().Balanced(),
                        Spacer(),
                        Row(
                                Space.Small,
                                Icon(Symbol.Coin, 28).As(out CostImage),
                                Strong(out CostText).Colored(Palette.Gold)
                            )
                            .Align(Anchor.Center),
                        // Each hall's call spends gems: a purchase, and two of them side by side.
                        GoldButton(out RebornButton, "", OnClickReborn).Stretch()
                    )
                    .Pad(Space.Large)
            )
            .Skinned(Skin.Card)
            .Width(540)
            .Stretch();
}
