namespace Verdanel.Client.Events;

/// <summary>The puzzle fair, the unlock of its golden track, the heroes its prizes offer, and how it works.</summary>
sealed class PuzzleScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Popup<PuzzleEventPopup>()
            .Popup<PuzzleEventUnlockAdvancedPopup>()
            .Popup<PuzzleEventSelectableHeroPopup>()
            .Popup<PuzzleEventHowToPopup>();
}
