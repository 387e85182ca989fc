namespace Verdanel.Client.UI;

/// <summary>One card of the simple reward popup: an icon, its count, and at most one note.</summary>
public sealed class CommonRewardSimple : Component
{
    public Node IconSlot = null!;
    public CustomText Count = null!;
    public CustomText Description = null!;

    public void Init(JSONNode reward, bool isParcelPackage)
    {
        var (type, index, count) = (reward["Type"].Value, reward["Index"].Value, reward["Count"].AsInt);
        DynamicItem.CreateIcon(type, IconSlot, true, MyEnum.RareEffectType.Default, index, 0, reward["Id"].Value);
        Count.Value = count >= 1 ? "x" + Util.toGN(count) : "";
        Description.Value =
            reward["Duplicate"].AsBool ? "{CostumeDuplicate}"
            : isParcelPackage ? "{CommonReward_CheckMailBox}"
            : "";
    }

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Slot(out IconSlot).Size(IconSize.Medium),
                Strong(out Count).Centered(),
                // No smaller than the theme's small words: a note wider than the card takes two even lines.
                Caption(out Description).Centered().Wrapping().Balanced()
            )
            .Pad(Space.Tiny, Space.Medium, Space.Tiny, Space.Tiny)
            .Skinned(Skin.Card);
}
