/*
 * Answers what the account owns in costumes and upgrade materials. Each query hands NotYet.Value a
 * neutral value: null, UNKNOWN or an empty container, without reading its arguments.
 */
namespace Verdanel.Client.Model
{
    public partial class MyAccountInfo
    {
        /// <summary>
        /// Null is the value given for any costumeId, so callers need a branch for it.
        /// </summary>
        public JSONNode? GetCostumeInfo(string? costumeId) => NotYet.Value<JSONNode?>("owned costumes", null);

        public MyEnum.MATERIAL_OWNSTATUS GetPromotionMaterialOwnStatus(string heroId, int slot) =>
            NotYet.Value("materials", MyEnum.MATERIAL_OWNSTATUS.UNKNOWN);

        public MyEnum.MATERIAL_OWNSTATUS GetAwakeningMaterialOwnStatus(string heroId, int slot) =>
            NotYet.Value("materials", MyEnum.MATERIAL_OWNSTATUS.UNKNOWN);

        /// <summary>
        /// The dictionary is made anew on each call, so callers share no state through it.
        /// </summary>
        public Dictionary<string, JSONNode> GetAwakeningMaterialProducts() =>
            NotYet.Value("materials", new Dictionary<string, JSONNode>());

        public Dictionary<string, JSONNode> GetEvolveMaterialProducts() =>
            NotYet.Value("materials", new Dictionary<string, JSONNode>());

        public JSONNode GetMaxLevelUpMaterialProduct(string index) => NotYet.Value("materials", new JSONClass());
    }
}
