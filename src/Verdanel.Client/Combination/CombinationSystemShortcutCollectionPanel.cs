/*
 * Fills and maintains the catalogue of growth materials. OnCreated walks four sections, each
 * pairing a table with the functions that read it, and builds one entry for each row of grade 1.
 * Pressing an entry moves the single selection rim onto its icon and passes the entry's type,
 * index and name to CombinationSystemPanel, which shows it and later opens the popup. While the
 * panel is enabled, inventory changes run Dim over the stored entries. Layout and Assemble must
 * come before OnCreated, which uses their containers and template.
 */
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Combination;

/// <summary>
/// The combination screen's catalogue of growth materials: one entry for each kind of evolve, awakening and promotion
/// material and of rune, dimmed while nothing of that kind can be made of what the player owns.
/// </summary>
public sealed class CombinationSystemShortcutCollectionPanel : Component
{
    public Template CombinationSystemShortcutCollectionItemTemplate = null!;
    public Node EvolveMaterialContainer = null!;
    public Node AwakeningMaterialContainer = null!;
    public Node PromotionMaterialContainer = null!;
    public Node RuneContainer = null!;
    /// <summary>
    /// One rim serves the whole catalogue: Choose moves it from icon to icon, so at most one entry
    /// is marked.
    /// </summary>
    public Node Selected = null!;

    /// <summary>One section: its table, the rows that stand for their kinds, the kind of a row, and what it makes.</summary>
    sealed record Section(
        string ProductType,
        string Table,
        string GradeColumn,
        Func<JSONNode, string> KindOf,
        Func<string, List<string>> IndicesOf,
        Func<string, int> MakeableOf
    );

    /// <summary>
    /// Filled once in OnCreated and read by Dim. The row is the kind's grade 1 row, kept so that
    /// Dim can work out the kind again.
    /// </summary>
    readonly List<(Section Section, JSONNode Row, Node Icon)> entries = [];

    /// <summary>
    /// Within a section, KindOf must return exactly the key that IndicesOf takes. For runes that
    /// key is two columns joined without a separator, so a SlotType of "A" and an OptionType of "B"
    /// give "AB". MakeableOf builds a new combine object at each call, so no count is carried over
    /// from an earlier inventory.
    /// </summary>
    static IReadOnlyList<(Section Section, Node Container)> Sections(CombinationSystemShortcutCollectionPanel panel) =>
        [
            (
                new(
                    "EvolveMaterial",
                    "EvolveMaterialInfo",
                    "EvolveMaterialGrade",
                    row => row["EvolveMaterialType"].Value,
                    Tables.EvolveMaterialInfo.GetIndices_ByEvolveMaterialType,
                    index => new EvolveMaterialForCombine(index).AbleMaxCount
                ),
                panel.EvolveMaterialContainer
            ),
            (
                new(
                    "AwakeningMaterial",
                    "AwakeningMaterialInfo",
                    "Grade",
                    row => row["AwakeningMaterialType"].Value,
                    Tables.AwakeningMaterialInfo.GetIndices_ByAwakeningMaterialType,
                    index => new AwakeningMaterialForCombine(index).AbleMaxCount
                ),
                panel.AwakeningMaterialContainer
            ),
            (
                new(
                    "PromotionMaterial",
                    "PromotionMaterialInfo",
                    "Grade",
                    row => row["PromotionMaterialType"].Value,
                    Tables.PromotionMaterialInfo.GetIndices_ByPromotionMaterialType,
                    index => new PromotionMaterialForCombine(index).AbleMaxCount
                ),
                panel.PromotionMaterialContainer
            ),
            (
                new(
                    "Rune",
                    "RuneInfo",
                    "EvolveGrade",
                    row => row["SlotType"].Value + row["OptionType"].Value,
                    Tables.RuneInfo.GetIndices_ByType,
                    index => new RuneForCombine(index).AbleMaxCount
                ),
                panel.RuneContainer
            ),
        ];

