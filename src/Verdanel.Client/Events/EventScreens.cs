/*
 * Defines the job event templates, then registers the event screens. The panel's after hook makes
 * its first build, because its OnEnabled only subscribes to later changes.
 */
using Verdanel.Client.Events.Jobs;

namespace Verdanel.Client.Events;

/// <summary>The bingo, job and world-job events.</summary>
sealed class EventScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens)
    {
        JobEventTemplates.Define();
        screens
            .Popup<BingoPopup>("FirstBingoPopup")
            .Panel<JobEventPanel>(
                MyEnum.PanelType.JobEvent,
                after: (panel, _) => panel.OnEnableAfter_ByPanelLayerManager()
            )
            .Popup<JobEventPopup>()
            .Popup<JobEventNewbie4RewardPopup>();
    }
}
