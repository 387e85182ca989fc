/*
 * Compares a chosen piece with what a hero wears in the same slot and, once the gold is confirmed,
 * puts it on. UpdateUI looks up the hero and the piece by id, draws both sides and stores the cost
 * and the id of the piece's present wearer. OnClickReplace relies on those stored values: with no
 * wearer it confirms and calls Put, otherwise TakeOffThenPut, which calls Put after its own reply.
 * Put merges the reply into the account and destroys this popup and the one that opened it.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// Puts a piece on a hero in place of what it wears in that slot, taking it off another hero first if one wears it.
/// Shows both pieces, the combat power before and after, and the gold that it costs.
/// Data: [hero id, equipment id, window name of the popup that opened it, which closes too].
/// </summary>
public sealed partial class EquipmentReplacePopup : PopupBase
{
    /// <summary>What stands in for the worn piece while the slot is empty: the slot's picture.</summary>
    public sealed class EquipmentEmptyPanel
    {
        /// <summary>
        /// The same node as EmptyPanelContainer, so hiding it here also changes which branch the
        /// layout's OnLateUpdate takes.
        /// </summary>
        public required Node Container { get; init; }
        public required Image EquipmentSlotImage { get; init; }

        /// <summary>By slot number.</summary>
        public Symbol[] EquipmentSlotSprites { get; } = EquipmentSlotListItem.EquipmentSlotTypeSprites;
    }

    public TemplateAttacher ReplaceCostButtonAttacher = null!;
    public EquipmentSubPanel _EquipmentSubPanel_Equipped = null!;
    public EquipmentSubPanel _EquipmentSubPanel_Selected = null!;
    public Node EmptyPanelContainer = null!;
    public Image EquipmentSlotImage = null!;
    public EquipmentEmptyPanel _EquipmentEmptyPanel = null!;
    public Node _CombatPowerContainer = null!;
    public CustomText _CombatPowerBefore = null!;
    public CustomText _CombatPowerAfter = null!;

    string _heroId = "";
    string _selectedEquipmentId = "";
    string _parentPopupName = "";
    string _selectedEquipmentIndex = "";
    /// <summary>
    /// The sum of up to two take-off costs, worked out by UpdateUI. The button and the confirmation
    /// both show this value, so they agree.
    /// </summary>
    int _goldCost;
    /// <summary>
    /// Empty when nobody wears the chosen piece. Its length decides the label, the added cost and
    /// which request goes out first.
    /// </summary>
    string _equippedHeroIdOfSelectedEquipment = "";
    bool waitingForReply;

    public CostButton ReplaceCostButton => ReplaceCostButtonAttacher.Get<CostButton>();

    public int GoldCost => _goldCost;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// Needs the two controls that Layout fills through its out arguments, so it has to run after
    /// Layout.
    /// </summary>
    protected override void Assemble() =>
        _EquipmentEmptyPanel = new() { Container = EmptyPanelContainer, EquipmentSlotImage = EquipmentSlotImage };

    protected override void OnCreated()
    {
        base.OnCreated();
        ReplaceCostButton.LabelText.SetText("{Equipment_WindowTitle_Replace}");
        ReplaceCostButton.Clicked.Add(OnClickReplace).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _heroId = Data<string>(0);
        _selectedEquipmentId = Data<string>(1);
        // A missing name becomes an empty string, which Put takes to mean that there is no other
        // popup to close.
        _parentPopupName = Data<string>(2) ?? "";
        UpdateUI();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // A popup that is shown again redraws from the account, since the hero's gear may have
        // changed while it was hidden.
        if (IsApplyDataComplete)
            UpdateUI();
    }

    public void UpdateUI()
    {
        // If the hero or the piece is no longer in the account, the display and the stored cost
        // stay as they were.
        if (
            Account.GetHeroData(_heroId) is not { } hero
            || Account.GetEquipment(_selectedEquipmentId) is not { } selected
        )
            return;
        _selectedEquipmentIndex = selected["Index"].Value;
        var slot = EquipmentHeroRules.SlotOf(selected);
        var worn = hero.Equipments[slot].Value;
        // A slot counts as filled only if its node exists and has an Index; an empty object in the
        // slot is treated as nothing worn.
        var isWorn = worn is { Exists: true } && worn.ContainsKey("Index");
        if (isWorn)
        {
            _EquipmentSubPanel_Equipped.Init(worn, null, hero, false);
            // The worn piece is passed along as the one to compare with; for an empty slot that
            // argument is null.
            _EquipmentSubPanel_Selected.Init(selected, worn, hero, false);
        }
        else
        {
            _EquipmentEmptyPanel.EquipmentSlotImage.Sprite = SpriteOf(_EquipmentEmptyPanel.EquipmentSlotSprites[slot]);
            _EquipmentSubPanel_Selected.Init(selected, null, hero, false);
        }
        ShowCombatPower(hero, slot, selected);
        _CombatPowerContainer.IsActive = true;
        _EquipmentSubPanel_Selected.Node.IsActive = true;
        _EquipmentSubPanel_Equipped.Node.IsActive = isWorn;
        _EquipmentEmptyPanel.Container.IsActive = !isWorn;
        // The side is 340 wide with a piece and 180 without, which keeps the empty slot close to
        // the chosen piece.
        wornSide.Box.Width = isWorn ? SideWidth : EmptySideWidth;
        // Each piece that has to come off costs its own take-off price. If the worn piece costs
        // 300 and the chosen one 500 to take off another hero, the total is 800; with an empty
        // slot and an unworn piece it is 0.
        _goldCost = isWorn ? Util.GetEquipmentTakeOffCost(worn["Index"].Value) : 0;
        _equippedHeroIdOfSelectedEquipment = Account.GetHeroIdByEquippedEquipmentId(_selectedEquipmentId);
        var fromOther = _equippedHeroIdOfSelectedEquipment.Length > 0;
        if (fromOther)
            _goldCost += Util.GetEquipmentTakeOffCost(_selectedEquipmentIndex);
        ReplaceCostButton.LabelText.SetText(
            fromOther ? "{Equipment_WindowTitle_TakeOffAndReplace}" : "{Equipment_WindowTitle_Replace}"
        );
        ReplaceCostButton.SetCost(_goldCost, CostType.Gold);
        // A free change shows no price rather than a price of nothing, and stands on the green of the main action
        // rather than on the gold of a purchase.
        ReplaceCostButton.ShowPrice(_goldCost > 0);
        ReplaceCostButton.Reskin(_goldCost > 0 ? Skin.GoldButton : Skin.MainButton);
    }

    /// <summary>
    /// Works out the power as if the piece were already on, using a separate set of slots so that
    /// the hero's own reactive values aren't touched and nothing watching them is notified.
    /// </summary>
    void ShowCombatPower(HeroData hero, int slot, JSONNode selected)
    {
        var slots = Enumerable
            .Range(0, ConstVar.MAX_EQUIPMENT_SLOT)
            .Select(_ => new ReactiveValue<JSONNode>(new JSONClass()))
            .ToArray();
        // Slots without a piece keep the empty object they were created with.
        for (var position = 0; position < slots.Length; position++)
            if (hero.Equipments[position].Value is { Exists: true } held && held.ContainsKey("Index"))
                slots[position].Value = held.Copy();
        // Overwrites the copy of the worn piece, so only the chosen one counts in that slot. This
        // must come after the loop, which would otherwise put the worn piece back.
        slots[slot].Value = selected;
        var after = HeroData.GetCombatPower(
            hero.HeroIndex,
            hero.Level.Value,
            hero.PromotionGrade.Value,
            hero.AwakeningGrade.Value,
            hero.EvolveGrade.Value,
            hero.TranscendenceGrade.Value,
            slots,
            hero.SkillLevels,
            hero.Runes.Value,
            hero.CostumeInfo.Value,
            hero.AddedByHeroCollectionSet
        );
        var before = hero.CombatPower.Value;
        _CombatPowerBefore.Value = Util.toGN(before);
        _CombatPowerAfter.Value = EquipmentHeroRules.AfterCombatPowerText(before, after);
    }

    void OnClickReplace()
    {
        if (_equippedHeroIdOfSelectedEquipment.Length == 0)
        {
            DialogManager.Instance.CreateCostConfirmPopup(
                "{Equipment_WindowTitle_Replace}",
                "{Equipment_Replace_Confirm}",
                _goldCost,
                CostType.Gold,
                Put
            );
            return;
        }
        // The wearer is looked up only for the name in the question; the request itself uses the
        // stored id.
        var wearer = Account.GetHeroData(_equippedHeroIdOfSelectedEquipment);
        DialogManager.Instance.CreateCostConfirmPopup(
            "{Equipment_WindowTitle_TakeOffAndReplace}",
            Util.FormatTranslationString(
                "Equipment_TakeOffAndReplace_OtherHeroEquipment_Confirm",
                Tables.HeroInfo.Get(wearer?.HeroIndex ?? "", "Name").Value
            ),
            _goldCost,
            CostType.Gold,
            TakeOffThenPut
        );
    }

    // The put leaves its changes to its caller, which merges them whether or not the popup is still shown.
    void Put()
    {
        if (waitingForReply)
            return;
        waitingForReply = true;
        // Both names are copied before the request, so the reply can close the two popups without
        // reading this one, which may be gone by then.
        var (own, parent) = (Node.Name, _parentPopupName);
        HTTPNetworkManager
            .Instance.PutEquipment_AsObservable(_heroId, _selectedEquipmentId)
            .Finally(() => waitingForReply = false)
            .Watch(
                reply =>
                {
                    Account.SetMyAccount(reply["ChangedData"], false);
                    DialogManager.Instance.Destroy(own);
                    if (parent.Length > 0)
                        DialogManager.Instance.Destroy(parent);
                },
                _ => { }
            );
    }

    /// <summary>
    /// The put is sent only after the take-off has succeeded; a refusal just clears the flag, so
    /// the player can try again.
    /// </summary>
    void TakeOffThenPut()
    {
        if (waitingForReply)
            return;
        waitingForReply = true;
        HTTPNetworkManager
            .Instance.TakeOffEquipment_AsObservable(_equippedHeroIdOfSelectedEquipment, _selectedEquipmentId)
            .UntilDestroyed(this)
            .Watch(
                _ =>
                {
                    // The put that follows is the same press, not a second one.
                    waitingForReply = false;
                    Put();
                },
                _ => waitingForReply = false
            );
    }
}
