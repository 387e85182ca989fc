using System.Runtime.CompilerServices;
using System.Text;

namespace Verdanel.Client.DevTools;

/// <summary>A list of the loaded assets of a kind with what each keeps in memory, largest first, heavy ones in red.</summary>
public static class MemoryProfile
{
    /// <param name="outputCount">How many of the largest to list; all when below 1.</param>
    /// <param name="warningKB">Above this an asset is shown in red; never when 0.</param>
    /// <param name="byId">Lists every asset in the order of its id, newest first, in place of by size.</param>
    public static string Report<T>(IEnumerable<Asset> held, int outputCount, int warningKB, bool byId)
        where T : Asset
    {
        var assets = held.OfType<T>().ToList();
        var ordered = byId
            ? assets.OrderByDescending(IdOf).ToList()
            : assets
                .OrderBy(asset => asset.MemoryBytes)
                .ThenByDescending(asset => asset.Name, StringComparer.Ordinal)
                .ToList();
        var first = outputCount < 1 ? 0 : Math.Max(0, ordered.Count - outputCount);
        var text = new StringBuilder(
            $"Total Memory : {assets.Sum(asset => asset.MemoryBytes) / 1024} KB, Count : {assets.Count}\n"
        );
        for (var i = ordered.Count - 1; i >= first; i--)
        {
            var asset = ordered[i];
            if (asset.Name.StartsWith("d_", StringComparison.Ordinal))
                continue;
            var kb = asset.MemoryBytes / 1024;
            var line = $"*Mem : {kb} KB - {asset.Name} / {asset.GetType().Name} / {IdOf(asset)}";
            text.Append(warningKB > 0 && kb > warningKB ? $"<color=#ff0000>{line}</color>\n" : $"{line}\n");
        }
        return text.ToString();
    }

    static int IdOf(Asset asset) => RuntimeHelpers.GetHashCode(asset);
}
