namespace Verdanel.Client.UI;

/// <summary>An icon whose click opens its tooltip, unless its screen has taken the click over.</summary>
public abstract class ClickableIcon : Component
{
    public ExtendButton Button = null!;

    Action? onClick;
    Action? onInitialClick;

    /// <summary>Setting it also switches the button, so that a click on an icon without a tooltip reaches what holds it.</summary>
    public bool EnableClickTooltip
    {
        get;
        set
        {
            field = value;
            if (TooltipSwitchesButton)
                Button.IsEnabled = value;
        }
    }

    /// <summary>The name of the picture that is shown, which is not loaded again.</summary>
    public string? AssetName { get; protected set; }

    protected virtual bool TooltipSwitchesButton => true;

    public void OverrideOnClick(Action? action) => (onInitialClick, onClick) = (onClick, action);

    /// <summary>Undoes only the last override.</summary>
    public void RestoreOnClick() => onClick = onInitialClick;

    public void SetGuideTag(string? guideTag) => Button.SetGuideTag(guideTag);

    protected abstract void ShowTooltip();

    protected override void OnEnabled() => Button.Clicked.Watch(_ => OnClick()).WhileEnabled(this);

    protected void ShowOnce(AtlasRawImage image, TextureAtlasManager.KIND atlas, string? name)
    {
        if (name is null || name != AssetName)
            image.Show(atlas, AssetName = name);
    }

    void OnClick()
    {
        if (onClick is not null)
            onClick();
        else if (EnableClickTooltip)
            ShowTooltip();
    }
}
