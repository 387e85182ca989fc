namespace Verdanel.Client.Heroes;

/// <summary>A narrow tab, so that the six slots and the sets fit on one strip of the equipment tab.</summary>
public sealed class EquipmentFilterTabButton : TabButton
{
    protected override Node Face() => Tab().MinWidth(66);
}
