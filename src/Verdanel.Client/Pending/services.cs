/*
 * The property has only a setter, which does not keep the value.
 */
namespace Verdanel.Client.Boot
{
    public partial class SelectProviderPanel
    {
        public static bool bAutoSelectProvider
        {
            set => NotYet.Skip("sign-in screen");
        }
    }
}
