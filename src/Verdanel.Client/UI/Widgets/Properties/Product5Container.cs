/*
 * Holds five small icons that Layout builds and callers fill or empty by position, 0 to 4.
 */
namespace Verdanel.Client.UI;

/// <summary>A row of five products, without counts.</summary>
public sealed class Product5Container : Component
{
    public PropertyIcon[] ProductIcons = null!;

    /// <summary>
    /// Count 0 keeps the number hidden.
    /// </summary>
    public void Init(int index, string productType, string productIndex) =>
        ProductIcons[index].Init(productType, productIndex, 0);

    public void SetEmpty(int index) => ProductIcons[index].SetEmpty();

    protected override Node Layout() =>
        Row(Space.Small, Repeat(out ProductIcons, 5, _ => Make<PropertyIcon>().Size(IconSize.Small))).Hug();
}
