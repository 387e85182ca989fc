/*
 * Builds the permission warning once, with the parts for both stores in it. The other half of the
 * class then only switches nodes on and off: OnEnabled picks the store's list, Show opens the
 * container, and the guide text appears when a recheck still finds a permission missing. The
 * button leads to OnClickClose, which checks again before it asks the system.
 */
namespace Verdanel.Client.Platform;

partial class AndroidPermissionWarningManager
{
    /// <summary>
    /// The canvas's sorting order; a canvas sorted higher would cover the warning and its only
    /// button.
    /// </summary>
    const int AboveEverything = 32000;

    /// <summary>
    /// This and the fields below are null until Layout fills them through its out arguments, so
    /// nothing may use them earlier.
    /// </summary>
    public Node Container = null!;
    public Node GoogleStoreContainer = null!;
    public Node OneStoreContainer = null!;
    public CustomText ManualGrantGuideText = null!;
    public ExtendButton CloseButton = null!;

    /// <summary>
    /// Container is the inner stack, not the root that is returned, so hiding the warning leaves
    /// the root itself active. Both store wells are built here, and OnEnabled must hide the one
    /// that does not apply.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                Stack(
                        // It opens before anything else is on the screen, so it brings a painting of its own.
                        Scenery(Painting.Page),
                        OrnatePanel(
                                Heading("{Permission_Title}").Centered(),
                                Divider(),
                                Well(Need(Symbol.Download, "{Permission_Storage}")).As(out GoogleStoreContainer),
                                Well(
                                        Need(Symbol.Download, "{Permission_Storage}"),
                                        Need(Symbol.Mail, "{Permission_Sms}")
                                    )
                                    .As(out OneStoreContainer),
                                Caption(out ManualGrantGuideText, "{Permission_GrantByHand}").Centered().Wrapping(),
                                ButtonRow(MainButton(out CloseButton, "{Permission_Allow}", OnClickClose))
                            )
                            .Width(640)
                            .At(Anchor.Center)
                    )
                    .As(out Container)
            )
            .With<Canvas>()
            .SortedAt(AboveEverything);

    /// <summary>One permission: its mark, and its name with what it is for.</summary>
    static Node Need(Symbol symbol, string text) =>
        Row(Space.Medium, Icon(symbol, IconSize.Tiny.X), Label(text).Wrapping().Grow());
}
