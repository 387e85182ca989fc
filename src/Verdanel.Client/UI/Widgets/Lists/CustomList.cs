namespace Verdanel.Client.UI;

/// <summary>Stacks copies of a template from the top down, and is as high as they need.</summary>
public class CustomList : BoxComponent
{
    public PaddingInfo PaddingInfo_ { get; set; }

    public Node AddNewInstance(Template templateInstance, int index)
    {
        var (padding, height) = (PaddingInfo_, templateInstance.Size.Y);
        var top = padding.PaddingTop + index * (height + padding.PaddingMiddle);
        var copy = templateInstance.Build().Scaled(1).Hidden(false).At(Anchor.TopLeft, padding.PaddingLeft, -top);
        Box.Height = top + height + padding.PaddingBottom;
        return Node.AddChild(copy);
    }

    public readonly record struct PaddingInfo(
        float PaddingLeft,
        float PaddingTop,
        float PaddingBottom,
        float PaddingMiddle
    );
}
