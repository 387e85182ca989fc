namespace Verdanel.Client.Modes;

/// <summary>
/// Background play from team selection: the team against the stage, and the order of plays. A campaign stage can be
/// cleared at once with tickets instead. Data: as <see cref="BackgroundPlayStartPanel.MyApplyData"/>.
/// </summary>
public sealed class BackgroundPlayStartPopup : PopupBase
{
    public TeamAgainstStage HeroInfoContainer = null!;
    public BackgroundPlayStartPanel BackgroundPlayStartPanel_ = null!;

    /// <summary>The team's levels and experience when the data came, by hero id.</summary>
    public JSONClass jPrevHeroes { get; private set; } = [];

    BackgroundPlayStartPanel Chooser => BackgroundPlayStartPanel_;

    protected override void OnCreated()
    {
        base.OnCreated();
        Chooser.ShowsClearTickets = true;
        Chooser.TeamCombatPower = () => HeroInfoContainer.TeamCombatPower;
        Chooser.OnClickClearTicketAction = OnClickClearTicket;
        Chooser.CloseHost = ClosePopup;
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        Chooser.MyApplyData(Values ?? []);
        jPrevHeroes = GameReadyPanel.HeroesBefore(Chooser.SelectedHeroes);
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        var comparison = HeroInfoContainer.Show(Chooser.GameMode, Chooser.PveGameIndex, Chooser.SelectedHeroes);
        Chooser.MyOnEnable(comparison);
    }

    protected override void OnDisabled() => Chooser.MyOnDisable();

    /// <summary>Clears the stage at once, as many times as the count, the tickets and the stamina allow.</summary>
    public void OnClickClearTicket()
    {
        var count = Chooser.CountSlider.Value;
        if (count < 1)
        {
            DialogManager.Instance.CreateMessage("BackgroundPlayStart_InvalidCountValue");
            return;
        }
        var ticket = MyAccountInfo.Instance.GetInventoryProductByIndex("ClearTicket", GameReadyPanel.CampaignTicket);
        if (!ticket.Peek("Id").Exists || ticket["Count"].AsInt <= 0)
        {
            DialogManager.Instance.CreateMessage("nw_USER_NotFoundClearTicket");
            return;
        }
        var cost = Tables.PveGameInfo.Get(Chooser.PveGameIndex, "StaminaCost").AsInt;
        count = GameReadyPanel.AffordableClears(count, cost);
        var stage = Chooser.Stage;
        var heroes = GameReadyPanel.TeamForServer(Chooser.SelectedHeroes);
        // Taken again just before the request: the snapshot of the data is stale after earlier clears.
        jPrevHeroes = GameReadyPanel.HeroesBefore(Chooser.SelectedHeroes);
        var (before, seconds, forMaterial) = (
            jPrevHeroes,
            Chooser.SecondsPerPlay,
            GameReadyPanel.IsOpenedForMaterial(Chooser.LastScene)
        );
        HTTPNetworkManager
            .Instance.ClearCampaign_AsObservable(
                stage["Difficulty"].Value,
                stage["Act"].AsInt,
                stage["Step"].AsInt,
                heroes,
                ticket["Id"].Value,
                Math.Min(ticket["Count"].AsInt, count)
            )
            .Watch(
                reply =>
                    DialogManager.Instance.CreatePopup(
                        "BackgroundPlayCompletePopup",
                        Util.FormatTranslationString("BackgroundPlayCompletePopup_Title", Chooser.StageTitle),
                        [reply, forMaterial, before, seconds, true],
                        new(onCloseCallback: () =>
                            DialogManager.Instance.CreatePopup("BackgroundPlayRewardPopup", "", [reply])
                        )
                    ),
                _ => { }
            )
            .WhileEnabled(this);
    }

    protected override Node Layout() =>
        Column(Space.Large, Make(out HeroInfoContainer), Divider(), Make(out BackgroundPlayStartPanel_)).Width(640);
}
