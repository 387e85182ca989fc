namespace Verdanel.Client.Net;

/// <summary>How the rewards of a reply are shown in the common reward popup.</summary>
public sealed record RewardDisplay(string Title, MyEnum.GetBySomeWhereType Source)
{
    /// <summary>Reveals the rewards as the results of a draw.</summary>
    public bool IsRandom { get; init; }

    /// <summary>Heads the rewards as bought, not as received.</summary>
    public bool IsPurchase { get; init; }

    public bool IsRevealUnskippable { get; init; }

    /// <summary>Runs when the player closes the popup, or at once when there is nothing to show.</summary>
    public Action? OnClosed { get; init; }

    static DialogManager Dialogs => DialogManager.Instance;

    /// <summary>The popup needs a first reward, and never shows roulette mileage.</summary>
    public static bool HasRewards(JSONNode reply) =>
        ReceivedRewards.Shown(Util.CollectReward(reply, "Rewards")).Count > 0;

    /// <summary>Opens the popup, empty, so that the player sees it while the request runs.</summary>
    public void OpenFrame() => Dialogs.CreateCommonRewardComplexPopupFrame(Title, null);

    /// <summary>Fills the open frame, or closes it when the reply has no rewards.</summary>
    public void FillFrame(JSONNode reply)
    {
        if (!HasRewards(reply))
            Dialogs.CloseCommonRewardComplexPopup();
        Show(reply);
    }

    public void Show(JSONNode reply)
    {
        if (HasRewards(reply))
            Dialogs.CreateCommonRewardComplexPopup(
                Title,
                "",
                reply,
                IsRandom,
                Source.ToString(),
                IsPurchase,
                OnClosed,
                IsRevealUnskippable
            );
        else
            OnClosed?.Invoke();
    }

    /// <summary>Shows the rewards in the small popup, which has no reveal.</summary>
    public void ShowSimply(JSONNode reply)
    {
        if (HasRewards(reply))
            Dialogs.CreateCommonRewardSimplePopup(Title, "", reply, Source.ToString(), OnClosed);
        else
            OnClosed?.Invoke();
    }
}
