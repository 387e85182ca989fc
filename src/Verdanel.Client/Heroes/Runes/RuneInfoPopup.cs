/*
 * Shows one rune and asks the server to put it on the hero or take it off. ApplyData unpacks the
 * opener's six values, draws them in UpdateUI and wires the buttons in Subscribe; when the popup
 * is enabled again with its data in place, only the buttons are wired anew. OnPressEquip sends at
 * once and OnPressTakeOff after a cost confirmation, both through Send, which allows one request
 * at a time and closes the popup on a reply. The reply itself goes to the hero screen's model
 * panel.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// One rune, with the way to put it on or take it off and what the hero's combat power would become.
/// Data: [hero, owned stack's id or "", slot or -1, rune row, open type, action with the slot that received it or null].
/// </summary>
public sealed partial class RuneInfoPopup : PopupBase
{
    public enum OpenType
    {
        Equip,
        TakeOff,
    }

    public TemplateAttacher RuneIconAttacher = null!;
    public CustomText RuneNameText = null!;
    public CustomText DescriptionText = null!;
    public CustomText StatNameText = null!;
    public CustomText StatValueText = null!;
    public ExtendButton CombineRuneButton = null!;
    public ExtendButton EquipRuneButton = null!;
    public ExtendButton TakeOffRuneButton = null!;
    public CustomText BeforeCombatPowerText = null!;
    public CustomText AfterCombatPowerText = null!;

    HeroData _heroData = null!;
    /// <summary>
    /// Used only for equipping, as _slot is only for taking off; in the other case they hold "" and
    /// -1.
    /// </summary>
    string _runeId = "";
    int _slot;
    JSONNode _runeInfo = null!;
    OpenType _openType;
    string _runeIndex = "";
    Action<int>? _onPutRune;
    readonly SerialDisposable _disposable = new();
    /// <summary>
    /// Set by Send and cleared when its request ends in any way.
    /// </summary>
    bool waitingForReply;

    RuneIcon Icon => RuneIconAttacher.Get<RuneIcon>();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Without data there is nothing to act on yet; ApplyData subscribes once it has arrived.
        if (!IsApplyDataComplete)
            return;
        Subscribe();
    }

    protected override void OnDisabled()
    {
        _disposable.Disposable = null;
        base.OnDisabled();
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _heroData = Data<HeroData>(0);
        _runeId = Data<string>(1);
        _slot = Data<int>(2);
        _runeInfo = Data<JSONNode>(3);
        _openType = Data<OpenType>(4);
        _onPutRune = Data<Action<int>?>(5);
        _runeIndex = _runeInfo["Index"].Value;
        UpdateUI();
        Subscribe();
    }

    // A showing's buttons: the reply of a request sent in it is dropped once the popup is hidden.
    void Subscribe()
    {
        var showing = new CompositeDisposable
        {
            CombineRuneButton.Clicked.Add(OpenCombine),
            EquipRuneButton.Clicked.Add(OnPressEquip),
            TakeOffRuneButton.Clicked.Add(OnPressTakeOff),
        };
        // Disposes the handlers of an earlier call, so OnEnabled and ApplyData may both subscribe
        // and a press still acts once.
        _disposable.Disposable = showing;
    }

    public void UpdateUI()
    {
        Icon.SetRuneInfoTable(_runeInfo);
        RuneNameText.SetText(_runeInfo["Name"].Value);
        DescriptionText.SetText(_runeInfo["Description"].Value);
        StatUp.GetStatDescriptions(
            JSONManager.GetSJObject(Tables.RuneInfo.TableName, true),
            _runeIndex,
            out var names,
            out var values
        );
        (StatNameText.Value, StatValueText.Value) = (names, values);
        EquipRuneButton.SetActive(_openType == OpenType.Equip);
        TakeOffRuneButton.SetActive(_openType == OpenType.TakeOff);
        ShowCombatPower();
    }

    /// <summary>
    /// The later power is computed from the hero's present values with only the rune slots
    /// exchanged, so the preview shows what this rune alone changes. The open type decides whether
    /// the rune is added to the slots or removed from them.
    /// </summary>
    void ShowCombatPower()
    {
        var hero = _heroData;
        var slots =
            _openType == OpenType.Equip
                ? RuneRules.WithPut(hero.Runes.Value, _runeInfo)
                : RuneRules.WithTakenOff(hero.Runes.Value, _runeInfo);
        var before = hero.CombatPower.Value;
        var after = HeroData.GetCombatPower(
            hero.HeroIndex,
            hero.Level.Value,
            hero.PromotionGrade.Value,
            hero.AwakeningGrade.Value,
            hero.EvolveGrade.Value,
            hero.TranscendenceGrade.Value,
            hero.Equipments,
            hero.SkillLevels,
            slots,
            hero.CostumeInfo.Value,
            hero.AddedByHeroCollectionSet
        );
        BeforeCombatPowerText.Value = Util.toGN(before);
        AfterCombatPowerText.Value = RuneRules.AfterCombatPowerText(before, after);
    }

    void OpenCombine() =>
        DialogManager.Instance.CreatePopup(
            "RuneCombinePopup",
            "{RuneCombination}",
            [_runeIndex],
            new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    void OnPressEquip()
    {
        var colour = _runeInfo["SlotType"].Value;
        // Equipping needs an empty slot of the rune's own colour. Without one the player gets a
        // message, nothing is sent and the popup stays open.
        if (!_heroData.HasEmptyRuneSlot(colour))
        {
            DialogManager.Instance.CreateMessage("NotExistEmptySlotOfSameColor");
            return;
        }
        // Copied to locals, so that the reply is applied to the hero and slot that were sent, even
        // if the fields have been given new data meanwhile.
        var (hero, slot) = (_heroData, _heroData.GetEmptyRuneSlot(colour));
        Send(
            HTTPNetworkManager.Instance.PutRune_AsObservable(hero.HeroId, slot, _runeId),
            reply =>
            {
                MyAccountInfo.Instance.GetHeroData(hero.HeroId)?.SetToProtected();
                HeroManagePanel.Instance.HeroModelPanel.StartToChangeHeroStat(reply);
                // Tells the opener which slot was filled; HeroRunePanel plays its effect there. An
                // opener may pass null.
                _onPutRune?.Invoke(slot);
            }
        );
    }

    void OnPressTakeOff()
    {
        // The cost follows the grade of the rune in the hero's slot at the time of the press.
        // _slot must be a real slot here, which holds because this button is shown only for taking
        // off.
        var held = Tables.RuneInfo.Get(_heroData.Runes.Value[_slot]["Index"].Value);
        var (hero, slot) = (_heroData, _slot);
        DialogManager.Instance.CreateCostConfirmPopup(
            "{TakeOffRune}",
            Util.FormatTranslationString("RuneTakeOffConfirmMessage"),
            RuneRules.TakeOffCost(held["EvolveGrade"].AsInt),
            CostType.Gold,
            () =>
                Send(
                    HTTPNetworkManager.Instance.TakeOffRune_AsObservable(hero.HeroId, slot),
                    reply => HeroManagePanel.Instance.HeroModelPanel.StartToChangeHeroStat(reply)
                )
        );
    }

    // One request at a time, so that a second press while the first is on its way spends nothing twice.
    void Send(IObservable<JSONNode> request, Action<JSONNode> onReply)
    {
        if (waitingForReply)
            return;
        // Set before the request is watched: if the reply came at once, setting it afterwards
        // would leave it true and block later presses.
        waitingForReply = true;
        // Finally runs on success, on failure and when the watch is disposed because the popup was
        // hidden, so the flag cannot stay set. The reply is handled before ClosePopup, since
        // closing ends this watch. After a failure the popup stays open and the player can press
        // again.
        request
            .Finally(() => waitingForReply = false)
            .Watch(
                reply =>
                {
                    onReply(reply);
                    ClosePopup();
                },
                _ => { }
            )
            .WhileEnabled(this);
    }
}
