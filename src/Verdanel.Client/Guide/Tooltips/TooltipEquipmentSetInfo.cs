/*
 * Shows one set bonus's name and description, then builds a piece from the template for each
 * equipment index that its row lists. The container is emptied and given its height before the
 * pieces go in, and each piece is filled with its index and the hero.
 */
namespace Verdanel.Client.Guide;

/// <summary>One set bonus with the items it needs, and whether a hero wears them.</summary>
public sealed class TooltipEquipmentSetInfo : TooltipParent
{
    public CustomText SetName = null!;
    public CustomText Desc = null!;
    public Node RT_RequireEquipmentContainer = null!;
    public Template<RequireEquipment> RequireEquipmentTemplate = TemplateOf<RequireEquipment>();

    public void Init(string equipmentSetIndex, string heroId)
    {
        var row = JSONManager.GetSJObject("EquipmentSetInfo", true).Peek(equipmentSetIndex);
        SetName.Value = Tables.EquipmentSetInfo.GetSetName(row, true);
        Desc.SetText(row.Peek("Description").Value);
        RT_RequireEquipmentContainer.DestroyChildren();
        var items = row.Peek("EquipmentIndices").Texts().ToList();
        var spacing = RT_RequireEquipmentContainer.Require<ColumnLayout>().Gap;
        // Each item takes its height and one gap, less the gap after the last: three items of 60
        // with a gap of 8 make 68 * 3 - 8 = 196.
        var height = (RequireEquipmentTemplate.Size.Y + spacing) * items.Count - spacing;
        RT_RequireEquipmentContainer.Box.Height = height;
        // When no hero is found for the id, a blank one stands in, so that the pieces are filled
        // in the same way.
        var hero = MyAccountInfo.Instance.GetHeroData(heroId) ?? new HeroData();
        foreach (var index in items)
        {
            var piece = RequireEquipmentTemplate.Build();
            piece.Init(index, hero);
            piece.Node.IsActive = true;
            RT_RequireEquipmentContainer.AddChild(piece.Node);
        }
    }

    protected override Node Layout() =>
        TooltipFrame(
                Heading(out SetName, size: TextSize.Medium),
                // The frame is as tall as what it holds, so the description's well fits its lines.
                Well(Label(out Desc).Wrapping().Aligned(TextAlign.TopLeft)),
                Column(out RT_RequireEquipmentContainer, Space.Small)
            )
            .Width(380);
}
