namespace Verdanel.Client.Equipment;

/// <summary>A seal slot of a piece as its details show it: the seal and what it adds, or the empty slot of its colour.</summary>
public sealed class EquipmentSealSlotItem : Component
{
    public Image Image = null!;
    public CustomText Desc = null!;

    JSONNode? _jSealData;

    public int Slot { get; private set; }

    public JSONNode? SealData => _jSealData;

    public void Init(int slot, string sealColor, JSONNode? jSealData)
    {
        (Slot, _jSealData) = (slot, jSealData);
        if (jSealData is not { Exists: true })
        {
            SealPictures.Show(Image, SealPictures.Empty(sealColor));
            SealPictures.ShowEmptyMessage(Desc, sealColor);
            return;
        }
        SealPictures.Show(Image, SealPictures.OfType(jSealData["Type"].Value));
        Desc.Value = Util.GetEquipmentSealStatValueString(
            jSealData["Type"].Value,
            jSealData["Value"].AsFloat,
            true,
            false,
            false,
            false,
            true
        );
    }

    protected override Node Layout() =>
        Row(Space.Small, Icon(null, 32).As(out Image), Label(out Desc, size: TextSize.Small).Grow()).Stretch();
}
