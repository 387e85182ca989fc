/*
 * Puts the episode folder before the name: "ep1" gives "MyUIs/Episode/ep1".
 */
namespace Verdanel.Client.Boot
{
    public partial class ResourceManager
    {
        public static string GetEpisodeImagePath(string image) => $"MyUIs/Episode/{image}";
    }
}
