/*
 * Passes one reward on to an icon and to the name under it, so that both are filled and emptied
 * together.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>A reward's icon with its name beneath.</summary>
public sealed class PropertyIconAndName : Component
{
    public PropertyNameLayout PropertyNameLayout = null!;

    PropertyIcon propertyIcon = null!;

    public void Init(string productType, string productIndex, int nCount, RareEffectType rareEffectType)
    {
        propertyIcon.Init(productType, productIndex, nCount, rareEffectType);
        // For a ParcelPackage the two differ: the icon shows the first reward, the name lists them
        // all.
        PropertyNameLayout.Init(productType, productIndex, true);
    }

    public void InitByRewardJSON(JSONNode jReward, RareEffectType rareEffectType, bool bUseAlignedName)
    {
        propertyIcon.InitByRewardJSON(jReward, rareEffectType);
        PropertyNameLayout.Init(jReward["Type"].Value, jReward["Index"].Value, bUseAlignedName);
    }

    public PropertyIcon GetPropertyIcon() => propertyIcon;

    public void SetEmpty()
    {
        propertyIcon.SetEmpty();
        PropertyNameLayout.SetEmpty();
    }

    protected override Node Layout() => Column(Space.Small, Make(out propertyIcon), Make(out PropertyNameLayout));

    /// <summary>
    /// PropertyIcon reads this flag only while it is being filled, so it has to be set before Init.
    /// </summary>
    protected override void Assemble() => propertyIcon.EnableClickTooltip = true;
}
