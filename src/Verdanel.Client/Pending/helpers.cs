/*
 * SetDescription does not keep or pass on the text it gets.
 */
namespace Verdanel.Client.Boot
{
    public partial class AutoUpdatePanel : SceneSingleton<AutoUpdatePanel>
    {
        public void SetDescription(string text) => NotYet.Skip("patch screen");
    }
}
