namespace Verdanel.Client;

/// <summary>The packages that pay out over days of attendance, sold one after another.</summary>
public sealed class AttendanceShopPackageInfo() : StorePackageTable(nameof(AttendanceShopPackageInfo))
{
    /// <summary>The last package in the order of sale; empty when there is none.</summary>
    public string GetLastIndex() => Rows.MaxBy(row => row["Sequence"].AsInt)?["Index"].Value ?? "";
}
