namespace Verdanel.Client;

/// <summary>The packages that pay out as the account gains levels.</summary>
public sealed class UserLevelShopPackageInfo() : StorePackageTable(nameof(UserLevelShopPackageInfo));
