namespace Verdanel.Client;

/// <summary>The rewards for buying up a group of packages during an event.</summary>
public sealed class CashPackageShopEventInfo() : TableInfoBase(nameof(CashPackageShopEventInfo));
