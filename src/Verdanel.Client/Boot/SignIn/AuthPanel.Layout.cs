/*
 * Builds the sign-in form and, through its out arguments, fills the fields that the rest of the
 * class reads and watches once the panel is enabled.
 */
namespace Verdanel.Client.Boot;

partial class AuthPanel
{
    /// <summary>
    /// ShowSignInReady hides this line as soon as the password has a character, and shows it again
    /// when the field is emptied.
    /// </summary>
    public CustomText SignInLack = null!;

    /// <summary>
    /// RegisterPanel gives its own line the same height, so a change here moves both forms.
    /// </summary>
    internal const float LackHeight = 22;

    protected override Node Layout() =>
        TitleArt.Form(
            "{Auth_Title}",
            Theme.CloseButton(out CloseButton, OnClickClose),
            InputField(out Account, "{Auth_Account}"),
            InputField(out Password, "{Auth_Password}").Secret(),
            // What the sign-in waits for, in the words that its press gives; the line keeps its room once typed.
            Stack(Caption(out SignInLack, "{InputPassword}").Centered()).Height(LackHeight),
            ButtonRow(
                PlainButton("{Auth_Register}", OnClickOpenRegisterDetail),
                MainButton(out AuthButton, "{Auth_SignIn}", OnClickAuth)
            ),
            Divider("{Auth_Quick}"),
            ButtonRow(
                SmallButton("{Auth_DeviceAccount}", OnClickUidAuth, Symbol.Key),
                SmallButton(
                    "{Auth_TestAccount}",
                    () => OnClickTempAuth(BuildSettings.Current.TestAccount),
                    Symbol.Player
                )
            )
        );
}
