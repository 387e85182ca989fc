/*
 * Drives the armory, the storage screen, the batch sale popup and the collection through a live
 * TestGame, tapping controls as a player would and then checking what the client shows. Where a
 * purchase or a batch changes belongings, several journeys also ask the world through
 * game.World.With, since Account is only the client's copy. Many start from OpenArmory, while the
 * layout checks that need a different stock and the collection journeys start their own game.
 * Account and Armory read the current singletons, so a game must be running before any helper is
 * used. Taps take effect over later frames, so the journeys run frames, or wait on a condition,
 * before they assert.
 */
using Verdanel.Client.Equipment;
using Verdanel.Client.Heroes;
using Verdanel.Client.Lobby;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class EquipmentListJourneys
{
    /// <summary>
    /// Read through Instance at each use and not kept in a field, so a journey gets the account of
    /// the game now running and not one left from an earlier journey. Armory below works the same
    /// way.
    /// </summary>
    static MyAccountInfo Account => MyAccountInfo.Instance;

    static AllEquipmentListPanel Armory => AllEquipmentListPanel.Instance;

    /// <summary>
    /// Stocks and dresses the player before the lobby opens, then opens the armory by its button.
    /// setUp runs last, so it can count or add to the pieces already there, as the journey that
    /// sets the slot count from Equipments.Count does. The caller owns the returned game and
    /// disposes it with using.
    /// </summary>
    static TestGame OpenArmory(Action<Player>? setUp = null)
    {
        var game = TestGame.InLobby(player =>
        {
            EquipmentStock.Add(player, 30);
            EquipmentStock.Dress(player);
            setUp?.Invoke(player);
        });
        game.Tap("EquipmentButton").WaitFor<AllEquipmentListPanel>();
        // WaitFor only shows that the panel is there; the extra frames let its list and rows
        // settle before a journey reads them.
        game.RunFrames(2);
        return game;
    }

    /// <summary>
    /// Builds a new list from the panel at each read, so the same name gives the new order after a
    /// sort is changed.
    /// </summary>
    static List<int> Levels => [.. Armory.ListedEquipments.Select(piece => piece["Level"].AsInt)];

    /// <summary>
    /// Finds the piece's place in the listed order, scrolls there and returns the row that shows
    /// it. The position runs from 1 at the top to 0 at the foot: of 31 entries, entry 0 gives 1,
    /// entry 15 gives 0.5 and entry 30 gives 0. Math.Max keeps a list of one piece from dividing by
    /// zero. The id must be listed, since FindIndex gives -1 for one that is not.
    /// </summary>
    static AllEquipmentListItem CellOf(TestGame game, string equipmentId)
    {
        var entry = Armory.ListedEquipments.ToList().FindIndex(piece => piece["Id"].Value == equipmentId);
        Armory.EquipmentListDisplayedLayout.ScrollRect.NormalizedPosition = new(
            0,
            1 - (float)entry / Math.Max(1, Armory.ListedEquipments.Count - 1)
        );
        // The scroll needs frames before rows stand for the entries now in view; asked too early,
        // GetRowOfEntry could find no row for this entry and the helper would throw.
        game.RunFrames(2);
        return Armory.EquipmentListDisplayedLayout.GetRowOfEntry<AllEquipmentListItem>(entry)
            ?? throw new InvalidOperationException($"No row shows {equipmentId}");
    }

    /// <summary>
    /// In manage mode a tap on the icon toggles the choice, so a second Tick of the same piece
    /// unticks it. Outside that mode the same tap opens the piece's information instead, so enter
    /// manage mode first.
    /// </summary>
    static void Tick(TestGame game, string equipmentId) => game.Tap(CellOf(game, equipmentId).EquipmentIcon.Button);

    /// <summary>
    /// Takes the first match and throws when there is none, so the stock must hold such a piece at
    /// the time of the call.
    /// </summary>
    static JSONNode Piece(Func<JSONNode, bool> which) => Account.Equipments.Value.Values.First(which);

    /// <summary>
    /// Asks for more than its name says: the piece must be neither protected nor worn by a hero.
    /// These are the pieces that the batch journeys expect to be sold or stored.
    /// </summary>
    static bool Unlocked(JSONNode piece) =>
        !piece["Protected"].AsBool && !Account.IsEquippedEquipment(piece["Id"].Value);

    /// <summary>
    /// Walks one armory through its sorts and filters in turn, each step building on the choices
    /// before it. The slot tab chosen halfway stays chosen for the set and hero views that follow.
    /// </summary>
    [Fact]
    public void The_armory_sorts_both_ways_filters_by_slot_and_shows_sets_and_wearers_keeping_its_choices()
    {
        using var game = OpenArmory();
        Assert.Equal(Account.Equipments.Value.Count, Armory.ListedEquipments.Count);

        game.Choose("EquipmentListSortDropdown", (int)EquipmentSortType.Level).RunFrames(2);
        // Compares the levels with their own sorted copy, so pieces of equal level may stand in
        // any order. The sort starts descending, and one tap on Descending turns it round.
        Assert.Equal(Levels.OrderDescending(), Levels);
        game.Tap("Descending").RunFrames(2);
        Assert.Equal(Levels.Order(), Levels);

        // Tab 1 shows the pieces of slot 0, so here the tab's index runs one ahead of the slot's
        // number.
        game.Tap(Armory.EquipmentFilterTabList.GetTabButton(1)!).RunFrames(2);
        Assert.All(
            Armory.ListedEquipments,
            piece => Assert.Equal(0, piece["EquipmentStatInfo"]["EquipmentSlot"].AsInt)
        );
        // The choices are kept in the account's settings: the Level sort, true for the one tap on
        // Descending, and tab 1.
        Assert.Equal(
            ((int)EquipmentSortType.Level, true, 1),
            (
                Account.GetInt(AllEquipmentListPanel.SortDropdownKey),
                Account.GetBool(AllEquipmentListPanel.SortUpDownKey),
                Account.GetInt(AllEquipmentListPanel.FilterTabKey)
            )
        );

        game.Choose("EquipmentListSortDropdown", (int)EquipmentSortType.Set).RunFrames(2);
        var blocks = Armory.EquipmentSetListCustomLayout.GetAllUsingItems<AllEquipmentSetListItem>();
        Assert.NotEmpty(blocks);
        // Each block must hold the pieces of one set: their SetGroupIndex values, made distinct,
        // must leave exactly one. A block with no pieces would fail as well, since Assert.Single
        // refuses an empty sequence.
        Assert.All(
            blocks,
            block =>
                Assert.Single(
                    block
                        .Equipments.Select(piece =>
                            Tables.EquipmentInfo.Get(piece["Index"].Value, "SetGroupIndex").Value
                        )
                        .Distinct()
                )
        );
        // The plain list and the set list are separate containers that trade places by fading, so
        // one must be fully clear and the other fully opaque.
        Assert.Equal(
            (0f, 1f),
            (Armory.EquipmentListContainerFadeGroup.Alpha, Armory.EquipmentSetListContainerFadeGroup.Alpha)
        );

        game.Choose("EquipmentListSortDropdown", (int)EquipmentSortType.Hero).RunFrames(2);
        var wearer = Assert.Single(Armory.ListedHeroes);
        // The count stands between the text's first tag and the next one. From a text shaped like
        // "<color=x>7</color>/30", splitting at '>' gives "7</color" second, and splitting that at
        // '<' leaves "7". Ids of zero length are empty places on the hero and are not counted.
        Assert.Equal(
            wearer.EquipmentIds.Count(id => id.Value.Length > 0),
            int.Parse(
                Armory.EquipmentCountText.Value.Split('>')[1].Split('<')[0],
                System.Globalization.CultureInfo.InvariantCulture
            )
        );
    }

    // The frame ran to the page's foot, under the folded menu's corner button; the manage mode's bar, clear of that
    // corner, takes the foot in its place.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_armorys_frame_ends_above_the_menus_corner_and_the_manage_bar_takes_the_foot(int width, int height)
    {
        // The pieces added here make the list longer than its viewport, which the check on the
        // scroll's content below depends on.
        using var game = OpenArmory(player => EquipmentStock.Add(player, 40));
        Verdanel.Engine.UI.Screen.Size = new(width, height);
        // With the menu folded, only its corner button waits at the foot.
        var menu = NavigationPanel.Instance;
        menu.ForceClose();
        // The menu must have finished folding, and the layout had half a second to follow, before
        // any bounds are measured; bounds taken while it moves would belong to neither state.
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Closed);
        game.RunSeconds(0.5);
        // Bounds are measured from the middle of the canvas with Y upwards, so the foot lies at
        // minus half its height: -360 for a canvas 720 high. Subtracting foot from a Bottom gives
        // the height above the screen's edge.
        var foot = -Verdanel.Engine.UI.Screen.CanvasSize.Y / 2;
        var scroll = Armory.EquipmentListDisplayedLayout.ScrollRect;
        Assert.True(scroll.Content!.Size.Y > scroll.Viewport.Size.Y, "The list is too short to reach the foot.");
        // The room that the frame may take, whatever whole rows it ends on.
        Assert.True(
            Armory.ListRoom.Box.Bounds.Bottom - foot >= Theme.MenuCornerRoom,
            $"The frame's room {Armory.ListRoom.Box.Bounds} reaches into the menu's corner."
        );
        // The frame may end higher than its room does, but not lower; the half unit allows for
        // rounding.
        Assert.True(Armory.ListFrame.Box.Bounds.Bottom >= Armory.ListRoom.Box.Bounds.Bottom - 0.5f);

        game.Tap(Armory.ManageModeButton);
        game.RunFrames(3);
        var bar = Armory.UIForManageMode.Container.Box.Bounds;
        // The bar must start on the screen and no higher than the corner's room, so it stands in
        // the strip that the list had left free.
        Assert.InRange(bar.Bottom - foot, 0, Theme.MenuCornerRoom);
        Assert.True(Armory.ListFrame.Box.Bounds.Bottom >= bar.Top, "The frame runs under the manage bar.");
    }

    // The set view's frame took all of the room while its view ended on the whole sets that fit, leaving a blank band
    // in the frame under them, as though the sets below were missing.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_armorys_set_view_ends_its_frame_under_the_last_whole_set_in_view(int width, int height)
    {
        using var game = OpenArmory(player => EquipmentStock.Add(player, 120));
        Verdanel.Engine.UI.Screen.Size = new(width, height);
        game.Choose("EquipmentListSortDropdown", (int)EquipmentSortType.Set).RunFrames(3);
        var view = Armory.EquipmentSetListCustomLayout.EntriesView!;
        // A view that does not scroll would meet the checks below whatever its frame did, so the
        // journey fails here when the stock is too small to put the rule to the test.
        Assert.True(view.Range.Y > 0, "The sets all fit, so nothing shows the fault.");
        var shown = view.Viewport.Bounds;
        // Keeps the blocks whose lower edge is at or above the viewport's foot, with half a unit
        // for rounding. A block that runs on past the foot is left out, so the lowest one kept is
        // the last set that can be seen to its end.
        var inView = Armory
            .EquipmentSetListCustomLayout.GetAllUsingItems<AllEquipmentSetListItem>()
            .Select(block => block.Node.Box.Bounds)
            .Where(block => block.Bottom >= shown.Bottom - 0.5f)
            .ToList();
        Assert.True(inView.Count >= 2, $"Only {inView.Count} sets show whole.");
        // These two ranges work together: the first bounds the gap between the last whole set and
        // the viewport's foot, the second the gap between the viewport's foot and the frame's.
        // With only one of them, the blank band could move into the other gap.
        Assert.InRange(inView.Min(block => block.Bottom) - shown.Bottom, 0, 2 * Space.Small + 1);
        Assert.InRange(shown.Bottom - Armory.ListFrame.Box.Bounds.Bottom, 0, 2 * Space.Medium);
    }

    // At 720 high the frame ended on three rows, or three sets, with a row's worth of bare painting under it that a
    // fourth would have filled: the list now takes the room above the menu's corner, or the manage bar, ending on
    // whole rows.
    [Theory]
    [InlineData(1280, 720, EquipmentSortType.EvolveGrade)]
    [InlineData(1280, 720, EquipmentSortType.Set)]
    [InlineData(1280, 720, EquipmentSortType.EvolveGrade, true)]
    [InlineData(1024, 768, EquipmentSortType.EvolveGrade)]
    [InlineData(1024, 768, EquipmentSortType.Set)]
    public void The_armorys_list_fills_its_room_above_the_menus_corner_with_whole_rows(
        int width,
        int height,
        EquipmentSortType view,
        bool manage = false
    )
    {
        // The gallery's armory: a few pieces of each set, so that every set keeps to one line.
        using var game = TestGame.InLobby(player =>
        {
            // Builds its own game because OpenArmory would stock its own pieces first, and the
            // number of pieces decides how many lines each set takes.
            EquipmentStock.Add(player, 48);
            EquipmentStock.Dress(player);
        });
        game.Tap("EquipmentButton").WaitFor<AllEquipmentListPanel>();
        Verdanel.Engine.UI.Screen.Size = new(width, height);
        var menu = NavigationPanel.Instance;
        menu.ForceClose();
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Closed);
        var sets = view == EquipmentSortType.Set;
        if (sets)
            game.Choose("EquipmentListSortDropdown", (int)view);
        if (manage)
            game.Tap(Armory.ManageModeButton);
        game.RunSeconds(0.5);
        // The set view scrolls in a list of its own, so the viewport and the rows below must both
        // come from the same view, chosen by the same flag.
        var scroll = sets
            ? Armory.EquipmentSetListCustomLayout.EntriesView!
            : Armory.EquipmentListDisplayedLayout.ScrollRect;
        var shown = scroll.Viewport.Bounds;
        // Cells that stand side by side share their top and bottom, so Distinct turns them into
        // one entry for each row, and the order then runs from the top of the list down.
        var rows = (
            sets
                ? Armory
                    .EquipmentSetListCustomLayout.GetAllUsingItems<AllEquipmentSetListItem>()
                    .Select(block => block.Node.Box.Bounds)
                : Armory
                    .EquipmentListDisplayedLayout.GetAllUsingItems<AllEquipmentListItem>()
                    .Select(cell => cell.Node.Box.Bounds)
        )
            .Select(row => (row.Top, row.Bottom))
            .Distinct()
            .OrderByDescending(row => row.Top)
            .ToList();
        // A row counts as in view when it starts inside the viewport, and as cut when it ends
        // below the foot. In a viewport from 300 down to -100, a row from 20 to -120 starts inside
        // and ends under -100.5, so it is cut. A row that starts above the viewport's top is not
        // looked at.
        var inView = rows.Where(row => row.Top <= shown.Top + 0.5f && row.Top > shown.Bottom).ToList();
        var cut = inView.Count(row => row.Bottom < shown.Bottom - 0.5f);
        Assert.True(cut == 0, $"Of the {inView.Count} rows that show, {cut} lie cut at the foot of {shown}.");
        // The least number of rows is asked only of the 720 high screens; the taller ones are held
        // just to whole rows and to the bare room measured below.
        if (height == 720)
            Assert.True(inView.Count >= 4, $"Only {inView.Count} whole rows show in {shown}.");
        // A list that fits without scrolling has no further row to bring in, so the room under it
        // proves nothing and the journey ends here.
        if (scroll.Content!.Size.Y <= scroll.Viewport.Size.Y + 0.5f)
            return;
        // A list that scrolls takes its room but for less than the next row would need.
        var bare = Armory.ListFrame.Box.Bounds.Bottom - Armory.ListRoom.Box.Bounds.Bottom;
        // The first row that starts at or below the viewport's foot is the one that would come
        // next, and its height is the measure. If it runs from -104 to -224 it is 120 high, so the
        // bare room must stay under 120 plus Space.Small. First throws when the view keeps no row
        // beyond the foot.
        var next = rows.First(row => row.Top <= shown.Bottom + 0.5f);
        Assert.True(
            bare < next.Top - next.Bottom + Space.Small,
            $"The frame leaves {bare} of its room bare under it, room enough for the next row."
        );
        // The plain list outside manage mode is held to a tighter limit than one row's height.
        if (!sets && !manage)
            Assert.True(bare <= 24, $"The frame leaves {bare} of its room bare under it.");
    }

    // The wearers' view ended its frame under its two hero rows, high above the foot, so the frame jumped in height
    // between it and the other views and left bare painting under it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_armorys_frame_keeps_one_height_in_every_view_with_the_rows_at_its_top(int width, int height)
    {
        using var game = TestGame.InLobby(player =>
        {
            EquipmentStock.Add(player, 20);
            EquipmentStock.Dress(player);
        });
        game.Tap("EquipmentButton").WaitFor<AllEquipmentListPanel>();
        Verdanel.Engine.UI.Screen.Size = new(width, height);
        var menu = NavigationPanel.Instance;
        menu.ForceClose();
        game.RunUntil(() => menu.State == NavigationPanel.StateType.Closed);
        var heights = new Dictionary<EquipmentSortType, float>();
        // The hero view must come last: the rows and the frame read after the loop belong to
        // whichever view was chosen last.
        foreach (var view in new[] { EquipmentSortType.EvolveGrade, EquipmentSortType.Set, EquipmentSortType.Hero })
        {
            game.Choose("EquipmentListSortDropdown", (int)view).RunSeconds(0.5);
            heights[view] = Armory.ListFrame.Box.Height;
        }
        var wearers = Armory
            .EquipmentHeroListDisplayedLayout.GetAllUsingItems<AllEquipmentHeroListItem>()
            .Select(row => row.Node.Box.Bounds)
            .ToList();
        Assert.NotEmpty(wearers);
        var frame = Armory.ListFrame.Box.Bounds;
        // Makes sure the hero rows leave more than one row's height bare in the frame. Were they
        // to fill it, a frame that shrank to its rows would have the same height as one that keeps
        // it.
        Assert.True(
            wearers.Min(row => row.Bottom) > frame.Bottom + AllEquipmentHeroListItem.RowSize.Y,
            $"The wearers fill the frame {frame}, so nothing shows the fault."
        );
        // Each view's height is compared with that of the EvolveGrade view, within one unit.
        Assert.All(heights, view => Assert.Equal(heights[EquipmentSortType.EvolveGrade], view.Value, 1f));
        Assert.InRange(frame.Top - wearers.Max(row => row.Top), 0, 2 * Space.Medium);
        Assert.True(
            Armory.ListRoom.Box.Bounds.Bottom - frame.Bottom < AllEquipmentListItem.CardSize.Y + Space.Small,
            $"The frame {frame} leaves a row's room bare under it."
        );
    }

    [Fact]
    public void A_batch_sale_skips_the_locked_and_worn_pieces_and_the_world_pays_for_the_rest()
    {
        using var game = OpenArmory();
        var locked = Piece(piece => piece["Protected"].AsBool)["Id"].Value;
        // The dictionary is keyed by the worn piece's id and holds the wearer's hero id, so a key
        // is enough to name a worn piece.
        var worn = Account.EquippedEquipmentIdsWithHeroId.Value.Keys.First();
        var free = Account.Equipments.Value.Values.Where(Unlocked).Take(2).Select(piece => piece["Id"].Value).ToList();
        var gold = Account.Gold.Value;
        // The price has to be summed before the sale, because GetEquipment gives null for a piece
        // once it is sold. Each piece's Index leads to its row of stats and so to its SellPrice.
        var price = free.Sum(id =>
            Tables
                .EquipmentStatInfo.GetValueByEquipmentIndex(Account.GetEquipment(id)!["Index"].Value, "SellPrice")
                .AsInt
        );

        game.Tap("ManageModeButton");
        foreach (var id in free.Append(locked).Append(worn))
            Tick(game, id);
        // All four can be ticked, the locked and the worn among them; it is the sale that leaves
        // those two out, not the ticking.
        Assert.Equal(4, Armory.SelectedEquipmentIds.Count);
        game.Tap("SellButton").Tap("CostConfirmPopup/CostButton");
        game.RunUntil(() => free.All(id => Account.GetEquipment(id) is null));
        game.RunUntil(() => Account.Gold.Value == gold + price);
        Assert.NotNull(Account.GetEquipment(locked));
        Assert.NotNull(Account.GetEquipment(worn));
        // A finished sale leaves manage mode and clears the choice, the skipped pieces included.
        // Storing pieces behaves otherwise and keeps both.
        Assert.Equal(AllEquipmentList_ManageModeType.None, Armory.ManageMode);
        Assert.Empty(Armory.SelectedEquipmentIds);
        Assert.False(
            game.World.With(
                TestGame.Nickname,
                player => player.Belongings.Equipments.Exists(piece => free.Contains(piece.Id))
            )
        );
    }

    [Fact]
    public void Taking_apart_confirms_only_what_it_takes_and_locking_many_is_decided_by_the_world()
    {
        using var game = OpenArmory();
        // Both tests are needed, since a piece may be free to go and still be of a kind that
        // cannot be taken apart.
        var extractable = Account
            .Equipments.Value.Values.Where(piece => Unlocked(piece) && EquipmentListRules.IsExtractable(piece))
            .Take(2)
            .Select(piece => piece["Id"].Value)
            .ToList();
        var locked = Piece(piece => piece["Protected"].AsBool)["Id"].Value;

        game.Tap("ManageModeButton");
        foreach (var id in extractable)
            Tick(game, id);
        game.Tap("ProtectButton");
        game.RunUntil(() => extractable.All(id => Account.GetEquipment(id)!["Protected"].AsBool));
        Assert.Contains("EquipmentBatchCompleteProtection", TestDialogs.Messages);
        Assert.Equal(AllEquipmentList_ManageModeType.None, Armory.ManageMode);

        // The batch before has left manage mode, so it is entered again and the pieces ticked
        // afresh. They are unlocked here because the taking apart that follows would skip them
        // while they are locked.
        game.Tap("ManageModeButton");
        foreach (var id in extractable)
            Tick(game, id);
        game.Tap("UnprotectButton");
        game.RunUntil(() => extractable.All(id => !Account.GetEquipment(id)!["Protected"].AsBool));

        game.Tap("ManageModeButton");
        foreach (var id in extractable.Append(locked))
            Tick(game, id);
        game.Tap("ExtractButton");
        var confirm = game.WaitFor<EquipmentBatchManageConfirmPopup>();
        game.RunFrames(2);
        // Three pieces are ticked and one of them is locked, so the popup counts the two that will
        // go and shows its description.
        Assert.Equal("2 pieces", confirm.SelectedCountForApplyingText.Value);
        Assert.True(confirm.DescText.Node.IsActive);
        game.Tap(confirm.ConfirmButton);
        game.RunUntil(() => extractable.All(id => Account.GetEquipment(id) is null));
        Assert.NotNull(Account.GetEquipment(locked));
        Assert.False(
            game.World.With(
                TestGame.Nickname,
                player => player.Belongings.Equipments.Exists(piece => extractable.Contains(piece.Id))
            )
        );
    }

    [Fact]
    public void Lock_and_unlock_grey_while_no_ticked_piece_would_change_and_wait_while_none_is_ticked()
    {
        using var game = OpenArmory();
        var open = Piece(Unlocked)["Id"].Value;
        var locked = Piece(piece => piece["Protected"].AsBool)["Id"].Value;
        var ui = Armory.UIForManageMode;
        (bool Lock, bool Unlock) Acting() => (ui.ProtectButton.IsInteractable, ui.UnprotectButton.IsInteractable);
        Sprite? Plate(ExtendButton button) => button.Node.Require<Image>().Sprite;

        game.Tap("ManageModeButton");
        // With nothing ticked both buttons still take a press, and only the waiting plate shows
        // that there is nothing to do yet.
        Assert.Equal((true, true), Acting());
        Assert.Equal(Theme.SpriteOf(Skin.WaitingButton), Plate(ui.UnprotectButton));

        // The ticked pieces go from the open one, to both, to the locked one alone. Lock works
        // while an unlocked piece is among them and Unlock while a locked one is, so both work
        // only in the middle step.
        Tick(game, open);
        Assert.Equal((true, false), Acting());
        Assert.Equal(Theme.SpriteOf(Skin.PlainButton), Plate(ui.UnprotectButton));
        Tick(game, locked);
        Assert.Equal((true, true), Acting());
        Tick(game, open);
        Assert.Equal((false, true), Acting());

        game.Tap("UnprotectButton");
        game.RunUntil(() => !Account.GetEquipment(locked)!["Protected"].AsBool);
        Assert.Contains("EquipmentBatchCompleteUnprotection", TestDialogs.Messages);
    }

    [Fact]
    public void Store_take_apart_and_sell_wait_while_no_ticked_piece_would_go_and_the_bar_says_why()
    {
        using var game = OpenArmory();
        var ui = Armory.UIForManageMode;
        // Puts a single piece to the batch rules and asks whether the action would take it, so the
        // journey picks its pieces by the same rules that it imports from the client.
        bool Goes(JSONNode piece, EquipmentListRules.BatchAction action) =>
            EquipmentListRules
                .Takes([piece["Id"].Value], Account.GetEquipment, Account.IsEquippedEquipment, action)
                .Count > 0;
        var open = Piece(piece => Goes(piece, EquipmentListRules.BatchAction.Extract))["Id"].Value;
        // Worn but not protected, so that being worn is the only thing checked here that could
        // hold the piece back.
        var worn = Piece(piece => Account.IsEquippedEquipment(piece["Id"].Value) && !piece["Protected"].AsBool);
        Sprite? Plate(ExtendButton button) => button.Node.Require<Image>().Sprite;

        game.Tap("ManageModeButton");
        // Each step: the piece ticked or unticked, then Store's face, whether Take apart and Sell stand unready, and the bar's line.
        var steps = new (string? Toggle, Skin Store, bool Unready, string Why)[]
        {
            (null, Skin.WaitingButton, true, "Choose some pieces first."),
            (worn["Id"].Value, Skin.WaitingButton, true, "None of the chosen pieces can be sold."),
            (open, Skin.PlainButton, false, "None of the chosen pieces is locked."),
            (worn["Id"].Value, Skin.PlainButton, false, "None of the chosen pieces is locked."),
            (open, Skin.WaitingButton, true, "Choose some pieces first."),
        };
        foreach (var (toggle, store, unready, why) in steps)
        {
            // A null toggle checks the state with nothing ticked yet. The later steps tick and
            // untick by turns, so the choice goes from none, to worn, to both, to open, and back
            // to none.
            if (toggle is not null)
                Tick(game, toggle);
            // Store's state is read from the picture on its plate, while Take apart and Sell
            // report theirs through Unready.
            Assert.Equal(
                (Theme.SpriteOf(store), unready, unready),
                (Plate(ui.SubInventoryButton), ui.ExtractButton.Unready, ui.SellButton.Unready)
            );
            Assert.StartsWith(why, ui.WhyText.Value);
            // Greyed or not, Sell keeps its danger plate.
            Assert.Equal(Theme.SpriteOf(Skin.DangerButton), Plate(ui.SellButton));
        }

        // The greyed Sell still takes a press, which says why.
        game.Tap("SellButton");
        Assert.Contains("NoEquipmentsToSell", TestDialogs.Messages);
    }

    [Fact]
    public void Stored_pieces_leave_the_armory_for_their_locker_and_come_back_from_the_storage_screen()
    {
        using var game = OpenArmory();
        var pieces = Account
            .Equipments.Value.Values.Where(Unlocked)
            .Take(3)
            .Select(piece => piece["Id"].Value)
            .ToList();
        var worn = Account.EquippedEquipmentIdsWithHeroId.Value.Keys.First();

        game.Tap("ManageModeButton");
        Tick(game, worn);
        // Only a worn piece is ticked, so nothing can be stored and a message says so. That dialog
        // has to be closed before the next pieces are ticked.
        game.Tap("SubInventoryButton").Tap("Option0");
        Assert.Contains("NoEquipmentsForPutEquipmentSubInventory", TestDialogs.Messages);
        TestDialogs.PressOk();
        foreach (var id in pieces)
            Tick(game, id);
        game.Tap("SubInventoryButton").Tap("Option0");
        game.RunUntil(() => pieces.All(id => Account.GetEquipment(id) is null));
        // Storing keeps manage mode on and drops only the stored pieces from the choice, so the
        // worn piece ticked at the start is still there.
        Assert.Equal(AllEquipmentList_ManageModeType.Manage, Armory.ManageMode);
        Assert.Equal([worn], Armory.SelectedEquipmentIds);
        // Both sides are ordered because only the membership matters. Single also holds the world
        // to exactly one locker with contents.
        Assert.Equal(
            pieces.Order(),
            game.World.With(
                TestGame.Nickname,
                player =>
                    player
                        .State<EquipmentLockers>()
                        .EquipmentSubInventories.Single()
                        .Equipments.Select(piece => piece.Id)
                        .Order()
                        .ToList()
            )
        );

        game.Tap("ShowSubInventoryButton").WaitFor<SubInventoryPanel>();
        var storage = SubInventoryPanel.Instance;
        // The locker's count reaches 3 only once its contents are in the client's account, so this
        // wait comes before the screen is read.
        game.RunUntil(() => Account.EquipmentSubInventory.GetDataCount(1) == 3);
        game.RunFrames(2);
        Assert.Equal(
            (SubInventoryType.Equipment, 1),
            (storage.CurrentStorage.SubInventoryType, storage.CurrentStorage.InventoryNumber)
        );
        Assert.Equal("3", storage.CountText.Value);

        // Three pieces make one row; the frame keeps the whole room, the locker's empty places under and beside them,
        // each piece's picture over the place in its card.
        var list = storage.EquipmentContainer;
        Assert.Equal(list.Room.Box.Height, list.Frame.Box.Height, 0.5f);
        var places = list.Frame.FindDeep("EmptyCells")!.Children.Where(cell => cell.IsLive).ToList();
        Assert.True(places.Count > 3, "the locker's frame shows no empty places");
        var first = list.Rows.Children.First(card => card.IsLive).Box.Bounds;
        // The first card and the first empty place must share their left and top edges, which
        // shows that the places lie on the same grid as the cards.
        Assert.Equal((first.X, first.Top), (places[0].Box.Bounds.X, places[0].Box.Bounds.Top));
        // With nothing chosen, Take back waits unlit and says what its press says.
        Assert.Equal(Theme.SpriteOf(Skin.WaitingButton), Plate(list.WithDrawButton));
        Assert.True(list.NothingChosenNote.Node.IsLive);
        game.Tap("EquipmentContainer/WithDrawButton");
        Assert.Contains("NoSelectedEquipments", TestDialogs.Messages);
        var row = storage.EquipmentContainer.DisplayedLayout.GetRowOfEntry<AllEquipmentListItem>(0)!;
        // The id is noted before the piece is taken back, since the row may stand for another
        // piece, or none, afterwards.
        var back = row.GetEquipmentId();
        game.Tap(row.EquipmentIcon.Button);
        Assert.Equal([back], storage.SelectedEquipmentIds);
        Assert.Equal(Theme.SpriteOf(Skin.MainButton), Plate(list.WithDrawButton));
        Assert.False(list.NothingChosenNote.Node.IsLive);
        game.Tap("EquipmentContainer/WithDrawButton");
        game.RunUntil(() => Account.GetEquipment(back) is not null);
        Assert.Equal(2, Account.EquipmentSubInventory.GetDataCount(1));
        Assert.Contains("EquipmentBatchCompletePullEquipmentSubInventory", TestDialogs.Messages);
    }

    [Fact]
    public void A_locker_is_bought_for_gems_and_shown_at_once_and_the_next_login_reads_the_storages_anew()
    {
        using var game = OpenArmory(player => player.Grant(Goods.Of(Currency.MagicGem, 1000)));
        // Noted before the purchase so that the fall in gems can be compared with the table's
        // cost. The grant in the set-up makes sure the player can pay.
        var gems = Account.MagicGem.Value;
        game.Tap("ShowSubInventoryButton").WaitFor<SubInventoryPanel>();
        game.RunFrames(3);
        var storage = SubInventoryPanel.Instance;
        // The purchase shows its price on its plate before it is pressed, as every other purchase does.
        Assert.Equal(
            (Tables.MagicGemCostInfo.GetCost("StorageAdd"), CostType.MagicGem, true),
            (
                storage.SubInventoryExpandButton.GetCost(),
                storage.SubInventoryExpandButton.GetCostType(),
                storage.SubInventoryExpandButton.IsPriceShown
            )
        );

        game.Tap("SubInventoryExpandButton").Tap("CostConfirmPopup/CostButton");
        game.RunUntil(() => Account.EquipmentSubInventory.SubInventoryCount.Value == 2);
        game.RunFrames(2);
        // The screen turns to the newly bought locker by itself, with no choice made in its
        // dropdown.
        Assert.Equal(
            (SubInventoryType.Equipment, 2),
            (storage.CurrentStorage.SubInventoryType, storage.CurrentStorage.InventoryNumber)
        );
        Assert.Equal(0, Account.EquipmentSubInventory.GetDataCount(2));
        Assert.Equal(gems - Tables.MagicGemCostInfo.GetCost("StorageAdd"), Account.MagicGem.Value);
        Assert.Equal(
            2,
            game.World.With(TestGame.Nickname, player => player.State<EquipmentLockers>().EquipmentSubInventoryCount)
        );

        Account.EquipmentSubInventory.OnLogin();
        // A count of 0 above means a locker that was read and found empty, while -1 means one
        // whose contents are not held. OnLogin drops the contents but keeps the number of lockers,
        // which stays at 2.
        Assert.Equal(-1, Account.EquipmentSubInventory.GetDataCount(2));
        Assert.Equal(2, Account.EquipmentSubInventory.SubInventoryCount.Value);
    }

    [Fact]
    public void The_armory_grows_for_gems_and_its_count_turns_from_red_to_green()
    {
        using var game = OpenArmory(player =>
        {
            player.Grant(Goods.Of(Currency.MagicGem, 500));
            // One slot fewer than the pieces held, so the armory opens overfull: 30 pieces would
            // get 29 slots. This relies on setUp running after the stock is added.
            player.Belongings.EquipmentInventorySlotCount = player.Belongings.Equipments.Count - 1;
        });
        Assert.Contains(ConstVar.NEGATIVE_TEXT_COLOR_HTML, Armory.EquipmentCountText.Value);
        Assert.True(Armory.ExpandEquipmentInventorySlotCountFx.IsActive);
        var slots = Account.EquipmentInventorySlotCount.Value;

        game.Tap(Armory.ExpandEquipmentInventorySlotCountButton).Tap("CostConfirmPopup/CostButton");
        // The growth is read from the table, so the journey still holds when that number changes,
        // as long as it is enough to fit the pieces.
        var added = Tables.UserConfigInfo.GetInt("EquipmentInventorySlotCountWhenExpand");
        game.RunUntil(() => Account.EquipmentInventorySlotCount.Value == slots + added);
        game.RunFrames(2);
        Assert.Contains(ConstVar.POSITIVE_TEXT_COLOR_HTML, Armory.EquipmentCountText.Value);
        Assert.False(Armory.ExpandEquipmentInventorySlotCountFx.IsActive);
        Assert.Equal(
            slots + added,
            game.World.With(TestGame.Nickname, player => player.Belongings.EquipmentInventorySlotCount)
        );
    }

    [Fact]
    public void Heroes_come_back_from_the_barracks_on_the_storage_screen()
    {
        using var game = OpenArmory(player =>
        {
            Recruits.Add(player, 4);
            // The last hero is moved and not copied: taken out of Belongings and put into barracks
            // 1, so that having the hero again later can only come from the withdrawal.
            var spare = player.Belongings.Heroes[^1];
            player.Belongings.Heroes.Remove(spare);
            player.State<HeroBarracks>().HeroSubInventories.Add(new() { InventoryNumber = 1, Heroes = [spare] });
        });
        game.Tap("ShowSubInventoryButton").WaitFor<SubInventoryPanel>();
        game.RunFrames(3);
        var storage = SubInventoryPanel.Instance;
        game.Choose("SubInventoryDropDown", 0).RunFrames(2);
        Assert.Equal(SubInventoryType.Hero, storage.CurrentStorage.SubInventoryType);
        var card = storage.HeroContainer.DisplayedLayout.GetRowOfEntry<AllHeroListItem>(0)!;
        // The id is read while the card still shows this hero, because the barracks are empty
        // after the withdrawal.
        var hero = card.HeroData!.HeroId;

        game.Tap(card.ThisButton).Tap("HeroContainer/WithDrawButton");
        game.RunUntil(() => Account.HasHeroData(hero));
        Assert.Equal(0, Account.HeroSubInventory.GetDataCount(1));
        Assert.True(
            game.World.With(TestGame.Nickname, player => player.Belongings.Heroes.Exists(one => one.Id == hero))
        );
    }

    [Fact]
    public void The_batch_sale_popup_sells_the_unlocked_unworn_pieces_its_toggles_name_greys_its_sale_while_none_match_and_keeps_the_toggles()
    {
        using var game = OpenArmory();
        // Opens the popup through the DialogManager and not by a button, so this journey does not
        // depend on the way a player reaches it.
        DialogManager.Instance.CreatePopup("EquipmentBatchSellPopup", "{EquipmentBatchSell}");
        var popup = game.WaitFor<EquipmentBatchSellPopup>();
        game.RunFrames(2);
        // The ids are copied out first, because the popup's own list changes with its toggles and
        // the sale removes the pieces from the account.
        var sold = popup.ExtractedEquipmentDatas.Select(piece => piece["Id"].Value).ToList();
        Assert.NotEmpty(sold);
        Assert.All(popup.ExtractedEquipmentDatas, piece => Assert.True(Unlocked(piece)));
        Assert.All(
            popup.ExtractedEquipmentDatas,
            piece => Assert.Equal("Uncommon", piece["EquipmentStatInfo"]["Rarity"].Value)
        );
        Assert.False(popup.SellBatchEquipmentButton.Unready);

        // With no rarity ticked nothing matches, and the sale stands greyed until something does.
        var uncommon = popup.RarityToggleTileList.Children.Single(toggle => toggle.Name == "Uncommon");
        game.Tap(uncommon).RunFrames(2);
        Assert.Empty(popup.ExtractedEquipmentDatas);
        Assert.True(popup.SellBatchEquipmentButton.Unready);
        game.Tap(uncommon).RunFrames(2);
        Assert.False(popup.SellBatchEquipmentButton.Unready);

        game.Tap(popup.SellBatchEquipmentButton);
        game.RunUntil(() => sold.All(id => Account.GetEquipment(id) is null));
        // The toggles are saved as one string, a flag for each joined by a backtick. Uncommon, the
        // one left ticked after being turned off and on again, accounts for the True.
        Assert.Equal("False`True", Account.GetString("Setting_EquipmentBatchSell_RarityToggles"));
    }

    [Fact]
    public void The_info_popup_opened_from_the_armory_steps_through_the_list_in_its_order()
    {
        using var game = OpenArmory();
        // The order is copied before the popup opens and serves as the measure for its steps. The
        // list needs at least two pieces for Next to have somewhere to go.
        var listed = Armory.ListedEquipments.Select(piece => piece["Id"].Value).ToList();
        game.Tap(CellOf(game, listed[0]).EquipmentIcon.Button);
        var popup = game.WaitFor<EquipmentInfoPopup>();
        game.RunFrames(2);
        Assert.Equal(listed[0], popup.Equipment["Id"].Value);
        // The first piece has nothing before it, so Prev must be off while Next is on; one step
        // forward turns Prev on.
        Assert.Equal((false, true), (popup.PrevButton.IsInteractable, popup.NextButton.IsInteractable));

        game.Tap(popup.NextButton).RunFrames(2);
        Assert.Equal(listed[1], popup.Equipment["Id"].Value);
        Assert.True(popup.PrevButton.IsInteractable);
        game.Tap(popup.PrevButton).RunFrames(2);
        Assert.Equal(listed[0], popup.Equipment["Id"].Value);
    }

    [Fact]
    public void The_wearer_in_a_pieces_information_opens_that_heros_equipment_tab()
    {
        using var game = OpenArmory();
        var (worn, wearerId) = Account.EquippedEquipmentIdsWithHeroId.Value.First();
        game.Tap(CellOf(game, worn).EquipmentIcon.Button);
        var popup = game.WaitFor<EquipmentInfoPopup>();
        game.RunFrames(2);

        game.Tap(popup.HeroIcon.Button);
        var screen = game.WaitFor<HeroManagePanel>();
        game.RunFrames(2);
        Assert.Equal(
            (wearerId, HeroManageType.Equipment),
            (screen.SelectedHeroData.Value?.HeroId, screen.CurrentTabType)
        );
        // Going to the hero's screen must also close the popup it was opened from.
        Assert.False(DialogManager.Instance.IsCreatedWindow(nameof(EquipmentInfoPopup)));
    }

    [Fact]
    public void The_collection_lists_the_catalogue_of_the_chosen_rarity_and_slot()
    {
        using var game = TestGame.InLobby();
        PanelLayerManager.Instance.ShowPanel(PanelType.Collection);
        game.WaitFor<CollectionPanel>();
        game.RunFrames(3);
        var tabs = CollectionPanel.Instance.VerticalTabList;
        // The tab is looked up by its event value and not by a fixed place, so moving the tabs
        // about does not break the journey.
        game.Tap(tabs.GetTabButton(tabs.GetIndexByEventValue("EquipmentRare"))!);
        game.RunFrames(2);

        var catalogue = EquipmentCollectionPanel.Instance;
        var rare = Tables.EquipmentStatInfo.Rows.Where(row =>
            row["ShowAtCollection"].AsBool && row["Rarity"].Value == "Rare"
        );
        // Compares in order as well as in content: the shown tiles must follow the table's rows.
        // Items also holds tiles that are not shown, so they are filtered by IsShow before
        // anything is compared.
        Assert.Equal(
            rare.Select(row => row["Index"].Value),
            catalogue.Items.Where(item => item.IsShow()).Select(item => item.equipmentStatIndex)
        );
        // Calls the panel's handler directly with the slot's name; the tiles still shown must then
        // belong to that slot.
        catalogue.OnClickFilterTabList("Ring");
        Assert.All(
            catalogue.Items.Where(item => item.IsShow()),
            item => Assert.Equal(EquipmentSlot.Ring, item.EquipmentSlot)
        );
    }

    // Every piece's name stands on one line inside its tile: "Dewdrop Earrings" wrapped under its icon while its
    // neighbours' names took one line.
    [Fact]
    public void The_collection_names_every_piece_on_one_line_inside_its_tile()
    {
        using var game = TestGame.InLobby();
        PanelLayerManager.Instance.ShowPanel(PanelType.Collection);
        game.WaitFor<CollectionPanel>();
        game.RunFrames(3);
        var tabs = CollectionPanel.Instance.VerticalTabList;
        foreach (var rarity in ConstVar.EquipmentRarityTypes)
        {
            var index = tabs.GetIndexByEventValue("Equipment" + rarity);
            // A rarity without a tab of its own gives a negative index and is passed over.
            if (index < 0)
                continue;
            game.Tap(tabs.GetTabButton(index)!);
            game.RunFrames(2);
            foreach (var item in EquipmentCollectionPanel.Instance.Items.Where(item => item.IsShow()))
            {
                var name = item.EquipmentName;
                // The checks hold one another in place: a name could keep to one line by running
                // out of its tile or by shrinking, so overflow, line count, least font size and
                // width are all asked.
                Assert.False(name.Overflows, $"\"{name.Value}\" runs out of its tile.");
                Assert.Equal(1, name.LineCount);
                Assert.True(name.ShownFontSize >= TextSize.Tiny, $"\"{name.Value}\" is set at {name.ShownFontSize}.");
                Assert.True(
                    name.Node.Box.Size.X <= item.Node.Box.Size.X + 0.5f,
                    $"\"{name.Value}\" is wider than its tile."
                );
            }
        }
    }

    /// <summary>
    /// Gives the picture on a button's plate, which is compared with Theme.SpriteOf to tell which
    /// skin the button wears. Two journeys above declare a local function of the same name, which
    /// hides this one there, so a change here reaches only the storage journey.
    /// </summary>
    static Sprite? Plate(ExtendButton button) => button.Node.Require<Image>().Sprite;
}
