namespace Verdanel.Client;

/// <summary>The books that give experience to equipment, one for each slot.</summary>
public sealed class EquipmentExpBookInfo() : TableInfoBase(nameof(EquipmentExpBookInfo))
{
    public JSONNode? GetBySlot(int slot) => Rows.FirstOrDefault(row => row["EquipmentSlot"].AsInt == slot);
}
