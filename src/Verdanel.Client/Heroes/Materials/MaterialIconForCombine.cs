namespace Verdanel.Client.Heroes;

/// <summary>A material in the combine count window: the one to make with its name, or a grade that it takes.</summary>
public sealed class MaterialIconForCombine : Component
{
    public TemplateAttacher PropertyIconTemplateAttacher = null!;
    public CustomText NeedCountText = null!;
    public CustomText NameText = null!;
    public CustomText CountText = null!;

    public PropertyIcon Icon => PropertyIconTemplateAttacher.Get<PropertyIcon>();

    /// <param name="count">The target's owned count, or for a grade that it takes the used and owned counts.</param>
    public void Init(string type, string Index, string count, bool bTarget)
    {
        Icon.Init(type, Index, 0);
        var row = JSONManager.GetJSONNodeByProductType(type).Peek(Index);
        NameText.Node.IsActive = bTarget;
        if (bTarget)
        {
            // The one to make says what its count is: the name over it, then how many are owned.
            CountText.SetText("{Inventory_OwnCount}", count);
            NameText.SetText(row["Name"].Value);
            NeedCountText.SetText("");
            return;
        }
        CountText.SetText(count);
        NameText.SetText("");
        var need = row["CountForCombine"].AsInt;
        NeedCountText.SetText(need > 0 ? $"×{need}" : "");
    }

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Attacher(out PropertyIconTemplateAttacher, TemplateOf<PropertyIcon>())
                    .Size(IconSize.Medium)
                    .Overlay(Strong(out NeedCountText, size: TextSize.Tiny).Outlined().At(Anchor.TopRight, 2)),
                Label(out NameText, size: TextSize.Small).Centered().Shrinking(),
                Strong(out CountText, size: TextSize.Small).Outlined().Centered()
            )
            .Width(112);
}
