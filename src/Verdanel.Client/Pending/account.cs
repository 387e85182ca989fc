/*
 * Init starts nothing itself; it only passes a label to NotYet.Skip.
 */
namespace Verdanel.Client.Boot
{
    public static partial class LoadScene
    {
        public static void Init() => NotYet.Skip("scene loading");
    }
}
