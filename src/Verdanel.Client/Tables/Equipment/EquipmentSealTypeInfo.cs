namespace Verdanel.Client;

/// <summary>The stat that each kind of seal raises, and how far.</summary>
public sealed class EquipmentSealTypeInfo() : TableInfoBase(nameof(EquipmentSealTypeInfo));
