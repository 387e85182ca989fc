namespace Verdanel.Client.Boot;

partial class CreateUserPanel
{
    protected override Node Layout() =>
        TitleArt.Form(
            "{CreateUser_Title}",
            Theme.CloseButton(out CloseButton, OnClickClose),
            Row(
                Space.Medium,
                Art("MyUIs/TalkPortrait/odalie").Size(150),
                Parchment(Label("{CreateUser_Greeting}").Inked()).Grow()
            ),
            InputField(out Nickname, "{CreateUser_Hint}", limit: 12),
            Caption("{CreateUser_Rule}").Centered(),
            MainButton(out OkButton, "{CreateUser_Begin}", OnClickOk)
        );
}
