namespace Verdanel.Client.Lobby;

/// <summary>The choice of master skills as every team screen opens it over its dimmed team.</summary>
public static class MasterSkillChoice
{
    /// <summary>
    /// The hidden veil that holds the choice: a titled ornate frame in the middle with its close button at the corner.
    /// </summary>
    public static Node Veil(Action close, out UserMasterSkillPanel panel, out Node frame) =>
        Stack(
                Dimmer(),
                PopupFrame(
                        Title("{GameReady_MasterSkills}", TextSize.Large),
                        CloseButton(close).Named("CloseMasterSkillButton"),
                        Make(out panel, nameof(UserMasterSkillPanel)).Hidden()
                    )
                    .At(Anchor.Center)
                    .As(out frame, "MasterSkillPanelFrame")
            )
            .Fill()
            .Hidden();

    /// <summary>
    /// Shows the veil over everything on the screen, the top bar's currencies and buttons included, as a popup's
    /// dimmer lies; a popup opened from the choice (the early learning's price) opens over it.
    /// </summary>
    public static void Open(Node veil)
    {
        veil.IsActive = true;
        DialogManager.Instance.SetSortingLayerAsTopMost(veil);
    }

    /// <summary>Hides the veil, which draws among the screen's own again.</summary>
    public static void Shut(Node veil)
    {
        veil.Box.SortOrder = null;
        veil.IsActive = false;
    }
}
