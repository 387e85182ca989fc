/*
 * Shows one reward of a pack as an icon with words beside it: Layout wires the nodes, then Init
 * fills them from the reward's JSON. The shop popup spawns new rows on each update and passes
 * whether the pack is held, which puts the tick over the icon.
 */
namespace Verdanel.Client.Events;

/// <summary>A reward that an attendance pack pays at purchase: its icon, its words, and whether it has been paid.</summary>
public sealed class AttendanceShopInstantRewardItem : Component
{
    public TemplateAttacher IconAttacher = null!;
    public CustomText Desc = null!;
    public Node Rewarded = null!;

    public void Init(JSONNode jReward, bool bRewarded)
    {
        var icon = IconAttacher.Get<PropertyIcon>();
        icon.InitByRewardJSON(jReward, MyEnum.RareEffectType.Default);
        // Blanked after InitByRewardJSON, so that no count from the filling is left on the
        // picture.
        icon.Count.Value = "";
        Desc.Value = Util.GetTs(jReward["RewardsDesc"].Value);
        Rewarded.IsActive = bRewarded;
    }

    protected override Node Layout() =>
        Row(
                Space.Small,
                Stack(
                        Attacher(out IconAttacher, TemplateOf<PropertyIcon>()).Fill(),
                        Cover(Icon(Symbol.Check, 30)).Named("Rewarded").Wire(out Rewarded).Hidden()
                    )
                    .Size(IconSize.Tiny),
                Caption(out Desc).Wrapping().Grow()
            )
            .Width(280);
}
