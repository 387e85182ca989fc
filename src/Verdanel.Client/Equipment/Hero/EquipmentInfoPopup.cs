/*
 * Shows one owned piece of equipment and turns button presses into confirmations, further popups
 * or server requests. ApplyData stores the target hero and passes the record to Init, which finds
 * the wearer and the case; UpdateUI then draws from those fields and Subscribe connects the
 * controls. The case decides both the main button's label and what OnClickPrimary does, so a
 * change of record needs Init before UpdateUI, as in Step. Account changes run UpdateUI again
 * while the popup is enabled. Sell, Extract, Put and TakeOff share waitingForReply, so none of
 * them starts while another awaits its reply.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// One owned piece and everything that can be done with it: put it on the hero that the popup is for, replace, take
/// off, lock, sell, extract, and open its growth popups. Data: [hero or null, the piece's record, whether the arrows
/// step through the all-equipment list].
/// </summary>
public sealed partial class EquipmentInfoPopup : PopupBase
{
    /// <summary>
    /// Init gets the case from EquipmentHeroRules.CaseOf, and the label, the sale button, the
    /// combat power preview and OnClickPrimary all follow it. Equip and UnequipOtherHeroEquipment
    /// share a label, but the second must first take the piece off its wearer, at a price.
    /// </summary>
    public enum EquipPopupType
    {
        None,
        Equip,
        Replace,
        Unequip,
        UnequipOtherHeroEquipment,
    }

    public ExtendButton ReinforceButton = null!;
    public ExtendButton TranscendenceButton = null!;
    public ExtendButton RefreshOptionButton = null!;
    public ExtendButton TransformButton = null!;
    public ExtendButton SealManageButton = null!;
    public ExtendButton ExtractButton = null!;
    public ExtendButton TakeOffButton = null!;
    public ExtendButton PrevButton = null!;
    public ExtendButton NextButton = null!;
    public TemplateAttacher SellCostButtonAttacher = null!;
    public ToggleButton ProtectedToggleButton = null!;
    public EquipmentSubPanel _EquipmentSubPanel = null!;
    public Node CombatPowerContainer = null!;
    public CustomText BeforeCombatPowerText = null!;
    public CustomText AfterCombatPowerText = null!;
    public TemplateAttacher HeroIconAttacher = null!;

    /// <summary>
    /// Null when the popup was opened for no hero. The Equip, Replace and UnequipOtherHeroEquipment
    /// branches of OnClickPrimary use it without a null check, so CaseOf must return those cases
    /// only with a target.
    /// </summary>
    HeroData? _targetHeroData;
    /// <summary>
    /// The hero wearing the piece, looked up by Init from the piece's id; null when nobody wears
    /// it.
    /// </summary>
    HeroData? _equippedHeroData;
    JSONNode _jEquipment = new JSONClass();
    /// <summary>
    /// Filled by UpdateUI and appended to the growth popups' titles, so it must be current before
    /// one of those buttons is pressed.
    /// </summary>
    string _equipmentName = "";
    bool _enablePrevNextButton_ForAllEquipmentListPanel;
    /// <summary>
    /// Replaced after each disposal in Subscribe and OnDisabled, because a disposed
    /// CompositeDisposable disposes at once whatever is added to it later.
    /// </summary>
    CompositeDisposable _disposable = [];
    /// <summary>
    /// Assigning a new value disposes the previous one, so this field can be refilled for each
    /// showing without being replaced itself.
    /// </summary>
    readonly SerialDisposable showing = new();
    EquipPopupType _equipPopupType;
    /// <summary>
    /// Set before a sale, extraction, put or take-off is sent and cleared when it ends, so that a
    /// second confirmation can't send the request twice.
    /// </summary>
    bool waitingForReply;

    public CostButton SellCostButton => SellCostButtonAttacher.Get<CostButton>();

    public HeroIcon HeroIcon => HeroIconAttacher.Get<HeroIcon>();

    public EquipPopupType Case => _equipPopupType;

    public JSONNode Equipment => _jEquipment;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    static DialogManager Dialogs => DialogManager.Instance;

    /// <summary>Opens it framed with a close button, as the lists and the hero's slots do.</summary>
    public static void Open(HeroData? target, JSONNode? equipment, bool stepping)
    {
        if (equipment is null)
            return;
        // ApplyData reads this array by position: 0 is the hero, 1 the record, 2 the stepping
        // flag. A change of order here has to be made there too.
        Dialogs.CreatePopup(
            nameof(EquipmentInfoPopup),
            "{Equipment_WindowTitle_Info}",
            [target, equipment, stepping],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }

    /// <summary>
    /// These handlers are added once and last as long as the popup, whereas those in Subscribe come
    /// and go with each showing. Adding them in Subscribe as well would run each one twice per
    /// click.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        HeroIcon.EnableClickTooltip = false;
        ProtectedToggleButton.OnClicked.Add(OnClickProtect).WhileAlive(this);
        SellCostButton.Clicked.Add(OnClickSell).WhileAlive(this);
        HeroIcon.Button.Clicked.Add(OnClickHeroIcon).WhileAlive(this);
        PrevButton.Clicked.Add(() => Step(-1)).WhileAlive(this);
        NextButton.Clicked.Add(() => Step(1)).WhileAlive(this);
    }

    /// <summary>
    /// The target hero must be stored before Init, which reads it to choose the case, and Init must
    /// precede UpdateUI, which draws from that case.
    /// </summary>
    protected override void ApplyData()
    {
        base.ApplyData();
        _targetHeroData = Data<HeroData?>(0);
        _enablePrevNextButton_ForAllEquipmentListPanel = Data<bool>(2);
        Init(Data<JSONNode>(1));
        UpdateUI();
        Subscribe();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Before the data has arrived there is no record to act on, so subscribing is left to
        // ApplyData. On a later showing the data is already there and the handlers dropped by
        // OnDisabled are added again.
        if (IsApplyDataComplete)
            Subscribe();
    }

    protected override void OnDisabled()
    {
        _disposable.Dispose();
        _disposable = [];
        // Null drops the current subscriptions, including the watch on the account, and leaves the
        // SerialDisposable usable for the next Subscribe.
        showing.Disposable = null;
        base.OnDisabled();
    }

    void Subscribe()
    {
        // Both ApplyData and OnEnabled can lead here during one showing. Dropping the earlier
        // handlers first keeps it at one handler per button, where two would open two popups for
        // one click.
        _disposable.Dispose();
        _disposable =
        [
            ReinforceButton.Clicked.Add(() =>
                OpenGrowth("EquipmentReinforcePopup", "{Equipment_WindowTitle_Reinforce}")
            ),
            TranscendenceButton.Clicked.Add(() =>
                OpenGrowth("EquipmentTranscendencePopup", "{Equipment_WindowTitle_Transcendence}")
            ),
            TakeOffButton.Clicked.Add(OnClickPrimary),
            RefreshOptionButton.Clicked.Add(() => OpenGrowth("EquipmentOptionPopup", "{Equipment_WindowTitle_Option}")),
            TransformButton.Clicked.Add(() => OpenGrowth("EquipmentTransformPopup", "{EquipmentTransform}")),
        ];
        showing.Disposable = new CompositeDisposable
        {
            SealManageButton.Clicked.Add(OpenSeals),
            ExtractButton.Clicked.Add(OnClickExtract),
            Account.Equipments.Changes.Watch(UpdateUI),
        };
    }

    /// <summary>
    /// Switches the popup to another record and works out what depends on who wears it. It draws
    /// only the price and the visibility of the combat power row, so callers follow it with
    /// UpdateUI.
    /// </summary>
    public void Init(JSONNode equipmentInfo)
    {
        _jEquipment = equipmentInfo;
        _equippedHeroData = Account.GetHeroData(Account.GetHeroIdByEquippedEquipmentId(equipmentInfo["Id"].Value));
        _equipPopupType = EquipmentHeroRules.CaseOf(_targetHeroData, _equippedHeroData, equipmentInfo);
        // With neither a target nor a wearer there is no hero whose power could be compared, and
        // ShowCombatPower would only give 0 and 0.
        CombatPowerContainer.IsActive = _targetHeroData is not null || _equippedHeroData is not null;
        SellCostButton.SetCost(equipmentInfo["EquipmentStatInfo"]["SellPrice"].AsInt, CostType.Gold);
    }

    /// <summary>
    /// Redraws from the current record without choosing the case again; that is Init's work. It
    /// runs after Init, after a protection reply and on each change of the account's equipment.
    /// </summary>
    public void UpdateUI()
    {
        // A sale or an extraction removes the record and notifies before its reply arrives: there is nothing left to show.
        if (!Account.Equipments.Value.ContainsKey(_jEquipment["Id"].Value))
            return;
        _EquipmentSubPanel.Init(_jEquipment, null, _targetHeroData, true);
        ProtectedToggleButton.IsOn = _jEquipment["Protected"].AsBool;
        _equipmentName = Tables.EquipmentInfo.Get(_jEquipment["Index"].Value, "Name").Value;
        TakeOffButton.LabelText.SetText(PrimaryLabel(_equipPopupType));
        // A piece that anyone wears is not for sale, whatever the case.
        SellCostButton.IsInteractable =
            _equippedHeroData is null
            && _equipPopupType is EquipPopupType.None or EquipPopupType.Equip or EquipPopupType.Replace;
        ShowGrowthButtons();
        ShowWearer();
        ShowCombatPower();
        ShowSteps();
    }

    /// <summary>
    /// Unequip falls to the last arm. A new case would get the take-off label too unless it is
    /// given an arm of its own.
    /// </summary>
    static string PrimaryLabel(EquipPopupType type) =>
        type switch
        {
            EquipPopupType.None => "{Confirm}",
            EquipPopupType.Equip or EquipPopupType.UnequipOtherHeroEquipment => "{Equipment_ButtonText_Put}",
            EquipPopupType.Replace => "{Equipment_ButtonText_Replace}",
            _ => "{Equipment_ButtonText_TakeOff}",
        };

    /// <summary>
    /// Hides the actions that don't apply to this piece instead of disabling them. Transforming,
    /// for example, needs a Legend piece that nobody wears, so a worn Legend piece shows no such
    /// button.
    /// </summary>
    void ShowGrowthButtons()
    {
        var stat = _jEquipment["EquipmentStatInfo"];
        var rarity = Util.ToEnum<EquipmentRarityType>(stat["Rarity"].Value);
        var slot = stat["EquipmentSlot"].AsInt;
        TranscendenceButton.SetActive(Util.IsEquipmentTranscendencable(rarity, slot));
        RefreshOptionButton.SetActive(_jEquipment.Peek("Options").AsArray.Count > 0);
        SealManageButton.SetActive(stat["SealColorSlots"].AsArray.Count > 0);
        TransformButton.SetActive(rarity == EquipmentRarityType.Legend && _equippedHeroData is null);
        ExtractButton.SetActive(
            Util.IsEquipmentExtractable(
                stat["EvolveGrade"].AsInt,
                rarity,
                slot,
                _jEquipment["Protected"].AsBool,
                _equippedHeroData is not null,
                false
            )
        );
    }

    void ShowWearer()
    {
        HeroIconAttacher.Node.IsActive = _equippedHeroData is not null;
        // The icon is filled only when there is a wearer; otherwise its node was hidden just above
        // and what it last showed doesn't matter.
        if (_equippedHeroData is { } wearer)
            HeroIcon.Init(wearer, HEROICON_TYPE.ONLY_ILE, true, true);
    }

    void ShowCombatPower()
    {
        // The target comes first, so a piece worn by hero A but opened for hero B previews B's
        // power. A's is used only when there is no target.
        var hero = _targetHeroData ?? _equippedHeroData;
        var (before, after) = (0, 0);
        if (hero is not null)
        {
            before = hero.CombatPower.Value;
            // Unequip empties the piece's slot in the calculation; the other cases put the piece
            // into it. If the hero has 1000 and would have 900 without the piece, Unequip shows
            // 1000 before and 900 after.
            after =
                _equipPopupType == EquipPopupType.Unequip
                    ? hero.GetCombatPowerAfterTakeOffEquipment(EquipmentHeroRules.SlotOf(_jEquipment))
                    : hero.GetCombatPowerAfterEquippedEquipment(_jEquipment);
        }
        BeforeCombatPowerText.Value = Util.toGN(before);
        // An unchanged value is written as a plain number; AfterCombatPowerText gets only pairs
        // that differ.
        AfterCombatPowerText.Value =
            after == before ? Util.toGN(after) : EquipmentHeroRules.AfterCombatPowerText(before, after);
    }

    void ShowSteps()
    {
        var stepping = _enablePrevNextButton_ForAllEquipmentListPanel;
        PrevButton.SetActive(stepping);
        NextButton.SetActive(stepping);
        // Hidden arrows need no neighbours, so the list isn't searched.
        if (!stepping)
            return;
        // A null neighbour greys out the arrow on that side.
        PrevButton.IsInteractable = Neighbour(-1) is not null;
        NextButton.IsInteractable = Neighbour(1) is not null;
    }

    // The all-equipment list steps the popup through its own order; without that screen there is nothing to step to.
    JSONNode? Neighbour(int direction)
    {
        if (
            PanelLayerManager.InstanceOrNull?.IsExistPanelObject(PanelType.AllEquipment)?.Get<AllEquipmentListPanel>()
            is not { } list
        )
            return null;
        // The search goes by id, not by a remembered position, so it follows the order that the
        // list has at the time of the call.
        var id = _jEquipment["Id"].Value;
        return direction < 0 ? list.GetPrevEquipmentInfo(id) : list.GetNextEquipmentInfo(id);
    }

    void Step(int direction)
    {
        // The neighbour is looked up again on the click, since the list may have changed after the
        // arrows were drawn; null leaves the popup as it is. The target hero stays the same while
        // stepping, and Init chooses the case anew for the next piece.
        if (Neighbour(direction) is not { } next)
            return;
        Init(next);
        UpdateUI();
    }

    /// <summary>
    /// The growth popups receive the record itself, while OpenSeals hands over only the id.
    /// </summary>
    void OpenGrowth(string popupName, string titleKey) =>
        Dialogs.CreatePopup(popupName, titleKey + " - " + _equipmentName, [_jEquipment]);

    void OpenSeals() =>
        Dialogs.CreatePopup(
            "EquipmentManageSealPopup",
            Util.FormatTranslationString("EquipmentManageSealPopup_Title", _equipmentName),
            [_jEquipment["Id"].Value]
        );

    // The toggle tells of the click before it flips, so "on" is still the state that the player is leaving.
    void OnClickProtect()
    {
        // For an unprotected piece IsOn is still false here, so the request carries true. Reading
        // the toggle after its flip would ask for the state that the piece already has.
        var id = _jEquipment["Id"].Value;
        HTTPNetworkManager
            .Instance.ProtectEquipment_AsObservable(id, !ProtectedToggleButton.IsOn)
            .Watch(_ => UpdateUI(), _ => OnProtectRefused())
            .WhileEnabled(this);
    }

    // The toggle flipped as it was pressed; it shows the record's state again, even for a piece that is gone.
    void OnProtectRefused()
    {
        ProtectedToggleButton.IsOn = _jEquipment["Protected"].AsBool;
        // UpdateUI returns without drawing when the account no longer holds the record, so in that
        // case the popup closes instead of showing a piece that is gone.
        if (Account.Equipments.Value.ContainsKey(_jEquipment["Id"].Value))
            UpdateUI();
        else
            ClosePopup();
    }

    /// <summary>
    /// A protected piece is turned away with a message before any price is shown. Otherwise the
    /// request is sent only when the confirmation calls Sell.
    /// </summary>
    void OnClickSell()
    {
        if (_jEquipment["Protected"].AsBool)
        {
            Dialogs.CreateMessage("NotAbleToSellProtectedEquipment");
            return;
        }
        Dialogs.CreateCostConfirmPopup(
            "{EquipmentSell}",
            "{EquipmentSellConfirmMessage}",
            _jEquipment["EquipmentStatInfo"]["SellPrice"].AsInt,
            CostType.Gold,
            Sell
        );
    }

    void Sell()
    {
        if (waitingForReply)
            return;
        waitingForReply = true;
        // The reward frame opens before the request and is filled from the reply; a failed sale
        // has to close it again, which the error handler does.
        Dialogs.CreateCommonRewardComplexPopupFrame("{Inventory_Sell}");
        HTTPNetworkManager
            .Instance.SellEquipment_AsObservable(_jEquipment["Id"].Value)
            .Finally(() => waitingForReply = false)
            .Watch(
                reply =>
                {
                    ClosePopup();
                    Dialogs.CreateCommonRewardComplexPopup(
                        "{Inventory_Sell}",
                        "",
                        reply,
                        false,
                        nameof(GetBySomeWhereType.EquipmentSell)
                    );
                },
                _ => Dialogs.CloseCommonRewardComplexPopup()
            );
    }

    void OnClickExtract()
    {
        var stat = _jEquipment["EquipmentStatInfo"];
        var rarity = Util.ToEnum<EquipmentRarityType>(stat["Rarity"].Value);
        // The conditions are checked again on the click, this time with the toggle's state for
        // protection where ShowGrowthButtons reads the record, and with true as the last argument
        // instead of false.
        if (
            !Util.IsEquipmentExtractable(
                stat["EvolveGrade"].AsInt,
                rarity,
                stat["EquipmentSlot"].AsInt,
                ProtectedToggleButton.IsOn,
                _equippedHeroData is not null,
                true
            )
        )
            return;
        Dialogs.CreatePopup(
            "EquipmentBatchManageConfirmPopup",
            "{EquipmentBatchExtraction}",
            [EquipmentBatchManageConfirmPopupType.Extract, (Action)Extract, new List<JSONNode> { _jEquipment }, false]
        );
    }

    void Extract()
    {
        if (waitingForReply)
            return;
        waitingForReply = true;
        // Read before the request, because the effect needs it after the popup has closed.
        var index = _jEquipment["Index"].Value;
        HTTPNetworkManager
            .Instance.ExtractEquipment_AsObservable(_jEquipment["Id"].Value)
            .Finally(() => waitingForReply = false)
            .Watch(
                reply =>
                {
                    ClosePopup();
                    // The rewards are passed as a callback, so they appear when the extraction
                    // effect calls for them and not as soon as the reply arrives.
                    HeroExtractRenderTextureEffectPanel.Show_AsEquipmentExtraction(
                        () =>
                            Dialogs.CreateCommonRewardComplexPopup(
                                "{EquipmentExtractionReward}",
                                "",
                                reply,
                                false,
                                nameof(GetBySomeWhereType.EquipmentExtraction)
                            ),
                        [index]
                    );
                },
                _ => { }
            );
    }

    void OnClickHeroIcon()
    {
        if (_equippedHeroData is not { } wearer)
            return;
        // The wearer is held in a local variable, so the callback below still has it after the
        // popup has closed.
        ClosePopup();
        // The screen may still have its scene to load: it takes the wearer once it is shown.
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => HeroManagePanel.Instance.SetData(wearer, HeroManageType.Equipment)
        );
    }

    /// <summary>
    /// One button serves every case. Equip sends its request at once, the two take-off cases ask
    /// for the gold first, and Replace leaves the comparison and the confirmation to its own popup.
    /// </summary>
    void OnClickPrimary()
    {
        switch (_equipPopupType)
        {
            case EquipPopupType.None:
                ClosePopup();
                break;
            case EquipPopupType.Equip:
                Put(_targetHeroData!);
                break;
            case EquipPopupType.Replace:
                // The last item is this popup's own window name, by which the replace popup
                // destroys it once the piece is on the hero.
                Dialogs.CreatePopup(
                    nameof(EquipmentReplacePopup),
                    "{Equipment_WindowTitle_Replace}",
                    [_targetHeroData!.HeroId, _jEquipment["Id"].Value, Node.Name]
                );
                break;
            case EquipPopupType.Unequip:
                ConfirmTakeOff();
                break;
            case EquipPopupType.UnequipOtherHeroEquipment:
                ConfirmTakeOffAndPut();
                break;
        }
    }

    // The single put leaves its changes to its caller, which merges them even when the popup has gone.
    void Put(HeroData target)
    {
        if (waitingForReply)
            return;
        waitingForReply = true;
        // The name is taken while the popup still exists; the reply may arrive after it has gone.
        var own = Node.Name;
        HTTPNetworkManager
            .Instance.PutEquipment_AsObservable(target.HeroId, _jEquipment["Id"].Value)
            .Finally(() => waitingForReply = false)
            .Watch(
                reply =>
                {
                    // The button handlers and the popup go first, and the changes are merged into
                    // the account afterwards.
                    _disposable.Dispose();
                    Dialogs.Destroy(own);
                    Account.SetMyAccount(reply["ChangedData"], false);
                    Guide.GuideManager.TellMoment("EquipmentEquipped");
                },
                _ => { }
            );
    }

    void ConfirmTakeOff()
    {
        // Held in a local variable so that the confirmation takes the piece off the hero it was
        // opened for, even if Init sets the field anew in the meantime.
        var wearer = _equippedHeroData!;
        Dialogs.CreateCostConfirmPopup(
            "{Equipment_WindowTitle_TakeOff}",
            Util.FormatTranslationString("Equipment_TakeOff_Confirm"),
            Util.GetEquipmentTakeOffCost(_jEquipment["Index"].Value),
            CostType.Gold,
            () => TakeOff(wearer, null)
        );
    }

    void ConfirmTakeOffAndPut()
    {
        // Both heroes are fixed when the question is asked. The price is the take-off cost alone;
        // the put adds nothing to it.
        var (wearer, target) = (_equippedHeroData!, _targetHeroData!);
        Dialogs.CreateCostConfirmPopup(
            "{Equipment_WindowTitle_TakeOffAndPut}",
            Util.FormatTranslationString(
                "Equipment_TakeOffAndPut_OtherHeroEquipment_Confirm",
                Tables.HeroInfo.Get(wearer.HeroIndex, "Name").Value
            ),
            Util.GetEquipmentTakeOffCost(_jEquipment["Index"].Value),
            CostType.Gold,
            () => TakeOff(wearer, target)
        );
    }

    /// <summary>Takes the piece off its wearer; with a target, puts it on the target next.</summary>
    void TakeOff(HeroData wearer, HeroData? thenPutOn)
    {
        if (waitingForReply)
            return;
        // The flag is cleared by hand in both handlers, not with Finally as elsewhere. Finally
        // would run only after the reply handler, so the Put called inside it would find the flag
        // still set and return without sending.
        waitingForReply = true;
        var own = Node.Name;
        HTTPNetworkManager
            .Instance.TakeOffEquipment_AsObservable(wearer.HeroId, _jEquipment["Id"].Value)
            .Watch(
                reply =>
                {
                    // The request layer has merged the changes already; merging them again changes nothing.
                    Account.SetMyAccount(reply["ChangedData"], false);
                    if (thenPutOn is null)
                    {
                        waitingForReply = false;
                        _disposable.Dispose();
                        Dialogs.Destroy(own);
                    }
                    else
                    {
                        // The put that follows is the same press, not a second one.
                        waitingForReply = false;
                        Put(thenPutOn);
                    }
                },
                _ => waitingForReply = false
            );
    }
}
