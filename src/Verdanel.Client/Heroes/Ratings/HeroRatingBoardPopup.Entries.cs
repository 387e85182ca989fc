/*
 * Loads the board's entries page by page, keeps their number bounded and shows a separate block of
 * pinned entries above them. RequestData finds a page, and AddPage trims the list, adds items from
 * the pool and arranges the scroll position. The lists normalItems and _listCurrent run in
 * parallel, item for entry, and must be changed together. Pinned items are spawned and destroyed
 * by RebuildAlwaysTop instead of being pooled. Entries report deletes and votes back here so that
 * both blocks and the stored data agree.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

// The entries: the block on top, the pages below it, and what an entry tells the board.
partial class HeroRatingBoardPopup
{
    public void RequestData(bool fresh, Direction direction)
    {
        if (_heroIndex.Length == 0)
            return;
        // The player's own entry is already held in _myContent, so this filter makes a page of one
        // entry or none without a request.
        if (_sortFilterType.Value == SortFilterType.Mine)
        {
            var page = new JSONArray();
            if (_myContent is { Exists: true } mine && mine["Id"].Exists)
                page.Add(mine);
            AddPage(fresh, page, direction);
            return;
        }
        // Paging continues from the edge of what is loaded: with A, B, C in the list, reading on
        // starts from C and reading back from A. On a fresh request the old entries are still
        // listed here, so the cursor may not be null and PageBody is given the fresh flag as well.
        var cursor =
            _listCurrent.Count == 0 ? null
            : direction == Direction.MoreForward ? _listCurrent[^1]
            : _listCurrent[0];
        var body = HeroRatingRules.PageBody(
            _heroIndex,
            _sortFilterType.Value,
            direction,
            cursor,
            fresh,
            ONE_PAGE_COUNT
        );
        _waitRequestGetList = true;
        Network
            .GetHeroRatingList_AsObservable(body, isBest: false)
            .UntilDestroyed(this)
            .Watch(
                reply =>
                {
                    AddPage(fresh, reply, direction);
                    _waitRequestGetList = false;
                },
                // A page that did not come must not stop the paging for good.
                _ => _waitRequestGetList = false
            );
    }

    /// <summary>
    /// The order matters: a fresh page clears first, trimming comes before adding, and scrolling
    /// comes after the items exist.
    /// </summary>
    void AddPage(bool fresh, JSONNode page, Direction direction)
    {
        var forward = direction == Direction.MoreForward;
        var entries = page.Childs.ToList();
        if (fresh)
        {
            // Items go back to the pool before the list is cleared, since the list is what still
            // refers to them.
            normalItems.ForEach(_itemPool.Return);
            normalItems.Clear();
            _listCurrent.Clear();
            AlwaysTopItemContainer.IsActive =
                _sortFilterType.Value != SortFilterType.Mine && _listAlwaysTopContent.Count > 0;
        }
        else if (!forward && entries.Count == 0)
        {
            // An empty page when reading back means the start is reached, so the pinned block that
            // Trim hid comes back.
            AlwaysTopItemContainer.IsActive = _listAlwaysTopContent.Count > 0;
        }
        // Counted before the new page is added, so the list may exceed its bound by up to a page
        // until the next call.
        var scrollTarget = Trim(forward, entries.Count);
        var topIds = _listAlwaysTopContent.Select(entry => entry["Id"].Value).ToHashSet();
        foreach (var entry in entries)
        {
            // A pinned entry is not listed twice. Under Mine the pinned block is hidden, so the
            // own entry has to be listed.
            if (topIds.Contains(entry["Id"].Value) && _sortFilterType.Value != SortFilterType.Mine)
                continue;
            // The first entry without an id ends the page; those after it are not added.
            if (!HeroRatingRules.HasId(entry))
                break;
            var item = _itemPool.Rent(direction);
            item.init(entry, OnDeleteSuccess, OnChangeLike);
            item.Node.IsActive = true;
            if (forward)
            {
                normalItems.Add(item);
                _listCurrent.Add(entry);
            }
            else
            {
                // Each entry goes in front of the one before, so a page arriving as C, B ahead of
                // D ends as B, C, D. Rent puts the nodes at the same end.
                normalItems.Insert(0, item);
                _listCurrent.Insert(0, entry);
            }
        }
        if (fresh)
            ListItemScrollView.Offset = Vector2.Zero;
        else if (scrollTarget is { } target)
            Timers.NextFrame().Watch(() => SetScrollPosition(target, direction)).WhileAlive(this);
        EmptyMessage.IsActive =
            !(AlwaysTopItemContainer.IsActive && _listAlwaysTopContent.Count > 0) && normalItems.Count == 0;
    }

    // Keeps the list within its bound by dropping entries at the far end; gives the item to scroll back to.
    int? Trim(bool forward, int pageCount)
    {
        var surplus = normalItems.Count - MAX_ITEM_COUNT;
        if (surplus < 1)
            return null;
        if (forward)
        {
            normalItems.Take(surplus).ToList().ForEach(_itemPool.Return);
            normalItems.RemoveRange(0, surplus);
            _listCurrent.RemoveRange(0, surplus);
            AlwaysTopItemContainer.IsActive = false;
            // The target is an index after trimming. If the bound were 40 and 45 items were held,
            // 5 leave the front and 40 stay, so the first newcomer is at 40; with an empty page
            // the last item, 39, is used.
            return pageCount == 0 ? normalItems.Count - 1 : normalItems.Count;
        }
        normalItems.Skip(normalItems.Count - surplus).ToList().ForEach(_itemPool.Return);
        normalItems.RemoveRange(normalItems.Count - surplus, surplus);
        _listCurrent.RemoveRange(_listCurrent.Count - surplus, surplus);
        // Reading back, the target is the new first item, or null to leave the scroll alone when
        // nothing came.
        return pageCount > 0 ? 0 : null;
    }

    void SetScrollPosition(int index, Direction direction)
    {
        // Items were just added or removed, so heights and positions are read only after a forced
        // layout.
        TotalItemContainer.Box.LayOutNow();
        var children = NormalItemContainer.Children;
        var content = TotalItemContainer;
        if (index >= 0 && index < children.Count)
        {
            // Zero width keeps the content out of sight while the offset moves; the last line
            // restores it on either path.
            content.LocalScale = content.LocalScale with { X = 0 };
            var room = content.Box.Height - ListItemScrollView.Viewport.Height;
            var child = children[index];
            var y = Math.Abs(child.LocalPosition.Y);
            if (AlwaysTopItemContainer.IsActive)
                y += AlwaysTopItemContainer.Box.Height;
            // Reading on lines the item's bottom edge up with the viewport's: an item at 960, 96
            // high, in a viewport of 600 gives 456. The offset is then capped at the scrollable
            // room, so with 400 to spare it becomes 400.
            if (direction == Direction.MoreForward)
                y += child.Box.Height - ListItemScrollView.Viewport.Height;
            ListItemScrollView.Offset = ListItemScrollView.Offset with { Y = Math.Min(y, room) };
        }
        Developer.Log(VDL_LOG.DEBUG, () => $"SetScrollPosition:{index},{ListItemScrollView.Offset.Y}");
        content.LocalScale = content.LocalScale with { X = 1 };
    }

    /// <summary>
    /// Has to run after a change to _myContent or the best three, because the pinned items are
    /// built from them.
    /// </summary>
    void RebuildAlwaysTop()
    {
        _listAlwaysTopContent.Clear();
        AlwaysTopItemContainer.DestroyChildren();
        var shown = HeroRatingRules.AlwaysTop(_myContent, _listBest3Content);
        _listAlwaysTopContent.AddRange(shown);
        foreach (var entry in shown)
        {
            var item = HeroRatingBoardListItemTemplate.Spawn(AlwaysTopItemContainer);
            item.init(entry, OnDeleteSuccess, OnChangeLike);
            item.Node.IsActive = true;
        }
    }

    void OnDeleteSuccess(HeroRatingBoardListItem item)
    {
        // Read before Return, which clears the parent. Pinned items are left for the rebuild to
        // destroy, as they do not belong to the pool. Return keeps JData, so item.Id still works
        // below.
        var onTop = item.Node.Parent == AlwaysTopItemContainer;
        if (!onTop)
        {
            normalItems.Remove(item);
            _listCurrent.RemoveAll(entry => entry["Id"].Value == item.Id);
            _itemPool.Return(item);
        }
        // The pinned block is rebuilt just when the deleted entry was the player's own or among
        // the best three.
        if (_myContent is { } mine && mine["Id"].Value == item.Id)
        {
            _myContent = null;
            // Among the best three too, it would come back on top with the rebuild.
            _listBest3Content.RemoveAll(entry => entry["Id"].Value == item.Id);
        }
        else if (_listBest3Content.RemoveAll(entry => entry["Id"].Value == item.Id) == 0)
        {
            return;
        }
        RebuildAlwaysTop();
        EmptyMessage.IsActive = _listAlwaysTopContent.Count == 0 && normalItems.Count == 0;
    }

    void OnChangeLike(HeroRatingBoardListItem item)
    {
        if (_myContent is { } mine && mine["Id"].Value == item.Id)
            _myContent = item.JData;
        else if (_listBest3Content.FindIndex(entry => entry["Id"].Value == item.Id) is var at and >= 0)
            _listBest3Content[at] = item.JData;
        // The same entry may also be shown by another item in the pinned block, which gets the new
        // vote and counts directly.
        var copy = AlwaysTopItemContainer
            .Children.Select(child => child.Get<HeroRatingBoardListItem>())
            .FirstOrDefault(other => other is not null && other != item && other.Id == item.Id);
        copy?.SetVoteInfo(item.VoteState, item.Like, item.Dislike);
    }

    /// <summary>
    /// The checks run in order: level, owning the hero, then an existing entry. With a minimum of
    /// 10, level 9 is turned away and level 10 goes on.
    /// </summary>
    void OnClickWrite()
    {
        if (_heroIndex.Length == 0)
            return;
        var minimum = Tables.UserConfigInfo.GetInt("MinUserLevelForWritingRatingBoard");
        if (Account.Level.Value < minimum)
        {
            DialogManager.Instance.CreateMessage("HeroRating_NotEnoughLevel", minimum);
            return;
        }
        if (!Account.IsEnableHeroRaingWrite(_heroIndex))
        {
            DialogManager.Instance.CreateMessage("HeroRating_Write_NotOwnedHero");
            return;
        }
        if (HeroRatingRules.HasId(_myContent))
        {
            // Switches to the player's own entry, so the message comes with the rating it speaks
            // of.
            _sortFilterType.Value = SortFilterType.Mine;
            DialogManager.Instance.CreateMessage("AlreadyExistHeroRating");
            return;
        }
        DialogManager.Instance.CreatePopup(
            "HeroRatingBoardWritePopup",
            "{HeroRatingBoardWrite}",
            [_heroIndex, (Action<JSONNode>)OnWritten],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }

    void OnWritten(JSONNode reply)
    {
        // Stored first, because both the pinned block and the Mine page are built from it. When
        // Mine is already selected the list is reloaded explicitly; otherwise the filter is
        // switched to it.
        _myContent = reply;
        RebuildAlwaysTop();
        if (_sortFilterType.Value == SortFilterType.Mine)
            RequestData(true, Direction.MoreForward);
        _sortFilterType.Value = SortFilterType.Mine;
    }
}
