namespace Verdanel.Client.Events;

/// <summary>The heroes that each puzzle's prize lets the player choose: the select box inside its parcel package.</summary>
public sealed class PuzzleEventSelectableHeroPopup : PopupBase
{
    public Node NormalRewardContainer = null!;
    public Node AdvancedRewardContainer = null!;

    static readonly Template<PropertyIconAndName> ItemTemplate = TemplateOf<PropertyIconAndName>();

    protected override void ApplyData()
    {
        Fill(NormalRewardContainer, Data<JSONNode>(0));
        Fill(AdvancedRewardContainer, Data<JSONNode>(1));
        base.ApplyData();
    }

    /// <summary>The selectable rewards of the select box in a track's first parcel package.</summary>
    public static List<JSONNode> ChoicesOf(JSONNode trackRewards)
    {
        var package = trackRewards.Childs.First(reward => reward["Type"].Value == "ParcelPackage");
        var box = Tables
            .ParcelPackageInfo.Get(package["Index"].Value, "Rewards")
            .Childs.First(reward => reward["Type"].Value == "SelectBox");
        return Tables.SelectBoxInfo.GetAsRewards(box["Index"].Value, true);
    }

    static void Fill(Node container, JSONNode trackRewards)
    {
        foreach (var reward in ChoicesOf(trackRewards))
        {
            var item = ItemTemplate.Spawn(container);
            item.Node.LocalPosition = default;
            item.Node.LocalScale = Vector3.One;
            item.InitByRewardJSON(reward, MyEnum.RareEffectType.Never, true);
            StarsUnderFace(item);
        }
    }

    // A hero's stars stand under the portrait, in a room of their own above the name, rather than over the chin.
    const float StarsRoom = 12;

    static void StarsUnderFace(PropertyIconAndName item)
    {
        if (item.GetPropertyIcon().DynamicItemObject?.Get<HeroIcon>() is not { } hero)
            return;
        hero.StarsBelow();
        var room = item.Node.AddChild(new Node("StarsRoom").Height(StarsRoom));
        room.SiblingIndex = 1;
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Divider("{PuzzleEvent_NormalTrack}"),
                Row(Space.Small).Align(Anchor.Center).Wire(out NormalRewardContainer).Named("NormalRewardContainer"),
                Divider("{PuzzleEvent_AdvancedTrack}"),
                Row(Space.Small).Align(Anchor.Center).Wire(out AdvancedRewardContainer).Named("AdvancedRewardContainer")
            )
            .Width(520);
}
