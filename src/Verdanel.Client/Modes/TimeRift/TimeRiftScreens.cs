/*
 * Registers both rift panels; the time rift's after callback starts its data watch, which its
 * OnEnabled does not do.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>The time rift and the festival rift.</summary>
sealed class TimeRiftScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<TimeRiftPanel>(PanelType.TimeRift, after: (panel, _) => panel.OnEnableAfter_ByPanelLayerManager())
            .Panel<EventTimeRiftPanel>(PanelType.EventTimeRift);
}
