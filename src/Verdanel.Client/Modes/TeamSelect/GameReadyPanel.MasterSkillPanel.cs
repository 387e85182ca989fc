namespace Verdanel.Client.Modes;

// The choice of master skills, opened over the dimmed team: a press outside it, or on its close button, closes it.
partial class GameReadyPanel
{
    IDisposable? closingMasterSkillPanel;

    public bool IsMasterSkillPanelShown => MasterSkillChoiceVeil.IsActive;

    void ShowMasterSkillPanel()
    {
        Lobby.MasterSkillChoice.Open(MasterSkillChoiceVeil);
        UserMasterSkillPanel_.Show(gameMode, PveGameInfo is { } stage ? stage["Index"].Value : "");
        closingMasterSkillPanel ??= Pointer.Pressed.Add(pointer =>
            CloseMasterSkillPanelUnlessPressedIn(pointer.Position)
        );
    }

    void CloseMasterSkillPanel()
    {
        closingMasterSkillPanel?.Dispose();
        closingMasterSkillPanel = null;
        UserMasterSkillPanel_.Close();
        Lobby.MasterSkillChoice.Shut(MasterSkillChoiceVeil);
    }

    // While the next unlock is being confirmed, the confirmation lies outside the panel and must leave it open.
    void CloseMasterSkillPanelUnlessPressedIn(Vector2 position)
    {
        if (!IsMasterSkillPanelShown || UserMasterSkillPanel_.IsUnlockMasterSkillPopupOpened)
            return;
        if (Guide.GuideManager.InstanceOrNull?.IsButtonLocked() == true)
            return;
        if (!Pointer.HitsAt(position).Exists(hit => hit.IsWithin(MasterSkillPanelFrame)))
            CloseMasterSkillPanel();
    }
}
