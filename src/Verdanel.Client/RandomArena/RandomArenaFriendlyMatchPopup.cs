namespace Verdanel.Client.Modes;

/// <summary>A practice match: against a sparring team when the nickname is empty, or else against that friend.</summary>
public sealed class RandomArenaFriendlyMatchPopup : PopupBase
{
    public const string PopupName = nameof(RandomArenaFriendlyMatchPopup);

    public CustomInputField FriendNicknameInputField = null!;
    public ExtendButton CancelButton = null!;
    public ExtendButton PracticeButton = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        CancelButton.Clicked.Watch(_ => ClosePopup()).WhileAlive(this);
        PracticeButton.Clicked.Watch(_ => OnClickPractice()).WhileAlive(this);
    }

    public void UpdateUI() { }

    void OnClickPractice()
    {
        // Only an empty text asks for the sparring team: blanks are a nickname, which the world then refuses.
        var nickname = FriendNicknameInputField.Value;
        RandomArenaPanel.InstanceOrNull?.StartPractice(nickname);
        ClosePopup();
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                InputField(out FriendNicknameInputField, "{RandomArena_FriendNickname}", limit: 12),
                ButtonRow(
                    PlainButton(out CancelButton, "{RandomArena_Cancel}"),
                    MainButton(out PracticeButton, "{RandomArena_PracticeStart}")
                )
            )
            .Width(560);
}
