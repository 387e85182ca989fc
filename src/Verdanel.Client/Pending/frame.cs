/*
 * Declares how icons for products and rewards are made and named. The two components take their
 * content through an Init call after they exist, not through a constructor.
 */
namespace Verdanel.Client.UI
{
    public partial class DynamicItem
    {
        /// <summary>
        /// The result is nullable, so a caller must check it before it places or changes the icon.
        /// </summary>
        public static Node? CreateIcon(
            string type,
            Node targetObject,
            bool enableClickTooltip,
            MyEnum.RareEffectType rareEffectType,
            params object?[] values
        ) => NotYet.Value<Node?>("icons", null);

        /// <summary>
        /// The type itself is the value handed over; neither the index nor bUseAlignedName affects
        /// it.
        /// </summary>
        public static string GetName(string type, string index, bool bUseAlignedName) => NotYet.Value("icons", type);
    }

    public partial class PropertyIcon : Component
    {
        public bool EnableClickTooltip { get; set; }

        public void Init(string productType, string productIndex, int nCount, MyEnum.RareEffectType rareEffectType) =>
            NotYet.Skip("icons");

        public void InitByRewardJSON(JSONNode jReward, MyEnum.RareEffectType rareEffectType) => NotYet.Skip("icons");
    }

    public partial class PropertyIconAndName : Component
    {
        public void InitByRewardJSON(JSONNode jReward, MyEnum.RareEffectType rareEffectType, bool bUseAlignedName) =>
            NotYet.Skip("icons");
    }
}
