namespace Verdanel.Client.UI;

/// <summary>
/// One trophy for one of a hero's slots: its name, how many the player owns, what it says, and whether the hero is
/// strong enough to take it.
/// </summary>
public sealed class PromotionMaterialSubPanel : Component
{
    public PromotionMaterialIcon Icon = null!;
    public CustomText Name = null!;
    public CustomText Count = null!;
    public CustomText StatDescription = null!;
    public CustomText Description = null!;
    public CustomText RequireHeroLevel = null!;
    public Node Warning = null!;
    public ExtendButton Proceed = null!;

    /// <summary>The words on <see cref="Proceed"/>.</summary>
    public CustomText ButtonTitle => Proceed.LabelText;

    string _heroId = "";
    string _promotionMaterialIndex = "";
    string _inventoryPromotionMaterialId = "";
    int _slot;
    int _heroLevel;
    bool _displayInfoOnly;

    public string InventoryPromotionMaterialId => _inventoryPromotionMaterialId;

    public void Init(string heroId, string promotionMaterialIndex, int slot, int heroLevel, bool displayInfoOnly)
    {
        (_heroId, _promotionMaterialIndex, _slot, _heroLevel, _displayInfoOnly) = (
            heroId,
            promotionMaterialIndex,
            slot,
            heroLevel,
            displayInfoOnly
        );
        _inventoryPromotionMaterialId = "";
        var row = Tables.PromotionMaterialInfo.Get(promotionMaterialIndex);
        Icon.Init(promotionMaterialIndex);
        Name.SetText(row["Name"].Value);
        var record = MyAccountInfo.Instance.GetInventoryProductByIndex("PromotionMaterial", promotionMaterialIndex);
        var owned = 0;
        if (record.Count > 0)
        {
            _inventoryPromotionMaterialId = record["Id"].Value;
            owned = record["Count"].AsInt;
        }
        Count.Color = record.Count > 0 ? Palette.Good : Palette.Bad;
        Count.SetText("{PromotionMaterialOwnCount}", owned);
        StatDescription.SetText("");
        // A stat line with nothing to say takes no room between the count and the description.
        StatDescription.SetActive(false);
        Description.SetText(row["Description"].Value);
        if (displayInfoOnly)
        {
            RequireHeroLevel.SetActive(false);
            Warning.IsActive = false;
            Proceed.SetActive(false);
            return;
        }
        var required = row["RequireHeroLevel"].AsInt;
        var strongEnough = heroLevel >= required;
        RequireHeroLevel.SetActive(!strongEnough);
        if (!strongEnough)
            RequireHeroLevel.SetText(Util.FormatTranslationString("NeedHeroLevel", required));
        Warning.IsActive = strongEnough;
        Proceed.IsInteractable = strongEnough && owned != 0;
    }

    // Fitting a trophy is part of the promotion itself; the button only stands for it.
    public void OnClickProceed() { }

    protected override Node Layout() =>
        Card(
                // The trophy's picture at the left, its name and the count beside it.
                Row(
                    Space.Medium,
                    Make(out Icon).Size(IconSize.Small),
                    Column(Space.Tiny, Strong(out Name, size: TextSize.Large), Strong(out Count, size: TextSize.Small))
                        .Grow()
                ),
                Label(out StatDescription, size: TextSize.Small),
                Label(out Description, size: TextSize.Small).Wrapping(),
                Caption(out RequireHeroLevel, size: TextSize.Small).Colored(Palette.Bad),
                Caption("{PromotionMaterial_SubPanelWarning}", TextSize.Small).Wrapping().As(out Warning),
                // At the foot, so that cards side by side show their buttons on one line.
                Spacer(),
                PlainButton(out Proceed, "{PromotionMaterial_Proceed}", OnClickProceed)
            )
            .Width(300);
}
