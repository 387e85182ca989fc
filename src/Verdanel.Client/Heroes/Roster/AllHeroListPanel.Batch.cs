/*
 * Lets the player tick heroes in the roster and run one action on them: strip equipment, extract,
 * reinforce, protect, unprotect or deposit. The ticked ids are the source, and the list of hero
 * data is rebuilt from them in list order, which the counter, the button looks and the actions
 * then read. An action first refuses an empty selection, then narrows it to the heroes it applies
 * to, asks for confirmation (a deposit goes straight from the dropdown), sends the request and
 * reports on the reply. Code that changes the ids must afterwards rebuild the data, update the
 * count and have the visible cards read their ticks again.
 */
using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

// The batch mode: heroes ticked by hand or by a filter, and one action for all of them.
partial class AllHeroListPanel
{
    public ExtendButton ToggleHeroManageModeButton = null!;
    public ExtendButton ShowHeroBatchManageSelectPopupButton = null!;
    public ExtendButton ShowSubInventoryButton = null!;
    public Node HeroSelectUIContainer = null!;
    public CustomText SelectedHeroCountText = null!;
    public CustomText NothingTickedNote = null!;
    public ExtendButton TakeOffEquipmentButton = null!;
    public Dropdown SubInventoryDropDown = null!;
    public ExtendButton SubInventoryButton = null!;
    public ExtendButton ExtractHeroButton = null!;
    public ExtendButton ReinforceHeroButton = null!;
    public ExtendButton ProtectHeroButton = null!;
    public ExtendButton UnprotectHeroButton = null!;

    /// <summary>
    /// The cards read their ticks from this set through GetHeroSelectType.
    /// </summary>
    readonly HashSet<string> _selectedHeroIds = [];
    /// <summary>
    /// Derived from the ids by RefreshSelectedHeroData and refilled in place, so anything that must
    /// outlast the selection needs its own copy.
    /// </summary>
    readonly List<HeroData> _selectedHeroDatas = [];
    AllHeroList_ManageModeType _heroManageModeType;

    public AllHeroList_ManageModeType ManageMode => _heroManageModeType;

    /// <summary>
    /// Hands out the live list, not a snapshot: it empties when the mode changes.
    /// </summary>
    public IReadOnlyList<HeroData> SelectedHeroDatas => _selectedHeroDatas;

    static DialogManager Dialogs => DialogManager.Instance;

    /// <summary>The panel stack calls this each time it shows the screen, which so opens with nothing ticked.</summary>
    public void InitSelectMode() => UpdateHeroManageMode(AllHeroList_ManageModeType.None);

    /// <summary>
    /// Any change of mode, even to the same one, drops the selection. The mode and both collections
    /// are set before the cards refresh, because the cards call back into GetHeroSelectType and
    /// would otherwise draw the old ticks.
    /// </summary>
    public void UpdateHeroManageMode(AllHeroList_ManageModeType mode)
    {
        _heroManageModeType = mode;
        _selectedHeroIds.Clear();
        _selectedHeroDatas.Clear();
        var manage = mode == AllHeroList_ManageModeType.Manage;
        HeroSelectUIContainer.IsActive = manage;
        MenuCornerGap.IsActive = !manage;
        ToggleHeroManageModeButton.LabelText.Value = manage ? "{HeroBatchManageCancel}" : "{HeroBatchManage}";
        RefreshItemSelectType();
        UpdateSelectedHeroCount();
    }

    /// <summary>
    /// Outside the batch mode the answer is None, which hides the tick and makes a card's click
    /// open the hero instead. In the mode, with only hero A ticked, A gives Selected and B gives
    /// Selectable.
    /// </summary>
    public AllHeroItem_SelectType GetHeroSelectType(string heroId) =>
        _heroManageModeType == AllHeroList_ManageModeType.None ? AllHeroItem_SelectType.None
        : _selectedHeroIds.Contains(heroId) ? AllHeroItem_SelectType.Selected
        : AllHeroItem_SelectType.Selectable;

