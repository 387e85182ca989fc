/*
 * Shows a recipe's materials, tracks what is chosen for them and sends the combination. ApplyData
 * takes the recipe and InitUI fills the slots from it; shards and pieces are chosen there, while
 * heroes and equipment wait for DisplayMaterialSelectPopup, whose callback stores the choice and
 * recounts the visible slots. Confirm checks that the visible slots are ready and passes Combinate
 * to a confirming popup, and OnCombined shows the reply. Changes in the account merely set
 * OwnMaterialChanged, which OnFocus turns into a rebuild once this panel has the focus.
 */
using Verdanel.Client.Quests;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Combination;

/// <summary>
/// One recipe's materials: up to five slots, each with what it needs, how many owned things fit and whether it is ready;
/// heroes and equipment are picked in a popup, shards and pieces come from the inventory by themselves. The cost button
/// asks, and sends the combination.
/// </summary>
public sealed partial class CombinationSystemMaterialPanel : SceneSingleton<CombinationSystemMaterialPanel>
{
    public const int Slots = 5;

    /// <summary>Which slots a recipe of so many materials fills, material by material.</summary>
    static readonly int[][] SlotLayout =
    [
        [],
        [0],
        [3, 4],
        [0, 1, 2],
        [1, 2, 3, 4],
        [0, 1, 2, 3, 4],
    ];

    /// <summary>
    /// Made by Layout, one for each slot index. Which of them a recipe uses shows in their nodes'
    /// IsActive, so code that walks the array must skip hidden slots where that matters.
    /// </summary>
    public MaterialInfo[] MaterialInfos = [];
    public PropertyIconAndName SelectedPropertyIconAndName_ = null!;
    public CostButton CostButton_ = null!;
    public JSONNode _combinationSystemTableInfo = new JSONClass();
    /// <summary>
    /// Says that owned things changed since the last InitUI, which clears it. The select popup also
    /// clears it after lifting a protection, because a rebuild would empty the slots already
    /// filled.
    /// </summary>
    public bool OwnMaterialChanged;

