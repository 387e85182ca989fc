namespace Verdanel.Dev;

/// <summary>One kind of thing in the gallery. It starts a test engine or a test game of its own, and saves pictures.</summary>
abstract class GalleryRoom(string name)
{
    public string Name => name;

    public abstract void Show(Gallery gallery);
}
