namespace Verdanel.Client.Boot;

partial class RegisterPanel
{
    protected override Node Layout() =>
        TitleArt.Form(
            "{Register_Title}",
            Theme.CloseButton(out CloseButton, OnClickClose),
            InputField(out Account, "{Auth_Account}"),
            InputField(out Password1, "{Auth_Password}").Secret(),
            InputField(out Password2, "{Register_PasswordAgain}").Secret(),
            InputField(out Email, "{Register_Email}"),
            MainButton(out OkButton, "{Register_Create}", OnClickOk)
        );
}
