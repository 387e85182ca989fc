/*
 * Compares a piece's option values at opening with the values of its live record as they are
 * rolled anew. ApplyData copies the record for the left column, and each successful roll redraws
 * both columns through UpdateUI, which draws the right one from the live record. A short press
 * rolls once through Clicked, while a longer one rolls through the ticks of HoldWatch. Both ways
 * share the flags requesting, gotSRankOption and heldPastClick, which every pointer press resets,
 * and both send through Roll.
 */
using static Verdanel.Client.Core.MyEnum;
using State = Verdanel.Client.Equipment.EquipmentOptionPopup.State;

namespace Verdanel.Client.Equipment;

/// <summary>
/// Rolls the values of a piece's options again, and again while its button is held, until an S rank comes up. Data:
/// [the owned record, what to do after each roll].
/// </summary>
public sealed class EquipmentOptionValueChangeConfirmPopup : PopupBase
{
    /// <summary>
    /// Serves both as the wait before the first tick and as the gap between ticks.
    /// </summary>
    const double HoldSeconds = 1;

    public TemplateAttacher RefreshOptionCostButtonAttacher = null!;
    public ExtendButton ConfirmButton = null!;
    public UIFxContainer UIFxContainer = null!;
    public CustomLayoutManager BeforeEquipmentOptionTileList = null!;
    public CustomLayoutManager AfterEquipmentOptionTileList = null!;

    State _state;
    /// <summary>
    /// Taken once in ApplyData and not replaced by a roll, so after several rolls the left column
    /// still shows the values from the opening.
    /// </summary>
    JSONNode _beforeEquipment = new JSONClass();
    JSONNode? _afterEquipment;
    Action? _onChanged;
    readonly List<EquipmentOptionListItem> _beforeEquipmentOptionListItems = [];
    /// <summary>
    /// Set before a roll is sent and cleared by its successful reply or by the next press. While it
    /// is set, clicks and ticks send nothing.
    /// </summary>
    bool requesting;
    /// <summary>
    /// Set only from the reply to a roll by holding. It ends the repeats for the rest of that
    /// press.
    /// </summary>
    bool gotSRankOption;
    /// <summary>
    /// Tells the click handler that this press has already rolled by holding.
    /// </summary>
    bool heldPastClick;
    HoldWatch hold = null!;

    static readonly Template<CostButton> RollButtonTemplate = new(
        "RefreshOptionCostButton",
        () => Make(new CostButton { Caption = "{EquipmentOptionValueChange}" })
    );

    public CostButton RefreshOptionCostButton => RefreshOptionCostButtonAttacher.Get<CostButton>();
    public State CurrentState => _state;

    protected override void ApplyData()
    {
        base.ApplyData();
        _afterEquipment = Data<JSONNode>(0);
        // The copy must come before the first roll: with one shared record, both columns would
        // show the new values.
        _beforeEquipment = _afterEquipment.Copy();
        _onChanged = Data<Action?>(1);
        _state = State.Before;
        WireRollButton();
        ConfirmButton.Clicked.Watch(ClosePopup).WhileAlive(this);
        UpdateUI(false);
    }

    void WireRollButton()
    {
        var button = RefreshOptionCostButton;
        hold = button.Node.GetOrAdd<HoldWatch>();
        // OnPointerDown raises Pressed before it starts the ticks, so the flags are clean before
        // anything in the new press can roll.
        hold.Pressed.Watch(() => (requesting, gotSRankOption, heldPastClick) = (false, false, false)).WhileAlive(this);
        hold.Ticked.Watch(OnHeld).WhileAlive(this);
        button.Clicked.Watch(OnClickRoll).WhileAlive(this);
    }

    public void UpdateUI(bool stateChangedToAfter)
    {
        // Until ApplyData has run there is no record to draw.
        if (_afterEquipment is not { } live)
            return;
        EquipmentOptionViews.ShowOptions(
            BeforeEquipmentOptionTileList,
            AfterEquipmentOptionTileList,
            _beforeEquipment,
            live,
            false,
            _state,
            _beforeEquipmentOptionListItems
        );
        // The false here and in ShowOptions picks the rolling of values alone: its own price
        // entry, and a right column that hides only the value until the state is After.
        RefreshOptionCostButton.SetCost(EquipmentOptionViews.Cost(false), CostType.MagicGem);
        RefreshOptionCostButton.LabelText.SetText("{EquipmentOptionValueChange}");
        EquipmentOptionViews.PlayEffects(UIFxContainer, live, stateChangedToAfter);
    }

    // A release after rolls by holding is no click of its own.
    void OnClickRoll()
    {
        if (heldPastClick || requesting)
            return;
        requesting = true;
        // The reply needs no check for an S rank, since a click has no repeats to stop.
        Roll(reply => { });
    }

