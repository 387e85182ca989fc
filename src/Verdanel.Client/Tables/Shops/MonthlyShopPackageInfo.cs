namespace Verdanel.Client;

/// <summary>The packages that pay out every day for a month.</summary>
public sealed class MonthlyShopPackageInfo() : StorePackageTable(nameof(MonthlyShopPackageInfo));
