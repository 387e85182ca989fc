namespace Verdanel.Client.Boot;

partial class RegisterPanel
{
    public CustomText CreateLack = null!;

    protected override Node Layout() =>
        TitleArt.Form(
            "{Register_Title}",
            Theme.CloseButton(out CloseButton, OnClickClose),
            InputField(out Account, "{Auth_Account}"),
            InputField(out Password1, "{Auth_Password}").Secret(),
            InputField(out Password2, "{Register_PasswordAgain}").Secret(),
            InputField(out Email, "{Register_Email}"),
            // What the creation waits for, in the words that its press gives; the line keeps its room once typed.
            Stack(Caption(out CreateLack).Centered()).Height(AuthPanel.LackHeight),
            MainButton(out OkButton, "{Register_Create}", OnClickOk)
        );
}
