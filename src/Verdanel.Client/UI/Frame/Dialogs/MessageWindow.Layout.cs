namespace Verdanel.Client.UI;

partial class MessageWindow
{
    protected override Node Layout() =>
        Stack(
                Dimmer(),
                PopupFrame(
                        title: null,
                        closeButton: null,
                        Label(out message, size: 19).Centered().Balanced().MinHeight(110).MaxHeight(480),
                        Divider(),
                        ButtonRow(
                            PlainButton("{Cancel}", OnClickCancel).Wire(out cancel),
                            PlainButton("{No}", OnClickNo).Wire(out no),
                            MainButton("{OK}", OnClickOK).Wire(out ok),
                            MainButton("{Yes}", OnClickYes).Wire(out yes)
                        )
                    )
                    .Width(580)
                    .At(Anchor.Center)
            )
            .Fill()
            .OnLayer((int)MyEnum.Layer.IgnoreLockedUI);
}
