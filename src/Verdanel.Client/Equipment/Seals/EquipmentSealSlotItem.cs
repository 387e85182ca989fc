namespace Verdanel.Client.Equipment;

/// <summary>One seal slot of a piece, to read: the seal's picture and what it adds, or the slot's colour while empty.</summary>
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
        var folder = ResourceManager.GetEquipmentSealImagePath();
        if (jSealData is not { Exists: true } seal)
        {
            ImageIcon.Load(Image, folder + "Seal_" + sealColor);
            Desc.SetText("{EquipmentSealSlot_EmptyMessage}", "{EquipmentSealColor_" + sealColor + "}");
            return;
        }
        var type = seal["Type"].Value;
        ImageIcon.Load(Image, folder + Tables.EquipmentSealTypeInfo.Get(type, "ImageName").Value);
        Desc.SetText(
            Util.GetEquipmentSealStatValueString(type, seal["Value"].AsFloat, true, false, false, false, true)
        );
    }

    protected override Node Layout() =>
        Row(Space.Small, Icon(null, 32).As(out Image), Label(out Desc, size: TextSize.Small).Grow()).Stretch();
}
