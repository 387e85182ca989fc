/*
 * Fills a line with a trophy's name and switches its two marks by the flags in the trophy's table
 * row. Init writes to the parts that Layout creates, so Layout must have run first.
 */
namespace Verdanel.Client.UI;

/// <summary>A trophy's name, with marks for a piece and for a recipe.</summary>
public sealed class PromotionMaterialNameLayout : Component
{
    public Image PieceIcon = null!;
    public Image RecipeIcon = null!;
    public CustomText Name = null!;
    public RowLayout Layout_ = null!;

    public void Init(string promotionMaterialIndex, float fontSize, Vector2 alignment)
    {
        var row = Tables.PromotionMaterialInfo.Get(promotionMaterialIndex);
        PieceIcon.IsEnabled = row["Piece"].AsBool;
        RecipeIcon.IsEnabled = row["Recipe"].AsBool;
        Name.SetText(row["Name"].Value);
        // Size and alignment are set on every call, so a reused line keeps neither from its last
        // trophy.
        Name.FontSize = fontSize;
        Layout_.Alignment = alignment;
    }

    protected override Node Layout() =>
        Row(
                Space.Tiny,
                Icon(Symbol.Copy, 18).As(out PieceIcon),
                Icon(Symbol.Scroll, 18).As(out RecipeIcon),
                Heading(out Name)
            )
            .Wire(out Layout_);
}
