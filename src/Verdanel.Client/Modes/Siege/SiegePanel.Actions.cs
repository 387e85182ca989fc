namespace Verdanel.Client.Modes;

// Choosing and starting an act, clearing fog, the final reward, the reset and the countdown to the day's reset.
partial class SiegePanel
{
    public void InitSiegeLevelSelector()
    {
        var items = SiegeLevelSelector_.SiegeLevelSelectListItems;
        foreach (var row in JSONManager.GetSJObject("SiegeMatchInfo", true).Childs)
        {
            var act = row["Act"].AsInt;
            if (act < 1 || act - 1 >= items.Length)
                continue;
            var item = items[act - 1];
            item.RequireUserLevel = row["RequireUserLevel"].AsInt;
            item.SiegeMatchNameText.SetText(row["Name"].Value);
            item.RequireUserLevelText.SetText("{RequiredUserLevel}", item.RequireUserLevel.ToString());
            var rewards = row["FinalRewards"];
            foreach (var (i, icon) in item.ProductIcons.Index())
            {
                icon.Node.IsActive = i < rewards.Count;
                if (i < rewards.Count)
                    icon.InitByRewardJSON(rewards[i], MyEnum.RareEffectType.Default);
            }
            item.ShowCrest(act);
            item.ShowLocked(MyAccountInfo.Instance.Level.Value < item.RequireUserLevel);
            item.StartSiegeButton.Clicked.Watch(() => StartAct(act)).WhileAlive(this);
        }
    }

    public void UpdateSiegeLevelSelector()
    {
        foreach (var item in SiegeLevelSelector_.SiegeLevelSelectListItems)
        {
            item.ShowLocked(MyAccountInfo.Instance.Level.Value < item.RequireUserLevel);
        }
    }

    /// <summary>The reply always reaches the screen, even one hidden since.</summary>
    void StartAct(int act) =>
        Http.Post("/siege/start", new() { ["Act"] = act }, blockInput: false)
            .Take(1)
            .WithCommonErrors()
            .Watch(UpdateUI, _ => { });

    /// <summary>
    /// Clears a step's fog. A god hero that it brings flies to the column, whose routine reads the siege again; a
    /// refusal makes the spots touchable again and redraws the step as it was.
    /// </summary>
    public void ClearFog(int line, int step) =>
        Http.Post("/siege/spot/fog/clear", new() { ["Line"] = line, ["Step"] = step })
            .UntilDisabled(this)
            .WithCommonErrors()
            .Watch(
                reply =>
                {
                    if (reply["AllyGodHeroIndex"].Value is not { Length: > 0 } god)
                    {
                        RequestSiege();
                        return;
                    }
                    // The god flies from the step whose fog was cleared, in the canvas's own points.
                    var at = GetSiegeStepItem(line, step)?.Node.Parent?.Position ?? Vector3.Zero;
                    CreateGodIcon(god, at, false);
                },
                _ =>
                {
                    SetInteractionOfSpots(true);
                    GetSiegeStepItem(line, step)?.SetUIByState();
                }
            )
            .AddTo(_whileShown);

    void OnClickFinalReward()
    {
        switch (_finalRewardState)
        {
            case MyEnum.REWARDICON_STATE.Closed:
                DialogManager.Instance.CreateMessage("Siege_FinalReward_ClosedInfo");
                break;
            case MyEnum.REWARDICON_STATE.OpenMe:
                WithSiegeRewardFrame(
                        Http.Post("/siege/rewards/receive").UntilDisabled(this),
                        "{Siege_FinalRewardTitle}"
                    )
                    .WithCommonErrors()
                    .Watch(_ => RequestSiege(), _ => { })
                    .AddTo(_whileShown);
                break;
        }
    }

    /// <summary>An empty reward popup while the claim is under way, closed on a refusal and filled by the reply.</summary>
    public static IObservable<JSONNode> WithSiegeRewardFrame(IObservable<JSONNode> request, string title) =>
        request
            .DoOnWatch(() => DialogManager.Instance.CreateCommonRewardComplexPopupFrame(title))
            .DoOnError(_ => DialogManager.Instance.CloseCommonRewardComplexPopup())
            .Do(reply => DialogManager.Instance.CreateCommonRewardComplexPopup(title, "", reply, false, ""));

    /// <summary>A reset is refused while rewards wait; otherwise the player is asked first.</summary>
    public void OnClickReset()
    {
        if (_receivableRewardCount > 0)
        {
            DialogManager.Instance.CreateMessage("nw_USER_SiegeResetNeedReceiveReward");
            return;
        }
        DialogManager.Instance.CreateDangerYesNoPopup(
            Util.FormatTranslationString("Siege_ResetTitle"),
            Util.FormatTranslationString("Siege_ResetConfirm"),
            OnClickOK_Reset
        );
    }

    public void OnClickOK_Reset() =>
        Http.Post("/siege/reset").UntilDisabled(this).WithCommonErrors().Watch(UpdateUI, _ => { }).AddTo(_whileShown);

    IEnumerator<Wait> StartNextSiegeTime()
    {
        LeftResetTime.SetActive(true);
        var due = Time.Seconds;
        while (true)
        {
            var left = TimeManager.GetLeftTimeToSpecificTime(ConstVar.DAILY_RESET_TIME);
            LeftResetTime.SetText("{Siege_LeftResetTime}", TimeManager.GetLeftTimeInFormat(left));
            due += 1;
            yield return Wait.UntilGameTime(due);
        }
    }
}
