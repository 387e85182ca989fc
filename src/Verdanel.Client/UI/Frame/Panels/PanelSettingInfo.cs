namespace Verdanel.Client.UI;

/// <summary>One entry of the panel stack. Others may destroy its panel, and the stack then skips it.</summary>
public sealed record PanelSettingInfo(
    Node CurrentPanel,
    MyEnum.PanelType PanelType,
    bool IsCurrentPanelFullScreen,
    string UserInfoBarTypeName,
    bool ShowNavigationPanel,
    bool ShowBackwardButtonCurrentPanel,
    bool EnableBackgroundBlur,
    bool DisableWhenHidden
)
{
    /// <summary>The panel's own layer, which it gets back when it is covered.</summary>
    public int BackupedLayerForBlur { get; } = CurrentPanel.Layer;
}
