namespace Verdanel.Client.Boot;

partial class CreateUserPanel
{
    public Node RuleLine = null!;
    public Node RefusalLine = null!;
    public CustomText RefusalText = null!;

    protected override Node Layout() =>
        TitleArt.Form(
            "{CreateUser_Title}",
            Theme.CloseButton(out CloseButton, OnClickClose),
            // The greeter is a bust, so she stands in a frame whose foot is where her picture ends; her words point
            // at her.
            Row(
                    Space.Large,
                    Stack(Art("MyUIs/TalkPortrait/odalie").Size(140)).Pad(4, 4).Skinned(Skin.Card),
                    Parchment(Label("{CreateUser_Greeting}").Inked().Balanced())
                        .Containing(PartArt("SpeechTail").Size(26, 34).At(Anchor.Left, -20))
                        .Grow()
                )
                .Align(Anchor.Center),
            InputField(out Nickname, "{CreateUser_Hint}", limit: 12),
            // Beside the field, the rule that the name breaks as it is typed, or else the standing rule.
            Stack(
                    Caption("{CreateUser_Rule}").Centered().As(out RuleLine),
                    Row(Space.Small, Icon(Symbol.Warning, 20), Caption(out RefusalText).Colored(Palette.Bad).Wrapping())
                        .Align(Anchor.Center)
                        .As(out RefusalLine)
                        .Hidden()
                )
                .Height(40),
            MainButton(out OkButton, "{CreateUser_Begin}", OnClickOk)
        );
}