    /// <summary>
    /// Refreshes no cards, because a clicked card reads its own tick again right after it reports
    /// the change. Any value but Selected unticks the hero.
    /// </summary>
    public void OnHeroChangedSelectState(string heroId, AllHeroItem_SelectType selectType)
    {
        if (selectType == AllHeroItem_SelectType.Selected)
            _selectedHeroIds.Add(heroId);
        else
            _selectedHeroIds.Remove(heroId);
        RefreshSelectedHeroData();
        UpdateSelectedHeroCount();
    }

    /// <summary>
    /// Walks the list rather than the set, so the result follows the order on screen, and an id
    /// with no entry in the list yields no data.
    /// </summary>
    public void RefreshSelectedHeroData()
    {
        _selectedHeroDatas.Clear();
        foreach (var entry in _allHeroListItems)
            if (_selectedHeroIds.Contains(entry.Hero.HeroId))
                _selectedHeroDatas.Add(entry.Hero);
    }

    /// <summary>
    /// Counts the hero data, not the ids, so RefreshSelectedHeroData has to run first after a
    /// change of ticks.
    /// </summary>
    public void UpdateSelectedHeroCount()
    {
        SelectedHeroCountText.SetText("{SelectedHeroCount}", _selectedHeroDatas.Count);
        ShowWhetherAnyTicked();
    }

    /// <summary>
    /// With nothing ticked the actions stand on a dark plate, and the dismissal keeps its red but greys, under the
    /// words that ask for a choice; a press still says so.
    /// </summary>
    void ShowWhetherAnyTicked()
    {
        var none = _selectedHeroDatas.Count == 0;
        foreach (
            var button in (ExtendButton[])
                [
                    TakeOffEquipmentButton,
                    SubInventoryButton,
                    ProtectHeroButton,
                    UnprotectHeroButton,
                    ReinforceHeroButton,
                ]
        )
            button.Reskin(none ? Skin.WaitingButton : Skin.PlainButton);
        ExtractHeroButton.Unready = none;
        NothingTickedNote.Node.IsActive = none;
    }

    /// <summary>The cards in view read their tick again; those out of view read it when they are next bound.</summary>
    public void RefreshItemSelectType()
    {
        for (var index = 0; index < _allHeroListItems.Count; index++)
            HeroListDisplayedLayout.GetRowOfEntry<AllHeroListItem>(index)?.UpdateSelectType();
    }

    /// <summary>
    /// Taking off equipment stays pressable whatever the argument; the other five follow it.
    /// SelectByFilter passes false when its filter allows nothing but taking off.
    /// </summary>
    public void RefreshBatchButtons(bool enable)
    {
        TakeOffEquipmentButton.IsInteractable = true;
        foreach (
            var button in (ExtendButton[])
                [SubInventoryButton, ExtractHeroButton, ReinforceHeroButton, ProtectHeroButton, UnprotectHeroButton]
        )
            button.IsInteractable = enable;
    }

    /// <summary>
    /// The unlock conditions are tested at the press, not here, so a feature unlocked while the
    /// panel is alive works without wiring again.
    /// </summary>
    void WireBatchButtons()
    {
        ToggleHeroManageModeButton.Clicked.Watch(_ => OnClickToggleManageMode()).WhileAlive(this);
        ShowHeroBatchManageSelectPopupButton.Clicked.Watch(_ => OpenSelectPopup()).WhileAlive(this);
        TakeOffEquipmentButton.Clicked.Watch(_ => TakeOffEquipmentOfAllSelectedHero()).WhileAlive(this);
        ExtractHeroButton.Clicked.Watch(_ => WhenUnlocked("HeroExtract", ExtractAllSelectedHero)).WhileAlive(this);
        ReinforceHeroButton
            .Clicked.Watch(_ => WhenUnlocked("HeroManage_Reinforce", ReinforceAllSelectedHero))
            .WhileAlive(this);
        ProtectHeroButton
            .Clicked.Watch(_ => WhenUnlocked("HeroLock", () => ProtectAllSelectedHero(true)))
            .WhileAlive(this);
        UnprotectHeroButton
            .Clicked.Watch(_ => WhenUnlocked("HeroUnlock", () => ProtectAllSelectedHero(false)))
            .WhileAlive(this);
        SubInventoryButton.Clicked.Watch(_ => OpenSubInventoryChoice()).WhileAlive(this);
        SubInventoryDropDown.Changed.Add(OnPickedSubInventory);
        ShowSubInventoryButton
            .Clicked.Watch(_ =>
                PanelLayerManager.Instance.ShowPanel(PanelType.SubInventory, null, [SubInventoryType.Hero])
            )
            .WhileAlive(this);
    }

