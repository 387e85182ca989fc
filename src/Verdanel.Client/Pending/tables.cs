namespace Verdanel.Client.Helpers
{
    public static partial class Util
    {
        public static JSONNode GetAsRewardJson(string type, string index, int count) =>
            new JSONClass
            {
                ["Type"] = type,
                ["Index"] = index,
                ["Count"] = count,
            };

        public static JSONNode GenerateEquipmentInfo_ByEquipmentIndex(string equipmentIndex, int level) =>
            NotYet.Value("equipment records", new JSONClass { ["Index"] = equipmentIndex, ["Level"] = level });

        public static string GetCostString(JSONNode product) => NotYet.Value("price texts", "0");

        public static string GetCostWithKelpa(JSONNode product, bool isDefinitelyCash) =>
            NotYet.Value("price texts", "0");

        public static int GetProductCountWithKelpa(JSONNode product) =>
            NotYet.Value("store items", product["ProductCount"].AsInt);

        public static bool CheckNoticeCondition(
            MyEnum.NoticeConditionType noticeConditionType,
            params object[] parameters
        ) => NotYet.Value("notice conditions", false);
    }
}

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
