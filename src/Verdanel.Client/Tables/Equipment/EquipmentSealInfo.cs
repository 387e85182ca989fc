namespace Verdanel.Client;

/// <summary>The seals that are set into equipment.</summary>
public sealed class EquipmentSealInfo() : TableInfoBase(nameof(EquipmentSealInfo));