    static void WhenUnlocked(string feature, Action action)
    {
        if (MenuConfigManager.Instance.CheckUnlockCondition(feature, true))
            action();
    }

    void OnClickToggleManageMode()
    {
        // Lifts the limit that an earlier filter may have put on the buttons, since the mode
        // change itself does not touch it.
        RefreshBatchButtons(true);
        UpdateHeroManageMode(
            _heroManageModeType == AllHeroList_ManageModeType.None
                ? AllHeroList_ManageModeType.Manage
                : AllHeroList_ManageModeType.None
        );
    }

    /// <summary>
    /// Ends the batch mode and then refreshes the list; used after actions whose results change
    /// what the roster shows.
    /// </summary>
    void Leave()
    {
        UpdateHeroManageMode(AllHeroList_ManageModeType.None);
        RefreshHeroList(true);
    }

    /// <summary>
    /// A true result means that the player has already been told, so callers simply return.
    /// </summary>
    bool NothingTicked()
    {
        if (_selectedHeroDatas.Count > 0)
            return false;
        Dialogs.CreateMessage("PleaseSelectHeroes");
        return true;
    }

    /// <summary>
    /// The popup receives its data by position, so the order of this array is a contract with it.
    /// Reinforcement alone supplies a level and a usage; the other actions pass 0 and leave the
    /// usage null.
    /// </summary>
    void OpenConfirm(
        HeroBatchManageConfirmPopupType type,
        string title,
        Action onConfirm,
        int level,
        List<HeroData> heroes,
        Dictionary<string, int>? usage = null
    ) =>
        Dialogs.CreatePopup(
            "HeroBatchManageConfirmPopup",
            title,
            [type, onConfirm, level, heroes, usage],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    // Selection by criteria.

    void OpenSelectPopup() =>
        Dialogs.CreatePopup(
            "HeroBatchManageSelectPopup",
            "{HeroBatchSelection}",
            [
                (Action<RosterRules.Filter>)SelectByFilter,
                HeroBatchManageSelectPopup.ParentType.AllHeroList,
                Account.GetAllHeroDataByUnitType(UnitType.Hero),
            ],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    /// <summary>
    /// Replaces the earlier selection instead of adding to it: with A and B ticked, a filter that
    /// picks B and C leaves B and C.
    /// </summary>
    public void SelectByFilter(RosterRules.Filter filter)
    {
        _selectedHeroIds.Clear();
        foreach (var entry in _allHeroListItems)
            if (filter.Picks(entry.Hero))
                _selectedHeroIds.Add(entry.Hero.HeroId);
        RefreshItemSelectType();
        RefreshSelectedHeroData();
        UpdateSelectedHeroCount();
        // Ticking by hand afterwards does not undo this limit; another filter or the mode button
        // does.
        RefreshBatchButtons(!filter.AllowsOnlyTakeOff);
    }

    // Taking off all equipment.

    public void TakeOffEquipmentOfAllSelectedHero()
    {
        // Handing over the live list is enough here, because the ids, pieces and gold are totalled
        // before the dialog opens.
        if (!NothingTicked())
            ConfirmTakeOffAllEquipments(_selectedHeroDatas, Leave, this);
    }

    /// <summary>Asks the gold for every worn piece, then strips the heroes that wear any.</summary>
    public static void ConfirmTakeOffAllEquipments(IEnumerable<HeroData> heroes, Action? onTookOff, Component target)
    {
        var (heroIds, pieces, gold) = (new JSONArray(), 0, 0);
        foreach (var hero in heroes)
        {
            // A slot counts as worn only if its data has an Index key; an empty slot has none.
            var worn = hero.Equipments.Select(slot => slot.Value).Where(piece => piece.ContainsKey("Index")).ToList();
            if (worn.Count == 0)
                continue;
            // Heroes without equipment never get this far. With three heroes wearing 3, 0 and 2
            // pieces, two ids are sent, pieces is 5, and the gold is the sum of five single costs.
            heroIds.Add(hero.HeroId);
            pieces += worn.Count;
            gold += worn.Sum(piece => Util.GetEquipmentTakeOffCost(piece["Index"].Value));
        }
        if (pieces == 0)
        {
            Dialogs.CreateMessage("HeroBatchTakeOffEquipment_None");
            return;
        }
        // The ids, the piece count and the price are fixed at this point; confirming later sends
        // these ids without looking at the equipment again.
        Dialogs.CreateCostConfirmPopup(
            "{HeroBatchTakeOffEquipment}",
            CustomText.translateTextWithParams("{Confirm_HeroBatchTakeOffEquipment}", heroIds.Count, pieces),
            gold,
            CostType.Gold,
            () =>
                HTTPNetworkManager
                    .Instance.TakeOffAllEquipmentOfSelectedHeroes_AsObservable(heroIds)
                    .UntilDisabled(target)
                    .Watch(_ =>
                    {
                        // The number comes from the count made before the question, not from the
                        // reply.
                        Dialogs.CreateMessage("HeroBatchTakeOffEquipment_Result", pieces);
                        onTookOff?.Invoke();
                    })
        );
    }

    // Extraction.

    public void ExtractAllSelectedHero()
    {
        if (NothingTicked())
            return;
        // Refuses to extract the whole roster. The test counts every ticked hero before protected
        // ones are left out, so 10 ticked of 10 listed is refused even if 4 of them are protected.
        if (_selectedHeroIds.Count == _allHeroListItems.Count)
        {
            Dialogs.CreateMessage("UnableToExtractAllHero");
            return;
        }
        // Protected heroes are dropped without a word unless none remain. ToList also detaches the
        // result from the live selection, which may be cleared while the dialogs are open.
        var heroes = _selectedHeroDatas.Where(hero => !hero.Protected.Value).ToList();
        if (heroes.Count == 0)
        {
            Dialogs.CreateMessage("NoHeroesForExtraction");
            return;
        }
        // A local function, so that the same confirmation can open at once or only after the extra
        // warning has been accepted.
        void Confirm() =>
            OpenConfirm(
                HeroBatchManageConfirmPopupType.Extract,
                "{HeroBatchExtraction}",
                () => SendExtract(heroes),
                0,
                heroes
            );
        if (RosterRules.ExtractionNeedsWarning(heroes))
            Dialogs.CreateMessageWithAction("HeroBatchExtractionConfirmDesc", Confirm);
        else
            Confirm();
    }

    void SendExtract(List<HeroData> heroes)
    {
        // Sorts a copy, because the confirmation popup was given the same heroes list.
        var ordered = heroes.ToList();
        // Comparing b with a puts the strongest first: 900 comes before 500. Equal powers keep
        // their order in the list.
        ordered.StableSort((a, b) => b.CombatPower.Value.CompareTo(a.CombatPower.Value));
        var heroIds = new JSONArray();
        foreach (var hero in ordered)
            heroIds.Add(hero.HeroId);
        // Both arrays follow the sorted order, so the same position in each describes the same
        // hero. They are taken before the request, so the effect does not depend on the roster as
        // it stands after the reply.
        string[] heroIndices = [.. ordered.Select(hero => hero.HeroIndex)];
        string[] costumeIndices = [.. ordered.Select(hero => hero.CostumeIndex)];
        HTTPNetworkManager
            .Instance.ExtractAllHero_AsObservable(heroIds)
            .UntilDisabled(this)
            .Watch(reply =>
            {
                // Given to the effect panel as a callback instead of being called here, which
                // leaves it to that panel when the rewards appear.
                void ShowRewards() =>
                    Dialogs.CreateCommonRewardComplexPopup(
                        "{HeroExtractionReward}",
                        "",
                        reply,
                        false,
                        GetBySomeWhereType.HeroExtraction.ToString()
                    );
                Leave();
                HeroExtractRenderTextureEffectPanel.Show_AsHeroExtraction(ShowRewards, heroIndices, costumeIndices);
            });
    }

    // Reinforcement with experience books.

    /// <summary>One of each kind of book, in table order, with the player's stack of it.</summary>
    public static List<RosterRules.MyExpBook> GetMyExpBook()
    {
        var books = new List<RosterRules.MyExpBook>();
        foreach (var row in JSONManager.GetSJObject("ExpBookInfo", true).Childs)
        {
            // The stack is looked up by the book's table index, while the stack's own Id is what
            // the request later names.
            var owned = Account.InventoryExpBooksByIndex.Peek(row["Index"].Value);
            books.Add(new(row["Index"].Value, row["ExpAmount"].AsInt, owned["Id"].Value, owned["Count"].AsInt));
        }
        return books;
    }

    /// <summary>The request's <c>HeroReinforcements</c>; the usage, when given, gets the count of each kind spent.</summary>
    public static JSONArray GetUsingCountOfExpBook(IEnumerable<HeroData> heroes, Dictionary<string, int>? usage)
    {
        // The stock is read afresh on each call, so a plan made for display uses up nothing that a
        // later plan needs. Without any planned books the array is empty, which SendReinforce
        // checks.
        var result = new JSONArray();
        foreach (
            var plan in RosterRules.PlanBooks(heroes, hero => hero.GetRequiredExpToMaxLevel(), GetMyExpBook(), usage)
        )
        {
            var books = new JSONArray();
            foreach (var (id, count) in plan.Books)
                books.Add(new JSONClass { ["Id"] = id, ["Count"] = count });
            result.Add(new JSONClass { ["HeroId"] = plan.Hero.HeroId, ["VictimExpBooks"] = books });
        }
        return result;
    }

    public void ReinforceAllSelectedHero()
    {
        if (NothingTicked())
            return;
        // Heroes at their cap can take no more experience, so they are left out before books are
        // planned.
        var heroes = _selectedHeroDatas.Where(hero => !hero.IsMaxLevel()).ToList();
        if (heroes.Count == 0)
        {
            Dialogs.CreateMessage("NoHeroesForReinforcement");
            return;
        }
        var usage = new Dictionary<string, int>();
        // The returned request is dropped: this call only fills the usage for the popup, and the
        // request is planned again on confirmation.
        GetUsingCountOfExpBook(heroes, usage);
        var books = GetMyExpBook();
        // Also true when the book table has no rows at all.
        if (books.All(book => book.Count == 0))
        {
            Dialogs.CreateMessage("EmptyAllExpBooks");
            return;
        }
        // The predicted level is that of the first remaining hero in list order, not of the whole
        // group; the empty case has returned above, so it exists.
        OpenConfirm(
            HeroBatchManageConfirmPopupType.Reinforce,
            "{HeroBatchReinforce}",
            () => SendReinforce(heroes),
            RosterRules.PredictedLevel(heroes[0], books),
            heroes,
            usage
        );
    }

    void SendReinforce(List<HeroData> heroes)
    {
        // Plans again from the books held at this moment, as the stock may have changed while the
        // popup was open. An empty plan sends nothing and leaves the selection as it is.
        var plan = GetUsingCountOfExpBook(heroes, null);
        if (plan.Count == 0)
            return;
        HTTPNetworkManager
            .Instance.ReinforceAllHero_AsObservable(plan)
            .UntilDisabled(this)
            .Watch(_ =>
            {
                Leave();
                Dialogs.CreateMessage("HeroBatchCompleteReinforcement");
            });
    }

    // Protection.

    public void ProtectAllSelectedHero(bool isProtect)
    {
        if (NothingTicked())
            return;
        // Keeps only the heroes whose state would change: protecting three ticked heroes of which
        // one is already protected goes on with two. The messages for an empty result differ by
        // direction.
        var heroes = _selectedHeroDatas.Where(hero => hero.Protected.Value != isProtect).ToList();
        if (heroes.Count == 0)
        {
            Dialogs.CreateMessage(isProtect ? "NoHeroesForProtection" : "NoHeroesForUnprotection");
            return;
        }
        OpenConfirm(
            isProtect ? HeroBatchManageConfirmPopupType.Protect : HeroBatchManageConfirmPopupType.Unprotect,
            isProtect ? "{HeroBatchProtect}" : "{HeroBatchUnprotect}",
            () => SendProtect(heroes, isProtect),
            0,
            heroes
        );
    }

    void SendProtect(List<HeroData> heroes, bool isProtect)
    {
        var heroIds = new JSONArray();
        // Checks the state a second time, since it may have changed between opening the popup and
        // confirming; if nothing is left to change, no request is made.
        foreach (var hero in heroes.Where(hero => hero.Protected.Value != isProtect))
            heroIds.Add(hero.HeroId);
        if (heroIds.Count == 0)
            return;
        HTTPNetworkManager
            .Instance.ProtectAllHero_AsObservable(heroIds, isProtect)
            .UntilDisabled(this)
            .Watch(_ =>
            {
                // Ends the mode without the list refresh that Leave adds.
                UpdateHeroManageMode(AllHeroList_ManageModeType.None);
                Dialogs.CreateMessage(isProtect ? "HeroBatchCompleteProtection" : "HeroBatchCompleteUnprotection");
            });
    }

    // Deposit into a numbered storage.

    public void RefreshSubInventoryDropDown()
    {
        // Storages are numbered from 1 but options from 0, so option 0 stands for storage 1.
        // OnPickedSubInventory relies on this order and on the cancel coming last.
        var storages = Account.HeroSubInventory;
        var options = new List<string>();
        for (var number = 1; number <= storages.SubInventoryCount.Value; number++)
        {
            var name = Util.FormatTranslationString("HeroSubInventoryName", number);
            // A count of -1 leaves the bare name; any other count is shown against the slot count,
            // such as 12/50.
            var stored = storages.GetDataCount(number);
            options.Add(
                stored == -1
                    ? name
                    : $"{name} ({stored.ToString(CultureInfo.InvariantCulture)}/{storages.GetSlotCount().ToString(CultureInfo.InvariantCulture)})"
            );
        }
        options.Add(Util.FormatTranslationString("Cancel"));
        SubInventoryDropDown.Options = options;
    }

    void OpenSubInventoryChoice()
    {
        // Must come before the selection below, because the index of the cancel depends on how
        // many options were just built.
        RefreshSubInventoryDropDown();
        // The last option is the cancel, so that the player's pick is always a change.
        SubInventoryDropDown.SetSilently(SubInventoryDropDown.Options.Count - 1);
        SubInventoryDropDown.Open();
    }

    void OnPickedSubInventory(int option)
    {
        // With three storages, options 0 to 2 are storages and option 3 is the cancel, which stops
        // here.
        if (option >= Account.HeroSubInventory.SubInventoryCount.Value)
            return;
        Developer.Log(VDL_LOG.DEBUG, () => "======SubInventoryDropDown : " + option);
        if (NothingTicked())
            return;
        // Membership in a saved team is handed to CanDeposit as a lookup, so the teams are
        // collected once rather than for each hero.
        var inTeams = HeroManagePanel.GetAllSavedSelectedHeroes();
        var heroes = _selectedHeroDatas.Where(hero => RosterRules.CanDeposit(hero, inTeams.ContainsKey)).ToList();
        if (heroes.Count == 0)
        {
            Dialogs.CreateMessage("NoHeroesForPutHeroSubInventory");
            return;
        }
        var heroIds = new JSONArray();
        foreach (var hero in heroes)
            heroIds.Add(hero.HeroId);
        // Adding 1 turns the option back into the storage number. This request is tied to the
        // panel's destruction, not to its being disabled as the other actions are, so the reply is
        // still handled if the panel is merely hidden.
        HTTPNetworkManager
            .Instance.DepositHeroes_AsObservable(heroIds, option + 1)
            .UntilDestroyed(this)
            .Watch(reply =>
            {
                // Refreshes the list but stays in the batch mode, unlike the actions that call
                // Leave.
                RefreshHeroList(false);
                // Success is read from the reply: a non-empty array of changed heroes means that
                // some were stored, while a missing or empty one is reported as a full storage.
                var deposited = reply["ChangedData"]["Heroes"] is JSONArray { Count: > 0 };
                Dialogs.CreateMessage(deposited ? "HeroBatchCompletePutHeroSubInventory" : "HeroSubInventoryFull");
            });
    }
}
