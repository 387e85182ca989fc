namespace Verdanel.Client.Platform;

partial class AndroidPermissionWarningManager
{
    const int AboveEverything = 32000;

    public Node Container = null!;
    public Node GoogleStoreContainer = null!;
    public Node OneStoreContainer = null!;
    public CustomText ManualGrantGuideText = null!;
    public ExtendButton CloseButton = null!;

    protected override Node Layout() =>
        Stack(
                Stack(
                        Dimmer(),
                        OrnatePanel(
                                Heading("{Permission_Title}").Centered(),
                                Divider(),
                                Well(Need("{Permission_Storage}")).As(out GoogleStoreContainer),
                                Well(Need("{Permission_Storage}"), Need("{Permission_Sms}")).As(out OneStoreContainer),
                                Caption(out ManualGrantGuideText, "{Permission_GrantByHand}").Centered().Wrapping(),
                                ButtonRow(MainButton(out CloseButton, "{Permission_Allow}", OnClickClose))
                            )
                            .Width(580)
                            .At(Anchor.Center)
                    )
                    .As(out Container)
            )
            .With<Canvas>()
            .SortedAt(AboveEverything);

    static Node Need(string text) => Label(text).Wrapping();
}
