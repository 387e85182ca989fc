using static Verdanel.Client.Heroes.HeroRatingBoardPopup;

namespace Verdanel.Client.Heroes;

/// <summary>The rating board's paged entries, reused as pages come and go at either end of the list.</summary>
public sealed class HeroRatingBoardListItemPool(Template<HeroRatingBoardListItem> _template, Node _parentTransform)
{
    readonly Stack<HeroRatingBoardListItem> stored = [];

    /// <summary>An item at the end of the list when reading on, at its start when reading back; hidden until shown.</summary>
    public HeroRatingBoardListItem Rent(Direction direction)
    {
        var item = stored.Count > 0 ? stored.Pop() : _template.Build();
        item.Node.IsActive = false;
        item.Node.SetParent(_parentTransform);
        item.Node.SiblingIndex = direction == Direction.MoreForward ? _parentTransform.Children.Count - 1 : 0;
        return item;
    }

    public void Return(HeroRatingBoardListItem item)
    {
        item.Node.SetParent(null);
        item.Node.IsActive = false;
        stored.Push(item);
    }
}
