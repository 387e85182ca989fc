using static Verdanel.Client.Boot.TextureAtlasManager;

namespace Verdanel.Client.UI;

/// <summary>
/// A piece of an equipment list: its icon, its set's name, the portrait of the hero who wears it, a mark for a new
/// piece, and the marks of a chosen one. A list binds it with <see cref="SetData"/> and then
/// <see cref="UpdateDisplayedItem"/>; in between the owner may set the cover, the arrow or the choice. A chosen piece
/// stays bright under its rim and tick; the dark cover is the owner's, for a piece that cannot be chosen.
/// </summary>
public sealed class EquipmentIconListItem : CustomLayoutItem
{
    public TemplateAttacher EquipmentIconAttacher = null!;
    public Node CombatPowerUpRawImage = null!;
    public Node SelectedImageAttacher = null!;
    public Node AlphaCoverImageAttacher = null!;
    public Node AlarmImage = null!;
    public Node ChosenTickImage = null!;
    public CustomText SetNameText = null!;
    public AtlasRawImage HeroIconAtlasRawImage = null!;

    bool selected;

    public JSONNode? jEquipment { get; private set; }

    public EquipmentIcon EquipmentIcon => EquipmentIconAttacher.Get<EquipmentIcon>();

    /// <summary>Off in a set's block, whose heading already names the set of every piece in it.</summary>
    public bool ShowsSetName { get; set; } = true;

    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            SelectedImageAttacher.SetActive(value);
            ChosenTickImage.SetActive(value);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        CombatPowerUpRawImage.SetActive(false);
    }

    public void SetData(JSONNode jEquipment)
    {
        this.jEquipment = jEquipment;
        EquipmentIconAttacher.SetActive(false);
        SetNameText.SetActive(false);
        HeroIconAtlasRawImage.Node.SetActive(false);
        AlarmImage.SetActive(false);
        AlphaCoverImageAttacher.SetActive(false);
        Selected = false;
    }

    public void UpdateDisplayedItem()
    {
        if (jEquipment is null || jEquipment.Count == 0)
            return;
        EquipmentIconAttacher.SetActive(true);
        SetNameText.SetActive(ShowsSetName);
        EquipmentIcon.SetActive(true);
        EquipmentIcon.Init(jEquipment, true);
        SetNameText.Value = Tables.EquipmentSetInfo.GetSetNameByEquipmentIndex(jEquipment["Index"].Value, true);
        var id = jEquipment["Id"].Value;
        var wearer = MyAccountInfo.Instance.GetHeroData(MyAccountInfo.Instance.GetHeroIdByEquippedEquipmentId(id));
        HeroIconAtlasRawImage.Node.SetActive(wearer is not null);
        if (wearer?.GetPortraitName() is { } portrait)
            HeroIconAtlasRawImage.Show(KIND.PORTRAIT, portrait);
        var isNew = NewItemIdManager.Instance.Has(id);
        AlarmImage.SetActive(isNew);
        if (isNew)
            NewItemIdManager.Instance.Remove(id);
    }

    // The strip along the icon's foot that its stars take.
    const float StarsStrip = 18;

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Stack(
                        Attacher(out EquipmentIconAttacher, TemplateOf<EquipmentIcon>(IconSize.Medium)).Fill(),
                        Cover().As(out AlphaCoverImageAttacher).Hidden(),
                        SelectionRim().As(out SelectedImageAttacher).Hidden(),
                        ChosenTick().As(out ChosenTickImage).Hidden(),
                        // Both stand above the stars along the icon's foot, which they never cover: the arrow on
                        // the left edge, the wearer's portrait on the right, under the corner that a pick's tick takes.
                        Icon(Symbol.Up, 22)
                            .As(out CombatPowerUpRawImage)
                            .At(Anchor.BottomLeft, 2, StarsStrip)
                            .Hidden(),
                        AtlasLayer(KIND.PORTRAIT)
                            .As(out HeroIconAtlasRawImage)
                            .Size(30)
                            .At(Anchor.BottomRight, -2, StarsStrip)
                            .Hidden(),
                        Badge("{EquipmentNew}").As(out AlarmImage).At(Anchor.TopRight, -4).Hidden()
                    )
                    .Size(IconSize.Medium),
                // No wider than the icon, so that the gap between two pieces stays between their names too.
                Caption(out SetNameText, size: TextSize.Tiny).Centered().CutShort().Width(IconSize.Medium.X)
            )
            .Hug();
}
