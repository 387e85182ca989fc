namespace Verdanel.Client.Raids;

// The choice of master skills, opened over the room: a press anywhere outside it closes it.
partial class RaidGameReadyPanel
{
    IDisposable? _closingMasterSkillPanel;

    public bool IsMasterSkillPanelShown => MasterSkillChoiceVeil.IsActive;

    void ShowMasterSkillSetting()
    {
        Lobby.MasterSkillChoice.Open(MasterSkillChoiceVeil);
        UserMasterSkillPanel_.Show(MyEnum.GAME_MODE.Raid, "");
        _closingMasterSkillPanel ??= Pointer.Pressed.Add(pointer =>
            CloseMasterSkillPanelUnlessPressedIn(pointer.Position)
        );
    }

    void CloseMasterSkillPanel()
    {
        _closingMasterSkillPanel?.Dispose();
        _closingMasterSkillPanel = null;
        UserMasterSkillPanel_.Close();
        Lobby.MasterSkillChoice.Shut(MasterSkillChoiceVeil);
    }

    // While the next unlock is being confirmed, the confirmation lies outside the panel and must leave it open.
    void CloseMasterSkillPanelUnlessPressedIn(Vector2 position)
    {
        if (!IsMasterSkillPanelShown || UserMasterSkillPanel_.IsUnlockMasterSkillPopupOpened)
            return;
        if (!Pointer.HitsAt(position).Exists(hit => hit.IsWithin(MasterSkillPanelFrame)))
            CloseMasterSkillPanel();
    }
}
