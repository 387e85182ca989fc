/*
 * Takes a piece through a cycle of two states: in Before the player picks a tab and rolls, in
 * After the new options are shown and confirming leads back to Before. UpdateUI redraws the popup
 * from the state, the chosen tab and two records, so callers set those first and then call it. One
 * record is a copy kept from before the roll, the other the live record that was passed in. The
 * roll's reply is not read here: the new options are expected to be in the live record by then.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// Rolls a piece's random options again for magic gems, whole or by their values alone: the options now beside those to
/// come, which show once the roll is done. Data: [the owned record].
/// </summary>
public sealed partial class EquipmentOptionPopup : PopupBase
{
    /// <summary>Before: what comes is still hidden. After: the roll is done and shown.</summary>
    public enum State
    {
        Before,
        After,
    }

    public const string OptionChangeTab = "option";
    const float FlickerLow = 0.3f;
    const float FlickerSeconds = 0.6f;

    public TemplateAttacher EquipmentIconAttacher = null!;
    public CustomText NameText = null!;
    public CustomText TypeText = null!;
    public CustomText DescriptionText = null!;
    public TabList TabList = null!;
    public GroupAlpha TabListFadeGroup = null!;
    public CustomText EquipmentOptionChangeDescText = null!;
    public TemplateAttacher RefreshOptionCostButtonAttacher = null!;
    public ExtendButton ConfirmButton = null!;
    public UIFxContainer UIFxContainer = null!;
    public CustomLayoutManager BeforeEquipmentOptionTileList = null!;
    public CustomLayoutManager AfterEquipmentOptionTileList = null!;

    State _state;
    /// <summary>
    /// A copy, so that the left column keeps the old options when the live record changes.
    /// </summary>
    JSONNode _beforeEquipment = new JSONClass();
    /// <summary>
    /// The very record passed in, not a copy. It is null until ApplyData, and the methods that need
    /// it return early until then.
    /// </summary>
    JSONNode? _afterEquipment;
    /// <summary>
    /// The price last drawn, kept so that the confirmation asks for the same sum as the button
    /// shows.
    /// </summary>
    int _magicGemCost;
    bool _isOptionChange = true;
    /// <summary>
    /// The rows of the left column, handed to ShowOptions on each redraw and then faded by the
    /// flicker.
    /// </summary>
    readonly List<EquipmentOptionListItem> _beforeEquipmentOptionListItems = [];
    Tween? flicker;
    bool waitingForReply;

    public State CurrentState => _state;
    public bool IsOptionChange => _isOptionChange;
    public CostButton RefreshOptionCostButton => RefreshOptionCostButtonAttacher.Get<CostButton>();
    public IReadOnlyList<EquipmentOptionListItem> BeforeRows => _beforeEquipmentOptionListItems;

    protected override void OnCreated()
    {
        base.OnCreated();
        TabList.ChangedFunction = OnClickTab;
        TabList.InitClickIndex = 0;
        TabList.AddTabButtonData(new("{EquipmentOptionChange}", OptionChangeTab));
        TabList.AddTabButtonData(new("{EquipmentOptionValueChange}", "value"));
    }

    protected override void OnDestroyed()
    {
        flicker?.Dispose();
        base.OnDestroyed();
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        // Nothing here draws directly. The first draw comes from TabList.Init, which selects the
        // first tab and so reaches OnClickTab and UpdateUI; the state and both records must be set
        // before it.
        _afterEquipment = Data<JSONNode>(0);
        _state = State.Before;
        _beforeEquipment = _afterEquipment.Copy();
        TabList.Init();
        RefreshOptionCostButton.Clicked.Watch(OnClickCost).WhileAlive(this);
        ConfirmButton.Clicked.Watch(OnClickConfirm).WhileAlive(this);
    }

    public void OnClickTab(string eventValue)
    {
        // Any value but the option tab's counts as a roll of the values alone.
        _isOptionChange = eventValue == OptionChangeTab;
        UpdateUI(false);
    }

    public void UpdateUI(bool stateChangedToAfter)
    {
        if (_afterEquipment is not { } live)
            return;
        ShowHeader(live);
        EquipmentOptionViews.ShowOptions(
            BeforeEquipmentOptionTileList,
            AfterEquipmentOptionTileList,
            _beforeEquipment,
            live,
            _isOptionChange,
            _state,
            _beforeEquipmentOptionListItems
        );
        EquipmentOptionChangeDescText.SetText(
            _isOptionChange ? "{EquipmentOptionChangeDesc}" : "{EquipmentOptionValueChangeDesc}"
        );
        _magicGemCost = EquipmentOptionViews.Cost(_isOptionChange);
        RefreshOptionCostButton.SetCost(_magicGemCost, CostType.MagicGem);
        RefreshOptionCostButton.LabelText.SetText(
            _isOptionChange ? "{EquipmentOptionChange}" : "{EquipmentOptionValueChange}"
        );
        // The tabs are locked once a roll is shown, so the kind of roll cannot change until it is
        // confirmed. Just one of the two buttons shows in either state.
        TabListFadeGroup.TakesHits = _state == State.Before;
        TabListFadeGroup.Alpha = _state == State.Before ? 1 : 0.6f;
        RefreshOptionCostButton.SetActive(_state == State.Before);
        ConfirmButton.SetActive(_state == State.After);
        // This comes after ShowOptions because the flicker works on the rows of the left column,
        // which must be the current ones.
        PlayFlicker();
        EquipmentOptionViews.PlayEffects(UIFxContainer, live, stateChangedToAfter);
    }

    void ShowHeader(JSONNode live)
    {
        var index = live["Index"].Value;
        var stat = Tables.EquipmentInfo.GetEquipmentStatInfo(index);
        var set = Tables.EquipmentSetInfo.GetSetNameByEquipmentIndex(index, true);
        // A piece without a set has an empty set name, and the space is left out with it.
        NameText.Value = (set.Length > 0 ? set + " " : "") + stat["Name"].Value;
        EquipmentIconAttacher.Get<EquipmentIcon>().Init(live, true);
        TypeText.SetText(TextFormat.Fill("{{EquipmentSlot{0}}}", stat["EquipmentSlot"].AsInt));
        DescriptionText.SetText(stat["Description"].Value);
    }

    public void PlayFlicker()
    {
        // Each leg starts the next when it ends, so a running flicker has to be stopped first or
        // two would fade the same rows. In Before, the alpha goes from 1 to 0.3 in 0.6 seconds and
        // back in another 0.6; in After, the rows just stay whole.
        ClearFlicker();
        if (_state == State.Before)
            Fade(1, FlickerLow);
    }

    // There and back for as long as it runs: each leg eases in.
    void Fade(float from, float to) =>
        flicker = Tween
            .Value(Node, from, to, FlickerSeconds, OnTweenUpdate_Flicker)
            .With(Ease.InCubic)
            .Then(() => Fade(to, from));

    public void ClearFlicker()
    {
        if (flicker is { } running)
        {
            flicker = null;
            running.Dispose();
        }
        // A leg can be stopped at any alpha, so the rows are put back to full.
        foreach (var row in _beforeEquipmentOptionListItems)
            row.SetAlpha(1, 1, 1);
    }

    public void OnTweenUpdate_Flicker(float alpha) => SetFlicker(_isOptionChange, alpha);

    /// <summary>With the flag, the whole of each row of the left column fades; without it, its value alone.</summary>
    public void SetFlicker(bool bFlag, float alpha)
    {
        // At alpha 0.5 a row gets 0.5 for all three parts with the flag, and 1, 1 and 0.5 without
        // it. This marks what the roll would replace.
        foreach (var row in _beforeEquipmentOptionListItems)
            row.SetAlpha(bFlag ? alpha : 1, bFlag ? alpha : 1, alpha);
    }

    void OnClickCost()
    {
        if (_afterEquipment is not { } live)
            return;
        // A whole roll is confirmed by its cost and sent from here. A roll of the values goes to
        // its own popup, which is given OnValuesChanged to call back, so both kinds end in the
        // same place.
        if (_isOptionChange)
            DialogManager.Instance.CreateCostConfirmPopup(
                "{EquipmentOptionChange}",
                Util.FormatTranslationString(
                    "WouldYouLikeToProceedWith",
                    Util.FormatTranslationString("EquipmentOptionChange")
                ),
                _magicGemCost,
                CostType.MagicGem,
                () => RefreshOptions(live)
            );
        else
            DialogManager.Instance.CreatePopup(
                nameof(EquipmentOptionValueChangeConfirmPopup),
                "{EquipmentOptionValueChangeConfirmPopupTitle}",
                [live, (Action)OnValuesChanged]
            );
    }

    void RefreshOptions(JSONNode live)
    {
        // Keeps a second confirmation from sending another roll while one is out. A failed roll
        // clears the flag too and leaves the state at Before, ready to try again.
        if (waitingForReply)
            return;
        waitingForReply = true;
        HTTPNetworkManager
            .Instance.EquipmentRefreshOptions_AsObservable(live["Id"].Value)
            .UntilDisabled(this)
            .Finally(() => waitingForReply = false)
            .Watch(_ => OnValuesChanged(), _ => { });
    }

    void OnValuesChanged()
    {
        // Only the state changes: the left column still draws the earlier copy, while the right
        // one draws the live record.
        _state = State.After;
        UpdateUI(true);
    }

    // The world has kept the new options already: this only readies the next roll.
    void OnClickConfirm()
    {
        if (_afterEquipment is not { } live)
            return;
        // The options just rolled become the ones to compare with: after a roll from A to B, the
        // left column shows B and the next roll starts from there. The copy must be taken before
        // the redraw, which reads it.
        _state = State.Before;
        _beforeEquipment = live.Copy();
        UpdateUI(false);
    }
}
