/*
 * Shows a quick line as a label that swaps with an input field while it is edited. Init binds the
 * row to a slot; the edit button opens the field, and the end of editing checks the text and saves
 * it on the server. PrevMsg holds the last accepted text and decides whether there is anything to
 * save. Sending hands the text to the chat window, which applies its own checks.
 */
namespace Verdanel.Client.Social;

/// <summary>One quick line: its slot's number and text, edited in place, and sent through the chat window.</summary>
public sealed class ChatMacroItem : Component
{
    public CustomText MsgText = null!;
    public CustomInputField InputField = null!;
    public ExtendButton SendButton = null!;
    public ExtendButton EditButton = null!;

    public int Slot { get; private set; }

    // The framed box around the field, which shows only while the player edits.
    Node FieldBox => InputField.Node.Parent!;
    public Action? ClosePopup { get; private set; }
    public string PrevMsg { get; private set; } = "";

    public void Init(int slot, string msg, Action? onSend)
    {
        Slot = slot;
        InputField.SetSilently(msg);
        ClosePopup = onSend;
        SendButton.Node.SetActive(msg.Length > 0);
        FieldBox.SetActive(false);
        OnChangedMsg(msg);
    }

    /// <summary>
    /// PrevMsg keeps the bare text, without the slot's number, so that OnEndEdit can compare it
    /// with the field. Slot 3 with "hi" gives the label "3. hi" and the PrevMsg "hi".
    /// </summary>
    public void OnChangedMsg(string newMsg)
    {
        PrevMsg = newMsg;
        MsgText.SetText($"{Slot}. {Markup.Literal(newMsg)}");
    }

    protected override void OnCreated() => InputField.CharacterLimit = ChatRules.LongestLine;

    protected override void OnEnabled()
    {
        EditButton.Clicked.Add(OnClickEdit).WhileEnabled(this);
        InputField.EditEnded.Add(_ => OnEndEdit()).WhileEnabled(this);
        SendButton.Clicked.Add(OnClickSend).WhileEnabled(this);
    }

    void OnClickEdit()
    {
        MsgText.Node.SetActive(false);
        FieldBox.SetActive(true);
        InputField.BeginEditing();
    }

    void OnEndEdit()
    {
        FieldBox.SetActive(false);
        MsgText.Node.SetActive(true);
        var text = InputField.Value;
        if (text == PrevMsg)
            return;
        // A banned word sends the player back into editing with the text still in the field.
        // PrevMsg is untouched, so the same text is checked again when editing ends.
        if (WordManager.GetBannedWord(text, true).Length > 0)
        {
            EditButton.Press();
            return;
        }
        // The label, PrevMsg and the send button change once the reply is in; until then the label
        // shows the old text.
        HTTPNetworkManager
            .Instance.SetChatMacro_AsObservable(Slot, text)
            .UntilDestroyed(this)
            .Watch(reply =>
            {
                MyAccountInfo.Instance.SetChatMacro(reply["Slot"].AsInt, reply["Msg"].Value);
                OnChangedMsg(InputField.Value);
                SendButton.Node.SetActive(InputField.Value.Length > 0);
                DialogManager.Instance.CreateMessage("ChatMacro_Set_Success");
            });
    }

    // The chat window lies just below the quick lines, and sends them as if they had been typed there.
    void OnClickSend()
    {
        // Without a chat window on the previous panel or below it, nothing is sent and the popup
        // stays open.
        if (PanelLayerManager.Instance.GetPrevPanelSettingInfo()?.CurrentPanel is not { } panel)
            return;
        if ((panel.Get<ChatPopup>() ?? panel.GetBelow<ChatPopup>()) is not { } window)
            return;
        window.ChatInputField.Value = InputField.Value;
        window.OnEndEditChat(true);
        ClosePopup?.Invoke();
    }

    protected override Node Layout() =>
        Row(
                Space.Small,
                Stack(Label(out MsgText).Shrinking(), InputField(out InputField, "", ChatRules.LongestLine).Hidden())
                    .Grow(),
                SmallButton(out EditButton, "{ChatMacro_Edit}"),
                SmallButton(out SendButton, "{ChatMacro_Send}")
            )
            .Pad(Space.Small)
            .Skinned(Skin.Veil)
            .Height(60)
            .Named("ChatMacroItem");
}
