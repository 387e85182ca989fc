namespace Verdanel.Client.UI;

partial class DialogManager
{
    /// <summary>Above every window of a long run, and below the lists of drop-downs.</summary>
    const int OverlayOrder = 29_000;

    protected override void Assemble() =>
        ownCanvas = Node.AddChild(new Node("Canvas").With<Canvas>().Containing(Overlays()));

    Node Overlays() =>
        Stack(
                Make(out FullScreenRawImage_).Fill().Hidden(),
                new Node()
                    .AsButton(() => TrySkipBlockInputAndEffect())
                    .Sounding(null)
                    .Wire(out Button)
                    .As(out BlockInput)
                    .Fill()
                    .Hidden()
            )
            .Named("Overlays")
            .Fill()
            .SortedAt(OverlayOrder)
            .OnLayer((int)MyEnum.Layer.ExcludeBlur);
}
