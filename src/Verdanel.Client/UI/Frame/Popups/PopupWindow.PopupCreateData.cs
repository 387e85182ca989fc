namespace Verdanel.Client.UI;

partial class PopupWindow
{
    /// <summary>How a popup is framed.</summary>
    public sealed class PopupCreateData(
        MyEnum.POPUPWINDOW_CLOSETYPE closeType = MyEnum.POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON,
        Action? onCloseCallback = null,
        bool showLightEffect = false,
        float addHeight = 0,
        float addWidth = 0,
        string? topLineText = null,
        bool showTitle = true,
        bool showBackground = true,
        bool enableBlur = true,
        bool UseIgnoreLockedUILayer_ForCloseButton = true
    )
    {
        public MyEnum.POPUPWINDOW_CLOSETYPE CloseType { get; set; } = closeType;

        /// <summary>Not run when the popup is replaced, or closed together with all others.</summary>
        public Action? OnCloseCallback { get; set; } = onCloseCallback;

        public bool ShowLightEffect { get; set; } = showLightEffect;

        /// <summary>Room for what stands above the dialog, which moves down by half of it.</summary>
        public float AddHeight { get; set; } = addHeight;

        /// <summary>Room for what stands to the right of the dialog, which moves left by half of it.</summary>
        public float AddWidth { get; set; } = addWidth;

        public string? TopLineText { get; set; } = topLineText;
        public bool ShowTitle { get; set; } = showTitle;
        public bool ShowBackground { get; set; } = showBackground;
        public bool EnableBackgroundBlur { get; set; } = enableBlur;

        /// <summary>False lets the guide's lock cover the close controls.</summary>
        public bool UseIgnoreLockedUILayer_ForCloseButton { get; set; } = UseIgnoreLockedUILayer_ForCloseButton;
    }
}
