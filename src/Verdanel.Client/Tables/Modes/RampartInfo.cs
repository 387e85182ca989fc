namespace Verdanel.Client;

/// <summary>The spots along the rampart.</summary>
public sealed class RampartInfo() : TableInfoBase(nameof(RampartInfo))
{
    public int GetSpotCount() => Count;
}
