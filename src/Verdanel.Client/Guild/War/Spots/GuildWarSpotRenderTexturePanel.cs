using Verdanel.Client.Modes;

namespace Verdanel.Client.Guild;

/// <summary>
/// A defence team's heroes side by side on their spot's ground, filmed into a picture of the spot's panel. Each
/// cheers and then waits; showing another team, or hiding the view, takes them away again.
/// </summary>
public sealed class GuildWarSpotRenderTexturePanel : EnemyModelPreview
{
    public Image BgImage = null!;

    string _bgSpriteName = "";

    public void Show(
        List<string> listHeroIndex,
        string bgSpriteName,
        float rotateY,
        int renderTextureBackgroundImageIndex
    )
    {
        _bgSpriteName = bgSpriteName;
        Show(listHeroIndex, rotateY, renderTextureBackgroundImageIndex);
    }

    protected override IEnumerable<string> BackPictures => [];

    // The spot's own ground, which also stands behind the picture while the camera starts.
    protected override Sprite? BackOf(int backIndex)
    {
        var background = Assets.LoadOrPlaceholder<Sprite>(ResourceManager.GetGuildWarImagePath(_bgSpriteName));
        BgImage.Sprite = background;
        BgImage.IsEnabled = true;
        return background;
    }

    // It covers what its panel gives it.
    protected override Node Layout()
    {
        var texture = base.Layout();
        return Stack(Art(out BgImage).Fill(), texture).Fill();
    }
}
