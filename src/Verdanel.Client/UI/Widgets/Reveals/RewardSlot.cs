namespace Verdanel.Client.UI;

/// <summary>The place of one reward on a bag or a book.</summary>
public sealed class RewardSlot : Component
{
    public IgnoreRaycastImage Icon = null!;
    public CustomText Count = null!;

    /// <summary>An empty type hides the slot.</summary>
    public void Show(string type, string index, int count)
    {
        Icon.Node.DestroyAllChildren();
        Node.IsActive = type.Length > 0;
        if (type.Length == 0)
            return;
        DynamicItem.CreateIcon(type, Icon.Node, false, MyEnum.RareEffectType.Default, index, count);
        Count.Value = Util.toGN(count);
    }

    protected override Node Layout() =>
        Stack(Make(out Icon).Fill(), Strong(out Count, size: TextSize.Small).At(Anchor.Bottom, -9))
            .Size(IconSize.Tiny)
            .Untouchable()
            .Hidden();
}
