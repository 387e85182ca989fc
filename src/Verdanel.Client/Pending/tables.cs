namespace Verdanel.Client.Model
{
    public partial class MyAccountInfo { }
}

namespace Verdanel.Client.UI
{
    public partial class CustomText
    {
        public static string translateTextWithParams(string value, params object?[] parameters) =>
            NotYet.Value("translated texts", Util.FormatTranslationString(value.Trim('{', '}'), parameters));
    }
}

namespace Verdanel.Client.Platform
{
    public partial class KelpaHandler : SceneSingleton<KelpaHandler>
    {
        public string GetMarketItemCostString(string item_id) => NotYet.Value("store items", "0");
    }
}
