namespace Verdanel.Client.UI;

/// <summary>A hero's talk portrait as a card: its head and shoulders framed, as on the roster's cards.</summary>
public static class TalkPortraitCard
{
    // The head and shoulders of a talk portrait, whose figure stands in the middle of its square.
    static readonly Rect Face = new(0.22f, 0.19f, 0.56f, 0.56f);

    /// <summary>The card, empty until its image is given a portrait and enabled.</summary>
    public static Node Of(out RawImage image, string imageName, float size)
    {
        image = new RawImage
        {
            TakesHits = false,
            IsEnabled = false,
            Uv = Face,
        };
        return Card(Make(image).Named(imageName).Fill(4)).Named("Portrait").Size(size);
    }
}
