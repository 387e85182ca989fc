namespace Verdanel.Client.UI;

/// <summary>A book of hero experience.</summary>
public sealed class ExpBookIcon()
    : SpriteItemIcon("ExpBookInfo", ResourceManager.GetExpBookImagePath(), "IconImagePath")
{
    public string ExpBookIndex => Index;
}

/// <summary>A book of equipment experience.</summary>
public sealed class EquipmentExpBookIcon()
    : SpriteItemIcon("EquipmentExpBookInfo", ResourceManager.GetExpBookImagePath(), "IconImagePath")
{
    public string ExpBookIndex => Index;
}
