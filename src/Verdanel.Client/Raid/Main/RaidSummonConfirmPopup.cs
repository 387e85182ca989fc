namespace Verdanel.Client.Raids;

/// <summary>
/// Asks before a boss is summoned for its raid tokens. Data: [the act's row, the step from 0, what to do after the
/// summon]. The step's own row shows the boss and the price, and its summon button confirms.
/// </summary>
public sealed class RaidSummonConfirmPopup : PopupBase
{
    public RaidEnemyListItem RaidEnemyListItem = null!;
    public ExtendButton CancelButton = null!;

    JSONNode _jRaidInfo = JSONNode.Missing;
    int _stepIndex;
    Action? _onSummon;

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    protected override void ApplyData()
    {
        base.ApplyData();
        (_jRaidInfo, _stepIndex) = (Data<JSONNode>(0), Data<int>(1));
        _onSummon = Data<Action?>(2);
        UpdateUI();
    }

    public void UpdateUI()
    {
        RaidEnemyListItem.Init(_jRaidInfo, _stepIndex);
        RaidEnemyListItem.Show();
        RaidEnemyListItem.SummonButton.IsInteractable = true;
        // Alone here, the card keeps no room for a closed step's hint: it ends under its button.
        RaidEnemyListItem.LockedHint.Node.IsActive = false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        CancelButton.Clicked.Watch(ClosePopup).WhileAlive(this);
        RaidEnemyListItem.SummonButton.Clicked.Watch(OnClickSummon).WhileAlive(this);
    }

    // A reply that comes after the popup was closed is dropped with it.
    void OnClickSummon()
    {
        if (!IsApplyDataComplete)
            return;
        Http.RaidCreate_AsObservable(_jRaidInfo["Act"].AsInt, _stepIndex + 1)
            .Watch(_ =>
            {
                _onSummon?.Invoke();
                ClosePopup();
            })
            .WhileEnabled(this);
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Label("{Raid_SummonConfirmDesc}").Centered().Wrapping(),
                Make(out RaidEnemyListItem),
                PlainButton(out CancelButton, "{Cancel}").Width(250)
            )
            .Width(420)
            // The question stands clear of the title's ribbon.
            .Pad(top: Space.Small);
}
