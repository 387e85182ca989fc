namespace Verdanel.Client.Boot
{
    // With the real class, TestContent.WithContent must also leave IsAssetBundle on, or tests find no tables.
    public partial class ResourceManager
    {
        public static bool IsAssetBundle => NotYet.Value("resource manager", true);
        public static string AssetbundlePrePath => NotYet.Value("resource manager", Assets.DownloadedFolder + "/");
    }
}