    protected override void OnCreated()
    {
        foreach (var (section, container) in Sections(this))
        {
            foreach (var row in JSONManager.GetSJObject(section.Table, true).Childs)
            {
                // One row stands for its whole kind: a kind with grades 1 to 5 gets one entry, not
                // five. A kind without a grade 1 row would not appear.
                if (row[section.GradeColumn].AsInt != 1)
                    continue;
                // The doubled braces leave one literal pair around the key, so a kind "X" gives
                // "{CombinationSystem_ShortcutCollection_X}". The same text later becomes the name
                // on the product plate.
                var nameKey = $"{{CombinationSystem_ShortcutCollection_{section.KindOf(row)}}}";
                var entry = container.AddChild(CombinationSystemShortcutCollectionItemTemplate.Build());
                entry.Find("Name")!.Get<CustomText>()!.Value = nameKey;
                var holder = entry.Find("IconContainer")!;
                var icon = DynamicItem.CreateIcon(
                    section.ProductType,
                    holder,
                    false,
                    RareEffectType.Never,
                    row["Index"].Value
                )!;
                // The entry stands for all grades of its kind, so showing the grade of its one row
                // would mislead.
                if (icon.Get<GradedMaterialIcon>() is { } graded)
                    graded.ShowGrade(false);
                // The index handed on is that of the grade 1 row, and it is what the popup finally
                // receives.
                var (type, index) = (section.ProductType, row["Index"].Value);
                if (icon.Get<ClickableIcon>() is { } clickable)
                {
                    clickable.Button.IsEnabled = true;
                    clickable.OverrideOnClick(() => Choose(icon, type, index, nameKey));
                }
                entries.Add((section, row, icon));
            }
        }
    }

    protected override void OnEnabled()
    {
        // The rim may still sit on the icon chosen last time, so each opening starts with it
        // hidden.
        Selected.IsActive = false;
        MyAccountInfo.Instance.InventoryProducts.Watch(_ => Dim()).WhileEnabled(this);
    }

    /// <summary>
    /// The position is reset after the change of parent, because it is relative to the new icon.
    /// Moving the rim last puts it after the icon's own children.
    /// </summary>
    void Choose(Node icon, string productType, string index, string nameKey)
    {
        Selected.IsActive = true;
        Selected.SetParent(icon);
        Selected.LocalPosition = Vector3.Zero;
        Selected.MoveToLast();
        CombinationSystemPanel.Instance.OnClickCombinationSystemShortcutCollectionItem(productType, index, nameKey);
    }

    /// <summary>A kind is dimmed unless some grade of it can be made now from the grades below.</summary>
    void Dim()
    {
        foreach (var (section, row, icon) in entries)
        {
            // Any stops at the first grade that can be made: counts of 0, 0 and 2 leave the entry
            // bright, while 0, 0 and 0 dim it. A kind with no indices is dimmed too.
            var makeable = section.IndicesOf(section.KindOf(row)).Any(index => section.MakeableOf(index) > 0);
            // The cover belongs to the icon's own component, and the two icon types have no shared
            // access here, so each is tried in turn. An icon with neither component is left
            // unchanged.
            if (icon.Get<GradedMaterialIcon>() is { } graded)
                graded.AlphaCover.Visible = !makeable;
            else if (icon.Get<RuneIcon>() is { } rune)
                rune.AlphaCover.Visible = !makeable;
        }
    }

    protected override Node Layout() =>
        ScrollList(
            Column(
                    Space.Medium,
                    // The two single kinds share a row, so that every section shows at once on a small window.
                    Row(
                        Space.Large,
                        Part("{CombinationSystem_ShortcutCollection_Evolve}", out EvolveMaterialContainer).Grow(),
                        Part("{CombinationSystem_ShortcutCollection_Awakening}", out AwakeningMaterialContainer).Grow()
                    ),
                    Part("{CombinationSystem_ShortcutCollection_Promotion}", out PromotionMaterialContainer),
                    Part("{CombinationSystem_ShortcutCollection_Rune}", out RuneContainer),
                    SelectionRim().As(out Selected).Hidden()
                )
                .Pad(Space.Small)
        );

    /// <summary>
    /// OnCreated finds the children by the names "IconContainer" and "Name" and expects both to
    /// exist, so a rename here must be made there too.
    /// </summary>
    protected override void Assemble() =>
        CombinationSystemShortcutCollectionItemTemplate = new Template(
            "CombinationSystemShortcutCollectionItem",
            () =>
                Column(
                        Space.Tiny,
                        Stack().Named("IconContainer").Size(IconSize.Medium),
                        Caption().Named("Name").Centered().Width(120)
                    )
                    .Width(120)
        );

    /// <summary>
    /// Returns the titled column for the layout but hands out the inner grid, so entries added
    /// later land below the heading.
    /// </summary>
    static Node Part(string title, out Node container) =>
        Column(Space.Small, Strong(title), Grid(EntrySize, Space.Small).As(out container)).Stretch();

    /// <summary>
    /// The width matches the 120 set on the entry template and its caption; change them together.
    /// </summary>
    static readonly Vector2 EntrySize = new(120, 122);
}
