/*
 * Asks how many clear tickets to spend and hands the number to team selection. The slider holds
 * the chosen count: the minus, plus and max buttons only change its value, and its Changed signal
 * brings the text and the greying of the buttons up to date. Layout assigns the control fields
 * that OnCreated then wires, and the start button passes the slider's value to GameReadyPanel.
 */
using System.Globalization;

namespace Verdanel.Client.Modes;

/// <summary>How many campaign clear tickets to spend on the stage that team selection shows, all at once.</summary>
public sealed class ContinuousCampaignClearTicketConditionPopup : PopupBase
{
    const int MostTickets = 1000;

    JSONNode ticket = JSONNode.Missing;

    public Slider TargetPlayCountSlider = null!;
    public ExtendButton MinusButton = null!;
    public ExtendButton PlusButton = null!;
    public ExtendButton MaxButton = null!;
    public CustomText TargetPlayCountText = null!;
    public ExtendButton GameStartButton = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        ticket = MyAccountInfo.Instance.GetInventoryProductByIndex("ClearTicket", GameReadyPanel.CampaignTicket);
        TargetPlayCountSlider.Min = 1;
        TargetPlayCountSlider.Max = ticket.Peek("Id").Exists ? Math.Min(MostTickets, ticket["Count"].AsInt) : 0;
        TargetPlayCountSlider.Changed.Watch(_ => ShowCount()).WhileAlive(this);
        TargetPlayCountSlider.Value = TargetPlayCountSlider.Max;
        // Called directly as well, so that the text and buttons are right even if setting the
        // value above raises no change.
        ShowCount();
        // The loop variables are new on each pass, so each handler keeps its own step of -1 or 1.
        foreach (var (button, by) in (ReadOnlySpan<(ExtendButton, int)>)[(MinusButton, -1), (PlusButton, 1)])
        {
            var repeater = button.Node.GetOrAdd<PointerPressingDispatcher>();
            repeater.onPressing.Watch(() => Step(by)).WhileAlive(this);
        }
        MaxButton.Clicked.Watch(() => TargetPlayCountSlider.Value = TargetPlayCountSlider.Max).WhileAlive(this);
        GameStartButton.Clicked.Watch(OnClickStart).WhileAlive(this);
    }

    /// <summary>
    /// The second number is the tickets owned, not the slider's maximum: with 1500 owned the slider
    /// ends at 1000 and the text reads 1000/1500.
    /// </summary>
    void ShowCount()
    {
        TargetPlayCountText.SetText(
            "{0}/{1}",
            ((int)TargetPlayCountSlider.Value).ToString(CultureInfo.InvariantCulture),
            ticket.Peek("Count").AsInt.ToString(CultureInfo.InvariantCulture)
        );
        ContinuousGameConditionPanel.GreyAtLimits(TargetPlayCountSlider, MinusButton, PlusButton, MaxButton);
    }

    /// <summary>
    /// The clamp keeps a repeated press inside the range: with a maximum of 12, a step of 1 from 12
    /// gives 13 and is set back to 12.
    /// </summary>
    void Step(int by) =>
        TargetPlayCountSlider.Value = Math.Clamp(
            TargetPlayCountSlider.Value + by,
            TargetPlayCountSlider.Min,
            TargetPlayCountSlider.Max
        );

    void OnClickStart()
    {
        // Read before the popup is hidden, so that the start does not depend on the slider
        // afterwards.
        var count = (int)TargetPlayCountSlider.Value;
        PanelLayerManager.Instance.HideCurrentPanel(false);
        GameReadyPanel.Instance.OnClickClearTicketStart(count);
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                    Space.Medium,
                    Medal(72, Icon(Symbol.Scroll, 48)),
                    Label("{ContinuousCampaignClearTicketCondition_Desc}").Wrapping().Grow()
                ),
                Row(
                    Space.Small,
                    IconButton(Symbol.Minus, null, 40).As(out MinusButton),
                    SliderBar(out TargetPlayCountSlider, null, 1, 1, wholeNumbers: true).Grow(),
                    IconButton(Symbol.Plus, null, 40).As(out PlusButton),
                    SmallButton(out MaxButton, "{ContinuousGame_Max}")
                ),
                Strong(out TargetPlayCountText).Centered(),
                ButtonRow(MainButton(out GameStartButton, "{ContinuousCampaignClearTicketCondition_Start}"))
            )
            .Width(500);
}
