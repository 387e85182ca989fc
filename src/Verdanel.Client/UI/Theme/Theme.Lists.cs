using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Verdanel.Client.UI;

partial class Theme
{
    /// <summary>Has a pool fill a row, column or grid with copies of the template.</summary>
    public static Node Pooled<T>(
        this Node container,
        [NotNull] out T pool,
        Template rows,
        [CallerArgumentExpression(nameof(pool))] string name = ""
    )
        where T : CustomLayoutManager?, new() =>
        container.With(new T { ItemTemplate = rows, ItemContainer = container }).As(out pool, name);

    /// <summary>A grid of so many columns, whose cells are as large as the template.</summary>
    public static Node Tiles(
        out TileList list,
        Template items,
        int columns = 1,
        float gap = 0,
        [CallerArgumentExpression(nameof(list))] string name = ""
    ) =>
        Make(
                new TileList
                {
                    ItemTemplate = items,
                    ColumnCount = columns,
                    ItemSpace = new(gap),
                }
            )
            .As(out list, name);

    /// <summary>A place that a copy of the template fills once it is needed. It takes the size that it is given.</summary>
    public static Node Attacher(
        out TemplateAttacher attacher,
        Template template,
        [CallerArgumentExpression(nameof(attacher))] string name = ""
    ) => Stack().With(new TemplateAttacher { Template = template }).As(out attacher, name);
}
