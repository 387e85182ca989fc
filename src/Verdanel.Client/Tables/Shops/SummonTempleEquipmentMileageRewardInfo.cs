namespace Verdanel.Client;

/// <summary>The rewards along the mileage that summoning equipment earns.</summary>
public sealed class SummonTempleEquipmentMileageRewardInfo()
    : SummonTempleMileageRewardInfo(nameof(SummonTempleEquipmentMileageRewardInfo), "EquipmentMileage");
