namespace Verdanel.Client.Guide;

/// <summary>The talk box's hold on the back key.</summary>
sealed class BookScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) => screens.BackKey(BackKeyPlace.TalkBox, TalkBox.TryEscape);
}
