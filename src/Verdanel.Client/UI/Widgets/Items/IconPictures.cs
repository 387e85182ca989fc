using static Verdanel.Client.Boot.TextureAtlasManager;

namespace Verdanel.Client.UI;

/// <summary>How icons put the pictures of atlases into their images.</summary>
static class IconPictures
{
    public const string UnknownHero = "unknown_target";

    /// <summary>An empty name, which is what a missing row gives, shows a question mark.</summary>
    public static void Show(this AtlasRawImage image, KIND atlas, string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning($"No picture of the atlas {atlas} is named for {image.Node.Path}.");
            (atlas, name) = (KIND.PORTRAIT, atlas == KIND.PORTRAIT ? UnknownHero : "unknown_item");
        }
        TextureAtlasManager.Instance.GetImage(atlas, name, image, true);
    }

    /// <summary>The portrait atlas also holds the frames, stars and marks.</summary>
    public static void ShowPortrait(this AtlasRawImage image, string? name) => image.Show(KIND.PORTRAIT, name);

    /// <summary>Shows a mark of the portrait atlas, or hides the image.</summary>
    public static void ShowMark(this AtlasRawImage image, bool isShown, string name)
    {
        if (isShown)
            image.ShowPortrait(name);
        image.SetActive(isShown);
    }

    public static void ShowStars(this AtlasRawImage image, int grade) =>
        image.ShowMark(grade > 0, HeroData.GetStarNameByEvolveGrade(grade));
}
