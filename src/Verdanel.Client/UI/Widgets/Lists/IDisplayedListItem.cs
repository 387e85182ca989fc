namespace Verdanel.Client.UI;

/// <summary>A row of a <see cref="DisplayedLayout"/> that puts off filling itself until it is about to be seen.</summary>
public interface IDisplayedListItem
{
    void UpdateDisplayedItem();
}
