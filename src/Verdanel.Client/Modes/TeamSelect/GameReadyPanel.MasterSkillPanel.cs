namespace Verdanel.Client.Modes;

// The choice of master skills, opened over the team: a press anywhere outside it closes it.
partial class GameReadyPanel
{
    IDisposable? closingMasterSkillPanel;

    public bool IsMasterSkillPanelShown => MasterSkillPanelFrame.IsActive;

    void ShowMasterSkillPanel()
    {
        MasterSkillPanelFrame.IsActive = true;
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
        MasterSkillPanelFrame.IsActive = false;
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