    (int Cost, CostType Currency) cost;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The index goes into the slot and its tag, while the click handlers capture the slot
        // variable, which is new in each pass, and so act on their own slot.
        for (var i = 0; i < MaterialInfos.Length; i++)
        {
            var slot = MaterialInfos[i];
            slot.UsingSlot = i;
            slot.AnyImageButton.SetGuideTag("mi:" + i);
            slot.AnyImageButton.Clicked.Watch(() => DisplayMaterialSelectPopup(slot)).WhileEnabled(this);
            slot.ShortcutButton.Clicked.Watch(() =>
                    QuestInfoButton.ProcessQuickMenuInfo(slot.PropertyForCombination["QuickMenuIndex"])
                )
                .WhileEnabled(this);
        }
        CostButton_.Clicked.Watch(Confirm).WhileEnabled(this);
        // The change is just noted here. Rebuilding at once would wipe the player's choices while
        // a popup may still be working on one of the slots.
        Account.HeroDataChanged.Changes.Watch(() => OwnMaterialChanged = true).WhileEnabled(this);
        Account.Equipments.Changes.Watch(() => OwnMaterialChanged = true).WhileEnabled(this);
        Account.InventoryShards.Changes.Watch(() => OwnMaterialChanged = true).WhileEnabled(this);
        // Pieces are materials as shards are: a change of them rebuilds the screen too.
        Account.InventoryPieces.Changes.Watch(() => OwnMaterialChanged = true).WhileEnabled(this);
        // The handler belongs to PanelLayerManager and not to this panel, so WhileEnabled does not
        // cover it. OnDisabled has to remove it, or the next enabling would add it a second time.
        PanelLayerManager.FocusHandler += OnFocus;
    }

    protected override void OnDisabled()
    {
        PanelLayerManager.FocusHandler -= OnFocus;
        base.OnDisabled();
    }

    public void ApplyData(object?[]? param)
    {
        // Takes the recipe when the first parameter is a JSON node. With null, an empty array or
        // another type the former recipe stays, and the screen is still rebuilt from it.
        if (param is [JSONNode row, ..])
            _combinationSystemTableInfo = row;
        InitUI();
    }

    public void OnFocus(Node currentPanel, bool hidingAllPanels)
    {
        // FocusHandler reports whichever panel is current, hence the comparison with this panel's
        // node. With nothing changed the slots are left alone, so returning from a popup keeps
        // what was chosen.
        if (currentPanel == Node && OwnMaterialChanged)
            InitUI();
    }

    /// <summary>
    /// Starts the screen over from the stored recipe: every choice is dropped, the slots are filled
    /// again and the cost is worked out anew.
    /// </summary>
    public void InitUI()
    {
        var row = _combinationSystemTableInfo;
        OwnMaterialChanged = false;
        SelectedPropertyIconAndName_.InitByRewardJSON(row["ResultProperty"], RareEffectType.Default, true);
        // All slots are emptied before any is filled. Counting a slot's candidates leaves out the
        // ids chosen in the others, so choices left from before would lower the new counts.
        foreach (var slot in MaterialInfos)
            slot.Reset();
        var materials = row["PropertiesForCombination"].Childs.ToList();
        // Two materials give the layout [3, 4], so material 0 goes to slot 3 and material 1 to
        // slot 4, both in the lower row. A count beyond the table's end finds null and falls back
        // to the five-slot layout.
        var layout = SlotLayout.ElementAtOrDefault(materials.Count) ?? SlotLayout[Slots];
        for (var k = 0; k < layout.Length; k++)
        {
            var slot = MaterialInfos[layout[k]];
            var material = materials[k];
            slot.Node.IsActive = true;
            slot.PropertyForCombination = material;
            UpdateMaterialUI(slot);
            if (material["Type"].Value is "Shard" or "Piece")
            {
                // Shards and pieces are one stack in the inventory, so there is nothing to pick:
                // the stack's id is entered with the count the recipe needs. That happens even
                // when too few are owned; readiness then comes from the owned count, and Confirm
                // stops the combination.
                var product = Account.GetInventoryProductByIndex(material["Type"].Value, material["Index"].Value);
                slot.SelectedPropertyInfos =
                [
                    new JSONClass
                    {
                        ["Type"] = material["Type"].Value,
                        ["Id"] = product["Id"].Value,
                        ["Count"] = material["Count"].AsInt,
                    },
                ];
                UpdateMaterialUI(slot);
            }
        }
        // A recipe with a gem cost index is paid in magic gems, at the price the cost table gives
        // for it. With that index empty the recipe's own GoldCost applies. Confirm reads the same
        // pair later, so the popup and the button name one price.
        cost = row["MagicGemCostIndex"].Value is { Length: > 0 } gems
            ? (Tables.MagicGemCostInfo.GetCost(gems), CostType.MagicGem)
            : (row["GoldCost"].AsInt, CostType.Gold);
        CostButton_.SetCost(cost.Cost, cost.Currency);
    }

    /// <summary>
    /// Draws one slot from its PropertyForCombination, which must be set first, and ends with the
    /// count and the ready marks. It leaves the choice itself untouched.
    /// </summary>
    public void UpdateMaterialUI(MaterialInfo slot)
    {
        var material = slot.PropertyForCombination;
        var type = material["Type"].Value;
        slot.AnyImage.Node.IsActive = slot.AnyFrame.Node.IsActive = false;
        // The && binds before the ||, so equipment takes the picture branch in any case, and a
        // hero only when the recipe names an IconImage. A hero without one, a shard or a piece
        // gets a PropertyIcon.
        if (type == "Equipment" || type == "Hero" && material["IconImage"].Value.Length > 0)
        {
            var atlas = type == "Equipment" ? TextureAtlasManager.KIND.ETC : TextureAtlasManager.KIND.RANDOMBOX;
            TextureAtlasManager.Instance.GetImage(atlas, material["IconImage"].Value, slot.AnyImage, true);
            slot.AnyImage.Node.IsActive = slot.AnyFrame.Node.IsActive = true;
            // A recipe need not name a rarity, yet the frame needs one, so an empty value becomes
            // Common.
            slot.AnyFrame.Rarity = material["Rarity"].Value is { Length: > 0 } rarity ? rarity : "Common";
            slot.PropertyIcon_.Node.IsActive = false;
        }
        else
        {
            slot.PropertyIcon_.Node.IsActive = true;
            slot.PropertyIcon_.Init(type, material["Index"].Value, material["Count"].AsInt, RareEffectType.Default);
            // A hero icon drawn here takes the place of the picture button, so it gets the same
            // guide tag and opens the same popup. Shard and piece icons keep their own click, as
            // nothing is picked for them.
            if (slot.PropertyIcon_.DynamicItemObject?.Get<ClickableIcon>() is { } icon and (HeroIcon or EquipmentIcon))
            {
                icon.SetGuideTag("mi:" + slot.UsingSlot);
                icon.OverrideOnClick(() => DisplayMaterialSelectPopup(slot));
                icon.Button.IsEnabled = true;
            }
        }
        slot.Name.SetNameManually(NameOf(material));
        UpdateCountAndReadyUI(slot);
    }

    /// <summary>What a slot's material must be, in words: its grade, level, rarity, kind and slot, and how many.</summary>
    public static string NameOf(JSONNode material)
    {
        var type = material["Type"].Value;
        List<string> parts = [];
        void Add(string key, params object?[] values) => parts.Add(CustomText.translateTextWithParams(key, values));
        switch (type)
        {
            // Each condition the recipe carries adds one part, in this fixed order. A key that is
            // absent means the condition does not apply, so the name leaves it out.
            case "Equipment":
                if (material.ContainsKey("EvolveGrade"))
                    Add("{EvolveGradeWithParam}", material["EvolveGrade"].AsInt);
                if (material.ContainsKey("Level"))
                    Add("{LevelWithParam}", material["Level"].AsInt);
                if (material.ContainsKey("Rarity"))
                    Add("{EquipmentRarity_" + material["Rarity"].Value + "}");
                if (material.ContainsKey("EquipmentStatIndex"))
                    Add(Tables.EquipmentStatInfo.Get(material["EquipmentStatIndex"].Value, "Name").Value);
                // The allowed slots are joined into a single text key: slots 1 and 2 ask for
                // {EquipmentSlot12}. Each combination used in a recipe therefore needs a text of
                // its own. Without the key the general word for equipment is used.
                Add(
                    material.ContainsKey("EquipmentSlots")
                        ? "{EquipmentSlot"
                            + string.Concat(material["EquipmentSlots"].Childs.Select(slot => slot.Value))
                            + "}"
                        : "{CombinationSystem_Equipment}"
                );
                break;
            case "Shard" or "Piece":
                Add(DynamicItem.GetName(type, material["Index"].Value, false));
                break;
            case "Hero":
                // With an Index the recipe asks for one certain hero, and the evolve table can
                // supply its grade and name. An EvolveGrade in the recipe itself goes before the
                // table's, and with neither the grade is 0.
                var evolve = material.ContainsKey("Index") ? Tables.HeroEvolveInfo.Get(material["Index"].Value) : null;
                var grade = material.ContainsKey("EvolveGrade")
                    ? material["EvolveGrade"].AsInt
                    : evolve?["EvolveGrade"].AsInt ?? 0;
                Add("{EvolveGradeWithParam}", grade);
                if (material.ContainsKey("TranscendenceGrade"))
                    Add("{TranscendenceWithParam}", material["TranscendenceGrade"].AsInt);
                if (material.ContainsKey("Rarity"))
                    Add(
                        "{HeroRarityWithParam}",
                        CustomText.translateText($"{{HeroRarity_{material["Rarity"].Value}}}")
                    );
                if (evolve is not null)
                    Add(Tables.HeroInfo.Get(evolve["HeroIndex"].Value, "Name").Value);
                break;
        }
        // Empty parts are dropped before joining, or they would leave double spaces in the name.
        var name = string.Join(" ", parts.Where(part => part.Length > 0));
        return Markup.Literal(material["Count"].AsInt > 1 ? $"{name} x{material["Count"].AsInt}" : name);
    }

    /// <summary>
    /// Counts what could fill the slot and sets its colour, marks and shortcut. For heroes and
    /// equipment the count depends on the other slots' choices, so a choice made in one slot calls
    /// for this on all visible ones.
    /// </summary>
    public void UpdateCountAndReadyUI(MaterialInfo slot)
    {
        var material = slot.PropertyForCombination;
        var need = material["Count"].AsInt;
        var have = material["Type"].Value switch
        {
            "Hero" => GetAvailableMaterialHeroDatas(slot).Count,
            "Equipment" => GetAvailableMaterialEquipmentInfos(slot).Count,
            "Shard" => Account.GetShardCount(material["Index"].Value),
            "Piece" => Account.GetPieceCount(material["Index"].Value),
            _ => 0,
        };
        slot.CountText.SetText("{0}/{1}", have, need);
        slot.CountText.Color = have >= need ? new Color(0, 1, 0) : new Color(1, 0, 0);
        // Owning enough is not the same as being ready. With 5 fitting heroes and 2 needed, the
        // text is a green 5/2, but the marks appear only after a choice. Any choice will do here,
        // because the popup's OK accepts exactly the needed number. Shards and pieces are ready as
        // soon as enough are owned.
        var ready = material["Type"].Value is "Hero" or "Equipment"
            ? slot.SelectedPropertyInfos.Count > 0
            : have >= need;
        slot.Ready.IsActive = slot.Ready2.IsActive = ready;
        // The shortcut is offered only while the slot is not ready, and only if the recipe says
        // where it should lead.
        slot.ShortcutButton.Node.IsActive = material.ContainsKey("QuickMenuIndex") && !ready;
    }

    public void PrivateSelectMaterial(MaterialInfo slot, List<JSONNode> items)
    {
        // The list is copied, so the slot has one of its own and later changes to the caller's
        // list do not reach it.
        slot.SelectedPropertyInfos = [.. items];
        UpdateMaterialUI(slot);
    }

    /// <summary>
    /// Finds the owned heroes that meet every condition the recipe names; an absent key lets all
    /// pass. Grades must be equal, not at least as high: a recipe for grade 3 does not accept a
    /// hero of grade 4. Protected heroes are included, since the popup offers to unprotect them.
    /// </summary>
    public List<HeroData> GetAvailableMaterialHeroDatas(MaterialInfo slot)
    {
        var material = slot.PropertyForCombination;
        var taken = GetAlreadySelectedIds_InOtherMaterial(slot);
        return
        [
            .. Account
                .GetAllHeroDatas()
                .Values.Where(hero =>
                    !taken.Contains(hero.HeroId)
                    && (!material.ContainsKey("Index") || material["Index"].Value == hero.GetHeroEvolveIndex())
                    && (!material.ContainsKey("Rarity") || material["Rarity"].Value == hero.HeroRarityType.ToString())
                    && (!material.ContainsKey("EvolveGrade") || material["EvolveGrade"].AsInt == hero.EvolveGrade.Value)
                    && (
                        !material.ContainsKey("AwakeningGrade")
                        || material["AwakeningGrade"].AsInt == hero.AwakeningGrade.Value
                    )
                    && (
                        !material.ContainsKey("TranscendenceGrade")
                        || material["TranscendenceGrade"].AsInt == hero.TranscendenceGrade.Value
                    )
                ),
        ];
    }

    /// <summary>
    /// Works as the hero filter does, with two differences: equipment worn at present is left out,
    /// and EquipmentSlots is a list of which one match is enough. Grade, rarity and slot are read
    /// from the record's stat info, but the level from the record itself.
    /// </summary>
    public List<JSONNode> GetAvailableMaterialEquipmentInfos(MaterialInfo slot)
    {
        var material = slot.PropertyForCombination;
        var taken = GetAlreadySelectedIds_InOtherMaterial(slot);
        return
        [
            .. Account.Equipments.Value.Values.Where(record =>
            {
                var stat = record["EquipmentStatInfo"];
                // The stat index is looked up in the equipment table by the record's Index, and
                // then compared with the one the recipe asks for.
                var statIndex = Tables.EquipmentInfo.Get(record["Index"].Value, "EquipmentStatIndex").Value;
                return !taken.Contains(record["Id"].Value)
                    && (
                        !material.ContainsKey("EvolveGrade")
                        || material["EvolveGrade"].AsInt == stat["EvolveGrade"].AsInt
                    )
                    && (!material.ContainsKey("Rarity") || material["Rarity"].Value == stat["Rarity"].Value)
                    && (
                        !material.ContainsKey("EquipmentStatIndex") || material["EquipmentStatIndex"].Value == statIndex
                    )
                    && (
                        !material.ContainsKey("EquipmentSlots")
                        || material["EquipmentSlots"].Childs.Any(slot => slot.AsInt == stat["EquipmentSlot"].AsInt)
                    )
                    && (!material.ContainsKey("Level") || material["Level"].AsInt == record["Level"].AsInt)
                    && !Account.IsEquippedEquipment(record["Id"].Value);
            }),
        ];
    }

    /// <summary>
    /// Keeps one hero or piece of equipment from being used for two slots. The slot's own choice is
    /// not counted, so the popup can still list it and show it as chosen. Blank ids are left out,
    /// as they name nothing.
    /// </summary>
    public List<string> GetAlreadySelectedIds_InOtherMaterial(MaterialInfo slot) =>
        [
            .. MaterialInfos
                .Where(other => other != slot)
                .SelectMany(other => other.SelectedPropertyInfos)
                .Select(item => item["Id"].Value)
                .Where(id => id.Length > 0),
        ];

    /// <summary>
    /// The popup reads these three by position in its ApplyData, so their order and types must
    /// match there.
    /// </summary>
    public void DisplayMaterialSelectPopup(MaterialInfo slot) =>
        DialogManager.Instance.CreatePopup(
            "CombinationSystemMaterialSelectPopup",
            "{CombinationSystemMaterialSelectPopupTitle}",
            [
                slot,
                GetAlreadySelectedIds_InOtherMaterial(slot),
                (Action<MaterialInfo, List<JSONNode>>)(
                    (chosen, items) =>
                    {
                        PrivateSelectMaterial(chosen, items);
                        // The choice has changed what is left for the others. If two slots both
                        // accept the same 3 heroes and one is now chosen here, the other slot's
                        // count falls from 3 to 2.
                        foreach (var shown in MaterialInfos.Where(other => other.Node.IsActive))
                            UpdateCountAndReadyUI(shown);
                    }
                ),
            ]
        );

    void Confirm()
    {
        // Hidden slots are passed over: a recipe of two materials leaves three unused, and they
        // must not hold it up.
        if (MaterialInfos.Any(slot => slot.Node.IsActive && !slot.Ready.IsActive))
        {
            DialogManager.Instance.CreateMessage("CombinationSystem_SelectAllMaterials");
            return;
        }
        var product = SelectedPropertyIconAndName_.GetPropertyIcon();
        // Nothing is sent yet. Combinate goes along as an action, and the request is made only
        // when that action is run.
        DialogManager.Instance.CreatePopup(
            nameof(PropertyIconConfirmPopup),
            "{Confirm}",
            [
                product.ProductType,
                product.ProductIndex,
                "{CombinationSystemConfirmMessage}",
                cost.Currency,
                cost.Cost,
                (Action)Combinate,
            ]
        );
    }

    /// <summary>
    /// Gathers the choices of all slots into one list. Three heroes become three entries with a
    /// count of 1, while 50 shards are a single entry with a count of 50. Unused slots were emptied
    /// by InitUI and add nothing.
    /// </summary>
    void Combinate()
    {
        JSONArray victims = [];
        foreach (var item in MaterialInfos.SelectMany(slot => slot.SelectedPropertyInfos))
            victims.Add(
                new JSONClass
                {
                    ["Type"] = item["Type"].Value,
                    ["Id"] = item["Id"].Value,
                    ["Count"] = item["Count"].AsInt,
                }
            );
        HTTPNetworkManager
            .Instance.CombinateProperty_AsObservable(_combinationSystemTableInfo["Index"].Value, victims)
            .Watch(OnCombined)
            .WhileEnabled(this);
    }

    /// <summary>
    /// Closes this panel first and then shows the result. The reply's Rewards are replaced in
    /// place, so the popup gets the shortened list.
    /// </summary>
    void OnCombined(JSONNode reply)
    {
        PanelLayerManager.Instance.HideCurrentPanel(false);
        JSONArray kept = [];
        foreach (var reward in reply["Rewards"].Childs)
        {
            // Runes and rewards with a count below 1 are not shown: a hero with count 1, a rune
            // with count 1 and an item with count 0 leave just the hero.
            if (reward["Type"].Value != "Rune" && reward["Count"].AsInt >= 1)
                kept.Add(reward);
        }
        reply["Rewards"] = kept;
        DialogManager.Instance.CreateCommonRewardComplexPopup(
            "{CombinationSystem_Result}",
            "",
            reply,
            false,
            GetBySomeWhereType.CombinationSystem.ToString()
        );
    }
}
