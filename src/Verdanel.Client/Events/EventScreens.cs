namespace Verdanel.Client.Events;

/// <summary>The bingo, job and world-job events.</summary>
sealed class EventScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) => screens.Popup<BingoPopup>("FirstBingoPopup");
}