    void OnHeld()
    {
        // A tick that falls during a request is dropped, not queued. If the tick at 1 s sends a
        // roll and the reply comes at 2.4 s, the tick at 2 s does nothing and the next roll goes
        // out at 3 s.
        if (requesting || gotSRankOption)
            return;
        heldPastClick = true;
        requesting = true;
        Roll(reply =>
        {
            // The first changed piece in the reply is taken as the one rolled, and a single S rank
            // among its options is enough to stop.
            var options = reply["ChangedData"]["Equipments"][0]["Options"];
            gotSRankOption = options.Childs.Any(option =>
                Tables.EquipmentOptionInfo.GetEquipmentOption(option).Rank == "S"
            );
        });
    }

    // A failed roll leaves requesting set, so that the press sends no more; the next press clears it.
    void Roll(Action<JSONNode> read)
    {
        if (_afterEquipment is not { } live)
            return;
        HTTPNetworkManager
            .Instance.EquipmentChangeOptionValue_AsObservable(live["Id"].Value)
            .UntilDisabled(this)
            .Watch(
                reply =>
                {
                    // The state must be After before UpdateUI, which picks by it whether the right
                    // column shows values. The callback comes last, when the popup already shows
                    // the result.
                    requesting = false;
                    read(reply);
                    _state = State.After;
                    UpdateUI(true);
                    _onChanged?.Invoke();
                },
                _ => { }
            );
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Label("{EquipmentOptionValueChangeDesc}").Centered().Wrapping(),
                Row(
                        Space.Medium,
                        Column(
                            Space.Small,
                            Caption("{EquipmentOption_Now}").Centered(),
                            OptionColumn(out BeforeEquipmentOptionTileList)
                        ),
                        Icon(Symbol.Forward, 32),
                        Column(
                                Space.Small,
                                Caption("{EquipmentOption_Coming}").Centered(),
                                OptionColumn(out AfterEquipmentOptionTileList)
                            )
                            .Overlay(OptionEffects(out UIFxContainer))
                    )
                    .AlignSelf(Anchor.Center),
                Caption("{EquipmentOption_HoldToRepeat}").Centered().Wrapping(),
                ButtonRow(
                    PlainButton(out ConfirmButton, "{EquipmentOption_Done}"),
                    Attacher(out RefreshOptionCostButtonAttacher, RollButtonTemplate).Size(300, 52)
                )
            )
            .Width(720);

    /// <summary>A glow over each row of the column of what comes, in the rows' order.</summary>
    internal static Node OptionEffects(out UIFxContainer effects) =>
        Stack(
                Each(
                    Enumerable.Range(0, 4),
                    row => Stack(Glow(80, Palette.Good)).At(Anchor.Top, 0, -52 - 44 * row).Hidden()
                )
            )
            .With(out effects)
            .Untouchable()
            .Fill();

    /// <summary>
    /// The compiler fills name with the text of the argument given for list, so each call passes
    /// its field's name to Pooled without spelling it twice.
    /// </summary>
    internal static Node OptionColumn(
        out CustomLayoutManager list,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(list))] string name = ""
    ) =>
        Column(Space.Tiny)
            .Pad(Space.Small)
            .Skinned(Skin.Well)
            .Pooled(out list, TemplateOf<EquipmentOptionListItem>(), name)
            .Width(320)
            .MinHeight(120);

    /// <summary>Ticks once a second while the pointer holds its node, the first a second after the press.</summary>
    sealed class HoldWatch : Component, IPressable, IHoverable
    {
        Routine? holding;

        public Signal Pressed { get; } = new();
        public Signal Ticked { get; } = new();

        public void OnPointerDown(PointerEvent pointer)
        {
            Pressed.Raise();
            // A routine left from an earlier press must end first, or two would tick at once.
            holding?.Stop();
            holding = StartRoutine(Tick());
        }

        public void OnPointerUp(PointerEvent pointer) => holding?.Stop();

        /// <summary>
        /// Coming back onto the node does not resume the ticks that leaving it stopped; that takes
        /// a new press.
        /// </summary>
        public void OnPointerEnter(PointerEvent pointer) { }

        public void OnPointerExit(PointerEvent pointer) => holding?.Stop();

        IEnumerator<Wait> Tick()
        {
            // Each due time is counted from the press and not from the moment the routine resumes,
            // so late frames do not add up: a press at 10.0 s is due at 11.0, 12.0 and 13.0 even
            // if the first tick comes at 11.02.
            for (var due = Time.Seconds + HoldSeconds; ; due += HoldSeconds)
            {
                yield return Wait.UntilGameTime(due);
                Ticked.Raise();
            }
        }
    }
}
