/*
 * Collects a channel's number as text and hands it to the callback that Open passes through the
 * popup's data. ApplyData stores that callback, OnCreated limits the field to ASCII digits, and
 * both the button and submitting the field end in Done. The prompt doesn't judge the number: that
 * is the callback's work.
 */
namespace Verdanel.Client.Social;

/// <summary>Asks for a channel's number: four digits at most, and a join or a cancel. Data: [what takes the digits].</summary>
public sealed class ChatChannelPrompt : PopupBase
{
    public CustomInputField NumberField = null!;
    public ExtendButton CancelButton = null!;
    public ExtendButton DoneButton = null!;

    Action<string>? onDone;

    public static void Open(Action<string> onDone) =>
        DialogManager.Instance.CreatePopup(nameof(ChatChannelPrompt), "{Chat_ChannelPrompt_Title}", [onDone]);

    protected override void ApplyData()
    {
        onDone = Data<Action<string>?>(0);
        base.ApplyData();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        NumberField.CharacterLimit = ChatRules.ChannelDigits;
        NumberField.Accepts = char.IsAsciiDigit;
        NumberField.Submitted.Add(_ => Done()).WhileAlive(this);
        // No digits join nothing, so the join is greyed until one is typed.
        NumberField.Changed.Add(typed => DoneButton.IsInteractable = typed.Length > 0).WhileAlive(this);
        // The field starts empty and Changed has not yet fired, so the first state is set by hand.
        DoneButton.IsInteractable = false;
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        CancelButton.Clicked.Add(ClosePopup).WhileEnabled(this);
        DoneButton.Clicked.Add(Done).WhileEnabled(this);
        NumberField.BeginEditing();
    }

    /// <summary>
    /// The text is read before the popup closes, and the callback runs after, so a message it opens
    /// does not come up while the prompt is still being closed.
    /// </summary>
    void Done()
    {
        var typed = NumberField.Value;
        ClosePopup();
        onDone?.Invoke(typed);
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Caption("{Chat_ChannelPrompt_Caption}").Wrapping(),
                InputField(out NumberField, "{Chat_ChannelPrompt_Hint}", limit: ChatRules.ChannelDigits).Stretch(),
                ButtonRow(
                    PlainButton(out CancelButton, "{Cancel}"),
                    MainButton(out DoneButton, "{Chat_ChannelPrompt_Done}")
                )
            )
            .Width(420);
}
